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
}
