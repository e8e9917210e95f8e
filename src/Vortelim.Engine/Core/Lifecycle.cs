/*
 * Turns object state into hook calls and keeps the list of behaviours that take part in frames.
 * Refresh is the central step: it wakes a component whose object is active, then SetLive compares
 * the wanted state with the live flag and runs the enable or disable side. HierarchyChanged and
 * WakeScene choose what to refresh, while destruction calls SetLive directly. Behaviours that have
 * not started wait in pendingStart for RunStarts, and stopped ones leave null holes in live until
 * Compact closes them. Hooks can call back into this class, so awoken, live and started are set
 * before the hooks they guard.
 */
namespace Vortelim.Engine;

/// <summary>
/// Keeps the lifecycle promises: Awake once when an object is first active, OnEnable/OnDisable on every change of
/// "enabled on an active object", Start once before the first Update, OnDestroy once.
/// </summary>
internal sealed class Lifecycle
{
    readonly Runtime rt;
    /// <summary>
    /// A behaviour's updateIndex is its position here. Entries can be null, so a reader has to
    /// check; liveHoles counts the nulls.
    /// </summary>
    internal readonly List<Behaviour> live = new(256);
    internal int liveHoles;
    internal readonly List<Behaviour> pendingStart = new(64);
    /// <summary>
    /// A stack, not one shared list, because a hook may call SetActive and enter HierarchyChanged
    /// again while the outer call is still reading its own list.
    /// </summary>
    readonly Stack<List<GameObject>> listPool = new();

    public Lifecycle(Runtime rt) { this.rt = rt; }

    bool Deferred(GameObject go)
    {
        var building = rt.Scenes.building;
        // While a scene is being built its objects stay asleep; WakeScene works only once building
        // no longer refers to that scene, since Refresh asks here first.
        return building != null && go.transform.root.gameObject.ownerScene == building;
    }

    /// <summary>Brings one component in line with its object's state (wakes it, enables or disables it).</summary>
    public void Refresh(Component c)
    {
        if (c.destroyed || c.go == null) return;
        var go = c.go;
        if (Deferred(go)) return;
        if (!c.awoken)
        {
            // Returns without marking the component, so Awake is still owed when the object first
            // becomes active.
            if (!go.activeInHierarchyCached) return;
            c.awoken = true;
            c.EngineAwake();
            if (c is Behaviour b0)
            {
                b0.Awake();
                if (c.destroyed) return;
            }
        }
        else if (c is Behaviour again && again.awakeAgain)
        {
            if (!go.activeInHierarchyCached) return;
            again.awakeAgain = false;
            again.Awake();
            if (c.destroyed) return;
        }
        // Worked out after Awake, which may have disabled the component or deactivated its object;
        // in that case OnEnable does not run.
        bool shouldLive = go.activeInHierarchyCached && c.EnabledSelf && !c.destroyed;
        SetLive(c, shouldLive);
    }

    void SetLive(Component c, bool value)
    {
        if (c.live == value) return;
        c.live = value;
        var b = c as Behaviour;
        if (value)
        {
            if (b != null)
            {
                // None means not looked up yet. A looked-up value includes Known, so a class that
                // overrides only Update gets 128 + 2 = 130, and one that overrides nothing gets
                // 128, not 0.
                if (b.phases == FramePhases.None) b.phases = FramePhasesOf.Of(b.GetType());
                b.updateIndex = live.Count;
                live.Add(b);
                // Switching off and on again before the first Start queues the behaviour twice;
                // RunStarts skips the second entry because started is set by then.
                if (!b.started) pendingStart.Add(b);
            }
            c.EngineLiveChanged(true);
            b?.OnEnable();
        }
        else
        {
            if (b != null && b.updateIndex >= 0)
            {
                // Leaves a hole instead of removing the entry, so the updateIndex of the others
                // stays right and a walk over the list does not shift.
                live[b.updateIndex] = null;
                b.updateIndex = -1;
                liveHoles++;
            }
            b?.OnDisable();
            c.EngineLiveChanged(false);
            // Disabling only the component leaves its coroutines running; they stop when the
            // object is inactive or destruction has begun.
            if (b != null && (!c.go.activeInHierarchyCached || c.destroyPending)) rt.Coroutines.StopAll(b);
        }
    }

    /// <summary>After SetActive or a re-parent: updates the cached active-in-hierarchy flags and runs the hooks.</summary>
    public void HierarchyChanged(GameObject go)
    {
        var changed = listPool.Count > 0 ? listPool.Pop() : new List<GameObject>();
        // All flags in the tree are settled before the first hook runs, so a hook that reads
        // activeInHierarchy on a relative sees the new state.
        Collect(go, changed, true);
        for (int i = 0; i < changed.Count; i++)
        {
            var g = changed[i];
            var comps = g.components;
            for (int k = 0; k < comps.Count; k++) Refresh(comps[k]);
        }
        changed.Clear();
        listPool.Push(changed);
    }

