/*
 * Measures two ways of drawing on one frozen moment of a game. Mede plays until the 700th live
 * frame and does all the timing inside that single AfterFrame callback, so the game stands still
 * while laps of renderer draws, DrawTexturePro calls and empty frames alternate. Chamadas turns
 * the recorded quads into raylib calls, also for Program.RaylibPuro, and CpuRasterizador is read
 * around the laps. Diferencas then compares screenshots through Compara, the callback quits the
 * game, and Mede prints from the captured variables once Run has returned.
 */
using System.Diagnostics;
using System.Numerics;
using Vortelim.Engine;
using Vortelim.Engine.Raylib;
using Vortelim.Game;

namespace Vortelim.GameBench;

/// <summary>
/// One frame of play drawn over and over in the same window, in turns: by the game's renderer (its draw list built
/// and drawn, as every frame), then by the plainest raylib calls over the same textures (a DrawTexturePro per
/// recorded picture). Taking turns puts both under the same load of a shared machine, which two runs one after
/// the other do not. With VORTELIM_BATCH_DUMP set it also prints the frame's textures in drawing order and its
/// large quads.
/// </summary>
static class QuadroLadoALado
{
    /// <summary>
    /// The first draw of each lap is left out, so both ways of drawing give 15 x 39 = 585 samples;
    /// the empty frames, a quarter as many per lap, give 15 x 9 = 135.
    /// </summary>
    const int Voltas = 15, PorVolta = 40;

