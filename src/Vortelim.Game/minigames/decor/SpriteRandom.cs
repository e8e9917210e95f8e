namespace Vortelim.Game;

/// <summary>Shows one sprite of a list, chosen when the object appears (the list is shuffled in place).</summary>
public class SpriteRandom : Behaviour
{
    public List<Sprite> sprites = new();

    public override void Start()
    {
        if (sprites.Count == 0) return;
        Util.ShuffleList(sprites);
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr.sprite = sprites[0];
        else if (GetComponent<Image>() is { } img) img.sprite = sprites[0];
    }
}
