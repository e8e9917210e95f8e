namespace Vortelim.Game;

/// <summary>
/// The scenery sub-scene: the three scenery variants (park by day, moon crater at dusk, neon city at night) and the
/// menu backdrop, each with its own background camera, plus the manager that picks one.
///
/// The scenery lives far above the play field (<see cref="Origem"/>), so its cameras never see the screens' world
/// objects and the screens' cameras never see the scenery; there are no culling masks. The scenery cameras draw first
/// (depth <see cref="Profundidade"/>, clearing the screen); a screen's own world camera must use a higher depth and
/// not clear (clearWithBackground = false), be tagged "MainCamera", sit at the origin and carry a CameraSize so both
/// frame the same: then a point at scenery-local (x, y) shows where world (x, y) does on the screen's camera. The
/// floor of the big platform is at local y <see cref="Chao"/>.
/// </summary>
[RegistraCena(Cenas.Cenario)]
public sealed class CenaCenario : ISceneBuilder
{
    public static readonly Vector3 Origem = new(0f, 1000f, 0f);
    public const float Profundidade = -10f;
    public const float Chao = -3.0f;

    // The endless layers are 1024 px wide with matching edges; four copies cover even a 2.4:1 screen plus the one
    // waiting to be recycled.
    const int Pecas = 4;
    const float EscalaCamada = 1.25f;
    // The sky covers the view down to a 5:4 window's (half height 8); a still squarer one sees the camera's clear
    // colour beyond it, the sky's own top colour.
    const float EscalaCeu = 1.5f;
    const float Base = -6.3f;   // a bit below the lowest visible line (size 6)

    sealed record Variante(string nome, string fundoCamera, float paralaxe, float velocidade);

    static readonly Variante[] variantes =
    {
        new("parque", "5CC6FF", 0.55f, 6f),
        new("lua", "2A1E5C", 0.6f, 5f),
        new("cidade", "17123A", 0.5f, 6.5f),
    };

    public void Build(Scene scene)
    {
        var lista = new List<GameObject>();
        foreach (var v in variantes) lista.Add(MontaVariante(v));
        var menu = MontaMenu();

        var go = new GameObject("CenarioManager");
        var cm = go.AddComponent<CenarioManager>();
        cm.cenarios = lista;
        cm.cenarioMenu = menu;
    }

    static Camera Camera(GameObject go, string corFundo)
    {
        var cam = go.AddComponent<Camera>();
        cam.depth = Profundidade;
        cam.clearWithBackground = true;
        cam.backgroundColor = Kit.Hex(corFundo);
        CameraMinigame.Enquadra(go.AddComponent<CameraSize>());
        return cam;
    }

    static GameObject MontaVariante(Variante v)
    {
        var raiz = Kit.Obj("Cenario_" + v.nome, null, Origem);
        var cenario = raiz.AddComponent<Cenario>();

        var camGo = Kit.Obj("CameraCenario", raiz.transform, new Vector3(0, 0, -10));
        var cam = Camera(camGo, v.fundoCamera);
        camGo.AddComponent<MoveCamera>().moveVelocidadedade = v.velocidade;
        // A warm afternoon or a fresh morning, drawn anew each time the scenery shows: the same place never looks
        // quite the same twice.
        camGo.AddComponent<EfeitosImagem>();
        camGo.AddComponent<SortPostProcessing>();
        // The sky travels with the camera: it is the far distance that never passes.
        Kit.Figura("Ceu", camGo.transform, $"cenario_{v.nome}_ceu", new Vector3(0, 0, 10), EscalaCeu, -100);

        // The layers' edges match, so a mirrored copy joins as well as a plain one: each copy drawn mirrored or not
        // keeps the endless rows of trees, rocks and buildings from looking copied.
        Decor.EspelhosVariados(Camada(raiz.transform, "FundoLonge", $"cenario_{v.nome}_fundo", 600, -60, cam, v.paralaxe));
        Decor.EspelhosVariados(Camada(raiz.transform, "FundoPerto", $"cenario_{v.nome}_frente", 420, -50, cam, 0f, SoloPerto));
        DecorCenario.Monta(v.nome, camGo.transform, cam);

        var plat = $"plataforma_{v.nome}";
        // The big platform's top edge (about 6 px below the picture's top) is the floor at Chao.
        const float escalaChao = 1.35f;
        float centroChao = Chao - (48f - 6f) / 100f * escalaChao;
        cenario.plataformas.Add(Plataforma(raiz.transform, "PlataformaChao", plat, new Vector3(0, centroChao, 0), escalaChao, -40));
        cenario.plataformas.Add(Plataforma(raiz.transform, "PlataformaEsquerda", plat, new Vector3(-7.4f, -0.6f, 0), 0.6f, -41));
        cenario.plataformas.Add(Plataforma(raiz.transform, "PlataformaDireita", plat, new Vector3(7.6f, 0.9f, 0), 0.5f, -41));
        return raiz;
    }

    /// <summary>Pixels of plain ground under the near layer's drawing, below <see cref="Base"/>: what a window squarer
    /// than 16:9 sees of the ground, down to a 5:4 one's bottom edge.</summary>
    const float SoloPerto = 140f;

    /// <summary>An endless layer whose drawing (<paramref name="alturaPx"/> tall) stands on <see cref="Base"/>, with
    /// <paramref name="soloPx"/> more of its picture below that.</summary>
    static GameObject Camada(Transform raiz, string nome, string picture, float alturaPx, int order, Camera cam, float paralaxe, float soloPx = 0f)
    {
        var camada = Kit.Obj(nome, raiz, Vector3.Zero);
        float largura = 10.24f * EscalaCamada;
        float y = Base + (alturaPx - soloPx) / 200f * EscalaCamada;
        for (int i = 0; i < Pecas; i++)
            // Start one piece left of the view, so the left edge is covered from the first frame.
            Kit.Figura($"{nome}_{i}", camada.transform, picture, new Vector3((i - 1) * largura, y, 0), EscalaCamada, order);
        var fi = camada.AddComponent<FundoInfinito>();
        fi.linhaContinua = true;
        fi.cameraCenario = cam;
        if (paralaxe > 0f)
        {
            var p = camada.AddComponent<Paralaxe>();
            p.fator = paralaxe;
            p.cameraCenario = cam;
        }
        return camada;
    }

    static Plataforma Plataforma(Transform raiz, string nome, string picture, Vector3 pos, float escala, int order)
    {
        var sr = Kit.Figura(nome, raiz, picture, pos, escala, order);
        return sr.gameObject.AddComponent<Plataforma>();
    }

    static GameObject MontaMenu()
    {
        var raiz = Kit.Obj("CenarioMenu", null, Origem);
        var camGo = Kit.Obj("CameraMenu", raiz.transform, new Vector3(0, 0, -10));
        Camera(camGo, "5B3C8C");
        Kit.Figura("FundoMenu", camGo.transform, "fundo_menu", new Vector3(0, 0, 10), EscalaCeu, -100);
        raiz.SetActive(false);
        return raiz;
    }
}
