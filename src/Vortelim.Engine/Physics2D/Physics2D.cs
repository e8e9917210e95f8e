using System.Numerics;

namespace Vortelim.Engine;

/// <summary>Global 2D physics settings and queries. Queries see colliders where their transforms are now.</summary>
public static class Physics2D
{
    /// <summary>Every layer except the one that ignores rays (layer 2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = ~0;

    static Physics2DSystem System => Runtime.Current?.GetSystem<Physics2DSystem>();

    /// <summary>Gravity for every dynamic body, scaled by each body's gravity scale.</summary>
    public static Vector2 gravity
    {
        get => System?.gravity ?? new Vector2(0f, -9.81f);
        set { var s = System; if (s != null) s.gravity = value; }
    }

    /// <summary>The first live collider containing the point (in order of becoming live), or null.</summary>
    public static Collider2D OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => System?.OverlapPoint(point, layerMask, null);

    /// <summary>Bytes the physics library has allocated while stepping this runtime's world so far (benchmarks
    /// tell the library's share of a frame's allocation from the game's with it).</summary>
    public static long LibraryAllocatedBytes => System?.libraryAllocatedBytes ?? 0;

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<Collider2D>();
        System?.OverlapPoint(point, layerMask, list);
        return list.ToArray();
    }

    /// <summary>The first live collider touching the circle, or null.</summary>
    public static Collider2D OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) => System?.OverlapCircle(point, radius, layerMask, null);

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<Collider2D>();
        System?.OverlapCircle(point, radius, layerMask, list);
        return list.ToArray();
    }

    /// <summary>The nearest collider along the ray (triggers included; a collider around the origin is hit at 0).</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => System?.Raycast(origin, direction, distance, layerMask) ?? default;
}
