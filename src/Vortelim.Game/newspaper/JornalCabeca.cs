namespace Vortelim.Game;

/// <summary>
/// The winners' heads on the page with heads: each character name finds its head template by the template's object
/// name (lower case, no accents: "cabeca_lorao" for LORÃO), and the heads fill the anchors in order. A name without
/// a template, or no name at all, places nothing and leaves its anchor for the next one.
/// </summary>
public class JornalCabeca : Behaviour
{
    public GameObject[] modeloCabeca = Array.Empty<GameObject>();
    public Transform[] anchorCabeca = Array.Empty<Transform>();

    /// <summary>Places heads for <paramref name="time"/>; with <paramref name="saveData"/> also stores each placed
    /// name under its head position in the current edition.</summary>
    public void MontaTime(IList<string> time, bool saveData)
    {
        int p = 0;
        foreach (var nome in time)
        {
            if (p >= anchorCabeca.Length) break;
            var modelo = Modelo(nome);
            if (modelo == null) continue;
            var cabeca = Instantiate(modelo, anchorCabeca[p]);
            cabeca.name = modelo.name;
            cabeca.transform.localPosition = Vector3.Zero;
            cabeca.SetActive(true);
            if (saveData) DataBase.SetJodores(p, nome);
            p++;
        }
    }

    /// <summary>Clears the heads of the edition shown before, then places these.</summary>
    public void MontaTimeEdicao(IList<string> time)
    {
        foreach (var anchor in anchorCabeca)
        {
            if (anchor == null) continue;
            // Detached at once, destroyed at the end of the frame: the new heads never sit beside the old ones.
            for (int i = anchor.childCount - 1; i >= 0; i--)
            {
                var filho = anchor.GetChild(i);
                filho.gameObject.SetActive(false);
                filho.SetParent(null, false);
                Destroy(filho.gameObject);
            }
        }
        MontaTime(time, false);
    }

    // An empty name would be "contained" in every template's name and put the first character's head on the page
    // for a player the archive never stored; it places nothing instead.
    GameObject Modelo(string nome)
    {
        if (string.IsNullOrWhiteSpace(nome)) return null;
        var chave = Util.RemoveDiacritics(nome.ToLowerInvariant());
        foreach (var m in modeloCabeca)
            if (m != null && m.name.Contains(chave, StringComparison.Ordinal)) return m;
        return null;
    }
}
