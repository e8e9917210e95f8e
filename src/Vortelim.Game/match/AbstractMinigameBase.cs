namespace Vortelim.Game;

/// <summary>
/// The contract of every minigame controller with the match flow. The controller hands itself to the match when it
/// is created; on its first frame it takes the avatar's animation events and sets itself up
/// (<see cref="ConfigInitMinigame"/>, where it registers its turn length with the clock).
/// </summary>
public abstract class AbstractMinigameBase : Behaviour, PersonagemAnimado.IAnimatorEvent, TimeRound.ITimeRoundListener
{
    /// <summary>The avatar's animation reached its moment (a throw leaves the hand, say).</summary>
    public abstract void EventoAnimacao();

    /// <summary>The turn's time is up: stop, and once settled end the turn with
    /// <see cref="MiniGameManager.MiniGameFinish"/>.</summary>
    public abstract void TimeFinish();

    /// <summary>The banner has gone and the start overlay shows: reset for the new turn and wait.</summary>
    public abstract void StartGame();

    /// <summary>The player's first tap or arrow key of the turn: play begins.</summary>
    public abstract void LateStartGame();

    /// <summary>Once, on the first frame: register with the clock (<see cref="TimeRound.SetListener"/>) and set up
    /// the scenery.</summary>
    public abstract void ConfigInitMinigame();

    /// <summary>The give-up question opened: freeze.</summary>
    public abstract void EventPause();

    /// <summary>The player chose to go on: resume.</summary>
    public abstract void EventContinue();

    public override void Awake() => Instancias.MiniGameManager.minigameBase = this;

    public override void Start()
    {
        Instancias.PersonagemAnimado.IAnimatorListener = this;
        ConfigInitMinigame();
    }
}
