namespace Vortelim.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null, as game code expects
/// ("if (fundo == null)" after the backdrop went with its scene).
/// </summary>
public abstract class Object
{
    string _name = "";
    internal bool destroyed;
    internal bool destroyPending;

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has really gone (at the end of the frame in which it was destroyed).</summary>
    public bool IsDestroyed => destroyed;

    public static bool operator ==(Object x, Object y)
    {
        bool xNull = x is null || x.destroyed;
        bool yNull = y is null || y.destroyed;
        if (xNull || yNull) return xNull && yNull;
        return ReferenceEquals(x, y);
    }

    public static bool operator !=(Object x, Object y) => !(x == y);

    public static implicit operator bool(Object o) => !(o is null) && !o.destroyed;

    public override bool Equals(object obj) => obj is Object o ? this == o : obj is null && destroyed;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys an object or a component at the end of the current frame.</summary>
    public static void Destroy(Object obj) => Runtime.Current?.RequestDestroy(obj, 0f);

    /// <summary>Destroys an object or a component after <paramref name="delay"/> seconds of game time, at the end of that frame.</summary>
    public static void Destroy(Object obj, float delay) => Runtime.Current?.RequestDestroy(obj, delay);

    /// <summary>Destroys at once, without waiting for the end of the frame. Only for the runtime and tests.</summary>
    public static void DestroyImmediate(Object obj) => Runtime.Current?.DestroyNow(obj);

    /// <summary>Keeps the object's root alive across single-mode scene loads.</summary>
    public static void DontDestroyOnLoad(Object obj)
    {
        GameObject go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go == null) return;
        Runtime.Current?.Scenes.MoveToPersistent(go.transform.root.gameObject);
    }

    /// <summary>Deep copy of an object with all its components, children and fields; references inside the copy point into it.</summary>
    public static T Instantiate<T>(T template) where T : Object => Cloner.Instantiate(template, null, false, null, null);

    public static T Instantiate<T>(T template, Transform parent) where T : Object => Cloner.Instantiate(template, parent, false, null, null);

    public static T Instantiate<T>(T template, Transform parent, bool worldPositionStays) where T : Object =>
        Cloner.Instantiate(template, parent, worldPositionStays, null, null);

    public static T Instantiate<T>(T template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) where T : Object =>
        Cloner.Instantiate(template, null, false, position, rotation);

    public static T Instantiate<T>(T template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform parent) where T : Object =>
        Cloner.Instantiate(template, parent, false, position, rotation);

    /// <summary>The first live object of type T in the loaded scenes (active objects only unless asked).</summary>
    public static T FindObjectOfType<T>(bool includeInactive = false) where T : Component
    {
        var rt = Runtime.Current;
        if (rt == null) return null;
        var scenes = rt.Scenes;
        for (int w = 0, n = scenes.WalkCount; w < n; w++)
        {
            var scene = scenes.WalkAt(w);
            if (scene == null) continue;
            foreach (var root in scene.roots)
            {
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>Every live object of type T in the loaded scenes, in hierarchy order, into <paramref name="list"/>
    /// (cleared first): the same search without a new list each time.</summary>
    public static void FindObjectsOfType<T>(List<T> list, bool includeInactive = false) where T : Component
    {
        list.Clear();
        var rt = Runtime.Current;
        if (rt == null) return;
        var scenes = rt.Scenes;
        for (int w = 0, n = scenes.WalkCount; w < n; w++)
        {
            var scene = scenes.WalkAt(w);
            if (scene == null) continue;
            foreach (var root in scene.roots)
                root.GetComponentsInChildren(includeInactive, list);
        }
    }
}
