namespace Vortelim.Game;

/// <summary>
/// Team selection. The blue team's three slots stand on the left (round badges), the red team's on the right (star
/// badges), each slot the child of its team's holder in team order, with the switch between a child's hand and the
/// computer's robot under them; the seven character figures wait in a row along the bottom; the roulette sits in the
/// middle with the rounds selector under it. The world is laid out for the menu
/// camera (<see cref="KitMenus.MeiaAltura"/>).
/// </summary>
[RegistraCena(Cenas.MenuSelecao)]
public sealed class CenaMenuSelecao : ISceneBuilder
{
    static readonly Enuns.Personagem[] Fila =
    {
        Enuns.Personagem.LORAO, Enuns.Personagem.TUQUIM, Enuns.Personagem.BELOTA, Enuns.Personagem.RIBANA,
        Enuns.Personagem.BONIFRE, Enuns.Personagem.DORLIM, Enuns.Personagem.GADELO,
    };

    /// <summary>Slot centres of one team, captain first, from the outer edge in.</summary>
    static readonly float[] VagasX = { 8.0f, 5.8f, 3.6f };
    const float VagasY = 1.7f;
    /// <summary>Height of the hand-or-robot switch, between a team's slots and the figures' row.</summary>
    const float ControleY = -0.2f;
    /// <summary>Scale of the portraits: 256 px pictures at 1.54 world units.</summary>
    const float EscalaRetrato = 0.6f;

    public void Build(Scene scene)
    {
        var root = new GameObject("MenuSelecao");
        KitMenus.Composer(root);
        var menu = root.AddComponent<MenuSelecao>();
        root.AddComponent<SentaCapitaoEscolhido>();

        KitMenus.Camera();
        var vagas = Kit.Obj("Vagas");
        menu.selecaoAzul = Time(vagas.transform, "TimeAzul", Enuns.Cores.AZUL, -1f);
        menu.selecaoVermelho = Time(vagas.transform, "TimeVermelho", Enuns.Cores.VERMELHO, 1f);
        Controle(vagas.transform, Enuns.Cores.AZUL, -1f);
        Controle(vagas.transform, Enuns.Cores.VERMELHO, 1f);

        var personagens = Kit.Obj("Personagens");
        for (int i = 0; i < Fila.Length; i++)
            menu.jogadores.Add(Figura(personagens.transform, Fila[i], new Vector3((i - 3) * 2.05f, -3.85f, 0f)));

        var canvas = Kit.Canvas("CanvasSelecao", sortingOrder: 10);
        RoletaPrefab.Cria(null, new Vector3(0, 1.05f, 0), 0.86f);
        Rodadas(canvas.transform, menu);
    }

    static List<LugarTime> Time(Transform parent, string nome, Enuns.Cores cor, float lado)
    {
        var holder = Kit.Obj(nome, parent);
        var cores = cor == Enuns.Cores.AZUL ? KitMenus.Azul : KitMenus.Vermelho;
        var badge = cor == Enuns.Cores.AZUL ? "badge_azul" : "badge_vermelho";
        var lista = new List<LugarTime>(3);
        for (int i = 0; i < 3; i++)
        {
            var go = Kit.Obj("Vaga" + i, holder.transform, new Vector3(lado * VagasX[i], VagasY, 0));
            var vaga = go.AddComponent<LugarTime>();
            vaga.cor = cor;
            var assento = go.AddComponent<CircleCollider2D>();
            assento.isTrigger = true;
            assento.radius = 0.4f;
            vaga.ancora = Kit.Obj("Ancora", go.transform).transform;
            // The slot's background: the team's badge shape in the team colour; leaving it ends the slot contact.
            var fundo = Kit.Figura("Fundo", go.transform, badge, Vector3.Zero, 3.1f, order: 5);
            fundo.color = cores;
            var borda = fundo.gameObject.AddComponent<CircleCollider2D>();
            borda.isTrigger = true;
            borda.radius = 0.95f / 3.1f;
            lista.Add(vaga);
        }
        // The team's flag above its slots, gently beating.
        var bandeira = Kit.Obj("Bandeira", holder.transform, new Vector3(lado * VagasX[1], VagasY + 1.7f, 0));
        bandeira.transform.localScale = new Vector3(1.7f, 1.7f, 1f);
        var marca = Kit.Figura("Marca", bandeira.transform, badge, Vector3.Zero, 1f, order: 5);
        marca.color = cores;
        KitMenus.Respira(marca.gameObject, 1.4f, 0.08f);
        return lista;
    }

