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

/// <summary>One pointer event as a host delivered it, in screen pixels with the origin at the bottom left.</summary>
public readonly record struct PointerEvent(PointerEventKind kind, Vector2 position);

/// <summary>The input of one frame. Hosts queue raw events at any time; step 1 of the frame turns them into this
/// frame's pressed/released/held state, so a press and a release inside one frame are both seen.</summary>
public sealed class InputState
{
    readonly bool[] held = new bool[(int)KeyCode.Count];
    readonly bool[] down = new bool[(int)KeyCode.Count];
    readonly bool[] up = new bool[(int)KeyCode.Count];
    readonly List<(KeyCode key, bool pressed)> queuedKeys = new(16);
    readonly List<PointerEvent> queuedPointer = new(16);
    readonly List<PointerEvent> framePointer = new(16);

    public Vector2 pointerPosition { get; private set; }
    public bool pointerHeld { get; private set; }
    public bool pointerDown { get; private set; }
    public bool pointerUp { get; private set; }
    /// <summary>This frame's pointer events in order (the UI event system replays them).</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => framePointer;

    public void QueueKey(KeyCode key, bool pressed)
    {
        lock (queuedKeys) queuedKeys.Add((key, pressed));
    }

    public void QueuePointer(PointerEventKind kind, Vector2 screenPos)
    {
        lock (queuedPointer) queuedPointer.Add(new PointerEvent(kind, screenPos));
    }

    /// <summary>Step 1.</summary>
    internal void Poll()
    {
        Array.Clear(down);
        Array.Clear(up);
        lock (queuedKeys)
        {
            foreach (var (k, p) in queuedKeys)
            {
                if (p) { if (!held[(int)k]) down[(int)k] = true; held[(int)k] = true; }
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
                framePointer.Add(e);
                pointerPosition = e.position;
                if (e.kind == PointerEventKind.Down) { if (!pointerHeld) pointerDown = true; pointerHeld = true; }
                else if (e.kind == PointerEventKind.Up) { if (pointerHeld) pointerUp = true; pointerHeld = false; }
            }
            queuedPointer.Clear();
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
