using System.Numerics;

namespace Vortelim.Engine;

public enum FontStyle { Normal, Bold }

/// <summary>
/// A UI text: wrapped inside its rectangle, aligned, with colour markup (&lt;color=#RRGGBB&gt;…&lt;/color&gt;). The layout is
/// redone only when the text, its size, its rectangle or the font metrics change.
/// </summary>
public class Text : Graphic
{
    string _text = "";
    public int fontSize = 14;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;
    public bool supportRichText = true;
    public float lineSpacing = 1f;
    public FontStyle fontStyle = FontStyle.Normal;

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    // Layout cache.
    readonly List<TextRun> runs = new();
    readonly List<PlacedGlyph> glyphs = new();
    string laidText; int laidSize; float laidW, laidH; TextAnchor laidAlign; HorizontalWrapMode laidWrap; bool laidRich; int laidGen = -1; float laidSpacing;
    Vector2 laidBlock;

    /// <summary>The placed glyphs (top-left of the rectangle, y down), laid out on demand.</summary>
    public List<PlacedGlyph> GetGlyphs()
    {
        var r = rectTransform != null ? rectTransform.rect : new Rect(0, 0, 0, 0);
        if (laidText != _text || laidSize != fontSize || laidW != r.width || laidH != r.height || laidAlign != alignment
            || laidWrap != horizontalOverflow || laidRich != supportRichText || laidGen != TextLayout.Generation || laidSpacing != lineSpacing)
        {
            if (supportRichText) RichText.Parse(_text, runs);
            else { runs.Clear(); if (_text.Length > 0) runs.Add(new TextRun(_text, null)); }
            laidBlock = TextLayout.Layout(runs, fontSize, lineSpacing, r.width, r.height, alignment, horizontalOverflow, glyphs);
            laidText = _text; laidSize = fontSize; laidW = r.width; laidH = r.height; laidAlign = alignment;
            laidWrap = horizontalOverflow; laidRich = supportRichText; laidGen = TextLayout.Generation; laidSpacing = lineSpacing;
        }
        return glyphs;
    }

    /// <summary>Width of the text on one line (no wrapping), in canvas units.</summary>
    public float preferredWidth
    {
        get
        {
            var tmp = new List<PlacedGlyph>();
            var rs = supportRichText ? RichText.Parse(_text) : new List<TextRun> { new(_text, null) };
            return TextLayout.Layout(rs, fontSize, lineSpacing, 0, 0, TextAnchor.UpperLeft, HorizontalWrapMode.Overflow, tmp).X;
        }
    }

    /// <summary>Height of the laid-out text inside the current rectangle.</summary>
    public float preferredHeight { get { GetGlyphs(); return laidBlock.Y; } }

    internal override void EngineCloned(Component original)
    {
        base.EngineCloned(original);
        laidText = null;
    }
}
