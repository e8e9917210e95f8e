namespace Vortelim.Tests;

public class CommandLineTests
{
    [Fact]
    public void ParsesEveryOption()
    {
        var c = CommandLine.Parse(new[] { "--fullscreen", "--size", "1920x1080", "--data-dir", "/d", "--pictures-dir", "/p", "--seed", "42",
            "--headless", "--autoplay", "--rounds", "5", "--quit-after-tournament", "--publisher-url", "https://example.org/", "--computer", "red" });
        Assert.Null(c.Error);
        Assert.True(c.Fullscreen);
        Assert.Equal((1920, 1080), (c.Width, c.Height));
        Assert.Equal(("/d", "/p", 42, 5), (c.DataDir, c.PicturesDir, c.Seed, c.Rounds));
        Assert.True(c.Headless && c.Autoplay && c.QuitAfterTournament);
        Assert.Equal("https://example.org/", c.ToOpcoesJogo().UrlEditora);
        Assert.Equal(Vortelim.Game.Enuns.Cores.VERMELHO, c.ToOpcoesJogo().Computador);
        Assert.Equal(Vortelim.Game.Enuns.Cores.AZUL, CommandLine.Parse(new[] { "--computer", "blue" }).Computer);
        Assert.Null(CommandLine.Parse(Array.Empty<string>()).ToOpcoesJogo().Computador);
    }

    [Theory]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "big")]
    [InlineData("--seed", "x")]
    [InlineData("--rounds", "4")]
    [InlineData("--bogus", null)]
    [InlineData("--data-dir", null)]
    [InlineData("--computer", "green")]
    [InlineData("--computer", null)]
    public void BadOptionsGiveAMessageNotACrash(string opt, string value)
    {
        var args = value == null ? new[] { opt } : new[] { opt, value };
        var c = CommandLine.Parse(args);
        Assert.False(string.IsNullOrEmpty(c.Error));
        Assert.Contains(opt, c.Error);
    }
}
