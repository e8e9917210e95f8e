namespace Vortelim.Engine;

/// <summary>
/// States (a clip each), named triggers and transitions, shared by every animator that uses it. Built by chaining:
/// <code>new AnimatorController("troca")
///     .State("idle", clipIdle, loop: true).State("troca", clipTroca)
///     .OnTrigger("gatilho_troca", from: "idle", to: "troca").OnEnd("troca", "idle")</code>
/// The first state is the default one unless <see cref="Default"/> says otherwise. Transitions are instant.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> stateList = new();
    readonly Dictionary<string, AnimatorState> byName = new();
    readonly HashSet<string> triggerNames = new();
    internal readonly List<(string trigger, AnimatorState to)> anyState = new();
    // Transitions may name states declared later; they are resolved on first use.
    readonly List<(string trigger, string from, string to)> pending = new();
    string defaultName;
    AnimationClip[] clipsCache;

    public AnimatorController(string name = "")
    {
        this.name = name ?? "";
    }

    public string name { get; set; }

    /// <summary>Adds a state. <paramref name="loop"/> defaults to the clip's own loop flag.</summary>
    public AnimatorController State(string stateName, AnimationClip clip, bool? loop = null, float speed = 1f)
    {
        if (string.IsNullOrEmpty(stateName)) throw new ArgumentException("a state needs a name", nameof(stateName));
        if (byName.ContainsKey(stateName)) throw new ArgumentException($"controller '{name}' already has a state '{stateName}'", nameof(stateName));
        if (float.IsNaN(speed) || speed < 0f) throw new ArgumentOutOfRangeException(nameof(speed), speed, "a state's speed must be 0 or more");
        var s = new AnimatorState(stateName, clip, loop ?? clip?.loop ?? false, speed);
        stateList.Add(s);
        byName[stateName] = s;
        clipsCache = null;
        return this;
    }

    /// <summary>The state every animator starts in (and restarts in when the controller is swapped in).</summary>
    public AnimatorController Default(string stateName)
    {
        defaultName = stateName;
        return this;
    }

    /// <summary>Declares a trigger no transition uses yet (so setting it is not reported as a typo).</summary>
    public AnimatorController Trigger(string trigger)
    {
        triggerNames.Add(trigger);
        return this;
    }

    /// <summary>When <paramref name="trigger"/> is set while in <paramref name="from"/>, go to <paramref name="to"/>.</summary>
    public AnimatorController OnTrigger(string trigger, string from, string to)
    {
        if (string.IsNullOrEmpty(trigger)) throw new ArgumentException("name the trigger", nameof(trigger));
        if (string.IsNullOrEmpty(from)) throw new ArgumentException("name the state the transition leaves", nameof(from));
        triggerNames.Add(trigger);
        pending.Add((trigger, from, to));
        return this;
    }

    /// <summary>When <paramref name="trigger"/> is set, in whatever state (that one included), go to <paramref name="to"/>.</summary>
    public AnimatorController AnyState(string trigger, string to)
    {
        if (string.IsNullOrEmpty(trigger)) throw new ArgumentException("name the trigger", nameof(trigger));
        triggerNames.Add(trigger);
        pending.Add((trigger, null, to));
        return this;
    }

    /// <summary>When the clip of <paramref name="from"/> reaches its end (first time round for a looping one), go to <paramref name="to"/>.</summary>
    public AnimatorController OnEnd(string from, string to)
    {
        if (string.IsNullOrEmpty(from)) throw new ArgumentException("name the state the transition leaves", nameof(from));
        pending.Add((null, from, to));
        return this;
    }

    public IReadOnlyList<AnimatorState> states => stateList;

    /// <summary>The clips of the states, each once, in the order of the states.</summary>
    public AnimationClip[] animationClips
    {
        get
        {
            if (clipsCache != null) return clipsCache;
            var list = new List<AnimationClip>();
            foreach (var s in stateList)
                if (s.clip != null && !list.Contains(s.clip)) list.Add(s.clip);
            return clipsCache = list.ToArray();
        }
    }

    public AnimatorState FindState(string stateName)
    {
        if (stateName == null) return null;
        Resolve();
        if (byName.TryGetValue(stateName, out var s)) return s;
        // "Base Layer.idle" names the same state as "idle".
        int dot = stateName.LastIndexOf('.');
        return dot >= 0 && byName.TryGetValue(stateName[(dot + 1)..], out s) ? s : null;
    }

    public bool HasTrigger(string trigger) => triggerNames.Contains(trigger);

    internal AnimatorState DefaultState
    {
        get
        {
            Resolve();
            if (defaultName != null && byName.TryGetValue(defaultName, out var s)) return s;
            return stateList.Count > 0 ? stateList[0] : null;
        }
    }

    /// <summary>Turns named transitions into links between states; a name that matches no state is reported once and dropped.</summary>
    internal void Resolve()
    {
        if (pending.Count == 0) return;
        foreach (var (trigger, from, to) in pending)
        {
            byName.TryGetValue(to ?? "", out var target);
            AnimatorState source = null;
            if (from != null) byName.TryGetValue(from, out source);
            if (target == null || (from != null && source == null))
            {
                Log.Error($"animator controller '{name}': transition {(trigger ?? "at end")} from '{from ?? "any state"}' to '{to}' names a state it does not have; ignored");
                continue;
            }
            if (trigger == null) source.onEnd = target;
            else if (source == null) anyState.Add((trigger, target));
            else source.triggerTransitions.Add((trigger, target));
        }
        pending.Clear();
        if (defaultName != null && !byName.ContainsKey(defaultName))
            Log.Error($"animator controller '{name}': default state '{defaultName}' does not exist; the first state is used");
    }

    public override string ToString() => $"AnimatorController({name})";
}
