using System.Numerics;

namespace Vortelim.Engine;

/// <summary>How wide glyphs are at a size; the window host supplies the real font's, headless runs use a fixed estimate.</summary>
public interface ITextMeasurer
{
    float Advance(int codepoint, float fontSize);
    float LineHeight(float fontSize);
}

/// <summary>Headless estimate: every glyph half the font size wide (spaces a little narrower).</summary>
public sealed class EstimateTextMeasurer : ITextMeasurer
{
    public float Advance(int codepoint, float fontSize) => codepoint == ' ' ? fontSize * 0.3f : fontSize * 0.5f;
    public float LineHeight(float fontSize) => fontSize * 1.2f;
}

/// <summary>One glyph placed by the layout: top-left of its cell relative to the text rectangle's top-left, y down.</summary>
public struct PlacedGlyph
{
    public int codepoint;
    public float x, y, advance;
    public Color? color;
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>Breaks runs of text into lines that fit a width (at spaces but never at a non-breaking one, or inside a word
/// longer than a line) and aligns them.</summary>
public static class TextLayout
{
    /// <summary>U+00A0: a blank the layout never breaks at.</summary>
    public const char NoBreakSpace = '\u00A0';

    static ITextMeasurer measurer = new EstimateTextMeasurer();

    /// <summary>The metrics every Text lays out with (set by the window host once its font is loaded).</summary>
    public static ITextMeasurer Measurer
    {
        get => measurer;
        set { measurer = value ?? new EstimateTextMeasurer(); Generation++; }
    }

    /// <summary>Bumped when the metrics change, so cached layouts are redone.</summary>
    public static int Generation { get; private set; }

    /// <summary>Lays out into <paramref name="glyphs"/> with the metrics every Text uses; returns the size of the
    /// laid-out block.</summary>
    public static Vector2 Layout(List<TextRun> runs, float fontSize, float lineSpacing, float width, float height, TextAnchor align,
        HorizontalWrapMode wrap, List<PlacedGlyph> glyphs) =>
        Layout(runs, fontSize, lineSpacing, width, height, align, wrap, glyphs, measurer);

    /// <summary>The same with the metrics of <paramref name="m"/> (a font measured away from the window, say).</summary>
    public static Vector2 Layout(List<TextRun> runs, float fontSize, float lineSpacing, float width, float height, TextAnchor align,
        HorizontalWrapMode wrap, List<PlacedGlyph> glyphs, ITextMeasurer m)
    {
        glyphs.Clear();
        float lh = m.LineHeight(fontSize) * (lineSpacing <= 0 ? 1 : lineSpacing);
        bool doWrap = wrap == HorizontalWrapMode.Wrap && width > 0;
        float x = 0, y = 0;
        int lineStart = 0, lastBreak = -1, lastBound = -1;
        float maxW = 0;
        var lineWidths = new List<float>(4);
        var lineStarts = new List<int>(4);

        foreach (var run in runs)
        {
            var t = run.text;
            for (int i = 0; i < t.Length; i++)
            {
                int cp = t[i];
                if (char.IsHighSurrogate(t[i]) && i + 1 < t.Length) { cp = char.ConvertToUtf32(t[i], t[i + 1]); i++; }
                if (cp == '\r') continue;
                if (cp == '\n')
                {
                    EndLine(glyphs, lineStart, glyphs.Count, lineWidths, lineStarts, ref maxW);
                    y += lh; x = 0; lineStart = glyphs.Count; lastBreak = -1; lastBound = -1;
                    continue;
                }
                // A non-breaking space keeps its neighbours on one line ("TIME AZUL", "13 anos"): it is measured
                // and drawn as a space but is no place to break, and past the edge it moves with its words. Only
                // words bound together beyond the line's length break there, rather than inside a word.
                bool inseparavel = cp == NoBreakSpace;
                if (inseparavel) cp = ' ';
                float adv = m.Advance(cp, fontSize);
                if (doWrap && x + adv > width + 0.01f && (cp != ' ' || (inseparavel && lastBreak >= lineStart)) && glyphs.Count > lineStart)
                {
                    int breakAt = lastBreak >= lineStart ? lastBreak + 1 : lastBound >= lineStart ? lastBound + 1 : glyphs.Count;
                    EndLine(glyphs, lineStart, breakAt, lineWidths, lineStarts, ref maxW);
                    y += lh;
                    // Move the rest of the word to the new line.
                    float shift = breakAt < glyphs.Count ? glyphs[breakAt].x : x;
                    for (int k = breakAt; k < glyphs.Count; k++) { var g = glyphs[k]; g.x -= shift; g.y = y; glyphs[k] = g; }
                    x -= shift;
                    lineStart = breakAt; lastBreak = -1; lastBound = -1;
                    // Past the last breaking blank every blank moved along is a bound one.
                    for (int k = glyphs.Count - 1; k >= breakAt; k--) if (glyphs[k].codepoint == ' ') { lastBound = k; break; }
                }
                if (inseparavel) lastBound = glyphs.Count;
                else if (cp == ' ') lastBreak = glyphs.Count;
                glyphs.Add(new PlacedGlyph { codepoint = cp, x = x, y = y, advance = adv, color = run.color });
                x += adv;
            }
        }
        EndLine(glyphs, lineStart, glyphs.Count, lineWidths, lineStarts, ref maxW);
        float totalH = lineWidths.Count * lh;

        int col = (int)align % 3, row = (int)align / 3;
        float oy = row == 0 ? 0 : row == 1 ? (height - totalH) * 0.5f : height - totalH;
        for (int l = 0; l < lineWidths.Count; l++)
        {
            int s = lineStarts[l], e = l + 1 < lineStarts.Count ? lineStarts[l + 1] : glyphs.Count;
            float ox = col == 0 ? 0 : col == 1 ? (width - lineWidths[l]) * 0.5f : width - lineWidths[l];
            for (int k = s; k < e; k++) { var g = glyphs[k]; g.x += ox; g.y += oy; glyphs[k] = g; }
        }
        return new Vector2(maxW, totalH);
    }

    static void EndLine(List<PlacedGlyph> glyphs, int start, int end, List<float> widths, List<int> starts, ref float maxW)
    {
        // Trailing spaces do not count for alignment.
        float w = 0;
        for (int k = end - 1; k >= start; k--)
        {
            if (glyphs[k].codepoint == ' ') continue;
            w = glyphs[k].x + glyphs[k].advance - (start < glyphs.Count ? glyphs[start].x : 0);
            break;
        }
        widths.Add(w);
        starts.Add(start);
        if (w > maxW) maxW = w;
    }
}
