namespace Vortelim.Game;

/// <summary>Shows one vector picture of a list, chosen when the object appears, on its world sprite
/// (<see cref="randomSprite"/>) or on its UI image (<see cref="randomImage"/>); the choice can be read back.</summary>
public class SVGRandom : Behaviour
{
    public List<Sprite> svgs = new();
    public bool randomSprite = true;
    public bool randomImage;
    int indice = -1;

    /// <summary>The index chosen; −1 before the choice.</summary>
    public int GetIndice() => indice;

    public override void Start()
    {
        if (svgs.Count == 0) { enabled = false; return; }
        indice = Random.Range(0, svgs.Count);
        if (randomSprite) { if (GetComponent<SpriteRenderer>() is { } sr) sr.sprite = svgs[indice]; }
        else if (randomImage) { if (GetComponent<Image>() is { } img) img.sprite = svgs[indice]; }
        enabled = false;
    }
}
