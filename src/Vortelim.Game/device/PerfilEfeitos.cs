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

    /// <summary>The grading as the renderer takes it.</summary>
    public ImageGrading ComoGradacao() => new(multiplicador, contraste, brilho, saturacao);

    /// <summary>The grading applied to one colour (alpha kept).</summary>
    public Color Aplica(Color c) => ComoGradacao().Apply(c);
}
