using nkast.Aether.Physics2D.Collision.Shapes;

namespace Vortelim.Engine;

/// <summary>
/// A capsule filling a box of <see cref="size"/> local units: a rectangle with a half circle at each end, the ends along
/// <see cref="direction"/>. A capsule shorter than it is wide becomes a circle as wide as the capsule.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    public System.Numerics.Vector2 size = new(0.5f, 1f);
    public CapsuleDirection2D direction = CapsuleDirection2D.Vertical;
    System.Numerics.Vector2 builtSize = new(float.NaN);
    System.Numerics.Vector2 builtOffset;
    CapsuleDirection2D builtDirection;

    internal override void BuildShapes(in Local2D m, List<Shape> output)
    {
        bool vertical = direction == CapsuleDirection2D.Vertical;
        float width = MathF.Abs(vertical ? size.X : size.Y);
        float length = MathF.Abs(vertical ? size.Y : size.X);
        float r = width * 0.5f;
        // The circle radius scales with the axis across the capsule.
        float rs = r * (vertical ? m.ScaleX : m.ScaleY);
        if (rs <= 1e-5f) return;
        float half = MathF.Max(0f, length * 0.5f - r);
        if (half <= 1e-5f)
        {
            output.Add(new CircleShape(rs, 1f) { Position = m.Point(offset) });
            return;
        }
        var along = vertical ? new System.Numerics.Vector2(0f, half) : new System.Numerics.Vector2(half, 0f);
        var mid = vertical ? PhysicsShapes.Rectangle(m, offset, r, half) : PhysicsShapes.Rectangle(m, offset, half, r);
        if (mid != null) output.Add(mid);
        output.Add(new CircleShape(rs, 1f) { Position = m.Point(offset + along) });
        output.Add(new CircleShape(rs, 1f) { Position = m.Point(offset - along) });
    }

    internal override bool Reshape(in Local2D m)
    {
        bool vertical = direction == CapsuleDirection2D.Vertical;
        float width = MathF.Abs(vertical ? size.X : size.Y);
        float length = MathF.Abs(vertical ? size.Y : size.X);
        float r = width * 0.5f;
        float rs = r * (vertical ? m.ScaleX : m.ScaleY);
        if (rs <= 1e-5f) return false;
        float half = MathF.Max(0f, length * 0.5f - r);
        if (half <= 1e-5f) return shapes.Count == 1 && PhysicsShapes.RewriteCircle(shapes[0], rs, m.Point(offset));
        if (shapes.Count != 3) return false;
        var along = vertical ? new System.Numerics.Vector2(0f, half) : new System.Numerics.Vector2(half, 0f);
        bool mid = vertical ? PhysicsShapes.RewriteRectangle(shapes[0], m, offset, r, half) : PhysicsShapes.RewriteRectangle(shapes[0], m, offset, half, r);
        return mid && PhysicsShapes.RewriteCircle(shapes[1], rs, m.Point(offset + along))
                   && PhysicsShapes.RewriteCircle(shapes[2], rs, m.Point(offset - along));
    }

    internal override bool ShapeFieldsChanged() => size != builtSize || offset != builtOffset || direction != builtDirection;

    internal override void RememberShapeFields() { builtSize = size; builtOffset = offset; builtDirection = direction; }
}
