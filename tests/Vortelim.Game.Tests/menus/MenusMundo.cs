using Vortelim.Game;

namespace Vortelim.Game.Tests.Menus;

/// <summary>The real game headless, with a minigame screen that is only its composer, so a spin's hand-over can be
/// seen without playing the minigame.</summary>
public sealed class MenusMundo : IDisposable
{
    public readonly GameWorld World;

    public MenusMundo(string firstScene = null, string dataDir = null, int seed = 7)
    {
        World = new GameWorld(c =>
        {
            c.Register(Cenas.TelaMinigame, _ => KitMenus.Composer(new GameObject("TelaMinigame")));
        }, firstScene, dataDir, seed);
    }

    public HeadlessHost Host => World.Host;
    public GameManager GM => Instancias.GameManager;

    public void Dispose() => World.Dispose();

    /// <summary>Starts the game and runs until the first screen stands with its strip and scenery.</summary>
    public GameManager Inicia()
    {
        var gm = World.Start();
        Host.RunUntil(() => Instancias.BotaoManager != null && Camera.main != null, 2, "the strip and the camera");
        Host.RunFrames(3);
        return gm;
    }

    public void VaiPara(Action pedido, string cena, float segundos = 3f)
    {
        pedido();
        Host.RunUntil(() => EstaEm(cena), segundos, cena);
        Host.RunFrames(3);
    }

    /// <summary>The screen whose main scene is <paramref name="cena"/> stands (its composer has announced itself).</summary>
    public static bool EstaEm(string cena) => TelaManager.TelaComposer != null && TelaManager.TelaComposer.gameObject.scene.path == cena;

    public GameObject Get(string path) => Host.Get(path);

    /// <summary>A tournament of <paramref name="total"/> rounds whose rounds are won, by walk-over, in this order.</summary>
    public void Rodadas(int total, params Enuns.Cores[] vencedores)
    {
        GM.CriaTorneio(total);
        foreach (var v in vencedores)
        {
            var (ganha, perde) = v == Enuns.Cores.VERMELHO ? (GM.timeVermelho, GM.timeAzul) : (GM.timeAzul, GM.timeVermelho);
            ganha.VencePorWO();
            perde.PerdePorWO();
            GM.Torneio.FimRodada();
        }
    }

    public Vector2 Ponto(GameObject go) => UiLocator.ScreenCenter(go);

    /// <summary>Presses a UI button by its object, and lets its press effect end.</summary>
    public void Toca(string path, float segundos = 0.6f)
    {
        Host.Tap(Ponto(Get(path)));
        Host.RunSeconds(segundos);
    }

    /// <summary>A finger drag from one object to another, held still over the target for a moment before letting go
    /// (as a player does), so the physics sees where it is.</summary>
    public void Arrasta(GameObject de, GameObject para) => Arrasta(Ponto(de), Ponto(para));

    public void Arrasta(Vector2 a, Vector2 b)
    {
        Host.PointerMove(a);
        Host.PointerDown(a);
        Host.RunFrame();
        for (int i = 1; i <= 12; i++)
        {
            Host.PointerMove(Vector2.Lerp(a, b, i / 12f));
            Host.RunFrame();
        }
        Host.RunFrames(4);
        Host.PointerUp(b);
        Host.RunFrames(2);
    }
}
