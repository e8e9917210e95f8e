namespace Vortelim.Game;

/// <summary>
/// The marks of the built-in player's presses (<see cref="MarcasToque"/>): a canvas of their own above every other,
/// kept across scene loads, with a few rings ("toque_anel") and the fingertip ("toque_dedo"), none of which catches
/// the pointer. One per game, made with the first built-in player.
/// </summary>
public static class MarcasToquePrefab
{
    public const string Nome = "MarcasToque";
    const int Aneis = 6;

    public static MarcasToque GaranteEm(Runtime runtime)
    {
        runtime.MakeCurrent();
        var existente = GameObject.Find(Nome);
        if (existente != null) return existente.GetComponent<MarcasToque>();
        var go = Kit.Canvas(Nome, sortingOrder: 300);
        Object.DontDestroyOnLoad(go);
        var marcas = go.AddComponent<MarcasToque>();
        marcas.canvas = go.GetComponent<Canvas>();
        var zero = Vector2.Zero;
        marcas.dedo = Kit.Imagem("Dedo", go.transform, "toque_dedo", zero, zero, new Vector2(84, 84), new Color(1f, 1f, 1f, 0.8f));
        marcas.aneis = new Image[Aneis];
        for (int i = 0; i < Aneis; i++)
            marcas.aneis[i] = Kit.Imagem("Anel" + i, go.transform, "toque_anel", zero, zero, new Vector2(150, 150));
        return marcas;
    }
}
