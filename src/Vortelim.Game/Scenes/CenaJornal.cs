using Vortelim.Game.Content;

namespace Vortelim.Game;

/// <summary>
/// The newspaper screen and the gallery: one main scene each, built alike. The front page is cream paper with a
/// masthead, a date line and a big headline; below it the trophy, the winning team's name in its colour and the
/// score, and either the three winners' heads or a trivia box (three layouts). The page slides in with a rustle and
/// slides out when the gallery turns it. The previous, next and save buttons belong to the menu strip
/// (see <see cref="JornalBotoes"/>).
/// </summary>
[RegistraCena(Cenas.TelaJornal)]
[RegistraCena(Cenas.TelaGaleria)]
public sealed class CenaJornal : ISceneBuilder
{
    static readonly Color Tinta = Kit.Hex("2B2B3A");
    static readonly Color CaixaNota = Kit.Hex("FFF1B8");
    static readonly Color CaixaCabecas = Kit.Hex("DDF3FF");
    static readonly string[] Personagens = { "lorao", "tuquim", "belota", "ribana", "bonifre", "dorlim", "gadelo" };

    static readonly Vector3 PaginaNoLugar = new(0f, -20f, 0f);
    static readonly Vector3 PaginaEntrando = new(2100f, 40f, 0f);
    static readonly Vector3 PaginaSaindo = new(-2100f, -80f, 0f);

    public void Build(Scene scene)
    {
        bool galeria = scene.path == Cenas.TelaGaleria;
        // The screen's root is its canvas: a canvas fits itself to the screen only when nothing is above it.
        var root = Kit.Canvas(galeria ? "TelaGaleria" : "TelaJornal", 5);
        var composer = root.AddComponent<TelaComposer>();
        composer.scenesLoad = new List<string> { Cenas.Cenario, Cenas.BotoesMenu };
        root.AddComponent<TelaAtual>().tela = galeria ? Enuns.Tela.GALERIA : Enuns.Tela.JORNAL;

        var manager = root.AddComponent<JornalManager>();
        manager.somPagina = Kit.Som(root, "page_turn");
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controlador();
        manager.animator = animator;

        var canvas = root;
        Kit.Imagem("Veu", canvas.transform, null, Kit.Centro, Vector2.Zero, new Vector2(4000, 3000), new Color(0.1f, 0.08f, 0.2f, 0.35f));

        var pagina = Kit.Ui("Pagina", canvas.transform, Kit.Centro, Vector2.Zero, new Vector2(1280, 960));
        pagina.localPosition = PaginaEntrando;
        Kit.Imagem("Papel", pagina, "jornal_papel", Kit.Centro, Vector2.Zero, new Vector2(1280, 960));
        Cabecalho(pagina);

        var trofeus = new[] { Sprite.Load("trofeu_1"), Sprite.Load("trofeu_2"), Sprite.Load("trofeu_3") };
        manager.jornais = new[]
        {
            Pagina(pagina, Jornal.TipoJornal.JORNAL_1, trofeus),
            Pagina(pagina, Jornal.TipoJornal.JORNAL_2, trofeus),
            Pagina(pagina, Jornal.TipoJornal.JORNAL_3, trofeus),
        };

        manager.contador = Contador(canvas.transform);

        var recorder = new GameObject("ScreenRecorder", typeof(RectTransform));
        recorder.transform.SetParent(root.transform, false);
        manager.screenRecorder = recorder.AddComponent<ScreenRecorder>();
        manager.screenRecorder.hideGUI = true;
        manager.screenRecorder.aviso = Aviso(canvas.transform);
        Kit.Som(recorder, "camera_shutter");
    }

    // ---- The paper ----

    static void Cabecalho(Transform pagina)
    {
        var nome = Kit.Texto("Titulo", pagina, "GAZETA DE VORTELIM", 88, Kit.Centro, new Vector2(0, 388), new Vector2(1150, 110), Tinta);
        nome.fontStyle = FontStyle.Bold;
        Linha(pagina, "Linha1", 332, 7);
        Kit.Texto("Caderno", pagina, "CADERNO DE ESPORTES", 30, Kit.Centro, new Vector2(-285, 303), new Vector2(560, 44), Tinta, TextAnchor.MiddleLeft);
        Linha(pagina, "Linha2", 274, 3);
        Linha(pagina, "Linha3", 56, 3);
    }

    static void Linha(Transform pagina, string nome, float y, float espessura) =>
        Kit.Imagem(nome, pagina, null, Kit.Centro, new Vector2(0, y), new Vector2(1150, espessura), Tinta);

