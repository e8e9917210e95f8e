using System.Numerics;

namespace Vortelim.Engine;

/// <summary>
/// Keyframed curves on the animator's object and its descendants (by relative path: "" is the object itself,
/// "Fundo/Avatar" a grandchild), plus events at times. Scene builders make clips by chaining:
/// <code>new AnimationClip("pula", 0.5f).Position("", (0f, Vector3.Zero), (0.25f, Vector3.UnitY), (0.5f, Vector3.Zero))
///     .Event(0.25f, "ExecutaEventoAnimacao")</code>
/// A clip is shared data: every animator that plays it binds it to its own objects.
/// </summary>
public sealed class AnimationClip
{
    internal readonly List<ClipCurve> curves = new();
    internal readonly List<AnimationEvent> eventList = new();
    readonly HashSet<string> warnedEvents = new();
    float _length;
    internal int version;

    /// <param name="name">Shown in warnings and in the controller's clip list.</param>
    /// <param name="length">Seconds; 0 means "up to the last key or event".</param>
    /// <param name="loop">Whether a state playing this clip loops unless the state says otherwise.</param>
    public AnimationClip(string name, float length = 0f, bool loop = false)
    {
        if (float.IsNaN(length) || length < 0f) throw new ArgumentOutOfRangeException(nameof(length), length, "a clip's length must be 0 or more");
        this.name = name ?? "";
        _length = length;
        this.loop = loop;
    }

    public string name { get; set; }
    public bool loop { get; set; }

