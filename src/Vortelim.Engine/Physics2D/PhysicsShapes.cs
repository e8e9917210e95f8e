using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Vortelim.Engine;

/// <summary>Shape building shared by the colliders (only when a shape changes, never per step).</summary>
internal static class PhysicsShapes
{
    /// <summary>A rectangle of half sizes hx, hy around a local centre, mapped into the host frame.</summary>
    public static Shape Rectangle(in Local2D m, System.Numerics.Vector2 centre, float hx, float hy)
    {
        hx = MathF.Abs(hx); hy = MathF.Abs(hy);
        var v = new Vertices(4)
        {
            m.Point(centre.X - hx, centre.Y - hy),
            m.Point(centre.X + hx, centre.Y - hy),
            m.Point(centre.X + hx, centre.Y + hy),
            m.Point(centre.X - hx, centre.Y + hy),
        };
        return Convex(v);
    }

    /// <summary>A convex outline as one polygon, or null when it has no area (a zero size or scale).</summary>
    static Shape Convex(Vertices v)
    {
        if (MathF.Abs(v.GetSignedArea()) < 1e-8f) return null;
        // A mirrored transform (scale −1, a half turn about x or y) reverses the winding.
        if (!v.IsCounterClockWise()) v.Reverse();
        return new PolygonShape(v, 1f);
    }

    /// <summary>Any simple outline: one polygon when convex and small enough, else convex pieces.</summary>
    public static void AddPolygon(Vertices outline, List<Shape> output)
    {
        if (MathF.Abs(outline.GetSignedArea()) < 1e-8f) return;
        if (!outline.IsCounterClockWise()) outline.Reverse();
        if (outline.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && outline.IsConvex())
        {
            output.Add(new PolygonShape(outline, 1f));
            return;
        }
        List<Vertices> pieces;
        try { pieces = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip); }
        catch (Exception e)
        {
            Log.WarningOnce("polygon-partition", $"a polygon collider's outline could not be cut into convex pieces ({e.Message}); it is left without shape");
            return;
        }
        foreach (var piece in pieces)
        {
            if (piece.Count < 3 || MathF.Abs(piece.GetSignedArea()) < 1e-8f) continue;
            if (!piece.IsCounterClockWise()) piece.Reverse();
            output.Add(new PolygonShape(piece, 1f));
        }
    }
}
