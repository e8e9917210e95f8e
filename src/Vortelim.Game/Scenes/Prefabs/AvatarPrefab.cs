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
 *             BracoD/BolaMao        the basketball held in the hand, CircleCollider2D trigger + ArrastoBola: presses
 *                                   and drags on it go to the minigame's ball (basketball only)
 *           Cabeca                  head container: the current player's head copy goes here
 *           escudo                  "escudo" picture, CircleCollider2D + kinematic Rigidbody2D (balloon duel only)
 *         Nave                      "nave" picture, NaveMovimento, kinematic Rigidbody2D, colliders over the ship, the
 *                                   pilot's body and head, AudioSource "donut_chomp" (donut race only)
 *         Puff                      clouds of the substitution
 *
 * Each minigame's clips live in its own folder (Avatar<Minigame>.Monta, listed by its descriptor), built from
 * the neutral pose below; every trigger of a minigame controller is taken from any state. Each minigame's
 * substitution controller is a TrocaPrefab.Controller:
 *   "gatilho_troca": ExecutaAudio at the start, FinishAnimacao at the end of "troca", then "aparece", then "idle".
 * Heights are avatar-local (before the root's scale); the root's feet are at its origin.
 */
public static class AvatarPrefab
{
    /// <summary>Heights of the laser's low and high sweeps: standing, the body collider spans both; the rope jump's
    /// jump clears the low one, its duck passes under the high one.</summary>
    public const float ALTURA_FEIXE_BAIXO = 0.9f;
    public const float ALTURA_FEIXE_ALTO = 3.6f;
    /// <summary>Where the ship's centre sits above the feet in its start lane.</summary>
    public const float NAVE_ALTURA = 1.35f;
    public const float ESCALA_PADRAO = 0.6f;

    // Layout of the body (units of 100 picture pixels).
    static readonly Vector3 PosPernaE = new(-0.27f, 1.35f, 0), PosPernaD = new(0.27f, 1.35f, 0);
    static readonly Vector3 PosTronco = new(0, 2.2f, 0);
    static readonly Vector3 PosBracoE = new(-0.58f, 2.9f, 0), PosBracoD = new(0.58f, 2.9f, 0);
    public static readonly Vector3 PosCabeca = new(0, 4.1f, 0);
    public static readonly Vector3 PosEscudo = new(0.95f, 1.3f, 0);
    public const float RepousoBraco = 8f;

    // Paths from the avatar's root, for the minigames' clips.
    public const string Pose = "Troca/Pose";
    public const string Corpo = Pose + "/Corpo";
    public const string BracoE = Corpo + "/BracoE", BracoD = Corpo + "/BracoD";
    public const string PernaE = Corpo + "/PernaE", PernaD = Corpo + "/PernaD";
    public const string Escudo = Corpo + "/escudo", Nave = Pose + "/Nave", Bola = BracoD + "/BolaMao", Cabeca = Corpo + "/Cabeca";

    // Every minigame's pair of controllers, built on the first avatar and shared by the later ones.
    static Dictionary<Enuns.MiniGame, Controllers> cache;

    sealed class Controllers
    {
        public AnimatorController animacao, troca;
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
        // A child presses the ball where it is drawn: a press on the hand's ball goes to the ball that flies. A
        // trigger, so the flying ball never bounces off it.
        var pega = bola.gameObject.AddComponent<CircleCollider2D>();
        pega.radius = 0.5f;
        pega.isTrigger = true;
        bola.gameObject.AddComponent<ArrastoBola>();
        bola.gameObject.SetActive(false);
        var cabeca = Kit.Obj("Cabeca", corpo.transform, PosCabeca);

        var escudo = Kit.Figura("escudo", corpo.transform, "escudo", PosEscudo, 0.55f, 16);
        escudo.gameObject.AddComponent<CircleCollider2D>().radius = 0.6f;
        Cinematico(escudo.gameObject);
        escudo.gameObject.SetActive(false);

        var nave = Kit.Figura("Nave", pose.transform, "nave", new Vector3(-0.1f, NAVE_ALTURA, 0), 1.25f, 17);
        nave.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(2.2f, 1.1f);
        // A donut is caught by what the child sees: the ship, and the pilot riding it (in the ship's own units,
        // 1.25 avatar units each from (-0.1, 1.35)): the body with the arms held forward, and the head.
        var corpoPiloto = nave.gameObject.AddComponent<BoxCollider2D>();
        corpoPiloto.offset = new Vector2(0.5f, 0.67f);
        corpoPiloto.size = new Vector2(2.05f, 1.6f);
        var cabecaPiloto = nave.gameObject.AddComponent<CircleCollider2D>();
        cabecaPiloto.offset = new Vector2(0.08f, 2.2f);
        cabecaPiloto.radius = 0.9f;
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
        foreach (var (minigame, par) in c) pa.SetControllers(minigame, par.animacao, par.troca);
        // Until a match picks the drawn minigame's clips, the avatar wears the first minigame's.
        var primeiro = c[CatalogoMinigames.Todos[0].MiniGame];
        animMini.runtimeAnimatorController = primeiro.animacao;
        pa.animatorTroca.runtimeAnimatorController = primeiro.troca;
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

    /// <summary>The one prop a minigame shows on the body: the shield, the ship or the ball in the hand.</summary>
    public enum Prop { Nenhum, Escudo, Nave, Bola }

    /// <summary>The neutral pose every clip starts from, with only the minigame's own prop shown: switching
    /// minigame never leaves a shield, a ship or a ball behind.</summary>
    public static AnimationClip Clip(string nome, float len, Prop prop, bool loop = false)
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

    /// <summary>A gentle breath over an idle clip of length <paramref name="len"/>: the body swells, the head bobs.</summary>
    public static AnimationClip Respira(AnimationClip c, float len) => c
        .Scale(Pose, Ease.Smooth, (0f, Vector3.One), (len * 0.5f, new Vector3(1.02f, 0.975f, 1f)), (len, Vector3.One))
        .PositionY(Cabeca, Ease.Smooth, (0f, PosCabeca.Y), (len * 0.5f, PosCabeca.Y - 0.06f), (len, PosCabeca.Y));

    static Dictionary<Enuns.MiniGame, Controllers> Monta()
    {
        var d = new Dictionary<Enuns.MiniGame, Controllers>();
        foreach (var m in CatalogoMinigames.Todos) d[m.MiniGame] = new Controllers { animacao = m.MontaAnimacao(), troca = m.MontaTroca() };
        return d;
    }
}
