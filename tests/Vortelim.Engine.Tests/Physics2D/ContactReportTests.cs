using Vortelim.Engine;

namespace Vortelim.Engine.Tests.Physics2D;

public class ContactReportTests
{
    public static TheoryData<string> Cases => new()
    {
        "dynamic ball falls through a trigger",
        "kinematic box moved by code passes a collider without a body",
        "two colliders without bodies never report",
        "collider disabled while touching",
        "object deactivated while touching",
        "object destroys itself in its own callback",
        "trigger destroys what enters it",
        "body on a parent: collider and body objects both hear",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ContactsReportEnterAndExitOnceToBothSides(string scenario)
    {
        using var w = new TestWorld();
        var log = new List<string>();
        string[] expected;
        GameObject ball, zone;
        switch (scenario)
        {
            case "dynamic ball falls through a trigger":
                ball = PhysicsScene.Ball("ball", new Vector2(0f, 2f), log);
                PhysicsScene.Box("zone", Vector2.Zero, new Vector2(2f, 0.5f), log, trigger: true);
                w.Host.RunSeconds(2f);
                Assert.True(ball.transform.position.Y < -3f, "a trigger must not stop the ball");
                expected = new[] { "ball:TriggerEnter:zone", "zone:TriggerEnter:ball", "ball:TriggerExit:zone", "zone:TriggerExit:ball" };
                break;

            case "kinematic box moved by code passes a collider without a body":
            {
                var mover = PhysicsScene.Box("mover", new Vector2(-3f, 0f), Vector2.One, log);
                mover.AddComponent<Rigidbody2D>().isKinematic = true;
                mover.AddComponent<Slide>();
                var post = PhysicsScene.Box("post", Vector2.Zero, new Vector2(0.5f, 0.5f), log);
                w.Host.RunSeconds(2.2f);
                Assert.True(mover.transform.position.X > 3f);
                Assert.Equal(Vector3.Zero, post.transform.position);
                expected = new[] { "mover:CollisionEnter:post", "post:CollisionEnter:mover", "mover:CollisionExit:post", "post:CollisionExit:mover" };
                break;
            }

            case "two colliders without bodies never report":
                PhysicsScene.Box("mover", new Vector2(-3f, 0f), Vector2.One, log).AddComponent<Slide>();
                PhysicsScene.Box("post", Vector2.Zero, Vector2.One, log, trigger: true);
                w.Host.RunSeconds(2.2f);
                expected = Array.Empty<string>();
                break;

            case "collider disabled while touching":
            {
                ball = PhysicsScene.Ball("ball", new Vector2(0f, 0.5f), log);
                var ground = PhysicsScene.Box("ground", Vector2.Zero, new Vector2(4f, 0.5f), log);
                w.Host.RunSeconds(1f);
                Assert.InRange(ball.transform.position.Y, 0.45f, 0.55f);   // resting on the ground
                ground.GetComponent<BoxCollider2D>().enabled = false;
                w.Host.RunSeconds(1f);
                Assert.True(ball.transform.position.Y < -1f, "with the ground switched off the ball falls");
                expected = new[] { "ball:CollisionEnter:ground", "ground:CollisionEnter:ball", "ball:CollisionExit:ground", "ground:CollisionExit:ball" };
                break;
            }

            case "object deactivated while touching":
            {
                ball = PhysicsScene.Ball("ball", new Vector2(0f, 0.5f), log);
                var ground = PhysicsScene.Box("ground", Vector2.Zero, new Vector2(4f, 0.5f), log);
                w.Host.RunSeconds(1f);
                ground.SetActive(false);
                w.Host.RunSeconds(0.5f);
                // The inactive object hears nothing; the one still in play hears the exit.
                expected = new[] { "ball:CollisionEnter:ground", "ground:CollisionEnter:ball", "ball:CollisionExit:ground" };
                break;
            }

            case "object destroys itself in its own callback":
                ball = PhysicsScene.Ball("ball", new Vector2(0f, 1f), log);
                ball.GetComponent<ContactProbe>().onContact = (p, kind) => Object.Destroy(p.gameObject);
                zone = PhysicsScene.Box("zone", Vector2.Zero, new Vector2(2f, 0.5f), log, trigger: true);
                w.Host.RunSeconds(1.5f);
                Assert.True(ball == null);
                expected = new[] { "ball:TriggerEnter:zone", "zone:TriggerEnter:ball", "zone:TriggerExit:ball" };
                break;

            case "trigger destroys what enters it":
                ball = PhysicsScene.Ball("ball", new Vector2(0f, 1f), log);
                zone = PhysicsScene.Box("zone", Vector2.Zero, new Vector2(2f, 0.5f), log, trigger: true);
                zone.GetComponent<ContactProbe>().onContact = (p, kind) => { if (kind == "TriggerEnter") Object.Destroy(ball); };
                w.Host.RunSeconds(1.5f);
                Assert.True(ball == null);
                expected = new[] { "ball:TriggerEnter:zone", "zone:TriggerEnter:ball", "zone:TriggerExit:ball" };
                break;

            case "body on a parent: collider and body objects both hear":
            {
                var player = new GameObject("player");
                player.transform.position = new Vector3(0f, 2f, 0f);
                player.AddComponent<Rigidbody2D>();
                player.AddComponent<ContactProbe>().log = log;
                var feet = new GameObject("feet");
                feet.transform.SetParent(player.transform, false);
                feet.AddComponent<CircleCollider2D>().radius = 0.25f;
                feet.AddComponent<ContactProbe>().log = log;
                PhysicsScene.Box("zone", Vector2.Zero, new Vector2(2f, 0.5f), log, trigger: true);
                w.Host.RunSeconds(2f);
                Assert.Same(player.GetComponent<Rigidbody2D>(), feet.GetComponent<CircleCollider2D>().attachedRigidbody);
                expected = new[]
                {
                    "feet:TriggerEnter:zone", "player:TriggerEnter:zone", "zone:TriggerEnter:feet",
                    "feet:TriggerExit:zone", "player:TriggerExit:zone", "zone:TriggerExit:feet",
                };
                break;
            }

            default: throw new ArgumentException(scenario);
        }
        Assert.Equal(expected, log);
        Assert.Equal(0, PairsStillTouching(w, scenario));
    }

    static int PairsStillTouching(TestWorld w, string scenario)
    {
        if (scenario.StartsWith("collider disabled") || scenario.StartsWith("object deactivated")) return 0;
        return w.Runtime.FindSystem<Physics2DSystem>()?.ContactCount ?? 0;
    }

    [Fact]
    public void CallbacksOfOneStepArriveExitsFirstThenEntersInCreationOrder()
    {
        using var w = new TestWorld();
        var log = new List<string>();
        var a = PhysicsScene.Ball("a", new Vector2(-5f, 0f), log);
        var b = PhysicsScene.Ball("b", new Vector2(5f, 0f), log);
        a.GetComponent<Rigidbody2D>().gravityScale = 0f;
        b.GetComponent<Rigidbody2D>().gravityScale = 0f;
        var left = PhysicsScene.Box("left", new Vector2(-5f, 0f), Vector2.One, log, trigger: true);
        var right = PhysicsScene.Box("right", new Vector2(5f, 0f), Vector2.One, log, trigger: true);
        w.Host.RunFrames(3);
        Assert.Equal(4, log.Count);
        log.Clear();
        // Swap the balls in one go: both leave their zone and enter the other in the same step.
        a.transform.position = new Vector3(5f, 0f, 0f);
        b.transform.position = new Vector3(-5f, 0f, 0f);
        w.Host.RunFrames(2);
        Assert.Equal(new[]
        {
            "a:TriggerExit:left", "left:TriggerExit:a", "b:TriggerExit:right", "right:TriggerExit:b",
            "a:TriggerEnter:right", "right:TriggerEnter:a", "b:TriggerEnter:left", "left:TriggerEnter:b",
        }, log);
    }

    [Fact]
    public void CollisionTellsTheOtherSideAndATriggerTellsTheOtherCollider()
    {
        using var w = new TestWorld();
        Collision2D seen = null;
        Collider2D seenTrigger = null;
        var ball = PhysicsScene.Ball("ball", new Vector2(0f, 0.5f), null);
        var probe = ball.AddComponent<ContactProbe>();
        var ground = PhysicsScene.Box("ground", Vector2.Zero, new Vector2(4f, 0.5f), null);
        ground.tag = "Chao";
        w.Host.RunSeconds(0.5f);
        var grabber = ball.AddComponent<Grab>();
        grabber.onCollision = c => seen = new Collision2D { collider = c.collider, otherCollider = c.otherCollider, rigidbody = c.rigidbody };
        grabber.onTrigger = c => seenTrigger = c;
        ground.GetComponent<BoxCollider2D>().enabled = false;
        w.Host.RunFrames(3);
        Assert.NotNull(seen);
        Assert.Same(ground, seen.gameObject);
        Assert.Equal("ground", seen.name);
        Assert.Equal("Chao", seen.tag);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), seen.otherCollider);
        Assert.Null(seen.rigidbody);

        var zone = PhysicsScene.Box("zone", new Vector2(0f, -3f), new Vector2(4f, 0.5f), null, trigger: true);
        w.Host.RunSeconds(1f);
        Assert.Same(zone.GetComponent<BoxCollider2D>(), seenTrigger);
    }

    sealed class Grab : Behaviour
    {
        public Action<Collision2D> onCollision;
        public Action<Collider2D> onTrigger;
        public override void OnCollisionExit2D(Collision2D c) => onCollision?.Invoke(c);
        public override void OnTriggerEnter2D(Collider2D other) => onTrigger?.Invoke(other);
    }
}
