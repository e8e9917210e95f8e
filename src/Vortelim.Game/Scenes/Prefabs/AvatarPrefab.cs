using Vortelim.Game.Content;

namespace Vortelim.Game;

/*
 * The animated player avatar, built in code. Hierarchy (paths from the avatar's root, where PersonagemAnimado and
 * the minigame Animator live; every minigame animation event calls ExecutaEventoAnimacao on the root):
 *
 *   Avatar                          PersonagemAnimado, Animator (minigame controller)
 *     Modelos                       inactive: the seven head templates (CabecasPrefab.BuildMundo)
 *     Troca                         TrocaJogador, Animator (substitution controller), AudioSource "troca_swoosh"
 *       Pose                        moved by the minigame clips (jumps, ducks, lanes); everything below follows it
 *         CorpoColisor              BoxCollider2D + kinematic Rigidbody2D: the body the laser beam and balloons hit
 *         Corpo                     squashed and spun by the substitution clips
 *           PernaE, PernaD          "corpo_perna", tag "Colorido", pivot at the hip
 *           Tronco                  "corpo_tronco", tag "Colorido"
 *           Emblema                 team badge (EmblemaTime): round "badge_azul" for blue, star "badge_vermelho" for red
 *           BracoE, BracoD          "corpo_braco", tag "Colorido", pivot at the shoulder (BracoD mirrored)
 *             BracoD/BolaMao        the basketball held in the hand (basketball only)
 *           Cabeca                  head container: the current player's head copy goes here
 *           escudo                  "escudo" picture, CircleCollider2D + kinematic Rigidbody2D (balloon duel only)
 *         Nave                      "nave" picture, NaveMovimento, BoxCollider2D + kinematic Rigidbody2D,
 *                                   AudioSource "donut_chomp" (donut race only)
 *         Puff                      clouds of the substitution
 *
 * Minigame controllers (every trigger is taken from any state):
 *   corda     idle "corda"; "gatilho_corda" idle; "gatilho_corda_pula" jump (0.6 s, the body and its collider rise
 *             JUMP_ALTURA, clear of a low sweep at ALTURA_FEIXE_BAIXO); "gatilho_corda_abaixa" duck (0.6 s, squashed
 *             under a high sweep at ALTURA_FEIXE_ALTO); "gatilho_corda_dano_cima" / "gatilho_corda_dano_baixo" hits
 *             (0.6 s). All return to "corda".
 *   basquete  idle "basquete" holding the ball; "gatilho_basquete_arremesso" throw (0.5 s, ExecutaEventoAnimacao at
 *             0.28 s, the release: the ball leaves the hand) then "sem_bola"; "gatilho_basquete_recarga" reload (0.4 s)
 *             back to "basquete".
 *   bexiga    idle "bexiga" (trigger "gatilho_bexiga"); "gatilho_bexiga_defesa_e" / "gatilho_bexiga_defesa_d" shield
 *             left / right (0.5 s, ExecutaEventoAnimacao at the end); "gatilho_bexiga_dano_e" / "gatilho_bexiga_dano_d"
 *             hits (0.5 s). All return to "bexiga".
 *   donuts    lanes "faixa_0" (top), "faixa_1" (start), "faixa_2" reached by "gatilho_nave_0", "gatilho_nave_1",
 *             "gatilho_nave_2" through a 0.25 s glide; the ship's centre sits at FAIXAS_DONUTS[i] above the avatar's
 *             root (times the root's scale) plus NAVE_ALTURA, so the donut lanes line up with those heights.
 *   estiligue idle "estilingue" ("gatilho_estilingue_idle"); "gatilho_estilingue_arremesso" shooting loop (0.6 s a
 *             cycle, ExecutaEventoAnimacao once per cycle at 0.45 s, the release).
 * Substitution controllers trocaCorda, trocaBasquete, trocaBexiga, trocaDonuts, trocaEstiligue (TrocaPrefab):
 *   "gatilho_troca": ExecutaAudio at the start, FinishAnimacao at the end of "troca", then "aparece", then "idle".
 * Heights are avatar-local (before the root's scale); the root's feet are at its origin.
 */
public static class AvatarPrefab
{
    public const float JUMP_ALTURA = 2.0f;
    public const float ALTURA_FEIXE_BAIXO = 0.9f;
    public const float ALTURA_FEIXE_ALTO = 3.6f;
    public const float NAVE_ALTURA = 1.35f;
    public static readonly float[] FAIXAS_DONUTS = { 2.8f, 0f, -2.8f };
    public const float ESCALA_PADRAO = 0.6f;

