/*
 * Builds a screen's object tree in code and attaches the components that drive it afterwards.
 * Build lays down the background, title and back button, then passes the canvas to Galera,
 * Carrossel and Grade, with the gift grid last so that it lies over the rest. Carrossel makes one
 * Carta per EnumPersonagem value, while Grade makes three Slots and loads the gift pictures and
 * sounds. Many children start with no sprite or text and are filled in later through their names,
 * so renaming an object here can break a component or an animation clip that looks for it.
 */
using Vortelim.Game.Content;

namespace Vortelim.Game;

/// <summary>
/// The characters screen: the seven cards in a sideways carousel, the group's stars, the back button to the start
/// screen, and the gift grid that a card's chest opens.
/// </summary>
[RegistraCena(Cenas.Personagens)]
public sealed class CenaPersonagens : ISceneBuilder
{
    /// <summary>Distance between two cards' centres in the carousel.</summary>
    public const float PASSO_CARTAS = 620f;
    /// <summary>
    /// Its width of 500 against PASSO_CARTAS of 620 leaves 120 units between neighbouring cards.
    /// Carta places children from the card's centre, so they have 250 units to each side and 390 up
    /// and down; changing the size means checking those offsets.
    /// </summary>
    public static readonly Vector2 TamanhoCarta = new(500, 780);

    // The box colours of a character's first, second and third gift.
    static readonly (string caixa, string sombra)[] CoresPresentes =
    {
        ("2FC4B2", "1E9E8F"), ("FF8A3D", "E06A1F"), ("9B6BFF", "7A48E8"),
    };

    public void Build(Scene scene)
    {
        var raiz = Kit.Obj("Personagens");
        raiz.AddComponent<TelaComposer>();

        var canvas = Kit.Canvas("CanvasPersonagens", 10);
        canvas.tag = "MainCanvas";
        var c = canvas.transform;
        // Large enough for any window from square to 21:9 (the canvas grows past 1920×1080 on the long side).
        Kit.Imagem("FundoTela", Kit.Cheio("Cheio", c), "fundo_menu", Kit.Centro, Vector2.Zero, new Vector2(3414, 1920));

        var titulo = Kit.Texto("Titulo", c, "Personagens", 84, new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(1000, 120), Color.white);
        titulo.fontStyle = FontStyle.Bold;

        // Anchored to the top left corner, so the button keeps its distance from that corner when
        // the canvas grows.
        var voltar = KitCartas.Botao<SceneTransaction>("BotaoVoltar", c, "btn_voltar", new Vector2(0, 1), new Vector2(110, -100), 140);
        voltar.goToScene = Cenas.TelaInicio;
        // This screen has no menu strip: the back key presses its own back button.
        voltar.gameObject.AddComponent<VoltaComTecla>();

        Galera(c);
        Carrossel(c);
        Grade(c);
    }

    // The group's stars in the top right corner.
    static void Galera(Transform c)
    {
        var go = KitCartas.Painel("PontosGalera", c, new Vector2(1, 1), new Vector2(-230, -100), new Vector2(340, 110), KitCartas.Creme, raycast: false);
        go.gameObject.AddComponent<PontosGalera>();
        Kit.Imagem("Estrela", go, "estrela", new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(84, 84));
        var t = Kit.Texto("Texto", go, "", 56, new Vector2(0, 0.5f), new Vector2(210, 0), new Vector2(220, 90), KitCartas.Contorno, TextAnchor.MiddleLeft);
        t.fontStyle = FontStyle.Bold;
    }

    static void Carrossel(Transform c)
    {
        // The whole band catches the drag; the inner box holds the cards, the first one in the middle.
        var area = Kit.Imagem("Carrossel", c, null, new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(1920, 820), new Color(1, 1, 1, 0), raycast: true);
        var scroll = area.gameObject.AddComponent<ScrollRect>();
        scroll.limitLeft = 0f;
        // The box slides left to reach later cards, hence the negative limit. With seven values it
        // is -620 × 6 = -3720, which brings the last card, placed at x 3720, to the middle. With a
        // single value it would be 0 and the row would have nowhere to go.
        scroll.limitRight = -PASSO_CARTAS * (Enum.GetValues<EnumPersonagem>().Length - 1);
        // Only an origin for the cards: they are placed from its centre and spread far beyond its
        // 10 by 10 size.
        var caixa = Kit.Ui("Caixa", area.transform, Kit.Centro, Vector2.Zero, new Vector2(10, 10));
        caixa.gameObject.tag = ScrollRect.TagCaixa;
        scroll.boxChild = caixa.gameObject;

        // Enum.GetValues sorts by numeric value, so the numbering of EnumPersonagem decides the
        // order of the cards. Card i stands at i × 620: the first at 0, the third at 1240. The
        // limit above counts the same values, so a new character extends both together.
        var ordem = Enum.GetValues<EnumPersonagem>();
        for (int i = 0; i < ordem.Length; i++) Carta(caixa, ordem[i], new Vector2(i * PASSO_CARTAS, 0));
    }

