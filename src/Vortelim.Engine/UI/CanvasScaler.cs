namespace Vortelim.Engine;

/// <summary>
/// Scales a canvas from a reference resolution: the layout is made for 1920×1080 and, matching height, a 1280×720 window
/// shows it at 2/3 scale. <see cref="matchWidthOrHeight"/> blends width (0) and height (1) matching in log space;
/// <see cref="ScreenMatchMode.Expand"/> keeps the whole reference rectangle on screen whatever the window's shape.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public System.Numerics.Vector2 referenceResolution = new(1920, 1080);
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    public float matchWidthOrHeight = 1f;

    public float ScaleFor(float screenWidth, float screenHeight)
    {
        float sw = screenWidth / referenceResolution.X, sh = screenHeight / referenceResolution.Y;
        switch (screenMatchMode)
        {
            case ScreenMatchMode.Expand: return MathF.Min(sw, sh);
            case ScreenMatchMode.Shrink: return MathF.Max(sw, sh);
        }
        float lw = MathF.Log2(sw), lh = MathF.Log2(sh);
        return MathF.Pow(2f, lw + (lh - lw) * Mathf.Clamp01(matchWidthOrHeight));
    }
}
