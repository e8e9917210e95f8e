namespace Vortelim.Game;

/// <summary>
/// A colour grading of the whole picture, as data a renderer can apply per pixel: c' = ((c × multiplicador − 0.5) ×
/// contraste + 0.5 + brilho), then mixed towards its grey by (1 − saturacao).
/// </summary>
public sealed record PerfilEfeitos(string nome, Color multiplicador, float contraste, float brilho, float saturacao)
{
    /// <summary>Sunny afternoon: a touch of orange, a little more saturation.</summary>
    public static readonly PerfilEfeitos Quente = new("Quente", new Color(1.06f, 1.0f, 0.9f, 1f), 1.05f, 0.02f, 1.1f);
    /// <summary>Fresh morning: a touch of blue, slightly softer.</summary>
    public static readonly PerfilEfeitos Frio = new("Frio", new Color(0.92f, 1.0f, 1.08f, 1f), 1.0f, 0f, 0.95f);
    public static readonly PerfilEfeitos Neutro = new("Neutro", Color.white, 1f, 0f, 1f);

    /// <summary>The grading applied to one colour (alpha kept).</summary>
    public Color Aplica(Color c)
    {
        float r = Canal(c.r * multiplicador.r), g = Canal(c.g * multiplicador.g), b = Canal(c.b * multiplicador.b);
        float cinza = 0.299f * r + 0.587f * g + 0.114f * b;
        return new Color(Math.Clamp(cinza + (r - cinza) * saturacao, 0f, 1f), Math.Clamp(cinza + (g - cinza) * saturacao, 0f, 1f),
            Math.Clamp(cinza + (b - cinza) * saturacao, 0f, 1f), c.a);
    }

    float Canal(float v) => (v - 0.5f) * contraste + 0.5f + brilho;
}
