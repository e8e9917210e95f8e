namespace Vortelim.Game;

/// <summary>Still head templates of the seven characters, one per character and named after its picture
/// ("cabeca_lorao"), kept under a switched-off holder so only their copies show.</summary>
public static class CabecasMenu
{
    public static List<GameObject> Cria(Transform parent)
    {
        var holder = Kit.Obj("Cabecas", parent);
        holder.SetActive(false);
        var lista = new List<GameObject>();
        foreach (Enuns.Personagem p in Enum.GetValues(typeof(Enuns.Personagem)))
        {
            var nome = MenuPlacar.NomeCabeca(p);
            lista.Add(Kit.Figura(nome, holder.transform, nome, Vector3.Zero, 1f, order: 22).gameObject);
        }
        return lista;
    }
}