    // Layout of the body (units of 100 picture pixels).
    static readonly Vector3 PosPernaE = new(-0.27f, 1.35f, 0), PosPernaD = new(0.27f, 1.35f, 0);
    static readonly Vector3 PosTronco = new(0, 2.2f, 0);
    static readonly Vector3 PosBracoE = new(-0.58f, 2.9f, 0), PosBracoD = new(0.58f, 2.9f, 0);
    static readonly Vector3 PosCabeca = new(0, 4.1f, 0);
    static readonly Vector3 PosEscudo = new(0.95f, 1.3f, 0);
    const float RepousoBraco = 8f;

    const string Pose = "Troca/Pose";
    const string Corpo = Pose + "/Corpo";
    const string BracoE = Corpo + "/BracoE", BracoD = Corpo + "/BracoD";
    const string PernaE = Corpo + "/PernaE", PernaD = Corpo + "/PernaD";
    const string Escudo = Corpo + "/escudo", Nave = Pose + "/Nave", Bola = BracoD + "/BolaMao", Cabeca = Corpo + "/Cabeca";

    static Controllers cache;

    sealed class Controllers
    {
        public AnimatorController corda, basquete, bexiga, donuts, estiligue;
        public AnimatorController tCorda, tBasquete, tBexiga, tDonuts, tEstiligue;
    }

    public static PersonagemAnimado Build(Transform parent)
    {
        var root = Kit.Obj("Avatar", parent, Vector3.Zero);
        root.transform.localScale = new Vector3(ESCALA_PADRAO, ESCALA_PADRAO, 1f);
        var animMini = root.AddComponent<Animator>();

        var modelos = Kit.Obj("Modelos", root.transform);
        var cabecas = CabecasPrefab.BuildMundo(modelos.transform, 0.95f);
        modelos.SetActive(false);

        var troca = TrocaPrefab.Build(root.transform);
        var pose = Kit.Obj("Pose", troca.transform, Vector3.Zero);

        var colisor = Kit.Obj("CorpoColisor", pose.transform, Vector3.Zero);
        var box = colisor.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.5f, 4.4f);
        box.offset = new Vector2(0, 2.6f);
        Cinematico(colisor);

        var corpo = Kit.Obj("Corpo", pose.transform, Vector3.Zero);
        Parte("PernaE", corpo.transform, "corpo_perna", PosPernaE, 10, topo: true);
        Parte("PernaD", corpo.transform, "corpo_perna", PosPernaD, 10, topo: true);
        Parte("Tronco", corpo.transform, "corpo_tronco", PosTronco, 11);
        var emblema = Kit.Figura("Emblema", corpo.transform, "badge_azul", new Vector3(0.36f, 2.5f, 0), 0.85f, 12);
        var et = emblema.gameObject.AddComponent<EmblemaTime>();
        et.azul = Sprite.Load("badge_azul");
        et.vermelho = Sprite.Load("badge_vermelho");
        var bracoE = Parte("BracoE", corpo.transform, "corpo_braco", PosBracoE, 13, topo: true);
        var bracoD = Parte("BracoD", corpo.transform, "corpo_braco", PosBracoD, 13, topo: true);
        bracoD.flipX = true;
        bracoE.transform.localEulerAngles = new Vector3(0, 0, -RepousoBraco);
        bracoD.transform.localEulerAngles = new Vector3(0, 0, RepousoBraco);
        var bola = Kit.Figura("BolaMao", bracoD.transform, "bola_basquete", new Vector3(0, -1.3f, 0), 0.8f, 15);
        bola.gameObject.SetActive(false);
        var cabeca = Kit.Obj("Cabeca", corpo.transform, PosCabeca);

        var escudo = Kit.Figura("escudo", corpo.transform, "escudo", PosEscudo, 0.55f, 16);
        escudo.gameObject.AddComponent<CircleCollider2D>().radius = 0.6f;
        Cinematico(escudo.gameObject);
        escudo.gameObject.SetActive(false);

        var nave = Kit.Figura("Nave", pose.transform, "nave", new Vector3(-0.1f, NAVE_ALTURA, 0), 1.25f, 17);
        nave.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(2.2f, 1.1f);
        Cinematico(nave.gameObject);
        Kit.Som(nave.gameObject, "donut_chomp");
        var naveMov = nave.gameObject.AddComponent<NaveMovimento>();
        nave.gameObject.SetActive(false);

