using System.Numerics;

namespace Vortelim.Engine;

/// <summary>
/// Step 5, before Update: replays the frame's pointer events. The hit is the topmost UI element (last drawn, raycast
/// target on, not under a group that blocks no raycasts), else the topmost world collider under the pointer through
/// Camera.main (the one drawn last by the world's <see cref="SortKey"/>). Handlers are looked for on the hit
/// object, then up its parents. Click = press and release on the same handler. A drag begins once the pointer has
/// moved <see cref="dragThreshold"/> pixels from the press, and a drag cancels the click. World hits also get
/// OnMouseDown / OnMouseUp on every behaviour of the collider's object.
/// </summary>
public sealed class EventSystem : RuntimeSystem, IUiVisitor
{
    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float dragThreshold = 5f;

    public static EventSystem current => Runtime.Current?.GetSystem<EventSystem>();

    readonly PointerEventData data = new();
    readonly List<Canvas> canvasScratch = new(8);
    readonly List<Component> compScratch = new(8);
    readonly List<Collider2D> colliderScratch = new(32);
    bool pressed;
    GameObject downHandler, clickHandler, dragHandler, mouseDownObject, hovered;
    Vector2 visitPoint;
    Graphic visitHit;

    /// <summary>Whether the pointer is over a UI element that catches raycasts.</summary>
    public bool IsPointerOverGameObject()
    {
        var hit = RaycastUI(runtime.Input.pointerPosition);
        return hit != null;
    }

