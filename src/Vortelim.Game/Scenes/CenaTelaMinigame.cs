namespace Vortelim.Game;

/// <summary>
/// The minigame screen: the match flow over the drawn minigame's own scene. The turn clock and the points sit at the
/// top (the top-right corner stays free for the menu strip), the bench at the bottom; the team-swap banner, the
/// tap-to-start overlay and the two popups cover the field when they show. Words are few and large; every state
/// also shows as a picture (stopwatch, star, tapping hand, trophy, yes and no).
/// </summary>
[RegistraCena(Cenas.TelaMinigame)]
public sealed class CenaTelaMinigame : ISceneBuilder
{
    public const string TagCanvas = "MainCanvas";

    static readonly Color Tinta = Util.HexToColor("2B2B3A");
    static readonly Color VeuSuave = new(0.08f, 0.06f, 0.16f, 0.45f);
    static readonly Color VeuForte = new(0.08f, 0.06f, 0.16f, 0.62f);

    public void Build(Scene scene)
    {
        var raiz = new GameObject("TelaMinigame");
        var composer = raiz.AddComponent<TelaComposer>();
        composer.scenesLoad = new List<string> { Cenas.Cenario, Cenas.BotoesMenu };
        composer.scenesPopup = new List<string>();
        foreach (var m in CatalogoMinigames.Todos) composer.scenesPopup.Add(m.Cena);

        // The avatar carries its own substitution relay; each minigame places it on its field.
        var mundo = Kit.Obj("Fundo");
        // The screen's world camera sees the avatar and every minigame's field, over the scenery's own camera.
        CameraMinigame.Build(raiz.transform);
        AvatarPrefab.Build(mundo.transform);

        var canvas = Kit.Canvas("CanvasMinigame", 10);
        canvas.tag = TagCanvas;
        var c = canvas.transform;

        Relogio(c);
        Pontos(c);
        var inicio = Inicio(c);
        BancoPrefab.Build(c);
        Energia(c);
        FaixaPrefab.Build(c);
        Efeitos(c, inicio);
        Popups(c);

        var gestor = Kit.Obj("MiniGameManager", raiz.transform).AddComponent<MiniGameManager>();
        gestor.clickInicio = inicio;
        gestor.hud = canvas.AddComponent<CanvasGroup>();
    }

    // ---- Turn clock: a stopwatch in the team colour whose white sector empties, and the time left beside it ----

    static void Relogio(Transform canvas)
    {
        var rt = Kit.Ui("Relogio", canvas, new Vector2(0f, 1f), new Vector2(40, -30), new Vector2(520, 240), new Vector2(0f, 1f));
        var placa = Kit.Imagem("Placa", rt, "painel", new Vector2(0f, 0.5f), new Vector2(375, -10), new Vector2(300, 150));
        var fundo = Kit.Imagem("Cronometro", rt, "relogio_fundo", new Vector2(0f, 0.5f), new Vector2(120, 0), new Vector2(240, 240));
        // The sector covers the face inside its marks: the face's centre sits 14/200 below the picture's centre.
        var setorImg = Kit.Imagem("Setor", fundo.transform, "ponto_trajetoria", Kit.Centro, new Vector2(0, -17), new Vector2(132, 132),
            new Color(1f, 1f, 1f, 0.92f));
        var setor = setorImg.gameObject.AddComponent<Relogio>();
        setor.spriteAnimacao = setorImg;
        var texto = Kit.Texto("Tempo", placa.transform, "0:00", 104, Kit.Centro, new Vector2(0, 4), new Vector2(280, 130));
        texto.fontStyle = FontStyle.Bold;
        var tr = rt.gameObject.AddComponent<TimeRound>();
        tr.txtRelogio = texto;
        tr.fundoRelogio = fundo;
        tr.setor = setor;
    }

    // ---- Points: a star and the number, with the caption ----

