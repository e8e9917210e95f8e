using Vortelim.Game.Content;

namespace Vortelim.Game;

/// <summary>
/// CAÇA ROBÔ, opened as a popup scene over the minigame screen. The slingshot stands at the lower left, lying along
/// its aim (its fork points along the launcher's right); robots enter from just beyond the right edge, anywhere
/// between knee and sky, and glide left. A press anywhere on the play area shoots; dragging turns the slingshot.
/// </summary>
[RegistraCena(CenaEstilingue.Caminho)]
public sealed class CenaEstilingue : ISceneBuilder
{
    public const string Caminho = "Assets/_Scenes/Minigames/Estilingue" + SceneCatalog.Extension;

    public static readonly Vector3 PosicaoAvatar = new(-7.7f, -3.3f, 0f);
    public static readonly Vector3 PosicaoLancador = new(-6.5f, -2.5f, 0f);
    public const float AnguloRepouso = 35f;

    public void Build(Scene scene)
    {
        var raiz = Kit.Obj("Estilingue");
        raiz.AddComponent<LugarAvatar>().posicao = PosicaoAvatar;
        // The slingshot stands in the lower left corner, where the bench sits: on windows where the bench would cover
        // the player it slides right of them.
        var livre = raiz.AddComponent<AreaLivreHud>();
        livre.campo = new Rect(PosicaoAvatar.X - 0.9f, -5.7f, 2.3f, 6f);
        livre.pecas.Add("Banco");

        var modelos = Kit.Obj("Modelos", raiz.transform);
        var estouro = Kit.Figura("estouro", modelos.transform, "estouro", Vector3.Zero, 0.8f, 40);
        var fx = estouro.gameObject.AddComponent<EstouroRobo>();
        fx.figura = estouro;
        // A hit robot's "+1" star pops where it burst.
        estouro.gameObject.AddComponent<OrigemPonto>().deslocamento = new Vector3(0f, 0.5f, 0f);

        var robo = Kit.Figura("robo", modelos.transform, "robo", Vector3.Zero, 1.1f, 20);
        var roboCol = robo.gameObject.AddComponent<CircleCollider2D>();
        roboCol.radius = 0.5f;
        roboCol.isTrigger = true;   // a ball flies on through the robots it hits
        var alien = robo.gameObject.AddComponent<AlienMove>();
        alien.spRenderer = robo;
        alien.velMin = 2.5f;   // slow enough for a child to follow with the aim
        alien.velMax = 6f;
        alien.estouro = estouro.gameObject;

        var pedra = Kit.Figura("pedra", modelos.transform, "pedra", Vector3.Zero, 1.2f, 30);
        pedra.gameObject.tag = "bola";
        var pedraCol = pedra.gameObject.AddComponent<CircleCollider2D>();
        pedraCol.radius = 0.2f;
        var corpo = pedra.gameObject.AddComponent<Rigidbody2D>();
        corpo.mass = 1f;
        corpo.gravityScale = 0.35f;   // a gentle arc: where the arrow points is nearly where the stone goes
        pedra.gameObject.AddComponent<BolaLancada>();
        modelos.SetActive(false);

        var fabricaGo = Kit.Obj("Fabrica", raiz.transform);
        var fabrica = fabricaGo.AddComponent<MonsterFactory>();
        fabrica.monster = robo.gameObject;
        fabrica.delayMin = 350f;
        fabrica.delayMax = 1100f;
        fabrica.obj1 = Kit.Obj("obj1", raiz.transform, new Vector3(10.8f, -1.8f, 0f));
        fabrica.obj2 = Kit.Obj("obj2", raiz.transform, new Vector3(12f, 3f, 0f));
        Kit.Som(fabricaGo, "robot_hit");

        var lancador = Kit.Obj("estilingue", raiz.transform, PosicaoLancador);
        lancador.transform.localEulerAngles = new Vector3(0f, 0f, AnguloRepouso);
        var mira = lancador.AddComponent<LancadorMove>();
        // The fork points along the launcher's right, so the picture is turned a quarter back about its handle.
        var figura = Kit.Figura("figura", lancador.transform, null, Vector3.Zero, 1.1f, 25);
        figura.sprite = Sprite.Load("estilingue").WithLayout(100f, new Vector2(0.5f, 0f));
        figura.transform.localEulerAngles = new Vector3(0f, 0f, -90f);
        var seta = Kit.Figura("seta_mira", lancador.transform, null, new Vector3(1.9f, 0f, 0f), 1.2f, 26);
        seta.sprite = Sprite.Load("seta_mira").WithLayout(100f, new Vector2(0f, 0.5f));
        mira.seta = seta;

        var spawnerGo = Kit.Obj("Spawner", lancador.transform, new Vector3(1.55f, 0f, 0f));
        var spawner = spawnerGo.AddComponent<BallSpawner>();
        spawner.factory = fabricaGo;
        spawner.bolaModelo = pedra.gameObject;
        spawner.spawnPoint = spawnerGo;
        Kit.Som(spawnerGo, "sling_twang");

        // Under every other canvas of the screen, so the screen's own buttons keep their presses.
        var toque = Kit.Canvas("ToqueEstilingue", -20);
        var area = Kit.Cheio("AreaDeToque", toque.transform);
        var img = area.gameObject.AddComponent<Image>();
        img.color = new Color(1f, 1f, 1f, 0f);
        img.raycastTarget = true;
        area.gameObject.AddComponent<AreaDeToque>().spawner = spawner;

        // The hint: press beside the slingshot and drag up round it to aim, then let go.
        var gesto = raiz.AddComponent<DicaEstilingue>();
        gesto.gesto = DicaGesto.Gesto.ARRASTO;
        gesto.tempoIda = 0.9f;
        // The arrow on the side of the drag away from the avatar, in the open sky.
        gesto.afastamentoSeta = -130f;
        gesto.spawner = spawner;
        gesto.de = lancador.transform;
        gesto.deslocamentoDe = new Vector3(3.2f, 0.4f, 0f);
        gesto.deslocamentoAte = new Vector3(2.5f, 2.4f, 0f);
        gesto.dica = DicaPrefab.CriaComCanvas("DicaEstilingue", 4, gesto.gesto, 3f);
    }
}
