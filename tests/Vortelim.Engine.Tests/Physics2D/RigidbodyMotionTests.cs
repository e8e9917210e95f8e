using Vortelim.Engine;
using Physics = Vortelim.Engine.Physics2D;

namespace Vortelim.Engine.Tests.Physics2D;

public class RigidbodyMotionTests
{
    static Rigidbody2D FreeBody(Vector2 at, float mass = 1f)
    {
        var go = new GameObject("body");
        go.transform.position = new Vector3(at, 5f);
        go.AddComponent<CircleCollider2D>().radius = 0.2f;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        return rb;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void ThrownBodyFollowsTheParabolaWithinOnePercentAfterOneSecond(float gravityScale)
    {
        using var w = new TestWorld();
        var p0 = new Vector2(1f, 2f);
        var v0 = new Vector2(3f, 8f);
        var rb = FreeBody(p0);
        rb.gravityScale = gravityScale;
        rb.velocity = v0;
        int steps0 = w.Runtime.Time.fixedStepCount;
        w.Host.RunUntil(() => w.Runtime.Time.fixedStepCount - steps0 >= 50, 5f);
        float t = (w.Runtime.Time.fixedStepCount - steps0) * w.Runtime.Time.fixedDeltaTime;
        var expected = p0 + v0 * t + 0.5f * Physics.gravity * gravityScale * t * t;
        var actual = new Vector2(rb.transform.position.X, rb.transform.position.Y);
        float travelled = (expected - p0).Length();
        Assert.True((actual - expected).Length() <= 0.01f * travelled, $"at {actual}, expected {expected}");
        Assert.Equal(5f, rb.transform.position.Z);   // depth is kept
        Assert.Equal(v0.Y + Physics.gravity.Y * gravityScale * t, rb.velocity.Y, 2);
    }

    sealed class PushOnce : Behaviour
    {
        public Vector2 force;
        public ForceMode2D mode;
        public bool done;
        public override void FixedUpdate()
        {
            if (done) return;
            done = true;
            GetComponent<Rigidbody2D>().AddForce(force, mode);
        }
    }

    [Theory]
    [InlineData(1000f, 1f, ForceMode2D.Force, 20f)]      // F·dt/m = 1000 × 0.02 ÷ 1
    [InlineData(1000f, 4f, ForceMode2D.Force, 5f)]
    [InlineData(10f, 2f, ForceMode2D.Impulse, 5f)]        // J/m
    public void ForceActsOverOneStepAndImpulseAtOnce(float push, float mass, ForceMode2D mode, float expectedSpeed)
    {
        using var w = new TestWorld();
        var rb = FreeBody(Vector2.Zero, mass);
        rb.gravityScale = 0f;
        var pusher = rb.gameObject.AddComponent<PushOnce>();
        pusher.force = new Vector2(push, 0f);
        pusher.mode = mode;
        w.Host.RunUntil(() => pusher.done && w.Runtime.Time.fixedStepCount > 0, 1f);
        Assert.Equal(expectedSpeed, rb.velocity.X, 3);
        w.Host.RunFrames(10);
        Assert.Equal(expectedSpeed, rb.velocity.X, 3);   // a force lasts one step only
    }

    [Fact]
    public void TimeScaleZeroFreezesBodies()
    {
        using var w = new TestWorld();
        var rb = FreeBody(new Vector2(0f, 10f));
        w.Host.RunSeconds(0.5f);
        Time.timeScale = 0f;
        var p = rb.transform.position;
        var v = rb.velocity;
        w.Host.RunSeconds(1f);
        Assert.Equal(p, rb.transform.position);
        Assert.Equal(v, rb.velocity);
        Time.timeScale = 1f;
        w.Host.RunSeconds(0.1f);
        Assert.True(rb.transform.position.Y < p.Y);
    }

    [Fact]
    public void BodyTypeSwitchesAtRunTimeAndATeleportByCodeIsTaken()
    {
        using var w = new TestWorld();
        var rb = FreeBody(new Vector2(0f, 10f));
        w.Host.RunSeconds(0.3f);
        rb.isKinematic = true;
        rb.velocity = Vector2.Zero;
        var held = rb.transform.position;
        w.Host.RunSeconds(0.5f);
        Assert.Equal(held, rb.transform.position);
        rb.transform.position = new Vector3(4f, 4f, 5f);
        rb.bodyType = RigidbodyType2D.Dynamic;
        w.Host.RunFrames(2);
        Assert.InRange(rb.transform.position.X, 3.99f, 4.01f);
        Assert.True(rb.transform.position.Y < 4f);
    }

    [Fact]
    public void DynamicBoxLandsAndTurnsItsTransformAboutZOnly()
    {
        using var w = new TestWorld();
        PhysicsScene.Box("ground", Vector2.Zero, new Vector2(10f, 0.5f), null);
        var box = PhysicsScene.Box("box", new Vector2(0f, 2f), Vector2.One, null);
        box.transform.localEulerAngles = new Vector3(0f, 0f, 30f);
        box.AddComponent<Rigidbody2D>();
        w.Host.RunSeconds(3f);
        var e = box.transform.eulerAngles;
        Assert.Equal(0f, e.X);
        Assert.Equal(0f, e.Y);
        // A box dropped on a corner topples onto a face.
        float face = e.Z % 90f;
        Assert.True(face < 1f || face > 89f, $"angle {e.Z}");
        Assert.InRange(box.transform.position.Y, 0.7f, 0.8f);
    }

    [Fact]
    public void CopiesMadeByInstantiateGetTheirOwnBodiesAndShapes()
    {
        using var w = new TestWorld();
        var log = new List<string>();
        var template = PhysicsScene.Ball("ball", new Vector2(0f, 2f), log);
        PhysicsScene.Box("zone", new Vector2(3f, 0f), new Vector2(1f, 0.5f), log, trigger: true);
        var copy = Object.Instantiate(template);
        copy.name = "copy";
        copy.GetComponent<ContactProbe>().log = log;   // the copy got its own list
        copy.transform.position = new Vector3(3f, 2f, 0f);
        w.Host.RunSeconds(1.5f);
        Assert.True(template.transform.position.Y < -5f);
        Assert.True(copy.transform.position.Y < -5f);
        Assert.Equal(3f, copy.transform.position.X, 3);
        Assert.Equal(0f, template.transform.position.X, 3);
        Assert.NotSame(template.GetComponent<Rigidbody2D>().body, copy.GetComponent<Rigidbody2D>().body);
        Assert.Equal(new[] { "zone:TriggerEnter:copy", "copy:TriggerEnter:zone", "zone:TriggerExit:copy", "copy:TriggerExit:zone" }, log);
    }
}
