/*
 * Pins down how CommandLine.Parse turns an argument array, plus the environment lookup it is
 * handed, into either typed settings or a message in Error. Accepted input leaves Error null, and
 * refused input is reported through that string instead of an exception. Apart from the first
 * test, each passes its own lookup function, so variables set on the machine running the tests
 * cannot change the result.
 */
namespace Vortelim.Tests;

public class CommandLineTests
{
    [Fact]
    public void ParsesEveryOption()
    {
        // --quit-after-tournament is accepted here because --autoplay is given too; without it the
        // same flag is refused, as a test further down shows.
        var c = CommandLine.Parse(new[] { "--fullscreen", "--size", "1920x1080", "--data-dir", "/d", "--pictures-dir", "/p", "--seed", "42",
            "--headless", "--autoplay", "--rounds", "5", "--quit-after-tournament", "--publisher-url", "https://example.org/", "--computer", "red" });
        Assert.Null(c.Error);
        Assert.True(c.Fullscreen);
        Assert.Equal((1920, 1080), (c.Width, c.Height));
        Assert.True(c.SizeGiven); // kept as asked; only the default shrinks to a small screen
        Assert.False(CommandLine.Parse(Array.Empty<string>()).SizeGiven);
        Assert.Equal(("/d", "/p", 42, 5), (c.DataDir, c.PicturesDir, c.Seed, c.Rounds));
        Assert.True(c.Headless && c.Autoplay && c.QuitAfterTournament);
        Assert.Equal("https://example.org/", c.ToOpcoesJogo().UrlEditora);
        // The words "red" and "blue" become VERMELHO and AZUL, and leaving the option out must
        // give null, not a default team.
        Assert.Equal(Vortelim.Game.Enuns.Cores.VERMELHO, c.ToOpcoesJogo().Computador);
        Assert.Equal(Vortelim.Game.Enuns.Cores.AZUL, CommandLine.Parse(new[] { "--computer", "blue" }).Computer);
        Assert.Null(CommandLine.Parse(Array.Empty<string>()).ToOpcoesJogo().Computador);
    }

    /// <summary>
    /// Answers null for each name, which is an environment with no variable set, so an error can
    /// only come from the arguments.
    /// </summary>
    static readonly Func<string, string> NoEnvironment = _ => null;

