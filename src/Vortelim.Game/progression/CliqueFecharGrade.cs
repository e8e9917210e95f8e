namespace Vortelim.Game;

/// <summary>The close button of the gift grid: when its bounce ends the grid goes away.</summary>
public class CliqueFecharGrade : SomClique
{
    public override void ActionFinishClique()
    {
        GradeDePresentes.FindMe()?.FechaGrade();
        isBloqueado = false;
    }
}
