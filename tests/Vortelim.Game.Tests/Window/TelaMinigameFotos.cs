using Vortelim.Engine.Raylib;
using Vortelim.Game;
using Vortelim.Game.Tests.Match;

namespace Vortelim.Game.Tests.Window;

/// <summary>Picture-taking runs: only where a window can open (a DISPLAY, e.g. Xvfb) and when asked for with
/// VORTELIM_SHOTS (the folder for the pictures), so the ordinary test run does not open a window per picture.</summary>
public sealed class JanelaFactAttribute : FactAttribute
{
    public JanelaFactAttribute() => Skip = Janela.Motivo();
}

public static class Janela
{
    public static string Motivo()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return "no DISPLAY (start Xvfb and export DISPLAY)";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("VORTELIM_SHOTS"))) return "pictures not asked for (set VORTELIM_SHOTS to a folder)";
        return null;
    }
}

/// <summary>
/// Pictures of the minigame screen in a real window: during the banner, during play, with the give-up question and
/// with the result. They go to $VORTELIM_SHOTS (or a temp folder, named in the output):
///   DISPLAY=:99 VORTELIM_SHOTS=/tmp/fotos dotnet test tests/Vortelim.Game.Tests --filter TelaMinigameFotos
/// </summary>
[Collection("Game")]
public class TelaMinigameFotos
{
    sealed class Jogo : VortelimGame
    {
        public override void RegisterScenes(SceneCatalog catalog)
        {
            base.RegisterScenes(catalog);
            // A plain field to stand on until the scenery arrives: a camera and a sky.
            catalog.Register(Cenas.Corda, _ =>
            {
                var cam = new GameObject("Camera").AddComponent<Camera>();
                cam.orthographicSize = 5.4f;
                cam.backgroundColor = Util.HexToColor("8FD3FF");
                cam.transform.position = new Vector3(0, 0, -10);
                Kit.Figura("Chao", null, "plataforma_parque", new Vector3(0, -5.2f, 0), 0.04f, -5);
                new GameObject("JogoTeste").AddComponent<JogoTeste>();
            });
        }
    }

    [JanelaFact]
    public void Writes_pictures_of_the_banner_play_the_question_and_the_result()
    {
        var dir = Environment.GetEnvironmentVariable("VORTELIM_SHOTS");
        if (string.IsNullOrEmpty(dir)) dir = Path.Combine(Path.GetTempPath(), "vortelim-fotos-minigame");
        Directory.CreateDirectory(dir);
        var data = GameWorld.NewDataDir();
        var host = new WindowHost(new Jogo(), new RuntimeOptions { DataDir = data, PicturesDir = data, RethrowExceptions = true, Seed = 3 },
            new WindowOptions { Width = 1280, Height = 720, MaxFrames = 60 * 60 });
        int frame = 0, etapa = 0, marca = 0;
        var fotos = new List<string>();
        void Foto(string nome) { var p = Path.Combine(dir, nome + ".png"); ScreenCapture.CaptureScreenshot(p); fotos.Add(p); }
        host.AfterFrame = h =>
        {
            frame++;
            var gm = Instancias.GameManager;
            var mgm = Instancias.MiniGameManager;
            switch (etapa)
            {
                case 0 when gm != null && frame > 5:
                    gm.CriaTorneio(3);
                    gm.MiniGameAtual = Enuns.MiniGame.CORDA;
                    gm.IniciaMinigame(Vector3.Zero);
                    etapa = 1; break;
                case 1 when mgm != null && Instancias.TrocaTimes != null && Instancias.TrocaTimes.gameObject.activeSelf:
                    marca = frame; etapa = 2; break;
                case 2 when frame == marca + 40:
                    Foto("1_faixa"); etapa = 3; break;
                case 3 when mgm.clickInicio.transform.parent.gameObject.activeSelf:
                    marca = frame; etapa = 4; break;
                case 4 when frame == marca + 30:
                    Foto("2_toque"); marca = frame; etapa = 10; break;
                case 10 when frame == marca + 3:
                    mgm.clickInicio.ActionTrue(); mgm.Pontua(7); marca = frame; etapa = 5; break;
                case 5 when frame == marca + 90:
                    Foto("3_jogando"); mgm.QuerDesistir(); marca = frame; etapa = 6; break;
                case 6 when frame == marca + 30:
                    Foto("4_pergunta"); Time.timeScale = 1f; mgm.Continua(); marca = frame; etapa = 7; break;
                case 7 when frame == marca + 30:
                    mgm.MiniGameFinish(); mgm.TimeJogando.Pontua(4); mgm.MiniGameFinish(); marca = frame; etapa = 8; break;
                case 8 when frame == marca + 40:
                    Foto("5_resultado"); marca = frame; etapa = 9; break;
                case 9 when frame == marca + 10:
                    h.Runtime.QuitRequested = true; break;
            }
        };
        host.Run();
        host.Runtime.GetSystem<FrameCapture>().Flush();
        Console.WriteLine("pictures of the minigame screen: " + dir);
        GameWorld.DeleteDir(data);
        Assert.Equal(5, fotos.Count);
        foreach (var f in fotos) Assert.True(new FileInfo(f).Length > 10_000, f);
    }
}
