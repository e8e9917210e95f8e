using Vortelim.Game.Content;

namespace Vortelim.Game;

/// <summary>
/// The substitution stage: an object with the <see cref="TrocaJogador"/> relay, its swoosh and the substitution
/// animator, whose clips move the body ("Pose/Corpo") and the puff ("Pose/Puff") by path from here. The avatar builds
/// its body under it (<see cref="AvatarPrefab.Build"/> calls this; do not build a second one for the avatar).
/// </summary>
public static class TrocaPrefab
{
    public const string Gatilho = "gatilho_troca";

    public static TrocaJogador Build(Transform parent)
    {
        var go = Kit.Obj("Troca", parent, Vector3.Zero);
        Kit.Som(go, "troca_swoosh");
        go.AddComponent<Animator>();
        return go.AddComponent<TrocaJogador>();
    }

    /// <summary>One substitution controller: "idle", then on "gatilho_troca" the body squashes while spinning into a
    /// puff of clouds ("troca": swoosh at its start, <c>FinishAnimacao</c> at its end, when the puff hides the body, so
    /// the new head appears unseen), then "aparece" unfolds the new player and the puff fades.
    /// <paramref name="altura"/> is where the puff sits on the body, <paramref name="tamanho"/> how big it grows.</summary>
    public static AnimatorController Controller(string nome, float altura = 2.6f, float tamanho = 1f, float duracao = 0.35f)
    {
        var repouso = new AnimationClip(nome + "_idle", 0.1f)
            .Scale("Pose/Corpo", (0f, Vector3.One))
            .RotationZ("Pose/Corpo", (0f, 0f))
            .Scale("Pose/Puff", (0f, 0f))
            .Active("Pose/Puff", (0f, false));
        float d = duracao;
        var some = new AnimationClip(nome + "_troca", d)
            .Scale("Pose/Corpo", Ease.In, (0f, Vector3.One), (d * 0.5f, new Vector3(0.8f, 1.1f, 1f)), (d, new Vector3(0.02f, 0.9f, 1f)))
            .RotationZ("Pose/Corpo", Ease.Smooth, (0f, 0f), (d, 12f))
            .Active("Pose/Puff", (0f, true))
            .Position("Pose/Puff", (0f, new Vector3(0, altura, 0)))
            .Scale("Pose/Puff", Ease.Out, (0f, 0.1f * tamanho), (d, 1.15f * tamanho))
            .RotationZ("Pose/Puff", (0f, -20f), (d, 15f))
            .Event(0f, "ExecutaAudio")
            .Event(d, "FinishAnimacao");
        float a = d * 1.2f;
        var aparece = new AnimationClip(nome + "_aparece", a)
            .Scale("Pose/Corpo", Ease.Out, (0f, new Vector3(0.02f, 0.9f, 1f)), (a * 0.6f, new Vector3(1.12f, 0.95f, 1f)), (a, Vector3.One))
            .RotationZ("Pose/Corpo", Ease.Smooth, (0f, -12f), (a, 0f))
            .Active("Pose/Puff", (0f, true), (a, false))
            .Scale("Pose/Puff", Ease.In, (0f, 1.15f * tamanho), (a, 0.2f * tamanho))
            .RotationZ("Pose/Puff", (0f, 15f), (a, 40f));
        return new AnimatorController(nome)
            .State("idle", repouso, loop: true)
            .State("troca", some)
            .State("aparece", aparece)
            .AnyState(Gatilho, "troca")
            .OnEnd("troca", "aparece")
            .OnEnd("aparece", "idle");
    }
}
