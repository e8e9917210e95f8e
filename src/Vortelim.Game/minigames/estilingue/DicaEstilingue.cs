namespace Vortelim.Game;

/// <summary>
/// CAÇA ROBÔ's gesture: press beside the slingshot and, still pressing, drag up round it to aim, then let go. It
/// stays away while the child holds a press (the slingshot is shooting).
/// </summary>
public class DicaEstilingue : GestoMinigame
{
    public BallSpawner spawner;

    public override bool Agindo => spawner != null && spawner.IsAnimando;
}
