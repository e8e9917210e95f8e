using System.Numerics;

namespace Vortelim.Engine;

public enum RenderMode { ScreenSpaceOverlay }

/// <summary>
/// The root of a UI tree drawn over the world cameras, as a screen overlay. Its rectangle covers the screen; its world
/// units are screen pixels (origin bottom-left), so a child's world corners are where it appears. Canvases are drawn
/// in increasing <see cref="sortingOrder"/>; inside a canvas, later siblings are drawn over earlier ones.
/// </summary>
public sealed class Canvas : Behaviour
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public int sortingOrder;
    /// <summary>Canvas units to screen pixels; set by a <see cref="CanvasScaler"/> on the same object when there is one.</summary>
    public float scaleFactor = 1f;

    public RectTransform rectTransform => transform as RectTransform;

    internal override void EngineAwake()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
    }

    internal override void EngineLiveChanged(bool isLive)
    {
        var w = RenderWorld.Of(Runtime.Current);
        // Pointer events exist as soon as something can be pointed at.
        if (isLive) Runtime.Current?.GetSystem<EventSystem>();
        if (w != null) RenderWorld.Track(w.canvases, this, isLive);
    }

    /// <summary>Fits the canvas to the screen and re-applies the anchors of every element (before raycasts and drawing).</summary>
    public void UpdateLayout()
    {
        var rt = Runtime.Current;
        float w = Math.Max(1, rt?.ScreenWidth ?? 1280), h = Math.Max(1, rt?.ScreenHeight ?? 720);
        var scaler = GetComponent<CanvasScaler>();
        if (scaler != null && scaler.enabled) scaleFactor = scaler.ScaleFor(w, h);
        if (scaleFactor <= 0) scaleFactor = 1f;
        if (transform is not RectTransform r) r = gameObject.AddComponent<RectTransform>();
        r.SetRootLayout(new Vector2(w / scaleFactor, h / scaleFactor), new Vector3(w * 0.5f, h * 0.5f, 0), scaleFactor);
        r.SyncTree();
    }

    /// <summary>The enabled canvases in drawing order (lowest sorting order first), into a list the caller owns.</summary>
    public static void GetDrawOrder(Runtime rt, List<Canvas> into)
    {
        into.Clear();
        var w = RenderWorld.Of(rt);
        if (w == null) return;
        // A canvas inside another is drawn as part of it.
        foreach (var c in w.canvases)
            if (c.transform.parent == null || c.transform.parent.gameObject.GetComponentInParent<Canvas>() == null) into.Add(c);
        // Insertion sort: a handful of canvases, stable, no allocation.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i]; int j = i - 1;
            while (j >= 0 && into[j].sortingOrder > c.sortingOrder) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
    }
}
