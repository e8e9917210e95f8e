namespace Vortelim.Game;

/// <summary>
/// The backdrop of every screen: several scenery variants and the menu backdrop. The start screen and the minigames
/// show a variant drawn at random (with or without its platforms and camera drift); the menus show the backdrop.
/// </summary>
public partial class CenarioManager : Behaviour
{
    public List<GameObject> cenarios = new();
    public GameObject cenarioMenu;

    public override void Awake()
    {
        Instancias.CenarioManager = this;
        CenariosMiniGames(true, false);
    }

    public void CenariosMiniGames(bool hasPlataform, bool hasParalax)
    {
        if (cenarioMenu != null) cenarioMenu.SetActive(false);
        int sorteado = Random.Range(0, cenarios.Count);
        for (int i = 0; i < cenarios.Count; i++)
        {
            var v = cenarios[i];
            if (i != sorteado)
            {
                v.SetActive(false);
                continue;
            }
            // Drift and platforms are set before the variant shows, so it never draws a frame in the wrong state.
            var mc = v.GetComponentInChildren<MoveCamera>(true);
            if (mc != null) mc.enabled = hasParalax;
            v.GetComponent<Cenario>()?.PlataformasCenario(hasPlataform);
            v.SetActive(true);
        }
    }

    public void CenarioMenu()
    {
        if (cenarioMenu != null) cenarioMenu.SetActive(true);
        foreach (var v in cenarios) v.SetActive(false);
    }
}