    /// <summary>One layout: 0 has the heads on the right; 1 the trivia box on the right; 2 the trivia box on the left.</summary>
    static GameObject Pagina(Transform pagina, Jornal.TipoJornal tipo, Sprite[] trofeus)
    {
        var go = Kit.Cheio("Jornal" + ((int)tipo + 1), pagina).gameObject;
        var jornal = go.AddComponent<Jornal>();
        jornal.tipo = tipo;
        jornal.trofeus = trofeus;
        var t = go.transform;

        jornal.data = Kit.Texto("Data", t, "", 30, Kit.Centro, new Vector2(285, 303), new Vector2(560, 44), Tinta, TextAnchor.MiddleRight);
        jornal.manchete = Kit.Texto("Manchete", t, "", 46, Kit.Centro, new Vector2(0, 165), new Vector2(1150, 200), Tinta);
        jornal.manchete.fontStyle = FontStyle.Bold;

        // The side of the trophy and score; the heads or the trivia go on the other side.
        float lado = tipo == Jornal.TipoJornal.JORNAL_3 ? 1f : -1f;
        Placar(t, jornal, lado);
        if (tipo == Jornal.TipoJornal.JORNAL_1) Cabecas(t, -lado);
        else jornal.noticias = Nota(t, -lado);
        return go;
    }

    static void Placar(Transform t, Jornal jornal, float lado)
    {
        jornal.trofeu = Kit.Imagem("Trofeu", t, null, Kit.Centro, new Vector2(lado * 450, -180), new Vector2(210, 262));
        jornal.trofeu.preserveAspect = true;
        float x = lado * 180;
        var campeao = Kit.Texto("Campeao", t, "CAMPEÃO!", 34, Kit.Centro, new Vector2(x, -15), new Vector2(360, 50), Tinta);
        campeao.fontStyle = FontStyle.Bold;
        // "TIME VERMELHO" must stay on one line, under "CAMPEÃO!".
        jornal.textTime = Kit.Texto("Time", t, "", 46, Kit.Centro, new Vector2(x, -80), new Vector2(470, 70), Tinta);
        jornal.textTime.fontStyle = FontStyle.Bold;
        jornal.textTime.horizontalOverflow = HorizontalWrapMode.Overflow;
        jornal.placarVencedor = Kit.Texto("PlacarVencedor", t, "", 110, Kit.Centro, new Vector2(x - 95, -230), new Vector2(150, 140), Tinta);
        jornal.placarVencedor.fontStyle = FontStyle.Bold;
        Kit.Texto("Versus", t, "×", 70, Kit.Centro, new Vector2(x, -225), new Vector2(60, 100), Tinta);
        jornal.placarPerdedor = Kit.Texto("PlacarPerdedor", t, "", 110, Kit.Centro, new Vector2(x + 95, -230), new Vector2(150, 140), Tinta);
        jornal.placarPerdedor.fontStyle = FontStyle.Bold;
        Kit.Texto("Rodadas", t, "RODADAS", 26, Kit.Centro, new Vector2(x, -320), new Vector2(360, 40), Tinta);
    }

    static void Cabecas(Transform t, float lado)
    {
        float x = lado * 300;
        Kit.Imagem("Caixa", t, "painel", Kit.Centro, new Vector2(x, -185), new Vector2(560, 400), CaixaCabecas);
        var titulo = Kit.Texto("TituloCabecas", t, "OS CAMPEÕES", 34, Kit.Centro, new Vector2(x, -30), new Vector2(500, 50), Tinta);
        titulo.fontStyle = FontStyle.Bold;

        var cabeca = Kit.Ui("Cabecas", t, Kit.Centro, Vector2.Zero, new Vector2(10, 10)).gameObject.AddComponent<JornalCabeca>();
        // Position 0 is the captain: in the middle and a little bigger. The chins stay above the box's inner frame.
        cabeca.anchorCabeca = new Transform[]
        {
            Kit.Ui("Anchor0", t, Kit.Centro, new Vector2(x, -170), new Vector2(220, 220)),
            Kit.Ui("Anchor1", t, Kit.Centro, new Vector2(x - 175, -200), new Vector2(170, 170)),
            Kit.Ui("Anchor2", t, Kit.Centro, new Vector2(x + 175, -200), new Vector2(170, 170)),
        };
        // The captain is drawn last, over the others.
        cabeca.anchorCabeca[0].SetAsLastSibling();

        var modelos = Kit.Obj("Modelos", cabeca.transform);
        modelos.SetActive(false);
        cabeca.modeloCabeca = new GameObject[Personagens.Length];
        for (int i = 0; i < Personagens.Length; i++)
        {
            var nome = "cabeca_" + Personagens[i];
            var m = Kit.Cheio(nome, modelos.transform).gameObject;
            var img = m.AddComponent<Image>();
            img.sprite = Sprite.Load(nome);
            img.preserveAspect = true;
            img.raycastTarget = false;
            cabeca.modeloCabeca[i] = m;
        }
    }

