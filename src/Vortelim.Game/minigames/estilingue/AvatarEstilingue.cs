using static Vortelim.Game.AvatarPrefab;

namespace Vortelim.Game;

/// <summary>
/// The avatar in CAÇA ROBÔ: idle "estilingue" ("gatilho_estilingue_idle"); "gatilho_estilingue_arremesso" shooting
/// loop (0.6 s a cycle, ExecutaEventoAnimacao once per cycle at 0.45 s, the release).
/// </summary>
public static class AvatarEstilingue
{
    public static AnimatorController Monta()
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
