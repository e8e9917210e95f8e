using System.Numerics;

namespace Vortelim.Engine.Tests.EventSystems;

/// <summary>Records every pointer event it receives, in order, into a shared log.</summary>
public sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> log;
    void Add(string what) => log.Add($"{name}:{what}");
    public void OnPointerDown(PointerEventData e) => Add("down");
    public void OnPointerUp(PointerEventData e) => Add("up");
    public void OnPointerClick(PointerEventData e) => Add("click");
    public void OnBeginDrag(PointerEventData e) => Add("begin");
    public void OnDrag(PointerEventData e) => Add("drag");
    public void OnEndDrag(PointerEventData e) => Add("end");
    public override void OnMouseDown() => Add("mousedown");
    public override void OnMouseUp() => Add("mouseup");
}


public class EventSystemTests
{
    readonly List<string> log = new();

    /// <summary>A 1920×1080 window (canvas scale 1) with two overlapping panels, the second drawn on top.</summary>
    TestWorld World(Action<GameObject> extra = null)
    {
        var w = new TestWorld(c => c.Register("ui", s =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform));
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            Panel("Below", canvas.transform, new Vector2(0, 0));
            Panel("Above", canvas.transform, new Vector2(50, 0));
            extra?.Invoke(canvas);
        }));
        w.Runtime.ScreenWidth = 1920; w.Runtime.ScreenHeight = 1080;
        w.Load("ui");
        w.Host.RunFrame();
        return w;
    }

    GameObject Panel(string name, Transform parent, Vector2 pos, Vector2? size = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = size ?? new Vector2(200, 200);
        rt.anchoredPosition = pos;
        go.AddComponent<Image>();
        go.AddComponent<Recorder>().log = log;
        return go;
    }

    static readonly Vector2 Centre = new(960, 540);

    [Fact]
    public void Topmost_element_gets_the_press_and_a_click_needs_press_and_release_on_it()
    {
        using var w = World();
        w.Host.Tap(Centre);
        Assert.Equal(new[] { "Above:down", "Above:up", "Above:click" }, log);

        // Pressed on Above, released off both: up but no click.
        log.Clear();
        w.Host.PointerDown(Centre); w.Host.RunFrame();
        w.Host.PointerUp(new Vector2(10, 10)); w.Host.RunFrame();
        Assert.Equal(new[] { "Above:down", "Above:up" }, log);

        // Pressed on Above only (its right part), released on Below only (left part): no click anywhere.
        log.Clear();
        w.Host.PointerDown(Centre + new Vector2(140, 0)); w.Host.RunFrame();
        w.Host.PointerUp(Centre + new Vector2(-90, 0)); w.Host.RunFrame();
        Assert.Equal(new[] { "Above:down", "Above:up" }, log);
    }

    [Fact]
    public void Handler_on_a_parent_receives_events_of_a_child_graphic()
    {
        using var w = World(canvas =>
        {
            var btn = new GameObject("Button", typeof(RectTransform));
            btn.transform.SetParent(canvas.transform, false);
            ((RectTransform)btn.transform).sizeDelta = new Vector2(10, 10);
            btn.AddComponent<Recorder>().log = log;
            var label = new GameObject("Label", typeof(RectTransform));
            label.transform.SetParent(btn.transform, false);
            ((RectTransform)label.transform).sizeDelta = new Vector2(300, 300);
            label.AddComponent<Image>();
        });
        w.Host.Tap(Centre);
        Assert.Equal(new[] { "Button:down", "Button:up", "Button:click" }, log);
    }

    [Fact]
    public void Drag_runs_begin_drag_end_in_order_and_cancels_the_click()
    {
        using var w = World();
        w.Host.Drag(Centre, Centre + new Vector2(60, 0), steps: 4);
        Assert.Equal(new[] { "Above:down", "Above:begin", "Above:drag", "Above:drag", "Above:drag", "Above:drag", "Above:up", "Above:end" }, log);

        // Below the threshold it stays a click.
        log.Clear();
        w.Host.PointerDown(Centre); w.Host.RunFrame();
        w.Host.PointerMove(Centre + new Vector2(3, 0)); w.Host.RunFrame();
        w.Host.PointerUp(Centre + new Vector2(3, 0)); w.Host.RunFrame();
        Assert.Equal(new[] { "Above:down", "Above:up", "Above:click" }, log);
    }

    [Theory]
    [InlineData("transparent group", "Above:down")]   // alpha 0 with blocksRaycasts still hits
    [InlineData("no raycasts", "Below:down")]
    [InlineData("inactive", "Below:down")]
    [InlineData("graphic disabled", "Below:down")]
    [InlineData("raycastTarget off", "Below:down")]
    [InlineData("handler disabled", "")]             // the graphic still catches the pointer, but nobody handles it
    public void Gates_on_the_top_element(string gate, string expected)
    {
        using var w = World();
        var above = w.Host.Get("Canvas/Above");
        switch (gate)
        {
            case "transparent group": var g = above.AddComponent<CanvasGroup>(); g.alpha = 0; break;
            case "no raycasts": above.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case "inactive": above.SetActive(false); break;
            case "graphic disabled": above.GetComponent<Image>().enabled = false; break;
            case "raycastTarget off": above.GetComponent<Image>().raycastTarget = false; break;
            case "handler disabled": above.GetComponent<Recorder>().enabled = false; break;
        }
        w.Host.PointerDown(Centre); w.Host.RunFrame();
        Assert.Equal(expected, string.Join(",", log));
    }

    [Fact]
    public void Group_without_raycasts_hides_a_whole_subtree_and_non_interactable_buttons_ignore_clicks()
    {
        using var w = World(canvas =>
        {
            var grp = new GameObject("Group", typeof(RectTransform));
            grp.transform.SetParent(canvas.transform, false);
            var b = new GameObject("Btn", typeof(RectTransform));
            b.transform.SetParent(grp.transform, false);
            b.AddComponent<Image>();
            b.AddComponent<Button>();
        });
        var grpGo = w.Host.Get("Canvas/Group");
        int clicks = 0;
        w.Host.Get("Canvas/Group/Btn").GetComponent<Button>().onClick.AddListener(() => clicks++);
        w.Host.Tap(Centre);
        Assert.Equal(1, clicks);
        Assert.Empty(log); // the button covers the panels

        var cg = grpGo.AddComponent<CanvasGroup>();
        cg.interactable = false;
        w.Host.Tap(Centre);
        Assert.Equal(1, clicks);
        Assert.Empty(log);

        cg.blocksRaycasts = false;
        w.Host.Tap(Centre);
        Assert.Equal(new[] { "Above:down", "Above:up", "Above:click" }, log);
    }

    [Fact]
    public void World_collider_gets_pointer_events_and_OnMouseDown_topmost_by_sorting_order_then_z()
    {
        using var w = new TestWorld(c => c.Register("world", s =>
        {
            var cam = new GameObject("Cam");
            cam.tag = "MainCamera";
            cam.AddComponent<Camera>().orthographicSize = 5;
            cam.transform.position = new Vector3(0, 0, -10);
            Thing("Back", new Vector3(1, 0, 0), order: 0);
            Thing("Front", new Vector3(1.2f, 0, 0), order: 3);
            Thing("Near", new Vector3(-2, 0, -1), order: 0);
            Thing("Far", new Vector3(-2, 0, 1), order: 0);
        }));
        w.Load("world");
        w.Host.RunFrame();
        var cam = Camera.main;
        w.Host.Tap(Project(cam, new Vector3(1.1f, 0, 0)));
        Assert.Equal(new[] { "Front:down", "Front:mousedown", "Front:up", "Front:click", "Front:mouseup" }, log);
        log.Clear();
        w.Host.Tap(Project(cam, new Vector3(-2, 0, 0)));
        Assert.Equal("Near:down", log[0]);
        log.Clear();
        w.Host.Tap(Project(cam, new Vector3(4, 4, 0)));
        Assert.Empty(log);
    }

    static Vector2 Project(Camera cam, Vector3 world) { var s = cam.WorldToScreenPoint(world); return new Vector2(s.X, s.Y); }

    void Thing(string name, Vector3 pos, int order)
    {
        var go = new GameObject(name);
        go.transform.position = pos;
        go.AddComponent<SpriteRenderer>().sortingOrder = order;
        go.AddComponent<BoxCollider2D>().size = Vector2.One;
        go.AddComponent<Recorder>().log = log;
    }

    [Fact]
    public void UI_over_a_world_collider_takes_the_press()
    {
        using var w = World(canvas =>
        {
            var cam = new GameObject("Cam");
            cam.AddComponent<Camera>();
            cam.transform.position = new Vector3(0, 0, -10);
            Thing("WorldThing", Vector3.Zero, 0);
        });
        w.Host.Tap(Centre);
        Assert.DoesNotContain(log, l => l.StartsWith("WorldThing"));
        w.Host.Get("Canvas").SetActive(false);
        log.Clear();
        w.Host.Tap(Centre);
        Assert.Equal("WorldThing:down", log[0]);
    }

    [Fact]
    public void UiLocator_finds_screen_centres_of_ui_and_world_objects()
    {
        using var w = World();
        Assert.Equal(Centre + new Vector2(50, 0), UiLocator.ScreenCenter(w.Host.Get("Canvas/Above")));
        w.Runtime.ScreenWidth = 1280; w.Runtime.ScreenHeight = 720;
        // Canvas scaled to 2/3, the anchored offset scales with it.
        var p = UiLocator.ScreenCenter(w.Host.Get("Canvas/Above"));
        Assert.Equal(640 + 50 * 2f / 3f, p.X, 3);
        Assert.Equal(360, p.Y, 3);
    }
}
