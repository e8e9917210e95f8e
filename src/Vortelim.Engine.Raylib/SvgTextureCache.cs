using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vortelim.Engine.Raylib;

/// <summary>
/// Textures of SVG pictures at the pixel size they are drawn at, in steps of √2 so a picture is re-rasterised only when
/// its drawn size changes a lot, graded with the frame's colour grading when they are made (so no pixel pays for the
/// grading while drawing). Each texture also knows whether it is fully opaque and the box its visible pixels fill, so
/// a quad can leave out its transparent margins. Small pictures share the pages of a <see cref="TextureAtlas"/>, so a
/// run of them is one batch. Textures not drawn for a few seconds are released.
/// </summary>
internal sealed class SvgTextureCache : IDisposable
{
    internal sealed class Entry
    {
        public Texture2D tex;
        public int lastUsed;
        public bool failed, opaque;
        public Vector4 bounds, solid;
        public Vector4[] pieces, solids;
        public Patch[] patches;
        public Vector4 uv = new(0, 0, 1, 1);
        public bool inAtlas;
        public TextureAtlas.Slot slot;
    }

    /// <summary>A box of a picture (in its own coordinates, like <see cref="Picture.bounds"/>). A plain one has every
    /// row of texels one colour across it and one texel past each side, so it is drawn reading the one column
    /// <see cref="u"/> (its picture's u): the same pixels, from texels the renderer already holds in its caches,
    /// where sampling across a large texture misses them at every step. A detailed one (<see cref="u"/> below zero)
    /// is drawn as usual.</summary>
    internal readonly record struct Patch(Vector4 box, float u)
    {
        public bool plain => u >= 0;
    }

    /// <summary>A picture ready to draw: the texture it is in, its corners there (u0, v0, u1, v1; v from the top),
    /// the box of its visible pixels in its own coordinates, and whether it has no transparent pixel.</summary>
    internal readonly struct Picture
    {
        public readonly Texture2D texture;
        public readonly Vector4 uv, bounds;
        /// <summary>A box (in the picture's own coordinates, like <see cref="bounds"/>) where every pixel drawn reads
        /// only opaque texels, bilinear filtering included; empty when the picture has none worth knowing.</summary>
        public readonly Vector4 solid;
        /// <summary>Boxes that together hold every visible pixel in less area than <see cref="bounds"/> (side by side,
        /// sharing their edges); null when the one box does as well.</summary>
        public readonly Vector4[] pieces;
        /// <summary>More solid boxes, one in each of a few bands of columns side by side (for a row of hills, each
        /// as high as the hills are there); null for a small or opaque picture.</summary>
        public readonly Vector4[] solids;
        /// <summary>The boxes an opaque picture is drawn in when it is large, side by side over all of it; null for
        /// one drawn as its one box.</summary>
        public readonly Patch[] patches;
        public readonly bool opaque;

        internal Picture(Entry e)
        {
            texture = e.tex; uv = e.uv; bounds = e.bounds; solid = e.solid; pieces = e.pieces; solids = e.solids; patches = e.patches; opaque = e.opaque;
        }

        /// <summary>A whole texture of the host's own (the white one of plain rectangles).</summary>
        internal Picture(Texture2D t) { texture = t; uv = bounds = solid = new Vector4(0, 0, 1, 1); pieces = solids = null; patches = null; opaque = false; }

        /// <summary>A point of the picture (u, v from its top left, 0..1) as texture coordinates.</summary>
        public float U(float u) => uv.X + u * (uv.Z - uv.X);
        public float V(float v) => uv.Y + v * (uv.W - uv.Y);
    }

    readonly TextureAtlas atlas = new();
    internal TextureAtlas Atlas => atlas;
    /// <summary>Small pictures go into <see cref="Atlas"/>; off, each has a texture of its own.</summary>
    internal bool UseAtlas = true;

    /// <summary>A picture's pixels with what the drawing needs to know of them. The pixels are native memory, freed
    /// as soon as they are uploaded: on the managed heap every picture made would leave megabytes on the large-object
    /// heap until a full collection.</summary>
    unsafe struct Made
    {
        public byte* pixels;
        public int length;
        public bool opaque;
        public Vector4 bounds, solid;
        public Vector4[] pieces, solids;
        public Patch[] patches;
        public Exception error;

        public Span<byte> Pixels => new(pixels, length);

        public void Free()
        {
            if (pixels != null) NativeMemory.Free(pixels);
            pixels = null;
        }
    }

    readonly Dictionary<long, Entry> entries = new();
    readonly List<long> expired = new();
    // Sizes of pictures already on screen being made on another core (see TryGet).
    readonly Dictionary<long, Task<Made>> making = new();
    /// <summary>Every size a picture is made at, smallest first.</summary>
    internal static readonly int[] Ladder = BuildLadder();
    // Gradings by number; 0 is "as drawn". A game has a handful (one per look), so the list stays short.
    readonly List<ImageGrading> grades = new() { null };
    readonly Dictionary<ImageGrading, int> gradeIds = new();
    int frame;
    public int Rasterisations { get; private set; }

