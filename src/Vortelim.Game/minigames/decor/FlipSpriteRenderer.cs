namespace Vortelim.Game;

/// <summary>Mirrors its sprite (or, with <see cref="parentControl"/>, each sprite below it) at random when it appears,
/// and may give each of those sprites a random picture of <see cref="lSprite"/>.</summary>
public class FlipSpriteRenderer : Behaviour, IReserveTemplate
{
    public bool changeFlipX;
    public bool changeFlipY;
    public List<Sprite> lSprite = new();
    public bool parentControl;
    public bool shuffleSprites;
    List<SpriteRenderer> alvos;

    public void PrepareForCopies()
    {
        if (parentControl) alvos ??= Descendentes.De<SpriteRenderer>(gameObject);
    }

    public override void Awake()
    {
        if (!parentControl)
        {
            var sr = GetComponent<SpriteRenderer>();
            if (sr != null) Espelha(sr);
            return;
        }
        // The same sprites each time a copy back from a reserve appears again.
        foreach (var sr in alvos ??= Descendentes.De<SpriteRenderer>(gameObject))
        {
            if (shuffleSprites && lSprite.Count > 1) sr.sprite = lSprite[Random.Range(0, lSprite.Count)];
            Espelha(sr);
        }
    }

    void Espelha(SpriteRenderer sr)
    {
        if (changeFlipY) sr.flipY = Random.Range(0, 2) == 1;
        if (changeFlipX) sr.flipX = Random.Range(0, 2) == 1;
    }
}