    static void Pontos(Transform canvas)
    {
        var rt = Kit.Ui("Pontos", canvas, new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(420, 190), new Vector2(0.5f, 1f));
        Kit.Imagem("Placa", rt, "painel", Kit.Centro, Vector2.Zero, new Vector2(420, 190));
        Kit.Imagem("Estrela", rt, "estrela", new Vector2(0f, 0.5f), new Vector2(80, 0), new Vector2(120, 120));
        var legenda = Kit.Texto("Legenda", rt, PlacarTime.Legenda, 40, new Vector2(0.5f, 1f), new Vector2(50, -38), new Vector2(260, 50), Tinta);
        var numero = Kit.Texto("Numero", rt, "0", 110, new Vector2(0.5f, 0f), new Vector2(50, 70), new Vector2(260, 120), Tinta);
        legenda.fontStyle = FontStyle.Bold;
        numero.fontStyle = FontStyle.Bold;
        var placar = rt.gameObject.AddComponent<PlacarTime>();
        placar.complemento = new Rotulo(legenda);
        placar.numeroAcertos = new Rotulo(numero);
    }

    // ---- Start overlay: the field dimmed, a tapping hand that pulses, the whole screen catches the first tap ----

    static ClickInicial Inicio(Transform canvas)
    {
        var overlay = Kit.Cheio("Inicio", canvas);
        var veu = overlay.gameObject.AddComponent<Image>();
        veu.color = VeuSuave;
        veu.raycastTarget = false;
        var icone = Kit.Imagem("IconeToque", overlay, "icone_toque", Kit.Centro, new Vector2(0, 40), new Vector2(340, 340));
        var pulso = new AnimationClip("toque_pulsa", 1.2f, loop: true)
            .Scale("", Ease.Smooth, (0f, 1f), (0.6f, 1.14f), (1.2f, 1f));
        var entrada = new AnimationClip("toque_entra", 0.35f).Scale("", Ease.Out, (0f, 0.3f), (0.35f, 1f));
        icone.gameObject.AddComponent<Animator>().runtimeAnimatorController = new AnimatorController("toque")
            .State("Entra", entrada, loop: false).State("Pulsa", pulso).Default("Entra").OnEnd("Entra", "Pulsa");
        // On a minigame's first turn of a tournament its own gesture shows here instead of the tapping hand.
        var gesto = overlay.gameObject.AddComponent<DicaInicial>();
        gesto.iconeToque = icone;
        // Above the minigames' button canvases (the hand taps their buttons), below the menu strip.
        gesto.dica = DicaPrefab.CriaComCanvas("GestoInicio", 30, DicaGesto.Gesto.TOQUE, 0f);
        var alvo = Kit.Cheio("Toque", overlay);
        var pega = alvo.gameObject.AddComponent<Image>();
        pega.color = Color.clear;
        pega.raycastTarget = true;
        var click = alvo.gameObject.AddComponent<ClickInicial>();
        overlay.gameObject.SetActive(false);
        return click;
    }

    // ---- Feedback over the field: the "+1" star of every point, the sparks of the first tap ----

    static void Efeitos(Transform canvas, ClickInicial inicio)
    {
        var area = Kit.Cheio("Efeitos", canvas);
        area.gameObject.AddComponent<EstrelaPonto>().area = area;
        var brilho = area.gameObject.AddComponent<BrilhoInicio>();
        brilho.area = area;
        brilho.overlay = inicio.transform.parent.gameObject;
        brilho.icone = (RectTransform)inicio.transform.parent.Find("IconeToque");
    }

    // ---- The two popups ----

    static void Popups(Transform canvas)
    {
        var rt = Kit.Cheio("Popups", canvas);
        var popups = rt.gameObject.AddComponent<PopupMiniGame>();
        Desistencia(rt, popups);
        Resultado(rt, popups);
    }

