using Vortelim.Game.Content;

namespace Vortelim.Game;

/// <summary>
/// DONUTS RACE, opened as a popup scene over the minigame screen. Three lanes run across the screen at
/// <see cref="AlturasLinhas"/> (world y, lane 0 on top); donuts start just beyond the right edge and fly off the left
/// one. The ship rides on the avatar, whose lane states put the middle of the drawn pilot on these heights; a donut
/// that touches the pilot or the ship is caught. The scenery drifts (chosen by the controller); the two lane buttons
/// sit on the right, where a thumb rests.
/// </summary>
[RegistraCena(CenaDonuts.Caminho)]
public sealed class CenaDonuts : ISceneBuilder
{
    public const string Caminho = "Assets/_Scenes/Minigames/Donuts" + SceneCatalog.Extension;

    /// <summary>Where the avatar stands: the middle lane then runs through the middle of the field.</summary>
    public static readonly Vector3 PosicaoAvatar = new(-6f, -AvatarDonuts.ESCALA * AvatarDonuts.CENTRO_FIGURA, 0f);
    /// <summary>World heights of the lanes, top to bottom: where the avatar's lane states put the middle of the figure.</summary>
    public static float[] AlturasLinhas => Alturas();

    /// <summary>Where the ship's centre sits with the figure in lane <paramref name="linha"/>: under the lane, which
    /// runs through the pilot.</summary>
    public static float AlturaNave(int linha) =>
        PosicaoAvatar.Y + AvatarDonuts.ESCALA * (AvatarDonuts.FAIXAS_DONUTS[linha] + AvatarPrefab.NAVE_ALTURA);
    public static string[] Gatilhos => new[] { "gatilho_nave_0", "gatilho_nave_1", "gatilho_nave_2" };
    public const float InicioX = 11.2f;
    public const float FimX = -11.6f;

    static float[] Alturas()
    {
        var f = AvatarDonuts.FAIXAS_DONUTS;
        var a = new float[f.Length];
        for (int i = 0; i < f.Length; i++) a[i] = PosicaoAvatar.Y + AvatarDonuts.ESCALA * (f[i] + AvatarDonuts.CENTRO_FIGURA);
        return a;
    }

    public void Build(Scene scene)
    {
        var raiz = Kit.Obj("Donuts");
        var lugar = raiz.AddComponent<LugarAvatar>();
        lugar.posicao = PosicaoAvatar;
        lugar.escala = AvatarDonuts.ESCALA;
        // The ship flies high at the left, where the clock and the energy bar sit: on windows where they would cover
        // its rider (and the "+1" beside the head) the top row slides right of the ship's column.
        var livre = raiz.AddComponent<AreaLivreHud>();
        livre.campo = new Rect(PosicaoAvatar.X - 1.3f, 0f, 3.7f, 4.6f);
        livre.pecas.AddRange(new[] { "Relogio", "Energia", "Pontos" });
        // In the bottom lane the rider flies just above the bench in the corner: there the bench slides right of the
        // ship's column instead.
        var livreBaixo = raiz.AddComponent<AreaLivreHud>();
        livreBaixo.campo = new Rect(PosicaoAvatar.X - 1.3f, -3.4f, 3.7f, 2.9f);
        livreBaixo.pecas.Add("Banco");
        var controller = raiz.AddComponent<NaveController>();
        controller.ancoras = Gatilhos;
        controller.somTroca = Kit.Som(raiz, "ship_whoosh", 0.8f);

        var modelos = Kit.Obj("Modelos", raiz.transform);
        var donut = Kit.Figura("donut", modelos.transform, "donut", Vector3.Zero, 1.1f, 20).gameObject;
        donut.tag = "Donuts";
        // The drawn ring, outline included (45 of its 96 pixels from the centre).
        var col = donut.AddComponent<CircleCollider2D>();
        col.radius = 0.45f;
        col.isTrigger = true;
        // Kinematic so that the donut reports its contacts with the ship whatever the ship carries.
        var corpo = donut.AddComponent<Rigidbody2D>();
        corpo.bodyType = RigidbodyType2D.Kinematic;
        corpo.gravityScale = 0f;
        donut.AddComponent<DonutsMovimento>();
        modelos.SetActive(false);

        var fabricaGo = Kit.Obj("Fabrica", raiz.transform);
        var fabrica = fabricaGo.AddComponent<DonutsFactory>();
        fabrica.modeloDonuts = donut;
        fabrica.naveController = controller;
        controller.factory = fabrica;

        var linhas = Kit.Obj("Linhas", raiz.transform);
        fabrica.linhas = new GameObject[AlturasLinhas.Length];
        fabrica.linhaDestino = new GameObject[AlturasLinhas.Length];
        for (int i = 0; i < AlturasLinhas.Length; i++)
        {
            fabrica.linhas[i] = Kit.Obj("Inicio" + i, linhas.transform, new Vector3(InicioX, AlturasLinhas[i], 0f));
            fabrica.linhaDestino[i] = Kit.Obj("Fim" + i, linhas.transform, new Vector3(FimX, AlturasLinhas[i], 0f));
        }

        Passantes(raiz.transform);

        var canvas = Kit.Canvas("BotoesDonuts", 5);
        controller.botoes = canvas;
        var cima = Botao(canvas.transform, "btn_cima", new Vector2(-150f, 130f), controller, -1);
        var baixo = Botao(canvas.transform, "btn_baixo", new Vector2(-150f, -130f), controller, +1);
        PalcoMinigames.GestoBotoes(raiz, cima, baixo);
    }

