using System.Globalization;

namespace Vortelim.Game;

/// <summary>The group's stars together, on the characters screen; hidden while the group has none.</summary>
public class PontosGalera : Behaviour
{
    public override void Start()
    {
        var roster = ConfigPirilos.FindMe();
        int total = roster?.TotalPontosTurma() ?? 0;
        if (total <= 0)
        {
            gameObject.SetActive(false);
            return;
        }
        var texto = transform.Find("Texto")?.GetComponent<Text>();
        if (texto != null) texto.text = total.ToString(CultureInfo.InvariantCulture);
    }
}
