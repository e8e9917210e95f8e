using System.Globalization;

namespace Vortelim.Game;

/// <summary>The two big numbers of the scoreboard: rounds won by each team in this tournament.</summary>
public class PlacarNumerico : Behaviour
{
    public Text timeVermelho;
    public Text timeAzul;

    public override void Start()
    {
        var gm = Instancias.GameManager;
        timeVermelho.text = gm.timeVermelho.Vitorias.ToString(CultureInfo.InvariantCulture);
        timeAzul.text = gm.timeAzul.Vitorias.ToString(CultureInfo.InvariantCulture);
    }
}
