namespace Vortelim.Game;

/// <summary>An arrow button of the comic strip: a press moves the strip's camera <see cref="direcao"/> panels.</summary>
public partial class CliqueDirecaoCamera : SomClique
{
    public int direcao;

    public override void EventoClique()
    {
        base.EventoClique();
        MoveCameraCinematica.FindMe()?.MoveCamera(direcao);
    }

    public override void ActionFinishClique()
    {
        base.ActionFinishClique();
        isBloqueado = false;
    }
}
