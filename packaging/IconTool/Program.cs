using System.Buffers.Binary;
using SkiaSharp;
using Vortelim.Engine;
using Vortelim.Engine.Raylib;

namespace Vortelim.IconTool;

/// <summary>
/// icon SVG OUTDIR: writes OUTDIR/NxN.png for the desktop's icon theme sizes, OUTDIR/vortelim.ico (Windows: the
/// executable's icon) and OUTDIR/vortelim.icns (macOS: the app bundle's icon).
/// </summary>
public static class Program
{
    /// <summary>The icon theme's sizes (hicolor), and the ones Windows and macOS pick from.</summary>
    static readonly int[] ThemeSizes = { 48, 64, 128, 256, 512 };
    static readonly int[] IcoSizes = { 16, 24, 32, 48, 64, 128, 256 };
    /// <summary>ICNS entry types holding PNG data, by pixel size (the @2x types reuse the larger pictures).</summary>
    static readonly (string type, int size)[] IcnsEntries =
    {
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    };

    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: IconTool ICON.svg OUTDIR");
            return 2;
        }
        var svg = Path.GetFullPath(args[0]);
        var outDir = Directory.CreateDirectory(args[1]).FullName;
        Sprite.AddSearchFolder(Path.GetDirectoryName(svg)!);
        var sprite = Sprite.Load(Path.GetFileNameWithoutExtension(svg));
        if (sprite.isEmpty)
        {
            Console.Error.WriteLine($"IconTool: could not read {svg}");
            return 1;
        }
        var png = new Dictionary<int, byte[]>();
        byte[] Png(int size) => png.TryGetValue(size, out var b) ? b : png[size] = Encode(SvgRasterizer.Rasterize(sprite, size, size), size);

        foreach (var s in ThemeSizes) File.WriteAllBytes(Path.Combine(outDir, $"{s}x{s}.png"), Png(s));
        File.WriteAllBytes(Path.Combine(outDir, "vortelim.ico"), Ico(IcoSizes, Png));
        File.WriteAllBytes(Path.Combine(outDir, "vortelim.icns"), Icns(Png));
        return 0;
    }

    static byte[] Encode(byte[] rgba, int size)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, rgba, size * 4);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>An ICO whose entries are PNG pictures (read by Windows Vista and later; 256 is written as 0).</summary>
    static byte[] Ico(int[] sizes, Func<int, byte[]> png)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write((ushort)0); w.Write((ushort)1); w.Write((ushort)sizes.Length);
        int offset = 6 + 16 * sizes.Length;
        foreach (var s in sizes)
        {
            var data = png(s);
            w.Write((byte)(s >= 256 ? 0 : s)); w.Write((byte)(s >= 256 ? 0 : s));
            w.Write((byte)0); w.Write((byte)0);            // no palette, reserved
            w.Write((ushort)1); w.Write((ushort)32);       // planes, bits per pixel
            w.Write(data.Length); w.Write(offset);
            offset += data.Length;
        }
        foreach (var s in sizes) w.Write(png(s));
        return ms.ToArray();
    }

    /// <summary>An ICNS file: "icns", its length, then typed entries of PNG data; lengths are big-endian and count
    /// their own 8-byte header.</summary>
    static byte[] Icns(Func<int, byte[]> png)
    {
        using var body = new MemoryStream();
        Span<byte> len = stackalloc byte[4];
        foreach (var (type, size) in IcnsEntries)
        {
            var data = png(size);
            body.Write(System.Text.Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(len, data.Length + 8);
            body.Write(len);
            body.Write(data);
        }
        using var ms = new MemoryStream();
        ms.Write("icns"u8);
        BinaryPrimitives.WriteInt32BigEndian(len, (int)body.Length + 8);
        ms.Write(len);
        body.WriteTo(ms);
        return ms.ToArray();
    }
}