    const int MaxSide = 4096;

    /// <summary>Steps of √2 from 8 px: 8, 11, 16, 23, 32, 45, 64 ...</summary>
    internal static int Bucket(float px)
    {
        if (px <= 8) return 8;
        int step = (int)MathF.Ceiling(MathF.Log2(px / 8f) * 2f - 1e-3f);
        return Math.Min(MaxSide, (int)MathF.Ceiling(8f * MathF.Pow(2f, step / 2f)));
    }

    public void BeginFrame() => frame++;

    /// <summary>The colour grading textures are made with this frame (null: none).</summary>
    public ImageGrading Grading;

    /// <summary>While set, a texture not made yet is only noted (<see cref="MakePending"/> makes them all at once).</summary>
    public bool Collecting;

    readonly List<(Sprite sprite, long key, int w, int h, int grade)> pending = new();
    Made[] pendingMade = Array.Empty<Made>();

    int GradeId(ImageGrading g)
    {
        // The same grading object nearly every time: a record compared by value costs more than the rest of a lookup.
        if (ReferenceEquals(g, lastGrade)) return lastGradeId;
        int id = 0;
        if (g != null && g != ImageGrading.None && !gradeIds.TryGetValue(g, out id))
        {
            id = grades.Count;
            grades.Add(g);
            gradeIds[g] = id;
        }
        lastGrade = g;
        lastGradeId = id;
        return id;
    }

    ImageGrading lastGrade;
    int lastGradeId;

    /// <summary>The texture of a sprite for a drawn width in pixels, graded with <see cref="Grading"/> unless
    /// <paramref name="asDrawn"/>; false while it cannot be drawn.</summary>
    public bool TryGet(Sprite s, float drawnWidthPx, out Picture pic, bool asDrawn = false)
    {
        pic = default;
        if (s == null || s.isEmpty || s.pixelSize.X <= 0) return false;
        int bw = Bucket(MathF.Abs(drawnWidthPx));
        int grade = asDrawn ? 0 : GradeId(Grading);
        long key = Key(s, grade, bw);
        if (!entries.TryGetValue(key, out var e))
        {
            int bh = HeightFor(s, bw);
            if (Collecting)
            {
                Note(s, key, bw, bh, grade);
                return false;
            }
            if (making.TryGetValue(key, out var job) && job.IsCompleted)
            {
                making.Remove(key);
                e = Upload(s, key, bw, bh, job.Result);
            }
            else if (TryNeighbour(s, grade, bw, out var near))
            {
                // A picture already on screen at another size (a star growing as it pops): keep drawing that size
                // while the new one is made on another core, instead of holding the frame for it.
                if (job == null)
                {
                    var g = grades[grade]; // captured here: the list may grow on this thread meanwhile
                    making[key] = Task.Run(() => Make(s, bw, bh, g));
                }
                near.lastUsed = frame;
                pic = new Picture(near);
                return true;
            }
            else e = Upload(s, key, bw, bh, Make(s, bw, bh, grades[grade]));
        }
        e.lastUsed = frame;
        if (e.failed) return false;
        pic = new Picture(e);
        return true;
    }

    // ---- tinted pictures ----
    // A picture tinted with a colour must be graded after its tint, which a texture graded alone cannot give; the
    // renderer does it per pixel through a shader. A tint held for a few frames running (a team's colour, a cloud's
    // shade) gets a texture of its own instead, with the tint and the grading made into its pixels, so it is drawn
    // like any other picture: switching to the shader and back costs a software renderer more than the whole quad.
    // A tint that changes every frame (a colour fading in) never settles and stays with the shader.

    /// <summary>Frames in a row a picture must be asked for with the same tint before its tinted texture is made.</summary>
    internal const int SteadyFrames = 3;
    // The key holds 12 bits of grading: tinted looks stop being made before they run out.
    const int MaxLooks = 0xFFF;
    readonly Dictionary<(int grade, uint rgb), int> tintedLooks = new();
    readonly Dictionary<(long key, uint rgb), (int frame, int count)> steady = new();

