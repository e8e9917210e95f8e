namespace Vortelim.Engine;

public enum ImageType { Simple, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }
/// <summary>Where a fill starts: for Horizontal 0 = left, 1 = right; Vertical 0 = bottom, 1 = top;
/// Radial360 0 = bottom, 1 = right, 2 = top, 3 = left.</summary>
public enum FillOrigin { Bottom = 0, Right = 1, Top = 2, Left = 3 }

/// <summary>A picture (or a plain coloured rectangle without one) stretched over its rectangle; optionally filled in part.</summary>
public class Image : Graphic
{
    public Sprite sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Radial360;
    public float fillAmount = 1f;
    /// <summary>See <see cref="FillOrigin"/> for the meaning per method.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;

    /// <summary>The part shown as a pie, 0..1: from the material's "_Angle" (−π..π) when it has one, else the fill amount of a radial fill.</summary>
    public bool TryGetPie(out float fraction, out float startDegrees, out bool clockwise)
    {
        if (material != null && material.TryGetFloat("_Angle", out var angle))
        {
            fraction = Mathf.Clamp01((angle + MathF.PI) / (2f * MathF.PI));
            startDegrees = 90f; clockwise = true;
            return true;
        }
        if (type == ImageType.Filled && fillMethod == FillMethod.Radial360)
        {
            fraction = Mathf.Clamp01(fillAmount);
            startDegrees = (fillOrigin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
            clockwise = fillClockwise;
            return true;
        }
        fraction = 1; startDegrees = 90; clockwise = true;
        return false;
    }

    /// <summary>Sets the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite != null && rectTransform != null) rectTransform.sizeDelta = sprite.pixelSize;
    }
}