    public override void PointerEvents()
    {
        var events = runtime.Input.PointerEvents;
        if (events.Count == 0) return;
        var w = RenderWorld.Of(runtime);
        for (int i = 0; i < w.canvases.Count; i++) w.canvases[i].UpdateLayout();
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            data.delta = e.position - data.position;
            data.position = e.position;
            data.used = false;
            switch (e.kind)
            {
                case PointerEventKind.Down: Down(e.position); break;
                case PointerEventKind.Up: Up(e.position); break;
                default: Move(e.position); break;
            }
        }
    }

    void Down(Vector2 p)
    {
        if (pressed) Up(p);
        pressed = true;
        var hit = Raycast(p, out bool world);
        UpdateHover(hit);
        data.pressPosition = p;
        data.eligibleForClick = true;
        data.dragging = false;
        data.clickCount = 1;
        downHandler = FindHandler<IPointerDownHandler>(hit);
        clickHandler = FindHandler<IPointerClickHandler>(hit);
        dragHandler = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
        data.pointerPress = downHandler ?? clickHandler;
        data.pointerDrag = dragHandler;
        if (downHandler != null) Execute(downHandler, Kind.Down);
        mouseDownObject = world ? hit : null;
        if (mouseDownObject != null) SendMouse(mouseDownObject, true);
    }

    void Move(Vector2 p)
    {
        if (!pressed || hovered != null) UpdateHover(Raycast(p, out _));
        if (!pressed || dragHandler == null) return;
        if (!data.dragging && (p - data.pressPosition).Length() >= dragThreshold)
        {
            data.dragging = true;
            data.eligibleForClick = false;
            Execute(dragHandler, Kind.BeginDrag);
        }
        if (data.dragging) Execute(dragHandler, Kind.Drag);
    }

    void Up(Vector2 p)
    {
        if (!pressed) return;
        pressed = false;
        var hit = Raycast(p, out _);
        if (downHandler != null) Execute(downHandler, Kind.Up);
        if (data.eligibleForClick && clickHandler != null && FindHandler<IPointerClickHandler>(hit) == clickHandler)
            Execute(clickHandler, Kind.Click);
        if (data.dragging && dragHandler != null) Execute(dragHandler, Kind.EndDrag);
        if (mouseDownObject != null) SendMouse(mouseDownObject, false);
        data.dragging = false;
        data.eligibleForClick = false;
        data.pointerPress = data.pointerDrag = null;
        downHandler = clickHandler = dragHandler = mouseDownObject = null;
        UpdateHover(hit);
    }

    void UpdateHover(GameObject hit)
    {
        if (hit == hovered) return;
        var old = hovered;
        hovered = hit;
        // Exit the old chain below the common ancestor, then enter the new one.
        for (var t = old?.transform; t != null; t = t.parent)
            if (hit == null || !hit.transform.IsChildOf(t)) Execute(t.gameObject, Kind.Exit);
        data.pointerEnter = hit;
        for (var t = hit?.transform; t != null; t = t.parent)
            if (old == null || !old.transform.IsChildOf(t)) Execute(t.gameObject, Kind.Enter);
    }

    /// <summary>The object the pointer hits at a screen point (UI first, then world colliders), or null.</summary>
    public GameObject Raycast(Vector2 screen, out bool world)
    {
        world = false;
        var ui = RaycastUI(screen);
        if (ui != null) return ui.gameObject;
        var col = RaycastWorld(screen);
        world = col != null;
        return col?.gameObject;
    }

    /// <summary>The topmost UI element that catches the pointer at a screen point.</summary>
    public Graphic RaycastUI(Vector2 screen)
    {
        Canvas.GetDrawOrder(runtime, canvasScratch);
        for (int i = canvasScratch.Count - 1; i >= 0; i--)
        {
            visitPoint = screen;
            visitHit = null;
            UiWalker.Walk(canvasScratch[i], this);
            if (visitHit != null) return visitHit;
        }
        return null;
    }

    void IUiVisitor.Visit(Graphic g, float alpha, bool blocksRaycasts)
    {
        if (!blocksRaycasts || !g.raycastTarget) return;
        if (g.Raycast(visitPoint)) visitHit = g;
    }

    /// <summary>The topmost enabled collider under a screen point through Camera.main: the one whose
    /// <see cref="SortKey"/> is drawn last (the first found among equals).</summary>
    public Collider2D RaycastWorld(Vector2 screen)
    {
        var cam = Camera.main;
        if (cam == null) return null;
        var wp3 = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        var wp = new Vector2(wp3.X, wp3.Y);
        Collider2D best = null;
        SortKey bestKey = default;
        CollectColliders();
        for (int i = 0; i < colliderScratch.Count; i++)
        {
            var c = colliderScratch[i];
            if (!c.isActiveAndEnabled || !c.OverlapPoint(wp)) continue;
            var key = SortKey.Of(c);
            if (best == null || key.CompareTo(bestKey) > 0) { best = c; bestKey = key; }
        }
        colliderScratch.Clear();
        return best;
    }

    /// <summary>Every collider on an active object of the loaded scenes, in scene order (as FindObjectsOfType, into a
    /// reused list).</summary>
    void CollectColliders()
    {
        colliderScratch.Clear();
        var scenes = runtime.Scenes;
        for (int w = 0, n = scenes.WalkCount; w < n; w++)
        {
            var scene = scenes.WalkAt(w);
            if (scene == null) continue;
            var roots = scene.roots;
            for (int i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(false, colliderScratch);
        }
    }

    enum Kind { Down, Up, Click, BeginDrag, Drag, EndDrag, Enter, Exit }

    static bool Alive(Component c) => !c.destroyed && (c is Behaviour b ? b.isActiveAndEnabled : c.gameObject.activeInHierarchy);

    /// <summary>The object, from the hit up its parents, with a live component implementing T.</summary>
    public static GameObject FindHandler<T>(GameObject hit) where T : class, IEventSystemHandler
    {
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && Alive(comps[i])) return t.gameObject;
        }
        return null;
    }

    void Execute(GameObject go, Kind kind)
    {
        if (go == null || go.destroyed) return;
        compScratch.Clear();
        compScratch.AddRange(go.components);
        for (int i = 0; i < compScratch.Count; i++)
        {
            var c = compScratch[i];
            if (!Alive(c)) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Down: (c as IPointerDownHandler)?.OnPointerDown(data); break;
                    case Kind.Up: (c as IPointerUpHandler)?.OnPointerUp(data); break;
                    case Kind.Click: (c as IPointerClickHandler)?.OnPointerClick(data); break;
                    case Kind.BeginDrag: (c as IBeginDragHandler)?.OnBeginDrag(data); break;
                    case Kind.Drag: (c as IDragHandler)?.OnDrag(data); break;
                    case Kind.EndDrag: (c as IEndDragHandler)?.OnEndDrag(data); break;
                    case Kind.Enter: (c as IPointerEnterHandler)?.OnPointerEnter(data); break;
                    case Kind.Exit: (c as IPointerExitHandler)?.OnPointerExit(data); break;
                }
            }
            catch (Exception ex) { runtime.ReportException(ex, $"pointer {kind} on {c.GetType().Name} of {go.name}"); }
        }
        compScratch.Clear();
    }

    void SendMouse(GameObject go, bool down)
    {
        if (go.destroyed) return;
        compScratch.Clear();
        compScratch.AddRange(go.components);
        for (int i = 0; i < compScratch.Count; i++)
        {
            if (compScratch[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            try { if (down) b.OnMouseDown(); else b.OnMouseUp(); }
            catch (Exception ex) { runtime.ReportException(ex, $"{(down ? "OnMouseDown" : "OnMouseUp")} of {b.GetType().Name} on {go.name}"); }
        }
        compScratch.Clear();
    }
}
