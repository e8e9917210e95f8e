using System.Numerics;

namespace Vortelim.Engine;

/// <summary>Base of the components that draw in the world: sorting layer and order, world bounds, visibility.</summary>
public abstract class Renderer : Behaviour
{
    string _layerName = "Default";
    int _layerValue;

    public string sortingLayerName
    {
        get => _layerName;
        set { _layerName = string.IsNullOrEmpty(value) ? "Default" : value; _layerValue = SortingLayer.GetLayerValueFromName(_layerName); }
    }

    /// <summary>Position of the sorting layer in the drawing order.</summary>
    public int sortingLayerValue => _layerValue;
    public int sortingOrder;

    /// <summary>Extents of what is drawn, in world units.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Whether any enabled camera sees the renderer's bounds.</summary>
    public bool isVisible
    {
        get
        {
            if (!isActiveAndEnabled) return false;
            var w = RenderWorld.Of(Runtime.Current);
            if (w == null) return false;
            var b = bounds;
            var cams = w.cameras;
            for (int i = 0; i < cams.Count; i++) if (cams[i].IsVisible(b)) return true;
            return false;
        }
    }

    /// <summary>Sequence number used to keep the drawing order stable among equal sort keys.</summary>
    internal int registration;
    static int registrations;
    /// <summary>When the renderer first took part in the frame; breaks ties between equal sort keys.</summary>
    public int registrationOrder => registration;
    /// <summary>The key the draw list last sorted this renderer by.</summary>
    internal SortKey drawKey;
    // What the draw list read of the renderer in its last build (once, however many cameras look).
    internal bool drawable;
    internal Rect drawRect;
    internal Bounds drawBounds;
    internal Matrix3x2 drawMatrix;

    internal override void EngineLiveChanged(bool isLive)
    {
        var w = RenderWorld.Of(Runtime.Current);
        if (w == null) return;
        if (isLive && registration == 0) registration = Interlocked.Increment(ref registrations);
        RenderWorld.Track(w.renderers, this, isLive);
        w.renderersChanged = true;
    }

    internal override void EngineCloned(Component original)
    {
        base.EngineCloned(original);
        registration = 0;
    }

    /// <summary>World bounds of a local rectangle transformed by this object's matrix.</summary>
    protected Bounds WorldBoundsOf(Vector2 min, Vector2 max) => WorldBoundsOf(transform.localToWorldMatrix, min, max);

    internal static Bounds WorldBoundsOf(in Matrix4x4 m, Vector2 min, Vector2 max)
    {
        var a = Vector2.Transform(min, m); var b = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var c = Vector2.Transform(max, m); var d = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var mn = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var mx = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        float z = m.M43;
        return new Bounds(new Vector3((mn + mx) * 0.5f, z), new Vector3(mx - mn, 0));
    }
}
