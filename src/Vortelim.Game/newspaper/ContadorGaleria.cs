namespace Vortelim.Game;

/// <summary>The gallery's "edition shown / latest edition" counter.</summary>
public class ContadorGaleria : Behaviour
{
    public Text atual;
    public Text max;

    public string Atual { set { if (atual != null) atual.text = value; } }
    public string Max { set { if (max != null) max.text = value; } }
}
