using System.Collections;

namespace Vortelim.Engine;

/// <summary>
/// A component with an enabled flag and the lifecycle: Awake → OnEnable → Start → (FixedUpdate, Update, LateUpdate)* →
/// OnDisable → OnDestroy. Awake runs once, when its object is first active; Start runs once, before the first Update.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal List<Coroutine> coroutines;
    internal int updateIndex = -1;
    // Taken again from a reserve: Awake runs once more when its object is next active, as for a fresh copy.
    internal bool awakeAgain;
    // Which of FixedUpdate, Update and LateUpdate its class overrides (see FramePhases): the frame calls only those.
    internal FramePhases phases;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Runtime.Current?.Lifecycle.Refresh(this);
        }
    }

    internal override bool EnabledSelf => _enabled;

    /// <summary>Enabled and on an object active in the hierarchy, and awake.</summary>
    public bool isActiveAndEnabled => live;

    /// <summary>Once, when the object first becomes active (also if this behaviour is disabled).</summary>
    public virtual void Awake() { }
    /// <summary>Each time the behaviour starts taking part (enabled on an active object).</summary>
    public virtual void OnEnable() { }
    /// <summary>Once, in step 3 of the first frame in which the behaviour is live, before its first Update.</summary>
    public virtual void Start() { }
    /// <summary>Every frame, step 5, after pointer events.</summary>
    public virtual void Update() { }
    /// <summary>Every frame, step 7, after animation.</summary>
    public virtual void LateUpdate() { }
    /// <summary>Before every physics step (0.02 s of game time), step 4.</summary>
    public virtual void FixedUpdate() { }
    /// <summary>When the behaviour stops taking part (disabled, its object or an ancestor deactivated, or destroyed).</summary>
    public virtual void OnDisable() { }
    /// <summary>When the behaviour is destroyed (only if it was ever awake).</summary>
    public virtual void OnDestroy() { }

    // Contact callbacks, delivered after each physics step to every behaviour of both objects.
    public virtual void OnCollisionEnter2D(Collision2D collision) { }
    public virtual void OnCollisionExit2D(Collision2D collision) { }
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerExit2D(Collider2D other) { }
    /// <summary>The primary pointer went down on this object's collider (world objects, through the camera).</summary>
    public virtual void OnMouseDown() { }
    /// <summary>The primary pointer went up after going down on this object's collider.</summary>
    public virtual void OnMouseUp() { }

    /// <summary>Starts a routine; it runs at once up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (routine == null) throw new ArgumentNullException(nameof(routine));
        var rt = Runtime.Current;
        if (rt == null) return null;
        return rt.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine routine) => Runtime.Current?.Coroutines.Stop(routine);

    public void StopCoroutine(IEnumerator routine) => Runtime.Current?.Coroutines.Stop(this, routine);

    public void StopAllCoroutines() => Runtime.Current?.Coroutines.StopAll(this);

    /// <summary>Calls the named method on this behaviour after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(string methodName, float seconds) => StartCoroutine(InvokeLater(methodName, seconds));

    IEnumerator InvokeLater(string methodName, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        MessageDispatch.Call(this, methodName, null);
    }

    internal override void EngineCloned(Component original)
    {
        coroutines = null;
        updateIndex = -1;
    }
}
