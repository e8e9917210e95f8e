using Vortelim.Engine.Raylib;
using Vortelim.Game;

namespace Vortelim.Game.Tests.Window;

/// <summary>
/// A picture of every wordless hint in a real window, taken while its hand is halfway through the gesture: the
/// roulette's flick on team selection and on the scoreboard, each minigame's gesture on its first start overlay, the
/// basketball throw and the slingshot's aim during play, and the bench seat of a rested player while the one playing
/// is tired:
///   DISPLAY=:99 VORTELIM_SHOTS=/tmp/fotos dotnet test tests/Vortelim.Game.Tests --filter DicasFotos
/// </summary>
[Collection("Game")]
public class DicasFotos
{
    public static TheoryData<string> Casos => new()
    {
        "roleta_selecao", "roleta_placar", "corda", "basquete", "bexiga", "donuts", "estilingue",
    };

    /// <summary>One step of a run: it waits for its condition, then acts (and may take a picture).</summary>
    sealed record Passo(Func<bool> pronto, Action faz);

    [JanelaTheory]
    [MemberData(nameof(Casos))]
    public void Writes_pictures_of_the_hints(string caso)
    {
        var dir = Environment.GetEnvironmentVariable("VORTELIM_SHOTS");
        if (string.IsNullOrEmpty(dir)) dir = Path.Combine(Path.GetTempPath(), "vortelim-fotos-dicas");
        Directory.CreateDirectory(dir);
        var data = GameWorld.NewDataDir();
        var host = new WindowHost(new VortelimGame(), new RuntimeOptions { DataDir = data, PicturesDir = data, RethrowExceptions = true, Seed = 5 },
            new WindowOptions { Width = 1280, Height = 720, MaxFrames = 60 * 60 });
        var fotos = new List<string>();
        int frame = 0, marca = 0;
        void Foto(string nome)
        {
            var p = Path.Combine(dir, "dica_" + nome + ".png");
            ScreenCapture.CaptureScreenshot(p);
            fotos.Add(p);
        }
        // Halfway through the gesture: the hand has come in, pressed, and is on its way.
        Passo Meio(Func<DicaGesto> dica, string nome)
        {
            int visivel = -1;
            return new Passo(() =>
            {
                var d = dica();
                if (d == null || !d.Visivel) return false;
                if (visivel < 0) visivel = frame;
                return frame >= visivel + (int)(60 * (0.5f + (d.gesto == DicaGesto.Gesto.TOQUE ? 0.1f : d.tempoIda * 0.5f)));
            }, () => { Foto(nome); marca = frame; });
        }
        Passo Espera(int quadros) => new(() => frame >= marca + quadros, () => { });

        var gm0 = (Func<GameManager>)(() => Instancias.GameManager);
        var passos = new List<Passo> { new(() => gm0() != null && frame > 10, () => { }) };
        if (caso == "roleta_selecao")
        {
            passos.Add(new(() => true, () => gm0().IniciaMenuSelecao(false)));
            passos.Add(new(() => Instancias.MenuSelecao != null && Instancias.Roleta != null, () => marca = frame));
            passos.Add(new(() => frame > marca + 20, () => EnchePorVoo(Instancias.MenuSelecao)));
            passos.Add(Meio(() => Object.FindObjectOfType<DicaRoleta>()?.dica, caso));
        }
        else if (caso == "roleta_placar")
        {
            passos.Add(new(() => true, () =>
            {
                var gm = gm0();
                gm.CriaTorneio(3);
                gm.timeVermelho.VencePorWO();
                gm.timeAzul.PerdePorWO();
                gm.Torneio.FimRodada();
            }));
            passos.Add(Meio(() => TelaAtual.telaAtual == Enuns.Tela.MENU_PLACAR ? Object.FindObjectOfType<DicaRoleta>()?.dica : null, caso));
        }
        else
        {
            var minigame = Enum.Parse<Enuns.MiniGame>(caso.ToUpperInvariant());
            passos.Add(new(() => true, () =>
            {
                var gm = gm0();
                gm.CriaTorneio(3);
                gm.MiniGameAtual = minigame;
                gm.IniciaMinigame(Vector3.Zero);
            }));
            passos.Add(Meio(() => Object.FindObjectOfType<DicaInicial>()?.dica, "inicio_" + caso));
            passos.Add(Espera(3));
            passos.Add(new(() => true, () => Instancias.MiniGameManager.clickInicio.ActionTrue()));
            if (minigame is Enuns.MiniGame.BASQUETE or Enuns.MiniGame.ESTILINGUE)
                passos.Add(Meio(() => Object.FindObjectOfType<GestoMinigame>()?.dica, caso));
            if (minigame == Enuns.MiniGame.CORDA)
            {
                // The player on the field wears out: a rested friend's seat pulses under the tapping hand.
                passos.Add(Espera(3));
                passos.Add(new(() => true, () => { for (int i = 0; i < 16; i++) Instancias.MiniGameManager.NovaJogada(); }));
                passos.Add(Meio(() => Object.FindObjectOfType<DicaBanco>()?.dica, "banco"));
            }
        }
        passos.Add(new(() => true, () => marca = frame));
        passos.Add(Espera(5));
        int passo = 0;
        host.AfterFrame = h =>
        {
            frame++;
            while (passo < passos.Count && passos[passo].pronto())
            {
                passos[passo].faz();
                passo++;
            }
            if (passo == passos.Count) h.Runtime.QuitRequested = true;
        };
        host.Run();
        host.Runtime.GetSystem<FrameCapture>().Flush();
        GameWorld.DeleteDir(data);
        Assert.True(passo == passos.Count, $"{caso}: stopped at step {passo} of {passos.Count}");
        foreach (var f in fotos) Assert.True(File.Exists(f) && new FileInfo(f).Length > 10_000, f);
    }

    /// <summary>The first six figures fly to the six slots, as if the players had dropped them there.</summary>
    static void EnchePorVoo(MenuSelecao menu)
    {
        var vagas = menu.selecaoAzul.Concat(menu.selecaoVermelho).ToList();
        for (int i = 0; i < vagas.Count; i++) menu.jogadores[i].GoToVaga(vagas[i]);
    }
}
