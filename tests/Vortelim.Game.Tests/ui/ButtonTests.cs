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
