using System.Numerics;

namespace Vortelim.Engine;

public enum KeyCode
{
    None = 0,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    Escape, Return, Space, Tab, Backspace,
    F11, LeftAlt, RightAlt, LeftShift, RightShift, LeftControl, RightControl,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Count
}

public enum PointerEventKind { Down, Up, Move }

/// <summary>Who made an input: the host's devices (a person's mouse, keyboard or touch) or a program at the controls
/// through <see cref="InputState.Agent"/> (a built-in player).</summary>
public enum InputSource { Device, Agent }

/// <summary>One pointer event as a host or an agent delivered it, in screen pixels with the origin at the bottom left.</summary>
public readonly record struct PointerEvent(PointerEventKind kind, Vector2 position, InputSource source = InputSource.Device);

/// <summary>Where input is queued: a host's devices, an agent, or a test's stand-in for either.</summary>
public interface IInputSink
{
    void QueuePointer(PointerEventKind kind, Vector2 screenPos);
    void QueueKey(KeyCode key, bool pressed);
}

/// <summary>Decides, in step 1, which of the devices' presses reach the game while it is set on
/// <see cref="InputState.deviceFilter"/>; an agent's input always passes. A pointer press that is refused takes its
/// drag and its release with it, and while no accepted press is held the devices' pointer moves are dropped too, so
/// the pointer stays where the agent put it. Key releases always pass (a held key never sticks).</summary>
public interface IDeviceInputFilter
{
    bool AcceptsKey(KeyCode key);
    bool AcceptsPress(Vector2 screenPos);
}

/// <summary>The input of one frame. Hosts and agents queue raw events at any time; step 1 of the frame turns them into
/// this frame's pressed/released/held state, so a press and a release inside one frame are both seen.</summary>
public sealed class InputState : IInputSink
{
    readonly bool[] held = new bool[(int)KeyCode.Count];
    readonly bool[] down = new bool[(int)KeyCode.Count];
    readonly bool[] up = new bool[(int)KeyCode.Count];
    readonly List<(KeyCode key, bool pressed, InputSource source)> queuedKeys = new(16);
    readonly List<PointerEvent> queuedPointer = new(16);
    readonly List<PointerEvent> framePointer = new(16);
    // The devices' pointer press under way: none, let through, or refused (its drag and release go with it).
    enum DevicePress { None, Accepted, Refused }
    DevicePress devicePress;

    public InputState() { Agent = new AgentSink(this); }

    public Vector2 pointerPosition { get; private set; }
    public bool pointerHeld { get; private set; }
    public bool pointerDown { get; private set; }
    public bool pointerUp { get; private set; }
    /// <summary>This frame's pointer events in order (the UI event system replays them).</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => framePointer;

    /// <summary>Where an agent queues its input: the same events a device makes, marked as the agent's.</summary>
    public IInputSink Agent { get; }

    /// <summary>When set, the devices' input passes through it in step 1 (null: everything passes).</summary>
    public IDeviceInputFilter deviceFilter { get; set; }

    /// <summary>A device's key (hosts call this).</summary>
    public void QueueKey(KeyCode key, bool pressed) => Key(key, pressed, InputSource.Device);

    /// <summary>A device's pointer event (hosts call this).</summary>
    public void QueuePointer(PointerEventKind kind, Vector2 screenPos) => Pointer(kind, screenPos, InputSource.Device);

    void Key(KeyCode key, bool pressed, InputSource source)
    {
        lock (queuedKeys) queuedKeys.Add((key, pressed, source));
    }

    void Pointer(PointerEventKind kind, Vector2 screenPos, InputSource source)
    {
        lock (queuedPointer) queuedPointer.Add(new PointerEvent(kind, screenPos, source));
    }

    sealed class AgentSink(InputState state) : IInputSink
    {
        public void QueuePointer(PointerEventKind kind, Vector2 screenPos) => state.Pointer(kind, screenPos, InputSource.Agent);
        public void QueueKey(KeyCode key, bool pressed) => state.Key(key, pressed, InputSource.Agent);
    }

    /// <summary>Step 1.</summary>
    internal void Poll()
    {
        Array.Clear(down);
        Array.Clear(up);
        var filter = deviceFilter;
        lock (queuedKeys)
        {
            foreach (var (k, p, source) in queuedKeys)
            {
                if (p)
                {
                    if (source == InputSource.Device && filter != null && !filter.AcceptsKey(k)) continue;
                    if (!held[(int)k]) down[(int)k] = true;
                    held[(int)k] = true;
                }
                else { if (held[(int)k]) up[(int)k] = true; held[(int)k] = false; }
            }
            queuedKeys.Clear();
        }
        pointerDown = pointerUp = false;
        framePointer.Clear();
        lock (queuedPointer)
        {
            foreach (var e in queuedPointer)
            {
                if (e.source == InputSource.Device && !Passes(e, filter)) continue;
                framePointer.Add(e);
                pointerPosition = e.position;
                if (e.kind == PointerEventKind.Down) { if (!pointerHeld) pointerDown = true; pointerHeld = true; }
                else if (e.kind == PointerEventKind.Up) { if (pointerHeld) pointerUp = true; pointerHeld = false; }
            }
            queuedPointer.Clear();
        }
    }

    bool Passes(in PointerEvent e, IDeviceInputFilter filter)
    {
        switch (e.kind)
        {
            case PointerEventKind.Down:
                devicePress = filter == null || filter.AcceptsPress(e.position) ? DevicePress.Accepted : DevicePress.Refused;
                return devicePress == DevicePress.Accepted;
            case PointerEventKind.Up:
            {
                var press = devicePress;
                devicePress = DevicePress.None;
                return press != DevicePress.Refused;
            }
            default:
                return devicePress == DevicePress.Accepted || (devicePress == DevicePress.None && filter == null);
        }
    }

    public bool GetKey(KeyCode k) => held[(int)k];
    public bool GetKeyDown(KeyCode k) => down[(int)k];
    public bool GetKeyUp(KeyCode k) => up[(int)k];
}

/// <summary>Keys and the pointer as game code reads them. The mouse is the pointer; Escape is the device's back key.</summary>
public static class Input
{
    static InputState S => Runtime.Current?.Input;

    public static bool GetKey(KeyCode k) => S?.GetKey(k) ?? false;
    /// <summary>Pressed during this frame.</summary>
    public static bool GetKeyDown(KeyCode k) => S?.GetKeyDown(k) ?? false;
    /// <summary>Released during this frame.</summary>
    public static bool GetKeyUp(KeyCode k) => S?.GetKeyUp(k) ?? false;
    public static bool anyKeyDown
    {
        get
        {
            var s = S;
            if (s == null) return false;
            for (var k = KeyCode.UpArrow; k < KeyCode.Count; k++) if (s.GetKeyDown(k)) return true;
            return s.pointerDown;
        }
    }

    /// <summary>Pointer position in screen pixels, origin at the bottom left, z = 0.</summary>
    public static Vector3 mousePosition { get { var p = S?.pointerPosition ?? Vector2.Zero; return new Vector3(p, 0); } }

    public static bool GetMouseButton(int button) => button == 0 && (S?.pointerHeld ?? false);
    public static bool GetMouseButtonDown(int button) => button == 0 && (S?.pointerDown ?? false);
    public static bool GetMouseButtonUp(int button) => button == 0 && (S?.pointerUp ?? false);
}