    static Text Nota(Transform t, float lado)
    {
        float x = lado * 300;
        // The longest facts run to six lines: the box reaches down into the page's bottom margin so that they stay
        // inside its inner frame, clear of the darker band at its foot. The text keeps a margin inside the frame on
        // every side (the frame line is about 37 units in from the box's sides), so it never touches it.
        Kit.Imagem("Caixa", t, "painel", Kit.Centro, new Vector2(x, -200), new Vector2(580, 450), CaixaNota);
        var titulo = Kit.Texto("TituloNota", t, "VOCÊ SABIA?", 38, Kit.Centro, new Vector2(x, -40), new Vector2(520, 56), Tinta);
        titulo.fontStyle = FontStyle.Bold;
        Kit.Imagem("Estrela", t, "estrela", Kit.Centro, new Vector2(x - 230, -40), new Vector2(56, 56));
        return Kit.Texto("Noticia", t, "", 30, Kit.Centro, new Vector2(x, -192), new Vector2(440, 230), Tinta, TextAnchor.MiddleCenter);
    }

    // ---- Around the page ----

    static GameObject Contador(Transform canvas)
    {
        var go = Kit.Ui("Contador", canvas, new Vector2(0.5f, 0f), new Vector2(0, 52), new Vector2(250, 84)).gameObject;
        var fundo = Kit.Imagem("Fundo", go.transform, "painel", Kit.Centro, Vector2.Zero, new Vector2(250, 84), Kit.Hex("FFFFFF"));
        var c = go.AddComponent<ContadorGaleria>();
        c.fundo = fundo.rectTransform;
        // Each number ends next to the slash and runs outwards as long as it is, never onto a second line.
        c.atual = Kit.Texto("Atual", go.transform, "", 48, Kit.Centro, new Vector2(-c.afastamento - 50, 0), new Vector2(100, 70), Tinta, TextAnchor.MiddleRight);
        c.atual.fontStyle = FontStyle.Bold;
        c.atual.horizontalOverflow = HorizontalWrapMode.Overflow;
        Kit.Texto("Barra", go.transform, "/", 48, Kit.Centro, Vector2.Zero, new Vector2(30, 70), Tinta);
        c.max = Kit.Texto("Max", go.transform, "", 48, Kit.Centro, new Vector2(c.afastamento + 50, 0), new Vector2(100, 70), Tinta, TextAnchor.MiddleLeft);
        c.max.horizontalOverflow = HorizontalWrapMode.Overflow;
        return go;
    }

    static AvisoSalvar Aviso(Transform canvas)
    {
        var holder = Kit.Cheio("Aviso", canvas);
        var aviso = holder.gameObject.AddComponent<AvisoSalvar>();
        var painel = Kit.Ui("Painel", holder, new Vector2(0.5f, 1f), new Vector2(0, -130), new Vector2(820, 160));
        aviso.painel = painel.gameObject;
        aviso.grupo = painel.gameObject.AddComponent<CanvasGroup>();
        aviso.grupo.blocksRaycasts = false;
        Kit.Imagem("Fundo", painel, "painel", Kit.Centro, Vector2.Zero, new Vector2(820, 160));
        Kit.Imagem("Camera", painel, "btn_salvar", Kit.Centro, new Vector2(-320, 0), new Vector2(124, 124));
        aviso.marca = Kit.Imagem("Marca", painel, "btn_sim", Kit.Centro, new Vector2(-270, -38), new Vector2(70, 70));
        aviso.marcaSalvo = Sprite.Load("btn_sim");
        aviso.marcaFalha = Sprite.Load("btn_nao");
        aviso.texto = Kit.Texto("Texto", painel, "", 36, Kit.Centro, new Vector2(80, 0), new Vector2(580, 130), Tinta);
        return aviso;
    }

    // ---- Animation ----

    // The exit clip comes first: the gallery waits half of the first clip before filling in the next page, and the
    // exit is out of sight by then.
    static AnimatorController Controlador()
    {
        const string p = "Pagina";
        var sair = new AnimationClip("jornal_sair", 0.9f)
            .Position(p, Ease.In, (0f, PaginaNoLugar), (0.42f, PaginaSaindo), (0.9f, PaginaSaindo))
            .RotationZ(p, Ease.In, (0f, 0f), (0.42f, 16f), (0.9f, 16f));
        var fora = new AnimationClip("jornal_fora", 0.1f)
            .Position(p, (0f, PaginaEntrando), (0.1f, PaginaEntrando));
        var entrar = new AnimationClip("jornal_entrar", 0.85f)
            .Position(p, Ease.Out, (0f, PaginaEntrando), (0.7f, PaginaNoLugar), (0.85f, PaginaNoLugar))
            .RotationZ(p, Ease.Out, (0f, -14f), (0.7f, 1.5f), (0.85f, 0f))
            .Scale(p, Ease.Out, (0f, 0.75f), (0.7f, 1f), (0.85f, 1f))
            .Event(0.05f, nameof(JornalManager.SomPagina));
        return new AnimatorController("Jornal")
            .State("sair", sair)
            .State("fora", fora, loop: true)
            .State("entrar", entrar)
            .Default("fora")
            .Trigger(JornalManager.TRIGGER_ENTRAR)
            .Trigger(JornalManager.TRIGGER_SAIR)
            .AnyState(JornalManager.TRIGGER_ENTRAR, "entrar")
            .AnyState(JornalManager.TRIGGER_SAIR, "sair");
    }
}
