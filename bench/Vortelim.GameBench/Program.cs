/*
 * Runs one measurement per call, or the full series when no option matches; Main tests the options
 * in a fixed order and the first match returns. Headless figures come from Torneio, which steps a
 * HeadlessHost frame by frame and fills a Medida that Figuras, ListaPedida and Soak turn into
 * text. Window figures come from PrimeiroQuadro, which starts the game as a child process, and
 * from CustoJanela, which runs a WindowHost here and replays one recorded frame through
 * RaylibPuro. Game state is read from statics such as TelaAtual, Instancias and DataBase, so
 * tournaments run one after another and each headless host is disposed before the next is made.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vortelim.Engine;
using Vortelim.Engine.Raylib;
using Vortelim.Game;

namespace Vortelim.GameBench;

/// <summary>
/// The game's own figures: headless autoplay speed over a seeded 3-round tournament, allocation and gen-0
/// collections while a minigame is being played, peak memory, time to the first drawn frame and the window frame
/// cost during a busy minigame (with a display). "--soak N" plays N headless tournaments in one process;
/// "--by-minigame" prints only the allocation per minigame (<see cref="AlocacaoPorMinigame"/>).
/// </summary>
public static class Program
{
    /// <summary>
    /// Simulated seconds, not wall time: Torneio divides it by the frame step, so a step of 1/60 s
    /// would allow about 144000 frames.
    /// </summary>
    const float LimiteTorneio = 2400f;

    public static int Main(string[] args)
    {
        // The figures are formatted with the current culture; without this a system set to a
        // decimal comma would print 0,50 for 0.50.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Log.EchoToConsole = false;
        if (PacoteInstalado.Pedido(args, out int rcPacote)) return rcPacote;
        if (Movimento.Pedido(args, out int rcMovimento)) return rcMovimento;
        if (args.Contains("--versus") || args.Contains("--versus-worker")) return Versus.Roda(args);
        if (MemoriaJanela.Pedido(args, out int rcMemoria)) return rcMemoria;
        if (args.Contains("--window-memory")) { MemoriaJanela.Mede(); return 0; }
        if (args.Contains("--frame-in-turns")) { QuadroLadoALado.Mede(); return 0; }
        int iSoak = Array.IndexOf(args, "--window-soak");
        // "--window-soak 25" asks for 25; a missing, unreadable or non-positive number falls back
        // to 10.
        if (iSoak >= 0) return SoakJanela.Roda(iSoak + 1 < args.Length && int.TryParse(args[iSoak + 1], out var nj) && nj > 0 ? nj : 10, args);
        int soak = 0;
        // Here there is no fallback count: "--soak" without a positive number leaves soak at 0,
        // and the run ends up in Figuras. Of several valid pairs the last one counts.
        for (int i = 0; i < args.Length; i++)
            if (args[i] == "--soak" && i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0) soak = n;
        if (args.Contains("--window")) { CustoJanela(); return 0; }
        if (args.Contains("--first-frame")) { PrimeiroQuadro(); return 0; }
        if (args.Contains("--by-minigame")) { AlocacaoPorMinigame.Imprime(); return 0; }
        return soak > 0 ? Soak(soak) : Figuras();
    }

    /// <summary>
    /// Filled by one Torneio call. Fields ending in Jogo cover live play only, while frames,
    /// jogoSegundos and parede cover the whole tournament, menus included.
    /// </summary>
    sealed class Medida
    {
        public long frames, framesJogo, bytesJogo, gen0Jogo;
        /// <summary>
        /// jogoSegundos is the game clock at the end and parede the wall time of the loop;
        /// segundosJogando adds up frame steps on live frames alone.
        /// </summary>
        public double jogoSegundos, parede, segundosJogando;
        public int edicao;
        public string resumo = "";
        /// <summary>
        /// Stay at zero unless Torneio is called with comLista. listaTicks are Stopwatch ticks,
        /// which need Stopwatch.Frequency to become seconds.
        /// </summary>
        public long listas, listaBytes, listaTicks;
        public int listaItens;
    }

    /// <summary>One headless tournament with the built-in player; allocation is counted only on frames of live play.</summary>
    static Medida Torneio(string dir, int seed, bool aquecimento = false, bool comLista = false)
    {
        // Saves go to the caller's folder: a fresh one gives an empty archive, while Soak passes
        // the same one again so that editions add up.
        var host = new HeadlessHost(new VortelimGame(), new RuntimeOptions { DataDir = dir, Seed = seed });
        var j = JogadorAutomatico.Instala(host.Runtime);
        // The loop below waits for QuitRequested; a game that does not ask to quit at its end
        // would run on until maxFrames.
        j.sairAoFim = true;
        var m = new Medida();
        int maxFrames = (int)(LimiteTorneio / host.FrameStep);
        var sw = Stopwatch.StartNew();
        while (!host.Runtime.QuitRequested && host.FramesRun < maxFrames)
        {
            // Decided before the frame runs, so the frame that begins play is not counted and the
            // one that ends it is. The pattern is also false while there is no manager.
            bool jogando = TelaAtual.telaAtual == Enuns.Tela.MINIGAME && Instancias.MiniGameManager is { IsLiberado: true };
            // Counts bytes allocated by this thread alone, whereas the collection count on the
            // next line is for the whole process.
            long b0 = jogando ? GC.GetAllocatedBytesForCurrentThread() : 0;
            int g0 = jogando ? GC.CollectionCount(0) : 0;
            host.RunFrame();
            // Lies inside the counted span, so with comLista bytesJogo also holds the bytes of the
            // extra build; ListaPedida reads only the lista fields.
            if (comLista) MedeLista(host.Runtime, m);
            if (jogando)
            {
                m.bytesJogo += GC.GetAllocatedBytesForCurrentThread() - b0;
                m.gen0Jogo += GC.CollectionCount(0) - g0;
                m.framesJogo++;
                m.segundosJogando += host.FrameStep;
            }
        }
        // Stopped before the summary and Dispose, so the wall time is that of the loop and its
        // frames.
        sw.Stop();
        m.parede = sw.Elapsed.TotalSeconds;
        m.frames = host.FramesRun;
        m.jogoSegundos = host.Runtime.Time.unscaledTime;
        m.edicao = j.UltimaEdicao;
        // Read before the host is disposed. No finished tournament means the loop ended early or
        // at the frame cap, and the player's state then shows where it stood.
        m.resumo = j.Torneios > 0 ? $"{j.Vencedor} {j.VitoriasVencedor}-{j.VitoriasPerdedor}, {string.Join(",", j.Minigames)}" : $"unfinished at '{j.Estado}'";
        host.Dispose();
        return m;
    }

    /// <summary>The frame's draw list built once more after the frame, as a headless check of the screen would ask
    /// for it: time and bytes of the build alone.</summary>
    static void MedeLista(Runtime rt, Medida m)
    {
        var lista = rt.GetSystem<RenderWorld>().DrawList;
        // The byte counter is read first here and last below, so reading it falls outside the
        // timed span.
        long b0 = GC.GetAllocatedBytesForCurrentThread(), t0 = Stopwatch.GetTimestamp();
        lista.Build(rt.ScreenWidth, rt.ScreenHeight);
        m.listaTicks += Stopwatch.GetTimestamp() - t0;
        m.listaBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
        m.listas++;
        // Keeps the largest list of the run, while the time and bytes above are sums to be divided
        // by listas.
        m.listaItens = Math.Max(m.listaItens, lista.Count);
    }

    /// <summary>
    /// Only makes up a name and creates nothing. The random part keeps runs from finding each
    /// other's saves.
    /// </summary>
    static string NovaPasta() => Path.Combine(Path.GetTempPath(), "vortelim-gamebench-" + Guid.NewGuid().ToString("N"));

    static void Apaga(string d) { try { Directory.Delete(d, true); } catch (Exception) { /* a temp folder left behind is harmless */ } }

    static double RssMb() { var p = Process.GetCurrentProcess(); p.Refresh(); return p.WorkingSet64 / 1048576.0; }

    /// <summary>
    /// The peak over the life of the process so far, so what ran before the call counts too.
    /// </summary>
    static double PicoMb() { var p = Process.GetCurrentProcess(); p.Refresh(); return p.PeakWorkingSet64 / 1048576.0; }

    static int Figuras()
    {
        // Warm-up: the JIT and the sound synthesis settle on a first short run.
        var aq = NovaPasta();
        // The result is dropped on purpose, and the folder is deleted so that the measured run
        // starts from an empty archive.
        Torneio(aq, 2, true);
        Apaga(aq);

        var dir = NovaPasta();
        var m = Torneio(dir, 3);
        Apaga(dir);
        // The floor avoids a division by zero. As an example, 900 game seconds in 2.00 wall
        // seconds are 450x.
        double x = m.jogoSegundos / Math.Max(m.parede, 1e-6);
        Console.WriteLine($"tournament (seed 3, 3 rounds): {m.resumo}, edition {m.edicao}");
        Console.WriteLine($"headless autoplay speed: {m.frames} frames, {m.jogoSegundos:0.0} game s in {m.parede:0.00} wall s = {x:0.0}x (target >= 400x)");
        double porFrame = m.framesJogo > 0 ? m.bytesJogo / (double)m.framesJogo : 0;
        // Seconds of live play become minutes first: 3 collections over 360 s are 3 / 6 = 0.50. No
        // live play gives 0.
        double gen0Min = m.segundosJogando > 0 ? m.gen0Jogo / (m.segundosJogando / 60.0) : 0;
        Console.WriteLine($"allocated per frame during play: {porFrame:0} bytes over {m.framesJogo} frames (target <= 1024)");
        AlocacaoPorMinigame.Imprime();
        Console.WriteLine($"gen-0 collections per simulated minute of play: {gen0Min:0.00} (target <= 1)");
        // Has to stay ahead of the window measurements: the peak does not fall again, so a window
        // opened earlier in this process would be counted in it.
        Console.WriteLine($"peak resident memory: {PicoMb():0} MB (target < 250 MB)");
        PrimeiroQuadro();
        CustoJanela();
        QuadroLadoALado.Mede();
        MemoriaJanela.Mede();
        // Last: the code the window draws with is compiled from the window's own frames, not from this headless use.
        ListaPedida();
        return 0;
    }

    /// <summary>A headless tournament that asks for the draw list after every frame (a headless check of what is on
    /// screen would): time and bytes of each build.</summary>
    static void ListaPedida()
    {
        // Same seed and an equally empty folder as the main tournament in Figuras, so the two runs
        // start alike.
        var dir = NovaPasta();
        var m = Torneio(dir, 3, comLista: true);
        Apaga(dir);
        // Ticks to microseconds per build: at a frequency of 1e9, 50000000 ticks over 1000 builds
        // are 50.0 us.
        double us = m.listas > 0 ? m.listaTicks * 1e6 / Stopwatch.Frequency / m.listas : 0;
        Console.WriteLine($"draw list asked for after every frame (headless, not built otherwise): {us:0.0} us and " +
                          $"{(m.listas > 0 ? m.listaBytes / (double)m.listas : 0):0} bytes per build over {m.listas} frames, up to {m.listaItens} items");
    }

    /// <summary>The game as the README's play command runs it: the executable's own Release build (compiled ahead of
    /// time for this machine), built here first if needed; this folder's copy when the sources are not around.</summary>
    static string Executavel()
    {
        // Looks in each folder from the binary upwards for the game's project, and stops at the
        // first one whose build output exists.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var proj = Path.Combine(d.FullName, "src", "Vortelim", "Vortelim.csproj");
            if (!File.Exists(proj)) continue;
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "build", "-c", "Release", "-v", "q", "-nologo", proj }) psi.ArgumentList.Add(a);
            using (var p = Process.Start(psi)!) { p.StandardOutput.ReadToEnd(); p.WaitForExit(); }
            // Spells out the configuration and target framework, so it must change together with
            // the project's. The existence of this file decides, not the build's exit code.
            var built = Path.Combine(d.FullName, "src", "Vortelim", "bin", "Release", "net10.0", "vortelim.dll");
            if (File.Exists(built)) return built;
        }
        return Path.Combine(AppContext.BaseDirectory, "vortelim.dll");
    }

    /// <summary>The executable as a child process under the current display, printing the time from its process
    /// start to its first drawn frame.</summary>
    static void PrimeiroQuadro()
    {
        // DISPLAY is an X11 variable, so its absence says something on Linux only; other systems
        // go on and try.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.WriteLine("first frame: skipped (no DISPLAY)");
            return;
        }
        var dll = Executavel();
        var dir = NovaPasta();
        var valores = new List<double>();
        // The five launches share one data folder, so later ones start with whatever the first one
        // saved there.
        for (int i = 0; i < 5; i++)
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { dll, "--windowed", "--data-dir", dir }) psi.ArgumentList.Add(a);
            psi.Environment["VORTELIM_FIRST_FRAME"] = "quit";
            using var p = Process.Start(psi)!;
            var saida = p.StandardOutput.ReadToEnd();
            p.WaitForExit(30000);
            // Other output of the child is passed over. The prefix has 15 characters, which is
            // where the number begins, and a launch without the line adds no value.
            var linha = saida.Split('\n').FirstOrDefault(l => l.StartsWith("first-frame-ms "));
            if (linha != null && double.TryParse(linha[15..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var ms)) valores.Add(ms);
        }
        Apaga(dir);
        if (valores.Count == 0) { Console.WriteLine("first frame: the window did not open (no GPU context?)"); return; }
        valores.Sort();
        Console.WriteLine($"first frame of the start screen (process start to first drawn frame, median of {valores.Count}): {valores[valores.Count / 2]:0} ms (target <= 500 ms)");
    }

    /// <summary>The window host unthrottled (no vsync) while the built-in player plays: frame-to-frame time and draw
    /// batches, counted only on frames of live play.</summary>
    static void CustoJanela()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.WriteLine("window frame cost: skipped (no DISPLAY; run under Xvfb)");
            return;
        }
        var dir = NovaPasta();
        // This list and the ones below get one entry per live frame, in step with each other until
        // they are sorted one by one for their medians.
        var tempos = new List<double>();
        var lotes = new List<int>();
        var montar = new List<double>();
        var apresentar = new List<double>();
        var cobertura = new List<double>();
        var opacos = new List<double>();
        var sw = new Stopwatch();
        int jogados = 0;
        QuadroGravado quadro = null;
        var opcoes = new RuntimeOptions { DataDir = dir, Seed = 3 };
        var jogo = new JogoComJogador(new OpcoesJogo { JogoAutomatico = true });
        var host = new WindowHost(jogo, opcoes, new WindowOptions { Width = 1280, Height = 720, VSync = false });
        host.AfterFrame = h =>
        {
            bool jogando = TelaAtual.telaAtual == Enuns.Tela.MINIGAME && Instancias.MiniGameManager is { IsLiberado: true };
            // The stopwatch is not running at the very first callback, which has no earlier frame
            // to measure from.
            if (jogando && sw.IsRunning)
            {
                tempos.Add(sw.Elapsed.TotalMilliseconds);
                lotes.Add(h.LastDrawBatches);
                montar.Add(h.LastBuildMs);
                apresentar.Add(h.LastPresentMs);
                // Fill is given in windows' worth of pixels: 1382400 pixels at 1280x720 are 1.50.
                // The floor of 1 avoids dividing by zero.
                double tela = Math.Max(1, h.Runtime.ScreenWidth * (double)h.Runtime.ScreenHeight);
                cobertura.Add(h.LastFillPixels / tela);
                opacos.Add(h.LastOpaqueFillPixels / tela);
                if (++jogados >= 1500) Application.Quit();
                // Switched on after live frame 699 so that the next drawing is recorded, and
                // collected at live frame 700. Shorter play leaves quadro null and the comparison
                // unprinted.
                if (jogados == 699) h.Renderer.Recording = new List<DrawnQuad>(512);
                else if (jogados == 700) quadro = Grava(h);
            }
            // Restarted after the work above, so a sample runs from the end of one callback to the
            // start of the next, and the texture readback in Grava is in none of them. Frames
            // outside play restart it too, which keeps menu time out of the first live sample.
            sw.Restart();
            // Ends the run by game time when play does not reach 1500 live frames.
            if (h.Runtime.Time.unscaledTime > 900) Application.Quit();
        };
        // A window that cannot be opened shows up as an exception here; it becomes a skipped line,
        // and the series in Figuras goes on.
        try { host.Run(); }
        catch (Exception e) { Console.WriteLine($"window frame cost: skipped ({e.Message})"); Apaga(dir); return; }
        Apaga(dir);
        if (tempos.Count == 0) { Console.WriteLine("window frame cost: no minigame frames were drawn"); return; }
        // Opens a window of its own, so it has to wait until Run has returned. Zero means there is
        // nothing to compare with.
        double puro = quadro != null ? RaylibPuro(quadro) : 0;
        tempos.Sort();
        lotes.Sort();
        // With 1500 samples this reads index 1485 of the sorted times; Min keeps the index inside
        // the list.
        double p99 = tempos[Math.Min(tempos.Count - 1, (int)(tempos.Count * 0.99))];
        Console.WriteLine($"window frame cost during play ({tempos.Count} frames, 1280x720, no vsync): median {tempos[tempos.Count / 2]:0.00} ms, " +
                          $"p99 {p99:0.00} ms (targets < 4 / < 8 ms), draw calls per frame median {lotes[lotes.Count / 2]}");
        Console.WriteLine($"  of which building the batch {Mediana(montar):0.00} ms, inside EndDrawing {Mediana(apresentar):0.00} ms; " +
                          $"screens of pixels covered per frame {Mediana(cobertura):0.00} ({Mediana(opacos):0.00} without blending)");
        if (puro > 0)
            Console.WriteLine($"a bare raylib program drawing the same {quadro.quads.Count} pictures (DrawTexturePro, one frame of that play recorded), same window size, this run: " +
                              $"median {puro:0.00} ms; the game costs {tempos[tempos.Count / 2] / puro:0.00}x that (target <= 0.8x)");
    }

    /// <summary>
    /// Carries a frame from the game's window to another one. The images are copies in main memory,
    /// keyed by the game's texture ids, because textures end with the window they were loaded in.
    /// </summary>
    sealed class QuadroGravado
    {
        public List<DrawnQuad> quads;
        public Dictionary<uint, Raylib_cs.Image> imagens = new();
        public Raylib_cs.Color fundo;
        public int w, h;
    }

    /// <summary>Keeps the recorded frame's quads and a copy of every texture they use, read back from the GPU.</summary>
    static QuadroGravado Grava(WindowHost h)
    {
        // Takes over the renderer's list; Recording is set to null next, so later frames neither
        // add to it nor pay for recording.
        var q = new QuadroGravado { quads = h.Renderer.Recording, fundo = h.Renderer.LastClear, w = h.Runtime.ScreenWidth, h = h.Runtime.ScreenHeight };
        h.Renderer.Recording = null;
        // Many quads share a texture, so each id is read back from the GPU once.
        foreach (var d in q.quads)
            if (!q.imagens.ContainsKey(d.Texture.Id)) q.imagens[d.Texture.Id] = Raylib_cs.Raylib.LoadImageFromTexture(d.Texture);
        return q;
    }

    /// <summary>The recorded frame drawn over and over by the plainest raylib program: a window, the textures, and a
    /// DrawTexturePro per picture; the median frame-to-frame time.</summary>
    static double RaylibPuro(QuadroGravado q)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(0);
        using (Vortelim.Engine.Raylib.DisplayHold.Open())
            Raylib_cs.Raylib.InitWindow(q.w, q.h, "raylib");
        // Zero removes raylib's frame limit, so the loop runs as fast as it can, like the game's
        // window without vsync.
        Raylib_cs.Raylib.SetTargetFPS(0);
        var tex = new Dictionary<uint, Raylib_cs.Texture2D>();
        foreach (var (id, img) in q.imagens)
        {
            var t = Raylib_cs.Raylib.LoadTextureFromImage(img);
            Raylib_cs.Raylib.SetTextureFilter(t, Raylib_cs.TextureFilter.Bilinear);
            // Stored under the game's old id, not the new texture's own, because Chamadas looks
            // textures up by the id in the recorded quad.
            tex[id] = t;
        }
        // Each quad as DrawTexturePro's source rectangle, destination, pivot and angle.
        var chamadas = QuadroLadoALado.Chamadas(q.quads, tex);
        var tempos = new List<double>();
        var sw = new Stopwatch();
        // The first 60 frames are warm-up and the other 1500 are timed, as many as CustoJanela
        // collects at most.
        for (int f = 0; f < 1560 && !Raylib_cs.Raylib.WindowShouldClose(); f++)
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(q.fundo);
            foreach (var c in chamadas) Raylib_cs.Raylib.DrawTexturePro(c.t, c.src, c.dst, Vector2.Zero, c.ang, c.c);
            Raylib_cs.Raylib.EndDrawing();
            // The time since the end of the previous frame's work, taken before the restart; the
            // stopwatch has long been running by frame 60.
            if (f >= 60) tempos.Add(sw.Elapsed.TotalMilliseconds);
            sw.Restart();
        }
        // Textures must go before CloseWindow takes the graphics context away. The images are
        // freed here too, so a QuadroGravado can be replayed only once.
        foreach (var t in tex.Values) Raylib_cs.Raylib.UnloadTexture(t);
        foreach (var img in q.imagens.Values) Raylib_cs.Raylib.UnloadImage(img);
        Raylib_cs.Raylib.CloseWindow();
        return Mediana(tempos);
    }

    /// <summary>
    /// An empty list gives 0, which CustoJanela takes as no comparison. Sorts in place, and an even
    /// count gives the upper middle value.
    /// </summary>
    static double Mediana(List<double> l) { if (l.Count == 0) return 0; l.Sort(); return l[l.Count / 2]; }

    /// <summary>
    /// Adds the built-in player to the windowed game once the base class has started; the option
    /// that asks for it comes in through opcoes.
    /// </summary>
    sealed class JogoComJogador(OpcoesJogo opcoes) : VortelimGame(opcoes)
    {
        public override void Started(Runtime runtime)
        {
            base.Started(runtime);
            JogadorAutomatico.InstalaSePedido(runtime);
        }
    }

    static int Soak(int n)
    {
        // One folder for all n tournaments, so the archive grows and tournament i has to report
        // edition i.
        var dir = NovaPasta();
        int falhas = 0;
        for (int i = 1; i <= n; i++)
        {
            // Seeds 101, 102 and so on make the tournaments differ while a repeated soak uses the
            // same ones.
            var m = Torneio(dir, 100 + i);
            double custo = m.parede * 1000.0 / Math.Max(1, m.frames);
            // Collecting first leaves mainly live objects in the managed figure, so growth from
            // line to line means memory that is being kept.
            GC.Collect();
            Console.WriteLine($"tournament {i,2}: edition {m.edicao,2}, {m.frames} frames, {custo:0.000} ms/frame, " +
                              $"{(m.framesJogo > 0 ? m.bytesJogo / m.framesJogo : 0)} B/frame in play, managed {GC.GetTotalMemory(false) / 1048576.0:0.0} MB, rss {RssMb():0} MB  [{m.resumo}]");
            // Catches a tournament that did not finish or was not archived at its turn, even if
            // the total at the end happens to match.
            if (m.edicao != i) falhas++;
        }
        // The archive as a fresh start reads it.
        var host = new HeadlessHost(new VortelimGame(), new RuntimeOptions { DataDir = dir, Seed = 1 });
        // The count is read after a new host has run on the folder, so it reflects the saved
        // archive, and before that host is disposed.
        host.RunFrames(2);
        int edicoes = DataBase.GetEdicaoAtual();
        host.Dispose();
        Apaga(dir);
        Console.WriteLine($"soak: {n} tournaments, archive holds {edicoes} editions, peak rss {PicoMb():0} MB{(edicoes == n && falhas == 0 ? "" : "  FAILED")}");
        // Both checks must hold for exit code 0: n editions in the archive and each tournament
        // numbered in turn.
        return edicoes == n && falhas == 0 ? 0 : 1;
    }
}
