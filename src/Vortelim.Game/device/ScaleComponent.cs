using System.Globalization;

namespace Vortelim.Game;

/// <summary>
/// Resizes its object for the screen's proportions against a reference shape: on a screen narrower than the reference
/// the object grows, on a wider one it shrinks, so it keeps its share of the view.
/// </summary>
public class ScaleComponent : Behaviour
{
    /// <summary>Reference shapes, as width ÷ height × 100.</summary>
    public enum AspectRatio { _16x10 = 160, _16x9 = 178, _5x4 = 125, _4x3 = 133, _3x2 = 150, _1x1 = 100 }

    public AspectRatio aspectRatioDefault = AspectRatio._16x10;
    public bool eixoX = true;
    public bool eixoY = true;
    public bool eixoZ;
    public bool ignoreRatioMaior;
    public float ratio;

    public override void Awake()
    {
        ratio = ProporcaoTela(2);
        if (IgnoreThisRario()) return;
        float k = Referencia / ratio;
        var s = transform.localScale;
        transform.localScale = new Vector3(eixoX ? s.X * k : s.X, eixoY ? s.Y * k : s.Y, eixoZ ? s.Z * k : s.Z);
    }

    float Referencia => (int)aspectRatioDefault / 100f;

    /// <summary>True when the object is left alone: a screen at least as wide as the reference, when asked.</summary>
    public bool IgnoreThisRario() => ignoreRatioMaior && ratio >= Referencia;

    /// <summary>The main camera's width ÷ height (the screen's without a camera), rounded to two decimals as the
    /// shape is written ("1.78").</summary>
    public static float ProporcaoTela(int casas = -1)
    {
        var cam = Camera.main;
        float w = cam != null ? cam.pixelWidth : Screen.width;
        float h = cam != null ? cam.pixelHeight : Screen.height;
        float r = w / Math.Max(1f, h);
        if (casas < 0) return r;
        var texto = string.Format(CultureInfo.CurrentCulture, "{0:0.00}", r);
        return float.Parse(texto, CultureInfo.CurrentCulture);
    }
}
