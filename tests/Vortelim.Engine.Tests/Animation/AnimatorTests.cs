using System.Numerics;
using Vortelim.Engine;

namespace Vortelim.Engine.Tests.Animation;

[Collection(AnimationCollection.Name)]
public class AnimatorTests
{
    /// <summary>Receives the clips' events and notes what the animator showed in LateUpdate.</summary>
    sealed class Receiver : Behaviour
    {
        public readonly List<string> calls = new();
        public readonly List<string> lateStates = new();
        public string triggerInUpdate;
        public Animator animator;

        public void Pisca() => calls.Add($"Pisca@{Time.time:0.000}");
        public void Marca(string s) => calls.Add("Marca:" + s);
        public void Conta(int n) => calls.Add("Conta:" + n);
        public void PulaPara(string state) { calls.Add("PulaPara:" + state); animator.Play(state); }

        public override void Update()
        {
            if (triggerInUpdate == null) return;
            animator.SetTrigger(triggerInUpdate);
            triggerInUpdate = null;
        }

        public override void LateUpdate() => lateStates.Add(animator.GetCurrentStateName());
    }

    static (Animator anim, Receiver rec, GameObject go) Make(AnimatorController controller)
    {
        var go = new GameObject("Boneco");
        var anim = go.AddComponent<Animator>();
        var rec = go.AddComponent<Receiver>();
        rec.animator = anim;
        anim.runtimeAnimatorController = controller;
        return (anim, rec, go);
    }

    static AnimationClip Still(string name, float length, bool loop = false) => new AnimationClip(name, length, loop).PositionX("", (0f, 0f));

    [Fact]
    public void TriggerSetInUpdateReachesItsStateInTheSameFramesAnimationStep()
    {
        using var w = new TestWorld();
        var troca = new AnimationClip("troca", 1f).PositionX("", (0f, 5f), (1f, 6f));
        var ctrl = new AnimatorController("troca")
            .State("idle", Still("idle", 1f), loop: true).State("troca", troca)
            .OnTrigger("gatilho_troca", from: "idle", to: "troca");
        var (anim, rec, go) = Make(ctrl);
        w.Host.RunFrames(3);
        Assert.Equal("idle", anim.GetCurrentStateName());

        rec.triggerInUpdate = "gatilho_troca";
        w.Host.RunFrame();
        Assert.Equal("troca", rec.lateStates[^1]);
        Assert.InRange(go.transform.localPosition.X, 5f, 5.02f);   // the new clip's pose is already on screen
        Assert.False(anim.IsTriggerSet("gatilho_troca"));          // used up by the transition
    }

    [Fact]
    public void TriggerWithoutATransitionFromTheCurrentStateWaitsUntilOneUsesItOrItIsReset()
    {
        using var w = new TestWorld();
        var ctrl = new AnimatorController("c")
            .State("a", Still("a", 0.5f)).State("b", Still("b", 1f), loop: true).State("c", Still("c", 1f), loop: true)
            .OnEnd("a", "b").OnTrigger("vai", from: "b", to: "c");
        var (anim, _, _) = Make(ctrl);
        anim.SetTrigger("vai");                // "a" has no "vai" transition: the trigger waits
        w.Host.RunFrames(3);
        Assert.Equal("a", anim.GetCurrentStateName());
        Assert.True(anim.IsTriggerSet("vai"));
        w.Host.RunSeconds(0.5f);               // "a" ends into "b", which takes the waiting trigger
        w.Host.RunFrame();
        Assert.Equal("c", anim.GetCurrentStateName());

        anim.Play("b");
        anim.SetTrigger("vai");
        anim.ResetTrigger("vai");
        w.Host.RunFrames(2);
        Assert.Equal("b", anim.GetCurrentStateName());
    }

