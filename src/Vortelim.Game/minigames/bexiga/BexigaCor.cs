namespace Vortelim.Game;

/// <summary>Gives each balloon one of a few cheerful colours as it is made.</summary>
public class BexigaCor : Behaviour
{
    public static readonly string[] Cores = { "FF5C8A", "FFC93C", "7BD84A", "B57BFF", "FF8A3D", "3CD6C8" };

    public SpriteRenderer corpo;

    public override void Awake()
    {
        if (corpo != null) corpo.color = Util.HexToColor(Cores[Random.Range(0, Cores.Length)]);
    }
}
