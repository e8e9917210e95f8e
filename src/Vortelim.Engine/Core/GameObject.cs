/*
 * Holds the scene object that components hang on, with the calls that build it, switch it on and
 * off and search it. A constructor makes the transform first, hands the object to the current
 * Runtime's scenes and then adds the other components; additions and activity changes go on to
 * Lifecycle, which runs the hooks. Searches go down through the transforms' children and use the
 * cached active flag to skip whole branches. When Runtime.Current is null, objects can still be
 * built and switched, but no hooks are run from here and the static finders come back empty.
 */
namespace Vortelim.Engine;

/// <summary>A scene object: name, tag, layer, active flag, a transform and components. Created in the scene being built,
/// else in the active scene.</summary>
public sealed class GameObject : Object
{
    /// <summary>
    /// The transform sits at index 0: the constructors add it first, and AddComponent relies on
    /// that when it swaps in another transform type.
    /// </summary>
    internal List<Component> components = new(4);
    internal Transform transformInternal;
    internal bool activeSelfFlag = true;
    /// <summary>
    /// This object's own flag combined with those of its ancestors. Lifecycle.Collect recomputes it
    /// from the parent's cached value, so a parent has to be updated before its children.
    /// </summary>
    internal bool activeInHierarchyCached;
    internal Scene ownerScene;          // set on root objects only
    internal bool returnPending;        // given back to its reserve this frame
    string _tag = "Untagged";

    public int layer;

    public GameObject() : this("GameObject") { }

    public GameObject(string name) : this(name, null) { }

    /// <summary>
    /// A null array is accepted and means no extra components; the constructor that takes only a
    /// name passes null here.
    /// </summary>
    public GameObject(string name, params Type[] componentTypes)
    {
        this.name = name;
        bool rect = false;
        if (componentTypes != null)
            foreach (var t in componentTypes) if (typeof(Transform).IsAssignableFrom(t)) rect = true;
        Transform tr;
        if (rect)
        {
            Type tt = null;
            // When several transform types are listed, the last one wins, and the loop that adds
            // components passes over them all.
            foreach (var t in componentTypes) if (typeof(Transform).IsAssignableFrom(t)) tt = t;
            tr = (Transform)Activator.CreateInstance(tt);
        }
        else tr = new Transform();
        tr.go = this;
        transformInternal = tr;
        components.Add(tr);
        var rt = Runtime.Current;
        // Must come before AddComponent: Lifecycle compares the root's ownerScene with the scene
        // being built to decide whether the hooks have to wait.
        rt?.Scenes.AdoptNewRoot(this);
        // A new object has no parent, so its own flag is the whole answer. Were this still false,
        // the Refresh inside AddComponent would return without waking anything.
        activeInHierarchyCached = activeSelfFlag;
        if (componentTypes != null)
            foreach (var t in componentTypes)
                if (!typeof(Transform).IsAssignableFrom(t)) AddComponent(t);
        // The transform is refreshed last, after the listed components have already gone through
        // their own Refresh.
        rt?.Lifecycle.Refresh(tr);
    }

    /// <summary>Creates an object without placing it in any scene (used by the cloner before it knows the target).</summary>
    internal GameObject(string name, bool detached)
    {
        this.name = name;
        var tr = new Transform { go = this };
        transformInternal = tr;
        components.Add(tr);
        // Starting as inactive keeps added components asleep, although activeSelfFlag is true. A
        // later Lifecycle.HierarchyChanged sees the two differ and wakes the tree if the parent
        // allows it.
        activeInHierarchyCached = false;
    }

    public Transform transform => transformInternal;

    public string tag
    {
        get => _tag;
        // Null and empty both become "Untagged", so the field is not left null and
        // CompareTag(null) is false.
        set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    public bool CompareTag(string t) => _tag == t;

    public bool activeSelf => activeSelfFlag;
    public bool activeInHierarchy => activeInHierarchyCached;

    /// <summary>The scene this object belongs to (its root's scene).</summary>
    public Scene scene => transformInternal.root.gameObject.ownerScene;

    /// <summary>Activates or deactivates; every behaviour below runs OnEnable/OnDisable (and Awake the first time).</summary>
    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        activeSelfFlag = value;
        var rt = Runtime.Current;
        // Only the own flag has changed so far. Under an inactive parent the cached flag stays
        // false, and no hook runs until the parent is activated too.
        if (rt != null) rt.Lifecycle.HierarchyChanged(this);
        else Lifecycle.UpdateCache(this);
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (destroyed) throw new InvalidOperationException($"cannot add {type.Name} to destroyed object {name}");
        if (typeof(Transform).IsAssignableFrom(type))
        {
            // An object has one transform, so asking for a type it already satisfies returns the
            // existing one: asking for Transform on an object that holds a derived type gives back
            // that derived instance.
            if (type.IsInstanceOfType(transformInternal)) return transformInternal;
            var nt = (Transform)Activator.CreateInstance(type);
            nt.go = this;
            // The old transform is handed over while transformInternal still refers to it; only
            // then do index 0 and the field switch to the new one, keeping the two in agreement.
            nt.TakeOver(transformInternal);
            components[0] = nt;
            transformInternal = nt;
            return nt;
        }
        var c = (Component)Activator.CreateInstance(type);
        c.go = this;
        components.Add(c);
        // On an active object outside a scene being built, Awake and OnEnable run before this
        // method returns, so values the caller sets on the result arrive after them. Start waits
        // for Lifecycle.RunStarts.
        Runtime.Current?.Lifecycle.Refresh(c);
        return c;
    }

