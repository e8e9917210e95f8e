using SkiaSharp;
using Svg.Skia;

namespace Vortelim.Engine.Raylib;

/// <summary>Draws an SVG into straight-alpha RGBA pixels at a given size (Svg.Skia).</summary>
public static class SvgRasterizer
{
    /// <summary>Parsed pictures by source, so re-rasterising at a new size does not parse again.</summary>
    static readonly Dictionary<int, SKSvg> parsed = new();

    public static byte[] Rasterize(Sprite sprite, int width, int height)
    {
        if (!parsed.TryGetValue(sprite.SourceId, out var svg))
        {
            svg = new SKSvg();
            if (sprite.svgPath != null) svg.Load(sprite.svgPath);
            else svg.FromSvg(sprite.svgText);
            parsed[sprite.SourceId] = svg;
        }
        var pic = svg.Picture ?? throw new InvalidDataException($"picture '{sprite.name}' has nothing to draw");
        var cull = pic.CullRect;
        var premul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bmp = new SKBitmap(premul);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            float sx = cull.Width > 0 ? width / cull.Width : 1, sy = cull.Height > 0 ? height / cull.Height : 1;
            canvas.Scale(sx, sy);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(pic);
        }
        // raylib blends straight alpha: convert once here instead of per frame.
        var outInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[width * height * 4];
        unsafe
        {
            fixed (byte* p = pixels) { using var pm = bmp.PeekPixels(); pm.ReadPixels(outInfo, (IntPtr)p, width * 4, 0, 0); }
        }
        return pixels;
    }

    public static void Forget(int sourceId)
    {
        if (parsed.Remove(sourceId, out var s)) s.Dispose();
    }
}
