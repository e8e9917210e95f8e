using System.Diagnostics;
using Raylib_cs;

namespace Vortelim.Engine.Raylib;

/// <summary>
/// The game's TrueType font, found on the machine (fontconfig, then well-known paths), loaded with every codepoint
/// Portuguese needs at the pixel size it is drawn at (in size buckets) so text is crisp in any window. Without any font,
/// raylib's built-in font is used and the log says so once; text is then measured with that font's own widths, so it
/// wraps and aligns as with a real font, and a letter it lacks is drawn as its base letter (Ā as A). A face's glyphs
/// and atlas are made on another core (they need no window), so the sizes a screen needs are made side by side and
/// only their upload waits for the window.
/// </summary>
internal sealed unsafe class FontCache : ITextMeasurer, IDisposable
{
    internal sealed class Face
    {
        public Font font;
        public int size;
        public int[] glyphOfCodepoint; // index into the font's glyphs, −1 = missing
        public int fallbackGlyph;
        // A face drawn from the shared atlas keeps its glyphs' own pictures (one byte a pixel, no padding), each
        // copied into the atlas the first time it is drawn; only the glyphs a game writes take room there.
        public bool fromGlyphs;
        public TextureAtlas.Slot[] slots;
        public bool[] placed;
        public bool InAtlas => fromGlyphs;
    }

    /// <summary>The atlas glyphs are drawn from, shared with the small pictures so text and pictures drawn in a row
    /// are one batch; null: each face has a texture of its own.</summary>
    internal TextureAtlas Atlas;

    static readonly int[] Buckets = { 10, 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 80, 96, 112, 128 };
    /// <summary>The pixel sizes faces are made at.</summary>
    internal static IReadOnlyList<int> Sizes => Buckets;
    const int MaxCodepoint = 0x2200;

    /// <summary>A face made as far as it can be without the window: glyph pictures and the packed atlas.</summary>
    sealed class Made
    {
        public GlyphInfo* glyphs;
        public Rectangle* recs;
        public Raylib_cs.Image atlas;
        public int count;
    }

    const int Padding = 4; // as raylib pads TrueType glyphs
    /// <summary>Pixels of empty border a glyph's quad has around its picture.</summary>
    internal const int GlyphPaddingPixels = Padding;

    readonly Dictionary<int, Face> faces = new();
    // Faces are made for the shared atlas (glyph pictures kept, no atlas of their own): decided before any is made,
    // as faces are made on other cores from the start.
    readonly bool forAtlas;
    readonly Dictionary<int, Task<Made>> making = new();
    readonly Task<string> pathTask;
    byte[] fileBytes;
    GlyphHeights heights;
    bool warned;

    public string FontPath => pathTask.Result;

    public FontCache(string fontPath, bool forAtlas = false) : this(Task.FromResult(fontPath), forAtlas) { }

    /// <summary>A cache whose font file is still being looked for (faces asked for meanwhile wait for it); with
    /// <paramref name="forAtlas"/> its faces are drawn from the shared atlas (<see cref="Atlas"/>).</summary>
    public FontCache(Task<string> fontPath, bool forAtlas = false) { pathTask = fontPath; this.forAtlas = forAtlas; }

    /// <summary>Starts making the face of a pixel size on another core, unless it is made or being made.</summary>
    public void Prepare(float pixelSize)
    {
        int b = BucketFor(pixelSize);
        lock (making)
        {
            if (faces.ContainsKey(b) || making.ContainsKey(b)) return;
            making[b] = Task.Run(() => Make(b));
        }
    }

    /// <summary>The glyphs and the atlas of a size, from the font file (no window needed); null without a usable font.</summary>
    Made Make(int size)
    {
        var path = pathTask.Result;
        if (path == null) return null;
        byte[] data;
        GlyphHeights h;
        lock (making)
        {
            try { data = fileBytes ??= File.ReadAllBytes(path); }
            catch (Exception) { return null; }
            h = heights ??= GlyphHeights.Read(data, Codepoints());
        }
        var cps = CodepointsFor(h, size);
        fixed (byte* d = data)
        fixed (int* c = cps)
        {
            var glyphs = Raylib_cs.Raylib.LoadFontData(d, data.Length, size, c, cps.Length, FontType.Default);
            if (glyphs == null) return null;
            if (forAtlas)
            {
                // Each glyph's box is its own picture's size; where it lies in the atlas is known once it is drawn.
                var boxes = (Rectangle*)Raylib_cs.Raylib.MemAlloc((uint)(cps.Length * sizeof(Rectangle)));
                for (int i = 0; i < cps.Length; i++) boxes[i] = new Rectangle(0, 0, glyphs[i].Image.Width, glyphs[i].Image.Height);
                return new Made { glyphs = glyphs, recs = boxes, count = cps.Length };
            }
            return WithAtlas(glyphs, cps.Length, size);
        }
    }

