using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames;

/// <summary>
/// The real game, headless, on the minigame screen of a 3-round tournament with one of our minigames drawn. The
/// screen's avatar is fitted here with what the avatar's own scene data gives it: a body collider that the jump and
/// duck move, a shield named "escudo" raised left or right, and a throw whose release calls the avatar's event.
/// </summary>
public sealed class MundoMinigames : IDisposable
{
    public readonly GameWorld world;
    public readonly GameManager gm;

    public MundoMinigames(Enuns.MiniGame minigame, int seed = 7)
    {
        world = new GameWorld(seed: seed);
        gm = world.Start();
        gm.CriaTorneio(3);
        gm.MiniGameAtual = minigame;
        gm.IniciaMinigame(new Vector3(0, 0, 120));
        Host.RunUntil(() => Instancias.MiniGameManager != null, 3, "the minigame screen");
        // The scenery's camera (visible height 11.25, centred on the origin) until the scenery scene exists.
        if (Camera.main == null)
        {
            var cam = new GameObject("Main Camera").AddComponent<Camera>();
            cam.gameObject.tag = "MainCamera";
            cam.orthographicSize = 5.625f;
            cam.transform.position = new Vector3(0f, 0f, -10f);
        }
        Host.RunUntil(() => Instancias.MiniGameManager?.minigameBase != null && Instancias.PersonagemAnimado != null, 3, "the minigame");
        Host.RunFrames(2);
        // The real avatar: its own jump, duck, shield and throw, with the colliders they move.
    }

    public void Dispose() => world.Dispose();

    public HeadlessHost Host => world.Host;
    public MiniGameManager Mgm => Instancias.MiniGameManager;
    public TimeJogadores Jogando => Mgm.TimeJogando;
    public TimeJogadores Outro => Jogando == gm.TimeAzul ? gm.TimeVermelho : gm.TimeAzul;
    public GameObject Obj(string caminho) => Host.Find(caminho, includeInactive: true);
    public GameObject Overlay => Obj("CanvasMinigame/Inicio");
    public bool ResultadoAberto => Obj("CanvasMinigame/Popups/Placar").activeInHierarchy;

    /// <summary>Banner, start overlay, first tap: the turn runs.</summary>
    public void IniciaTurno()
    {
        Host.RunUntil(() => Overlay.activeInHierarchy, 5, "the start overlay");
        Host.Tap(UiLocator.ScreenCenter(Obj("CanvasMinigame/Inicio/IconeToque")));
        Host.RunUntil(() => Mgm.IsLiberado, 1, "play to open");
    }

    /// <summary>Presses an on-screen button of the minigame by its object.</summary>
    public void Aperta(string nome) => Host.Tap(GameObject.Find(nome));

    /// <summary>Runs the turn to its end with a player acting every frame; the end is the turn passing to the other
    /// team (the banner of the second turn).</summary>
    public void JogaAteFim(Action jogador, float segundos)
    {
        var time = Jogando;
        float fim = (float)Host.Runtime.Time.time + segundos;
        while (Mgm.TimeJogando == time && !ResultadoAberto)
        {
            jogador?.Invoke();
            Host.RunFrame();
            if (Host.Runtime.Time.time > fim) throw new TimeoutException("the turn did not end");
        }
    }

    /// <summary>The give-up question, then "no".</summary>
    public void PerguntaENao()
    {
        Mgm.QuerDesistir();
        Host.RunFrames(2);
        Host.Tap(UiLocator.ScreenCenter(Obj("CanvasMinigame/Popups/Desiste/Painel/Nao")));
    }
}
