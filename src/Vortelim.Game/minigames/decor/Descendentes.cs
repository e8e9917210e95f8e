namespace Vortelim.Game;

/// <summary>The decorations act on "their object and its descendants": the object itself and every active object
/// below it (inactive branches are skipped).</summary>
public static class Descendentes
{
    public static List<T> De<T>(GameObject go) where T : Component
    {
        var lista = new List<T>();
        Junta(go.transform, lista, true);
        return lista;
    }

    static void Junta<T>(Transform t, List<T> lista, bool raiz) where T : Component
    {
        if (!raiz && !t.gameObject.activeSelf) return;
        lista.AddRange(t.gameObject.GetComponents<T>());
        for (int i = 0; i < t.childCount; i++) Junta(t.GetChild(i), lista, false);
    }
}
