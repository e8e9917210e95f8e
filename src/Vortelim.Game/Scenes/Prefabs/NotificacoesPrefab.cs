namespace Vortelim.Game;

/// <summary>The banners' layer for the persistent scene: its own canvas above every screen, the banners resting just
/// off the top edge (the brick banner below the bottom edge), and the turn's announcer beside them.</summary>
public static class NotificacoesPrefab
{
    public const int ORDEM_CANVAS = 500;

    public static Notificacoes Build(Transform parent)
    {
        var canvas = Kit.Canvas("CanvasNotificacoes", ORDEM_CANVAS, parent);
        var n = canvas.AddComponent<Notificacoes>();
        canvas.AddComponent<AnunciaProgressao>();

        var topo = new Vector2(0.5f, 1f);
        n.notifPersonagem = Aviso("NotifPersonagem", canvas.transform, topo, Kit.Hex("7A48E8"));
        n.notifPresente = Aviso("NotifPresente", canvas.transform, topo, Kit.Hex("E8458C"));
        n.notifRecorde = Aviso("NotifRecorde", canvas.transform, topo, Kit.Hex("2FA84A"));
        n.notifPontos = Pontos(canvas.transform);
        n.notifTijolinho = Tijolinho(canvas.transform);
        return n;
    }

    // A banner 720 x 110 whose bottom edge rests on the top edge of the screen: 125 down brings it into view.
    static GameObject Aviso(string name, Transform parent, Vector2 anchor, Color cor)
    {
        var rt = KitCartas.Painel(name, parent, anchor, new Vector2(0, 60), new Vector2(720, 110), cor, raycast: false);
        Kit.Imagem("MolduraAvatar", rt, null, new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(96, 96), Color.white);
        Kit.Imagem("Avatar", rt, null, new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(92, 92));
        var t = Kit.Texto("texto", rt, "", 38, new Vector2(0, 0.5f), new Vector2(420, 0), new Vector2(580, 100), Color.white, TextAnchor.MiddleLeft);
        t.fontStyle = FontStyle.Bold;
        return rt.gameObject;
    }

    // The points banner in the top right corner: a star, the total, and the change rising above it.
    static GameObject Pontos(Transform parent)
    {
        var rt = KitCartas.Painel("NotifPontos", parent, new Vector2(1f, 1f), new Vector2(-220, 45), new Vector2(320, 80), KitCartas.Creme, raycast: false);
        Kit.Imagem("Estrela", rt, "estrela", new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(64, 64));
        var total = Kit.Texto("Texto", rt, "0", 44, new Vector2(0, 0.5f), new Vector2(190, 0), new Vector2(200, 70), KitCartas.Contorno, TextAnchor.MiddleLeft);
        total.fontStyle = FontStyle.Bold;
        var novo = Kit.Texto("PontoNovo", rt, "", 40, new Vector2(0f, 0.5f), new Vector2(-80, -60), new Vector2(160, 60), Kit.Hex("F5C731"));
        novo.fontStyle = FontStyle.Bold;
        Util.SetAlpha(novo, 0f);
        return rt.gameObject;
    }

    // The brick banner: a wide message strip resting below the bottom edge; 230 up brings it into view.
    static GameObject Tijolinho(Transform parent)
    {
        var rt = KitCartas.Painel("NotifTijolinho", parent, new Vector2(0.5f, 0f), new Vector2(0, -120), new Vector2(1100, 200), Kit.Hex("D96A2B"), raycast: false);
        Kit.Texto("texto", rt, "", 44, Kit.Centro, Vector2.Zero, new Vector2(1020, 170), Color.white);
        return rt.gameObject;
    }
}
