using System.Globalization;
using Vortelim.Engine.Raylib;
using Vortelim.Game;

namespace Vortelim;

/// <summary>The executable's options: the hosts' settings (<see cref="ToRuntimeOptions"/>), the game's
/// (<see cref="ToOpcoesJogo"/>) and the executable's own. Parsing never throws: a bad option, a bad value in the
/// environment or options that cannot go together give <see cref="Error"/>, one line for the terminal.</summary>
public sealed class CommandLine
{
    /// <summary>The name the hosts give the window, the data folder, the log file and the album.</summary>
    public const string AppName = "Vortelim";

    /// <summary>The environment variable that names the data folder when --data-dir does not.</summary>
    public static readonly string DataDirVariable = AppName.ToUpperInvariant() + "_DATA_DIR";
    /// <summary>The environment variable that names the publisher's page when --publisher-url does not.</summary>
    public const string PublisherUrlVariable = "VORTELIM_PUBLISHER_URL";

    /// <summary>The longest run --run-seconds asks for: a week of game time, still a whole number of frames.</summary>
    public const float MaxRunSeconds = 7 * 24 * 3600;

    public bool Windowed = true;
    public bool Fullscreen;
    public int Width = 1280, Height = 720;
    /// <summary>The size was asked for with --size (otherwise the default shrinks to fit a small screen).</summary>
    public bool SizeGiven;
    public string DataDir;
    public string PicturesDir;
    public int? Seed;
    public bool Headless;
    public bool Autoplay;
    public Enuns.Cores? Computer;
    public bool QuitAfterTournament;
    public int Rounds = new OpcoesJogo().Rodadas;
    public bool Showcase;
    public string PublisherUrl;
    public float? RunSeconds;
    public bool Version;
    public bool Help;
    public string Error;

    public const string Usage =
@"Vortelim — torneio de minigames para crianças.

Usage: vortelim [options]
  --windowed | --fullscreen  start in a window (default) or full screen (F11 or Alt+Enter toggles)
  --size WxH                 window size, default 1280x720 (smaller, in that shape, on a screen too small for it)
  --data-dir DIR             where settings, archive and log are kept (also VORTELIM_DATA_DIR)
  --pictures-dir DIR         where saved newspaper pages go (default: the pictures folder)
  --seed N                   seed every random draw, so a game can be replayed
  --headless                 run without a window, sound or GPU (with --run-seconds, default 10 s, unless autoplaying)
  --autoplay                 a built-in player plays a whole tournament
  --computer red|blue        the computer plays that team (with --autoplay the built-in player plays the other)
  --rounds N                 rounds for the built-in player (3, 5, 7 or 9; default 3)
  --quit-after-tournament    quit when the built-in player's tournament is over
  --run-seconds S            with --headless: quit after S seconds of game time (default 10, autoplay 3600)
  --publisher-url URL        the publisher's web page behind the parents' question (also VORTELIM_PUBLISHER_URL)
  --showcase                 open the runtime's showcase scene instead of the game
  --version                  print the version and exit
  --help                     print this help and exit";

    public static CommandLine Parse(string[] args) => Parse(args, Environment.GetEnvironmentVariable);