    static void Desistencia(Transform parent, PopupMiniGame popups)
    {
        var rt = Kit.Cheio("Desiste", parent);
        Veu(rt.gameObject, VeuForte);
        var painel = Kit.Imagem("Painel", rt, "painel", Kit.Centro, new Vector2(0, 0), new Vector2(1040, 640));
        KitMenus.Entrada(painel.gameObject, AnimatorUpdateMode.UnscaledTime);
        // The same picture as the back button the player has just pressed: this is its question.
        Kit.Imagem("Icone", painel.transform, "btn_voltar", new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(150, 150));
        var pergunta = Kit.Texto("Pergunta", painel.transform, "", 62, Kit.Centro, new Vector2(0, 60), new Vector2(940, 120), Tinta);
        pergunta.fontStyle = FontStyle.Bold;
        Resposta(painel.transform, "Sim", "btn_sim", true, new Vector2(-210, -160));
        Resposta(painel.transform, "Nao", "btn_nao", false, new Vector2(210, -160));
        popups.popupDesiste = rt.gameObject;
        popups.tituloDesiste = pergunta;
        rt.gameObject.SetActive(false);
    }

    static void Resposta(Transform parent, string nome, string picture, bool confirma, Vector2 pos)
    {
        var img = Kit.Imagem(nome, parent, picture, Kit.Centro, pos, new Vector2(230, 230), raycast: true);
        var go = img.gameObject;
        Kit.Som(go, "click");
        var apertao = new AnimationClip("aperta", 0.24f).Scale("", Ease.Smooth, (0f, 1f), (0.08f, 0.82f), (0.16f, 1.1f), (0.24f, 1f));
        var anim = go.AddComponent<Animator>();
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;   // the question is asked with game time stopped
        anim.runtimeAnimatorController = new AnimatorController("resposta")
            .State("Parado", new AnimationClip("parado", 0.1f)).State(ClickBounce.EstadoClique, apertao, loop: false).Default("Parado")
            .OnEnd(ClickBounce.EstadoClique, "Parado");
        go.AddComponent<ClickPopup>().confirma = confirma;
        // The back key asked the question; pressed again it answers no.
        if (!confirma) go.AddComponent<VoltaComTecla>();
    }

    static void Resultado(Transform parent, PopupMiniGame popups)
    {
        var rt = Kit.Cheio("Placar", parent);
        Veu(rt.gameObject, VeuSuave);
        rt.gameObject.AddComponent<PopupPlacar>();

        // The frame alone takes the winner's colour; the two cards stay white so their coloured labels read well.
        var quadro = Kit.Ui("Quadro", rt, Kit.Centro, Vector2.Zero, new Vector2(1400, 800));
        KitMenus.Entrada(quadro.gameObject, AnimatorUpdateMode.Normal);
        var fundo = Kit.Ui("Fundo", quadro, Kit.Centro, Vector2.Zero, new Vector2(1400, 800));
        Kit.Imagem("Painel", fundo, "painel", Kit.Centro, Vector2.Zero, new Vector2(1400, 800));
        Confetes(quadro);

        var vencedor = Kit.Ui("Vencedor", quadro, Kit.Centro, new Vector2(-250, 0), new Vector2(640, 660));
        Kit.Imagem("Cartao", vencedor, "painel", Kit.Centro, Vector2.Zero, new Vector2(640, 660));
        Kit.Imagem("Trofeu", vencedor, "trofeu_1", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(200, 250));
        var nomeV = Kit.Texto("Nome", vencedor, "", 84, Kit.Centro, new Vector2(0, -40), new Vector2(600, 110));
        var ptsV = Kit.Texto("Pontos", vencedor, "", 150, new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(600, 170));
        nomeV.fontStyle = FontStyle.Bold;
        ptsV.fontStyle = FontStyle.Bold;

        var perdedor = Kit.Ui("Perdedor", quadro, Kit.Centro, new Vector2(380, -40), new Vector2(440, 480));
        Kit.Imagem("Cartao", perdedor, "painel", Kit.Centro, Vector2.Zero, new Vector2(440, 480));
        var nomeP = Kit.Texto("Nome", perdedor, "", 58, Kit.Centro, new Vector2(0, 60), new Vector2(420, 90));
        var ptsP = Kit.Texto("Pontos", perdedor, "", 110, Kit.Centro, new Vector2(0, -70), new Vector2(420, 140));
        nomeP.fontStyle = FontStyle.Bold;
        ptsP.fontStyle = FontStyle.Bold;

        // Confetti burst from the winner's card over the whole result each time it shows.
        var festa = Kit.Cheio("Festa", rt);
        var confetes = rt.gameObject.AddComponent<ConfetesVencedor>();
        confetes.vencedor = vencedor;
        confetes.area = festa;

        popups.popupPlacar = rt.gameObject;
        popups.fundo = fundo.gameObject;
        popups.fundoVencedor = vencedor.gameObject;
        popups.fundoPerdedor = perdedor.gameObject;
        popups.txtVencedor = nomeV;
        popups.ptsVencedor = ptsV;
        popups.txtPerdedor = nomeP;
        popups.ptsPerdedor = ptsP;
        rt.gameObject.SetActive(false);
    }

