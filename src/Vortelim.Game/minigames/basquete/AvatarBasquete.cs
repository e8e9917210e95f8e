using static Vortelim.Game.AvatarPrefab;

namespace Vortelim.Game;

/// <summary>
/// The avatar in BASKELUA: idle "basquete" holding the ball; "gatilho_basquete_arremesso" throw (0.5 s,
/// ExecutaEventoAnimacao at 0.28 s, the release: the ball leaves the hand) then "sem_bola"; "gatilho_basquete_recarga"
/// reload (0.4 s) back to "basquete".
/// </summary>
public static class AvatarBasquete
{
    public static AnimatorController Monta()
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
            .Active(AvatarPrefab.Bola, (0f, true), (0.28f, false))
            .Event(0.28f, "ExecutaEventoAnimacao");
        var semBola = Respira(Clip("basquete_sem_bola", 1.2f, Prop.Nenhum, loop: true), 1.2f)
            .RotationZ(BracoD, Ease.Smooth, (0f, 140f), (0.4f, 30f), (1.2f, 20f));
        var recarga = Clip("basquete_recarga", 0.4f, Prop.Bola)
            .RotationZ(BracoD, Ease.Out, (0f, 20f), (0.15f, 0f), (0.4f, Segura))
            .Active(AvatarPrefab.Bola, (0f, false), (0.15f, true))
            .Scale(AvatarPrefab.Bola, Ease.Out, (0.15f, 0.2f), (0.3f, 0.8f));
        return new AnimatorController("basquete")
            .State("basquete", idle, loop: true)
            .State("arremesso", arremesso).State("sem_bola", semBola, loop: true).State("recarga", recarga)
            .AnyState("gatilho_basquete_arremesso", "arremesso")
            .AnyState("gatilho_basquete_recarga", "recarga")
            .OnEnd("arremesso", "sem_bola").OnEnd("recarga", "basquete");
    }
}