    // Stars and little planets pass behind the lanes as the scenery flies by, and go once they have passed.
    static void Passantes(Transform raiz)
    {
        var modelos = Kit.Obj("ModelosPassantes", raiz);
        var estrela = Kit.Figura("estrela_passante", modelos.transform, "estrela", Vector3.Zero, 0.35f, -5);
        var pisca = new AnimationClip("pisca", 1.2f, loop: true)
            .Scale("", Ease.Smooth, (0f, 0.3f), (0.6f, 0.42f), (1.2f, 0.3f)).Alpha("", Ease.Smooth, (0f, 0.5f), (0.6f, 0.9f), (1.2f, 0.5f));
        estrela.gameObject.AddComponent<Animator>().runtimeAnimatorController = new AnimatorController("pisca").State("Pisca", pisca).Default("Pisca");
        estrela.gameObject.AddComponent<SpeedRandom>().min = 0.6f;
        Decor.CoresVariadas(estrela.gameObject, new[] { "FFF3B0", "FFFFFF", "FFD9F2", "B8F3FF" });

        var planeta = Kit.Obj("planeta_passante", modelos.transform);
        var corpoPlaneta = Kit.Figura("Corpo", planeta.transform, "ponto_trajetoria", Vector3.Zero, 2.6f, -6);
        var anel = Kit.Figura("Anel", planeta.transform, "ponto_trajetoria", Vector3.Zero, 1f, -7);
        anel.transform.localScale = new Vector3(4.4f, 0.9f, 1f);
        anel.transform.localEulerAngles = new Vector3(0f, 0f, -18f);
        _ = corpoPlaneta;
        var gira = new AnimationClip("gira", 6f, loop: true).RotationZ("", Ease.Smooth, (0f, -6f), (3f, 6f), (6f, -6f));
        planeta.AddComponent<Animator>().runtimeAnimatorController = new AnimatorController("gira").State("Gira", gira).Default("Gira");
        Decor.CoresVariadas(planeta, new[] { "FF9F6B", "9C8CFF", "6BD5FF", "FF7FB8", "8CE07A" });
        Decor.EspelhosVariados(planeta);

        foreach (var m in new[] { estrela.gameObject, planeta }) m.AddComponent<DestroyRenderer>().pausaSegundosDestruir = 0.3f;
        modelos.SetActive(false);

        var fabricaGo = Kit.Obj("Passantes", raiz);
        var fabrica = fabricaGo.AddComponent<FabricaObjetos>();
        fabrica.maxItensVivosAoMesmoTempo = 7;
        fabrica.valorMinimoCriarGO = 1.8f;
        fabrica.valorMaximoCriarGO = 4.5f;
        fabrica.posicoesYCriarObjeto = new[] { 4.5f, 3.8f, 3.1f, -3.6f, -4.3f };
        fabrica.posicoesZCriarObjeto = new[] { 0f };
        fabrica.modelosObjetos = new[] { estrela.gameObject, estrela.gameObject, planeta };
        fabricaGo.AddComponent<AlimentaFabrica>().fabrica = fabrica;
    }

    static BotaoPista Botao(Transform canvas, string figura, Vector2 pos, NaveController controller, int direcao)
    {
        var img = Kit.Imagem(figura, canvas, figura, new Vector2(1f, 0.5f), pos, new Vector2(200f, 200f), raycast: true);
        var b = img.gameObject.AddComponent<BotaoPista>();
        b.controller = controller;
        b.direcao = direcao;
        b.imagem = img;
        return b;
    }
}