    /// <summary>
    /// A null value means the option is given with nothing of its own after it. 2147483648 is one
    /// more than an int can hold, and 1e30 is a finite double, so refusing only infinities and NaN
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "639x480")]   // below the smallest window
    [InlineData("--size", "big")]
    [InlineData("--size", "1280x720x2")]
    [InlineData("--seed", "x")]
    [InlineData("--seed", "2147483648")]
    [InlineData("--rounds", "4")]
    [InlineData("--bogus", null)]
    [InlineData("--data-dir", null)]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", " ")]
    [InlineData("--data-dir", "\t")]
    [InlineData("--pictures-dir", "")]
    [InlineData("--pictures-dir", "  ")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--pictures-dir", "--autoplay")]
    [InlineData("--seed", "--rounds")]
    [InlineData("--publisher-url", "--help")]
    [InlineData("--publisher-url", "file:///etc/passwd")]
    [InlineData("--publisher-url", "javascript:alert(1)")]
    [InlineData("--publisher-url", "editora.example.org")]
    [InlineData("--run-seconds", "Infinity")]
    [InlineData("--run-seconds", "-Infinity")]
    [InlineData("--run-seconds", "NaN")]
    [InlineData("--run-seconds", "1e30")]
    [InlineData("--run-seconds", "0")]
    [InlineData("--run-seconds", "-5")]
    [InlineData("--computer", "green")]
    [InlineData("--computer", null)]
    public void BadOptionsGiveAMessageNotACrash(string opt, string value)
    {
        var args = value == null ? new[] { opt } : new[] { opt, value };
        // The --headless at the end puts another option right behind one that lacks its value:
        // "--data-dir" with null becomes --data-dir --headless, which must be refused and not read
        // as a folder called "--headless".
        var c = CommandLine.Parse(args.Concat(new[] { "--headless" }).ToArray(), NoEnvironment);
        Assert.False(string.IsNullOrEmpty(c.Error));
        Assert.Contains(opt, c.Error);
        // The message is shown on the terminal as a single line, so it may not contain a line
        // break.
        Assert.DoesNotContain('\n', c.Error);
    }

    [Fact]
    public void A_folder_option_naming_a_file_is_refused()
    {
        // GetTempFileName creates the file on disk, so the path already names an existing file
        // when it is parsed.
        var file = Path.GetTempFileName();
        try
        {
            Assert.Contains("is a file", CommandLine.Parse(["--data-dir", file], NoEnvironment).Error);
            Assert.Contains("is a file", CommandLine.Parse(["--pictures-dir", file], NoEnvironment).Error);
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// The first string is split at spaces into arguments. The partner is the option whose absence
    /// causes the refusal; null marks a combination that is refused for what it contains.
    /// </summary>
    [Theory]
    [InlineData("--quit-after-tournament", "--autoplay")]
    [InlineData("--run-seconds 5", "--headless")]
    [InlineData("--showcase --headless", null)]
    [InlineData("--showcase --autoplay", null)]
    public void Options_that_cannot_work_together_are_refused_and_their_partner_named(string options, string partner)
    {
        var c = CommandLine.Parse(options.Split(' '), NoEnvironment);
        Assert.NotNull(c.Error);
        Assert.StartsWith(options.Split(' ')[0], c.Error);
        if (partner != null)
        {
            Assert.Contains(partner, c.Error);
            // Adding the named partner must be enough to cure the error: "--run-seconds 5" is
            // refused, while "--run-seconds 5 --headless" parses cleanly.
            Assert.Null(CommandLine.Parse(options.Split(' ').Append(partner).ToArray(), NoEnvironment).Error);
        }
    }

    /// <summary>
    /// A seed of -5 starts with a single dash, so it must not be mistaken for an option as
    /// "--rounds" is, and the scheme of an address is matched whatever its case.
    /// </summary>
    [Theory]
    // Values that merely look unusual are what the player meant.
    [InlineData("--seed -5")]
    [InlineData("--data-dir dados --pictures-dir ./fotos")]
    [InlineData("--headless --fullscreen --size 1920x1080")]
    [InlineData("--headless --autoplay --run-seconds 0.5")]
    [InlineData("--publisher-url HTTPS://editora.example.org/revista")]
    public void Unusual_but_sound_options_are_accepted(string options) =>
        Assert.Null(CommandLine.Parse(options.Split(' '), NoEnvironment).Error);

    [Theory]
    [InlineData("VORTELIM_DATA_DIR", " ", "VORTELIM_DATA_DIR wants a folder")]
    [InlineData("VORTELIM_DATA_DIR", "\t\t", "VORTELIM_DATA_DIR wants a folder")]
    [InlineData("VORTELIM_PUBLISHER_URL", "ftp://editora.example.org/", "VORTELIM_PUBLISHER_URL wants an http or https address")]
    [InlineData("VORTELIM_DATA_DIR", "", null)]          // an empty variable is an unset one
    [InlineData("VORTELIM_DATA_DIR", "/tmp/dados", null)]
    [InlineData("VORTELIM_PUBLISHER_URL", " ", null)]    // blank: the game's own page
    public void The_environment_is_checked_like_the_options(string variable, string value, string error)
    {
        // The lookup answers for the one variable under test and gives null for the others. A null
        // in the error column means the value must be accepted.
        var c = CommandLine.Parse([], v => v == variable ? value : null);
        if (error == null) Assert.Null(c.Error);
        else Assert.StartsWith(error, c.Error);
        // The option wins over the variable, so a bad variable does not stand in the way of a good option.
        if (variable == "VORTELIM_DATA_DIR")
            Assert.Null(CommandLine.Parse(["--data-dir", "/tmp/dados"], v => v == variable ? value : null).Error);
    }
}