    /// <summary>One character card with the child paths the card fills in.</summary>
    public static PersonagemMono Carta(Transform parent, EnumPersonagem qual, Vector2 pos)
    {
        var carta = KitCartas.Painel(qual.ToString(), parent, Kit.Centro, pos, TamanhoCarta, KitCartas.Creme, 8f);
        // Added while the card is still empty, so the component can find the children below only
        // once this method has built them.
        var pm = carta.gameObject.AddComponent<PersonagemMono>();
        pm.personagem = qual;
        var escuro = KitCartas.Contorno;

        Kit.Imagem("Avatar", carta, null, Kit.Centro, new Vector2(0, 225), new Vector2(250, 250));
        var nome = Kit.Texto("Nome", carta, "", 60, Kit.Centro, new Vector2(0, 55), new Vector2(460, 80), escuro);
        nome.fontStyle = FontStyle.Bold;
        Kit.Texto("Descricao", carta, "", 29, Kit.Centro, new Vector2(0, -65), new Vector2(440, 160), escuro);

        var bau = KitCartas.Botao<CliqueBau>("Bau", carta, "bau", Kit.Centro, new Vector2(170, 320), 130);
        ((RectTransform)bau.transform).sizeDelta = new Vector2(130, 114);

        var recorde = Kit.Texto("Recorde", carta, "Recorde", 32, Kit.Centro, new Vector2(-60, -185), new Vector2(220, 50), escuro, TextAnchor.MiddleRight);
        // A child of the Recorde caption, so it moves and hides with it, and its path from the
        // card is Recorde/Valor.
        var valor = Kit.Texto("Valor", recorde.transform, "0", 44, new Vector2(1f, 0.5f), new Vector2(80, 0), new Vector2(140, 56), escuro, TextAnchor.MiddleLeft);
        valor.fontStyle = FontStyle.Bold;
        var novo = Kit.Texto("Novo", carta, "Novo recorde!", 30, Kit.Centro, new Vector2(0, -230), new Vector2(400, 44), escuro);
        novo.fontStyle = FontStyle.Bold;
        // Overlaps the Recorde and Novo lines, so it and those texts are not meant to be visible
        // at the same time.
        Kit.Texto("PontosParaLiberar", carta, "", 30, Kit.Centro, new Vector2(0, -200), new Vector2(440, 90), escuro);

        // The button is a bare box holding the component; the press lands on its Fundo child,
        // which has the raycast turned on.
        var botao = Kit.Ui("Botao", carta, Kit.Centro, new Vector2(0, -315), new Vector2(320, 100));
        var transacao = botao.gameObject.AddComponent<PersonagemTransaction>();
        transacao.goToScene = Cenas.MenuSelecao;
        Kit.Imagem("Fundo", botao, null, Kit.Centro, Vector2.Zero, new Vector2(320, 100), raycast: true);
        var texto = Kit.Texto("Text", botao, "", 46, Kit.Centro, new Vector2(-30, 0), new Vector2(220, 90), Color.white);
        texto.fontStyle = FontStyle.Bold;
        Kit.Imagem("IconeSeta", botao, "btn_jogar", Kit.Centro, new Vector2(110, 0), new Vector2(80, 80));
        Kit.Imagem("IconeLock", botao, "cadeado", Kit.Centro, Vector2.Zero, new Vector2(76, 76));
        return pm;
    }

    /// <summary>
    /// The grid component and its audio source sit on the root, but what is seen hangs under Fundo,
    /// so child paths start there. Painel is a sibling of the title, avatar, close button and
    /// gifts, and must be created before them to lie behind.
    /// </summary>
    static void Grade(Transform c)
    {
        var go = Kit.Cheio("GradeDePresentes", c).gameObject;
        var grade = go.AddComponent<GradeDePresentes>();
        go.AddComponent<AudioSource>();
        grade.spritesPresentes = SpritesPresentes();
        // Walks the same dictionary in the same order as SpritesPresentes, so entry k of both
        // arrays belongs to the same gift. The clip name is the gift's name with "item" replaced
        // by "audio", matched with exact case.
        grade.audiosPresentes = TextosGerais.NomesPresentes.Values.SelectMany(n => n)
            .Select(n => Sons.Clip(n.Replace("item", "audio", StringComparison.Ordinal))).ToArray();

        // Fills the screen and swallows every press, so nothing behind the open grid reacts.
        var fundo = Kit.Imagem("Fundo", go.transform, null, Kit.Centro, Vector2.Zero, new Vector2(4000, 2000), new Color(0.08f, 0.06f, 0.16f, 0.72f), raycast: true);
        var f = fundo.transform;
        KitCartas.Painel("Painel", f, Kit.Centro, new Vector2(0, -20), new Vector2(1280, 720), KitCartas.Creme, 8f, raycast: true);
        var titulo = Kit.Texto("Titulo", f, "Presentes", 72, Kit.Centro, new Vector2(90, 250), new Vector2(700, 100), KitCartas.Contorno);
        titulo.fontStyle = FontStyle.Bold;
        Kit.Imagem("Avatar", f, null, Kit.Centro, new Vector2(-480, 240), new Vector2(190, 190));
        KitCartas.Botao<CliqueFecharGrade>("Fechar", f, "btn_fechar", Kit.Centro, new Vector2(600, 300), 120).gameObject.AddComponent<VoltaComTecla>();

        var presentes = Kit.Ui("Presentes", f, Kit.Centro, new Vector2(0, -90), new Vector2(1100, 400));
        for (int i = 0; i < 3; i++) Slot(presentes, i);
    }