    /// <summary>The texture of a sprite tinted with <paramref name="r"/>, <paramref name="g"/>, <paramref name="b"/>
    /// and then graded with <see cref="Grading"/>, to be drawn with a white tint (its alpha kept); false while there
    /// is none: the tint has not been steady for long enough, or its texture is being made.</summary>
    public bool TryGetTinted(Sprite s, float drawnWidthPx, byte r, byte g, byte b, out Picture pic)
    {
        pic = default;
        if (s == null || s.isEmpty || s.pixelSize.X <= 0 || Grading == null || Grading == ImageGrading.None) return false;
        int bw = Bucket(MathF.Abs(drawnWidthPx));
        int baseGrade = GradeId(Grading);
        uint rgb = (uint)(r << 16 | g << 8 | b);
        bool known = tintedLooks.TryGetValue((baseGrade, rgb), out int look);
        if (known && entries.TryGetValue(Key(s, look, bw), out var made))
        {
            made.lastUsed = frame;
            if (made.failed) return false;
            pic = new Picture(made);
            return true;
        }
        if (!Collecting)
        {
            // A new screen's pictures are made with their tints at once; later, a tint must hold first.
            var k = (Key(s, baseGrade, bw), rgb);
            steady.TryGetValue(k, out var st);
            if (st.frame != frame) steady[k] = st = (frame, st.frame == frame - 1 ? st.count + 1 : 1);
            if (st.count < SteadyFrames) return false;
        }
        if (!known)
        {
            if (grades.Count >= MaxLooks) return false;
            var baseG = grades[baseGrade];
            look = grades.Count;
            grades.Add(baseG with { multiply = baseG.multiply * new Color(r / 255f, g / 255f, b / 255f, 1f) });
            tintedLooks[(baseGrade, rgb)] = look;
        }
        long key = Key(s, look, bw);
        int bh = HeightFor(s, bw);
        if (Collecting)
        {
            Note(s, key, bw, bh, look);
            return false;
        }
        // Made on another core while the shader draws it: the frame is never held for it.
        if (!making.TryGetValue(key, out var job))
        {
            var lookG = grades[look];
            making[key] = Task.Run(() => Make(s, bw, bh, lookG));
            return false;
        }
        if (!job.IsCompleted) return false;
        making.Remove(key);
        var e = Upload(s, key, bw, bh, job.Result);
        e.lastUsed = frame;
        if (e.failed) return false;
        pic = new Picture(e);
        return true;
    }

    /// <summary>A texture's height for a width of <paramref name="bw"/>, in the sprite's proportions.</summary>
    static int HeightFor(Sprite s, int bw) => Math.Clamp((int)MathF.Round(bw * s.pixelSize.Y / s.pixelSize.X), 1, MaxSide);

    /// <summary>A texture a new screen needs, noted once for <see cref="MakePending"/>.</summary>
    void Note(Sprite s, long key, int bw, int bh, int grade)
    {
        for (int i = 0; i < pending.Count; i++) if (pending[i].key == key) return;
        pending.Add((s, key, bw, bh, grade));
    }

    static int[] BuildLadder()
    {
        var l = new List<int>();
        for (float px = 8; ; px *= MathF.Sqrt(2f))
        {
            int b = Bucket(px);
            if (l.Count == 0 || l[^1] != b) l.Add(b);
            if (b >= MaxSide) break;
        }
        return l.ToArray();
    }

    static long Key(Sprite s, int grade, int bw) => ((long)s.SourceId << 28) | ((long)(grade & 0xFFF) << 16) | (uint)bw;

    /// <summary>A made texture of the same picture and grading up to three size steps away, the larger first.</summary>
    bool TryNeighbour(Sprite s, int grade, int bw, out Entry near)
    {
        near = null;
        int at = Array.IndexOf(Ladder, bw);
        if (at < 0) return false;
        for (int step = 1; step <= 3; step++)
        {
            if (IsMade(s, grade, at + step, out near) || IsMade(s, grade, at - step, out near)) return true;
        }
        return false;
    }

    bool IsMade(Sprite s, int grade, int rung, out Entry e)
    {
        e = null;
        return rung >= 0 && rung < Ladder.Length && entries.TryGetValue(Key(s, grade, Ladder[rung]), out e) && !e.failed;
    }

    /// <summary>Rasterises every noted picture on all cores and uploads each as soon as it is made (a new screen's
    /// pictures come at once instead of one after another). Pixels waiting for their upload are kept under
    /// <see cref="PixelsInFlight"/> bytes: a core waits before starting a picture that would pass it, so a screen of
    /// large pictures never holds them all in memory at once.</summary>
    public void MakePending()
    {
        int n = pending.Count;
        if (n == 0) return;
        if (n == 1)
        {
            var (s, key, w, h, grade) = pending[0];
            Upload(s, key, w, h, Make(s, w, h, grades[grade])).lastUsed = frame;
            pending.Clear();
            NativeHeap.Trim();
            return;
        }
        if (pendingMade.Length < n) { pendingMade = new Made[n]; pendingDone = new bool[n]; }
        Array.Clear(pendingDone, 0, n);
        nextPending = -1;
        bytesInFlight = 0;
        var workers = Task.Run(() => Parallel.For(0, Math.Min(n, Environment.ProcessorCount), _ => RasterNext(n)));
        for (int uploaded = 0; uploaded < n;)
        {
            int i = -1;
            lock (pending)
            {
                while (true)
                {
                    for (int k = 0; k < n && i < 0; k++) if (pendingDone[k]) i = k;
                    if (i >= 0 || workers.IsCompleted) break;
                    Monitor.Wait(pending, 20);
                }
                if (i < 0) break; // a worker failed outside Make: the rest is made on demand
                pendingDone[i] = false;
            }
            var (s, key, w, h, _) = pending[i];
            long bytes = 4L * w * h;
            Upload(s, key, w, h, pendingMade[i]).lastUsed = frame;
            pendingMade[i] = default;
            uploaded++;
            lock (pending) { bytesInFlight -= bytes; Monitor.PulseAll(pending); }
        }
        try { workers.Wait(); }
        catch (AggregateException e) { Log.WarningOnce("svg-raster-workers", $"pictures could not be made together: {e.InnerException?.Message}"); }
        pending.Clear();
        NativeHeap.Trim();
    }

