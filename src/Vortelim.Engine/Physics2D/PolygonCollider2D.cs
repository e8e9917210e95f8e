using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Vortelim.Engine;

/// <summary>
/// A closed outline of <see cref="points"/> (local units, moved by <see cref="Collider2D.offset"/>). Concave outlines
/// are cut into convex pieces when the shape is built, which happens only when the points or the scale change.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    public System.Numerics.Vector2[] points =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    };
    System.Numerics.Vector2[] builtPoints = Array.Empty<System.Numerics.Vector2>();
    System.Numerics.Vector2 builtOffset;

    public int pathCount => 1;
    public System.Numerics.Vector2[] GetPath(int index) => (System.Numerics.Vector2[])(points ?? Array.Empty<System.Numerics.Vector2>()).Clone();
    public void SetPath(int index, System.Numerics.Vector2[] path) => points = path != null ? (System.Numerics.Vector2[])path.Clone() : Array.Empty<System.Numerics.Vector2>();

    internal override void BuildShapes(in Local2D m, List<Shape> output)
    {
        if (points == null || points.Length < 3) return;
        var outline = new Vertices(points.Length);
        for (int i = 0; i < points.Length; i++) outline.Add(m.Point(points[i] + offset));
        PhysicsShapes.AddPolygon(outline, output);
    }

    internal override bool ShapeFieldsChanged()
    {
        if (offset != builtOffset) return true;
        var p = points ?? Array.Empty<System.Numerics.Vector2>();
        if (p.Length != builtPoints.Length) return true;
        for (int i = 0; i < p.Length; i++) if (p[i] != builtPoints[i]) return true;
        return false;
    }

    internal override void RememberShapeFields()
    {
        builtOffset = offset;
        builtPoints = points != null ? (System.Numerics.Vector2[])points.Clone() : Array.Empty<System.Numerics.Vector2>();
    }
}
