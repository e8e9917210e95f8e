using Vortelim.Game;

namespace Vortelim.Game.Tests.Newspaper;

/// <summary>
/// The real game headless with stand-ins for the screens this area does not own: a scoreboard screen between
/// rounds, and a menu strip whose previous, next and save buttons get the newspaper's components.
/// </summary>
public sealed class JornalMundo : IDisposable
{
    public readonly GameWorld World;
    public readonly string PicturesDir = Path.Combine(Path.GetTempPath(), "vortelim-pictures-" + Guid.NewGuid().ToString("N"));

    public JornalMundo(int seed = 7)
    {
        World = new GameWorld(c =>
        {
            c.Register(Cenas.MenuPlacar, _ => new GameObject("MenuPlacar").AddComponent<TelaComposer>());
            c.Register(Cenas.Cenario, _ => new GameObject("Cenario"));
            c.Register(Cenas.BotoesMenu, _ => Faixa());
        }, seed: seed);
        World.Runtime.Options.PicturesDir = PicturesDir;
        Gm = World.Start();
        Host.RunFrames(3);
    }

    static void Faixa()
    {
        var canvas = Kit.Canvas("Faixa", 20);
        var esq = Kit.Imagem("Anterior", canvas.transform, "btn_anterior", new Vector2(0, 0.5f), new Vector2(120, 0), new Vector2(140, 140), raycast: true);
        var dir = Kit.Imagem("Proximo", canvas.transform, "btn_proximo", new Vector2(1, 0.5f), new Vector2(-120, 0), new Vector2(140, 140), raycast: true);
        var salvar = Kit.Imagem("Salvar", canvas.transform, "btn_salvar", new Vector2(1, 1), new Vector2(-120, -120), new Vector2(140, 140), raycast: true);
        JornalBotoes.Instala(esq.gameObject, dir.gameObject, salvar.gameObject);
    }

    public GameManager Gm { get; }
    public HeadlessHost Host => World.Host;
    public JornalManager Jornal => Instancias.JornalManager;

    /// <summary>Plays a tournament of <paramref name="rodadas"/> planned rounds by its operations: each entry is the
    /// round's winner and minigame; the last one must end it.</summary>
    public void Torneio(int rodadas, params (Enuns.Cores vencedor, Enuns.MiniGame minigame)[] jogo)
    {
        Gm.CriaTorneio(rodadas);
        foreach (var (vencedor, minigame) in jogo)
        {
            Gm.ConfiguraMinigame();
            var v = vencedor == Enuns.Cores.AZUL ? Gm.TimeAzul : Gm.TimeVermelho;
            var p = vencedor == Enuns.Cores.AZUL ? Gm.TimeVermelho : Gm.TimeAzul;
            v.VencePorWO();
            p.PerdePorWO();
            Gm.MiniGameAtual = minigame;
            Gm.Torneio.FimRodada();
            Host.RunFrames(20);
        }
        Assert.True(Gm.Torneio.IsFinish());
    }

    /// <summary>Waits for the newspaper (or gallery) screen to be up and its page composed.</summary>
    public JornalManager EsperaTela(Enuns.Tela tela)
    {
        Host.RunUntil(() => TelaAtual.telaAtual == tela && Jornal != null && Jornal.isActiveAndEnabled && FrameStarted(), 3, tela.ToString());
        Host.RunFrames(2);
        return Jornal;
    }

    bool FrameStarted() => DataBase.GetEdicaoAtual() > 0 || TelaAtual.telaAtual == Enuns.Tela.GALERIA;

    public Jornal PaginaAtiva() => Jornal.jornais.Single(j => j.activeSelf).GetComponent<Jornal>();

    public void Dispose()
    {
        World.Dispose();
        GameWorld.DeleteDir(PicturesDir);
    }
}
