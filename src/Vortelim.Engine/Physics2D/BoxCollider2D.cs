using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Vortelim.Engine;

/// <summary>A rectangle of <see cref="size"/> local units centred on <see cref="Collider2D.offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public System.Numerics.Vector2 size = System.Numerics.Vector2.One;
    System.Numerics.Vector2 builtSize = new(float.NaN);
    System.Numerics.Vector2 builtOffset;

    internal override void BuildShapes(in Local2D m, List<Shape> output)
    {
        var s = PhysicsShapes.Rectangle(m, offset, size.X * 0.5f, size.Y * 0.5f);
        if (s != null) output.Add(s);
    }

    internal override bool Reshape(in Local2D m) =>
        shapes.Count == 1 && PhysicsShapes.RewriteRectangle(shapes[0], m, offset, size.X * 0.5f, size.Y * 0.5f);

    internal override bool ShapeFieldsChanged() => size != builtSize || offset != builtOffset;

    internal override void RememberShapeFields() { builtSize = size; builtOffset = offset; }
}
