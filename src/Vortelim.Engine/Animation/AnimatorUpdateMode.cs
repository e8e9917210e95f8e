namespace Vortelim.Engine;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: stands still at time scale 0.</summary>
    Normal,
    /// <summary>Real time: keeps moving while the game is paused (pause menus, loading spinners).</summary>
    UnscaledTime,
}
