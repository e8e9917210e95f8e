namespace Vortelim.Game;

/// <summary>One slice of the roulette: its minigame, and the wheel angles that centre it under the pointer.</summary>
public class MinigameRoleta : Behaviour
{
    public Enuns.MiniGame minigame;
    public Transform anchor;

    public Enuns.MiniGame Minigame => minigame;
    public Transform Anchor => anchor;
}
