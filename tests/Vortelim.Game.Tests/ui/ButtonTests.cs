using Vortelim.Game;

namespace Vortelim.Game.Tests.Ui;

[Collection("Game")]
public class ButtonTests
{
    sealed class Bouncer : SomClique
    {
        public int eventos, finais;
        public bool libera = true;
        public override void EventoClique() { base.EventoClique(); eventos++; }
        public override void ActionFinishClique() { finais++; if (libera) isBloqueado = false; }
    }

    sealed class Menu : ClickBounce
    {
        public int eventos, finais;
        public override void EventoClique() => eventos++;
        public override void ActionFinishClique() { finais++; isBloqueado = false; }
        public override void Init() { }
    }

    const string Tela = "Assets/_Scenes/Testes/Botoes.scene";

    static GameWorld World() => new(c => c.Register(Tela, s =>
    {
        var canvas = Kit.Canvas("Canvas");
        canvas.tag = "MainCanvas";
        var b = Kit.Ui("Bouncer", canvas.transform, new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        b.gameObject.AddComponent<Image>();
        b.gameObject.AddComponent<Bouncer>();
        var b2 = Kit.Ui("Bouncer2", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        b2.gameObject.AddComponent<Image>();
        b2.gameObject.AddComponent<Bouncer>();
        var m = Kit.Ui("Menu", canvas.transform, new Vector2(0.75f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        m.gameObject.AddComponent<Image>();
        Kit.Som(m.gameObject, "fanfare");
        m.gameObject.AddComponent<Menu>();
    }), firstScene: Tela);

    static void Press(GameWorld w, string path) => w.Host.Tap(w.Host.Get(path));

    [Fact]
    public void BounceRunsItsTwoStepsAndEndsExactlyAtItsOrigin()
    {
        using var w = World();
        w.Host.RunFrames(3);
        var go = w.Host.Get("Canvas/Bouncer");
        var b = go.GetComponent<Bouncer>();
        var origem = go.transform.localPosition;
        Press(w, "Canvas/Bouncer");
        Assert.Equal(1, b.eventos);
        Assert.True(AbstractCliqueBounce.isBloqueado);
        Assert.NotEqual(origem, go.transform.localPosition);     // it jumped
        w.Host.RunUntil(() => b.finais == 1, 5, "the end of the bounce");
        Assert.Equal(origem, go.transform.localPosition);
        Assert.False(AbstractCliqueBounce.isBloqueado);
    }

    [Fact]
    public void APressUnderTheSetLockIsDroppedAndTheTwoLocksAreIndependent()
    {
        using var w = World();
        w.Host.RunFrames(3);
        var b1 = w.Host.Get("Canvas/Bouncer").GetComponent<Bouncer>();
        var b2 = w.Host.Get("Canvas/Bouncer2").GetComponent<Bouncer>();
        var menu = w.Host.Get("Canvas/Menu").GetComponent<Menu>();
        Press(w, "Canvas/Bouncer");
        Press(w, "Canvas/Bouncer2");                 // dropped: the global lock is set
        Press(w, "Canvas/Menu");                     // the menu lock is another lock
        Assert.Equal(1, menu.eventos);
        Assert.Equal(0, b2.eventos);
        w.Host.RunUntil(() => b1.finais == 1 && menu.finais == 1, 5, "both presses to finish");
        w.Host.RunFrames(30);
        Assert.Equal((0, 0), (b2.eventos, b2.finais));
        Press(w, "Canvas/Bouncer2");                 // lock free again: accepted
        Assert.Equal(1, b2.eventos);
    }

    [Fact]
    public void MenuButtonWaitsForItsSoundWhenItHasNoPressAnimation()
    {
        using var w = World();
        w.Host.RunFrames(3);
        var menu = w.Host.Get("Canvas/Menu").GetComponent<Menu>();
        float comprimento = menu.GetComponent<AudioSource>().clip.length;
        Press(w, "Canvas/Menu");
        Assert.True(menu.GetComponent<AudioSource>().isPlaying);
        w.Host.RunSeconds(comprimento * 0.5f);
        Assert.Equal(0, menu.finais);
        w.Host.RunSeconds(comprimento * 0.5f + 0.1f);
        Assert.Equal(1, menu.finais);
    }

    /// <summary>Presses the first bouncer at <paramref name="hz"/>: how high it rose over where it rests (screen
    /// pixels, as drawn) and how long until its action ran, in seconds.</summary>
    static (float apice, float segundos, List<float> subidas) Salto(int hz)
    {
        using var w = World();
        w.Host.RunFrames(3);
        w.Host.FrameStep = 1f / hz;
        var go = w.Host.Get("Canvas/Bouncer");
        var b = go.GetComponent<Bouncer>();
        float chao = go.transform.position.Y;
        var subidas = new List<float>();
        var ponto = UiLocator.ScreenCenter(go);
        w.Host.PointerMove(ponto);
        w.Host.PointerDown(ponto);
        int quadros = 0;
        while (b.finais == 0 && quadros < 10 * hz)
        {
            w.Host.RunFrame();
            if (quadros == 0) w.Host.PointerUp(ponto);
            quadros++;
            subidas.Add(go.transform.position.Y - chao);
        }
        Assert.Equal(1, b.finais);
        return (subidas.Max(), (quadros - 1) / (float)hz, subidas);
    }

    [Fact]
    public void OnA60HzScreenTheBounceMovesByItsSpeedEveryFrameAsTuned()
    {
        var (_, _, subidas) = Salto(60);
        // On the canvas the speed is a displacement per frame: 2.5 up at the press, then 9.8/60 less every frame.
        Assert.Equal(2.5f, subidas[0], 4);
        Assert.Equal(2.5f + (2.5f - 9.8f / 60f), subidas[1], 4);
        Assert.Equal(2.5f + (2.5f - 9.8f / 60f) + (2.5f - 2f * 9.8f / 60f), subidas[2], 4);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    [InlineData(240)]
    public void ABounceRisesAsHighAndLastsAsLongOnAnyScreen(int hz)
    {
        var (apice60, tempo60, _) = Salto(60);
        var (apice, tempo, subidas) = Salto(hz);
        Assert.InRange(apice, apice60 * 0.95f, apice60 * 1.05f);
        Assert.InRange(tempo, tempo60 * 0.95f, tempo60 * 1.05f);
        // And it is drawn gliding, never jumping further in a frame than a 60 Hz frame would take it.
        for (int i = 1; i < subidas.Count; i++) Assert.True(MathF.Abs(subidas[i] - subidas[i - 1]) <= 2.5f * MathF.Max(1f, 60f / hz) + 1e-3f);
    }

    [Fact]
    public void ABounceFinishesAlsoWhileGameTimeIsStopped()
    {
        using var w = World();
        w.Host.RunFrames(3);
        var b = w.Host.Get("Canvas/Bouncer").GetComponent<Bouncer>();
        Time.timeScale = 0f;
        Press(w, "Canvas/Bouncer");
        w.Host.RunUntil(() => b.finais == 1, 5, "the bounce under a stopped clock");
        Assert.False(AbstractCliqueBounce.isBloqueado);
    }
}