    static void Collect(GameObject g, List<GameObject> changed, bool first)
    {
        var p = g.transformInternal.parentInternal;
        bool v = g.activeSelfFlag && (p == null || p.go.activeInHierarchyCached);
        if (v != g.activeInHierarchyCached)
        {
            g.activeInHierarchyCached = v;
            changed.Add(g);
        }
        else if (!first) return;
        var ch = g.transformInternal.children;
        for (int i = 0; i < ch.Count; i++) Collect(ch[i].go, changed, false);
    }

    /// <summary>Without a runtime: only keep the cached flags right.</summary>
    internal static void UpdateCache(GameObject go) => Collect(go, new List<GameObject>(), true);

    /// <summary>Wakes a freshly built scene as a batch: every Awake/OnEnable, in hierarchy order, before any Start.</summary>
    public void WakeScene(Scene scene)
    {
        // Works on a copy, because a hook may add or remove roots during the loop.
        var roots = scene.roots.ToArray();
        foreach (var r in roots) WakeTree(r);
    }

    internal void WakeTree(GameObject g)
    {
        // An earlier hook may have destroyed an object that is still in the copied root list.
        if (g.destroyed) return;
        var comps = g.components;
        for (int k = 0; k < comps.Count; k++) Refresh(comps[k]);
        var ch = g.transformInternal.children;
        for (int i = 0; i < ch.Count; i++) WakeTree(ch[i].go);
    }

    /// <summary>Step 3: Start for every live behaviour that has not started.</summary>
    public void RunStarts()
    {
        // The count is fixed first: with 3 waiting, a behaviour enabled by one of these Starts
        // lands at index 3, survives the removal of the first 3 and starts on the next call.
        int n = pendingStart.Count;
        if (n == 0) return;
        for (int i = 0; i < n; i++)
        {
            var b = pendingStart[i];
            // One that is no longer live is dropped here; SetLive queues it again when it returns,
            // as started is still false.
            if (b == null || b.started || !b.live) continue;
            b.started = true;
            b.Start();
        }
        pendingStart.RemoveRange(0, n);
    }

    /// <summary>Removes the holes left by behaviours that stopped taking part, keeping the order.</summary>
    public void Compact()
    {
        if (liveHoles == 0) return;
        int w = 0;
        for (int r = 0; r < live.Count; r++)
        {
            var b = live[r];
            if (b == null) continue;
            b.updateIndex = w;
            // Live entries slide down over the holes: A, null, B, C, null becomes A, B, C with
            // indexes 0, 1, 2, and the 2 leftover slots are cut. Positions change, so an index
            // kept from before is stale.
            live[w++] = b;
        }
        live.RemoveRange(w, live.Count - w);
        liveHoles = 0;
    }

    /// <summary>Destroys now: OnDisable for everything live below, then OnDestroy for everything awake.</summary>
    public void DestroyGameObject(GameObject go)
    {
        if (go.destroyed) return;
        // Marking the whole tree first makes SetLive stop the coroutines, although the cached
        // flags still say active. Unlinking comes last, so OnDisable and OnDestroy still see the
        // parent.
        MarkPending(go);
        DisableTree(go);
        DestroyTree(go);
        var parent = go.transformInternal.parentInternal;
        if (parent != null) parent.children.Remove(go.transformInternal);
        else rt.Scenes.RemoveRoot(go);
        go.transformInternal.parentInternal = null;
    }

    static void MarkPending(GameObject g)
    {
        g.destroyPending = true;
        foreach (var c in g.components) c.destroyPending = true;
        foreach (var ch in g.transformInternal.children) MarkPending(ch.go);
    }

    void DisableTree(GameObject g)
    {
        var comps = g.components;
        // Calls SetLive, not Refresh, which would read the still active flags and keep the
        // component live.
        for (int k = 0; k < comps.Count; k++) SetLive(comps[k], false);
        var ch = g.transformInternal.children;
        for (int i = 0; i < ch.Count; i++) DisableTree(ch[i].go);
    }

    void DestroyTree(GameObject g)
    {
        var comps = g.components;
        for (int k = 0; k < comps.Count; k++) FinishComponent(comps[k]);
        var ch = g.transformInternal.children.ToArray();
        foreach (var c in ch) DestroyTree(c.go);
        g.destroyed = true;
        g.activeInHierarchyCached = false;
    }

    void FinishComponent(Component c)
    {
        if (c.destroyed) return;
        var b = c as Behaviour;
        if (b != null)
        {
            // Needed besides the stop in SetLive, which returns early for a component that was
            // already disabled and may still have coroutines running.
            rt.Coroutines.StopAll(b);
            if (c.awoken)
            {
                try { b.OnDestroy(); }
                catch (Exception e) { Log.Error($"OnDestroy of {b.GetType().Name} on {c.go?.name} failed: {e}"); }
            }
        }
        c.EngineDestroyed();
        c.destroyed = true;
    }

    public void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        // An object cannot exist without its transform, so destroying that takes the whole object
        // and its children.
        if (c is Transform) { DestroyGameObject(c.go); return; }
        c.destroyPending = true;
        SetLive(c, false);
        FinishComponent(c);
        c.go?.components.Remove(c);
    }
}
