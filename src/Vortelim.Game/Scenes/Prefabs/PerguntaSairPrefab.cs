namespace Vortelim.Game;

/// <summary>The quit question of the start screen: on a canvas of its own above the menu strip, so nothing else can be
/// pressed while it asks; a dimmed screen, a panel with the open door, and the yes and no buttons of every question.</summary>
public static class PerguntaSairPrefab
{
    public const int OrdemCanvas = 60;

    public static PerguntaSair Build()
    {
        var canvas = Kit.Canvas("CanvasSair", OrdemCanvas);
        var pergunta = canvas.AddComponent<PerguntaSair>();
        var popup = Kit.Cheio("Popup", canvas.transform);
        KitMenus.Veu(popup);
        var folha = Kit.Imagem("Folha", popup, "painel", Kit.Centro, Vector2.Zero, new Vector2(760, 620));
        var porta = Kit.Imagem("Porta", folha.transform, "porta_sair", Kit.Centro, new Vector2(0, 110), new Vector2(300, 300));
        KitMenus.Respira(porta.gameObject, 2.4f, 0.04f);
        var sim = KitMenus.Botao("btn_sim", folha.transform, "btn_sim", Kit.Centro, new Vector2(-160, -185), 170f);
        sim.AddComponent<ClickPopup>().confirma = true;
        var nao = KitMenus.Botao("btn_nao", folha.transform, "btn_nao", Kit.Centro, new Vector2(160, -185), 170f);
        nao.AddComponent<ClickPopup>().confirma = false;
        nao.AddComponent<VoltaComTecla>();
        KitMenus.Entrada(folha.gameObject, AnimatorUpdateMode.UnscaledTime);
        pergunta.popup = popup.gameObject;
        return pergunta;
    }
}
