namespace Vortelim.Engine;

/// <summary>Force acts over the physics step (speed += F·dt/m); Impulse changes the speed at once (speed += J/m).</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
