namespace Vortelim.Engine;

/// <summary>
/// Where a thing stands in the world's drawing order: sorting layer, order in the layer, then far-to-near z, then the
/// picture (equal keys of one picture drawn together keep the GPU's batches long), then registration (stable). The
/// drawing step sorts sprites by it and the pointer's world hit test takes the greatest one, so what is drawn on top
/// and what a press hits are decided by this one comparison.
/// </summary>
public readonly struct SortKey : IComparable<SortKey>, IEquatable<SortKey>
{
    public readonly int layer;
    public readonly int order;
    /// <summary>World z; a greater z is farther from the cameras (they look down +z), so it comes first.</summary>
    public readonly float z;
    public readonly int picture;
    public readonly int registration;

    public SortKey(int layer, int order, float z, int picture, int registration)
    {
        this.layer = layer; this.order = order; this.z = z; this.picture = picture; this.registration = registration;
    }

    /// <summary>The key a renderer is drawn with.</summary>
    public static SortKey Of(Renderer r) => Of(r, r.transform.position.Z);

    /// <summary>A renderer's key at a given depth.</summary>
    internal static SortKey Of(Renderer r, float z) => new(r.sortingLayerValue, r.sortingOrder, z, PictureOf(r), r.registrationOrder);

    /// <summary>The key a collider is hit with: as the renderer of its object (or the nearest ancestor with one) is
    /// drawn, at the collider's own depth; a collider nothing draws ranks in the default layer at order 0.</summary>
    public static SortKey Of(Collider2D c)
    {
        var r = c.gameObject.GetComponentInParent<Renderer>();
        float z = c.transform.position.Z;
        return r == null ? new SortKey(0, 0, z, 0, 0) : Of(r, z);
    }

    static int PictureOf(Renderer r) => r is SpriteRenderer { sprite: { } s } ? s.SourceId : 0;

    /// <summary>Negative when this is drawn before (under) <paramref name="o"/>.</summary>
    public int CompareTo(SortKey o)
    {
        int c = layer.CompareTo(o.layer);
        if (c != 0) return c;
        c = order.CompareTo(o.order);
        if (c != 0) return c;
        c = o.z.CompareTo(z);
        if (c != 0) return c;
        c = picture.CompareTo(o.picture);
        return c != 0 ? c : registration.CompareTo(o.registration);
    }

    public bool Equals(SortKey o) => layer == o.layer && order == o.order && z.Equals(o.z) && picture == o.picture && registration == o.registration;
    public override bool Equals(object obj) => obj is SortKey k && Equals(k);
    public override int GetHashCode() => HashCode.Combine(layer, order, z, picture, registration);
    public override string ToString() => $"SortKey(layer {layer}, order {order}, z {z}, picture {picture}, #{registration})";
}
