using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Vortelim.Engine;
using Vortelim.Engine.Raylib;
using Vortelim.Game;

namespace Vortelim.GameBench;

/// <summary>
/// Resident memory of the game in a real window over a whole seeded tournament, against a bare raylib program that
/// loads and draws the same textures, each in a process of its own started side by side in this run. The game's
/// process copies every texture it makes (pictures at each size, the font's atlases) into a folder; the bare program
/// loads all of them, as a plain program loads its assets, and draws them all every frame.
/// </summary>
static class MemoriaJanela
{
    const string FilhoJogo = "--window-tournament-child", FilhoPuro = "--bare-textures-child";

    /// <summary>Runs one of the child processes when asked for; false for any other command line.</summary>
    public static bool Pedido(string[] args, out int rc)
    {
        rc = 0;
        int i = Array.IndexOf(args, FilhoJogo);
        if (i >= 0 && i + 1 < args.Length) { rc = TorneioNaJanela(args[i + 1]); return true; }
        i = Array.IndexOf(args, FilhoPuro);
        if (i >= 0 && i + 1 < args.Length) { rc = Puro(args[i + 1]); return true; }
        return false;
    }

    /// <summary>Both processes, one after the other, and their figures.</summary>
    public static void Mede()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.WriteLine("window peak resident memory: skipped (no DISPLAY; run under Xvfb)");
            return;
        }
        var pasta = Path.Combine(Path.GetTempPath(), "vortelim-texturas-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(pasta);
        try
        {
            var jogo = Filho(FilhoJogo, pasta);
            var puro = Filho(FilhoPuro, pasta);
            double pj = Valor(jogo, "peak-kb") / 1024, pp = Valor(puro, "peak-kb") / 1024;
            if (pj <= 0 || pp <= 0)
            {
                Console.WriteLine("window peak resident memory: a process did not finish" + Environment.NewLine + jogo + puro);
                return;
            }
            Console.WriteLine($"window peak resident memory: {pj:0} MB; bare raylib with the same textures: {pp:0} MB; ratio {pj / pp:0.00} (target <= 1.3)");
            foreach (var l in jogo.Split('\n'))
                if (l.StartsWith("  ")) Console.WriteLine(l.TrimEnd());
            foreach (var l in puro.Split('\n'))
                if (l.StartsWith("  ")) Console.WriteLine(l.TrimEnd());
        }
        finally { try { Directory.Delete(pasta, true); } catch (Exception) { /* a temp folder left behind is harmless */ } }
    }

    static string Filho(string modo, string pasta)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(typeof(MemoriaJanela).Assembly.Location);
        psi.ArgumentList.Add(modo);
        psi.ArgumentList.Add(pasta);
        using var p = Process.Start(psi)!;
        _ = p.StandardError.ReadToEndAsync(); // read so a chatty child never blocks on a full pipe
        var saida = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return saida;
    }

    static double Valor(string saida, string nome)
    {
        foreach (var l in saida.Split('\n'))
            if (l.StartsWith(nome + " ") && double.TryParse(l[(nome.Length + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) return v;
        return 0;
    }

    // ---- the game's process ----

    static int TorneioNaJanela(string pasta)
    {
        Log.EchoToConsole = false;
        var dir = Path.Combine(Path.GetTempPath(), "vortelim-gamebench-" + Guid.NewGuid().ToString("N"));
        var opcoes = new RuntimeOptions { DataDir = dir, PicturesDir = dir, Seed = 3 };
        var jogo = new JogoAutomatico(new OpcoesJogo { JogoAutomatico = true, SairAposTorneio = true });
        var host = new WindowHost(jogo, opcoes, new WindowOptions { Width = 1280, Height = 720, VSync = false, FixedStep = 1f / 60f, PauseWhenUnfocused = false });
        var copiadas = new HashSet<long>();
        long picoKb = 0;
        string noPico = "";
        var linha = new System.Text.StringBuilder("    resident every 1200 frames (MB):");
        int quadros = 0, quadroDoPico = 0;
        host.AfterFrame = h =>
        {
            if (quadros++ == 0) h.Renderer.Textures.Uploaded = (t, chave, px) => { if (copiadas.Add(chave)) Escreve(pasta, "p" + chave, t.Width, t.Height, t.Format, px); };
            if (quadros % 1200 == 1) linha.Append($" {Memoria.ResidenteKb() >> 10}");
            if (quadros % 30 == 0)
            {
                long kb = Memoria.ResidenteKb();
                if (kb > picoKb) { picoKb = kb; quadroDoPico = quadros; noPico = Reparticao(h); }
            }
            if (h.Runtime.Time.unscaledTime > 2400) Application.Quit();
        };
        int fontes = 0;
        long vivo = 0, picoDoJogo = 0;
        host.BeforeClose = h =>
        {
            // The game's own peak: the copies below are the benchmark's, not the game's.
            picoDoJogo = Memoria.PicoKb();
            vivo = GC.GetTotalMemory(true);
            foreach (var t in h.Renderer.Fonts.AtlasTextures()) Copia(pasta, t, "f" + fontes++);
            foreach (var t in h.Renderer.Textures.Atlas.Pages) Copia(pasta, t, "a");
        };
        host.Run();
        try { Directory.Delete(dir, true); } catch (Exception) { }
        Console.WriteLine($"peak-kb {picoDoJogo}");
        Console.WriteLine($"  game at its highest sample ({picoKb / 1024.0:0} MB resident, frame {quadroDoPico} of {quadros}):");
        Console.Write(noPico);
        Console.WriteLine($"    managed objects still reachable at the end: {MB(vivo)} MB");
        Console.WriteLine(linha.ToString());
        return 0;
    }

    /// <summary>A texture read back from the GPU into the folder (atlas pages and font atlases, at the end).</summary>
    static unsafe void Copia(string pasta, Raylib_cs.Texture2D t, string prefixo)
    {
        var img = Raylib_cs.Raylib.LoadImageFromTexture(t);
        try { Escreve(pasta, prefixo + t.Id, img.Width, img.Height, img.Format, (IntPtr)img.Data); }
        finally { Raylib_cs.Raylib.UnloadImage(img); }
    }

    /// <summary>A picture's pixels into the folder as the bare program reads them: width, height, format, pixels.
    /// Written straight from the game's own buffer, so copying adds nothing to the game's memory.</summary>
    static unsafe void Escreve(string pasta, string nome, int w, int h, Raylib_cs.PixelFormat formato, IntPtr pixels)
    {
        int bytes = Raylib_cs.Raylib.GetPixelDataSize(w, h, formato);
        using var f = new FileStream(Path.Combine(pasta, nome + ".tex"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None);
        Span<int> cabeca = stackalloc int[] { w, h, (int)formato };
        f.Write(MemoryMarshal.AsBytes(cabeca));
        f.Write(new ReadOnlySpan<byte>((void*)pixels, bytes));
    }

    /// <summary>Where the process's memory is now: the runtime's own accounts, then the kernel's by kind of mapping.</summary>
    static string Reparticao(WindowHost h)
    {
        var sb = new System.Text.StringBuilder();
        var gc = GC.GetGCMemoryInfo();
        var baldes = new SortedDictionary<int, (int count, long bytes)>();
        h.Renderer.Textures.Tally(baldes);
        long tex = 0; int ntex = 0;
        foreach (var b in baldes.Values) { tex += b.bytes; ntex += b.count; }
        var (nf, fb) = h.Renderer.Fonts.AtlasBytes();
        long som = 0; int nsom = 0;
        foreach (var nome in Vortelim.Game.Content.SoundRecipes.Names)
        {
            var c = Vortelim.Game.Content.Sons.Clip(nome);
            if (c != null) { som += 4L * c.samplesCount; nsom++; }
        }
        var audio = h.Runtime.GetSystem<AudioSystem>();
        var m = Memoria.Mapas();
        sb.AppendLine($"    managed heap {MB(gc.HeapSizeBytes)} MB (committed {MB(gc.TotalCommittedBytes)} MB)");
        var atlas = h.Renderer.Textures.Atlas;
        sb.Append($"    textures {MB(tex + atlas.Bytes)} MB: {atlas.PageCount} atlas pages of small pictures ({MB(atlas.Bytes)} MB), {ntex} of their own by size bucket:");
        foreach (var (w, b) in baldes) sb.Append($" {w}px {b.count}/{b.bytes / 1024}KB");
        sb.AppendLine();
        sb.AppendLine($"    font atlases {MB(fb)} MB in {nf}; sound clips {MB(som)} MB of samples in {nsom} (managed), {MB(RaylibAudioBackend.HeldBytes(audio))} MB in the sound device");
        sb.AppendLine($"    native libraries {MB(m.bibliotecas)} MB, managed assemblies {MB(m.assemblies)} MB, compiled code {MB(m.codigo)} MB, " +
                      $"other memory {MB(m.anonima)} MB (the managed heap, textures as the GL driver keeps them, native heaps)");
        return sb.ToString();
    }

    static string MB(long b) => (b / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture);


    // ---- the bare program ----

    /// <summary>A window, every copied texture loaded as a plain program loads its assets, all of them drawn each
    /// frame for a few seconds of frames; then its peak.</summary>
    static unsafe int Puro(string pasta)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        using (Vortelim.Engine.Raylib.DisplayHold.Open())
            Raylib_cs.Raylib.InitWindow(1280, 720, "raylib");
        Raylib_cs.Raylib.SetTargetFPS(0);
        var texturas = new List<Raylib_cs.Texture2D>();
        long bytes = 0;
        foreach (var arq in Directory.GetFiles(pasta, "*.tex"))
        {
            var dados = File.ReadAllBytes(arq);
            var cabeca = MemoryMarshal.Cast<byte, int>(dados.AsSpan(0, 12));
            fixed (byte* p = &dados[12])
            {
                var img = new Raylib_cs.Image { Data = p, Width = cabeca[0], Height = cabeca[1], Mipmaps = 1, Format = (Raylib_cs.PixelFormat)cabeca[2] };
                var t = Raylib_cs.Raylib.LoadTextureFromImage(img);
                Raylib_cs.Raylib.SetTextureFilter(t, Raylib_cs.TextureFilter.Bilinear);
                texturas.Add(t);
            }
            bytes += dados.Length - 12;
        }
        for (int f = 0; f < 300 && !Raylib_cs.Raylib.WindowShouldClose(); f++)
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            for (int i = 0; i < texturas.Count; i++)
            {
                var t = texturas[i];
                var dst = new Raylib_cs.Rectangle((i * 37) % 1200, (i * 53) % 660, Math.Min(t.Width, 400), Math.Min(t.Height, 400));
                Raylib_cs.Raylib.DrawTexturePro(t, new Raylib_cs.Rectangle(0, 0, t.Width, t.Height), dst, System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
            }
            Raylib_cs.Raylib.EndDrawing();
        }
        long pico = Memoria.PicoKb();
        foreach (var t in texturas) Raylib_cs.Raylib.UnloadTexture(t);
        Raylib_cs.Raylib.CloseWindow();
        Console.WriteLine($"peak-kb {pico}");
        Console.WriteLine($"  bare raylib: {texturas.Count} textures, {MB(bytes)} MB of pixels, drawn every frame");
        return 0;
    }
}
