using Vortelim.Game;

namespace Vortelim.Game.Tests.Match;

/// <summary>A minigame controller for the tests: a 40 s turn that ends as soon as the clock runs out, and a log of
/// every call the match makes into it.</summary>
public sealed class JogoTeste : AbstractMinigameBase
{
    public const float Turno = 40f;
    public readonly List<string> chamadas = new();
    public int timeFinish;

    public override void EventoAnimacao() => chamadas.Add(nameof(EventoAnimacao));
    public override void StartGame() => chamadas.Add(nameof(StartGame));
    public override void LateStartGame() => chamadas.Add(nameof(LateStartGame));
    public override void EventPause() => chamadas.Add(nameof(EventPause));
    public override void EventContinue() => chamadas.Add(nameof(EventContinue));

    public override void ConfigInitMinigame()
    {
        chamadas.Add(nameof(ConfigInitMinigame));
        Instancias.TimeRound.SetListener(this, Turno);
    }

    public override void TimeFinish()
    {
        timeFinish++;
        chamadas.Add(nameof(TimeFinish));
        Instancias.MiniGameManager.MiniGameFinish();
    }

    public int Conta(string chamada) => chamadas.Count(c => c == chamada);
}

/// <summary>The real game, headless, brought to the minigame screen of a 3-round tournament with the test
/// minigame registered as the rope jump's scene.</summary>
public sealed class MundoMinigame : IDisposable
{
    public readonly GameWorld world;
    public readonly GameManager gm;

    public MundoMinigame(int seed = 7, string dataDir = null)
    {
        world = new GameWorld(c => c.Register(Cenas.Corda, _ => new GameObject("JogoTeste").AddComponent<JogoTeste>()), seed: seed, dataDir: dataDir);
        gm = world.Start();
        gm.CriaTorneio(3);
        gm.MiniGameAtual = Enuns.MiniGame.CORDA;
        gm.IniciaMinigame(new Vector3(0, 0, 120));
        Host.RunUntil(() => Jogo != null && Jogo.Conta(nameof(JogoTeste.ConfigInitMinigame)) == 1, 3, "the test minigame");
    }

    public void Dispose() => world.Dispose();

    public HeadlessHost Host => world.Host;
    public MiniGameManager Mgm => Instancias.MiniGameManager;
    public JogoTeste Jogo => Object.FindObjectOfType<JogoTeste>();
    public TimeRound Relogio => Instancias.TimeRound;
    public PopupMiniGame Popups => Instancias.PopupMiniGame;
    public int Rodadas => gm.Torneio.ContRodadas;

    public GameObject Obj(string caminho) => Host.Find(caminho, includeInactive: true);
    public GameObject Overlay => Obj("CanvasMinigame/Inicio");
    public GameObject Faixa => Instancias.TrocaTimes.gameObject;
    public string TextoRelogio => Obj("CanvasMinigame/Relogio/Placa/Tempo").GetComponent<Text>().text;
    public string TextoPontos => Obj("CanvasMinigame/Pontos/Numero").GetComponent<Text>().text;
    public string TextoFaixa => Instancias.TrocaTimes.txtNomeTime.text;
    public GameObject Resultado => Obj("CanvasMinigame/Popups/Placar");
    public GameObject Pergunta => Obj("CanvasMinigame/Popups/Desiste");

    /// <summary>Waits for the banner to finish and the start overlay to show.</summary>
    public void EsperaInicio() => Host.RunUntil(() => Overlay.activeInHierarchy, 5, "the start overlay");

    /// <summary>The player's first tap, on the overlay.</summary>
    public void Toca() => Host.Tap(Obj("CanvasMinigame/Inicio/IconeToque"));

    /// <summary>One whole turn: banner, first tap, points, the clock running out.</summary>
    public void JogaTurno(int pontos)
    {
        EsperaInicio();
        Toca();
        Mgm.Pontua(pontos);
        int fins = Jogo.timeFinish;
        Host.RunUntil(() => Jogo.timeFinish > fins, JogoTeste.Turno + 2, "the end of the turn");
    }

    public void Aperta(string caminho) => Host.Tap(Obj(caminho));
}
