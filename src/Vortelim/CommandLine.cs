using System.Globalization;
using Vortelim.Game;

namespace Vortelim;

/// <summary>The executable's options: the hosts' settings (<see cref="ToRuntimeOptions"/>), the game's
/// (<see cref="ToOpcoesJogo"/>) and the executable's own. Parsing never throws: a bad option gives <see cref="Error"/>.</summary>
public sealed class CommandLine
{
    /// <summary>The name the hosts give the window, the data folder, the log file and the album.</summary>
    public const string AppName = "Vortelim";

    public bool Windowed = true;
    public bool Fullscreen;
    public int Width = 1280, Height = 720;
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
  --size WxH                 window size, default 1280x720
  --data-dir DIR             where settings, archive and log are kept (also VORTELIM_DATA_DIR)
  --pictures-dir DIR         where saved newspaper pages go (default: the pictures folder)
  --seed N                   seed every random draw, so a game can be replayed
  --headless                 run without a window, sound or GPU (with --run-seconds, default 10 s, unless autoplaying)
  --autoplay                 a built-in player plays a whole tournament
  --computer red|blue        the computer plays that team (with --autoplay the built-in player plays the other)
  --rounds N                 rounds for the built-in player (3, 5, 7 or 9; default 3)
  --quit-after-tournament    quit when the built-in player's tournament is over
  --run-seconds S            quit after S seconds (headless runs without autoplay)
  --publisher-url URL        the publisher's web page behind the parents' question (also VORTELIM_PUBLISHER_URL)
  --showcase                 open the runtime's showcase scene instead of the game
  --version                  print the version and exit
  --help                     print this help and exit";

    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Next()
            {
                if (i + 1 >= args.Length) { c.Error ??= $"{a} needs a value"; return null; }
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
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w < 320 || h < 240 || w > 16384 || h > 16384)
                        c.Error ??= $"--size wants WxH with at least 320x240, got '{v}'";
                    else { c.Width = w; c.Height = h; }
                    break;
                }
                case "--data-dir": c.DataDir = Next(); break;
                case "--pictures-dir": c.PicturesDir = Next(); break;
                case "--seed":
                {
                    var v = Next();
                    if (v != null && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) c.Seed = s;
                    else if (v != null) c.Error ??= $"--seed wants an integer, got '{v}'";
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
                    if (v != null && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0) c.RunSeconds = s;
                    else if (v != null) c.Error ??= $"--run-seconds wants a positive number, got '{v}'";
                    break;
                }
                case "--publisher-url": c.PublisherUrl = Next(); break;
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
        return c;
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
        var url = PublisherUrl ?? Environment.GetEnvironmentVariable("VORTELIM_PUBLISHER_URL");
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
