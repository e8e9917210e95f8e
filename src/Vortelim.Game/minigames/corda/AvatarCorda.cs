using static Vortelim.Game.AvatarPrefab;

namespace Vortelim.Game;

/// <summary>
/// The avatar in PULA LASER: idle "corda"; "gatilho_corda" idle; "gatilho_corda_pula" jump (0.6 s, the body and its
/// collider rise <see cref="JUMP_ALTURA"/>, clear of a low sweep at <see cref="AvatarPrefab.ALTURA_FEIXE_BAIXO"/>);
/// "gatilho_corda_abaixa" duck (0.6 s, squashed under a high sweep at <see cref="AvatarPrefab.ALTURA_FEIXE_ALTO"/>);
/// "gatilho_corda_dano_cima" / "gatilho_corda_dano_baixo" hits (0.6 s). All return to "corda".
/// </summary>
public static class AvatarCorda
{
    public const float JUMP_ALTURA = 2.0f;

    public static AnimatorController Monta()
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
}