    /// <summary>Bytes of made pixels the cores may hold while the window's thread uploads them.</summary>
    internal const long PixelsInFlight = 16L << 20;

    bool[] pendingDone = Array.Empty<bool>();
    int nextPending;
    long bytesInFlight;

    /// <summary>One core's share: pictures taken in turn, each started once its pixels fit in the budget (or when
    /// nothing else is held, so a picture larger than the budget is still made).</summary>
    void RasterNext(int n)
    {
        int i;
        while ((i = Interlocked.Increment(ref nextPending)) < n)
        {
            var (s, _, w, h, grade) = pending[i];
            long bytes = 4L * w * h;
            lock (pending)
            {
                while (bytesInFlight > 0 && bytesInFlight + bytes > PixelsInFlight) Monitor.Wait(pending);
                bytesInFlight += bytes;
            }
            var made = Make(s, w, h, grades[grade]);
            lock (pending)
            {
                pendingMade[i] = made;
                pendingDone[i] = true;
                Monitor.PulseAll(pending);
            }
        }
    }

    static unsafe Made Make(Sprite s, int w, int h, ImageGrading grade)
    {
        var m = new Made();
        try
        {
            m.length = w * h * 4;
            m.pixels = (byte*)NativeMemory.Alloc((nuint)m.length);
            var px = m.Pixels;
            SvgRasterizer.Rasterize(s, w, h, px);
            grade?.ApplyToPixels(px);
            m.opaque = AllOpaque(px);
            m.bounds = VisibleBounds(px, w, h);
            m.solid = m.opaque ? new Vector4(0, 0, 1, 1) : SolidBox(px, w, h);
            if (m.opaque) m.patches = Patches(px, w, h);
            else
            {
                m.pieces = Pieces(px, w, h, m.bounds);
                m.solids = BandSolids(px, w, h, m.bounds);
            }
        }
        catch (Exception ex)
        {
            m.Free();
            m.error = ex;
        }
        return m;
    }

    Entry Upload(Sprite s, long key, int bw, int bh, Made made)
    {
        var e = new Entry();
        entries[key] = e;
        try
        {
            if (made.error != null) throw made.error;
            Rasterisations++;
            e.opaque = made.opaque;
            e.bounds = made.bounds;
            e.solid = made.solid;
            e.pieces = made.pieces;
            e.solids = made.solids;
            e.patches = made.patches;
            unsafe
            {
                if (UseAtlas && TextureAtlas.Takes(bw, bh) && atlas.Add(made.pixels, bw, bh, out e.slot))
                {
                    e.inAtlas = true;
                    e.tex = e.slot.texture;
                    e.uv = e.slot.UV;
                    return e;
                }
                var img = new Raylib_cs.Image { Data = made.pixels, Width = bw, Height = bh, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.tex = Raylib_cs.Raylib.LoadTextureFromImage(img);
            }
            Raylib_cs.Raylib.SetTextureFilter(e.tex, TextureFilter.Bilinear);
            Raylib_cs.Raylib.SetTextureWrap(e.tex, TextureWrap.Clamp);
            unsafe { Uploaded?.Invoke(e.tex, key, (IntPtr)made.pixels); }
        }
        catch (Exception ex)
        {
            e.failed = true;
            Log.WarningOnce("svg-raster:" + s.name, $"picture '{s.name}' could not be drawn: {ex.Message}");
        }
        finally { made.Free(); }
        return e;
    }

    static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        var px = MemoryMarshal.Cast<byte, uint>(rgba);
        // Corners first: almost every picture but a backdrop is transparent there.
        if (px.Length == 0 || (px[0] >> 24) != 255 || (px[^1] >> 24) != 255) return false;
        for (int i = 0; i < px.Length; i++) if ((px[i] & 0xFF000000u) != 0xFF000000u) return false;
        return true;
    }

    const int PieceCount = 8;

