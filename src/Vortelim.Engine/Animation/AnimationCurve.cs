namespace Vortelim.Engine;

/// <summary>
/// A float over time from keys kept in time order. Before the first key it holds the first value, after the last key
/// the last value. Evaluating allocates nothing.
/// </summary>
public sealed class AnimationCurve
{
    Keyframe[] keys = Array.Empty<Keyframe>();
    int count;

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keyframes)
    {
        foreach (var k in keyframes) AddKey(k);
    }

    public int length => count;
    public Keyframe this[int index] => index >= 0 && index < count ? keys[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Adds a key; returns the curve so keys chain: <c>new AnimationCurve().Key(0, 0).Key(0.5f, 1, Ease.Smooth)</c>.</summary>
    public AnimationCurve Key(float time, float value, Ease ease = Ease.Linear)
    {
        AddKey(new Keyframe(time, value, ease));
        return this;
    }

    /// <summary>Inserts a key in time order; a key at the time of an existing one replaces it.</summary>
    public void AddKey(Keyframe k)
    {
        if (float.IsNaN(k.time) || float.IsNaN(k.value)) throw new ArgumentException("a key's time and value must be numbers");
        int i = 0;
        while (i < count && keys[i].time < k.time) i++;
        if (i < count && keys[i].time == k.time) { keys[i] = k; return; }
        if (count == keys.Length) Array.Resize(ref keys, Math.Max(4, count * 2));
        Array.Copy(keys, i, keys, i + 1, count - i);
        keys[i] = k;
        count++;
    }

    /// <summary>Time of the last key (0 for an empty curve).</summary>
    public float lastTime => count == 0 ? 0f : keys[count - 1].time;

    public float Evaluate(float time)
    {
        if (count == 0) return 0f;
        if (time <= keys[0].time) return keys[0].value;
        if (time >= keys[count - 1].time) return keys[count - 1].value;
        // Binary search for the segment [lo, lo + 1] holding the time.
        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].time <= time) lo = mid; else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        float span = b.time - a.time;
        float u = span > 0f ? (time - a.time) / span : 1f;
        return a.value + (b.value - a.value) * Shape(a.ease, u);
    }

    internal static float Shape(Ease ease, float u)
    {
        switch (ease)
        {
            case Ease.Constant: return u >= 1f ? 1f : 0f;
            case Ease.Smooth: return u * u * (3f - 2f * u);
            case Ease.In: return u * u;
            case Ease.Out: return u * (2f - u);
            default: return u;
        }
    }
}