    /// <summary>The glyphs packed into an atlas of their own (raylib's), their pictures freed once in it.</summary>
    static Made WithAtlas(GlyphInfo* glyphs, int count, int size)
    {
        Rectangle* recs = null;
        var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, count, size, Padding, 0);
        // Each glyph's own picture is in the atlas now; only its metrics are read from here on.
        for (int i = 0; i < count; i++)
        {
            Raylib_cs.Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new Made { glyphs = glyphs, recs = recs, atlas = atlas, count = count };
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

    /// <summary>Set to "none", the game draws with the built-in font as on a machine without TrueType fonts.</summary>
    internal const string FontVariable = "VORTELIM_FONT";

    /// <summary>
    /// The codepoints of a face of <paramref name="size"/> pixels: every letter and sign of Portuguese text, and those
    /// of the other Latin letters that raylib draws within the size. A letter taller than the size (a circumflex over a
    /// descending J, at some sizes) is not asked for there: raylib would warn about it at every face of that size, and
    /// the game never writes it. Without the font's heights (no TrueType outlines) every codepoint is asked for.
    /// </summary>
    internal static int[] CodepointsFor(GlyphHeights heights, int size)
    {
        var all = Codepoints();
        if (heights == null) return all;
        var l = new List<int>(all.Length);
        foreach (var cp in all)
            if (Portuguese(cp) || heights.Height(cp, size) <= size) l.Add(cp);
        return l.ToArray();
    }

    // Latin-1 holds every accented letter of Portuguese; the signs past it are the punctuation above.
    static bool Portuguese(int cp) => cp < 0x100 || cp >= 0x2000;

    /// <summary>fc-match first, then the usual places on Linux, Windows and macOS; null when nothing is there.</summary>
    internal static string Find()
    {
        if (Environment.GetEnvironmentVariable(FontVariable) == "none") return null;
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
        Made made;
        Task<Made> task;
        lock (making) making.Remove(b, out task);
        if (task != null) made = task.Result;
        else made = Make(b);
        if (made != null && made.atlas.Data == null && Atlas == null)
        {
            // Made for an atlas that is not there after all: packed into one of its own.
            Raylib_cs.Raylib.MemFree(made.recs);
            made = WithAtlas(made.glyphs, made.count, b);
        }
        if (made != null && made.atlas.Data == null)
        {
            f.font = new Font { BaseSize = b, GlyphCount = made.count, GlyphPadding = Padding, Glyphs = made.glyphs, Recs = made.recs };
            f.fromGlyphs = true;
            f.slots = new TextureAtlas.Slot[made.count];
            f.placed = new bool[made.count];
        }
        else if (made != null)
        {
            f.font = new Font
            {
                BaseSize = b, GlyphCount = made.count, GlyphPadding = Padding, Glyphs = made.glyphs, Recs = made.recs,
                Texture = Raylib_cs.Raylib.LoadTextureFromImage(made.atlas),
            };
            Raylib_cs.Raylib.UnloadImage(made.atlas);
            if (f.font.Texture.Id == 0)
            {
                Raylib_cs.Raylib.UnloadFont(f.font);
                made = null;
            }
        }
        if (made == null)
        {
            if (!warned)
            {
                warned = true;
                if (pathTask.Result == null) Log.WarningOnce("font-missing", "no TrueType font found on this machine; using raylib's built-in font (accents may be missing)");
                else Log.WarningOnce("font-bad", $"font {pathTask.Result} could not be loaded; using raylib's built-in font");
            }
            f.font = Raylib_cs.Raylib.GetFontDefault();
        }
        // The built-in font is ten pixels of square dots: scaled up, sharp dots read better than blurred ones.
        if (!f.InAtlas) Raylib_cs.Raylib.SetTextureFilter(f.font.Texture, made == null ? TextureFilter.Point : TextureFilter.Bilinear);
        f.glyphOfCodepoint = GlyphMap(f.font.Glyphs, f.font.GlyphCount);
        f.fallbackGlyph = f.glyphOfCodepoint['?'] >= 0 ? f.glyphOfCodepoint['?'] : 0;
        faces[b] = f;
        return f;
    }

    /// <summary>Where a glyph of an atlas face is drawn from: its cell with the padding around it, copied into the
    /// atlas as white with its coverage as alpha the first time; false when the atlas has no room.</summary>
    public bool GlyphSlot(Face f, int gi, out TextureAtlas.Slot slot)
    {
        if (f.placed[gi]) { slot = f.slots[gi]; return slot.w > 0; }
        f.placed[gi] = true;
        slot = default;
        var img = f.font.Glyphs[gi].Image;
        int gw = img.Width, gh = img.Height;
        int w = gw + 2 * Padding, h = gh + 2 * Padding;
        var rgba = (uint*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)(w * h * 4));
        try
        {
            // White throughout, the glyph's coverage as alpha, inside the padding raylib's own atlas gives it.
            var src = (byte*)img.Data;
            for (int i = 0; i < w * h; i++) rgba[i] = 0x00FFFFFFu;
            if (src != null)
                for (int y = 0; y < gh; y++)
                    for (int x = 0; x < gw; x++)
                        rgba[(y + Padding) * w + x + Padding] = 0x00FFFFFFu | ((uint)src[y * gw + x] << 24);
            if (!Atlas.Add((byte*)rgba, w, h, out slot))
            {
                Log.WarningOnce("glyph-atlas", "the text atlas could not grow; some letters are not drawn");
                return false;
            }
        }
        finally { System.Runtime.InteropServices.NativeMemory.Free(rgba); }
        f.slots[gi] = slot;
        return true;
    }

