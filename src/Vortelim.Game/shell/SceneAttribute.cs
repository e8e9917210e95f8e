namespace Vortelim.Game;

/// <summary>Marks a string field, or a list of strings, that holds scene identifiers, so that an editing tool can
/// offer a scene picker. No effect while the game runs.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class SceneAttribute : Attribute
{
}
