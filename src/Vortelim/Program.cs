using System.Diagnostics;
using System.Globalization;
using Vortelim.Engine.Raylib;
using Vortelim.Engine.Raylib.Showcase;
using Vortelim.Game;

namespace Vortelim;

/// <summary>Parses the options and hands the game to the window host or the headless host.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        var cl = CommandLine.Parse(args);
        if (cl.Error != null)
        {
            Console.Error.WriteLine($"vortelim: {cl.Error}");
            return 2;
        }
        if (cl.Help) { Console.WriteLine(CommandLine.Usage); return 0; }
        if (cl.Version) { Console.WriteLine($"vortelim {Application.version}"); return 0; }

        var options = cl.ToRuntimeOptions();
        var game = new VortelimGame();
        if (cl.Headless) return RunHeadless(game, options, cl);

        var window = new WindowOptions { Width = cl.Width, Height = cl.Height, FullScreen = cl.Fullscreen };
        var host = new WindowHost(cl.Showcase ? new Showcase.Game() : game, options, window);
        try { host.Run(); }
        catch (InvalidOperationException e) when (e.Message.Contains("window"))
        {
            Console.Error.WriteLine($"vortelim: {e.Message}. Try --headless to run without a window.");
            return 1;
        }
        return 0;
    }

    static int RunHeadless(IGame game, RuntimeOptions options, CommandLine cl)
    {
        options.Headless = true;
        using var host = new HeadlessHost(game, options);
        var wall = Stopwatch.StartNew();
        float limit = cl.RunSeconds ?? (cl.Autoplay ? 3600f : 10f);
        int maxFrames = (int)Math.Round(limit / host.FrameStep);
        while (!host.Runtime.QuitRequested && host.FramesRun < maxFrames) host.RunFrame();
        wall.Stop();
        double game_s = host.Runtime.Time.time;
        Console.WriteLine($"headless: {host.FramesRun} frames, {game_s:0.0} game seconds in {wall.Elapsed.TotalSeconds:0.00} wall seconds, {game_s / Math.Max(wall.Elapsed.TotalSeconds, 1e-6):0.0}x");
        return 0;
    }
}
