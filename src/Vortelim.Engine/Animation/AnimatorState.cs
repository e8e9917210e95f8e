namespace Vortelim.Engine;

/// <summary>A state of an <see cref="AnimatorController"/>: a clip played looping or once, at a speed.</summary>
public sealed class AnimatorState
{
    internal readonly List<(string trigger, AnimatorState to)> triggerTransitions = new();
    internal AnimatorState onEnd;

    internal AnimatorState(string name, AnimationClip clip, bool loop, float speed)
    {
        this.name = name;
        this.clip = clip;
        this.loop = loop;
        this.speed = speed;
    }

    public string name { get; }
    /// <summary>May be null: the state then only waits for its transitions (an "empty" state).</summary>
    public AnimationClip clip { get; }
    public bool loop { get; }
    public float speed { get; }

    /// <summary>Seconds of the clip (0 for no clip).</summary>
    public float length => clip?.length ?? 0f;

    public override string ToString() => $"AnimatorState({name})";
}