    /// <summary>Parses <paramref name="args"/>, reading the environment's settings through <paramref name="environment"/>.</summary>
    public static CommandLine Parse(string[] args, Func<string, string> environment)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Next()
            {
                if (i + 1 >= args.Length) { c.Error ??= $"{a} needs a value"; return null; }
                // "--data-dir --headless" lost its value; taking the next option as one would hide both mistakes.
                if (LooksLikeOption(args[i + 1])) { c.Error ??= $"{a} needs a value before the option '{args[i + 1]}'"; return null; }
                return args[++i];
            }
            switch (a)
            {
                case "--windowed": c.Windowed = true; c.Fullscreen = false; break;
                case "--fullscreen": c.Fullscreen = true; c.Windowed = false; break;
                case "--size":
                {
                    var v = Next();
                    if (v == null) break;
                    var parts = v.ToLowerInvariant().Split('x');
                    if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w < WindowOptions.MinWidth || h < WindowOptions.MinHeight || w > 16384 || h > 16384)
                        c.Error ??= $"--size wants WxH with at least {WindowOptions.MinWidth}x{WindowOptions.MinHeight}, got '{v}'";
                    else { c.Width = w; c.Height = h; c.SizeGiven = true; }
                    break;
                }
                case "--data-dir": c.DataDir = c.Folder(a, Next()); break;
                case "--pictures-dir": c.PicturesDir = c.Folder(a, Next()); break;
                case "--seed":
                {
                    var v = Next();
                    if (v != null && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) c.Seed = s;
                    else if (v != null) c.Error ??= $"--seed wants a whole number from {int.MinValue} to {int.MaxValue}, got '{v}'";
                    break;
                }
                case "--rounds":
                {
                    var v = Next();
                    if (v != null && int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var r) && OpcoesJogo.RodadasValidas(r)) c.Rounds = r;
                    else if (v != null) c.Error ??= $"--rounds wants {Lengths()}, got '{v}'";
                    break;
                }
                case "--run-seconds":
                {
                    var v = Next();
                    // "Infinity", "NaN" and 1e30 parse as floats: a run that never ends, or a frame count past any integer.
                    if (v != null && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s > 0 && s <= MaxRunSeconds)
                        c.RunSeconds = s;
                    else if (v != null) c.Error ??= $"--run-seconds wants a number of seconds above 0 and at most {MaxRunSeconds:0} (a week), got '{v}'";
                    break;
                }
                case "--publisher-url": c.PublisherUrl = c.WebAddress(a, Next()); break;
                case "--headless": c.Headless = true; break;
                case "--autoplay": c.Autoplay = true; break;
                case "--computer":
                {
                    var v = Next();
                    if (v == "red") c.Computer = Enuns.Cores.VERMELHO;
                    else if (v == "blue") c.Computer = Enuns.Cores.AZUL;
                    else if (v != null) c.Error ??= $"--computer wants red or blue, got '{v}'";
                    break;
                }
                case "--quit-after-tournament": c.QuitAfterTournament = true; break;
                case "--showcase": c.Showcase = true; break;
                case "--version": c.Version = true; break;
                case "--help": case "-h": case "-?": c.Help = true; break;
                default: c.Error ??= $"unknown option '{a}' (try --help)"; break;
            }
        }
        if (c.DataDir == null) c.Folder(DataDirVariable, environment(DataDirVariable), unsetWhenEmpty: true);
        if (c.PublisherUrl == null) c.WebAddress(PublisherUrlVariable, environment(PublisherUrlVariable));
        c.Error ??= c.Conflict();
        return c;
    }

    static bool LooksLikeOption(string value) => value.StartsWith("--", StringComparison.Ordinal) || value is "-h" or "-?";

    /// <summary>A folder named by <paramref name="source"/> (an option or a variable), or null with <see cref="Error"/>
    /// set when the name is blank, unusable, or names a file. An empty variable is an unset one, as the XDG
    /// variables are read.</summary>
    string Folder(string source, string value, bool unsetWhenEmpty = false)
    {
        if (value == null || (unsetWhenEmpty && value.Length == 0)) return null;
        string problem = null;
        if (string.IsNullOrWhiteSpace(value)) problem = "an empty name";
        else
        {
            try
            {
                if (File.Exists(Path.GetFullPath(value))) problem = $"'{value}', which is a file";
            }
            catch (Exception e) when (e is ArgumentException || e is NotSupportedException || e is IOException)
            {
                problem = $"'{value}', which is no usable folder name";
            }
        }
        if (problem == null) return value;
        Error ??= $"{source} wants a folder, got {problem}";
        return null;
    }

    /// <summary>A publisher's address from <paramref name="source"/>: blank means the game's own page; anything else
    /// must be an http or https address, the only kind the game opens.</summary>
    string WebAddress(string source, string value)
    {
        if (value == null) return null;
        if (string.IsNullOrWhiteSpace(value) || Application.IsWebAddress(value.Trim())) return value;
        Error ??= $"{source} wants an http or https address, got '{value}'";
        return null;
    }

    /// <summary>Options that cannot do what they say together; null when there are none. Options that merely have
    /// nothing to do (--fullscreen or --size with --headless) are let be.</summary>
    string Conflict()
    {
        if (QuitAfterTournament && !Autoplay) return "--quit-after-tournament needs --autoplay (only the built-in player's tournament ends the game)";
        if (RunSeconds != null && !Headless) return "--run-seconds needs --headless (a window runs until it is closed)";
        if (Showcase && Headless) return "--showcase needs a window; it cannot run with --headless";
        if (Showcase && Autoplay) return "--showcase shows the runtime alone; it cannot run with --autoplay";
        return null;
    }

    /// <summary>"3, 5, 7 or 9": the tournament lengths the game offers.</summary>
    static string Lengths()
    {
        var r = MenuSelecao.RODADAS;
        return string.Join(", ", r.Take(r.Count - 1)) + " or " + r[^1];
    }

    /// <summary>The hosts' settings for these options.</summary>
    public RuntimeOptions ToRuntimeOptions() => new()
    {
        AppName = AppName,
        DataDir = DataDir,
        PicturesDir = PicturesDir,
        Seed = Seed,
        ScreenWidth = Width,
        ScreenHeight = Height,
        Headless = Headless,
        RethrowExceptions = false,
    };

    /// <summary>The game's options for these options; the publisher's address may also come from the environment.</summary>
    public OpcoesJogo ToOpcoesJogo()
    {
        var url = PublisherUrl ?? Environment.GetEnvironmentVariable(PublisherUrlVariable);
        return new OpcoesJogo
        {
            JogoAutomatico = Autoplay,
            Computador = Computer,
            Rodadas = Rounds,
            SairAposTorneio = QuitAfterTournament,
            UrlEditora = string.IsNullOrEmpty(url) ? null : url,
        };
    }
}
