using System.Numerics;
using Vortelim.Engine;

namespace Vortelim.Engine.Tests.Animation;

[Collection(AnimationCollection.Name)]
public class AnimationClipTests
{
    /// <summary>Shaped like the renderers and UI graphics the clips drive: a colour property and a picture field.</summary>
    sealed class Tinted : Behaviour
    {
        public Color color { get; set; } = Color.white;
        public string sprite;
        public float fillAmount = 1f;
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 2.5f)]
    [InlineData(Ease.Smooth, 0.25f, 1.5625f)]
    [InlineData(Ease.In, 0.25f, 0.625f)]
    [InlineData(Ease.Out, 0.25f, 4.375f)]
    [InlineData(Ease.Constant, 0.99f, 0f)]
    [InlineData(Ease.Linear, -1f, 0f)]    // before the first key: its value
    [InlineData(Ease.Linear, 3f, 10f)]    // after the last key: its value
    public void CurveShapesItsSegments(Ease ease, float t, float expected)
    {
        var c = new AnimationCurve().Key(1f, 10f).Key(0f, 0f, ease);   // keys may come in any order
        Assert.Equal(expected, c.Evaluate(t), 4);
    }

    static (GameObject root, Animator anim) Rig(AnimationClip clip)
    {
        var root = new GameObject("Carta");
        var fundo = new GameObject("Fundo");
        fundo.transform.SetParent(root.transform, false);
        var avatar = new GameObject("Avatar");
        avatar.transform.SetParent(fundo.transform, false);
        avatar.AddComponent<Tinted>();
        var anim = root.AddComponent<Animator>();
        anim.runtimeAnimatorController = new AnimatorController("c").State("s", clip);
        return (root, anim);
    }

    [Fact]
    public void CurvesDriveTransformColourActiveFlagPictureAndMembersOfDescendants()
    {
        using var w = new TestWorld();
        var clip = new AnimationClip("mostra", 1f)
            .Position("Fundo", (0f, Vector3.Zero), (1f, new Vector3(2, 4, 0)))
            .RotationZ("Fundo/Avatar", (0f, 0f), (1f, 720f))
            .Scale("Fundo/Avatar", Ease.Smooth, (0f, 0f), (1f, 1f))
            .Color("Fundo/Avatar", (0f, Color.black), (1f, Color.white))
            .Alpha("Fundo/Avatar", (0f, 1f), (1f, 0f))
            .Active("Fundo", (0f, true), (0.75f, false))
            .Sprite("Fundo/Avatar", (0f, "quadro1"), (0.5f, "quadro2"))
            .Float("Fundo/Avatar", "fillAmount", (0f, 0f), (1f, 1f));
        var (root, _) = Rig(clip);
        var fundo = root.transform.Find("Fundo");
        var avatar = root.transform.Find("Fundo/Avatar");
        var tinted = avatar.GetComponent<Tinted>();

        w.Host.FrameStep = 0.25f;
        w.Host.RunFrame();
        Assert.Equal(new Vector3(0.5f, 1f, 0f), fundo.localPosition);
        Assert.Equal(180f, avatar.localEulerAngles.Z, 3);            // Euler angles as given: two turns over the clip
        Assert.Equal(0.15625f, avatar.localScale.X, 4);
        Assert.Equal(avatar.localScale.X, avatar.localScale.Z);
        Assert.Equal(0.25f, tinted.color.r, 4);
        Assert.Equal(0.75f, tinted.color.a, 4);                      // the alpha curve replaced the colour's alpha
        Assert.Equal("quadro1", tinted.sprite);
        Assert.Equal(0.25f, tinted.fillAmount, 4);
        Assert.True(fundo.gameObject.activeSelf);

        w.Host.RunFrame();
        Assert.Equal("quadro2", tinted.sprite);
        w.Host.RunFrame();
        Assert.False(fundo.gameObject.activeSelf);
    }

    [Fact]
    public void GameCodeMayMoveWhatTheClipLeavesAlone()
    {
        using var w = new TestWorld();
        var clip = new AnimationClip("balanca", 1f, loop: true).PositionX("", (0f, 0f), (1f, 1f));
        var (root, _) = Rig(clip);
        root.transform.localPosition = new Vector3(0, 7, 3);
        w.Host.RunSeconds(0.5f);
        Assert.Equal(7f, root.transform.localPosition.Y);
        Assert.Equal(3f, root.transform.localPosition.Z);
    }

    [Fact]
    public void CurvesOnMissingTargetsAreReportedOnceAndTheRestStillPlays()
    {
        using var w = new TestWorld();
        var clip = new AnimationClip("falta_" + Guid.NewGuid().ToString("N"), 1f)
            .PositionX("Sumiu", (0f, 0f), (1f, 1f))
            .Color("Fundo", (0f, Color.black))            // Fundo has no colour
            .Sprite("Fundo/Avatar", (0f, 42.ToString()))
            .Reference("Fundo/Avatar", "sprite", (0f, new object()))   // wrong picture type
            .PositionX("Fundo", (0f, 0f), (1f, 1f));
        var (root, _) = Rig(clip);
        w.Host.RunSeconds(0.5f);
        Assert.InRange(root.transform.Find("Fundo").localPosition.X, 0.45f, 0.55f);
        Assert.Equal(3, Log.History.FindAll(l => l.Contains(clip.name)).Count);
    }

    [Fact]
    public void LengthDefaultsToTheLastKeyOrEvent()
    {
        Assert.Equal(0.8f, new AnimationClip("a").PositionX("", (0f, 0f), (0.5f, 1f)).Event(0.8f, "X").length);
        Assert.Equal(2f, new AnimationClip("b", 2f).PositionX("", (0f, 0f), (0.5f, 1f)).length);
    }

    [Fact]
    public void PlayingAllocatesNothingPerFrame()
    {
        using var w = new TestWorld();
        var clip = new AnimationClip("respira", 0.5f, loop: true)
            .Position("Fundo", Ease.Smooth, (0f, Vector3.Zero), (0.5f, Vector3.One))
            .Color("Fundo/Avatar", (0f, Color.black), (0.5f, Color.white))
            .Sprite("Fundo/Avatar", (0f, "a"), (0.25f, "b"))
            .Float("Fundo/Avatar", "fillAmount", (0f, 0f), (0.5f, 1f));
        // What the rest of the runtime spends on its own is the baseline; animators must add nothing to it.
        w.Host.RunFrames(10);
        long t0 = GC.GetAllocatedBytesForCurrentThread();
        w.Host.RunFrames(120);
        long baseline = GC.GetAllocatedBytesForCurrentThread() - t0;
        for (int i = 0; i < 20; i++) Rig(clip);
        w.Host.RunFrames(10);   // bindings are made on the first frames
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Host.RunFrames(120);
        Assert.Equal(baseline, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
