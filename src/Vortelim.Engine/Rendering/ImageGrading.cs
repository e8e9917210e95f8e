namespace Vortelim.Engine;

/// <summary>
/// A colour grading of the whole picture, applied per pixel by the window host while the frame is drawn:
/// c' = ((c × multiply − 0.5) × contrast + 0.5 + brightness), then mixed towards its grey by (1 − saturation).
/// Set it on the running game's <see cref="RenderWorld.grading"/>; null draws the colours as they are.
/// </summary>
public sealed record ImageGrading(Color multiply, float contrast, float brightness, float saturation)
{
    public static readonly ImageGrading None = new(Color.white, 1f, 0f, 1f);
}
