namespace Vortelim.Engine;

/// <summary>What an animator is playing, as of the last animation step (or the last Play).</summary>
public readonly struct AnimatorStateInfo
{
    readonly string stateName;

    internal AnimatorStateInfo(string stateName, float normalizedTime, float length, float speed, bool loop)
    {
        this.stateName = stateName ?? "";
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.loop = loop;
    }

    /// <summary>Time in the clip ÷ its length; the whole part counts loops, and a finished one-shot state stays at 1 or beyond.</summary>
    public float normalizedTime { get; }
    /// <summary>Seconds the clip takes at the state's speed.</summary>
    public float length { get; }
    public float speed { get; }
    public bool loop { get; }
    public string name => stateName;

    /// <summary>Whether this is the state named <paramref name="name"/> ("idle" or "Base Layer.idle").</summary>
    public bool IsName(string name)
    {
        if (name == null) return false;
        if (name == stateName) return true;
        int dot = name.LastIndexOf('.');
        return dot >= 0 && name.Length - dot - 1 == stateName.Length && string.CompareOrdinal(name, dot + 1, stateName, 0, stateName.Length) == 0;
    }
}