    /// <summary>The visible box cut into strips, each narrowed to the visible pixels it holds: columns (for a row of
    /// hills, tall at some places and low at others) or rows (for a round picture), whichever leaves less area, when
    /// that saves a sixth of the box at least; null otherwise. Each strip reads one pixel into its neighbours and is
    /// grown by one, as the box is, so a pixel on the edge two strips share is painted alike by either.</summary>
    internal static Vector4[] Pieces(ReadOnlySpan<byte> rgba, int w, int h, Vector4 bounds)
    {
        int x0 = (int)MathF.Round(bounds.X * w), x1 = (int)MathF.Round(bounds.Z * w), y0 = (int)MathF.Round(bounds.Y * h), y1 = (int)MathF.Round(bounds.W * h);
        if (x1 - x0 < 4 * PieceCount || y1 - y0 < 4 * PieceCount) return null;
        var px = MemoryMarshal.Cast<byte, uint>(rgba);
        var cols = new Vector4[PieceCount];
        var rows = new Vector4[PieceCount];
        long colArea = 0, rowArea = 0;
        for (int k = 0; k < PieceCount; k++)
        {
            // Columns [a, b) of the box: the rows with a visible pixel in columns a-1 .. b.
            int a = x0 + (x1 - x0) * k / PieceCount, b = x0 + (x1 - x0) * (k + 1) / PieceCount;
            int top = y1, bottom = y0 - 1;
            for (int y = y0; y < y1; y++)
                for (int x = Math.Max(0, a - 1); x < Math.Min(w, b + 1); x++)
                    if ((px[y * w + x] >> 24) != 0) { if (y < top) top = y; bottom = y; break; }
            if (bottom < top) { top = y0; bottom = y0 - 1; }
            else { top = Math.Max(y0, top - 1); bottom = Math.Min(y1 - 1, bottom + 1); }
            cols[k] = new Vector4(a / (float)w, top / (float)h, b / (float)w, (bottom + 1) / (float)h);
            colArea += (long)(b - a) * (bottom + 1 - top);
            // Rows [a, b) of the box: the columns with a visible pixel in rows a-1 .. b.
            a = y0 + (y1 - y0) * k / PieceCount; b = y0 + (y1 - y0) * (k + 1) / PieceCount;
            int left = x1, right = x0 - 1;
            for (int y = Math.Max(0, a - 1); y < Math.Min(h, b + 1); y++)
            {
                var row = px.Slice(y * w, w);
                for (int x = x0; x < left; x++) if ((row[x] >> 24) != 0) { left = x; break; }
                for (int x = x1 - 1; x > right; x--) if ((row[x] >> 24) != 0) { right = x; break; }
            }
            if (right < left) { left = x0; right = x0 - 1; }
            else { left = Math.Max(x0, left - 1); right = Math.Min(x1 - 1, right + 1); }
            rows[k] = new Vector4(left / (float)w, a / (float)h, (right + 1) / (float)w, b / (float)h);
            rowArea += (long)(right + 1 - left) * (b - a);
        }
        long box = (long)(x1 - x0) * (y1 - y0), best = Math.Min(colArea, rowArea);
        if (best * 6 > box * 5) return null;
        return colArea <= rowArea ? cols : rows;
    }

    /// <summary>The box of pixels with any alpha, grown by one pixel on each side (bilinear filtering reaches half a
    /// pixel beyond the last visible one), as texture coordinates. An empty picture gives an empty box.</summary>
    internal static Vector4 VisibleBounds(ReadOnlySpan<byte> rgba, int w, int h)
    {
        var px = MemoryMarshal.Cast<byte, uint>(rgba);
        int top = 0, bottom = h - 1, left = w, right = -1;
        while (top < h && RowEmpty(px.Slice(top * w, w))) top++;
        if (top == h) return Vector4.Zero;
        while (bottom > top && RowEmpty(px.Slice(bottom * w, w))) bottom--;
        for (int y = top; y <= bottom; y++)
        {
            var row = px.Slice(y * w, w);
            int x = 0;
            while (x < left && (row[x] >> 24) == 0) x++;
            if (x < left) left = x;
            x = w - 1;
            while (x > right && (row[x] >> 24) == 0) x--;
            if (x > right) right = x;
        }
        left = Math.Max(0, left - 1); right = Math.Min(w - 1, right + 1);
        top = Math.Max(0, top - 1); bottom = Math.Min(h - 1, bottom + 1);
        return new Vector4(left / (float)w, top / (float)h, (right + 1) / (float)w, (bottom + 1) / (float)h);
    }

    /// <summary>The largest rectangle of fully opaque pixels (by area), as texture coordinates narrowed by half a
    /// pixel on each side that is not the picture's edge: bilinear filtering there reads a neighbour outside it, while
    /// past the edge it reads the edge itself (clamped, or the atlas's repeated border). Empty when it is under a
    /// sixteenth of the picture: too small to hide anything worth the bookkeeping.</summary>
    internal static Vector4 SolidBox(ReadOnlySpan<byte> rgba, int w, int h) => SolidBox(rgba, w, h, 0, w);

