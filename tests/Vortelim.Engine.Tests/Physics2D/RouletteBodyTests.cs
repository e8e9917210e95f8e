using Vortelim.Engine;

namespace Vortelim.Engine.Tests.Physics2D;

public class RouletteBodyTests
{
    static Rigidbody Wheel(TestWorld w, Vector3 euler = default, float inertia = 2f)
    {
        var go = new GameObject("roleta");
        go.transform.localEulerAngles = euler;
        var rb = go.AddComponent<Rigidbody>();
        rb.inertia = inertia;
        rb.angularDrag = 0f;
        rb.maxAngularVelocity = 100f;
        return rb;
    }

    static void Step(TestWorld w, int steps = 1)
    {
        int target = w.Runtime.Time.fixedStepCount + steps;
        w.Host.RunUntil(() => w.Runtime.Time.fixedStepCount >= target, 5f);
        Assert.Equal(target, w.Runtime.Time.fixedStepCount);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 10f, 5f)]            // τ / I
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]    // τ
    [InlineData(ForceMode.Force, 10f, 0.1f)]            // τ·dt / I
    [InlineData(ForceMode.Acceleration, 10f, 0.2f)]     // τ·dt
    public void TorqueModesChangeTheTurnRate(ForceMode mode, float torque, float expected)
    {
        using var w = new TestWorld();
        var rb = Wheel(w);
        w.Host.RunFrames(2);
        rb.AddTorque(new Vector3(0f, 0f, torque), mode);
        Step(w);
        Assert.Equal(expected, rb.angularVelocity.Z, 4);
    }

    [Fact]
    public void ImpulseActsAtOnceAndTheWheelTurnsByTheRate()
    {
        using var w = new TestWorld();
        var rb = Wheel(w);
        rb.AddTorque(new Vector3(0f, 0f, 3f), ForceMode.Impulse);
        Assert.Equal(1.5f, rb.angularVelocity.Z, 5);
        int s0 = w.Runtime.Time.fixedStepCount;
        Step(w, 10);
        float turned = rb.transform.eulerAngles.Z;
        Assert.Equal(1.5f * 10 * 0.02f * Mathf.Rad2Deg, turned, 2);
    }

    [Fact]
    public void AngularDragSlowsAndTheMaximumClamps()
    {
        using var w = new TestWorld();
        var rb = Wheel(w);
        rb.angularDrag = 0.5f;
        rb.angularVelocity = new Vector3(0f, 0f, 5f);
        Step(w);
        Assert.Equal(5f / (1f + 0.5f * 0.02f), rb.angularVelocity.Z, 4);
        Step(w, 100);
        Assert.True(rb.angularVelocity.Z < 3.1f);

        rb.angularDrag = 0f;
        rb.maxAngularVelocity = 3f;
        rb.AddTorque(new Vector3(0f, 0f, -40f), ForceMode.Impulse);
        Step(w);
        Assert.Equal(-3f, rb.angularVelocity.Z, 4);
    }

    [Theory]
    [InlineData(0f, 1f)]       // facing the camera: own +z is world +z
    [InlineData(180f, -1f)]    // flipped about y: own +z is world −z
    public void RelativeTorqueTurnsAboutTheOwnAxis(float flipY, float worldSign)
    {
        using var w = new TestWorld();
        var rb = Wheel(w, new Vector3(0f, flipY, 0f));
        var right0 = rb.transform.right;
        rb.AddRelativeTorque(new Vector3(0f, 0f, 2f), ForceMode.VelocityChange);
        Assert.Equal(2f * worldSign, rb.angularVelocity.Z, 4);
        Step(w, 5);
        var right1 = rb.transform.right;
        // Counter-clockwise on screen when the cross product points at the viewer (+z).
        Assert.Equal(worldSign, MathF.Sign(Vector3.Cross(right0, right1).Z));
        Assert.Equal(0.2f, MathF.Acos(Math.Clamp(Vector3.Dot(right0, right1), -1f, 1f)), 3);

        // A world torque about +z always turns counter-clockwise on screen, flipped or not.
        rb.angularVelocity = Vector3.Zero;
        rb.AddTorque(new Vector3(0f, 0f, 2f), ForceMode.VelocityChange);
        Assert.Equal(2f, rb.angularVelocity.Z, 4);
        var before = rb.transform.right;
        Step(w, 5);
        Assert.Equal(1f, MathF.Sign(Vector3.Cross(before, rb.transform.right).Z));
    }

    [Fact]
    public void ChildCollidersTurnWithTheWheel()
    {
        using var w = new TestWorld();
        var rb = Wheel(w);
        var peg = new GameObject("pino");
        peg.transform.SetParent(rb.transform, false);
        peg.transform.localPosition = new Vector3(2f, 0f, 0f);
        var c = peg.AddComponent<CircleCollider2D>();
        c.radius = 0.2f;
        c.isTrigger = true;
        var log = new List<string>();
        var pointer = PhysicsScene.Box("ponteiro", new Vector2(0f, 2f), new Vector2(0.2f, 0.2f), log, trigger: true);
        pointer.AddComponent<Rigidbody2D>().isKinematic = true;
        w.Host.RunFrames(3);
        Assert.True(c.OverlapPoint(new Vector2(2f, 0f)));
        // A quarter turn counter-clockwise brings the peg from (2, 0) to (0, 2), under the pointer.
        rb.angularVelocity = new Vector3(0f, 0f, MathF.PI / 2f);
        Step(w, 50);
        rb.angularVelocity = Vector3.Zero;
        Step(w);
        Assert.True(c.OverlapPoint(new Vector2(0f, 2f)));
        Assert.False(c.OverlapPoint(new Vector2(2f, 0f)));
        Assert.Contains("ponteiro:TriggerEnter:pino", log);
    }
}
