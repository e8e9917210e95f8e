namespace Vortelim.Game;

/// <summary>
/// The gallery's "edition shown / latest edition" counter. The numbers stand either side of the slash on one line each
/// (the one on the left grows leftwards, the one on the right rightwards), and the panel behind them widens to the
/// wider of the two, so a gallery of 99,999 editions reads as plainly as one of 3.
/// </summary>
public class ContadorGaleria : Behaviour
{
    public Text atual;
    public Text max;
    /// <summary>The panel behind the numbers (optional); centred on the slash.</summary>
    public RectTransform fundo;
    /// <summary>The panel's width for short numbers, and the room between a number's outer end and the panel's edge.</summary>
    public float larguraMinima = 250f;
    public float margem = 26f;
    /// <summary>From the slash's centre to the inner end of each number.</summary>
    public float afastamento = 22f;

    public string Atual { set { if (atual != null) atual.text = value; Ajusta(); } }
    public string Max { set { if (max != null) max.text = value; Ajusta(); } }

    void Ajusta()
    {
        if (fundo == null || atual == null || max == null) return;
        float numero = MathF.Max(atual.preferredWidth, max.preferredWidth);
        fundo.sizeDelta = new Vector2(MathF.Max(larguraMinima, 2f * (afastamento + numero + margem)), fundo.sizeDelta.Y);
    }
}