    /// <summary>
    /// Places slot i at (i - 1) × 360, so the three stand at -360, 0 and 360, and names them from
    /// one: Presente1 to Presente3.
    /// </summary>
    static void Slot(Transform presentes, int i)
    {
        var img = Kit.Imagem("Presente" + (i + 1), presentes, null, Kit.Centro, new Vector2((i - 1) * 360, 30), new Vector2(240, 240), raycast: true);
        img.gameObject.AddComponent<CliquePresente>();
        var anim = img.gameObject.AddComponent<Animator>();
        // The empty path targets the slot itself: it grows from 0.2 to 1.15, then settles at 1
        // when the clip ends at 0.45 s.
        var pop = new AnimationClip(GradeDePresentes.ESTADO_ITENS, 0.45f)
            .Scale("", Ease.Out, (0f, 0.2f), (0.3f, 1.15f), (0.45f, 1f));
        // The path is relative to the slot, so it must match the name of the Particulas child
        // created below.
        var brilho = new AnimationClip("Brilho", 1.2f, loop: true)
            .Scale("Particulas", (0f, 0.9f), (0.6f, 1.15f), (1.2f, 0.9f))
            .RotationZ("Particulas", (0f, 0f), (1.2f, 30f));
        // The slot rests in Parado with its stars glowing. The pop plays when its state is asked
        // for, under the name shared with GradeDePresentes, and then falls back to Parado by
        // itself.
        anim.runtimeAnimatorController = new AnimatorController("Presente")
            .State("Parado", brilho).State(GradeDePresentes.ESTADO_ITENS, pop).OnEnd(GradeDePresentes.ESTADO_ITENS, "Parado").Default("Parado");

        var particulas = Kit.Ui("Particulas", img.transform, Kit.Centro, Vector2.Zero, new Vector2(300, 300));
        var brilhos = new (Vector2 pos, float tam, string cor)[]
        {
            (new(-120, 100), 54, "FFD866"), (new(125, 80), 42, "FFFFFF"), (new(-105, -95), 36, "FFFFFF"),
            (new(115, -110), 50, "FFD866"), (new(0, 140), 34, "FFF3B0"),
        };
        foreach (var b in brilhos)
            Kit.Imagem("Brilho", particulas, "estrela", Kit.Centro, b.pos, new Vector2(b.tam, b.tam), Kit.Hex(b.cor));
        Kit.Texto("Nome", img.transform, "", 34, new Vector2(0.5f, 0f), new Vector2(0, -40), new Vector2(340, 50), KitCartas.Contorno);
    }

    // Every gift is drawn as the present box in the colour of its place in the character's list, under the gift's own
    // name, so the grid finds it by that name.
    static Sprite[] SpritesPresentes()
    {
        var caixa = Sprite.Load("presente");
        // Prefers the file on disk and otherwise takes the text held by the sprite; the result is
        // null when there is neither.
        string svg = caixa.svgPath != null ? File.ReadAllText(caixa.svgPath) : caixa.svgText;
        var lista = new List<Sprite>();
        foreach (var nomes in TextosGerais.NomesPresentes.Values)
            for (int i = 0; i < nomes.Length; i++)
            {
                // The index restarts for each character, and the remainder keeps it within the
                // three colours: a second gift gets FF8A3D with shadow E06A1F, and a fourth would
                // reuse the first pair.
                var (cor, sombra) = CoresPresentes[i % CoresPresentes.Length];
                // Recolouring is plain text replacement, so the drawing must contain these two
                // colour codes exactly as written, capitals included. Without SVG text the shared
                // box is added unchanged, which still keeps one entry per gift.
                lista.Add(svg == null ? caixa : Sprite.FromSvg(nomes[i], svg.Replace("#FF5FA2", "#" + cor).Replace("#E0458A", "#" + sombra)));
            }
        return lista.ToArray();
    }
}