    public static void Mede()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.WriteLine("one frame drawn in turns: skipped (no DISPLAY)");
            return;
        }
        var dir = Path.Combine(Path.GetTempPath(), "vortelim-gamebench-" + Guid.NewGuid().ToString("N"));
        var jogo = new JogoAutomatico(new OpcoesJogo { JogoAutomatico = true });
        var host = new WindowHost(jogo, new RuntimeOptions { DataDir = dir, PicturesDir = dir, Seed = 3 },
            new WindowOptions { Width = 1280, Height = 720, VSync = false, FixedStep = 1f / 60f, PauseWhenUnfocused = false });
        int jogados = 0;
        var doJogo = new List<double>();
        var puro = new List<double>();
        var vazio = new List<double>();
        var montagem = new List<double>();
        var proprio = new List<double>();
        // tela starts at 1 so the divisions in the report hold until the real window size is
        // known.
        double cobertos = 0, misturados = 0, tela = 1;
        int lotesJogo = 0, lotesPuro = 0, quadsJogo = 0;
        string minigame = "";
        long rasterJogo = 0, rasterPuro = 0;
        ((int n, int max) cut, (int n, int max) tinted) diferentes = ((-1, 0), (-1, 0));
        host.AfterFrame = h =>
        {
            bool jogando = TelaAtual.telaAtual == Enuns.Tela.MINIGAME && Instancias.MiniGameManager is { IsLiberado: true };
            if (!jogando) return;
            // Only live frames are counted. Recording goes on after the 699th, so the list is
            // complete when the 700th reaches this callback.
            if (++jogados == 699) h.Renderer.Recording = new List<DrawnQuad>(512);
            if (jogados != 700) return;
            var gravados = h.Renderer.Recording;
            // gravados still points at the list, so the renderer must let go of it before the
            // timed draws, which would otherwise record into it as well.
            h.Renderer.Recording = null;
            minigame = Instancias.GameManager?.MiniGameAtual.ToString() ?? "";
            // No copies are needed, unlike in Program.RaylibPuro: the game's textures are still
            // loaded in this window.
            var chamadas = Chamadas(gravados);
            if (Environment.GetEnvironmentVariable("VORTELIM_BATCH_DUMP") != null)
            {
                // Runs of equal textures are folded: ids 5, 5, 5, 7 print as 5 with x3, then 7
                // with x1. The start value stands for no texture yet.
                uint last = uint.MaxValue; int run = 0;
                var sb = new System.Text.StringBuilder("textures in order:");
                foreach (var q in gravados)
                {
                    if (q.Texture.Id == last) { run++; continue; }
                    if (run > 0) sb.Append($"x{run}");
                    sb.Append($" {q.Texture.Id}:{q.Texture.Width}x{q.Texture.Height}"); last = q.Texture.Id; run = 1;
                }
                // The loop writes a count only when the texture changes, so the last run's count
                // is added here.
                Console.WriteLine(sb + $"x{run}");
                var sc = new System.Text.StringBuilder("quads with their screen area (tex:alpha:pixels):");
                foreach (var q in gravados)
                {
                    // The shoelace formula over the four corners, which also holds for rotated
                    // quads; Abs drops the sign that mirrored ones give. A 200 by 150 quad is
                    // 30000 pixels, above the limit, and prints as 30k.
                    double a = Math.Abs((q.TL.X * q.BL.Y - q.BL.X * q.TL.Y) + (q.BL.X * q.BR.Y - q.BR.X * q.BL.Y) + (q.BR.X * q.TR.Y - q.TR.X * q.BR.Y) + (q.TR.X * q.TL.Y - q.TL.X * q.TR.Y)) * 0.5;
                    if (a > 20000) sc.Append($" {q.Texture.Id}:{q.Color.A}:{a / 1000:0}k@({q.TL.X:0},{q.TL.Y:0})-({q.BR.X:0},{q.BR.Y:0})");
                }
                Console.WriteLine(sc);
            }
            var fundo = h.Renderer.LastClear;
            var sw = new Stopwatch();
            var rt = h.Runtime;
            for (int v = 0; v < Voltas; v++)
            {
                // The counters are read outside the inner loops, so reading /proc is in no frame
                // time.
                long r0 = CpuRasterizador();
                for (int i = 0; i < PorVolta; i++)
                {
                    sw.Restart();
                    h.Renderer.Draw(rt);
                    // The first draw after a change of turns is left out, as it follows the other
                    // way's work. The game's own share is build time less the time in driver
                    // calls.
                    if (i > 0) { doJogo.Add(sw.Elapsed.TotalMilliseconds); montagem.Add(h.Renderer.LastBuildMs); proprio.Add(h.Renderer.LastBuildMs - h.Renderer.LastDriverMs); }
                }
                lotesJogo = h.LastDrawBatches;
                cobertos = h.Renderer.LastFillPixels; misturados = cobertos - h.Renderer.LastOpaqueFillPixels;
                tela = (double)Raylib_cs.Raylib.GetScreenWidth() * Raylib_cs.Raylib.GetScreenHeight();
                quadsJogo = h.LastQuads;
                // One reading ends the game's turn and starts the bare one, so no thread time
                // between them is lost.
                long r1 = CpuRasterizador();
                rasterJogo += r1 - r0;
                for (int i = 0; i < PorVolta; i++)
                {
                    sw.Restart();
                    Raylib_cs.Raylib.BeginDrawing();
                    Raylib_cs.Raylib.ClearBackground(fundo);
                    foreach (var c in chamadas) Raylib_cs.Raylib.DrawTexturePro(c.t, c.src, c.dst, Vector2.Zero, c.ang, c.c);
                    Raylib_cs.Raylib.EndDrawing();
                    if (i > 0) puro.Add(sw.Elapsed.TotalMilliseconds);
                }
                rasterPuro += CpuRasterizador() - r1;
                // Counts changes of texture, which is why the report does not call the number draw
                // calls.
                lotesPuro = TrocasDeTextura(chamadas);
                for (int i = 0; i < PorVolta / 4; i++)
                {
                    sw.Restart();
                    Raylib_cs.Raylib.BeginDrawing();
                    Raylib_cs.Raylib.ClearBackground(fundo);
                    Raylib_cs.Raylib.EndDrawing();
                    if (i > 0) vazio.Add(sw.Elapsed.TotalMilliseconds);
                }
            }
            // Comes after all laps because it switches parts of the renderer off while it works.
            diferentes = Diferencas(h);
            Application.Quit();
        };
        try { host.Run(); }
        catch (Exception e) { Console.WriteLine($"one frame drawn in turns: skipped ({e.Message})"); return; }
        finally { try { Directory.Delete(dir, true); } catch (Exception) { } }
        // Guards the medians below: Mediana cannot take an empty list, and the other lists are
        // filled in the same laps.
        if (doJogo.Count == 0) { Console.WriteLine("one frame drawn in turns: no frame of play"); return; }
        double mj = Mediana(doJogo), mp = Mediana(puro);
        Console.WriteLine($"one frame of play ({minigame}) drawn in turns in one window, {doJogo.Count} times each: the game's renderer median {mj:0.00} ms " +
                          $"({lotesJogo} draw calls, {quadsJogo} quads), bare raylib DrawTexturePro median {mp:0.00} ms ({lotesPuro} texture changes); ratio {mj / mp:0.00} (target <= 0.8)");
        double mm = Mediana(montagem), mo = Mediana(proprio);
        Console.WriteLine($"  the game's frame: {mm:0.00} ms until its batch is handed over ({mo:0.00} ms of it the game's own work, {mm - mo:0.00} ms the driver's draw calls), " +
                          "then the flush and present; " +
                          $"pixels painted {cobertos / tela:0.00}x the window, {misturados / tela:0.00}x of them blended");
        // Zero means no such threads were found. The division is by all 15 x 40 = 600 frames,
        // first draws included, because the counter spans them: 3e9 ns come to 5.00 ms.
        if (rasterJogo > 0)
            Console.WriteLine($"  the driver's drawing threads, on the CPU per frame: the game's {rasterJogo / 1e6 / (Voltas * PorVolta):0.00} ms, " +
                              $"bare raylib's {rasterPuro / 1e6 / (Voltas * PorVolta):0.00} ms (summed over its threads)");
        Console.WriteLine($"  a frame that only clears and presents, in the same turns: median {Mediana(vazio):0.00} ms (what neither can save)");
        // -1 is the starting value, which remains when Diferencas has not returned a result.
        if (diferentes.cut.n >= 0)
        {
            Console.WriteLine($"  the same frame drawn whole (nothing left out under opaque pictures, no picture in strips): {diferentes.cut.n} pixels differ by more than one level");
            Console.WriteLine($"  its tinted pictures graded through the shader instead of from textures with the tint made in: {diferentes.tinted.n} pixels " +
                              $"differ by more than one level, by {diferentes.tinted.max} at most (at the edges of bright pictures, where grading before filtering clips)");
        }
    }

    /// <summary>The frame drawn three ways: whole (nothing left out under opaque pictures, no picture in strips) with
    /// its tinted pictures graded through the shader; cut, with the same shader; and as the game draws it, tinted
    /// pictures from textures with their tint made in. For each pair, how many pixels differ by more than one level in
    /// a channel, and the largest difference.</summary>
    static unsafe ((int n, int max) cut, (int n, int max) tinted) Diferencas(WindowHost h)
    {
        var quadros = new Raylib_cs.Image[3];
        int atual = 0;
        try
        {
            // These switches are static and so hold for every renderer in the process, hence the
            // finally block that turns them on again.
            RaylibFrameRenderer.Occlusion = RaylibFrameRenderer.Strips = RaylibFrameRenderer.TintedTextures = false;
            // The shader draws tinted pictures from their untinted textures, which may not be made yet at this size:
            // a few frames first, for any made on another core to arrive.
            for (int i = 0; i < 10; i++) { h.Renderer.Draw(h.Runtime); Thread.Sleep(20); }
            // The lambda reads atual when it runs, so setting atual before a draw chooses the
            // slot. It is attached after the warm-up draws, whose screenshots would overwrite one
            // another without being freed.
            h.Renderer.BeforePresent = () => quadros[atual] = Raylib_cs.Raylib.LoadImageFromScreen();
            h.Renderer.Draw(h.Runtime);
            RaylibFrameRenderer.Occlusion = RaylibFrameRenderer.Strips = true;
            atual = 1;
            h.Renderer.Draw(h.Runtime);
            RaylibFrameRenderer.TintedTextures = true;
            atual = 2;
            h.Renderer.Draw(h.Runtime);
        }
        finally
        {
            RaylibFrameRenderer.Occlusion = RaylibFrameRenderer.Strips = RaylibFrameRenderer.TintedTextures = true;
            h.Renderer.BeforePresent = null;
        }
        // Each pair differs in one respect: 0 and 1 in occlusion and strips, 1 and 2 in where the
        // tint is applied.
        var r = (Compara(quadros[0], quadros[1]), Compara(quadros[1], quadros[2]));
        // The pixels are unmanaged memory that Compara reads through pointers, so they are freed
        // only after both comparisons.
        foreach (var q in quadros) Raylib_cs.Raylib.UnloadImage(q);
        return r;
    }

    /// <summary>
    /// Both images must have the same size and four bytes per pixel, since x alone sets the bounds.
    /// Alpha is skipped. Pixels (10,20,30) and (10,22,29) differ by 2 and count; a difference of 1
    /// only enters max.
    /// </summary>
    static unsafe (int n, int max) Compara(Raylib_cs.Image x, Raylib_cs.Image y)
    {
        var a = (byte*)x.Data; var b = (byte*)y.Data;
        int n = x.Width * x.Height, d = 0, max = 0;
        for (int i = 0; i < n; i++)
        {
            int m = 0;
            for (int c = 0; c < 3; c++) m = Math.Max(m, Math.Abs(a[4 * i + c] - b[4 * i + c]));
            if (m > 1) d++;
            max = Math.Max(max, m);
        }
        return (d, max);
    }

    /// <summary>
    /// The first call counts as a change: textures 3, 3, 5, 3 give 3.
    /// </summary>
    static int TrocasDeTextura(List<(Raylib_cs.Texture2D t, Raylib_cs.Rectangle src, Raylib_cs.Rectangle dst, float ang, Raylib_cs.Color c)> l)
    {
        int n = 0; uint last = uint.MaxValue;
        foreach (var c in l) if (c.t.Id != last) { n++; last = c.t.Id; }
        return n;
    }

    /// <summary>Each recorded quad as DrawTexturePro's source rectangle, destination, angle and tint, drawn from the
    /// game's own textures or from the copies in <paramref name="copias"/> (by the game's texture id).</summary>
    internal static List<(Raylib_cs.Texture2D t, Raylib_cs.Rectangle src, Raylib_cs.Rectangle dst, float ang, Raylib_cs.Color c)> Chamadas(
        List<DrawnQuad> quads, Dictionary<uint, Raylib_cs.Texture2D> copias = null)
    {
        var l = new List<(Raylib_cs.Texture2D, Raylib_cs.Rectangle, Raylib_cs.Rectangle, float, Raylib_cs.Color)>();
        foreach (var d in quads)
        {
            // When copies are given they must include every recorded id, as a missing key throws.
            var t = copias != null ? copias[d.Texture.Id] : d.Texture;
            var tl = d.TL; var tr = d.TR; var bl = d.BL;
            // Texture coordinates are fractions and raylib wants pixels: U0 0.25 and U1 0.75 on a
            // 256 pixel wide texture give x 64 and width 128.
            var src = new Raylib_cs.Rectangle(d.U0 * t.Width, d.V0 * t.Height, (d.U1 - d.U0) * t.Width, (d.V1 - d.V0) * t.Height);
            var ex = tr - tl; var ey = bl - tl;
            // A negative cross product means a mirrored quad, which no rotation can produce. Left
            // and right corners are swapped and the negative source width makes raylib flip the
            // picture. With TL (100,0), TR (0,0), BL (100,50) the product is -5000, and the quad
            // becomes one from (0,0) at angle 0.
            if (ex.X * ey.Y - ex.Y * ey.X < 0) { (tl, tr, bl) = (tr, tl, d.BR); src.Width = -src.Width; ex = tr - tl; ey = bl - tl; }
            // In degrees, as raylib expects: a top edge pointing along (0,10) gives 90. Callers
            // pass a zero origin, so the turn is about the top left corner.
            float ang = MathF.Atan2(ex.Y, ex.X) * 180f / MathF.PI;
            // Size comes from the lengths of the top and left edges, so the result is a rectangle
            // even for a slanted quad.
            l.Add((t, src, new Raylib_cs.Rectangle(tl.X, tl.Y, ex.Length(), ey.Length()), ang, d.Color));
        }
        return l;
    }

    /// <summary>Nanoseconds on the CPU so far of the GL driver's own drawing threads (llvmpipe's, by name), 0 where
    /// there are none to read.</summary>
    static long CpuRasterizador()
    {
        long ns = 0;
        try
        {
            // Linux lists a process's threads here. Elsewhere the missing folder raises an
            // IOException, caught below, and the result is 0.
            foreach (var t in Directory.GetDirectories("/proc/self/task"))
            {
                // A thread can end between the listing and the reading; the inner catch skips that
                // one and keeps the sum of the others.
                try
                {
                    if (!File.ReadAllText(Path.Combine(t, "comm")).StartsWith("llvmpipe")) continue;
                    var s = File.ReadAllText(Path.Combine(t, "schedstat"));
                    // The first field of schedstat is the time spent on the CPU in nanoseconds:
                    // "123456 789 10" adds 123456.
                    ns += long.Parse(s.AsSpan(0, s.IndexOf(' ')));
                }
                catch (IOException) { }
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return ns;
    }

    /// <summary>
    /// Needs at least one value and reorders the list; of 585 samples it reads index 292, the exact
    /// middle.
    /// </summary>
    static double Mediana(List<double> l) { l.Sort(); return l[l.Count / 2]; }
}
