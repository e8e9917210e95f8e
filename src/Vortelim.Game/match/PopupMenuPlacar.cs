namespace Vortelim.Game;

/// <summary>Marks the scoreboard's popup panel in the scenes; it has no behaviour of its own.</summary>
public class PopupMenuPlacar : Behaviour
{
    public override void Start() { }

    public override void Update() { }
}
