using Raylib_cs;

namespace Vortelim.Engine.Raylib;

/// <summary>
/// Textures of SVG pictures at the pixel size they are drawn at, in steps of √2 so a picture is re-rasterised only when
/// its drawn size changes a lot. Textures not drawn for a few seconds are released.
/// </summary>
internal sealed class SvgTextureCache : IDisposable
{
    sealed class Entry { public Texture2D tex; public int lastUsed; public bool failed; }

    readonly HashSet<uint> opaque = new();

    readonly Dictionary<long, Entry> entries = new();
    readonly List<long> expired = new();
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

    /// <summary>While set, a texture not made yet is only noted (<see cref="MakePending"/> makes them all at once).</summary>
    public bool Collecting;

    readonly List<(Sprite sprite, long key, int w, int h)> pending = new();
    byte[][] pendingPixels = Array.Empty<byte[]>();
    Exception[] pendingErrors = Array.Empty<Exception>();

    /// <summary>The texture of a sprite for a drawn width in pixels; false while it cannot be drawn.</summary>
    public bool TryGet(Sprite s, float drawnWidthPx, out Texture2D tex)
    {
        tex = default;
        if (s == null || s.isEmpty || s.pixelSize.X <= 0) return false;
        int bw = Bucket(MathF.Abs(drawnWidthPx));
        long key = ((long)s.SourceId << 16) | (uint)bw;
        if (!entries.TryGetValue(key, out var e))
        {
            int bh = Math.Clamp((int)MathF.Round(bw * s.pixelSize.Y / s.pixelSize.X), 1, MaxSide);
            if (Collecting)
            {
                for (int i = 0; i < pending.Count; i++) if (pending[i].key == key) return false;
                pending.Add((s, key, bw, bh));
                return false;
            }
            byte[] px = null;
            Exception err = null;
            try { px = SvgRasterizer.Rasterize(s, bw, bh); }
            catch (Exception ex) { err = ex; }
            e = Upload(s, key, bw, bh, px, err);
        }
        e.lastUsed = frame;
        if (e.failed) return false;
        tex = e.tex;
        return true;
    }

    /// <summary>Rasterises every noted picture on all cores, then uploads them (a new screen's pictures come at once
    /// instead of one after another).</summary>
    public void MakePending()
    {
        int n = pending.Count;
        if (n == 0) return;
        if (pendingPixels.Length < n) { pendingPixels = new byte[n][]; pendingErrors = new Exception[n]; }
        if (n == 1) Raster(0);
        else Parallel.For(0, n, Raster);
        for (int i = 0; i < n; i++)
        {
            var (s, key, w, h) = pending[i];
            Upload(s, key, w, h, pendingPixels[i], pendingErrors[i]).lastUsed = frame;
            pendingPixels[i] = null; pendingErrors[i] = null;
        }
        pending.Clear();
    }

    void Raster(int i)
    {
        var (s, _, w, h) = pending[i];
        try { pendingPixels[i] = SvgRasterizer.Rasterize(s, w, h); }
        catch (Exception ex) { pendingErrors[i] = ex; }
    }

    Entry Upload(Sprite s, long key, int bw, int bh, byte[] px, Exception err)
    {
        var e = new Entry();
        entries[key] = e;
        try
        {
            if (err != null) throw err;
            Rasterisations++;
            unsafe
            {
                fixed (byte* p = px)
                {
                    var img = new Raylib_cs.Image { Data = p, Width = bw, Height = bh, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    e.tex = Raylib_cs.Raylib.LoadTextureFromImage(img);
                }
            }
            if (AllOpaque(px)) opaque.Add(e.tex.Id);
            Raylib_cs.Raylib.SetTextureFilter(e.tex, TextureFilter.Bilinear);
            Raylib_cs.Raylib.SetTextureWrap(e.tex, TextureWrap.Clamp);
        }
        catch (Exception ex)
        {
            e.failed = true;
            Log.WarningOnce("svg-raster:" + s.name, $"picture '{s.name}' could not be drawn: {ex.Message}");
        }
        return e;
    }

    /// <summary>True when the texture has no pixel that is not fully opaque.</summary>
    public bool IsOpaque(uint textureId) => opaque.Contains(textureId);

    static bool AllOpaque(byte[] rgba)
    {
        var px = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba);
        // Corners first: almost every picture but a backdrop is transparent there.
        if (px.Length == 0 || (px[0] >> 24) != 255 || (px[^1] >> 24) != 255) return false;
        for (int i = 0; i < px.Length; i++) if ((px[i] & 0xFF000000u) != 0xFF000000u) return false;
        return true;
    }

    /// <summary>Releases textures unused for <paramref name="frames"/> frames (checked every second or so).</summary>
    public void ReleaseUnused(int frames = 300)
    {
        if (frame % 60 != 0) return;
        foreach (var kv in entries) if (frame - kv.Value.lastUsed > frames) expired.Add(kv.Key);
        foreach (var k in expired)
        {
            var e = entries[k];
            if (!e.failed) { opaque.Remove(e.tex.Id); Raylib_cs.Raylib.UnloadTexture(e.tex); }
            entries.Remove(k);
        }
        expired.Clear();
    }

    public int Count => entries.Count;

    public void Dispose()
    {
        foreach (var e in entries.Values) if (!e.failed) Raylib_cs.Raylib.UnloadTexture(e.tex);
        entries.Clear();
        opaque.Clear();
    }
}
