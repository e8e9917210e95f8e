namespace Vortelim.Engine;

/// <summary>A value at a time on an <see cref="AnimationCurve"/>; <see cref="ease"/> shapes the segment that starts here.</summary>
public readonly struct Keyframe
{
    public readonly float time;
    public readonly float value;
    public readonly Ease ease;

    public Keyframe(float time, float value, Ease ease = Ease.Linear)
    {
        this.time = time;
        this.value = value;
        this.ease = ease;
    }

    public override string ToString() => $"{time:0.###} s: {value:0.###} ({ease})";
}