    /// <summary>The same within columns [<paramref name="from"/>, <paramref name="to"/>) of the picture: empty under a
    /// sixteenth of that band.</summary>
    internal static Vector4 SolidBox(ReadOnlySpan<byte> rgba, int w, int h, int from, int to)
    {
        var px = MemoryMarshal.Cast<byte, uint>(rgba);
        int n = to - from;
        if (n <= 0 || h <= 0) return Vector4.Zero;
        var height = new int[n];
        var stack = new int[n + 1];
        long best = 0;
        int bx0 = 0, bx1 = 0, by0 = 0, by1 = 0;
        for (int y = 0; y < h; y++)
        {
            var row = px.Slice(y * w + from, n);
            for (int x = 0; x < n; x++) height[x] = (row[x] >> 24) == 255 ? height[x] + 1 : 0;
            // Largest rectangle under the histogram of opaque runs ending on this row.
            int top = 0;
            for (int x = 0; x <= n; x++)
            {
                int cur = x < n ? height[x] : 0;
                while (top > 0 && height[stack[top - 1]] >= cur)
                {
                    int hgt = height[stack[--top]];
                    int left = top > 0 ? stack[top - 1] + 1 : 0;
                    long area = (long)hgt * (x - left);
                    if (area > best) { best = area; bx0 = from + left; bx1 = from + x; by0 = y - hgt + 1; by1 = y + 1; }
                }
                stack[top++] = x;
            }
        }
        if (best * 16 < (long)n * h) return Vector4.Zero;
        return new Vector4(bx0 == 0 ? 0 : (bx0 + 0.5f) / w, by0 == 0 ? 0 : (by0 + 0.5f) / h,
            bx1 == w ? 1 : (bx1 - 0.5f) / w, by1 == h ? 1 : (by1 - 0.5f) / h);
    }

    const int SolidBands = 8;

    /// <summary>The solid box of each of <see cref="SolidBands"/> bands of columns across the visible box, for a
    /// picture wide enough that one box cannot follow its outline (hills, a ground with tufts on top); null
    /// otherwise, or when no band has one.</summary>
    internal static Vector4[] BandSolids(ReadOnlySpan<byte> rgba, int w, int h, Vector4 bounds)
    {
        int x0 = (int)MathF.Round(bounds.X * w), x1 = (int)MathF.Round(bounds.Z * w);
        if (x1 - x0 < 16 * SolidBands || (long)w * h < 256 * 256) return null;
        var l = new List<Vector4>(SolidBands);
        for (int k = 0; k < SolidBands; k++)
        {
            var b = SolidBox(rgba, w, h, x0 + (x1 - x0) * k / SolidBands, x0 + (x1 - x0) * (k + 1) / SolidBands);
            if (b.Z > b.X && b.W > b.Y) l.Add(b);
        }
        return l.Count > 0 ? l.ToArray() : null;
    }

    const int PatchCell = 32, PlainRunFrom = 2, PatchGap = 1, MaxPatches = 48;