    /// <summary>Under the team's middle slot: a dark pill with the child's hand on the left and the robot on the
    /// right, the team's badge in its colour behind the chosen one; a press anywhere on it switches.</summary>
    static void Controle(Transform parent, Enuns.Cores cor, float lado)
    {
        var go = Kit.Obj("Controle" + cor, parent, new Vector3(lado * VagasX[1], ControleY, 0));
        var seletor = go.AddComponent<SeletorControle>();
        seletor.cor = cor;
        var area = go.AddComponent<BoxCollider2D>();
        area.isTrigger = true;
        area.size = new Vector2(3.3f, 1.6f);
        var fundo = Kit.Figura("Pilula", go.transform, "painel", Vector3.Zero, 1f, order: 3);
        fundo.transform.localScale = new Vector3(3.3f / 5.12f, 1.6f / 3.2f, 1f);
        fundo.color = new Color(0.16f, 0.1f, 0.3f, 0.72f);
        var marca = Kit.Figura("Marca", go.transform, cor == Enuns.Cores.AZUL ? "badge_azul" : "badge_vermelho", new Vector3(-0.8f, 0, 0), 2.5f, order: 4);
        marca.color = cor == Enuns.Cores.AZUL ? KitMenus.Azul : KitMenus.Vermelho;
        seletor.marca = marca.transform;
        seletor.crianca = Kit.Figura("Crianca", go.transform, "controle_crianca", new Vector3(-0.8f, 0, 0), 0.44f, order: 6);
        seletor.robo = Kit.Figura("Robo", go.transform, "controle_robo", new Vector3(0.8f, 0, 0), 0.44f, order: 6);
        seletor.som = Kit.Som(go, "btn_boing", 0.8f);
        seletor.animator = go.AddComponent<Animator>();
        seletor.animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        seletor.animator.runtimeAnimatorController = KitMenus.ControladorClique();
    }

    static PersonagemMenu Figura(Transform parent, Enuns.Personagem p, Vector3 pos)
    {
        var go = Kit.Obj("Personagem_" + KitMenus.Nome(p), parent, pos);
        var jogador = go.AddComponent<JogadorTime>();
        jogador.personagem = p;
        var corpo = go.AddComponent<Rigidbody2D>();
        corpo.bodyType = RigidbodyType2D.Kinematic;
        var toque = go.AddComponent<CircleCollider2D>();
        toque.isTrigger = true;
        toque.radius = 0.7f;
        var figura = go.AddComponent<PersonagemMenu>();
        go.AddComponent<Arrasto>();
        // The portrait is drawn by the figure itself (not a child), so the pointer finds the figure above the slot
        // it sits on; its pixels per unit make it 1.54 units wide while the figure keeps a scale of 1.
        var retrato = go.AddComponent<SpriteRenderer>();
        retrato.sprite = Sprite.Load("p_" + KitMenus.Nome(p)).WithLayout(100f / EscalaRetrato, Kit.Centro);
        retrato.sortingOrder = 20;
        return figura;
    }

    static void Rodadas(Transform canvas, MenuSelecao menu)
    {
        // Anchored to the middle, where the world's field is framed, so it stays between the wheel and the row of
        // figures on windows of every shape (338 above the bottom of a 16:9 screen).
        var grupo = Kit.Ui("Rodadas", canvas, Kit.Centro, new Vector2(0, 338 - 540), new Vector2(760, 130));
        Kit.Imagem("Fundo", grupo, "painel", Kit.Centro, Vector2.Zero, new Vector2(470, 112), new Color(0.16f, 0.1f, 0.3f, 0.72f));
        menu.txtRodadas = Kit.Texto("TxtRodadas", grupo, "3 RODADAS", 62, Kit.Centro, new Vector2(0, 2), new Vector2(440, 100));
        Seta(grupo, "btn_menos", new Vector2(-310, 0), menu.PressLeft);
        Seta(grupo, "btn_mais", new Vector2(310, 0), menu.PressRight);
    }

    static void Seta(Transform parent, string picture, Vector2 pos, Action acao)
    {
        var go = KitMenus.Botao(picture, parent, picture, Kit.Centro, pos, 120f);
        var botao = go.AddComponent<Button>();
        var anim = go.GetComponent<Animator>();
        var som = go.GetComponent<AudioSource>();
        botao.onClick.AddListener(acao);
        botao.onClick.AddListener(() => anim.Play(ClickBounce.EstadoClique));
        botao.onClick.AddListener(() => Util.PlayAudioSource(som));
    }
}
