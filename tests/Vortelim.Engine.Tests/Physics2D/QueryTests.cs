using Vortelim.Engine;
using Physics = Vortelim.Engine.Physics2D;

namespace Vortelim.Engine.Tests.Physics2D;

public class QueryTests
{
    [Fact]
    public void QueriesSeeCollidersWhereTheirTransformsAreNow()
    {
        using var w = new TestWorld();
        var box = PhysicsScene.Box("caixa", Vector2.Zero, new Vector2(2f, 1f), null);
        box.transform.localScale = new Vector3(2f, 1f, 1f);       // 4 × 1 in the world
        Assert.Same(box.GetComponent<Collider2D>(), Physics.OverlapPoint(new Vector2(1.9f, 0.4f)));
        Assert.Null(Physics.OverlapPoint(new Vector2(2.1f, 0f)));

        box.transform.position = new Vector3(10f, 0f, 0f);        // moved by code, no physics step yet
        Assert.Null(Physics.OverlapPoint(Vector2.Zero));
        Assert.NotNull(Physics.OverlapPoint(new Vector2(10f, 0f)));
        var b = box.GetComponent<Collider2D>().bounds;
        Assert.Equal(8f, b.min.X, 3);
        Assert.Equal(12f, b.max.X, 3);

        Assert.NotNull(Physics.OverlapCircle(new Vector2(10f, 0.7f), 0.3f));
        Assert.Null(Physics.OverlapCircle(new Vector2(10f, 0.7f), 0.1f));

        var hit = Physics.Raycast(new Vector2(0f, 0f), new Vector2(1f, 0f), 20f);
        Assert.True(hit);
        Assert.Equal(8f, hit.distance, 1);
        Assert.Equal(-1f, hit.normal.X, 3);
        Assert.False(Physics.Raycast(new Vector2(0f, 0f), new Vector2(-1f, 0f), 20f));

        box.GetComponent<Collider2D>().enabled = false;
        Assert.Null(Physics.OverlapPoint(new Vector2(10f, 0f)));
    }

    [Theory]
    [InlineData("capsule vertical", 0f, 0.9f, true)]
    [InlineData("capsule vertical", 0.45f, 0.9f, false)]   // the rounded end leaves the corner out
    [InlineData("capsule horizontal", 0.9f, 0f, true)]
    [InlineData("concave polygon", 0.5f, 0.5f, true)]
    [InlineData("concave polygon", 1.5f, 1.5f, false)]     // inside the notch
    [InlineData("mirrored box", -0.9f, 0.2f, true)]
    public void ShapesContainTheRightPoints(string shape, float x, float y, bool inside)
    {
        using var w = new TestWorld();
        var go = new GameObject(shape);
        Collider2D c;
        switch (shape)
        {
            case "capsule vertical":
            case "capsule horizontal":
                var cap = go.AddComponent<CapsuleCollider2D>();
                cap.direction = shape.EndsWith("vertical") ? CapsuleDirection2D.Vertical : CapsuleDirection2D.Horizontal;
                cap.size = cap.direction == CapsuleDirection2D.Vertical ? new Vector2(1f, 2f) : new Vector2(2f, 1f);
                c = cap;
                break;
            case "concave polygon":
                var poly = go.AddComponent<PolygonCollider2D>();
                poly.points = new[] { new Vector2(0f, 0f), new Vector2(2f, 0f), new Vector2(2f, 1f), new Vector2(1f, 1f), new Vector2(1f, 2f), new Vector2(0f, 2f) };
                c = poly;
                break;
            default:
                var box = go.AddComponent<BoxCollider2D>();
                box.size = new Vector2(1f, 0.5f);
                box.offset = new Vector2(0.5f, 0f);
                go.transform.localEulerAngles = new Vector3(0f, 180f, 0f);   // the offset now points left
                c = box;
                break;
        }
        Assert.Equal(inside, c.OverlapPoint(new Vector2(x, y)));
    }

    /// <summary>A breathing avatar: the collider's object is squashed and stretched step after step on a kinematic
    /// body (or on none), and every query and the solver must see the outline of the current step.</summary>
    [Theory]
    [InlineData("box", true)]
    [InlineData("circle", true)]
    [InlineData("capsule", true)]
    [InlineData("box", false)]
    [InlineData("circle", false)]
    public void ACollidersScaleAnimatedOnANonDynamicHostIsSeenStepByStep(string shape, bool kinematicBody)
    {
        using var w = new TestWorld();
        var go = new GameObject(shape);
        if (kinematicBody) go.AddComponent<Rigidbody2D>().isKinematic = true;
        Collider2D c = shape switch
        {
            "box" => go.AddComponent<BoxCollider2D>(),                                  // 1 × 1
            "circle" => go.AddComponent<CircleCollider2D>(),                             // radius 0.5
            _ => go.AddComponent<CapsuleCollider2D>(),                                   // 0.5 × 1, vertical
        };
        float halfWidth = shape == "capsule" ? 0.25f : 0.5f;
        w.Host.RunFrames(2);
        Assert.False(c.OverlapPoint(new Vector2(0.7f, 0f)));

        // Grown three times wide, then mirrored, then back to its size: each between physics steps.
        foreach (var sx in new[] { 3f, -3f, 1f })
        {
            go.transform.localScale = new Vector3(sx, 1f, 1f);
            w.Host.RunFrames(3);
            float half = MathF.Abs(sx) * halfWidth;
            Assert.True(c.OverlapPoint(new Vector2(MathF.Sign(sx) * (half - 0.05f), 0f)), $"scale {sx}: inside");
            Assert.False(c.OverlapPoint(new Vector2(MathF.Sign(sx) * (half + 0.05f), 0f)), $"scale {sx}: outside");
            Assert.Equal(half, c.bounds.max.X, 2);
        }

        // The solver sees the grown outline too: a ball dropped well beyond the old outline lands on it (and rolls
        // off a round one) instead of falling straight past.
        go.transform.localScale = new Vector3(6f, 1f, 1f);
        w.Host.RunFrames(3);
        float dropX = 0.75f * 6f * halfWidth;   // beyond the widest outline so far
        var ball = PhysicsScene.Ball("ball", new Vector2(dropX, 3f), null, 0.2f);
        w.Host.RunSeconds(1.5f);
        var p = ball.transform.position;
        Assert.True(p.Y > 0.3f || MathF.Abs(p.X - dropX) > 0.1f, $"the ball fell straight through to {p}");
    }
}
