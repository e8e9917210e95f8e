using Vortelim.Game;

namespace Vortelim.Game.Tests.Ui;

/// <summary>The carousel under a real finger: a full-screen touch area with a <see cref="ScrollRect"/>, and an inner
/// box with items every 300 units (0, 300, 600, 900), limits 0 and −900.</summary>
[Collection("Game")]
public class ScrollRectTests : IDisposable
{
    const string Cena = "Assets/_Scenes/Testes/Scroll.scene";
    readonly GameWorld world;

    public ScrollRectTests()
    {
        world = new GameWorld(c => c.Register(Cena, _ =>
        {
            var canvas = Kit.Canvas("Canvas");
            var area = Kit.Cheio("Area", canvas.transform).gameObject;
            area.AddComponent<Image>().color = new Color(0, 0, 0, 0);
            var scroll = area.AddComponent<ScrollRect>();
            scroll.limitLeft = 0f;
            scroll.limitRight = -900f;
            var box = new GameObject("Caixa") { tag = ScrollRect.TagCaixa };
            for (int i = 0; i < 4; i++) Kit.Obj("Item" + i, box.transform, new Vector3(300 * i, 0, 0));
        }), Cena);
        Host.RunFrames(2);
    }

    public void Dispose() => world.Dispose();

    HeadlessHost Host => world.Host;
    ScrollRect Scroll => Host.Find("Canvas/Area").GetComponent<ScrollRect>();
    Transform Caixa => Host.Find("Caixa").transform;

    [Fact]
    public void Dragging_moves_the_box_with_the_finger_and_stops_exactly_at_a_limit()
    {
        Host.Drag(new Vector2(800, 300), new Vector2(600, 300), steps: 4);
        Assert.Equal(-200f, Caixa.localPosition.X, 3);

        // Dragging right past the left limit puts the box on it, y and z at 0, and damps the push.
        Caixa.localPosition = new Vector3(-10, 5, 1);
        Host.PointerMove(new Vector2(600, 300));
        Host.PointerDown(new Vector2(600, 300));
        Host.RunFrame();
        Host.PointerMove(new Vector2(700, 300));
        Host.RunFrame();
        Assert.Equal(new Vector3(0, 0, 0), Caixa.localPosition);
        Assert.Equal(75f, Scroll.forcaX, 3);
        Host.PointerUp(new Vector2(700, 300));
        Host.RunFrames(2);
        Assert.Equal(0f, Caixa.localPosition.X, 3);
    }

    [Theory]
    [InlineData(-260f, -300f)]   // nearest item 300
    [InlineData(-420f, -300f)]
    [InlineData(-480f, -600f)]
    [InlineData(-150f, 0f)]      // two equally near: the first child wins
    public void A_release_without_a_throw_settles_on_the_nearest_item(float solta, float repouso)
    {
        Caixa.localPosition = new Vector3(solta, 0, 0);
        Host.PointerMove(new Vector2(600, 300));
        Host.PointerDown(new Vector2(600, 300));
        Host.RunFrame();
        Host.PointerUp(new Vector2(600, 300));
        Host.RunFrame();
        Assert.True(Scroll.sliding);
        Host.RunFrames(600);
        Assert.Equal(repouso, Caixa.localPosition.X, 0);
        Assert.True(MathF.Abs(Scroll.forcaX) < 0.05f);
    }

    /// <summary>A finger sweeping left at 1200 px/s for 1/6 s and lifting, at <paramref name="hz"/>: how far the row
    /// glides (its lowest x), where it comes to rest and after how many seconds it is within a pixel of that.</summary>
    (float longe, float repouso, float segundos) Arremesso(int hz)
    {
        Host.FrameStep = 1f / hz;
        const float velocidade = 1200f;
        int quadros = hz / 6;
        Host.PointerMove(new Vector2(1000, 300));
        Host.PointerDown(new Vector2(1000, 300));
        Host.RunFrame();
        for (int i = 1; i <= quadros; i++)
        {
            Host.PointerMove(new Vector2(1000 - velocidade * i / hz, 300));
            Host.RunFrame();
        }
        Host.PointerUp(new Vector2(1000 - velocidade * (quadros + 1) / hz, 300));
        var xs = new List<float>();
        for (int i = 0; i < 10 * hz; i++) { Host.RunFrame(); xs.Add(Caixa.localPosition.X); }
        float fim = xs[^1];
        int assentou = xs.Count;
        while (assentou > 0 && MathF.Abs(xs[assentou - 1] - fim) < 1f) assentou--;
        return (xs.Min(), fim, assentou / (float)hz);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    [InlineData(240)]
    public void A_throw_glides_as_far_and_as_long_and_rests_on_the_same_item_on_any_screen(int hz)
    {
        var (longe60, repouso60, tempo60) = Arremesso(60);
        Caixa.localPosition = Vector3.Zero;
        Host.RunFrames(2);
        var (longe, repouso, tempo) = Arremesso(hz);
        Assert.Equal(repouso60, repouso, 0);
        Assert.InRange(longe, longe60 * 1.05f, longe60 * 0.95f);      // both negative: the row travels left
        Assert.InRange(tempo, tempo60 * 0.95f, tempo60 * 1.05f);
    }

    [Fact]
    public void A_throw_glides_on_after_the_release_and_never_leaves_the_limits()
    {
        var xs = new List<float>();
        Host.PointerMove(new Vector2(1000, 300));
        Host.PointerDown(new Vector2(1000, 300));
        Host.RunFrame();
        Host.PointerMove(new Vector2(900, 300));
        Host.RunFrame();
        Host.PointerMove(new Vector2(700, 300));
        Host.RunFrame();
        Host.PointerUp(new Vector2(550, 300));     // the finger still flying left as it lifts
        Host.RunFrame();
        Assert.Equal(-300f, Caixa.localPosition.X, 3);
        Assert.Equal(-180f, Scroll.forcaX, 3);
        for (int i = 0; i < 600; i++) { Host.RunFrame(); xs.Add(Caixa.localPosition.X); }
        // Nothing stops the glide at the release: the row first travels well past where the finger left it.
        Assert.True(xs.Min() < -500f);
        Assert.All(xs, x => Assert.InRange(x, -900f, 0f));
        Assert.Equal(0f, xs[^1] % 300f, 0);
    }
}
