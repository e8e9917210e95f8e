namespace Vortelim.Game;

/// <summary>
/// KUNG XIGA: the two lines the balloons fly between (just off the screen's edges, at chest height), the balloon and
/// burst templates, the left and right shield buttons and the sounds. The controller's object stays free of
/// children: the bursts it makes are its only children, the balloons are the factory's only children.
/// </summary>
[RegistraCena(CenaBexigas.Caminho)]
public sealed class CenaBexigas : ISceneBuilder
{
    public const string Caminho = "Assets/_Scenes/Minigames/Bexigas" + SceneCatalog.Extension;

    public const float LinhaX = 11f;

    public void Build(Scene scene)
    {
        var raiz = Kit.Obj("KungXiga");
        // The avatar stands on the big platform, where this field is laid out.
        raiz.AddComponent<LugarAvatar>().posicao = new Vector3(PalcoMinigames.AvatarX, PalcoMinigames.PesY, 0f);
        var ctl = raiz.AddComponent<BexigasController>();
        Kit.Som(raiz, "balloon_pop");
        Kit.Som(raiz, "shield_thud");

        var linhaE = Kit.Obj("linha_esquerda", null, new Vector3(PalcoMinigames.AvatarX - LinhaX, PalcoMinigames.PeitoY, 0f));
        var linhaD = Kit.Obj("linha_direita", null, new Vector3(PalcoMinigames.AvatarX + LinhaX, PalcoMinigames.PeitoY, 0f));

        var modelos = Kit.Obj("modelos");
        modelos.SetActive(false);

        var bexiga = Kit.Obj("bexiga", modelos.transform);
        var corpo = Kit.Figura("corpo", bexiga.transform, "bexiga", new Vector3(0f, -0.1f, 0f), 0.85f, 12);
        var rb = bexiga.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.gravityScale = 0f;
        var col = bexiga.AddComponent<CircleCollider2D>();
        col.radius = 0.38f;
        col.offset = new Vector2(0f, 0.05f);
        bexiga.AddComponent<BexigasMovimento>();
        bexiga.AddComponent<BexigaCor>().corpo = corpo;
        // A gentle wobble so the balloons look light.
        var bob = corpo.gameObject.AddComponent<Animator>();
        bob.runtimeAnimatorController = new AnimatorController("bexiga").State("voo",
            new AnimationClip("voo", 0.8f, loop: true).RotationZ("", Ease.Smooth, (0f, -7f), (0.4f, 7f), (0.8f, -7f))
                .PositionY("", Ease.Smooth, (0f, -0.1f), (0.4f, 0.05f), (0.8f, -0.1f)), loop: true).Default("voo");

        var estouro = Kit.Figura("estouro", modelos.transform, "estouro", Vector3.Zero, 0.5f, 14);
        // Every pop is tuned on its own, so a string of pops does not sound like one sound repeated.
        Decor.SomVariado(estouro.gameObject, "balloon_pop");
        var somPop = estouro.gameObject.GetComponents<AudioSource>()[1];
        somPop.volume = 0.5f;
        somPop.playOnAwake = true;
        var pop = estouro.gameObject.AddComponent<Animator>();
        pop.runtimeAnimatorController = new AnimatorController("estouro").State("pop",
            new AnimationClip("pop", 0.45f).Scale("", Ease.Out, (0f, 0.35f), (0.2f, 1.15f), (0.45f, 1.3f))
                .Alpha("", (0f, 1f), (0.25f, 1f), (0.45f, 0f))).Default("pop");

        var fabrica = Kit.Obj("fabrica");
        var f = fabrica.AddComponent<BexigasFactory>();
        f.linhaE = linhaE;
        f.linhaD = linhaD;
        f.modeloBexigas = bexiga;

        ctl.factory = f;
        ctl.particle = estouro.gameObject;

        // Under the minigame screen's canvas (10): its banner, tap-to-start and popups cover the buttons while they show.
        var canvas = Kit.Canvas("BotoesBexigas", 5);
        ctl.botoes = canvas;
        // Above the bench, which keeps the bottom left.
        var esquerda = PalcoMinigames.Botao("btn_esquerda", canvas.transform, "btn_esquerda", new Vector2(0f, 0f), new Vector2(190, 450), ctl.BotaoEsquerdo);
        var direita = PalcoMinigames.Botao("btn_direita", canvas.transform, "btn_direita", new Vector2(1f, 0f), new Vector2(-190, 450), ctl.BotaoDireito);
        PalcoMinigames.GestoBotoes(ctl.gameObject, esquerda, direita);
    }
}
