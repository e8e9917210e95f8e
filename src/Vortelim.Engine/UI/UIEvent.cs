namespace Vortelim.Engine;

/// <summary>A list of listeners a UI control calls (a button's click, a toggle's change).</summary>
/// <remarks>A call goes to the listeners there were when it began, even if one of them adds or removes another. That
/// list is kept between calls and made again only after a change, so a press makes nothing new.</remarks>
public class UIEvent
{
    readonly List<Action> listeners = new();
    Action[] snapshot;
    public void AddListener(Action a) { if (a != null) { listeners.Add(a); snapshot = null; } }
    public void RemoveListener(Action a) { if (listeners.Remove(a)) snapshot = null; }
    public void RemoveAllListeners() { listeners.Clear(); snapshot = null; }
    public int listenerCount => listeners.Count;

    public void Invoke()
    {
        if (listeners.Count == 0) return;
        var copy = snapshot ??= listeners.ToArray();
        foreach (var a in copy) a();
    }
}

public class UIEvent<T>
{
    readonly List<Action<T>> listeners = new();
    Action<T>[] snapshot;
    public void AddListener(Action<T> a) { if (a != null) { listeners.Add(a); snapshot = null; } }
    public void RemoveListener(Action<T> a) { if (listeners.Remove(a)) snapshot = null; }
    public void RemoveAllListeners() { listeners.Clear(); snapshot = null; }
    public int listenerCount => listeners.Count;

    public void Invoke(T value)
    {
        if (listeners.Count == 0) return;
        var copy = snapshot ??= listeners.ToArray();
        foreach (var a in copy) a(value);
    }
}
