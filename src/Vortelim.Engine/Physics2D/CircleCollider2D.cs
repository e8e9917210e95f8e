using nkast.Aether.Physics2D.Collision.Shapes;

namespace Vortelim.Engine;

/// <summary>A circle of <see cref="radius"/> local units around <see cref="Collider2D.offset"/>; the radius grows
/// with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;
    float builtRadius = float.NaN;
    System.Numerics.Vector2 builtOffset;

    internal override void BuildShapes(in Local2D m, List<Shape> output)
    {
        float r = MathF.Abs(radius) * MathF.Max(m.ScaleX, m.ScaleY);
        if (r <= 1e-5f) return;
        output.Add(new CircleShape(r, 1f) { Position = m.Point(offset) });
    }

    internal override bool Reshape(in Local2D m)
    {
        float r = MathF.Abs(radius) * MathF.Max(m.ScaleX, m.ScaleY);
        return r > 1e-5f && shapes.Count == 1 && PhysicsShapes.RewriteCircle(shapes[0], r, m.Point(offset));
    }

    internal override bool ShapeFieldsChanged() => radius != builtRadius || offset != builtOffset;

    internal override void RememberShapeFields() { builtRadius = radius; builtOffset = offset; }
}
