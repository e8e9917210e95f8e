using System.Diagnostics;
using System.Globalization;
using Vortelim.Engine.Raylib;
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

        var window = new WindowOptions { Width = cl.Width, Height = cl.Height, Fullscreen = cl.Fullscreen };
        using var host = new WindowHost(game, options, window, cl.Showcase ? Showcase.ScenePath : null, cl.Showcase ? Showcase.Register : null);
        host.Run();
        return 0;
    }

    static int RunHeadless(IGame game, RuntimeOptions options, CommandLine cl)
    {
        options.Headless = true;
        using var host = new HeadlessHost(game, options);
        var wall = Stopwatch.StartNew();
        float limit = cl.RunSeconds ?? (cl.Autoplay ? 3600f : 10f);
        int maxFrames = (int)(limit / host.FrameStep);
        while (!host.Runtime.QuitRequested && host.FramesRun < maxFrames) host.RunFrame();
        wall.Stop();
        double game_s = host.Runtime.Time.time;
        Console.WriteLine($"headless: {host.FramesRun} frames, {game_s:0.0} game seconds in {wall.Elapsed.TotalSeconds:0.00} wall seconds, {game_s / Math.Max(wall.Elapsed.TotalSeconds, 1e-6):0.0}x");
        return 0;
    }
}
