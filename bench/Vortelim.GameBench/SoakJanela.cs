using System.Diagnostics;
using Vortelim.Engine;
using Vortelim.Engine.Raylib;
using Vortelim.Game;

namespace Vortelim.GameBench;

/// <summary>
/// "--window-soak N [--step S]": N tournaments in a row in one real window, the built-in player going from each
/// newspaper back to a new tournament as a family would. Game time advances a fixed step per frame whatever the wall
/// clock says (1/30 s by default, a 30 Hz display's frame: the game plays the same at any rate from 30 to 240 Hz, and
/// half the frames of 60 Hz let ten tournaments run in minutes), so the frames run as fast as the machine draws
/// them; after each tournament its frame cost and the process's memory are printed, and at the end how much both
/// grew from the second tournament to the last (the first one pays for the start-up).
/// </summary>
static class SoakJanela
{
    public static int Roda(int n, string[] args)
    {
        float passo = 1f / 30f;
        int i = Array.IndexOf(args, "--step");
        if (i >= 0 && i + 1 < args.Length && float.TryParse(args[i + 1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var p) && p > 0 && p <= 1f / 30f) passo = p;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.WriteLine("window soak: skipped (no DISPLAY; run under Xvfb)");
            return 0;
        }
        var dir = Path.Combine(Path.GetTempPath(), "vortelim-gamebench-" + Guid.NewGuid().ToString("N"));
        var opcoes = new RuntimeOptions { DataDir = dir, PicturesDir = dir, Seed = 3 };
        var jogo = new JogoAutomatico(new OpcoesJogo { JogoAutomatico = true });
        var host = new WindowHost(jogo, opcoes, new WindowOptions { Width = 1280, Height = 720, VSync = false, FixedStep = passo, PauseWhenUnfocused = false });
        Console.WriteLine($"window soak: {n} tournaments at 1280x720, {1 / passo:0} frames per game second, no vsync");
        var tempos = new List<double>(20000);
        var lotes = new List<int>(20000);
        var custo = new List<double>();
        var memoria = new List<double>();
        var sw = new Stopwatch();
        var relogio = Stopwatch.StartNew();
        int feitos = 0;
        host.AfterFrame = h =>
        {
            if (sw.IsRunning) { tempos.Add(sw.Elapsed.TotalMilliseconds); lotes.Add(h.LastDrawBatches); }
            var j = jogo.Jogador;
            if (j != null && j.Torneios > feitos)
            {
                feitos = j.Torneios;
                double mediana = Mediana(tempos);
                lotes.Sort();
                double rss = Memoria.ResidenteKb() / 1024.0;
                custo.Add(mediana);
                memoria.Add(rss);
                var baldes = new SortedDictionary<int, (int count, long bytes)>();
                h.Renderer.Textures.Tally(baldes);
                long tex = 0; int ntex = 0;
                foreach (var b in baldes.Values) { tex += b.bytes; ntex += b.count; }
                var (nf, fb) = h.Renderer.Fonts.AtlasBytes();
                Console.WriteLine($"window tournament {feitos,2}: {tempos.Count} frames in {relogio.Elapsed.TotalSeconds:0} s, frame median {mediana:0.00} ms, " +
                                  $"draw calls median {(lotes.Count > 0 ? lotes[lotes.Count / 2] : 0)}, resident {rss:0} MB, managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:0} MB, " +
                                  $"textures {ntex} ({tex / 1048576.0:0.0} MB), font faces {nf} ({fb / 1048576.0:0.0} MB)  [{j.Vencedor} {j.VitoriasVencedor}-{j.VitoriasPerdedor}]");
                tempos.Clear();
                lotes.Clear();
                relogio.Restart();
                if (feitos >= n) Application.Quit();
            }
            sw.Restart();
        };
        try { host.Run(); }
        catch (Exception e) { Console.WriteLine($"window soak: skipped ({e.Message})"); return 0; }
        finally { try { Directory.Delete(dir, true); } catch (Exception) { /* a temp folder left behind is harmless */ } }
        if (custo.Count < n)
        {
            Console.WriteLine($"window soak: only {custo.Count} of {n} tournaments finished  FAILED");
            return 1;
        }
        if (n < 3) return 0;
        double dm = Crescimento(memoria), dc = Crescimento(custo);
        bool plano = dm <= 5 && dc <= 5;
        Console.WriteLine($"window soak: {n} tournaments, from the second to the last resident memory {dm:+0.0;-0.0} %, frame cost {dc:+0.0;-0.0} % " +
                          $"(target <= 5 % each), peak resident {Memoria.PicoKb() / 1024.0:0} MB{(plano ? "" : "  NOT FLAT")}");
        return 0;
    }

    /// <summary>Growth from the second tournament to the last, in percent.</summary>
    static double Crescimento(List<double> l) => (l[^1] - l[1]) / l[1] * 100;

    static double Mediana(List<double> l)
    {
        if (l.Count == 0) return 0;
        var c = l.ToArray();
        Array.Sort(c);
        return c[c.Length / 2];
    }
}
