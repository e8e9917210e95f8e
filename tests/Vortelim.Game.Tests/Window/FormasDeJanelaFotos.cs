using Vortelim.Engine.Raylib;
using Vortelim.Game;
using Vortelim.Game.Tests.Layout;

namespace Vortelim.Game.Tests.Window;

/// <summary>
/// Pictures of the screens in real windows of other shapes: the team screen and the donut race (ship in the top lane)
/// at 4:3 and 21:9, or, with VORTELIM_SHOTS_ALL set, every stop of the shape walk. They go to
/// $VORTELIM_SHOTS/WxH/ (the Xvfb screen must be at least 2560×1080):
///   DISPLAY=:99 VORTELIM_SHOTS=/tmp/fotos dotnet test tests/Vortelim.Game.Tests --filter FormasDeJanelaFotos
/// </summary>
[Collection("Game")]
public class FormasDeJanelaFotos
{
    static readonly string[] Principais = { "selecao_cheia", "donuts_jogo_cima" };

    [JanelaTheory]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void Writes_pictures_of_the_team_screen_and_the_donut_race(int largura, int altura)
    {
        var dir = Path.Combine(Environment.GetEnvironmentVariable("VORTELIM_SHOTS"), $"{largura}x{altura}");
        Directory.CreateDirectory(dir);
        bool todas = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("VORTELIM_SHOTS_ALL"));
        var data = GameWorld.NewDataDir();
        var host = new WindowHost(new VortelimGame(), new RuntimeOptions { DataDir = data, PicturesDir = data, RethrowExceptions = true, Seed = 11 },
            new WindowOptions { Width = largura, Height = altura, MaxFrames = 60 * 600, PauseWhenUnfocused = false });
        IEnumerator<object> passos = null;
        int espera = 0;
        PasseioTelas.Ate ate = null;
        float limite = 0;
        var fotos = new List<string>();
        host.AfterFrame = h =>
        {
            passos ??= new PasseioTelas(h.Runtime).Passos().GetEnumerator();
            if (espera > 0) { espera--; return; }
            if (ate != null)
            {
                if (!ate.Condicao()) { if ((limite -= h.Runtime.Time.unscaledDeltaTime) < 0) throw new TimeoutException("waiting for " + ate.Oque); return; }
                ate = null;
            }
            while (passos.MoveNext())
            {
                switch (passos.Current)
                {
                    case int n: espera = n - 1; return;
                    case PasseioTelas.Ate a: ate = a; limite = a.Segundos * 4; return;
                    case PasseioTelas.Parada p when todas || Principais.Contains(p.Nome):
                        var foto = Path.Combine(dir, p.Nome + ".png");
                        ScreenCapture.CaptureScreenshot(foto);
                        fotos.Add(foto);
                        espera = 1;
                        // The two asked for are taken: the rest of the walk is not needed.
                        if (!todas && fotos.Count == Principais.Length) passos = Enumerable.Empty<object>().GetEnumerator();
                        return;
                }
            }
            h.Runtime.QuitRequested = true;
        };
        host.Run();
        host.Runtime.GetSystem<FrameCapture>().Flush();
        Console.WriteLine("pictures of the screens at " + largura + "x" + altura + ": " + dir);
        GameWorld.DeleteDir(data);
        Assert.True(fotos.Count >= Principais.Length, $"{fotos.Count} pictures");
        foreach (var f in fotos) Assert.True(new FileInfo(f).Length > 10_000, f);
    }
}
