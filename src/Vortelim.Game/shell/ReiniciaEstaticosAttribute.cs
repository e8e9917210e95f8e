namespace Vortelim.Game;

/// <summary>Marks the static method (no parameters) that puts its type's statics back to their start state. Every
/// game start calls every method so marked (<see cref="Estaticos"/>); a type that keeps state in a static field needs
/// one, and the statics test of the game's tests fails, naming the field, when one is missing.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class ReiniciaEstaticosAttribute : Attribute
{
}
