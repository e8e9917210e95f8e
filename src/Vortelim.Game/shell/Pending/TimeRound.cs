namespace Vortelim.Game;

// The turn timer: its public face, so that the teams and the minigames compile against it. The match engineer
// replaces this file with the real component.
public partial class TimeRound : Behaviour
{
    public interface ITimeRoundListener { void TimeFinish(); }

    public bool ActiveLoop { get; set; }
    public void SetListener(ITimeRoundListener listener, float timeRound) { }
    public void ResetTime() { }
    public void AtivaLoop() => ActiveLoop = true;
    public void PauseTime() => ActiveLoop = false;
    public void Continue() => ActiveLoop = true;
    public void SetCorTimer(Color cor) { }
}
