using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames;

/// <summary>
/// The real game, headless, brought to the minigame screen with a drawn minigame: the real match flow, clock,
/// avatar (whose animations move the ship and fire the shooting events), bench and banner, with the minigame's own
/// scene opened over it. The test plays turns as a player would: waits for the banner, taps to start, presses.
/// </summary>
public sealed class MesaMinigame : IDisposable
{
    public readonly GameWorld World;
    public readonly GameManager Gm;
    int turnos;
    bool placarAntes;

    public HeadlessHost Host => World.Host;
    public MiniGameManager Mgm => Instancias.MiniGameManager;
    public AbstractMinigameBase Controller => Mgm.minigameBase;
    public TimeJogadores Time => Mgm.TimeJogando;
    /// <summary>Turns ended so far (each end passes the turn on to the other team, or closes the round).</summary>
    public int Fins => turnos;

    public MesaMinigame(Enuns.MiniGame jogo, int seed = 7)
    {
        World = new GameWorld(seed: seed);
        Gm = World.Start();
        Gm.CriaTorneio(3);
        Gm.MiniGameAtual = jogo;
        Gm.IniciaMinigame(new Vector3(0, 0, 120));
        Host.RunUntil(() => Mgm != null && Mgm.minigameBase != null, 3, "the minigame's controller");
        Host.RunFrames(2);
    }

    GameObject Obj(string caminho) => Host.Find(caminho, includeInactive: true);

    /// <summary>Waits for the banner to go and the start overlay to show: the controller has set the turn up.</summary>
    public void PreparaTurno()
    {
        Host.RunUntil(() => Obj("CanvasMinigame/Inicio").activeInHierarchy, 6, "the start overlay");
        turnos = 0;
        Host.RunFrame();
    }

    /// <summary>The first tap of the turn, on the overlay.</summary>
    public void Toque()
    {
        Host.Tap(UiLocator.ScreenCenter(Obj("CanvasMinigame/Inicio/IconeToque")));
        Assert.True(Mgm.IsLiberado);
    }

    /// <summary>The back button's question: play and game time stop.</summary>
    public void Pausa()
    {
        Mgm.QuerDesistir();
        Host.RunFrame();
    }

    /// <summary>The no answer: game time runs again at once, play resumes half a second later.</summary>
    public void Continua()
    {
        Host.Tap(UiLocator.ScreenCenter(Obj("CanvasMinigame/Popups/Desiste/Painel/Nao")));
        Host.RunSeconds(MiniGameManager.EsperaContinua + 0.05f);
    }

    /// <summary>Runs the frames until the clock has run out (it counts only while play is open).</summary>
    public void EsperaFimDoTempo() => Host.RunUntil(() => !Instancias.TimeRound.ActiveLoop, 62, "the clock running out");

    /// <summary>Runs one frame, noting the end of the turn (the match moves on to the next turn or the result).</summary>
    public void Quadro()
    {
        var round = Mgm.RoundAtual;
        Host.RunFrame();
        bool placar = Obj("CanvasMinigame/Popups/Placar").activeInHierarchy;
        if (round != Mgm.RoundAtual || (placar && !placarAntes)) turnos++;
        placarAntes = placar;
    }

    public void Quadros(float segundos)
    {
        for (int i = 0; i < (int)(segundos * 60); i++) Quadro();
    }

    /// <summary>The points of one turn on a fresh bench: set up, a second of the start overlay, the first tap, then
    /// <paramref name="joga"/> plays it.</summary>
    public static int PontosDeUmTurno(Func<MesaMinigame> mesa, Action<MesaMinigame> joga)
    {
        using var m = mesa();
        m.PreparaTurno();
        m.Host.RunSeconds(1f);
        m.Toque();
        var time = m.Time;
        joga(m);
        return time.Pontos;
    }

    /// <summary>Screen point of a world point through the minigame's camera.</summary>
    public static Vector2 Tela(Vector3 mundo)
    {
        var s = Camera.main.WorldToScreenPoint(mundo);
        return new Vector2(s.X, s.Y);
    }

    public void Dispose() => World.Dispose();
}