        var puff = Kit.Obj("Puff", pose.transform, new Vector3(0, 2.6f, 0));
        Kit.Figura("Nuvem0", puff.transform, "nuvem", new Vector3(-0.7f, 0.5f, 0), 1.1f, 20);
        Kit.Figura("Nuvem1", puff.transform, "nuvem", new Vector3(0.8f, 0.1f, 0), 1.2f, 21);
        Kit.Figura("Nuvem2", puff.transform, "nuvem", new Vector3(-0.1f, -0.8f, 0), 1.3f, 22);
        Kit.Figura("Nuvem3", puff.transform, "nuvem", new Vector3(0.1f, 1.3f, 0), 0.9f, 20);
        puff.SetActive(false);

        var c = cache ??= Monta();
        var pa = root.AddComponent<PersonagemAnimado>();
        pa.cabecas = cabecas;
        pa.cabecaContainer = cabeca.transform;
        pa.animatorMiniGame = animMini;
        pa.animatorTroca = troca.GetComponent<Animator>();
        pa.naveDonuts = naveMov;
        pa.escudoBexigas = escudo;
        pa.corda = c.corda; pa.basquete = c.basquete; pa.bexiga = c.bexiga; pa.donuts = c.donuts; pa.estiligue = c.estiligue;
        pa.trocaCorda = c.tCorda; pa.trocaBasquete = c.tBasquete; pa.trocaBexiga = c.tBexiga;
        pa.trocaDonuts = c.tDonuts; pa.trocaEstiligue = c.tEstiligue;
        animMini.runtimeAnimatorController = c.corda;
        pa.animatorTroca.runtimeAnimatorController = c.tCorda;
        return pa;
    }

    static SpriteRenderer Parte(string nome, Transform parent, string picture, Vector3 pos, int order, bool topo = false)
    {
        var sr = Kit.Figura(nome, parent, picture, pos, 1f, order);
        if (topo) sr.sprite = sr.sprite.WithLayout(100f, new Vector2(0.5f, 1f));
        sr.gameObject.tag = PersonagemAnimado.TagColorido;
        return sr;
    }

    static void Cinematico(GameObject go)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.gravityScale = 0f;
    }

    // ---- Clips ----

    enum Prop { Nenhum, Escudo, Nave, Bola }

    /// <summary>The neutral pose every clip starts from, with only the minigame's own prop shown: switching
    /// minigame never leaves a shield, a ship or a ball behind.</summary>
    static AnimationClip Clip(string nome, float len, Prop prop, bool loop = false)
    {
        return new AnimationClip(nome, len, loop)
            .Position(Pose, (0f, Vector3.Zero))
            .Scale(Pose, (0f, Vector3.One))
            .RotationZ(Pose, (0f, 0f))
            .RotationZ(BracoE, (0f, -RepousoBraco))
            .RotationZ(BracoD, (0f, RepousoBraco))
            .RotationZ(PernaE, (0f, 0f))
            .RotationZ(PernaD, (0f, 0f))
            .Position(Cabeca, (0f, PosCabeca))
            .Position(Escudo, (0f, PosEscudo))
            .Scale(Escudo, (0f, 0.55f))
            .Active(Escudo, (0f, prop == Prop.Escudo))
            .Active(Nave, (0f, prop == Prop.Nave))
            .Active(Bola, (0f, prop == Prop.Bola));
    }

    static AnimationClip Respira(AnimationClip c, float len) => c
        .Scale(Pose, Ease.Smooth, (0f, Vector3.One), (len * 0.5f, new Vector3(1.02f, 0.975f, 1f)), (len, Vector3.One))
        .PositionY(Cabeca, Ease.Smooth, (0f, PosCabeca.Y), (len * 0.5f, PosCabeca.Y - 0.06f), (len, PosCabeca.Y));

    static Controllers Monta() => new()
    {
        corda = MontaCorda(),
        basquete = MontaBasquete(),
        bexiga = MontaBexiga(),
        donuts = MontaDonuts(),
        estiligue = MontaEstilingue(),
        tCorda = TrocaPrefab.Controller("trocaCorda"),
        tBasquete = TrocaPrefab.Controller("trocaBasquete"),
        tBexiga = TrocaPrefab.Controller("trocaBexiga", tamanho: 1.1f),
        tDonuts = TrocaPrefab.Controller("trocaDonuts", altura: 2.4f, tamanho: 1.2f),
        tEstiligue = TrocaPrefab.Controller("trocaEstiligue"),
    };

    static AnimatorController MontaCorda()
    {
        var idle = Respira(Clip("corda", 1.2f, Prop.Nenhum, loop: true), 1.2f)
            .RotationZ(BracoE, Ease.Smooth, (0f, -12f), (0.6f, -6f), (1.2f, -12f))
            .RotationZ(BracoD, Ease.Smooth, (0f, 12f), (0.6f, 6f), (1.2f, 12f));
        var pula = Clip("corda_pula", 0.6f, Prop.Nenhum)
            .PositionY(Pose, (0f, 0f), (0.06f, 0f), (0.12f, 0.6f), (0.3f, JUMP_ALTURA), (0.45f, 1.2f), (0.56f, 0f), (0.6f, 0f))
            .Scale(Pose, Ease.Smooth, (0f, new Vector3(1.08f, 0.88f, 1)), (0.12f, new Vector3(0.95f, 1.06f, 1)), (0.3f, Vector3.One),
                (0.56f, new Vector3(1.08f, 0.9f, 1)), (0.6f, Vector3.One))
            .RotationZ(PernaE, Ease.Smooth, (0f, 0f), (0.3f, -28f), (0.56f, 0f))
            .RotationZ(PernaD, Ease.Smooth, (0f, 0f), (0.3f, 28f), (0.56f, 0f))
            .RotationZ(BracoE, Ease.Smooth, (0f, -10f), (0.25f, -150f), (0.56f, -10f))
            .RotationZ(BracoD, Ease.Smooth, (0f, 10f), (0.25f, 150f), (0.56f, 10f));
        var abaixa = Clip("corda_abaixa", 0.6f, Prop.Nenhum)
            .Scale(Pose, Ease.Smooth, (0f, Vector3.One), (0.1f, new Vector3(1.15f, 0.5f, 1)), (0.48f, new Vector3(1.15f, 0.5f, 1)), (0.6f, Vector3.One))
            .RotationZ(BracoE, Ease.Smooth, (0f, -8f), (0.1f, -60f), (0.48f, -60f), (0.6f, -8f))
            .RotationZ(BracoD, Ease.Smooth, (0f, 8f), (0.1f, 60f), (0.48f, 60f), (0.6f, 8f));
        var danoCima = Clip("corda_dano_cima", 0.6f, Prop.Nenhum)
            .RotationZ(Pose, Ease.Smooth, (0f, 0f), (0.1f, 16f), (0.25f, -10f), (0.4f, 5f), (0.6f, 0f))
            .PositionX(Pose, Ease.Smooth, (0f, 0f), (0.1f, -0.35f), (0.6f, 0f))
            .Position(Cabeca, Ease.Out, (0f, PosCabeca + new Vector3(0, 0.35f, 0)), (0.3f, PosCabeca))
            .RotationZ(BracoE, Ease.Smooth, (0f, -8f), (0.1f, -110f), (0.6f, -8f))
            .RotationZ(BracoD, Ease.Smooth, (0f, 8f), (0.1f, 110f), (0.6f, 8f));
        var danoBaixo = Clip("corda_dano_baixo", 0.6f, Prop.Nenhum)
            .RotationZ(Pose, Ease.Smooth, (0f, 0f), (0.15f, -22f), (0.4f, 6f), (0.6f, 0f))
            .PositionY(Pose, Ease.Smooth, (0f, 0f), (0.15f, 0.4f), (0.35f, 0f))
            .RotationZ(PernaE, Ease.Smooth, (0f, 0f), (0.15f, 35f), (0.45f, 0f))
            .RotationZ(BracoE, Ease.Smooth, (0f, -8f), (0.15f, -70f), (0.6f, -8f))
            .RotationZ(BracoD, Ease.Smooth, (0f, 8f), (0.15f, 120f), (0.6f, 8f));
        return new AnimatorController("corda")
            .State("corda", idle, loop: true)
            .State("pula", pula).State("abaixa", abaixa).State("dano_cima", danoCima).State("dano_baixo", danoBaixo)
            .AnyState("gatilho_corda", "corda")
            .AnyState("gatilho_corda_pula", "pula")
            .AnyState("gatilho_corda_abaixa", "abaixa")
            .AnyState("gatilho_corda_dano_cima", "dano_cima")
            .AnyState("gatilho_corda_dano_baixo", "dano_baixo")
            .OnEnd("pula", "corda").OnEnd("abaixa", "corda").OnEnd("dano_cima", "corda").OnEnd("dano_baixo", "corda");
    }

    static AnimatorController MontaBasquete()
    {
        const float Segura = 105f;
        var idle = Respira(Clip("basquete", 1.2f, Prop.Bola, loop: true), 1.2f)
            .RotationZ(BracoD, Ease.Smooth, (0f, Segura), (0.6f, Segura - 6f), (1.2f, Segura))
            .RotationZ(BracoE, (0f, 25f));
        var arremesso = Clip("basquete_arremesso", 0.5f, Prop.Bola)
            .RotationZ(BracoD, Ease.Smooth, (0f, Segura), (0.14f, 70f), (0.28f, 170f), (0.5f, 150f))
            .RotationZ(BracoE, Ease.Smooth, (0f, 25f), (0.28f, 60f), (0.5f, 10f))
            .PositionY(Pose, Ease.Smooth, (0f, 0f), (0.14f, -0.1f), (0.3f, 0.35f), (0.5f, 0f))
            .Scale(Pose, Ease.Smooth, (0f, Vector3.One), (0.14f, new Vector3(1.06f, 0.92f, 1)), (0.3f, Vector3.One))
            .Active(Bola, (0f, true), (0.28f, false))
            .Event(0.28f, "ExecutaEventoAnimacao");
        var semBola = Respira(Clip("basquete_sem_bola", 1.2f, Prop.Nenhum, loop: true), 1.2f)
            .RotationZ(BracoD, Ease.Smooth, (0f, 140f), (0.4f, 30f), (1.2f, 20f));
        var recarga = Clip("basquete_recarga", 0.4f, Prop.Bola)
            .RotationZ(BracoD, Ease.Out, (0f, 20f), (0.15f, 0f), (0.4f, Segura))
            .Active(Bola, (0f, false), (0.15f, true))
            .Scale(Bola, Ease.Out, (0.15f, 0.2f), (0.3f, 0.8f));
        return new AnimatorController("basquete")
            .State("basquete", idle, loop: true)
            .State("arremesso", arremesso).State("sem_bola", semBola, loop: true).State("recarga", recarga)
            .AnyState("gatilho_basquete_arremesso", "arremesso")
            .AnyState("gatilho_basquete_recarga", "recarga")
            .OnEnd("arremesso", "sem_bola").OnEnd("recarga", "basquete");
    }

    static AnimatorController MontaBexiga()
    {
        var idle = Respira(Clip("bexiga", 1.0f, Prop.Escudo, loop: true), 1.0f)
            .RotationZ(BracoD, (0f, 25f));
        AnimationClip Defesa(string nome, float lado)
        {
            var alvo = new Vector3(1.45f * lado, 2.6f, 0);
            return Clip(nome, 0.5f, Prop.Escudo)
                .Position(Escudo, Ease.Out, (0f, PosEscudo), (0.1f, alvo), (0.42f, alvo), (0.5f, PosEscudo))
                .Scale(Escudo, Ease.Out, (0f, 0.55f), (0.1f, 1.15f), (0.42f, 1.15f), (0.5f, 0.55f))
                .RotationZ(lado < 0 ? BracoE : BracoD, Ease.Out, (0f, 8f * lado), (0.1f, 95f * lado), (0.42f, 95f * lado), (0.5f, 8f * lado))
                .PositionX(Pose, Ease.Out, (0f, 0f), (0.1f, 0.12f * lado), (0.42f, 0.12f * lado), (0.5f, 0f))
                .Event(0.5f, "ExecutaEventoAnimacao");
        }
        AnimationClip Dano(string nome, float empurra)
        {
            return Clip(nome, 0.5f, Prop.Escudo)
                .RotationZ(Pose, Ease.Smooth, (0f, 0f), (0.08f, -18f * empurra), (0.25f, 8f * empurra), (0.5f, 0f))
                .PositionX(Pose, Ease.Smooth, (0f, 0f), (0.08f, 0.4f * empurra), (0.5f, 0f))
                .Position(Cabeca, Ease.Out, (0f, PosCabeca + new Vector3(0.15f * empurra, 0.25f, 0)), (0.3f, PosCabeca))
                .RotationZ(BracoE, Ease.Smooth, (0f, -8f), (0.08f, -100f), (0.5f, -8f))
                .RotationZ(BracoD, Ease.Smooth, (0f, 8f), (0.08f, 100f), (0.5f, 8f));
        }
        return new AnimatorController("bexiga")
            .State("bexiga", idle, loop: true)
            .State("defesa_e", Defesa("bexiga_defesa_e", -1f)).State("defesa_d", Defesa("bexiga_defesa_d", 1f))
            // A balloon from the left pushes the body to the right, and the other way round.
            .State("dano_e", Dano("bexiga_dano_e", 1f)).State("dano_d", Dano("bexiga_dano_d", -1f))
            .AnyState("gatilho_bexiga", "bexiga")
            .AnyState("gatilho_bexiga_defesa_e", "defesa_e")
            .AnyState("gatilho_bexiga_defesa_d", "defesa_d")
            .AnyState("gatilho_bexiga_dano_e", "dano_e")
            .AnyState("gatilho_bexiga_dano_d", "dano_d")
            .OnEnd("defesa_e", "bexiga").OnEnd("defesa_d", "bexiga").OnEnd("dano_e", "bexiga").OnEnd("dano_d", "bexiga");
    }

    static AnimatorController MontaDonuts()
    {
        var c = new AnimatorController("donuts");
        int n = FAIXAS_DONUTS.Length;
        AnimationClip Pilota(AnimationClip clip) => clip
            .RotationZ(BracoE, (0f, 60f))
            .RotationZ(BracoD, (0f, 70f));
        // The hold states come first so lane 1, where every race starts, can be the default.
        for (int i = 0; i < n; i++)
        {
            float y = FAIXAS_DONUTS[i];
            var hold = Pilota(Clip("donuts_faixa_" + i, 0.8f, Prop.Nave, loop: true))
                .Position(Pose, Ease.Smooth, (0f, new Vector3(0, y, 0)), (0.4f, new Vector3(0, y + 0.08f, 0)), (0.8f, new Vector3(0, y, 0)));
            c.State("faixa_" + i, hold, loop: true);
        }
        c.Default("faixa_1");
        for (int de = 0; de < n; de++)
            for (int para = 0; para < n; para++)
            {
                if (de == para) continue;
                float y0 = FAIXAS_DONUTS[de], y1 = FAIXAS_DONUTS[para];
                float incl = y1 > y0 ? 12f : -12f;
                var vai = Pilota(Clip($"donuts_{de}_{para}", 0.25f, Prop.Nave))
                    .Position(Pose, Ease.Smooth, (0f, new Vector3(0, y0, 0)), (0.25f, new Vector3(0, y1, 0)))
                    .RotationZ(Pose, Ease.Smooth, (0f, 0f), (0.12f, incl), (0.25f, 0f));
                c.State($"vai_{de}_{para}", vai).OnEnd($"vai_{de}_{para}", "faixa_" + para);
            }
        for (int para = 0; para < n; para++)
        {
            string g = "gatilho_nave_" + para;
            for (int de = 0; de < n; de++)
            {
                // The lane the ship is already in takes its own trigger too, so a repeated one never lingers.
                c.OnTrigger(g, "faixa_" + de, de == para ? "faixa_" + para : $"vai_{de}_{para}");
                for (int k = 0; k < n; k++)
                    if (k != de) c.OnTrigger(g, $"vai_{k}_{de}", de == para ? "faixa_" + para : $"vai_{de}_{para}");
            }
        }
        return c;
    }

    static AnimatorController MontaEstilingue()
    {
        var idle = Respira(Clip("estilingue", 1.2f, Prop.Nenhum, loop: true), 1.2f)
            .RotationZ(BracoD, (0f, 60f))
            .RotationZ(BracoE, (0f, 30f));
        var atira = Clip("estilingue_arremesso", 0.6f, Prop.Nenhum, loop: true)
            .RotationZ(BracoD, (0f, 90f))
            .RotationZ(BracoE, Ease.In, (0f, 80f), (0.42f, 20f), (0.45f, 95f), (0.6f, 80f))
            .RotationZ(Pose, Ease.Smooth, (0f, 0f), (0.42f, -4f), (0.45f, 3f), (0.6f, 0f))
            .Event(0.45f, "ExecutaEventoAnimacao");
        return new AnimatorController("estiligue")
            .State("estilingue", idle, loop: true)
            .State("arremesso", atira, loop: true)
            .AnyState("gatilho_estilingue_arremesso", "arremesso")
            .AnyState("gatilho_estilingue_idle", "estilingue");
    }
}
