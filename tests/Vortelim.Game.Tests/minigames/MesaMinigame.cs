using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames;

/// <summary>
/// A bench for one minigame scene: a small stand-in of the minigame screen (camera, match flow, clock, scenery,
/// avatar, the team playing and its points label), with the minigame's own scene loaded on top as the match would.
/// The test drives the turn as the match does (set-up, first tap, pause, time out) and plays through the host.
/// </summary>
public sealed class MesaMinigame : IDisposable
{
    public const string CenaMesa = "Testes/MesaMinigame.scene";
    public const float TamanhoCamera = 6f;

    /// <summary>The match flow with the hooks a test needs: open or close play and count the turn's endings.</summary>
    public sealed class ManagerDeTeste : MiniGameManager
    {
        bool liberadoAntes;
        public int Fins;

        public override void Awake() => Instancias.MiniGameManager = this;

        public void Libera(bool valor) { isLiberado = valor; liberadoAntes = valor; }

        public void Joga(TimeJogadores time) => timeJogando = time;

        // The controller ends the turn by closing play; the bench closes it only through Libera.
        public override void LateUpdate()
        {
            if (liberadoAntes && !isLiberado) Fins++;
            liberadoAntes = isLiberado;
        }
    }

    sealed class Rotulo : ITextLabel { public string text { get; set; } }

    public readonly GameWorld World;
    public readonly ManagerDeTeste Manager;
    public readonly TimeJogadores Time;
    public AbstractMinigameBase Controller { get; private set; }

    public HeadlessHost Host => World.Host;

    public MesaMinigame(string cenaMinigame, Action<Transform> extra = null, int seed = 7)
    {
        World = new GameWorld(c => c.Register(CenaMesa, _ => Monta(extra)), CenaMesa, seed: seed);
        Host.RunFrame();
        Manager = (ManagerDeTeste)Instancias.MiniGameManager;
        Time = Object.FindObjectOfType<TimeJogadores>();
        Time.TimeEmCampo();
        Manager.Joga(Time);
        SceneManager.LoadScene(cenaMinigame, LoadSceneMode.Additive);
        Host.RunUntil(() => Object.FindObjectOfType<AbstractMinigameBase>() != null, 2, "the minigame's controller");
        Controller = Object.FindObjectOfType<AbstractMinigameBase>();
        Host.RunFrame();
        // What the controller's base does on its creation and first frame, where the match's base is not in yet.
        if (Manager.minigameBase == null)
        {
            Manager.SetMiniGameBase(Controller);
            Instancias.PersonagemAnimado.IAnimatorListener = Controller;
            Controller.ConfigInitMinigame();
        }
    }

    static void Monta(Action<Transform> extra)
    {
        var cam = new GameObject("Camera");
        cam.tag = "MainCamera";
        cam.transform.position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>().orthographicSize = TamanhoCamera;

        var tela = new GameObject("TelaMinigame");
        tela.AddComponent<ManagerDeTeste>();
        Instancias.TimeRound = tela.AddComponent<TimeRound>();
        Instancias.CenarioManager = tela.AddComponent<CenarioManager>();
        var placar = tela.AddComponent<PlacarTime>();
        placar.complemento = new Rotulo();
        placar.numeroAcertos = new Rotulo();

        var avatar = new GameObject("Avatar");
        Instancias.PersonagemAnimado = avatar.AddComponent<PersonagemAnimado>();
        extra?.Invoke(avatar.transform);

        var time = new GameObject("TimeAzul");
        var t = time.AddComponent<TimeJogadores>();
        t.enumCor = Enuns.Cores.AZUL;
        for (int i = 0; i < 3; i++)
        {
            var j = new GameObject("Jogador" + i);
            j.transform.SetParent(time.transform, false);
            var jogador = j.AddComponent<JogadorTime>();
            jogador.personagem = (Enuns.Personagem)i;
            t.jogadores.Add(jogador);
        }
    }

    /// <summary>The team-swap banner has ended: the controller sets the turn up behind the start overlay.</summary>
    public void PreparaTurno() => Controller.StartGame();

    /// <summary>The first tap of the turn: play opens.</summary>
    public void Toque()
    {
        Manager.Libera(true);
        Controller.LateStartGame();
    }

    public void Pausa()
    {
        Manager.Libera(false);
        Controller.EventPause();
    }

    public void Continua()
    {
        Manager.Libera(true);
        Controller.EventContinue();
    }

    /// <summary>The clock has reached zero.</summary>
    public void FimDoTempo() => Controller.TimeFinish();

    /// <summary>Screen point of a world point through the bench's camera.</summary>
    public static Vector2 Tela(Vector3 mundo)
    {
        var s = Camera.main.WorldToScreenPoint(mundo);
        return new Vector2(s.X, s.Y);
    }

    public void Dispose() => World.Dispose();
}
