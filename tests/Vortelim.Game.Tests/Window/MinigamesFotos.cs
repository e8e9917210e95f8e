using Vortelim.Engine.Raylib;
using Vortelim.Game;

namespace Vortelim.Game.Tests.Window;

/// <summary>
/// A picture of each minigame being played in a real window, on the real minigame screen and scenery:
///   DISPLAY=:99 VORTELIM_SHOTS=/tmp/fotos dotnet test tests/Vortelim.Game.Tests --filter MinigamesFotos
/// </summary>
[Collection("Game")]
public class MinigamesFotos
{
    public static TheoryData<Enuns.MiniGame> Minigames => new(CatalogoMinigames.Todos.Select(d => d.MiniGame));

    [JanelaTheory]
    [MemberData(nameof(Minigames))]
    public void Writes_a_picture_of_the_minigame_in_play(Enuns.MiniGame minigame)
    {
        var dir = Environment.GetEnvironmentVariable("VORTELIM_SHOTS");
        if (string.IsNullOrEmpty(dir)) dir = Path.Combine(Path.GetTempPath(), "vortelim-fotos-minigames");
        Directory.CreateDirectory(dir);
        var data = GameWorld.NewDataDir();
        var host = new WindowHost(new VortelimGame(), new RuntimeOptions { DataDir = data, PicturesDir = data, RethrowExceptions = true, Seed = 5 },
            new WindowOptions { Width = 1280, Height = 720, MaxFrames = 60 * 40 });
        int frame = 0, etapa = 0, marca = 0;
        string foto = Path.Combine(dir, "minigame_" + minigame.ToString().ToLowerInvariant() + ".png");
        host.AfterFrame = h =>
        {
            frame++;
            var gm = Instancias.GameManager;
            var mgm = Instancias.MiniGameManager;
            switch (etapa)
            {
                case 0 when gm != null && frame > 10:
                    gm.CriaTorneio(3);
                    gm.MiniGameAtual = minigame;
                    gm.IniciaMinigame(Vector3.Zero);
                    etapa = 1; break;
                case 1 when mgm != null && mgm.clickInicio != null && mgm.clickInicio.transform.parent.gameObject.activeSelf:
                    mgm.clickInicio.ActionTrue(); marca = frame; etapa = 2; break;
                case 2 when frame == marca + 150:
                    ScreenCapture.CaptureScreenshot(foto); marca = frame; etapa = 3; break;
                case 3 when frame == marca + 5:
                    h.Runtime.QuitRequested = true; break;
            }
        };
        host.Run();
        host.Runtime.GetSystem<FrameCapture>().Flush();
        GameWorld.DeleteDir(data);
        Assert.True(File.Exists(foto) && new FileInfo(foto).Length > 10_000, foto);
    }
}

/// <summary>A picture-taking theory: only where a window can open and when VORTELIM_SHOTS asks for pictures.</summary>
public sealed class JanelaTheoryAttribute : TheoryAttribute
{
    public JanelaTheoryAttribute() => Skip = Janela.Motivo();
}
