namespace Vortelim.Game;

/// <summary>
/// The scoreboard between rounds: the blue team's three players on the left and the red team's on the right, each
/// in a shirt of the team colour with the team's badge on the chest; a big win counter on each team's badge; one
/// marker per round along the bottom; the roulette in the middle with the name of the minigame under the pointer;
/// and, behind the back button, the question whether to leave the tournament.
/// </summary>
[RegistraCena(Cenas.MenuPlacar)]
public sealed class CenaMenuPlacar : ISceneBuilder
{
    static readonly float[] JogadoresX = { 7.9f, 6.0f, 4.1f };
    const float JogadoresY = 0.55f;
    const int MaxRodadas = 9;
    static readonly Color Neutro = Util.HexToColor("D9D6EA");
    static readonly Sprite Disco = Sprite.FromSvg("placar_disco",
        "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"64\" viewBox=\"0 0 64 64\">" +
        "<circle cx=\"32\" cy=\"32\" r=\"29\" fill=\"#FFFFFF\" stroke=\"#2B2B3A\" stroke-width=\"4\"/></svg>");

    public void Build(Scene scene)
    {
        var root = new GameObject("MenuPlacar");
        KitMenus.Composer(root);
        var menu = root.AddComponent<MenuPlacar>();
        menu.cabecas = new List<GameObject>(CabecasPrefab.BuildMundo(Kit.Obj("Cabecas", root.transform).transform));

        KitMenus.Camera();
        var times = Kit.Obj("Times");
        menu.timeAzul = Time(times.transform, "TimeAzul", "badge_azul", -1f);
        menu.timeVermelho = Time(times.transform, "TimeVermelho", "badge_vermelho", 1f);

        var canvas = Kit.Canvas("CanvasPlacar", sortingOrder: 10);
        var nome = NomeMinigame(canvas.transform);
        RoletaPrefab.Cria(null, new Vector3(0, 1.15f, 0), 0.8f, nome);
        Contadores(canvas.transform, canvas.AddComponent<PlacarNumerico>());
        Marcadores(canvas.transform, canvas.AddComponent<PlacarRodadas>());
        menu.popup = Pergunta(canvas.transform);
    }

    static List<PlacarPersonagem> Time(Transform parent, string nome, string badge, float lado)
    {
        var holder = Kit.Obj(nome, parent);
        var lista = new List<PlacarPersonagem>(3);
        for (int i = 0; i < 3; i++)
        {
            var go = Kit.Obj("Jogador" + i, holder.transform, new Vector3(lado * JogadoresX[i], JogadoresY, 0));
            // Blue faces right and red faces left, towards each other, as on team selection.
            go.transform.localScale = new Vector3(-lado, 1, 1);
            var p = go.AddComponent<PlacarPersonagem>();
            var tronco = Kit.Figura("Tronco", go.transform, "corpo_tronco", new Vector3(0, -0.95f, 0), 0.8f, order: 20);
            tronco.gameObject.tag = PlacarPersonagem.TagColorido;
            Kit.Figura("Badge", go.transform, badge, new Vector3(0.02f, -0.95f, 0), 0.75f, order: 21);
            var anchor = Kit.Obj("Cabeca", go.transform, new Vector3(0, 0.25f, 0));
            anchor.transform.localScale = new Vector3(0.62f, 0.62f, 1f);
            p.anchorCabeca = anchor.transform;
            lista.Add(p);
        }
        return lista;
    }

    static Text NomeMinigame(Transform canvas)
    {
        var painel = Kit.Ui("PainelMinigame", canvas, new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(520, 96));
        Kit.Imagem("Fundo", painel, "painel", Kit.Centro, Vector2.Zero, new Vector2(520, 96), new Color(0.16f, 0.1f, 0.3f, 0.75f));
        return Kit.Texto("NomeMinigame", painel, "", 58, Kit.Centro, new Vector2(0, 2), new Vector2(500, 90), Util.HexToColor("FFE45C"));
    }

