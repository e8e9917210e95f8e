/*
 * Times programs from the outside: a child process is started, its standard output is read, and
 * the number after "first-frame-ms " is the result. Pedido is the way in and picks a role:
 * JanelaPura is the child that opens a window and prints such a line, Mede the parent that lists,
 * installs, launches and compares. Mede starts this same bench executable again with
 * --bare-first-frame, so the bare window also pays for a whole process start. Child processes go
 * through Roda, and a launch that gives no number is left out of the median instead of counting as
 * zero.
 */
using System.Diagnostics;
using System.Globalization;

namespace Vortelim.GameBench;

/// <summary>
/// "--package": the packages' sizes in dist/ and the installed Linux game's time from process start to its first
/// drawn frame, beside a bare raylib window's measured in the same run. The game is installed from its tar.gz
/// (packaging/pack.sh makes it first when it is missing) into a home of its own, as a family would, and removed after.
/// </summary>
static class PacoteInstalado
{
    /// <summary>
    /// An odd number, so the median is a real middle value: with seven good runs Mediana reads
    /// index 3.
    /// </summary>
    const int Vezes = 7;
    /// <summary>
    /// Highest ratio of installed median to bare median that is reported as met; missing it changes
    /// the printed text, not the exit code.
    /// </summary>
    const double Alvo = 1.7;
    const double AlvoMb = 20.0;

    /// <summary>True when the arguments ask for one of this file's parts; <paramref name="rc"/> is then the exit code.</summary>
    public static bool Pedido(string[] args, out int rc)
    {
        // An out parameter needs a value on the false path too, where the caller ignores it.
        rc = 0;
        if (args.Contains("--bare-first-frame")) { rc = JanelaPura(); return true; }
        if (args.Contains("--package")) { rc = Mede(); return true; }
        return false;
    }

