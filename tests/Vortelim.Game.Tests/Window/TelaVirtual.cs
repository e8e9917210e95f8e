using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vortelim.Game.Tests.Window;

/// <summary>A private X display for one window test: Xvfb on a free display number, made the process's display (for the
/// window's native library too) while it lives; the previous display comes back when it goes.</summary>
public sealed class TelaVirtual : IDisposable
{
    [DllImport("libc", EntryPoint = "setenv")] static extern int SetEnv(string name, string value, int overwrite);
    [DllImport("libc", EntryPoint = "unsetenv")] static extern int UnsetEnv(string name);

    readonly Process xvfb;
    readonly string antes = Environment.GetEnvironmentVariable("DISPLAY");
    public readonly string Display;

    public static bool NoPath(string exe) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, exe)));

    public TelaVirtual()
    {
        int n = 0;
        for (int tentativa = 0; tentativa < 50 && n == 0; tentativa++)
        {
            int k = 300 + System.Random.Shared.Next(600);
            if (!File.Exists("/tmp/.X11-unix/X" + k) && !File.Exists($"/tmp/.X{k}-lock")) n = k;
        }
        Display = ":" + n;
        xvfb = Process.Start(new ProcessStartInfo("Xvfb", new[] { Display, "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset" })
            { RedirectStandardError = true, RedirectStandardOutput = true })!;
        for (int i = 0; i < 60 && !File.Exists("/tmp/.X11-unix/X" + n); i++) Thread.Sleep(50);
        Environment.SetEnvironmentVariable("DISPLAY", Display);
        SetEnv("DISPLAY", Display, 1);
    }

    /// <summary>Runs <paramref name="script"/> (xdotool commands) in a shell on this display; it runs on while the window's frames go on.</summary>
    public Process Xdotool(string script) => Process.Start(new ProcessStartInfo("sh", new[] { "-c", script })
        { Environment = { ["DISPLAY"] = Display }, RedirectStandardError = true, RedirectStandardOutput = true })!;

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("DISPLAY", antes);
        if (antes != null) SetEnv("DISPLAY", antes, 1); else UnsetEnv("DISPLAY");
        try { xvfb.Kill(); xvfb.WaitForExit(2000); } catch (Exception) { /* gone already */ }
        xvfb.Dispose();
    }
}
