namespace Vortelim.Game;

/// <summary>
/// Gives its object (or, with <see cref="parentControl"/>, each element below it) a colour drawn from a list when it
/// appears. Targets, first enabled kind wins: sprites, UI images, materials, the camera's background. This runtime's
/// materials hold no colour, so "materials" tint the renderers that use them (sprites), one draw per renderer.
/// </summary>
public class ColorRandom : Behaviour, IReserveTemplate
{
    public List<Color> listCores = new();
    public bool randomSprite;
    public bool randomImage = true;
    public bool randomMaterial;
    public bool randomCamera;
    public bool parentControl;
    public bool changeAlpha;
    /// <summary>Opacity on a 0–255 scale (1 to 255).</summary>
    public int alphaValue = 255;
    // The targets found on the first appearance, the same ones each time a copy back from a reserve appears again.
    List<SpriteRenderer> sprites;
    List<Image> imagens;

    public override void Awake()
    {
        PrepareForCopies();
        if (sprites != null) foreach (var sr in sprites) sr.color = Sorteia();
        else if (imagens != null) foreach (var img in imagens) img.color = Sorteia();
        else if (randomCamera)
        {
            var cam = GetComponent<Camera>() ?? Camera.main;
            if (cam != null) cam.backgroundColor = Sorteia();
        }
    }

    public void PrepareForCopies()
    {
        if (randomSprite || randomMaterial) sprites ??= Alvos<SpriteRenderer>();
        else if (randomImage) imagens ??= Alvos<Image>();
    }

    List<T> Alvos<T>() where T : Component
    {
        if (parentControl) return Descendentes.De<T>(gameObject);
        var proprio = GetComponent<T>();
        return proprio != null ? new List<T> { proprio } : new List<T>();
    }

    /// <summary>One colour of the list with the chosen opacity; opaque white for an empty list.</summary>
    public Color Sorteia()
    {
        if (listCores.Count == 0) return Color.white;
        var c = listCores[Random.Range(0, listCores.Count)];
        int alpha = changeAlpha ? Math.Clamp(alphaValue, 1, 255) : 255;
        return new Color(c.r, c.g, c.b, alpha / 255f);
    }
}
