namespace Vortelim.Game;

/// <summary>
/// BASKELUA: the ball in the avatar's hands, the hoop that hops between nine spots over the right half of the screen,
/// the dotted preview and the sounds. With a camera of visible height 11.25 the ball's gravity scale is 2.25, the
/// square of the throw's extra factor, so the dotted preview lies exactly on the real flight.
/// </summary>
[RegistraCena(CenaBasquete.Caminho)]
public sealed class CenaBasquete : ISceneBuilder
{
    public const string Caminho = "Assets/_Scenes/Minigames/Basquete" + SceneCatalog.Extension;

    public static readonly Vector3 PosicaoBola = new(PalcoMinigames.AvatarX + 0.7f, PalcoMinigames.PeitoY + 0.5f, 0f);

    /// <summary>The nine hoop spots: three columns by three rows, all in reach of a drag across the screen.</summary>
    // A 3×3 grid on the right half, kept below and left of the menu button in the top-right corner.
    public static Vector3 Spot(int i) => new(3.2f + 2.0f * (i % 3), -0.8f + 1.7f * (i / 3), 0f);

    public void Build(Scene scene)
    {
        var raiz = Kit.Obj("Basquete");
        // The avatar stands on the big platform, where this field is laid out.
        raiz.AddComponent<LugarAvatar>().posicao = new Vector3(PalcoMinigames.AvatarX, PalcoMinigames.PesY, 0f);

        var audios = Kit.Obj("audios_basquete", raiz.transform);
        Kit.Som(audios, "basket_swish");
        Kit.Som(audios, "basket_throw");
        Kit.Som(audios, "crowd_cheer", 0.8f);

        var teto = Kit.Obj("teto", raiz.transform, new Vector3(0f, 9f, 0f));

        var spots = new GameObject[Basket.NUM_SPOTS];
        var spotsPai = Kit.Obj("spots", raiz.transform);
        for (int i = 0; i < spots.Length; i++) spots[i] = Kit.Obj("spot_" + i, spotsPai.transform, Spot(i));

        var cesta = Kit.Figura("cesta", raiz.transform, "cesta", Spot(4), 0.9f, 4);
        // The ring's centre is 0.4 below the picture's centre; only the ring's mouth scores.
        var aro = cesta.gameObject.AddComponent<BoxCollider2D>();
        aro.isTrigger = true;
        aro.size = new Vector2(0.95f, 0.22f);
        aro.offset = new Vector2(0f, -0.42f);
        var basket = cesta.gameObject.AddComponent<Basket>();
        // A basket's "+1" star pops just above the ring.
        cesta.gameObject.AddComponent<OrigemPonto>().deslocamento = new Vector3(0f, 0.9f, 0f);
        basket.spawnPoints = spots;

        var preview = Kit.Obj("trajetoria", raiz.transform);
        var modelo = Kit.Figura("ponto_trajetoria", preview.transform, "ponto_trajetoria", Vector3.Zero, 1f, 9);
        modelo.gameObject.SetActive(false);
        var ancora = Kit.Obj("pontos", preview.transform);
        var predictor = preview.AddComponent<PathPredictor>();
        predictor.modeloDePontos = modelo.gameObject;
        predictor.ancoraDots = ancora.transform;

        var mao = Kit.Figura("bola_mao", raiz.transform, "bola_basquete", PosicaoBola, 0.8f, 10);

        var bolaSr = Kit.Figura("bola_basquete", raiz.transform, "bola_basquete", PosicaoBola, 0.8f, 10);
        var rb = bolaSr.gameObject.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.mass = 1f;
        rb.gravityScale = 0f;
        var circ = bolaSr.gameObject.AddComponent<CircleCollider2D>();
        circ.radius = 0.5f;
        var bola = bolaSr.gameObject.AddComponent<Bola>();
        bola.pPredictor = predictor;
        bola.basket = basket;
        bola.anchorTeto = teto;
        bola.audios = audios;

        var naMao = mao.gameObject.AddComponent<BolaNaMao>();
        naMao.bola = bola;
        naMao.figura = mao;

        // The hint: drag the ball up towards the hoop and let go (under the screen's canvas: its popups cover it).
        var gesto = raiz.AddComponent<DicaArremesso>();
        gesto.gesto = DicaGesto.Gesto.ARRASTO;
        gesto.tempoIda = 0.8f;
        // The arrow on the side of the drag away from the avatar, in the open sky.
        gesto.afastamentoSeta = -130f;
        gesto.bola = bola;
        gesto.aro = aro;
        gesto.dica = DicaPrefab.CriaComCanvas("DicaBasquete", 4, gesto.gesto, 3f);
    }
}