    public T GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].destroyed) return t;
        return null;
    }

    public Component GetComponent(Type type)
    {
        foreach (var c in components) if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T c) where T : class { c = GetComponent<T>(); return c != null; }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> result) where T : class
    {
        // Appends without clearing the list; GetComponentsInChildren depends on this to gather a
        // whole tree into one list.
        foreach (var c in components) if (c is T t && !c.destroyed) result.Add(t);
    }

    /// <summary>Depth-first, this object first; inactive objects are searched only when asked.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its branch, since nothing below it can be active
        // in the hierarchy either.
        if (!includeInactive && !activeInHierarchyCached) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var ch = transformInternal.children;
        for (int i = 0; i < ch.Count; i++)
        {
            var r = ch[i].go.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> result) where T : class
    {
        if (!includeInactive && !activeInHierarchyCached) return;
        GetComponents(result);
        var ch = transformInternal.children;
        for (int i = 0; i < ch.Count; i++) ch[i].go.GetComponentsInChildren(includeInactive, result);
    }

    public T GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and climbs to the root without looking at active flags.
        for (var t = transformInternal; t != null; t = t.parent)
        {
            var c = t.go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls the named method on every live behaviour of this object.</summary>
    public void SendMessage(string method, object arg = null)
    {
        // Count is read again on each pass because the called method may change the list; a
        // component it adds is reached too, if it is live by then. A behaviour without such a
        // method is passed over silently.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && b.live) MessageDispatch.Call(b, method, arg);
    }

    /// <summary>The first active object with this name in the loaded scenes; a path "A/B" searches below a root named A.</summary>
    public static GameObject Find(string nameOrPath)
    {
        var rt = Runtime.Current;
        if (rt == null || string.IsNullOrEmpty(nameOrPath)) return null;
        // Any slash selects the path search, so an object whose own name contains one cannot be
        // found by the plain name search below.
        if (nameOrPath.Contains('/'))
        {
            var go = rt.Scenes.FindByPath(nameOrPath, false);
            return go;
        }
        var scenes = rt.Scenes;
        for (int w = 0, n = scenes.WalkCount; w < n; w++)
        {
            var scene = scenes.WalkAt(w);
            if (scene == null) continue;
            foreach (var root in scene.roots)
            {
                var r = FindIn(root, nameOrPath);
                if (r != null) return r;
            }
        }
        return null;
    }

    static GameObject FindIn(GameObject go, string n)
    {
        // An inactive object hides its descendants too. The object is tested before its children,
        // so with two matches in one branch the upper one is returned.
        if (!go.activeInHierarchyCached) return null;
        if (go.name == n) return go;
        foreach (var c in go.transformInternal.children)
        {
            var r = FindIn(c.go, n);
            if (r != null) return r;
        }
        return null;
    }

    public static GameObject FindWithTag(string tag)
    {
        // Collects all matches before taking the first, so it costs a full walk of the loaded
        // scenes even when the match comes early.
        var all = FindGameObjectsWithTag(tag);
        return all.Length > 0 ? all[0] : null;
    }

    public static GameObject FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        var rt = Runtime.Current;
        // Without a runtime the result is an empty array, not null, and FindWithTag relies on that
        // when it reads Length.
        if (rt == null) return list.ToArray();
        var scenes = rt.Scenes;
        for (int w = 0, n = scenes.WalkCount; w < n; w++)
        {
            var scene = scenes.WalkAt(w);
            if (scene == null) continue;
            foreach (var root in scene.roots) CollectTag(root, tag, list);
        }
        return list.ToArray();
    }

    static void CollectTag(GameObject go, string tag, List<GameObject> list)
    {
        // Matches are added in depth-first order, parent before children, which decides the one
        // FindWithTag returns.
        if (!go.activeInHierarchyCached) return;
        if (go._tag == tag) list.Add(go);
        foreach (var c in go.transformInternal.children) CollectTag(c.go, tag, list);
    }
}
