namespace Vortelim.Game;

/// <summary>The pause picture for the persistent scene: its own canvas above everything (the banners included), the
/// screen dimmed and the sleepy pause badge in the middle.</summary>
public static class PausaPrefab
{
    public const int OrdemCanvas = 900;

    public static PausaJanela Build(Transform parent)
    {
        var canvas = Kit.Canvas("CanvasPausa", OrdemCanvas, parent);
        var pausa = canvas.AddComponent<PausaJanela>();
        var cheio = Kit.Cheio("Pausa", canvas.transform);
        var veu = cheio.gameObject.AddComponent<Image>();
        veu.color = new Color(0.08f, 0.06f, 0.16f, 0.62f);
        veu.raycastTarget = false;
        Kit.Imagem("Figura", cheio, "pausa", Kit.Centro, Vector2.Zero, new Vector2(420, 420));
        pausa.grupo = cheio.gameObject.AddComponent<CanvasGroup>();
        return pausa;
    }
}
