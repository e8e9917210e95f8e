namespace Vortelim.Engine;

/// <summary>
/// Base of the drawn UI elements: colour (with alpha), raycast target and an optional material. Drawn in the canvas's
/// sibling order in step 8; hit by the pointer when <see cref="raycastTarget"/> is on.
/// </summary>
public abstract class Graphic : Behaviour, IReserveTemplate
{
    public Color color = Color.white;
    public bool raycastTarget = true;
    public Material material;
    CanvasRenderer _cr;

    public RectTransform rectTransform => transform as RectTransform;

    /// <summary>The element's opacity component (added on first need and when the element wakes).</summary>
    public CanvasRenderer canvasRenderer
    {
        get
        {
            if (_cr == null || _cr.gameObject != gameObject) _cr = GetComponent<CanvasRenderer>() ?? gameObject.AddComponent<CanvasRenderer>();
            return _cr;
        }
    }

    public Canvas canvas => GetComponentInParent<Canvas>();

    public float GetAlpha() => canvasRenderer.GetAlpha();
    public void SetAlpha(float a) => canvasRenderer.SetAlpha(a);

    internal override void EngineAwake()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
        _ = canvasRenderer;
    }

    // A template's opacity component is made before it is copied, so a copy does not add its own when it wakes.
    void IReserveTemplate.PrepareForCopies() => _ = canvasRenderer;

    internal override void EngineCloned(Component original)
    {
        base.EngineCloned(original);
        _cr = null;
    }

    /// <summary>Whether the screen point hits this element (its rectangle).</summary>
    public virtual bool Raycast(System.Numerics.Vector2 screenPoint) => rectTransform != null && rectTransform.ContainsScreenPoint(screenPoint);
}
