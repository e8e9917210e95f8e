namespace Vortelim.Game;

/// <summary>The close button of the gift grid: the grid goes away in the frame of the press (a bounce on a button that
/// vanishes would only keep the grid, and the click lock, a second longer).</summary>
public class CliqueFecharGrade : SomClique
{
    public override void Init()
    {
        base.Init();
        AnimaAcao = false;
    }

    public override void ActionFinishClique()
    {
        GradeDePresentes.FindMe()?.FechaGrade();
        isBloqueado = false;
    }
}
