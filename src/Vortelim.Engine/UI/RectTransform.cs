using System.Numerics;

namespace Vortelim.Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors (fractions of the parent's rectangle), a pivot, a size
/// delta and an anchored position (the pivot's offset from the anchors' reference point). The local position stays the
/// source of truth, so code and animations that move the transform move the element; when the parent's rectangle
/// changes (a window resize) the layout pass shifts it so the anchored position is kept.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _sizeDelta = new(100f, 100f);
    Vector2 appliedRef;
    bool refValid;

    public Vector2 anchorMin { get => _anchorMin; set { var ap = anchoredPosition; _anchorMin = value; refValid = false; anchoredPosition = ap; } }
    public Vector2 anchorMax { get => _anchorMax; set { var ap = anchoredPosition; _anchorMax = value; refValid = false; anchoredPosition = ap; } }
    public Vector2 pivot { get => _pivot; set { var ap = anchoredPosition; _pivot = value; refValid = false; anchoredPosition = ap; } }
    public Vector2 sizeDelta { get => _sizeDelta; set { var ap = anchoredPosition; _sizeDelta = value; refValid = false; anchoredPosition = ap; } }

    /// <summary>Offset of the pivot from the anchors' reference point, in the parent's units.</summary>
    public Vector2 anchoredPosition
    {
        get { Sync(); var lp = localPosition; return new Vector2(lp.X, lp.Y) - appliedRef; }
        set { Sync(); var lp = localPosition; localPosition = new Vector3(appliedRef + value, lp.Z); }
    }

    public Vector3 anchoredPosition3D
    {
        get { var a = anchoredPosition; return new Vector3(a, localPosition.Z); }
        set { anchoredPosition = new Vector2(value.X, value.Y); var lp = localPosition; localPosition = new Vector3(lp.X, lp.Y, value.Z); }
    }

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set { var d = value - offsetMin; sizeDelta = _sizeDelta - d; anchoredPosition += d * (Vector2.One - _pivot); }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set { var d = value - offsetMax; sizeDelta = _sizeDelta + d; anchoredPosition += d * _pivot; }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size along one axis, whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var ps = ParentSize() * (_anchorMax - _anchorMin);
        var sd = _sizeDelta;
        if (axis == 0) sd.X = size - ps.X; else sd.Y = size - ps.Y;
        sizeDelta = sd;
    }

    Vector2 ParentSize() => parent is RectTransform p ? p.rect.size : Vector2.Zero;

    Vector2 AnchorReference() => parent is RectTransform p ? AnchorReferenceIn(p.rect) : Vector2.Zero;

    Vector2 AnchorReferenceIn(Rect pr)
    {
        var lo = pr.min + pr.size * _anchorMin;
        var hi = pr.min + pr.size * _anchorMax;
        return lo + (hi - lo) * _pivot;
    }

    /// <summary>Keeps the anchored position when the parent's rectangle, the parent or the anchors changed.</summary>
    internal void Sync() => Apply(AnchorReference());

    void Apply(Vector2 r)
    {
        if (!refValid) { appliedRef = r; refValid = true; return; }
        if (r == appliedRef) return;
        var lp = localPosition;
        localPosition = new Vector3(lp.X + r.X - appliedRef.X, lp.Y + r.Y - appliedRef.Y, lp.Z);
        appliedRef = r;
    }

    /// <summary>Re-applies anchors below this transform (the canvas runs it before raycasts and drawing).</summary>
    internal void SyncTree()
    {
        if (parent is RectTransform p) SyncTreeIn(true, p.rect);
        else SyncTreeIn(false, default);
    }

    // Each rectangle is worked out once, from its parent's handed down, instead of from the root again for every
    // element below it (the whole screen is laid out every frame).
    void SyncTreeIn(bool inRect, Rect parentRect)
    {
        Apply(inRect ? AnchorReferenceIn(parentRect) : Vector2.Zero);
        var size = (inRect ? parentRect.size : Vector2.Zero) * (_anchorMax - _anchorMin) + _sizeDelta;
        var mine = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var ch = children;
        for (int i = 0; i < ch.Count; i++)
            if (ch[i] is RectTransform rt) rt.SyncTreeIn(true, mine);
            else SyncPlain(ch[i]);
    }

    static void SyncPlain(Transform t)
    {
        var ch = t.children;
        for (int i = 0; i < ch.Count; i++)
            if (ch[i] is RectTransform rt) rt.SyncTreeIn(false, default);
            else SyncPlain(ch[i]);
    }

    /// <summary>Places the rectangle without a parent's layout (the canvas root).</summary>
    internal void SetRootLayout(Vector2 size, Vector3 worldPosition, float scale)
    {
        _anchorMin = _anchorMax = Vector2.Zero;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = size;
        refValid = false;
        if (parent == null)
        {
            if (localPosition != worldPosition) localPosition = worldPosition;
            var s = new Vector3(scale, scale, scale);
            if (localScale != s) localScale = s;
        }
        else
        {
            position = worldPosition;
        }
    }

    /// <summary>Bottom-left, top-left, top-right, bottom-right corners in world space (screen pixels under an overlay canvas).</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners == null || corners.Length < 4) throw new ArgumentException("needs an array of four corners", nameof(corners));
        GetWorldCorners(out corners[0], out corners[1], out corners[2], out corners[3]);
    }

    internal void GetWorldCorners(out Vector3 bl, out Vector3 tl, out Vector3 tr, out Vector3 br)
    {
        var r = rect;
        var m = localToWorldMatrix;
        bl = Vector3.Transform(new Vector3(r.x, r.y, 0), m);
        tl = Vector3.Transform(new Vector3(r.x, r.yMax, 0), m);
        tr = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        br = Vector3.Transform(new Vector3(r.xMax, r.y, 0), m);
    }

    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.x, r.y, 0); corners[1] = new Vector3(r.x, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0); corners[3] = new Vector3(r.xMax, r.y, 0);
    }

    /// <summary>The box around the element on screen (pixels, origin bottom-left).</summary>
    public Rect screenRect
    {
        get
        {
            GetWorldCorners(out var a, out var b, out var c, out var d);
            float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>Whether a screen point falls inside the (possibly rotated) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!Matrix4x4.Invert(localToWorldMatrix, out var inv)) return false;
        var local = Vector3.Transform(new Vector3(screen, 0), inv);
        return rect.Contains(new Vector2(local.X, local.Y));
    }
}