    [Fact]
    public void AnyStateTransitionRestartsItsTargetFromWhereverItIs()
    {
        using var w = new TestWorld();
        var ctrl = new AnimatorController("c")
            .State("parado", Still("parado", 1f), loop: true).State("pula", Still("pula", 1f))
            .AnyState("pular", "pula");
        var (anim, _, _) = Make(ctrl);
        anim.SetTrigger("pular");
        w.Host.RunSeconds(0.5f);
        Assert.True(anim.IsName("pula"));
        Assert.True(anim.IsName("Base Layer.pula"));
        Assert.InRange(anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.45f, 0.55f);
        anim.SetTrigger("pular");
        w.Host.RunFrame();
        Assert.InRange(anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 0f, 0.02f);
    }

    [Fact]
    public void EventAtPointThreeSecondsOfAClipAtHalfSpeedFiresAfterPointSixSecondsOfGameTime()
    {
        using var w = new TestWorld();
        var clip = new AnimationClip("pisca", 1f).Event(0.3f, "Pisca");
        var (anim, rec, _) = Make(new AnimatorController("c").State("s", clip));
        anim.speed = 0.5f;
        while (w.Runtime.Time.time + w.Host.FrameStep < 0.59f)
        {
            w.Host.RunFrame();
            Assert.Empty(rec.calls);
        }
        w.Host.RunSeconds(0.03f);
        var call = Assert.Single(rec.calls);
        Assert.InRange(float.Parse(call.Split('@')[1], System.Globalization.CultureInfo.InvariantCulture), 0.595f, 0.62f);
        w.Host.RunSeconds(2f);
        Assert.Single(rec.calls);
    }

    [Fact]
    public void StateSpeedAndAnimatorSpeedMultiply()
    {
        using var w = new TestWorld();
        var clip = new AnimationClip("s", 1f).Event(0.3f, "Pisca");
        var (anim, rec, _) = Make(new AnimatorController("c").State("s", clip, speed: 2f));
        anim.speed = 0.25f;   // 0.5 overall: 0.6 s again
        w.Host.RunSeconds(0.58f);
        Assert.Empty(rec.calls);
        w.Host.RunSeconds(0.04f);
        Assert.Single(rec.calls);
    }