    /// <summary>An opaque picture (a sky) cut into <see cref="Patch"/>es. Cells of <see cref="PatchCell"/> texels
    /// whose rows are each one colour (a vertical gradient) are plain; the others are gathered in boxes, one per
    /// cloud or cluster of stars; the rows of cells between the boxes' edges are cut at their sides into detailed
    /// and plain boxes, and boxes of the same columns one below the other are joined. Null when the picture is small,
    /// less than a quarter of it would be drawn plain, or it would take too many boxes: they would cost more than
    /// they save.</summary>
    internal static Patch[] Patches(ReadOnlySpan<byte> rgba, int w, int h)
    {
        if ((long)w * h < 256 * 256) return null;
        var px = MemoryMarshal.Cast<byte, uint>(rgba);
        int cw = (w + PatchCell - 1) / PatchCell, ch = (h + PatchCell - 1) / PatchCell;
        var plain = new bool[cw * ch];
        int plainCells = 0;
        for (int cy = 0; cy < ch; cy++)
            for (int cx = 0; cx < cw; cx++)
            {
                // Bilinear filtering reads a texel past the cell on each side: those must match too.
                int x0 = Math.Max(0, cx * PatchCell - 1), x1 = Math.Min(w, cx * PatchCell + PatchCell + 1);
                int y0 = Math.Max(0, cy * PatchCell - 1), y1 = Math.Min(h, cy * PatchCell + PatchCell + 1);
                bool ok = true;
                for (int y = y0; y < y1 && ok; y++)
                {
                    var row = px.Slice(y * w + x0, x1 - x0);
                    uint first = row[0];
                    for (int x = 1; x < row.Length; x++) if (row[x] != first) { ok = false; break; }
                }
                plain[cy * cw + cx] = ok;
                if (ok) plainCells++;
            }
        if (plainCells * 4 < cw * ch) return null;
        var boxes = DetailBoxes(plain, cw, ch);
        // Rows of cells between the boxes' top and bottom edges, each cut at the boxes' sides into detailed and plain
        // runs; a plain run too narrow to be worth a box of its own goes with the detail beside it.
        var ys = new SortedSet<int> { 0, ch };
        foreach (var q in boxes) { ys.Add(q.y0); ys.Add(q.y1); }
        var edges = new int[ys.Count];
        ys.CopyTo(edges);
        var rows = new List<(int from, int to, bool plain)>[edges.Length - 1];
        var inDetail = new bool[cw];
        for (int r = 0; r + 1 < edges.Length; r++)
        {
            Array.Clear(inDetail);
            foreach (var q in boxes)
                if (q.y0 < edges[r + 1] && q.y1 > edges[r])
                    for (int cx = q.x0; cx < q.x1; cx++) inDetail[cx] = true;
            var runs = rows[r] = new List<(int, int, bool)>();
            for (int cx = 0; cx < cw;)
            {
                int end = cx;
                bool detail = inDetail[cx];
                while (end < cw && inDetail[end] == detail) end++;
                if (!detail && end - cx < PlainRunFrom) detail = true;
                if (runs.Count > 0 && runs[^1].Item3 == !detail) runs[^1] = (runs[^1].Item1, end, !detail);
                else runs.Add((cx, end, !detail));
                cx = end;
            }
        }
        // Runs of the same columns and kind in rows one below the other become one box.
        var patches = new List<Patch>();
        var open = new List<(int from, int to, bool plain, int top)>();
        var still = new List<(int, int, bool, int)>();
        float plainArea = 0;
        for (int r = 0; r < edges.Length; r++)
        {
            still.Clear();
            bool last = r + 1 == edges.Length;
            foreach (var o in open)
            {
                if (!last && rows[r].Remove((o.from, o.to, o.plain))) { still.Add(o); continue; }
                var p = PatchOf(o.from, o.to, o.top, edges[r], o.plain, w, h);
                if (p.plain) plainArea += (p.box.Z - p.box.X) * (p.box.W - p.box.Y);
                patches.Add(p);
            }
            open.Clear();
            open.AddRange(still);
            if (!last) foreach (var q in rows[r]) open.Add((q.from, q.to, q.plain, edges[r]));
        }
        return plainArea < 0.25f || patches.Count > MaxPatches ? null : patches.ToArray();
    }

