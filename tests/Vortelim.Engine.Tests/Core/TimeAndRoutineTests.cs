using System.Collections;
using Vortelim.Engine;

namespace Vortelim.Engine.Tests.Core;

public class TimeAndRoutineTests
{
    sealed class Runner : Behaviour
    {
        public readonly List<string> log = new();
        public int fixedSteps;
        public override void FixedUpdate() => fixedSteps++;

        public IEnumerator WaitTwoSeconds()
        {
            log.Add($"start {Time.time:0.00}");
            yield return new WaitForSeconds(2f);
            log.Add($"after wait {Time.time:0.00}");
        }

        public IEnumerator Outer()
        {
            log.Add("outer begins");
            yield return Inner();
            log.Add("outer ends");
        }

        IEnumerator Inner()
        {
            log.Add("inner 1");
            yield return null;
            log.Add("inner 2");
        }

        public IEnumerator Forever()
        {
            while (true) { log.Add("tick"); yield return null; }
        }

        public IEnumerator EndOfFrame()
        {
            yield return new WaitForEndOfFrame();
            log.Add("end of frame " + Time.frameCount);
        }
    }

    static (TestWorld, Runner) Make()
    {
        var w = new TestWorld();
        var r = new GameObject("runner").AddComponent<Runner>();
        return (w, r);
    }

    [Fact]
    public void WaitForSecondsCountsGameTimeAndFreezesAtTimeScaleZero()
    {
        var (w, r) = Make();
        using var _ = w;
        r.StartCoroutine(r.WaitTwoSeconds());
        w.Host.RunSeconds(1f);
        Time.timeScale = 0f;
        w.Host.RunSeconds(5f);                        // wall time goes on, game time stands still
        Assert.Single(r.log);
        Assert.Equal(1f, Time.time, 3);
        Time.timeScale = 1f;
        w.Host.RunSeconds(0.9f);
        Assert.Single(r.log);
        w.Host.RunSeconds(0.15f);
        Assert.Equal(2, r.log.Count);
        Assert.Equal(7.05f, Time.unscaledTime, 2);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void PhysicsStepsPerSecondFollowTheTimeScale(float scale, int expected)
    {
        var (w, r) = Make();
        using var _ = w;
        Time.timeScale = scale;
        w.Host.RunFrames(60);                          // one second of frames at 60 per second
        Assert.Equal(expected, r.fixedSteps);
    }

    [Fact]
    public void TheFractionIntoTheNextStepIsWhatTheFramesLeftOverAndHoldsWhileTimeStands()
    {
        var (w, r) = Make();
        using var _ = w;
        w.Host.RunFrames(6);                           // 0.1 s: five steps, nothing left over
        Assert.Equal(5, r.fixedSteps);
        // At 60 frames per second the steps (50 per second) fall 1/6 of a frame later each frame.
        var fractions = new List<float>();
        for (int i = 0; i < 6; i++) { w.Host.RunFrame(); fractions.Add(Time.fixedStepFraction); }
        Assert.Equal(new[] { 0.833f, 0.667f, 0.5f, 0.333f, 0.167f, 0f }, fractions.Select(f => MathF.Round(f, 3)));
        w.Host.RunFrame();
        Time.timeScale = 0f;
        w.Host.RunFrames(3);
        Assert.Equal(0.833f, Time.fixedStepFraction, 3);
    }

    [Fact]
    public void NestedRoutinesRunInOrderAndStartRunsToTheFirstYieldAtOnce()
    {
        var (w, r) = Make();
        using var _ = w;
        r.StartCoroutine(r.Outer());
        Assert.Equal(new[] { "outer begins", "inner 1" }, r.log);
        w.Host.RunFrame();
        Assert.Equal(new[] { "outer begins", "inner 1", "inner 2", "outer ends" }, r.log);
    }

    [Fact]
    public void RoutineStopsWithItsHandleOnDeactivationAndOnDestroy()
    {
        var (w, r) = Make();
        using var _ = w;
        var handle = r.StartCoroutine(r.Forever());
        w.Host.RunFrames(2);
        r.StopCoroutine(handle);
        w.Host.RunFrames(2);
        Assert.Equal(3, r.log.Count);

        r.log.Clear();
        r.StartCoroutine(r.Forever());
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);                 // reactivation does not revive a stopped routine
        w.Host.RunFrames(2);
        Assert.Single(r.log);

        r.log.Clear();
        r.StartCoroutine(r.Forever());
        Object.Destroy(r.gameObject);             // takes effect at the end of the frame: one more tick
        w.Host.RunFrames(3);
        Assert.Equal(2, r.log.Count);
    }

    [Fact]
    public void WaitUntilAndEndOfFrame()
    {
        var (w, r) = Make();
        using var _ = w;
        bool go = false;
        int resumedAt = -1;
        r.StartCoroutine(WaitFor(() => go, () => resumedAt = Time.frameCount));
        r.StartCoroutine(r.EndOfFrame());
        w.Host.RunFrames(3);
        Assert.Equal(-1, resumedAt);
        Assert.Equal(new[] { "end of frame 1" }, r.log);
        go = true;
        w.Host.RunFrame();
        Assert.Equal(4, resumedAt);
    }

    static IEnumerator WaitFor(Func<bool> p, Action done)
    {
        yield return new WaitUntil(p);
        done();
    }

    [Fact]
    public void DeltaTimeIsScaledAndUnscaledGoesOn()
    {
        var (w, r) = Make();
        using var _ = w;
        Time.timeScale = 0.5f;
        w.Host.RunFrame();
        Assert.Equal(1f / 120f, Time.deltaTime, 5);
        Assert.Equal(1f / 60f, Time.unscaledDeltaTime, 5);
    }
}
