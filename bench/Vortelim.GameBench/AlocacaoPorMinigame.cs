using Vortelim.Engine;
using Vortelim.Game;

namespace Vortelim.GameBench;

/// <summary>
/// Bytes allocated per frame of live play in each minigame, our code's and the physics library's apart. Each
/// minigame is drawn on a fresh 3-round tournament and played by the built-in player for one whole round (both
/// teams' turns), counting the frames that begin and end with play open; a first round of every minigame, in a host
/// of its own, warms the compiled code up.
/// </summary>
static class AlocacaoPorMinigame
{
    public sealed class Figura
    {
        public Enuns.MiniGame minigame;
        public long frames, bytes, bytesFisica;
        public double PorQuadro => frames > 0 ? bytes / (double)frames : 0;
        public double FisicaPorQuadro => frames > 0 ? bytesFisica / (double)frames : 0;
    }

    /// <summary>"allocated per frame during play, by minigame:" and one "NAME N B" entry each.</summary>
    public static void Imprime()
    {
        foreach (var d in CatalogoMinigames.Todos) Joga(d.MiniGame, 11);
        var figuras = new List<Figura>();
        foreach (var d in CatalogoMinigames.Todos) figuras.Add(Joga(d.MiniGame, 3));
        Console.WriteLine("allocated per frame during play, by minigame: " +
            string.Join(", ", figuras.Select(f => $"{f.minigame} {f.PorQuadro:0.0} B")) +
            $" (the game's own code averaged over a round, target 0 B each: what is left comes with a turn's start or a first showing, not with frames; {figuras.Sum(f => f.frames)} frames of play)");
        Console.WriteLine("  the physics library's share per frame: " +
            string.Join(", ", figuras.Select(f => $"{f.minigame} {f.FisicaPorQuadro:0.0} B")) + " (target < 16 B)");
    }

    /// <summary>One round of <paramref name="minigame"/>: bytes on the frames in which play was open.</summary>
    public static Figura Joga(Enuns.MiniGame minigame, int seed)
    {
        var dir = Path.Combine(Path.GetTempPath(), "vortelim-gamebench-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(new VortelimGame(), new RuntimeOptions { DataDir = dir, Seed = seed });
        var f = new Figura { minigame = minigame };
        try
        {
            host.RunUntil(() => Instancias.GameManager != null, 5, "the game manager");
            var gm = Instancias.GameManager;
            gm.CriaTorneio(3);
            gm.MiniGameAtual = minigame;
            gm.IniciaMinigame(new System.Numerics.Vector3(0, 0, 120));
            JogadorAutomatico.Instala(host.Runtime);
            host.RunUntil(() => Instancias.MiniGameManager != null, 5, "the minigame screen");
            int limite = (int)(240 / host.FrameStep);
            for (int i = 0; i < limite && TelaAtual.telaAtual == Enuns.Tela.MINIGAME; i++)
            {
                bool jogando = Instancias.MiniGameManager is { IsLiberado: true };
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                long p0 = Physics2D.LibraryAllocatedBytes;
                host.RunFrame();
                // A frame in which the turn ended (its result, records and banners) is the screen moving on, not play.
                if (!jogando || Instancias.MiniGameManager is not { IsLiberado: true }) continue;
                f.bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
                f.bytesFisica += Physics2D.LibraryAllocatedBytes - p0;
                f.frames++;
            }
        }
        finally
        {
            host.Dispose();
            try { Directory.Delete(dir, true); } catch (Exception) { /* a temp folder left behind is harmless */ }
        }
        // The library's bytes are part of every frame's; the game's share is the rest.
        f.bytes -= f.bytesFisica;
        return f;
    }
}
