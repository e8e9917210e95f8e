using System.Numerics;

namespace Vortelim.Engine;

/// <summary>
/// A clip bound to one animator's objects: the targets are found once (by path, then by member), curves of the same
/// target are grouped so a transform or a colour is read and written once per frame.
/// </summary>
internal sealed class ClipBinding
{
    public readonly AnimationClip clip;
    public readonly int clipVersion;
    readonly Track[] tracks;

    ClipBinding(AnimationClip clip, Track[] tracks)
    {
        this.clip = clip;
        clipVersion = clip.version;
        this.tracks = tracks;
    }

    /// <summary>A state entered anew: picture keys are set again even if the same key was the last one applied.</summary>
    public void Restart()
    {
        var t = tracks;
        for (int i = 0; i < t.Length; i++) t[i].Restart();
    }

    public void Apply(float time)
    {
        var t = tracks;
        for (int i = 0; i < t.Length; i++) t[i].Apply(time);
    }

    // Scratch of a bind, kept per thread and emptied after each: a clip first played during a turn makes only its
    // tracks, not the lists that gather them.
    [ThreadStatic] static List<Track> scratchTracks;
    [ThreadStatic] static Dictionary<(Transform, int), TransformTrack> scratchTransforms;
    [ThreadStatic] static Dictionary<Component, ColorTrack> scratchColors;

    public static ClipBinding Bind(AnimationClip clip, GameObject root)
    {
        var list = scratchTracks ??= new List<Track>();
        var transforms = scratchTransforms ??= new Dictionary<(Transform, int), TransformTrack>();
        var colors = scratchColors ??= new Dictionary<Component, ColorTrack>();
        try { return Bind(clip, root, list, transforms, colors); }
        finally
        {
            list.Clear();
            transforms.Clear();
            colors.Clear();
        }
    }

    static ClipBinding Bind(AnimationClip clip, GameObject root, List<Track> list,
        Dictionary<(Transform, int), TransformTrack> transforms, Dictionary<Component, ColorTrack> colors)
    {
        foreach (var c in clip.curves)
        {
            Transform target = c.path.Length == 0 ? root.transform : root.transform.Find(c.path);
            if (target == null)
            {
                Log.WarningOnce($"anim-path:{clip.name}:{root.name}:{c.path}", $"animation clip '{clip.name}' on '{root.name}': no child at '{c.path}'; its curves are ignored");
                continue;
            }
            var go = target.gameObject;
            switch (c.property)
            {
                case AnimatedProperty.PositionX: case AnimatedProperty.PositionY: case AnimatedProperty.PositionZ:
                case AnimatedProperty.RotationX: case AnimatedProperty.RotationY: case AnimatedProperty.RotationZ:
                case AnimatedProperty.ScaleX: case AnimatedProperty.ScaleY: case AnimatedProperty.ScaleZ:
                {
                    int group = ((int)c.property - (int)AnimatedProperty.PositionX) / 3;
                    if (!transforms.TryGetValue((target, group), out var tt))
                    {
                        tt = new TransformTrack(target, group);
                        transforms[(target, group)] = tt;
                        list.Add(tt);
                    }
                    tt.axes[((int)c.property - (int)AnimatedProperty.PositionX) % 3] = c.curve;
                    break;
                }
                case AnimatedProperty.ColorR: case AnimatedProperty.ColorG: case AnimatedProperty.ColorB: case AnimatedProperty.ColorA:
                {
                    Component owner = null;
                    MemberAccess.Accessor<Color> acc = null;
                    foreach (var comp in go.components)
                    {
                        if (comp is Transform) continue;
                        acc = MemberAccess.Value<Color>(comp.GetType(), "color");
                        if (acc != null) { owner = comp; break; }
                    }
                    if (owner == null)
                    {
                        Log.WarningOnce($"anim-color:{clip.name}:{root.name}:{c.path}", $"animation clip '{clip.name}': '{go.name}' has no component with a colour; its colour curves are ignored");
                        break;
                    }
                    if (!colors.TryGetValue(owner, out var ct))
                    {
                        ct = new ColorTrack(owner, acc);
                        colors[owner] = ct;
                        list.Add(ct);
                    }
                    ct.channels[(int)c.property - (int)AnimatedProperty.ColorR] = c.curve;
                    break;
                }
                case AnimatedProperty.Active:
                    list.Add(new ActiveTrack(go, c.curve));
                    break;
                case AnimatedProperty.Member when c.references != null:
                {
                    Track found = null;
                    foreach (var comp in go.components)
                    {
                        var setter = MemberAccess.Reference(comp.GetType(), c.member);
                        if (setter == null) continue;
                        if (!AllAssignable(c.references, setter.valueType))
                        {
                            Log.WarningOnce($"anim-ref:{clip.name}:{root.name}:{c.path}:{c.member}", $"animation clip '{clip.name}': keys of '{c.member}' on '{go.name}' are not {setter.valueType.Name}; ignored");
                            found = Track.None;
                            break;
                        }
                        found = new ReferenceTrack(comp, setter.set, c.references);
                        break;
                    }
                    if (found == null)
                        Log.WarningOnce($"anim-ref:{clip.name}:{root.name}:{c.path}:{c.member}", $"animation clip '{clip.name}': '{go.name}' has no component with a settable '{c.member}'; ignored");
                    else if (found != Track.None) list.Add(found);
                    break;
                }
                case AnimatedProperty.Member:
                {
                    Track found = null;
                    foreach (var comp in go.components)
                    {
                        var acc = MemberAccess.Value<float>(comp.GetType(), c.member);
                        if (acc == null) continue;
                        found = new FloatTrack(comp, acc.set, c.curve);
                        break;
                    }
                    if (found == null)
                        Log.WarningOnce($"anim-float:{clip.name}:{root.name}:{c.path}:{c.member}", $"animation clip '{clip.name}': '{go.name}' has no component with a float '{c.member}'; ignored");
                    else list.Add(found);
                    break;
                }
            }
        }
        return new ClipBinding(clip, list.ToArray());
    }

