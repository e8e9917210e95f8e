namespace Vortelim.Game;

/// <summary>
/// Minimal stand-ins for the avatar, the bench, the team-swap banner and the substitution relay, so the minigame
/// screen runs until the team's own scene pieces replace them. Deleted when those land.
/// </summary>
internal static class MinigameProvisorio
{
    public const float DuracaoFaixa = 1.6f;

    public static PersonagemAnimado Avatar(Transform parent)
    {
        var go = Kit.Obj("Avatar", parent);
        var corpo = Kit.Figura("Corpo", go.transform, "corpo_tronco", Vector3.Zero, 0.01f);
        corpo.gameObject.tag = PersonagemAnimado.TagColorido;
        var cabecas = Kit.Obj("Cabeca", go.transform, new Vector3(0, 1.6f, 0));
        var p = go.AddComponent<PersonagemAnimado>();
        p.cabecaContainer = cabecas.transform;
        p.animatorMiniGame = go.AddComponent<Animator>();
        p.animatorTroca = Kit.Obj("Troca", go.transform).AddComponent<Animator>();
        return p;
    }

    public static BancoManager Banco(Transform canvas)
    {
        var rt = Kit.Ui("Banco", canvas, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(800, 260));
        return rt.gameObject.AddComponent<BancoManager>();
    }

    public static TrocaTimes Faixa(Transform canvas)
    {
        var rt = Kit.Ui("Faixa", canvas, Kit.Centro, Vector2.Zero, new Vector2(1024, 256));
        var fundo = rt.gameObject.AddComponent<Image>();
        fundo.sprite = Sprite.Load("faixa");
        fundo.raycastTarget = false;
        var nome = Kit.Texto("Nome", rt, "", 110, Kit.Centro, new Vector2(0, 10), new Vector2(700, 140));
        var faixa = rt.gameObject.AddComponent<TrocaTimes>();
        faixa.fundo = fundo;
        faixa.txtNomeTime = nome;
        var clip = new AnimationClip("faixa_entra", DuracaoFaixa)
            .Scale("", Ease.Out, (0f, 0.2f), (0.35f, 1f), (1.3f, 1f), (DuracaoFaixa, 0.9f))
            .Event(DuracaoFaixa, nameof(TrocaTimes.FinishTroca));
        rt.gameObject.AddComponent<Animator>().runtimeAnimatorController =
            new AnimatorController("faixa").State("Entra", clip, loop: false).Default("Entra");
        return faixa;
    }

    public static TrocaJogador Troca(Transform parent) => Kit.Obj("TrocaJogador", parent).AddComponent<TrocaJogador>();
}