    static void Contadores(Transform canvas, PlacarNumerico placar)
    {
        placar.timeAzul = Contador(canvas, "VitoriasAzul", "badge_azul", KitMenus.Azul, -1f);
        placar.timeVermelho = Contador(canvas, "VitoriasVermelho", "badge_vermelho", KitMenus.Vermelho, 1f);
    }

    static Text Contador(Transform canvas, string nome, string badge, Color cor, float lado)
    {
        var grupo = Kit.Ui(nome, canvas, new Vector2(0.5f, 0f), new Vector2(lado * 600, 250), new Vector2(230, 230));
        Kit.Imagem("Badge", grupo, badge, Kit.Centro, Vector2.Zero, new Vector2(230, 230), cor);
        KitMenus.Respira(grupo.gameObject, 2.2f, 0.04f);
        // The white digit over the badge's white rings was hard to read: it sits on a plain disc of the team's
        // darker shade, which the badge's shape still frames.
        // The star's arms begin closer to its middle than the rings do, so its disc is smaller.
        bool estrela = lado > 0;
        float diametro = estrela ? 100f : 136f;
        var disco = Kit.Imagem("Disco", grupo, null, Kit.Centro, new Vector2(0, estrela ? -3 : 0), new Vector2(diametro, diametro),
            new Color(cor.r * 0.55f, cor.g * 0.55f, cor.b * 0.55f, 1f));
        disco.sprite = Disco;
        var numero = Kit.Texto("Numero", grupo, "0", estrela ? 84 : 104, Kit.Centro, new Vector2(0, estrela ? 0 : 3), new Vector2(220, 160));
        numero.fontStyle = FontStyle.Bold;
        return numero;
    }

    static void Marcadores(Transform canvas, PlacarRodadas rodadas)
    {
        var linha = Kit.Ui("Rodadas", canvas, new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(MaxRodadas * 104, 100));
        for (int n = 0; n < MaxRodadas; n++)
        {
            var go = Kit.Ui("Rodada" + n, linha, new Vector2(0.5f, 0.5f), new Vector2((n - (MaxRodadas - 1) / 2f) * 104, 0), new Vector2(88, 88)).gameObject;
            var marcador = go.AddComponent<PlacarLinhas>();
            marcador.linhas.Add(Kit.Imagem("Fundo", go.transform, "painel", Kit.Centro, Vector2.Zero, new Vector2(88, 88), Neutro));
            marcador.marcaAzul = Kit.Imagem("MarcaAzul", go.transform, "badge_azul", Kit.Centro, Vector2.Zero, new Vector2(58, 58)).gameObject;
            marcador.marcaVermelho = Kit.Imagem("MarcaVermelho", go.transform, "badge_vermelho", Kit.Centro, Vector2.Zero, new Vector2(62, 62)).gameObject;
            marcador.marcaAzul.SetActive(false);
            marcador.marcaVermelho.SetActive(false);
            rodadas.linhas.Add(marcador);
        }
        rodadas.espacoLinhas = 104f;
    }

    /// <summary>"Leave the tournament?": a big back arrow with yes and no; the words are there for the grown-ups.</summary>
    static GameObject Pergunta(Transform canvas)
    {
        var popup = Kit.Cheio("Popup", canvas);
        KitMenus.Veu(popup);
        var folha = Kit.Imagem("Folha", popup, "painel", Kit.Centro, Vector2.Zero, new Vector2(900, 560));
        Kit.Imagem("Icone", folha.transform, "btn_voltar", Kit.Centro, new Vector2(0, 120), new Vector2(200, 200));
        Kit.Texto("Texto", folha.transform, "Sair do torneio?", 56, Kit.Centro, new Vector2(0, -30), new Vector2(800, 80), KitMenus.Tinta);
        var sim = KitMenus.Botao("btn_sim", folha.transform, "btn_sim", Kit.Centro, new Vector2(-170, -170), 170f);
        sim.AddComponent<ClickPopup>().confirma = true;
        var nao = KitMenus.Botao("btn_nao", folha.transform, "btn_nao", Kit.Centro, new Vector2(170, -170), 170f);
        nao.AddComponent<ClickPopup>().confirma = false;
        nao.AddComponent<VoltaComTecla>();
        popup.gameObject.SetActive(false);
        return popup.gameObject;
    }
}