    [Fact]
    public void TimeScaleZeroFreezesAnimatorsButNotUnscaledOnes()
    {
        using var w = new TestWorld();
        var clip = new AnimationClip("anda", 1f, loop: true).PositionX("", (0f, 0f), (1f, 10f)).Event(0.5f, "Pisca");
        var ctrl = new AnimatorController("c").State("anda", clip);
        var (anim, rec, go) = Make(ctrl);
        var (free, freeRec, freeGo) = Make(ctrl);
        free.updateMode = AnimatorUpdateMode.UnscaledTime;
        w.Host.RunSeconds(0.25f);
        float x = go.transform.localPosition.X;
        float norm = anim.GetCurrentAnimatorStateInfo(0).normalizedTime;

        Time.timeScale = 0f;
        w.Host.RunSeconds(2f);
        Assert.Equal(x, go.transform.localPosition.X);
        Assert.Equal(norm, anim.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Empty(rec.calls);
        Assert.Equal(2, freeRec.calls.Count);                         // the pause menu's spinner kept going
        Assert.NotEqual(x, freeGo.transform.localPosition.X);
    }

    [Fact]
    public void DisabledAnimatorStandsStillAndResumesWhereItWas()
    {
        using var w = new TestWorld();
        var clip = new AnimationClip("anda", 1f).PositionX("", (0f, 0f), (1f, 10f));
        var (anim, _, go) = Make(new AnimatorController("c").State("anda", clip));
        w.Host.RunSeconds(0.25f);
        anim.enabled = false;
        float x = go.transform.localPosition.X;
        w.Host.RunSeconds(0.5f);
        Assert.Equal(x, go.transform.localPosition.X);
        anim.enabled = true;
        w.Host.RunSeconds(0.25f);
        Assert.InRange(go.transform.localPosition.X, 4.8f, 5.2f);
    }

    [Fact]
    public void ReactivatedObjectStartsOverInTheDefaultStateUnlessAskedToKeepIt()
    {
        using var w = new TestWorld();
        var ctrl = new AnimatorController("c").State("a", Still("a", 1f), loop: true).State("b", Still("b", 1f), loop: true);
        foreach (bool keep in new[] { false, true })
        {
            var (anim, _, go) = Make(ctrl);
            anim.keepAnimatorStateOnDisable = keep;
            anim.Play("b");
            w.Host.RunFrame();
            go.SetActive(false);
            w.Host.RunFrame();
            go.SetActive(true);
            w.Host.RunFrame();
            Assert.Equal(keep ? "b" : "a", anim.GetCurrentStateName());
        }
    }

    [Fact]
    public void ControllerSwappedMidPlayStartsItsDefaultState()
    {
        using var w = new TestWorld();
        var first = new AnimatorController("um").State("x", Still("x", 1f), loop: true).State("y", Still("y", 1f), loop: true);
        var entrada = new AnimationClip("entrada", 1f).Scale("", (0f, 0.5f), (1f, 1f));
        var second = new AnimatorController("dois").State("saida", Still("saida", 1f)).State("entrada", entrada).Default("entrada");
        var (anim, _, go) = Make(first);
        anim.SetTrigger("nada");   // unknown: warned about, and forgotten with the controller
        anim.Play("y", 0, 0.5f);
        w.Host.RunFrames(5);

        anim.runtimeAnimatorController = second;
        Assert.Equal("entrada", anim.GetCurrentStateName());
        Assert.Equal(0f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.False(anim.IsTriggerSet("nada"));
        w.Host.RunFrame();
        Assert.InRange(go.transform.localScale.X, 0.5f, 0.52f);
        Assert.Equal(new[] { "saida", "entrada" }, Array.ConvertAll(anim.runtimeAnimatorController.animationClips, c => c.name));
        Assert.Equal(1f, anim.runtimeAnimatorController.animationClips[1].length);
    }

    [Fact]
    public void EndOfClipTransitionCarriesTheRestOfTheFrameIntoTheNextState()
    {
        using var w = new TestWorld();
        var troca = new AnimationClip("troca", 0.5f).Event(0.5f, "Marca", "fim");
        var idle = new AnimationClip("idle", 1f, loop: true).Event(0f, "Marca", "idle");
        var ctrl = new AnimatorController("c").State("troca", troca).State("idle", idle).OnEnd("troca", "idle");
        var (anim, rec, _) = Make(ctrl);
        w.Host.FrameStep = 0.2f;
        w.Host.RunFrames(2);
        Assert.Equal("troca", anim.GetCurrentStateName());
        w.Host.RunFrame();   // 0.6 s: the clip ended 0.1 s ago
        Assert.Equal("idle", anim.GetCurrentStateName());
        Assert.InRange(anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.099f, 0.101f);
        Assert.Equal(new[] { "Marca:fim", "Marca:idle" }, rec.calls);
    }

    [Fact]
    public void OneShotStateWithoutAnExitHoldsItsLastPose()
    {
        using var w = new TestWorld();
        var clip = new AnimationClip("cai", 0.5f).PositionY("", (0f, 3f), (0.5f, 0f));
        var (anim, _, go) = Make(new AnimatorController("c").State("cai", clip));
        w.Host.RunSeconds(2f);
        Assert.Equal(0f, go.transform.localPosition.Y);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f);
    }

    [Fact]
    public void LongFrameCrossingTwoEventsFiresBothOnceInOrder()
    {
        using var w = new TestWorld();
        var clip = new AnimationClip("s", 1f).Event(0.1f, "Marca", "a").Event(0.2f, "Conta", 7);
        var (_, rec, _) = Make(new AnimatorController("c").State("s", clip));
        w.Host.FrameStep = 0.3f;
        w.Host.RunFrame();
        Assert.Equal(new[] { "Marca:a", "Conta:7" }, rec.calls);
        w.Host.RunFrames(5);
        Assert.Equal(2, rec.calls.Count);
    }

    [Theory]
    [InlineData(1f / 60f)]   // ordinary frames
    [InlineData(0.3f)]       // frames longer than the clip
    public void LoopingClipFiresItsEventsOnEveryLap(float frame)
    {
        using var w = new TestWorld();
        var clip = new AnimationClip("gira", 0.25f, loop: true).Event(0f, "Marca", "inicio").Event(0.2f, "Marca", "quase");
        var (_, rec, _) = Make(new AnimatorController("c").State("gira", clip));
        w.Host.FrameStep = frame;
        int frames = (int)MathF.Round(1.2f / frame);
        w.Host.RunFrames(frames);
        double played = frames * (double)frame;
        int laps = (int)Math.Floor(played / 0.25);
        int expectInicio = laps + 1;                                    // 0, 0.25, 0.5, ...
        int expectQuase = (int)Math.Floor((played - 0.2) / 0.25) + 1;   // 0.2, 0.45, 0.7, ...
        Assert.Equal(expectInicio, rec.calls.FindAll(c => c == "Marca:inicio").Count);
        Assert.Equal(expectQuase, rec.calls.FindAll(c => c == "Marca:quase").Count);
    }

    [Fact]
    public void MissingEventMethodIsWarnedOncePerClipAndName()
    {
        using var w = new TestWorld();
        var clip = new AnimationClip("bate_" + Guid.NewGuid().ToString("N"), 0.1f, loop: true).Event(0.05f, "NaoExiste").Event(0.06f, "Pisca");
        var (_, rec, _) = Make(new AnimatorController("c").State("s", clip));
        w.Host.RunSeconds(1f);
        Assert.True(rec.calls.Count >= 9);   // the other event kept firing
        Assert.Single(Log.History, l => l.Contains(clip.name) && l.Contains("NaoExiste"));
    }

    [Fact]
    public void EventThatPlaysAnotherStateStopsTheOldClipsLaterEvents()
    {
        using var w = new TestWorld();
        var a = new AnimationClip("a", 1f).Event(0.1f, "PulaPara", "b").Event(0.2f, "Marca", "nunca");
        var b = new AnimationClip("b", 1f, loop: true).Event(0f, "Marca", "b");
        var (anim, rec, _) = Make(new AnimatorController("c").State("a", a).State("b", b));
        w.Host.FrameStep = 0.3f;
        w.Host.RunFrame();
        w.Host.FrameStep = 0.01f;
        w.Host.RunFrame();
        Assert.Equal("b", anim.GetCurrentStateName());
        Assert.Equal(new[] { "PulaPara:b", "Marca:b" }, rec.calls);
    }

    [Fact]
    public void CopiesPlayOnTheirOwnObjects()
    {
        using var w = new TestWorld();
        var clip = new AnimationClip("sobe", 1f).PositionY("Corpo", (0f, 0f), (1f, 1f));
        var ctrl = new AnimatorController("c").State("parado", Still("parado", 1f), loop: true).State("sobe", clip).AnyState("sobe", "sobe");
        var (anim, _, go) = Make(ctrl);
        new GameObject("Corpo").transform.SetParent(go.transform, false);
        w.Host.RunFrame();
        var copy = Object.Instantiate(go);
        var copyAnim = copy.GetComponent<Animator>();
        copyAnim.SetTrigger("sobe");
        w.Host.RunSeconds(0.5f);
        Assert.Equal(0f, go.transform.Find("Corpo").localPosition.Y);
        Assert.InRange(copy.transform.Find("Corpo").localPosition.Y, 0.45f, 0.55f);
        Assert.Equal("parado", anim.GetCurrentStateName());
    }

    [Fact]
    public void PlayOfAnUnknownStateWarnsAndKeepsPlaying()
    {
        using var w = new TestWorld();
        var (anim, _, _) = Make(new AnimatorController("c").State("a", Still("a", 1f), loop: true));
        anim.Play("inexistente");
        w.Host.RunFrame();
        Assert.Equal("a", anim.GetCurrentStateName());
        Assert.Contains(Log.History, l => l.Contains("inexistente"));
    }
}
