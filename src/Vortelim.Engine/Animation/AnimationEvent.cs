namespace Vortelim.Engine;

/// <summary>A call, at a time of a clip, of a method by name on every behaviour of the animator's object.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, object parameter = null)
    {
        if (string.IsNullOrEmpty(functionName)) throw new ArgumentException("an animation event needs a method name", nameof(functionName));
        if (float.IsNaN(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "an animation event's time must be 0 or more");
        this.time = time;
        this.functionName = functionName;
        this.parameter = parameter;
    }

    public float time { get; }
    public string functionName { get; }
    /// <summary>The argument (string, float or int) passed to a method that takes one; null for none.</summary>
    public object parameter { get; }

    public override string ToString() => $"{functionName} at {time:0.###} s";
}
