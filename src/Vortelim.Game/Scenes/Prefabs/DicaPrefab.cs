namespace Vortelim.Game;

/// <summary>
/// A wordless hint, for any canvas: the arrow, the press ring and the hand ("Seta", "Anel", "Mao", drawn in that
/// order so the hand is on top) under one rectangle covering the parent, faded by its group. Nothing in it catches
/// the pointer.
/// </summary>
public static class DicaPrefab
{
    /// <summary>Where the finger pad sits in the hand's picture (256 px square): the hand's pivot.</summary>
    static readonly Vector2 PontaDoDedo = new(0.5f, 1f - 40f / 256f);

    public static DicaGesto Cria(string nome, Transform parent, DicaGesto.Gesto gesto, float espera, float tempoIda = 0.7f)
    {
        var raiz = Kit.Cheio(nome, parent);
        var grupo = raiz.gameObject.AddComponent<CanvasGroup>();
        grupo.blocksRaycasts = false;
        grupo.interactable = false;
        var seta = Kit.Imagem("Seta", raiz, "seta_dica", Kit.Centro, Vector2.Zero, new Vector2(200, 100));
        var anel = Kit.Imagem("Anel", raiz, "anel_dica", Kit.Centro, Vector2.Zero, new Vector2(130, 130));
        var mao = Kit.Imagem("Mao", raiz, "mao_dica", Kit.Centro, Vector2.Zero, new Vector2(210, 210));
        mao.rectTransform.pivot = PontaDoDedo;
        var dica = raiz.gameObject.AddComponent<DicaGesto>();
        dica.gesto = gesto;
        dica.espera = espera;
        dica.tempoIda = tempoIda;
        dica.mao = mao.rectTransform;
        dica.seta = seta.rectTransform;
        dica.anel = anel.rectTransform;
        dica.grupo = grupo;
        return dica;
    }

    /// <summary>A canvas of its own for a hint over world objects, under the screen's canvases (their buttons and
    /// popups stay on top of it).</summary>
    public static DicaGesto CriaComCanvas(string nome, int ordem, DicaGesto.Gesto gesto, float espera, float tempoIda = 0.7f)
    {
        var canvas = Kit.Canvas("Canvas" + nome, ordem);
        return Cria(nome, canvas.transform, gesto, espera, tempoIda);
    }
}