    /// <summary>The plainest raylib program: a window like the game's, one cleared frame, then the time since this
    /// process started.</summary>
    static int JanelaPura()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.VSyncHint);
        // The using covers just the InitWindow call, so the hold is disposed before the first
        // frame is drawn.
        using (Vortelim.Engine.Raylib.DisplayHold.Open())
            Raylib_cs.Raylib.InitWindow(1280, 720, "raylib");
        // A non-zero exit makes PrimeiroQuadro return null in the parent, which drops this run
        // from the sample.
        if (!Raylib_cs.Raylib.IsWindowReady()) return 1;
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.RayWhite);
        Raylib_cs.Raylib.EndDrawing();
        // Read after EndDrawing, so the frame has been handed over. Process.StartTime is local
        // time, hence DateTime.Now and not UtcNow.
        var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine($"first-frame-ms {ms.ToString("0", CultureInfo.InvariantCulture)}");
        Raylib_cs.Raylib.CloseWindow();
        return 0;
    }

    static int Mede()
    {
        var raiz = Raiz();
        if (raiz == null) { Console.WriteLine("package: the source folder (with packaging/pack.sh) was not found"); return 1; }
        // Takes the text between the first pair of Version tags: "<Version>1.2.3</Version>" gives
        // 1.2.3. The element must be there, since index 1 of the split is read unchecked.
        var versao = File.ReadAllText(Path.Combine(raiz, "Directory.Build.props")).Split("<Version>")[1].Split("</Version>")[0].Trim();
        var dist = Path.Combine(raiz, "dist");
        var tar = Path.Combine(dist, $"vortelim-{versao}-linux-x64.tar.gz");
        // Only existence is tested: an archive already present for this version is measured as it
        // is, so delete it to measure newer sources.
        if (!File.Exists(tar))
        {
            Console.WriteLine("package: making the linux-x64 package first (packaging/pack.sh linux-x64)");
            var (rcPack, _, errPack) = Roda(Path.Combine(raiz, "packaging", "pack.sh"), new[] { "linux-x64" }, null, 1800);
            if (rcPack != 0 || !File.Exists(tar)) { Console.WriteLine($"package: pack.sh failed: {errPack}"); return 1; }
        }

        Console.WriteLine($"packages in dist/ (version {versao}):");
        foreach (var f in Directory.GetFiles(dist, $"vortelim-{versao}-*").Order(StringComparer.Ordinal))
        {
            // Decimal megabytes: a file of 20000000 bytes counts as 20.0 and meets the target.
            double mb = new FileInfo(f).Length / 1e6;
            var alvo = f == tar ? $"  (target <= {AlvoMb:0} MB: {(mb <= AlvoMb ? "met" : "NOT met")})" : "";
            Console.WriteLine($"  {Path.GetFileName(f),-40} {mb,6:0.0} MB{alvo}");
        }

        // The sizes above need no window, so a missing display ends the run with success and only
        // the timing is skipped.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("first frame of the installed game: skipped (no DISPLAY)");
            return 0;
        }
        var tmp = Path.Combine(Path.GetTempPath(), "vortelim-pacote-" + Guid.NewGuid().ToString("N"));
        var casa = Path.Combine(tmp, "home");
        // Creating the inner folder creates tmp as well, which tar's -C needs to exist.
        Directory.CreateDirectory(casa);
        try
        {
            var (rcTar, _, errTar) = Roda("tar", new[] { "-xzf", tar, "-C", tmp }, null, 120);
            if (rcTar != 0) { Console.WriteLine($"package: could not unpack: {errTar}"); return 1; }
            // A null value tells Roda to remove the variable, so an inherited XDG_DATA_HOME cannot
            // name a folder outside the temporary home.
            var env = new Dictionary<string, string> { ["HOME"] = casa, ["XDG_DATA_HOME"] = null };
            var (rcInst, _, errInst) = Roda(Path.Combine(tmp, $"vortelim-{versao}-linux-x64", "install.sh"), new[] { "--quiet" }, env, 120);
            if (rcInst != 0) { Console.WriteLine($"package: install.sh failed: {errInst}"); return 1; }
            var jogo = Path.Combine(casa, ".local", "bin", "vortelim");
            var dados = Path.Combine(tmp, "dados");
            var bench = Environment.ProcessPath!;
            var dll = typeof(PacoteInstalado).Assembly.Location;

            // Taken in turns, so both feel the same load of this shared machine.
            var instalado = new List<double>();
            var puro = new List<double>();
            for (int i = 0; i < Vezes; i++)
            {
                // A copy, so env itself stays without the variable and uninstall.sh runs with the
                // same environment as install.sh.
                var envJogo = new Dictionary<string, string>(env) { ["VORTELIM_FIRST_FRAME"] = "quit" };
                if (PrimeiroQuadro(jogo, new[] { "--windowed", "--data-dir", dados }, envJogo) is double a) instalado.Add(a);
                // Started as "dotnet some.dll", the process path is the dotnet host, which needs
                // the dll before the flag; a native launcher takes the flag directly.
                var argsPuro = Path.GetFileName(bench).StartsWith("dotnet") ? new[] { dll, "--bare-first-frame" } : new[] { "--bare-first-frame" };
                if (PrimeiroQuadro(bench, argsPuro, null) is double b) puro.Add(b);
            }
            // Placed before the check for empty samples, so the uninstall also runs when no window
            // opened.
            Roda(Path.Combine(casa, ".local", "lib", "vortelim", "uninstall.sh"), new[] { "--quiet" }, env, 120);
            if (instalado.Count == 0 || puro.Count == 0) { Console.WriteLine("first frame: the window did not open (no GPU context?)"); return 1; }
            // Both lists hold something here, as Mediana requires. Medians of 450 and 300 ms give
            // a ratio of 1.50, which is met.
            double mi = Mediana(instalado), mp = Mediana(puro), razao = mi / mp;
            Console.WriteLine($"first drawn frame of the installed game (process start to first frame, median of {instalado.Count}): {mi:0} ms");
            Console.WriteLine($"a bare raylib window's first frame (Raylib-cs, one cleared frame, same run, median of {puro.Count}): {mp:0} ms");
            Console.WriteLine($"ratio {razao:0.00}x (target <= {Alvo:0.0}x: {(razao <= Alvo ? "met" : "NOT met")})");
            return 0;
        }
        finally
        {
            try { Directory.Delete(tmp, true); } catch (Exception) { /* a temp folder left behind is harmless */ }
        }
    }

    /// <summary>
    /// Null stands for no measurement: a non-zero exit, a missing line or a number that does not
    /// parse. The prefix is 15 characters long, so "first-frame-ms 412" leaves "412".
    /// </summary>
    static double? PrimeiroQuadro(string exe, string[] args, Dictionary<string, string> env)
    {
        var (rc, saida, _) = Roda(exe, args, env, 60);
        if (rc != 0) return null;
        var linha = saida.Split('\n').FirstOrDefault(l => l.StartsWith("first-frame-ms "));
        return linha != null && double.TryParse(linha[15..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var ms) ? ms : null;
    }

    static (int rc, string saida, string erro) Roda(string exe, string[] args, Dictionary<string, string> env, int segundos)
    {
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (env != null)
            foreach (var (k, v) in env)
                if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Standard error is drained in the background while standard output is read; otherwise a
        // child that fills the error pipe would block and never close its output.
        var erro = p.StandardError.ReadToEndAsync();
        var saida = p.StandardOutput.ReadToEnd();
        // Kill(true) ends the child's own children as well, and -1 falls into the callers' checks
        // for a non-zero code.
        if (!p.WaitForExit(segundos * 1000)) { p.Kill(true); return (-1, saida, "timed out"); }
        return (p.ExitCode, saida, erro.Result);
    }

    /// <summary>
    /// Climbs from the binary's folder until one holds packaging/pack.sh; past the filesystem root
    /// Parent is null and so is the result.
    /// </summary>
    static string Raiz()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "packaging", "pack.sh"))) return d.FullName;
        return null;
    }

    /// <summary>
    /// Sorts the caller's list in place and needs at least one value. An even count gives the upper
    /// of the two middle values: index 2 of 4.
    /// </summary>
    static double Mediana(List<double> l) { l.Sort(); return l[l.Count / 2]; }
}
