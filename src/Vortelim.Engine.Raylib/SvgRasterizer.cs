using SkiaSharp;
using Svg.Skia;

namespace Vortelim.Engine.Raylib;

/// <summary>Draws an SVG into straight-alpha RGBA pixels at a given size (Svg.Skia).</summary>
public static class SvgRasterizer
{
    /// <summary>Parsed pictures by source, so re-rasterising at a new size does not parse again. Parsing may run on
    /// any thread (<see cref="Prepare"/>); each picture is parsed once. Only Skia's own recording of the drawing is
    /// kept: the parsed document and its model would hold megabytes of managed objects per picture for nothing.</summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<int, Lazy<SKPicture>> parsed = new();

    static Lazy<SKPicture> Parsed(Sprite sprite) => parsed.GetOrAdd(sprite.SourceId, _ => new Lazy<SKPicture>(() =>
    {
        using var svg = new SKSvg();
        if (sprite.svgPath != null) svg.Load(sprite.svgPath);
        else svg.FromSvg(sprite.svgText);
        var pic = svg.Picture;
        if (pic == null) return null;
        // A recording of the recording: the copy holds the drawing after the document is gone.
        using var rec = new SKPictureRecorder();
        var canvas = rec.BeginRecording(pic.CullRect);
        canvas.DrawPicture(pic);
        return rec.EndRecording();
    }, LazyThreadSafetyMode.ExecutionAndPublication));

    /// <summary>Parses a picture in the background, ahead of its first drawing.</summary>
    public static void Prepare(Sprite sprite)
    {
        if (sprite == null || sprite.isEmpty) return;
        var lazy = Parsed(sprite);
        if (!lazy.IsValueCreated) ThreadPool.UnsafeQueueUserWorkItem(static l => { try { _ = l.Value; } catch (Exception) { } }, lazy, false);
    }

    /// <summary>Runs the drawing code once on a tiny picture so its first real use does not pay for compiling it.</summary>
    public static void WarmUp()
    {
        try { Rasterize(Sprite.FromSvg("aquecimento", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'><circle cx='4' cy='4' r='3' fill='#fff'/></svg>"), 8, 8); }
        catch (Exception) { /* only a head start */ }
    }

    public static byte[] Rasterize(Sprite sprite, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        Rasterize(sprite, width, height, pixels);
        return pixels;
    }

    /// <summary>Draws the picture into <paramref name="pixels"/> (width × height × 4 bytes, rows from the top). Skia
    /// draws premultiplied into the caller's pixels, which are then turned to straight alpha where they lie: no
    /// second picture-sized buffer, which on a new screen's pictures drawn on every core adds up.</summary>
    public static unsafe void Rasterize(Sprite sprite, int width, int height, Span<byte> pixels)
    {
        if (pixels.Length < width * height * 4) throw new ArgumentException("too small for the picture", nameof(pixels));
        var pic = Parsed(sprite).Value ?? throw new InvalidDataException($"picture '{sprite.name}' has nothing to draw");
        var cull = pic.CullRect;
        var premul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* p = pixels)
        {
            using (var surface = SKSurface.Create(premul, (IntPtr)p, width * 4) ?? throw new InvalidOperationException("no drawing surface"))
            {
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                float sx = cull.Width > 0 ? width / cull.Width : 1, sy = cull.Height > 0 ? height / cull.Height : 1;
                canvas.Scale(sx, sy);
                canvas.Translate(-cull.Left, -cull.Top);
                canvas.DrawPicture(pic);
                canvas.Flush();
            }
            // raylib blends straight alpha: converted once here instead of per frame. Skia's conversion reads each
            // run of pixels before it writes it back, so it may work in place.
            using var pm = new SKPixmap(premul, (IntPtr)p, width * 4);
            pm.ReadPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), (IntPtr)p, width * 4, 0, 0);
        }
    }

    public static void Forget(int sourceId)
    {
        if (parsed.TryRemove(sourceId, out var s) && s.IsValueCreated) s.Value?.Dispose();
    }
}
