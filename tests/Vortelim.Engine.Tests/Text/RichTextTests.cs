namespace Vortelim.Engine.Tests.Text;

public class RichTextTests
{
    static string Show(string s)
    {
        var parts = new List<string>();
        foreach (var r in RichText.Parse(s)) parts.Add(r.color is { } c ? $"[{c.ToHex()}]{r.text}" : r.text);
        return string.Join("|", parts);
    }

    [Theory]
    [InlineData("CAÇA ROBÔ", "CAÇA ROBÔ")]
    [InlineData("a <color=#FF0000>b</color> c", "a |[FF0000FF]b| c")]
    [InlineData("<color=#00FF0080>meio</color>", "[00FF0080]meio")]
    [InlineData("<color=#FF0000>x<color=#0000FF>y</color>z</color>", "[FF0000FF]x|[0000FFFF]y|[FF0000FF]z")]
    [InlineData("<b>negrito</b>", "<b>negrito</b>")]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x</color>")]
    [InlineData("<color=#FFF>x", "<color=#FFF>x")]
    [InlineData("2 < 3 > 1", "2 < 3 > 1")]
    [InlineData("fim</color>", "fim</color>")]
    [InlineData("<color=#FF0000>sem fim", "[FF0000FF]sem fim")]
    [InlineData("<color=\"#FFFFFF\">q</color>", "[FFFFFFFF]q")]
    public void Parses_colour_spans_and_shows_anything_else_as_written(string input, string expected) =>
        Assert.Equal(expected, Show(input));

    [Fact]
    public void Wraps_at_spaces_inside_the_width_and_aligns()
    {
        // Estimate metrics: glyph 5, space 3 at size 10.
        var glyphs = new List<PlacedGlyph>();
        var runs = RichText.Parse("aaa bbb ccc");
        var size = TextLayout.Layout(runs, 10, 1, 30, 100, TextAnchor.UpperLeft, HorizontalWrapMode.Wrap, glyphs);
        Assert.Equal(new[] { 0f, 0f, 0f, 0f, 12f, 12f, 12f, 12f, 24f, 24f, 24f }, glyphs.Select(g => g.y));
        Assert.Equal(0f, glyphs[4].x); // "bbb" starts its line
        Assert.Equal(15f, size.X);

        TextLayout.Layout(runs, 10, 1, 30, 100, TextAnchor.MiddleCenter, HorizontalWrapMode.Wrap, glyphs);
        Assert.Equal((30 - 15) / 2f, glyphs[0].x);
        Assert.Equal((100 - 36) / 2f, glyphs[0].y);

        // A word longer than the line breaks inside the word; with overflow there is one line.
        TextLayout.Layout(RichText.Parse("aaaaaaaaaaaa"), 10, 1, 40, 100, TextAnchor.UpperLeft, HorizontalWrapMode.Wrap, glyphs);
        Assert.Equal(2, glyphs.Select(g => g.y).Distinct().Count());
        TextLayout.Layout(runs, 10, 1, 40, 100, TextAnchor.UpperLeft, HorizontalWrapMode.Overflow, glyphs);
        Assert.Single(glyphs.Select(g => g.y).Distinct());
    }

    [Fact]
    public void Colour_spans_survive_wrapping_and_explicit_line_breaks()
    {
        var glyphs = new List<PlacedGlyph>();
        TextLayout.Layout(RichText.Parse("ab <color=#FF0000>cd\nef</color>"), 10, 1, 1000, 0, TextAnchor.UpperLeft, HorizontalWrapMode.Wrap, glyphs);
        Assert.Equal("ab cdef", new string(glyphs.Select(g => (char)g.codepoint).ToArray()));
        Assert.Null(glyphs[0].color);
        Assert.Equal("FF0000FF", glyphs[5].color?.ToHex());
        Assert.Equal(12f, glyphs[5].y);
    }

    static string Lines(string text, float width)
    {
        var glyphs = new List<PlacedGlyph>();
        TextLayout.Layout(RichText.Parse(text), 10, 1, width, 100, TextAnchor.UpperLeft, HorizontalWrapMode.Wrap, glyphs);
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < glyphs.Count; i++)
        {
            if (i > 0 && glyphs[i].y != glyphs[i - 1].y) sb.Append('|');
            sb.Append((char)glyphs[i].codepoint);
        }
        return sb.ToString();
    }

    [Theory]
    // Estimate metrics: glyph 5, space 3 at size 10; a line of 30 holds "aa bb" (23).
    [InlineData("aa bb cc", 30, "aa bb |cc")]
    [InlineData("aa bb\u00A0cc", 30, "aa |bb cc")]     // the bound pair moves to the next line together
    [InlineData("a b\u00A0cccc", 20, "a |b |cccc")]    // words bound beyond a line break at the bound blank,
    [InlineData("aaaa\u00A0bbbb", 30, "aaaa |bbbb")]   // not inside a word,
    [InlineData("aaaaa\u00A0b", 25, "aaaaa |b")]       // and that blank hangs at the edge: no line starts with one
    public void Never_breaks_at_a_non_breaking_space_and_draws_it_as_a_space(string text, float width, string expected) =>
        Assert.Equal(expected, Lines(text, width));
}
