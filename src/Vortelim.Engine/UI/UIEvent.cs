namespace Vortelim.Engine;

/// <summary>A list of listeners a UI control calls (a button's click, a toggle's change).</summary>
public class UIEvent
{
    readonly List<Action> listeners = new();
    public void AddListener(Action a) { if (a != null) listeners.Add(a); }
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int listenerCount => listeners.Count;

    public void Invoke()
    {
        var n = listeners.Count;
        if (n == 0) return;
        var copy = listeners.ToArray();
        foreach (var a in copy) a();
    }
}

public class UIEvent<T>
{
    readonly List<Action<T>> listeners = new();
    public void AddListener(Action<T> a) { if (a != null) listeners.Add(a); }
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int listenerCount => listeners.Count;

    public void Invoke(T value)
    {
        if (listeners.Count == 0) return;
        var copy = listeners.ToArray();
        foreach (var a in copy) a(value);
    }
}
