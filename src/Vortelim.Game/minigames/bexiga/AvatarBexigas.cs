using static Vortelim.Game.AvatarPrefab;

namespace Vortelim.Game;

/// <summary>
/// The avatar in KUNG XIGA: idle "bexiga" (trigger "gatilho_bexiga"); "gatilho_bexiga_defesa_e" /
/// "gatilho_bexiga_defesa_d" shield left / right (0.5 s, ExecutaEventoAnimacao at the end); "gatilho_bexiga_dano_e" /
/// "gatilho_bexiga_dano_d" hits (0.5 s). All return to "bexiga".
/// </summary>
public static class AvatarBexigas
{
    public static AnimatorController Monta()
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
}
