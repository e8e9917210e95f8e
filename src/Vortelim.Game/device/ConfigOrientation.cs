namespace Vortelim.Game;

/// <summary>Locks the screen to landscape. A desktop window does not rotate, so there is nothing to lock here; the
/// component stays so scenes keep saying what they need.</summary>
public class ConfigOrientation : Behaviour
{
}
