using System.Diagnostics;
using System.Globalization;
using Vortelim.Engine.Raylib;
using Vortelim.Engine.Raylib.Showcase;
using Vortelim.Game;

namespace Vortelim;

/// <summary>Parses the options and hands the game to the window host or the headless host.</summary>
public static class Program
{
    /// <summary>Exit status of a headless tournament whose newspaper did not reach the disk (full or read-only).</summary>
    public const int NotSaved = 4;

    /// <summary>Exit status of a start refused because another game holds the data folder.</summary>
    public const int AlreadyRunning = 3;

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
        // One game per data folder, settled before any window opens. A second start with a window asks the running
        // game to show its own instead: that is the game a child who clicked the icon twice was looking for.
        try { options.DataFolderLock = DataFolderLock.Acquire(options.DataDir ??= HostSetup.DefaultDataDir(options.AppName)); }
        catch (DataFolderInUseException e)
        {
            bool shown = !cl.Headless && ShowWindowRequests.Ask(e.Folder, TimeSpan.FromSeconds(2));
            Console.Error.WriteLine($"vortelim: {e.Message}" + (shown ? "; its window was brought to the front" : ""));
            return AlreadyRunning;
        }
        var game = new GameWithPlayer(cl.ToOpcoesJogo());
        if (cl.Headless) return RunHeadless(game, options, cl);

        var window = new WindowOptions { Width = cl.Width, Height = cl.Height, FullScreen = cl.Fullscreen, FitScreen = !cl.SizeGiven };
        var host = new WindowHost(cl.Showcase ? new Showcase.Game() : game, options, window);
        // For the benchmark: the time from process start to the first drawn frame ("quit" ends the run there).
        var firstFrame = Environment.GetEnvironmentVariable("VORTELIM_FIRST_FRAME");
        bool drawn = false;
        if (!string.IsNullOrEmpty(firstFrame))
            host.AfterFrame = h =>
            {
                if (drawn) return;
                drawn = true;
                var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                Console.WriteLine($"first-frame-ms {ms.ToString("0", CultureInfo.InvariantCulture)}");
                if (firstFrame == "quit") Application.Quit();
            };
        try { host.Run(); }
        catch (InvalidOperationException e) when (e.Message.Contains("window"))
        {
            Console.Error.WriteLine($"vortelim: {e.Message}. Try --headless to run without a window.");
            return 1;
        }
        return 0;
    }

    /// <summary>Whether every key of the edition is in the settings file on disk as the game holds it, once the last
    /// save has been waited for: what the next start of the game will find, not what this one remembers.</summary>
    static bool EditionOnDisk(SettingsStore settings, int edition)
    {
        settings.Flush();
        var keys = DataBase.ChavesDaEdicao(edition);
        return keys.Count > 0 && settings.IsOnDisk(keys);
    }

    static int RunHeadless(GameWithPlayer game, RuntimeOptions options, CommandLine cl)
    {
        options.Headless = true;
        var wall = Stopwatch.StartNew();
        using var host = new HeadlessHost(game, options);
        float limit = cl.RunSeconds ?? (cl.Autoplay ? 3600f : 10f);
        int maxFrames = (int)Math.Round(limit / host.FrameStep);
        bool trace = Environment.GetEnvironmentVariable("VORTELIM_TRACE") == "1";
        while (!host.Runtime.QuitRequested && host.FramesRun < maxFrames)
        {
            host.RunFrame();
            if (trace && host.FramesRun % 300 == 0 && game.Player != null)
            {
                var m = Instancias.MiniGameManager;
                Console.Error.WriteLine($"t={host.Runtime.Time.unscaledTime:0} {TelaAtual.telaAtual} {game.Player.Estado} lib={m?.IsLiberado} time={m?.TimeJogando?.enumCor} pts={m?.TimeJogando?.Pontos} round={m?.RoundAtual} ts={Time.timeScale} popup={host.Find("CanvasMinigame/Popups/Placar")?.activeInHierarchy}");
            }
        }
        wall.Stop();
        double game_s = host.Runtime.Time.unscaledTime;
        double wall_s = wall.Elapsed.TotalSeconds;
        var ratio = (game_s / Math.Max(wall_s, 1e-6)).ToString("0.0", CultureInfo.InvariantCulture);
        var player = game.Player;
        if (player != null)
        {
            var minigames = player.Minigames.Count == 0 ? "none" : string.Join(",", player.Minigames);
            var winner = player.Torneios > 0 ? $"{player.Vencedor} {player.VitoriasVencedor}-{player.VitoriasPerdedor}" : "none (no tournament finished)";
            bool saved = player.Torneios == 0 || EditionOnDisk(host.Runtime.Settings, player.UltimaEdicao);
            var resumed = player.RodadaRetomada > 0 ? $"resumed at round {player.RodadaRetomada}, " : "";
            Console.WriteLine($"autoplay: winner {winner}, minigames {minigames}, edition {player.UltimaEdicao}, {resumed}" +
                              $"{host.FramesRun} frames, {game_s:0.0} game s, {wall_s:0.00} wall s, {ratio}x" + (saved ? "" : ", not saved"));
            if (player.Torneios == 0)
            {
                Console.Error.WriteLine($"autoplay: stopped at '{player.Estado}' on {TelaAtual.telaAtual}");
                return 1;
            }
            if (!saved)
            {
                Console.Error.WriteLine($"vortelim: edition {player.UltimaEdicao} could not be saved in {options.DataDir}");
                return NotSaved;
            }
            return 0;
        }
        Console.WriteLine($"headless: {host.FramesRun} frames, {game_s:0.0} game seconds in {wall_s:0.00} wall seconds, {ratio}x");
        return 0;
    }
}

/// <summary>The game, with the built-in player placed at start-up when the options ask for it.</summary>
sealed class GameWithPlayer(OpcoesJogo opcoes) : VortelimGame(opcoes)
{
    public JogadorAutomatico Player { get; private set; }

    public override void Started(Runtime runtime)
    {
        base.Started(runtime);
        Player = JogadorAutomatico.InstalaSePedido(runtime);
    }
}
