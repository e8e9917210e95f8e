namespace Vortelim.Engine;

/// <summary>A piece of a scene object. Engine components hook the lifecycle through the internal Engine* methods.</summary>
public abstract class Component : Object
{
    internal GameObject go;
    internal bool awoken;
    internal bool live;
    internal bool started;

    public GameObject gameObject => go;
    public Transform transform => go?.transform;

    public override string name
    {
        get => go?.name ?? "";
        set { if (go != null) go.name = value; }
    }

    public string tag
    {
        get => go?.tag ?? "";
        set { if (go != null) go.tag = value; }
    }

    public bool CompareTag(string t) => go != null && go.tag == t;

    public T GetComponent<T>() where T : class => go?.GetComponent<T>();
    public Component GetComponent(Type type) => go?.GetComponent(type);
    public bool TryGetComponent<T>(out T c) where T : class { c = GetComponent<T>(); return c != null; }
    public T[] GetComponents<T>() where T : class => go?.GetComponents<T>() ?? Array.Empty<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => go?.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => go?.GetComponentsInChildren<T>(includeInactive) ?? Array.Empty<T>();
    public T GetComponentInParent<T>() where T : class => go?.GetComponentInParent<T>();

    public void SendMessage(string method, object arg = null) => go?.SendMessage(method, arg);

    /// <summary>Called once, when the component first wakes (its object active); before any game Awake.</summary>
    internal virtual void EngineAwake() { }
    /// <summary>Called when the component starts or stops taking part in the frame (object active and component enabled).</summary>
    internal virtual void EngineLiveChanged(bool isLive) { }
    /// <summary>Called once when the component is really destroyed.</summary>
    internal virtual void EngineDestroyed() { }
    /// <summary>Called after a copy made by Instantiate has had its fields copied; fix up private state here.</summary>
    internal virtual void EngineCloned(Component original) { }
    /// <summary>Whether this component counts as enabled by itself (Behaviours have a flag; others always are).</summary>
    internal virtual bool EnabledSelf => true;
}
