namespace Vortelim.Game.Tests;

/// <summary>Game tests share the game's statics (registry, screen manager, markers) and the runtime's current
/// instance, so they run one after another.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection
{
}
