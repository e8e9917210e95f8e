namespace Vortelim.Game;

// The contract of every minigame controller: its public face, so that the minigames compile. The match engineer
// replaces this file with the real base (hand-over on creation, listener and set-up on the first frame).
public abstract partial class AbstractMinigameBase : Behaviour, PersonagemAnimado.IAnimatorEvent, TimeRound.ITimeRoundListener
{
    public abstract void EventoAnimacao();
    public abstract void TimeFinish();
    public abstract void StartGame();
    public abstract void LateStartGame();
    public abstract void ConfigInitMinigame();
    public abstract void EventPause();
    public abstract void EventContinue();
}
