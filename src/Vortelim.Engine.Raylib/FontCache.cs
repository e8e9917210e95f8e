using System.Diagnostics;
using Raylib_cs;

namespace Vortelim.Engine.Raylib;

/// <summary>
/// The game's TrueType font, found on the machine (fontconfig, then well-known paths), loaded with every codepoint
/// Portuguese needs at the pixel size it is drawn at (in size buckets) so text is crisp in any window. Without any font,
/// raylib's built-in font is used and the log says so once.
/// </summary>
internal sealed unsafe class FontCache : ITextMeasurer, IDisposable
{
    internal sealed class Face
    {
        public Font font;
        public int size;
        public int[] glyphOfCodepoint; // index into the font's glyphs, −1 = missing
        public int fallbackGlyph;
    }

    static readonly int[] Buckets = { 10, 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 80, 96, 112, 128 };
    const int MaxCodepoint = 0x2200;

    readonly Dictionary<int, Face> faces = new();
    readonly string path;
    Face metrics;

    public string FontPath => path;

    public FontCache(string fontPath)
    {
        path = fontPath;
        if (path == null) Log.WarningOnce("font-missing", "no TrueType font found on this machine; using raylib's built-in font (accents may be missing)");
    }

    /// <summary>Portuguese text: Latin-1, Latin Extended-A, dashes, quotes, ellipsis, bullet, euro, degree.</summary>
    internal static int[] Codepoints()
    {
        var l = new List<int>();
        for (int c = 32; c < 127; c++) l.Add(c);
        for (int c = 160; c < 384; c++) l.Add(c);
        l.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2122 });
        return l.ToArray();
    }

    /// <summary>fc-match first, then the usual places on Linux, Windows and macOS; null when nothing is there.</summary>
    internal static string Find()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add("sans-serif:bold");
            using var p = Process.Start(psi);
            if (p != null)
            {
                var outp = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit(3000);
                if (outp.Length > 0 && File.Exists(outp) && IsTrueType(outp)) return outp;
            }
        }
        catch (Exception) { /* no fontconfig: try the usual paths */ }
        string[] known =
        {
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
            "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
            "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
            "/usr/share/fonts/noto/NotoSans-Bold.ttf",
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "arialbd.ttf"),
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "segoeuib.ttf"),
            @"C:\Windows\Fonts\arialbd.ttf",
            "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
            "/Library/Fonts/Arial Bold.ttf",
            "/System/Library/Fonts/Helvetica.ttc",
        };
        foreach (var k in known) if (!string.IsNullOrEmpty(k) && File.Exists(k)) return k;
        return null;
    }

    static bool IsTrueType(string p) => p.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || p.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    internal static int BucketFor(float px)
    {
        foreach (var b in Buckets) if (b >= px - 0.5f) return b;
        return Buckets[^1];
    }

    /// <summary>The face to draw at a pixel size (the smallest bucket at least that big).</summary>
    public Face Get(float pixelSize)
    {
        int b = BucketFor(pixelSize);
        if (faces.TryGetValue(b, out var f)) return f;
        f = new Face { size = b };
        if (path != null)
        {
            var cps = Codepoints();
            f.font = Raylib_cs.Raylib.LoadFontEx(path, b, cps, cps.Length);
            if (f.font.GlyphCount == 0 || f.font.Texture.Id == 0)
            {
                Log.WarningOnce("font-bad", $"font {path} could not be loaded; using raylib's built-in font");
                f.font = Raylib_cs.Raylib.GetFontDefault();
            }
        }
        else f.font = Raylib_cs.Raylib.GetFontDefault();
        Raylib_cs.Raylib.SetTextureFilter(f.font.Texture, TextureFilter.Bilinear);
        f.glyphOfCodepoint = new int[MaxCodepoint];
        Array.Fill(f.glyphOfCodepoint, -1);
        for (int i = 0; i < f.font.GlyphCount; i++)
        {
            int cp = f.font.Glyphs[i].Value;
            if (cp >= 0 && cp < MaxCodepoint) f.glyphOfCodepoint[cp] = i;
        }
        f.fallbackGlyph = f.glyphOfCodepoint['?'] >= 0 ? f.glyphOfCodepoint['?'] : 0;
        faces[b] = f;
        return f;
    }

    public static int GlyphIndex(Face f, int cp) => cp >= 0 && cp < MaxCodepoint && f.glyphOfCodepoint[cp] >= 0 ? f.glyphOfCodepoint[cp] : f.fallbackGlyph;

    // Layout metrics come from one mid-size face, scaled.
    Face Metrics => metrics ??= Get(48);

    public float Advance(int codepoint, float fontSize)
    {
        var f = Metrics;
        int gi = GlyphIndex(f, codepoint);
        var g = f.font.Glyphs[gi];
        float adv = g.AdvanceX != 0 ? g.AdvanceX : f.font.Recs[gi].Width;
        return adv * fontSize / f.font.BaseSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    public void Dispose()
    {
        var def = Raylib_cs.Raylib.GetFontDefault().Texture.Id;
        foreach (var f in faces.Values) if (f.font.Texture.Id != def) Raylib_cs.Raylib.UnloadFont(f.font);
        faces.Clear();
    }
}
