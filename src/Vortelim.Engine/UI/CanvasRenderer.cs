namespace Vortelim.Engine;

/// <summary>Per-element opacity, added with every <see cref="Graphic"/>; fades multiply the element's own colour.</summary>
public sealed class CanvasRenderer : Component
{
    float alpha = 1f;
    public float GetAlpha() => alpha;
    public void SetAlpha(float a) => alpha = Mathf.Clamp01(a);
    /// <summary>Drawn as if absent (the element still takes part in layout and raycasts).</summary>
    public bool cull;
}
