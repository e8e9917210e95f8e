namespace Vortelim.Engine.Tests.Animation;

/// <summary>Animation tests read the shared log for warnings, so they run alone, after the parallel tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AnimationCollection
{
    public const string Name = "Animation";
}
