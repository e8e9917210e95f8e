using SkiaSharp;

namespace Vortelim.Engine.Raylib;

/// <summary>PNG and JPEG encoding of captured frames with SkiaSharp (works without a window too).</summary>
public sealed class SkiaImageEncoder : IImageEncoder
{
    public byte[] EncodePng(FramePixels f) => Encode(f, SKEncodedImageFormat.Png, 100);
    public byte[] EncodeJpeg(FramePixels f, int quality) => Encode(f, SKEncodedImageFormat.Jpeg, quality);

    static unsafe byte[] Encode(FramePixels f, SKEncodedImageFormat format, int quality)
    {
        var info = new SKImageInfo(f.width, f.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = f.rgba)
        {
            using var pixmap = new SKPixmap(info, (IntPtr)p, f.width * 4);
            using var data = pixmap.Encode(format, quality) ?? throw new InvalidOperationException($"could not encode {format}");
            return data.ToArray();
        }
    }
}