    /// <summary>The glyph drawn for each codepoint below <see cref="MaxCodepoint"/> (−1: none): the font's own, else
    /// that of its stand-in (see <see cref="StandIn"/>).</summary>
    static int[] GlyphMap(GlyphInfo* glyphs, int count)
    {
        var map = new int[MaxCodepoint];
        Array.Fill(map, -1);
        for (int i = 0; i < count; i++)
        {
            int cp = glyphs[i].Value;
            if (cp >= 0 && cp < MaxCodepoint) map[cp] = i;
        }
        var standIns = StandIns.Value;
        for (int cp = 0; cp < MaxCodepoint; cp++)
            if (map[cp] < 0 && standIns[cp] >= 0) map[cp] = map[standIns[cp]];
        return map;
    }

    static readonly Lazy<int[]> StandIns = new(() =>
    {
        var t = new int[MaxCodepoint];
        for (int cp = 0; cp < MaxCodepoint; cp++) t[cp] = StandIn(cp);
        return t;
    });

    /// <summary>What is drawn for a codepoint a font lacks: an accented letter's base letter (Ā → A, ő → o), a
    /// typographic dash, quote or ellipsis as its plain sign; −1 when nothing stands in (a '?' is drawn then).</summary>
    internal static int StandIn(int cp)
    {
        switch (cp)
        {
            case 0x00A0: return ' ';
            case 0x2013: case 0x2014: case 0x2212: return '-';
            case 0x2018: case 0x2019: case 0x201A: return '\'';
            case 0x201C: case 0x201D: case 0x201E: return '"';
            case 0x2022: return 0x00B7;
            case 0x2026: return '.';
        }
        if (cp < 0x80 || cp > 0xFFFF || char.IsSurrogate((char)cp)) return -1;
        var parts = ((char)cp).ToString().Normalize(System.Text.NormalizationForm.FormD);
        return parts.Length > 1 && parts[0] < MaxCodepoint && char.IsLetter(parts[0]) ? parts[0] : -1;
    }

    public static int GlyphIndex(Face f, int cp) => cp >= 0 && cp < MaxCodepoint && f.glyphOfCodepoint[cp] >= 0 ? f.glyphOfCodepoint[cp] : f.fallbackGlyph;

    // Layout metrics come from one mid-size face, scaled: its advances by codepoint, read from the glyphs as soon as
    // they are made (no window needed, so text can be laid out while the window opens).
    internal const int MetricsSize = 48;
    // Advances per pixel of font size, by codepoint.
    float[] advances;

