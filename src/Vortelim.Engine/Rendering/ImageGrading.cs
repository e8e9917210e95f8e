namespace Vortelim.Engine;

/// <summary>
/// A colour grading of the whole picture: c' = ((c × multiply − 0.5) × contrast + 0.5 + brightness), then mixed towards
/// its grey by (1 − saturation), clamped to [0, 1]; alpha is kept.
/// Set it on the running game's <see cref="RenderWorld.grading"/>; null draws the colours as they are. The window host
/// grades each picture's pixels once, when it makes the picture's texture, and flat colours and glyphs by their tint.
/// Up to the clamp the grading is affine, so grading the pixels before blending them equals grading the blended result.
/// </summary>
public sealed record ImageGrading(Color multiply, float contrast, float brightness, float saturation)
{
    public static readonly ImageGrading None = new(Color.white, 1f, 0f, 1f);

    /// <summary>One colour graded (alpha kept).</summary>
    public Color Apply(Color c)
    {
        float r = Channel(c.r * multiply.r), g = Channel(c.g * multiply.g), b = Channel(c.b * multiply.b);
        float grey = 0.299f * r + 0.587f * g + 0.114f * b;
        return new Color(Math.Clamp(grey + (r - grey) * saturation, 0f, 1f), Math.Clamp(grey + (g - grey) * saturation, 0f, 1f),
            Math.Clamp(grey + (b - grey) * saturation, 0f, 1f), c.a);
    }

    float Channel(float v) => (v - 0.5f) * contrast + 0.5f + brightness;

    /// <summary>Grades RGBA8 pixels in place (every pixel, the transparent ones too, so filtering at a picture's edge
    /// mixes graded colours exactly as grading the mixed colour would).</summary>
    public void ApplyToPixels(Span<byte> rgba)
    {
        // The per-channel part through tables; only the grey mix is per pixel.
        Span<float> lr = stackalloc float[256], lg = stackalloc float[256], lb = stackalloc float[256];
        for (int i = 0; i < 256; i++)
        {
            float v = i / 255f;
            lr[i] = Channel(v * multiply.r); lg[i] = Channel(v * multiply.g); lb[i] = Channel(v * multiply.b);
        }
        float s = saturation;
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            float r = lr[rgba[i]], g = lg[rgba[i + 1]], b = lb[rgba[i + 2]];
            float grey = 0.299f * r + 0.587f * g + 0.114f * b;
            rgba[i] = ToByte(grey + (r - grey) * s);
            rgba[i + 1] = ToByte(grey + (g - grey) * s);
            rgba[i + 2] = ToByte(grey + (b - grey) * s);
        }
    }

    static byte ToByte(float v) => v <= 0f ? (byte)0 : v >= 1f ? (byte)255 : (byte)(v * 255f + 0.5f);
}
