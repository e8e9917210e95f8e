using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Vortelim.Engine;

/// <summary>
/// Base of the 2D colliders. Its shape follows the object's transform (offset and size in local units, scaled by the
/// lossy scale) whoever moves it; the physics step picks up the pose before stepping. A trigger reports overlaps but
/// never pushes. Shapes live on the nearest live <see cref="Rigidbody2D"/> on this object or an ancestor, else on a
/// fixed body of the collider's own.
/// </summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger;
    public Vector2 offset;
    /// <summary>Friction and bounciness; null means the defaults (friction 0.4, no bounce).</summary>
    public PhysicsMaterial2D sharedMaterial;

    // Physics state, owned by the physics system. Shapes are kept in the host body's own frame.
    internal int physicsId;
    internal bool registered;
    internal Rigidbody2D hostRb;
    internal AetherBody hostBody;
    internal AetherBody ownBody;
    internal List<Shape> shapes = new(1);
    internal List<AetherFixture> fixtures = new(1);
    internal bool shapesDirty = true;
    // Switched off: its fixtures are off their body, kept for when it is switched on again.
    internal bool parked;
    internal int ownBodyVersion = -1;
    // Collider frame relative to its host's frame when the shapes were built (2D affine, row-vector form).
    internal float r11, r12, r21, r22, r31, r32;
    bool builtTrigger;
    float builtFriction = -1f, builtBounce = -1f;

    /// <summary>The body this collider moves with: the nearest live Rigidbody2D on this object or an ancestor, or null.</summary>
    public Rigidbody2D attachedRigidbody => FindBody(transform);

    /// <summary>World-space box around the shape as it is now (z is the object's depth, size z is 0).</summary>
    public Bounds bounds
    {
        get
        {
            if (!PrepareQuery(out var xf)) return new Bounds(transform != null ? transform.position : Vector3.Zero, Vector3.Zero);
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            for (int i = 0; i < shapes.Count; i++)
            {
                shapes[i].ComputeAABB(out var box, ref xf, 0);
                // Polygons carry the solver's thin skin; the bounds show the drawn outline.
                float skin = shapes[i] is PolygonShape ? shapes[i].Radius : 0f;
                minX = MathF.Min(minX, box.LowerBound.X + skin); minY = MathF.Min(minY, box.LowerBound.Y + skin);
                maxX = MathF.Max(maxX, box.UpperBound.X - skin); maxY = MathF.Max(maxY, box.UpperBound.Y - skin);
            }
            if (shapes.Count == 0) return new Bounds(transform.position, Vector3.Zero);
            float z = transform.position.Z;
            var b = new Bounds();
            b.SetMinMax(new Vector3(minX, minY, z), new Vector3(maxX, maxY, z));
            return b;
        }
    }

    /// <summary>Whether a world point lies inside this collider as its transform is now (pointer hits on world objects
    /// use it). A disabled collider or one on an inactive object contains nothing.</summary>
    public virtual bool OverlapPoint(Vector2 worldPoint)
    {
        if (!PrepareQuery(out var xf)) return false;
        var p = new AetherVector2(worldPoint.X, worldPoint.Y);
        for (int i = 0; i < shapes.Count; i++)
            if (shapes[i].TestPoint(ref xf, ref p)) return true;
        return false;
    }

    /// <summary>Builds the shapes in the host's frame. <paramref name="m"/> maps the collider's local plane into it.</summary>
    internal abstract void BuildShapes(in Local2D m, List<Shape> output);

    /// <summary>Rewrites the built shapes in place for a new plane or new fields, when the result has the same pieces
    /// (kind and count) as now; false means the shapes must be built anew.</summary>
    internal virtual bool Reshape(in Local2D m) => false;

    /// <summary>Whether the public shape fields changed since the shapes were built.</summary>
    internal abstract bool ShapeFieldsChanged();

    /// <summary>Remembers the shape fields the shapes were built from.</summary>
    internal abstract void RememberShapeFields();

    internal bool MaterialChanged()
    {
        float f = sharedMaterial != null ? sharedMaterial.friction : PhysicsMaterial2D.DefaultFriction;
        float b = sharedMaterial != null ? sharedMaterial.bounciness : 0f;
        return f != builtFriction || b != builtBounce || isTrigger != builtTrigger;
    }

    internal void ApplyMaterial()
    {
        float f = sharedMaterial != null ? sharedMaterial.friction : PhysicsMaterial2D.DefaultFriction;
        float b = sharedMaterial != null ? sharedMaterial.bounciness : 0f;
        for (int i = 0; i < fixtures.Count; i++)
        {
            var fx = fixtures[i];
            fx.Friction = f;
            fx.Restitution = b;
            fx.IsSensor = isTrigger;
        }
        builtFriction = f; builtBounce = b; builtTrigger = isTrigger;
    }

    /// <summary>Shapes up to date and the transform of the host frame as it is now (not as of the last step).</summary>
    bool PrepareQuery(out AetherTransform xf)
    {
        xf = AetherTransform.Identity;
        if (!live || destroyed) return false;
        var sys = Runtime.Current?.FindSystem<Physics2DSystem>();
        if (sys == null || !registered) return false;
        sys.SyncCollider(this, false);
        var host = hostRb != null ? hostRb.transform : transform;
        Physics2DSystem.Frame(host, out var pos, out float angle);
        xf = new AetherTransform(new AetherVector2(pos.X, pos.Y), angle);
        return true;
    }

    /// <summary>The nearest body up the tree; with <paramref name="liveOnly"/> false, also one of a switched-off copy
    /// (the body its colliders will hang on once it is switched on).</summary>
    internal static Rigidbody2D FindBody(Transform t, bool liveOnly = true)
    {
        for (; t != null; t = t.parentInternal)
        {
            var comps = t.go.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D rb && (rb.live || !liveOnly) && !rb.destroyed) return rb;
        }
        return null;
    }

    internal override void EngineLiveChanged(bool isLive)
    {
        var rt = Runtime.Current;
        if (rt == null) return;
        if (isLive) rt.GetSystem<Physics2DSystem>().AddCollider(this);
        else rt.FindSystem<Physics2DSystem>()?.RemoveCollider(this);
    }

    internal override void EngineDestroyed() => Runtime.Current?.FindSystem<Physics2DSystem>()?.DropCollider(this);

    internal override void EngineCloned(Component original)
    {
        base.EngineCloned(original);
        parked = false;
        physicsId = 0;
        registered = false;
        hostRb = null;
        hostBody = null;
        ownBody = null;
        shapes = new List<Shape>(1);
        fixtures = new List<AetherFixture>(1);
        shapesDirty = true;
        ownBodyVersion = -1;
        builtFriction = builtBounce = -1f;
    }
}

/// <summary>A 2D affine map (row-vector form: p' = x·(m11, m12) + y·(m21, m22) + (m31, m32)) used to build shapes.</summary>
internal readonly struct Local2D
{
    public readonly float m11, m12, m21, m22, m31, m32;

    public Local2D(float m11, float m12, float m21, float m22, float m31, float m32)
    {
        this.m11 = m11; this.m12 = m12; this.m21 = m21; this.m22 = m22; this.m31 = m31; this.m32 = m32;
    }

    public AetherVector2 Point(float x, float y) => new(x * m11 + y * m21 + m31, x * m12 + y * m22 + m32);
    public AetherVector2 Point(Vector2 p) => Point(p.X, p.Y);
    /// <summary>How much a local length along x is stretched.</summary>
    public float ScaleX => MathF.Sqrt(m11 * m11 + m12 * m12);
    public float ScaleY => MathF.Sqrt(m21 * m21 + m22 * m22);
}
