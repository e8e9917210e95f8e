namespace Vortelim.Game;

/// <summary>
/// Pieces the menu screens share: round icon buttons that squash and spring back when pressed, the sub-scenes every
/// screen carries, the team colours and the layout scale of the world screens.
/// </summary>
public static class KitMenus
{
    /// <summary>The menu screens' world is laid out to fit a camera that shows at least 10.8 world units of height
    /// and 19.2 of width (the screen cameras frame 11.2 or more, like the scenery behind them).</summary>
    public const float MeiaAltura = 5.4f;

    /// <summary>The world camera of a menu screen: over the scenery's camera and framed like it (see the scenery scene).</summary>
    public static Camera Camera(Transform parent = null) => CameraMinigame.Build(parent);

    public static readonly Color Azul = Util.HexToColor(TimeJogadores.CorAzul);
    public static readonly Color Vermelho = Util.HexToColor(TimeJogadores.CorVermelho);
    public static readonly Color Tinta = Util.HexToColor("2B2B3A");

    /// <summary>The scenery and the menu strip, under every screen.</summary>
    public static List<string> SubCenas() => new() { Cenas.Cenario, Cenas.BotoesMenu };

    public static TelaComposer Composer(GameObject on)
    {
        var c = on.AddComponent<TelaComposer>();
        c.scenesLoad = SubCenas();
        return c;
    }

    /// <summary>A round icon button of <paramref name="size"/> canvas units: it catches the pointer, plays the
    /// "boing" and squashes and springs back (the state every menu button plays when pressed).</summary>
    public static GameObject Botao(string name, Transform parent, string picture, Vector2 anchor, Vector2 pos, float size = 120f)
    {
        var img = Kit.Imagem(name, parent, picture, anchor, pos, new Vector2(size, size), raycast: true);
        var go = img.gameObject;
        Kit.Som(go, "btn_boing", 0.8f);
        var anim = go.AddComponent<Animator>();
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.runtimeAnimatorController = ControladorClique();
        return go;
    }

    /// <summary>Squash, overshoot, settle: the press clip is the controller's first, so the button's action waits
    /// for exactly its length.</summary>
    public static AnimatorController ControladorClique()
    {
        var clique = new AnimationClip(ClickBounce.EstadoClique, 0.3f)
            .Scale("", Ease.Linear, (0f, 1f), (0.07f, 0.82f), (0.18f, 1.14f), (0.3f, 1f));
        return new AnimatorController("botao")
            .State(ClickBounce.EstadoClique, clique)
            .State("Parado", null)
            .Default("Parado")
            .OnEnd(ClickBounce.EstadoClique, "Parado");
    }

    /// <summary>A gentle endless breathing, for decoration that should look alive.</summary>
    public static Animator Respira(GameObject go, float periodo, float amplitude = 0.05f)
    {
        var clip = new AnimationClip("respira", periodo, true)
            .Scale("", Ease.Linear, (0f, 1f), (periodo * 0.5f, 1f + amplitude), (periodo, 1f));
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = new AnimatorController("respira").State("respira", clip, true).Default("respira");
        return anim;
    }

    /// <summary>A popup's panel eases in instead of popping up; on unscaled time it does so also while the game's time
    /// is stopped (a question that stops it).</summary>
    public static Animator Entrada(GameObject go, AnimatorUpdateMode modo)
    {
        var clip = new AnimationClip("entra", 0.3f).Scale("", Ease.Out, (0f, 0.6f), (0.2f, 1.04f), (0.3f, 1f));
        var anim = go.AddComponent<Animator>();
        anim.updateMode = modo;
        anim.runtimeAnimatorController = new AnimatorController("entra").State("Entra", clip, loop: false).Default("Entra");
        return anim;
    }

    /// <summary>A panel that darkens the screen behind it and catches every press meant for what is under it.</summary>
    public static Image Veu(Transform parent, float alpha = 0.55f)
    {
        var rt = Kit.Cheio("Veu", parent);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = new Color(0.08f, 0.06f, 0.16f, alpha);
        img.raycastTarget = true;
        return img;
    }

    /// <summary>Picture name of a character's head or portrait ("cabeca_lorao", "p_lorao").</summary>
    public static string Nome(Enuns.Personagem p) => p.ToString().ToLowerInvariant();
}
