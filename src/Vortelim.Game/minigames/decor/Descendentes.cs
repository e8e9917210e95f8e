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

    /// <summary>The first <typeparamref name="T"/> that <see cref="De{T}"/> would list, found without making the list.</summary>
    public static T Primeiro<T>(GameObject go) where T : Component => Primeiro<T>(go.transform, true);

    static T Primeiro<T>(Transform t, bool raiz) where T : Component
    {
        if (!raiz && !t.gameObject.activeSelf) return null;
        var proprio = t.gameObject.GetComponent<T>();
        if (proprio != null) return proprio;
        for (int i = 0; i < t.childCount; i++)
        {
            var achou = Primeiro<T>(t.GetChild(i), false);
            if (achou != null) return achou;
        }
        return null;
    }

    static void Junta<T>(Transform t, List<T> lista, bool raiz) where T : Component
    {
        if (!raiz && !t.gameObject.activeSelf) return;
        lista.AddRange(t.gameObject.GetComponents<T>());
        for (int i = 0; i < t.childCount; i++) Junta(t.GetChild(i), lista, false);
    }
}