    // The winner's colour fills the frame; confetti in fixed festive colours sit on it and fall gently.
    static void Confetes(Transform quadro)
    {
        var cores = new[] { "FFD23F", "FF6FB5", "7CE05A", "FFFFFF", "B98CFF", "FF9F40" };
        var pos = new[] { (-640f, 330f), (-560f, -300f), (610f, 320f), (640f, -260f), (-40f, 360f), (150f, -360f), (-660f, 20f), (660f, 60f) };
        for (int i = 0; i < pos.Length; i++)
        {
            var conf = Kit.Ui("Confete" + i, quadro, Kit.Centro, new Vector2(pos[i].Item1, pos[i].Item2), new Vector2(44, 44));
            var img = conf.gameObject.AddComponent<Image>();
            img.sprite = Sprite.Load("confete");
            img.color = Util.HexToColor(cores[i % cores.Length]);
            img.raycastTarget = false;
            float z = i * 37f;
            var clip = new AnimationClip("confete", 2.4f, loop: true)
                .RotationZ("", (0f, z), (1.2f, z + 180f), (2.4f, z + 360f));
            conf.gameObject.AddComponent<Animator>().runtimeAnimatorController = new AnimatorController("confete").State("Gira", clip).Default("Gira");
        }
    }

    static void Veu(GameObject go, Color cor)
    {
        var img = go.AddComponent<Image>();
        img.color = cor;
        img.raycastTarget = true;   // nothing underneath is pressed while a popup is up
    }

    /// <summary>The points label writes its caption and number through this.</summary>
    sealed class Rotulo : ITextLabel
    {
        readonly Text label;
        public Rotulo(Text label) { this.label = label; }
        public string text
        {
            get => label.text;
            set => label.text = value;
        }
    }

    // The energy of the player on the field, under the clock: green while fresh, yellow when tiring, red when
    // exhausted, so a child sees when to swap in a rested friend. Kept clear of every minigame's field.
    static void Energia(Transform c)
    {
        var moldura = Kit.Imagem("Energia", c, "painel", new Vector2(0f, 1f), new Vector2(300, -306), new Vector2(470, 54), Kit.Hex("2B2B3A"));
        moldura.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        var fundo = Kit.Imagem("Fundo", moldura.transform, "painel", Kit.Centro, Vector2.Zero, new Vector2(450, 36), Kit.Hex("4A4A5E"));
        var barra = Kit.Imagem("Barra", fundo.transform, "painel", Kit.Centro, Vector2.Zero, new Vector2(450, 36));
        barra.type = ImageType.Filled;
        barra.fillMethod = FillMethod.Horizontal;
        barra.fillAmount = 1f;
        var status = barra.gameObject.AddComponent<StatusBar>();
        status.image = barra;
        status.colors = BarraEnergia.CoresPadrao();
        barra.gameObject.AddComponent<BarraEnergia>().statusBar = status;
        Kit.Imagem("Raio", moldura.transform, "estrela", new Vector2(0f, 0.5f), new Vector2(-6, 0), new Vector2(64, 64));
    }
}
