namespace Vortelim.Game;

/// <summary>Freezes game time and the shared sounds while <see cref="IsPaused"/> is set (a change acts on the next frame).</summary>
public class PauseGame : Behaviour
{
    public bool isPaused;
    bool lastCondition;

    public bool IsPaused { get => isPaused; set => isPaused = value; }

    public override void Update()
    {
        if (isPaused == lastCondition) return;
        Time.timeScale = isPaused ? 0f : 1f;
        GetComponent<PauseAudios>()?.PauseOrStartAll(isPaused);
        lastCondition = isPaused;
    }
}