    /// <summary>The cells that are not plain gathered in boxes (first and end cell of each side): cells within
    /// <see cref="PatchGap"/> cells of each other go in one box, and boxes that then overlap or come as near are
    /// joined, so none is nearer another than that.</summary>
    static List<(int x0, int y0, int x1, int y1)> DetailBoxes(bool[] plain, int cw, int ch)
    {
        var boxes = new List<(int x0, int y0, int x1, int y1)>();
        var seen = new bool[plain.Length];
        var stack = new Stack<int>();
        for (int start = 0; start < plain.Length; start++)
        {
            if (plain[start] || seen[start]) continue;
            int bx0 = cw, by0 = ch, bx1 = 0, by1 = 0;
            seen[start] = true;
            stack.Push(start);
            while (stack.Count > 0)
            {
                int c = stack.Pop(), cx = c % cw, cy = c / cw;
                bx0 = Math.Min(bx0, cx); by0 = Math.Min(by0, cy); bx1 = Math.Max(bx1, cx + 1); by1 = Math.Max(by1, cy + 1);
                for (int ny = Math.Max(0, cy - PatchGap - 1); ny <= Math.Min(ch - 1, cy + PatchGap + 1); ny++)
                    for (int nx = Math.Max(0, cx - PatchGap - 1); nx <= Math.Min(cw - 1, cx + PatchGap + 1); nx++)
                    {
                        int n = ny * cw + nx;
                        if (plain[n] || seen[n]) continue;
                        seen[n] = true;
                        stack.Push(n);
                    }
            }
            boxes.Add((bx0, by0, bx1, by1));
        }
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int i = 0; i < boxes.Count; i++)
                for (int j = i + 1; j < boxes.Count; j++)
                {
                    var p = boxes[i]; var q = boxes[j];
                    if (q.x0 > p.x1 + PatchGap || p.x0 > q.x1 + PatchGap || q.y0 > p.y1 + PatchGap || p.y0 > q.y1 + PatchGap) continue;
                    boxes[i] = (Math.Min(p.x0, q.x0), Math.Min(p.y0, q.y0), Math.Max(p.x1, q.x1), Math.Max(p.y1, q.y1));
                    boxes.RemoveAt(j);
                    j = i;
                    joined = true;
                }
        }
        return boxes;
    }

    static Patch PatchOf(int from, int to, int top, int bottom, bool plain, int w, int h)
    {
        int x0 = from * PatchCell, x1 = Math.Min(w, to * PatchCell), y0 = top * PatchCell, y1 = Math.Min(h, bottom * PatchCell);
        // A plain box reads the middle of a texel: no neighbour enters, whichever way the filter rounds.
        float u = plain ? ((x0 + x1) / 2 + 0.5f) / w : -1;
        return new Patch(new Vector4(x0 / (float)w, y0 / (float)h, x1 / (float)w, y1 / (float)h), u);
    }

    static bool RowEmpty(ReadOnlySpan<uint> row)
    {
        for (int i = 0; i < row.Length; i++) if ((row[i] >> 24) != 0) return false;
        return true;
    }

    /// <summary>Releases every texture this frame has not asked for: on a new screen, before its pictures are made,
    /// so the screen left behind and the new one are never in memory together.</summary>
    public int ReleaseNotUsedThisFrame()
    {
        foreach (var kv in entries) if (kv.Value.lastUsed != frame) expired.Add(kv.Key);
        int n = expired.Count;
        ReleaseExpired();
        return n;
    }

    void ReleaseExpired()
    {
        foreach (var k in expired)
        {
            var e = entries[k];
            if (!e.failed) Unload(e);
            entries.Remove(k);
        }
        expired.Clear();
    }

    /// <summary>Releases textures unused for <paramref name="frames"/> frames (checked every second or so).</summary>
    public void ReleaseUnused(int frames = 300)
    {
        if (frame % 60 != 0) return;
        foreach (var kv in entries) if (frame - kv.Value.lastUsed > frames) expired.Add(kv.Key);
        ReleaseExpired();
        // Sizes made in the background that nobody asked for again (the picture moved on to another size). Apart
        // from the textures: a size can be made in the background and also with a new screen's pictures, and the
        // texture drawn now must not go with the spare copy. A job still running is left to finish.
        foreach (var kv in making) if (kv.Value.IsCompleted) expired.Add(kv.Key);
        foreach (var k in expired) if (making.Remove(k, out var job)) Discard(job);
        expired.Clear();
        // Tints no longer asked for.
        foreach (var kv in steady) if (frame - kv.Value.frame > 2) steady.Remove(kv.Key);
    }

    public int Count => entries.Count;

    Entry plain;

    /// <summary>What plain rectangles are drawn with: a white block in the atlas, so they are batched with the
    /// pictures around them; <paramref name="white"/> (a white texture) without the atlas.</summary>
    internal unsafe Picture Plain(Texture2D white)
    {
        if (plain == null)
        {
            plain = new Entry { tex = white, bounds = new Vector4(0, 0, 1, 1), solid = new Vector4(0, 0, 1, 1) };
            const int side = 4;
            uint* px = stackalloc uint[side * side];
            for (int i = 0; i < side * side; i++) px[i] = 0xFFFFFFFFu;
            if (UseAtlas && atlas.Add((byte*)px, side, side, out var slot))
            {
                // Only the block's middle is sampled: a rectangle reads pure white to its edges.
                plain.tex = slot.texture;
                plain.uv = new Vector4((slot.x + 1.5f) / TextureAtlas.PageSize, (slot.y + 1.5f) / TextureAtlas.PageSize,
                    (slot.x + 2.5f) / TextureAtlas.PageSize, (slot.y + 2.5f) / TextureAtlas.PageSize);
            }
        }
        return new Picture(plain);
    }

    /// <summary>Called with every texture of its own uploaded, its cache key and its pixels (straight RGBA, valid
    /// only during the call): benchmarks copy what the game made without reading it back from the GPU.</summary>
    internal Action<Texture2D, long, IntPtr> Uploaded;

    /// <summary>Live textures of their own by size bucket (width): how many and their bytes, added into
    /// <paramref name="into"/>; pictures in the atlas are counted as its pages (<see cref="Atlas"/>).</summary>
    internal void Tally(SortedDictionary<int, (int count, long bytes)> into)
    {
        foreach (var kv in entries)
        {
            if (kv.Value.failed || kv.Value.inAtlas) continue;
            int bw = (int)(kv.Key & 0xFFFF);
            into.TryGetValue(bw, out var t);
            into[bw] = (t.count + 1, t.bytes + 4L * kv.Value.tex.Width * kv.Value.tex.Height);
        }
    }

    void Unload(Entry e)
    {
        if (e.inAtlas) atlas.Remove(in e.slot);
        else Raylib_cs.Raylib.UnloadTexture(e.tex);
    }

    /// <summary>Frees the pixels of a size made in the background that will not be uploaded.</summary>
    static void Discard(Task<Made> job)
    {
        if (job.IsCompletedSuccessfully) { var m = job.Result; m.Free(); }
    }

    public void Dispose()
    {
        foreach (var job in making.Values) { job.Wait(); Discard(job); }
        making.Clear();
        foreach (var e in entries.Values) if (!e.failed && !e.inAtlas) Raylib_cs.Raylib.UnloadTexture(e.tex);
        entries.Clear();
        atlas.Dispose();
    }
}