    /// <summary>Pixels between two letters of the built-in font at its own size, as raylib's own text drawing puts
    /// them: its glyphs are drawn edge to edge, so the gap is not in their widths.</summary>
    internal const float BuiltInSpacing = 1f;

    /// <summary>True when the font file gave glyphs (waits for them): text can then be measured without a window.</summary>
    public bool MeasuresWithoutWindow
    {
        get
        {
            Prepare(MetricsSize);
            Task<Made> t;
            lock (making) making.TryGetValue(MetricsSize, out t);
            // Once the face is made it came from the file unless the built-in font had to stand in.
            return t != null ? t.Result != null : !warned;
        }
    }

    float[] Advances()
    {
        var a = advances;
        if (a != null) return a;
        a = new float[MaxCodepoint];
        Task<Made> t;
        lock (making) t = making.GetValueOrDefault(MetricsSize);
        var m = t?.Result;
        if (m != null) Fill(a, m.glyphs, m.recs, m.count, MetricsSize, 0f);
        else
        {
            // The built-in font: made by the window, at its own small size, with the gap between letters added.
            var f = Get(MetricsSize);
            if (f.font.GlyphCount == 0) return a; // no window yet: nothing to measure, and nothing kept
            Fill(a, f.font.Glyphs, f.font.Recs, f.font.GlyphCount, f.font.BaseSize, BuiltInSpacing);
        }
        advances = a;
        return a;
    }

    /// <summary>Each codepoint's advance per pixel of font size, from a face of <paramref name="size"/> pixels: its
    /// glyph's, its stand-in's, else that of '?', as the face draws it.</summary>
    static void Fill(float[] a, GlyphInfo* glyphs, Rectangle* recs, int count, int size, float spacing)
    {
        var map = GlyphMap(glyphs, count);
        int unknown = map['?'];
        for (int cp = 0; cp < a.Length; cp++)
        {
            int gi = map[cp] >= 0 ? map[cp] : unknown;
            a[cp] = gi < 0 ? 0f : ((glyphs[gi].AdvanceX != 0 ? glyphs[gi].AdvanceX : recs[gi].Width) + spacing) / size;
        }
    }

    public float Advance(int codepoint, float fontSize)
    {
        var a = Advances();
        float adv = codepoint >= 0 && codepoint < a.Length ? a[codepoint] : a['?'];
        return adv * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>The faces made so far and the bytes of their glyph pictures (kept for the shared atlas at one byte a
    /// pixel, or a texture of their own at two: grey and alpha).</summary>
    internal (int count, long bytes) AtlasBytes()
    {
        int n = 0; long b = 0;
        foreach (var f in faces.Values)
        {
            n++;
            if (!f.InAtlas) { b += 2L * f.font.Texture.Width * f.font.Texture.Height; continue; }
            for (int i = 0; i < f.font.GlyphCount; i++) b += (long)f.font.Glyphs[i].Image.Width * f.font.Glyphs[i].Image.Height;
        }
        return (n, b);
    }

    /// <summary>The textures of the faces made so far.</summary>
    internal IEnumerable<Texture2D> AtlasTextures() { foreach (var f in faces.Values) if (!f.InAtlas) yield return f.font.Texture; }

    public void Dispose()
    {
        var def = Raylib_cs.Raylib.GetFontDefault().Texture.Id;
        foreach (var f in faces.Values)
        {
            if (f.InAtlas)
            {
                Raylib_cs.Raylib.UnloadFontData(f.font.Glyphs, f.font.GlyphCount);
                Raylib_cs.Raylib.MemFree(f.font.Recs);
            }
            else if (f.font.Texture.Id != def) Raylib_cs.Raylib.UnloadFont(f.font);
        }
        faces.Clear();
        // Faces still being made when the window closes: their memory goes with them.
        foreach (var t in making.Values)
        {
            var m = t.Result;
            if (m == null) continue;
            Raylib_cs.Raylib.UnloadFontData(m.glyphs, m.count);
            Raylib_cs.Raylib.MemFree(m.recs);
            if (m.atlas.Data != null) Raylib_cs.Raylib.UnloadImage(m.atlas);
        }
        making.Clear();
    }
}
