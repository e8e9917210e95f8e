namespace Vortelim.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: advances in step 6 of the frame (after Update, so a trigger
/// set in Update takes effect in the same frame) by game time × <see cref="speed"/>, fires the events its clip crosses,
/// then writes the clip's curves. Disabled, it stands still; its object deactivated and activated again, it starts over
/// in the default state (unless <see cref="keepAnimatorStateOnDisable"/>).
/// </summary>
public sealed class Animator : Behaviour
{
    // Hops through end-of-clip transitions in one frame; stops a ring of empty states from spinning forever.
    const int MaxTransitionsPerFrame = 8;
    // Loop wraps whose events one frame may fire; a tiny looping clip in a long frame would otherwise flood.
    const int MaxEventCycles = 64;

    AnimatorController controller;
    AnimatorState current;
    double time;              // seconds into the current state's clip, not wrapped
    double eventCursor;       // events up to here have fired
    bool cursorInclusive;     // an event exactly at the cursor has not fired yet (a state just entered)
    int epoch;                // bumps on every state change, so an event that changes state stops the old playback
    bool restartBinding;
    bool restartOnLive;
    // Room made ahead for the usual few triggers and clips, so that the first ones during play grow nothing.
    const int TriggerRoom = 2, ClipRoom = 4;
    HashSet<string> triggers = new(TriggerRoom);
    Dictionary<AnimationClip, ClipBinding> bindings = new(ClipRoom);
    internal int systemIndex = -1;

    /// <summary>Multiplies the advance of every state (0 stands still).</summary>
    public float speed = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    /// <summary>Keep the state and time when the object is deactivated, instead of starting over on reactivation.</summary>
    public bool keepAnimatorStateOnDisable;

    /// <summary>The controller played; assigning another one (at any time) starts its default state and clears the triggers.</summary>
    public AnimatorController runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            triggers.Clear();
            current = null;
            if (value != null) Enter(value.DefaultState, 0f);
        }
    }

    /// <summary>Whether a controller with at least one state is assigned.</summary>
    public bool hasController => controller != null && controller.states.Count > 0;

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string trigger)
    {
        if (string.IsNullOrEmpty(trigger)) return;
        if (controller != null && !controller.HasTrigger(trigger))
            Log.WarningOnce($"anim-trigger:{controller.name}:{trigger}", $"animator on '{name}': controller '{controller.name}' has no trigger '{trigger}'");
        triggers.Add(trigger);
    }

    public void ResetTrigger(string trigger)
    {
        if (trigger != null) triggers.Remove(trigger);
    }

    /// <summary>Whether the trigger is set and waiting for a transition.</summary>
    public bool IsTriggerSet(string trigger) => trigger != null && triggers.Contains(trigger);

    /// <summary>Jumps to a state at once, at a fraction of its clip; its curves are written in this frame's animation step.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        var s = controller?.FindState(stateName);
        if (s == null)
        {
            Log.WarningOnce($"anim-play:{controller?.name}:{stateName}", $"animator on '{name}': no state '{stateName}' to play{(controller == null ? " (no controller)" : $" in controller '{controller.name}'")}");
            return;
        }
        Enter(s, float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 0f);
    }

    /// <summary>Transitions are instant here, so a cross-fade is a <see cref="Play"/>.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = 0f) => Play(stateName, layer, normalizedTime);

    public bool HasState(string stateName) => controller?.FindState(stateName) != null;

    /// <summary>The state playing; "" with no controller.</summary>
    public string GetCurrentStateName() => current?.name ?? "";

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        if (current == null) return new AnimatorStateInfo("", 0f, 0f, 0f, false);
        float len = current.length;
        float norm = len > 0f ? (float)(time / len) : 1f;
        float sp = current.speed * speed;
        return new AnimatorStateInfo(current.name, norm, sp > 0f ? len / sp : float.PositiveInfinity, sp, current.loop);
    }

    public bool IsName(string stateName) => GetCurrentAnimatorStateInfo(0).IsName(stateName);

    /// <summary>Transitions are instant: never in one.</summary>
    public bool IsInTransition(int layer) => false;

    /// <summary>Forgets the bound targets, so clips find their objects again (after children were replaced).</summary>
    public void Rebind()
    {
        bindings.Clear();
        restartBinding = true;
    }

    void Enter(AnimatorState s, float normalizedTime)
    {
        current = s;
        epoch++;
        restartBinding = true;
        time = s == null ? 0 : normalizedTime * (double)s.length;
        eventCursor = time;
        cursorInclusive = true;
    }

    /// <summary>One animation step: triggers, advance with events and end-of-clip transitions, then the pose.</summary>
    internal void Advance(float dt)
    {
        if (controller == null) return;
        if (current == null)
        {
            Enter(controller.DefaultState, 0f);
            if (current == null) return;
        }
        if (triggers.Count > 0) TakeTrigger();

        double gameDt = Math.Max(0f, dt * speed);
        for (int hop = 0; hop <= MaxTransitionsPerFrame; hop++)
        {
            var s = current;
            int myEpoch = epoch;
            double len = s.length;
            double adv = gameDt * s.speed;
            if (s.onEnd != null && hop < MaxTransitionsPerFrame && time + adv >= len)
            {
                // Reach the end, fire what lies before it, and carry the rest of the frame into the next state.
                double need = Math.Max(0, len - time);
                if (!FireEvents(s, len, myEpoch)) break;
                gameDt = s.speed > 0 ? Math.Max(0, gameDt - need / s.speed) : 0;
                Enter(s.onEnd, 0f);
                continue;
            }
            double to = time + adv;
            if (!FireEvents(s, to, myEpoch)) break;
            time = to;
            break;
        }
        if (!live || current == null) return;
        ApplyPose();
    }

    void TakeTrigger()
    {
        var any = controller.anyState;
        for (int i = 0; i < any.Count; i++)
            if (triggers.Remove(any[i].trigger)) { Enter(any[i].to, 0f); return; }
        var own = current.triggerTransitions;
        for (int i = 0; i < own.Count; i++)
            if (triggers.Remove(own[i].trigger)) { Enter(own[i].to, 0f); return; }
    }

    /// <summary>Fires the clip's events between the cursor and <paramref name="to"/>; false when an event changed the state
    /// or stopped the animator (the rest of the old playback is dropped).</summary>
    bool FireEvents(AnimatorState s, double to, int myEpoch)
    {
        var clip = s.clip;
        if (clip == null || clip.eventList.Count == 0) { eventCursor = Math.Max(eventCursor, to); cursorInclusive = false; return true; }
        var events = clip.eventList;
        double len = s.length;
        if (!s.loop || len <= 0)
        {
            double end = Math.Min(to, len);
            for (int i = 0; i < events.Count; i++)
            {
                double at = events[i].time;
                if (at > end) break;
                if (at < eventCursor || (at == eventCursor && !cursorInclusive)) continue;
                if (!Dispatch(clip, events[i], at, myEpoch)) return false;
            }
        }
        else
        {
            long first = (long)Math.Floor(eventCursor / len);
            long last = (long)Math.Floor(to / len);
            if (last - first > MaxEventCycles) first = last - MaxEventCycles;
            for (long k = first; k <= last; k++)
            {
                double start = k * len;
                for (int i = 0; i < events.Count; i++)
                {
                    double e = events[i].time;
                    if (e > len) break;
                    double at = start + e;
                    if (at > to) break;
                    if (at < eventCursor || (at == eventCursor && !cursorInclusive)) continue;
                    if (!Dispatch(clip, events[i], at, myEpoch)) return false;
                }
            }
        }
        eventCursor = Math.Max(eventCursor, to);
        cursorInclusive = false;
        return true;
    }

    bool Dispatch(AnimationClip clip, AnimationEvent ev, double at, int myEpoch)
    {
        // Move the cursor first: an event whose method throws must not fire again next frame.
        eventCursor = at;
        cursorInclusive = false;
        bool handled = false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && !(b is Animator) && b.live && !b.destroyed)
                handled |= MessageDispatch.Call(b, ev.functionName, ev.parameter);
        }
        if (!handled && !HasReceiver(ev.functionName)) clip.WarnMissingEvent(ev.functionName, go);
        return epoch == myEpoch && live;
    }

    // A disabled behaviour that has the method is a receiver that is resting, not a typo.
    bool HasReceiver(string method)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && !(b is Animator) && !b.destroyed && MessageDispatch.Has(b, method)) return true;
        return false;
    }

    /// <summary>Binds every clip of the controller to this animator's objects now rather than when each is first
    /// played: for an animator whose objects are all in place and stay so (the paths its clips name are not made or
    /// replaced later), so that a clip first played during play finds nothing. A clip bound already is kept.</summary>
    public void BindClipsAhead()
    {
        if (controller == null || go == null) return;
        var states = controller.states;
        for (int i = 0; i < states.Count; i++)
        {
            var clip = states[i].clip;
            if (clip != null) BindingOf(clip);
        }
    }

    /// <summary>The clip bound to this animator's objects, bound again when the clip changed since.</summary>
    ClipBinding BindingOf(AnimationClip clip)
    {
        if (!bindings.TryGetValue(clip, out var b) || b.clipVersion != clip.version) bindings[clip] = b = ClipBinding.Bind(clip, go);
        return b;
    }

    void ApplyPose()
    {
        var clip = current.clip;
        if (clip == null) return;
        var binding = BindingOf(clip);
        if (restartBinding) { binding.Restart(); restartBinding = false; }
        double len = current.length;
        double t = len <= 0 ? 0 : current.loop ? time % len : Math.Min(time, len);
        binding.Apply((float)t);
    }

    internal override void EngineLiveChanged(bool isLive)
    {
        var rt = Runtime.Current;
        if (isLive)
        {
            if (restartOnLive)
            {
                restartOnLive = false;
                if (!keepAnimatorStateOnDisable && controller != null)
                {
                    triggers.Clear();
                    Enter(controller.DefaultState, 0f);
                }
            }
            rt?.GetSystem<AnimationSystem>().Add(this);
        }
        else
        {
            rt?.FindSystem<AnimationSystem>()?.Remove(this);
            if (go != null && !go.activeInHierarchy) restartOnLive = true;
        }
    }

    internal override void EngineDestroyed() => Runtime.Current?.FindSystem<AnimationSystem>()?.Remove(this);

    internal override void EngineCloned(Component original)
    {
        base.EngineCloned(original);
        // A copy plays from the start with its own triggers, bound to its own objects.
        triggers = new HashSet<string>(TriggerRoom);
        bindings = new Dictionary<AnimationClip, ClipBinding>(ClipRoom);
        systemIndex = -1;
        restartOnLive = false;
        current = null;
        if (controller != null) Enter(controller.DefaultState, 0f);
    }
}
