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

    /// <summary>Moves the corners of a built rectangle to where <see cref="Rectangle"/> would put them now, keeping its
    /// lists; false when it is not a four-cornered polygon or the new one has no area.</summary>
    public static bool RewriteRectangle(Shape shape, in Local2D m, System.Numerics.Vector2 centre, float hx, float hy)
    {
        if (shape is not PolygonShape poly || poly.Vertices.Count != 4 || poly.Normals.Count != 4) return false;
        hx = MathF.Abs(hx); hy = MathF.Abs(hy);
        Span<Vector2> p = stackalloc Vector2[4];
        p[0] = m.Point(centre.X - hx, centre.Y - hy);
        p[1] = m.Point(centre.X + hx, centre.Y - hy);
        p[2] = m.Point(centre.X + hx, centre.Y + hy);
        p[3] = m.Point(centre.X - hx, centre.Y + hy);
        float area2 = 0f;
        for (int i = 0; i < 4; i++)
        {
            var a = p[i]; var b = p[(i + 1) & 3];
            area2 += a.X * b.Y - b.X * a.Y;
        }
        if (MathF.Abs(area2 * 0.5f) < 1e-8f) return false;
        if (area2 < 0f) p.Reverse();   // mirrored: keep the solver's counter-clockwise order
        var v = poly.Vertices;
        var n = poly.Normals;
        for (int i = 0; i < 4; i++) v[i] = p[i];
        for (int i = 0; i < 4; i++)
        {
            var e = p[(i + 1) & 3] - p[i];
            var normal = new Vector2(e.Y, -e.X);
            normal.Normalize();
            n[i] = normal;
        }
        return true;
    }

    /// <summary>Moves and resizes a built circle; false when it is not a circle.</summary>
    public static bool RewriteCircle(Shape shape, float radius, Vector2 position)
    {
        if (shape is not CircleShape circle) return false;
        circle.Radius = radius;
        circle.Position = position;
        return true;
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
