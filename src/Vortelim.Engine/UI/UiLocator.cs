using System.Numerics;

namespace Vortelim.Engine;

/// <summary>Where an object is on screen, so tests and tools can click "by object".</summary>
public static class UiLocator
{
    /// <summary>Screen point (pixels, origin bottom-left) of a UI element's centre, or of a world object's bounds centre through Camera.main.</summary>
    public static Vector2 ScreenCenter(GameObject go)
    {
        if (go == null) throw new ArgumentNullException(nameof(go));
        var rt = Runtime.Current;
        if (go.transform is RectTransform r)
        {
            var canvas = go.GetComponentInParent<Canvas>();
            canvas?.UpdateLayout();
            var c = r.rect.center;
            var w = Vector3.Transform(new Vector3(c, 0), r.localToWorldMatrix);
            return new Vector2(w.X, w.Y);
        }
        var cam = Camera.main ?? throw new InvalidOperationException($"'{go.name}' is a world object and there is no camera to see it");
        Vector3 centre = go.transform.position;
        var ren = go.GetComponent<Renderer>();
        if (ren != null) centre = ren.bounds.center;
        var s = cam.WorldToScreenPoint(centre);
        return new Vector2(s.X, s.Y);
    }
}