    static bool AllAssignable((float, object)[] keys, Type t)
    {
        foreach (var (_, v) in keys) if (v != null && !t.IsInstanceOfType(v)) return false;
        return true;
    }

    abstract class Track
    {
        public static readonly Track None = new NoTrack();
        public abstract void Apply(float t);
        public virtual void Restart() { }
    }

    sealed class NoTrack : Track { public override void Apply(float t) { } }

    sealed class TransformTrack : Track
    {
        readonly Transform target;
        readonly int group;   // 0 position, 1 rotation, 2 scale
        public readonly AnimationCurve[] axes = new AnimationCurve[3];

        public TransformTrack(Transform target, int group) { this.target = target; this.group = group; }

        public override void Apply(float t)
        {
            if (target.destroyed) return;
            Vector3 v = group == 0 ? target.localPosition : group == 1 ? target.localEulerAngles : target.localScale;
            if (axes[0] != null) v.X = axes[0].Evaluate(t);
            if (axes[1] != null) v.Y = axes[1].Evaluate(t);
            if (axes[2] != null) v.Z = axes[2].Evaluate(t);
            if (group == 0) target.localPosition = v;
            else if (group == 1) target.localEulerAngles = v;
            else target.localScale = v;
        }
    }

    sealed class ColorTrack : Track
    {
        readonly Component target;
        readonly MemberAccess.Accessor<Color> access;
        public readonly AnimationCurve[] channels = new AnimationCurve[4];

        public ColorTrack(Component target, MemberAccess.Accessor<Color> access) { this.target = target; this.access = access; }

        public override void Apply(float t)
        {
            if (target.destroyed) return;
            var c = access.get(target);
            if (channels[0] != null) c.r = channels[0].Evaluate(t);
            if (channels[1] != null) c.g = channels[1].Evaluate(t);
            if (channels[2] != null) c.b = channels[2].Evaluate(t);
            if (channels[3] != null) c.a = channels[3].Evaluate(t);
            access.set(target, c);
        }
    }

    sealed class ActiveTrack : Track
    {
        readonly GameObject target;
        readonly AnimationCurve curve;

        public ActiveTrack(GameObject target, AnimationCurve curve) { this.target = target; this.curve = curve; }

        public override void Apply(float t)
        {
            if (target.destroyed) return;
            target.SetActive(curve.Evaluate(t) > 0.5f);
        }
    }

    sealed class FloatTrack : Track
    {
        readonly Component target;
        readonly Action<Component, float> set;
        readonly AnimationCurve curve;

        public FloatTrack(Component target, Action<Component, float> set, AnimationCurve curve) { this.target = target; this.set = set; this.curve = curve; }

        public override void Apply(float t)
        {
            if (!target.destroyed) set(target, curve.Evaluate(t));
        }
    }

    sealed class ReferenceTrack : Track
    {
        readonly Component target;
        readonly Action<Component, object> set;
        readonly (float time, object value)[] keys;
        int applied = -1;

        public ReferenceTrack(Component target, Action<Component, object> set, (float, object)[] keys) { this.target = target; this.set = set; this.keys = keys; }

        public override void Apply(float t)
        {
            if (target.destroyed) return;
            int i = 0;
            while (i + 1 < keys.Length && keys[i + 1].time <= t) i++;
            // Set on a change of key only: a picture swap may cost its renderer a look-up, and game code may set the
            // same member between keys (the last writer wins until the next key).
            if (i == applied) return;
            applied = i;
            set(target, keys[i].value);
        }

        public override void Restart() => applied = -1;
    }
}
