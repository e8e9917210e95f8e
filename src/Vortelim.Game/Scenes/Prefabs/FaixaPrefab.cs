namespace Vortelim.Game;

/// <summary>
/// The team-swap banner, for the minigame screen's canvas: a dim veil, the ribbon "faixa" tinted in the team colour
/// ("Faixa/Fita"), the team's name on it ("Faixa/Fita/Nome") and, for the computer's turns, its robot
/// ("Faixa/Fita/Robo"). Each showing plays "banner_sting" and the 2.2 s
/// entrance (swoop in, a little bounce, hold, swoop out) whose closing event calls <see cref="TrocaTimes.FinishTroca"/>,
/// long enough for the minigame's own scene to load behind it. Built hidden; the match flow shows it.
/// </summary>
public static class FaixaPrefab
{
    public const float Duracao = 2.2f;
    static AnimatorController entrada;

    public static TrocaTimes Build(Transform canvas)
    {
        var raiz = Kit.Cheio("Faixa", canvas);
        var veu = Kit.Imagem("Veu", raiz, null, Kit.Centro, Vector2.Zero, new Vector2(4000, 4000), new Color(0.09f, 0.05f, 0.2f, 0.35f), raycast: true);
        var fita = Kit.Imagem("Fita", raiz, "faixa", Kit.Centro, Vector2.Zero, new Vector2(1180, 295));
        var nome = Kit.Texto("Nome", fita.transform, "", 104, Kit.Centro, new Vector2(0, 8), new Vector2(800, 160), Color.white);
        // The computer's robot rides on the ribbon's left end for the computer's turns.
        var robo = Kit.Imagem("Robo", fita.transform, "controle_robo", Kit.Centro, new Vector2(-470, 30), new Vector2(230, 230));
        robo.transform.localEulerAngles = new Vector3(0, 0, 8f);
        robo.gameObject.SetActive(false);
        var sombra = Kit.Texto("Sombra", fita.transform, "", 104, Kit.Centro, new Vector2(5, 2), new Vector2(800, 160), new Color(0.17f, 0.17f, 0.23f, 0.55f));
        sombra.transform.SetSiblingIndex(0);
        Kit.Som(raiz.gameObject, "banner_sting");
        var anim = raiz.gameObject.AddComponent<Animator>();
        anim.runtimeAnimatorController = entrada ??= Controller();
        var tt = raiz.gameObject.AddComponent<TrocaTimes>();
        tt.fundo = fita;
        tt.txtNomeTime = nome;
        tt.robo = robo.gameObject;
        raiz.gameObject.AddComponent<SombraNome>().Liga(nome, sombra);
        return tt;
    }

    static AnimatorController Controller()
    {
        float d = Duracao;
        var clip = new AnimationClip("faixa_entrada", d)
            .PositionX("Fita", Ease.Smooth, (0f, -2200f), (0.35f, 40f), (0.5f, 0f), (d - 0.45f, 0f), (d, 2300f))
            .RotationZ("Fita", Ease.Smooth, (0f, -8f), (0.35f, 3f), (0.6f, 0f), (d - 0.45f, 0f), (d, 6f))
            .Scale("Fita", Ease.Smooth, (0f, 0.8f), (0.45f, 1.08f), (0.7f, 1f), (d - 0.6f, 1f), (d - 0.45f, 1.05f), (d, 0.9f))
            .Alpha("Veu", (0f, 0f), (0.3f, 0.35f), (d - 0.3f, 0.35f), (d, 0f))
            .Event(d, "FinishTroca");
        return new AnimatorController("faixa").State("entrada", clip);
    }
}
