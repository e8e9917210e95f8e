using SkiaSharp;

namespace Vortelim.Engine.Raylib;

/// <summary>
/// How tall raylib will draw each glyph of a TrueType font at a pixel size, worked out from the font's own tables the
/// way raylib's glyph loader does it (the font's ascender-to-descender height is scaled to the size, and each glyph's
/// box is rounded outwards to whole pixels). A few letters reach past that height: Ĵ, a circumflex over a J that
/// descends, is a pixel taller than the size at several small sizes in DejaVu Sans Bold, and raylib then warns
/// "Character [0x00000134] size is bigger than expected font size" for every face it makes at those sizes.
/// </summary>
internal sealed class GlyphHeights
{
    readonly int ascender, descender;
    readonly Dictionary<int, (short yMin, short yMax)> boxes = new();

    GlyphHeights(int ascender, int descender) { this.ascender = ascender; this.descender = descender; }

    /// <summary>The boxes of <paramref name="codepoints"/> in the font file's bytes; null when the font has no TrueType
    /// outlines to read them from (a CFF font), or cannot be read.</summary>
    public static GlyphHeights Read(byte[] font, int[] codepoints)
    {
        try
        {
            using var data = SKData.CreateCopy(font);
            using var face = SKTypeface.FromData(data);
            if (face == null) return null;
            var hhea = face.GetTableData(Tag("hhea"));
            var head = face.GetTableData(Tag("head"));
            var loca = face.GetTableData(Tag("loca"));
            var glyf = face.GetTableData(Tag("glyf"));
            if (hhea == null || head == null || loca == null || glyf == null || hhea.Length < 8 || head.Length < 54) return null;
            var h = new GlyphHeights(S16(hhea, 4), S16(hhea, 6));
            bool longOffsets = S16(head, 50) != 0;
            var ids = face.GetGlyphs(codepoints);
            for (int i = 0; i < codepoints.Length; i++)
            {
                int id = ids[i];
                int at, next;
                if (longOffsets)
                {
                    if ((id + 1) * 4 + 4 > loca.Length) continue;
                    at = (int)U32(loca, id * 4); next = (int)U32(loca, id * 4 + 4);
                }
                else
                {
                    if ((id + 1) * 2 + 2 > loca.Length) continue;
                    at = U16(loca, id * 2) * 2; next = U16(loca, id * 2 + 2) * 2;
                }
                if (next <= at || at + 10 > glyf.Length) continue;   // an empty glyph (a space) has no box
                h.boxes[codepoints[i]] = (S16(glyf, at + 4), S16(glyf, at + 8));
            }
            return h;
        }
        catch (Exception) { return null; }
    }

    /// <summary>The glyph's height in pixels at <paramref name="size"/>, as raylib makes it; 0 for an empty glyph.</summary>
    public int Height(int codepoint, int size)
    {
        if (!boxes.TryGetValue(codepoint, out var b)) return 0;
        // Single precision and the rounding of stb_truetype, which raylib uses: floor at the top, ceiling at the bottom.
        float scale = size / (float)(ascender - descender);
        int top = (int)MathF.Floor(-b.yMax * scale);
        int bottom = (int)MathF.Ceiling(-b.yMin * scale);
        return bottom - top;
    }

    static uint Tag(string t) => (uint)(t[0] << 24 | t[1] << 16 | t[2] << 8 | t[3]);
    static short S16(byte[] b, int i) => (short)(b[i] << 8 | b[i + 1]);
    static int U16(byte[] b, int i) => b[i] << 8 | b[i + 1];
    static uint U32(byte[] b, int i) => (uint)(b[i] << 24 | b[i + 1] << 16 | b[i + 2] << 8 | b[i + 3]);
}