    /// <summary>Seconds: the length given, else the time of the last key or event.</summary>
    public float length
    {
        get
        {
            if (_length > 0f) return _length;
            float m = 0f;
            foreach (var c in curves) m = Math.Max(m, c.LastTime);
            foreach (var e in eventList) m = Math.Max(m, e.time);
            return m;
        }
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "a clip's length must be 0 or more");
            _length = value;
        }
    }

    public IReadOnlyList<AnimationEvent> events => eventList;

    // ---- Transform ----

    /// <summary>Local position of the target, all three axes.</summary>
    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys) => Position(path, Ease.Linear, keys);
    public AnimationClip Position(string path, Ease ease, params (float time, Vector3 value)[] keys) =>
        Vector(path, AnimatedProperty.PositionX, ease, keys);
    public AnimationClip PositionX(string path, params (float time, float value)[] keys) => Floats(path, AnimatedProperty.PositionX, null, Ease.Linear, keys);
    public AnimationClip PositionX(string path, Ease ease, params (float time, float value)[] keys) => Floats(path, AnimatedProperty.PositionX, null, ease, keys);
    public AnimationClip PositionY(string path, params (float time, float value)[] keys) => Floats(path, AnimatedProperty.PositionY, null, Ease.Linear, keys);
    public AnimationClip PositionY(string path, Ease ease, params (float time, float value)[] keys) => Floats(path, AnimatedProperty.PositionY, null, ease, keys);
    public AnimationClip PositionZ(string path, params (float time, float value)[] keys) => Floats(path, AnimatedProperty.PositionZ, null, Ease.Linear, keys);
    public AnimationClip PositionZ(string path, Ease ease, params (float time, float value)[] keys) => Floats(path, AnimatedProperty.PositionZ, null, ease, keys);

    /// <summary>Local Euler angles in degrees, all three axes.</summary>
    public AnimationClip Rotation(string path, params (float time, Vector3 value)[] keys) => Rotation(path, Ease.Linear, keys);
    public AnimationClip Rotation(string path, Ease ease, params (float time, Vector3 value)[] keys) =>
        Vector(path, AnimatedProperty.RotationX, ease, keys);
    /// <summary>Local rotation about z in degrees, the one 2D objects turn about.</summary>
    public AnimationClip RotationZ(string path, params (float time, float value)[] keys) => Floats(path, AnimatedProperty.RotationZ, null, Ease.Linear, keys);
    public AnimationClip RotationZ(string path, Ease ease, params (float time, float value)[] keys) => Floats(path, AnimatedProperty.RotationZ, null, ease, keys);

    /// <summary>Local scale, all three axes.</summary>
    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys) => Scale(path, Ease.Linear, keys);
    public AnimationClip Scale(string path, Ease ease, params (float time, Vector3 value)[] keys) =>
        Vector(path, AnimatedProperty.ScaleX, ease, keys);
    /// <summary>Uniform local scale: the same value on x, y and z.</summary>
    public AnimationClip Scale(string path, params (float time, float value)[] keys) => Scale(path, Ease.Linear, keys);
    public AnimationClip Scale(string path, Ease ease, params (float time, float value)[] keys)
    {
        Floats(path, AnimatedProperty.ScaleX, null, ease, keys);
        Floats(path, AnimatedProperty.ScaleY, null, ease, keys);
        return Floats(path, AnimatedProperty.ScaleZ, null, ease, keys);
    }

    // ---- Colour, visibility, pictures ----

    /// <summary>The "color" of the first component of the target that has one (sprite renderer, image, text).</summary>
    public AnimationClip Color(string path, params (float time, Color value)[] keys) => Color(path, Ease.Linear, keys);
    public AnimationClip Color(string path, Ease ease, params (float time, Color value)[] keys)
    {
        Check(keys);
        var r = new AnimationCurve(); var g = new AnimationCurve(); var b = new AnimationCurve(); var a = new AnimationCurve();
        foreach (var (t, c) in keys)
        {
            r.AddKey(new Keyframe(t, c.r, ease)); g.AddKey(new Keyframe(t, c.g, ease));
            b.AddKey(new Keyframe(t, c.b, ease)); a.AddKey(new Keyframe(t, c.a, ease));
        }
        Add(path, AnimatedProperty.ColorR, null, r);
        Add(path, AnimatedProperty.ColorG, null, g);
        Add(path, AnimatedProperty.ColorB, null, b);
        return Add(path, AnimatedProperty.ColorA, null, a);
    }

    /// <summary>Only the alpha of the target's colour (fades that keep the tint).</summary>
    public AnimationClip Alpha(string path, params (float time, float value)[] keys) => Floats(path, AnimatedProperty.ColorA, null, Ease.Linear, keys);
    public AnimationClip Alpha(string path, Ease ease, params (float time, float value)[] keys) => Floats(path, AnimatedProperty.ColorA, null, ease, keys);

    /// <summary>The target's active flag, switched exactly at the keys' times.</summary>
    public AnimationClip Active(string path, params (float time, bool value)[] keys)
    {
        Check(keys);
        var c = new AnimationCurve();
        foreach (var (t, v) in keys) c.AddKey(new Keyframe(t, v ? 1f : 0f, Ease.Constant));
        return Add(path, AnimatedProperty.Active, null, c);
    }

    /// <summary>Swaps the "sprite" of the first component of the target that has one, at the keys' times (flip-books).</summary>
    public AnimationClip Sprite<T>(string path, params (float time, T value)[] keys) where T : class => Reference(path, "sprite", keys);

    /// <summary>Sets an object-valued field or property named <paramref name="member"/> at the keys' times.</summary>
    public AnimationClip Reference<T>(string path, string member, params (float time, T value)[] keys) where T : class
    {
        Check(keys);
        if (string.IsNullOrEmpty(member)) throw new ArgumentException("name the member to set", nameof(member));
        var list = new List<(float, object)>(keys.Length);
        foreach (var (t, v) in keys) list.Add((t, v));
        list.Sort(static (x, y) => x.Item1.CompareTo(y.Item1));
        curves.Add(new ClipCurve(path, AnimatedProperty.Member, member, null, list.ToArray(), typeof(T)));
        version++;
        return this;
    }

    /// <summary>A float field or property named <paramref name="member"/> of the first component of the target that has it
    /// (an image's fill amount, a text's size...).</summary>
    public AnimationClip Float(string path, string member, params (float time, float value)[] keys) => Float(path, member, Ease.Linear, keys);
    public AnimationClip Float(string path, string member, Ease ease, params (float time, float value)[] keys)
    {
        if (string.IsNullOrEmpty(member)) throw new ArgumentException("name the member to animate", nameof(member));
        return Floats(path, AnimatedProperty.Member, member, ease, keys);
    }

    /// <summary>A ready-made curve, for per-key easing.</summary>
    public AnimationClip Curve(string path, AnimatedProperty property, AnimationCurve curve, string member = null)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (property == AnimatedProperty.Member && string.IsNullOrEmpty(member)) throw new ArgumentException("name the member to animate", nameof(member));
        return Add(path, property, member, curve);
    }

    // ---- Events ----

    /// <summary>Calls <paramref name="method"/> on every behaviour of the animator's object when the playhead crosses <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string method) => AddEvent(new AnimationEvent(time, method));
    public AnimationClip Event(float time, string method, string parameter) => AddEvent(new AnimationEvent(time, method, parameter));
    public AnimationClip Event(float time, string method, float parameter) => AddEvent(new AnimationEvent(time, method, parameter));
    public AnimationClip Event(float time, string method, int parameter) => AddEvent(new AnimationEvent(time, method, parameter));

    public AnimationClip AddEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        int i = 0;
        while (i < eventList.Count && eventList[i].time <= e.time) i++;   // stable: same-time events fire in the order added
        eventList.Insert(i, e);
        return this;
    }

    /// <summary>A method no behaviour has is reported once per clip and name, not every time the clip crosses it.</summary>
    internal void WarnMissingEvent(string method, GameObject go)
    {
        if (!warnedEvents.Add(method)) return;
        Log.Warning($"animation clip '{name}': no behaviour on '{go?.name}' has a method '{method}' for its event");
    }

    public override string ToString() => $"AnimationClip({name}, {length:0.###} s)";

    // ---- helpers ----

    AnimationClip Vector(string path, AnimatedProperty first, Ease ease, (float time, Vector3 value)[] keys)
    {
        Check(keys);
        var x = new AnimationCurve(); var y = new AnimationCurve(); var z = new AnimationCurve();
        foreach (var (t, v) in keys)
        {
            x.AddKey(new Keyframe(t, v.X, ease)); y.AddKey(new Keyframe(t, v.Y, ease)); z.AddKey(new Keyframe(t, v.Z, ease));
        }
        Add(path, first, null, x);
        Add(path, first + 1, null, y);
        return Add(path, first + 2, null, z);
    }

    AnimationClip Floats(string path, AnimatedProperty p, string member, Ease ease, (float time, float value)[] keys)
    {
        Check(keys);
        var c = new AnimationCurve();
        foreach (var (t, v) in keys) c.AddKey(new Keyframe(t, v, ease));
        return Add(path, p, member, c);
    }

    AnimationClip Add(string path, AnimatedProperty p, string member, AnimationCurve c)
    {
        // A later curve on the same property replaces the earlier one, so a builder can override a shared clip's key.
        path ??= "";
        curves.RemoveAll(k => k.path == path && k.property == p && k.member == member && k.references == null);
        curves.Add(new ClipCurve(path, p, member, c, null, null));
        version++;
        return this;
    }

    static void Check<T>((float time, T value)[] keys)
    {
        if (keys == null || keys.Length == 0) throw new ArgumentException("a curve needs at least one key");
        foreach (var k in keys)
            if (float.IsNaN(k.time) || k.time < 0f) throw new ArgumentOutOfRangeException(nameof(keys), k.time, "key times must be 0 or more");
    }
}

/// <summary>One animated property of a clip: a float curve, or object keys for reference members.</summary>
internal sealed class ClipCurve
{
    public readonly string path;
    public readonly AnimatedProperty property;
    public readonly string member;
    public readonly AnimationCurve curve;
    public readonly (float time, object value)[] references;
    public readonly Type referenceType;

    public ClipCurve(string path, AnimatedProperty property, string member, AnimationCurve curve, (float, object)[] references, Type referenceType)
    {
        this.path = path ?? "";
        this.property = property;
        this.member = member;
        this.curve = curve;
        this.references = references;
        this.referenceType = referenceType;
    }

    public float LastTime => curve != null ? curve.lastTime : references.Length > 0 ? references[^1].time : 0f;
}
