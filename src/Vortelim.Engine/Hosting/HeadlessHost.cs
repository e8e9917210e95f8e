using System.Numerics;

namespace Vortelim.Engine;

/// <summary>
/// Runs a game with no window, GPU or sound: a fixed frame time on a virtual clock, simulated pointer and keys,
/// and look-ups of objects by path. Game logic runs exactly as in the window host.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public Runtime Runtime { get; }
    public float FrameStep { get; set; }

    public HeadlessHost(IGame game, RuntimeOptions options = null, string firstScene = null, float frameStep = 1f / 60f)
    {
        options ??= new RuntimeOptions();
        options.Headless = true;
        FrameStep = frameStep;
        Runtime = HostSetup.CreateRuntime(game, options, firstScene);
    }

    /// <summary>A host around an existing runtime (engine tests that build scenes by hand).</summary>
    public HeadlessHost(Runtime runtime, float frameStep = 1f / 60f)
    {
        Runtime = runtime;
        FrameStep = frameStep;
    }

    public int FramesRun { get; private set; }

    public void RunFrame()
    {
        Runtime.Tick(FrameStep);
        FramesRun++;
    }

    public void RunFrames(int n)
    {
        for (int i = 0; i < n && !Runtime.QuitRequested; i++) RunFrame();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        int n = (int)MathF.Ceiling(seconds / FrameStep - 1e-4f);
        RunFrames(n);
    }

    /// <summary>Runs frames until the condition holds; fails with a clear message after <paramref name="seconds"/> of unscaled time.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 10f, string what = null)
    {
        int max = (int)MathF.Ceiling(seconds / FrameStep);
        for (int i = 0; i <= max; i++)
        {
            if (condition()) return;
            if (Runtime.QuitRequested) break;
            RunFrame();
        }
        if (condition()) return;
        throw new TimeoutException($"timed out after {seconds} s waiting for {what ?? "the condition"} (frame {Runtime.Time.frameCount}, game time {Runtime.Time.time:0.00} s)");
    }

    /// <summary>The object at "Root/Child/..." in any loaded scene (inactive ones too when asked); null when absent.</summary>
    public GameObject Find(string path, bool includeInactive = false)
    {
        Runtime.MakeCurrent();
        return Runtime.Scenes.FindByPath(path, includeInactive);
    }

    /// <summary>Like <see cref="Find"/> but fails with the path in the message.</summary>
    public GameObject Get(string path, bool includeInactive = false) =>
        Find(path, includeInactive) ?? throw new InvalidOperationException($"no object at '{path}'");

    // Simulated input: events are queued and seen by the next frame's step 1.
    public void PointerDown(Vector2 screen) => Runtime.Input.QueuePointer(PointerEventKind.Down, screen);
    public void PointerMove(Vector2 screen) => Runtime.Input.QueuePointer(PointerEventKind.Move, screen);
    public void PointerUp(Vector2 screen) => Runtime.Input.QueuePointer(PointerEventKind.Up, screen);
    public void KeyDown(KeyCode k) => Runtime.Input.QueueKey(k, true);
    public void KeyUp(KeyCode k) => Runtime.Input.QueueKey(k, false);

    /// <summary>As the window host does when its window loses the focus (or is minimised) and gets it back: from the next
    /// frame on, the game stands still and silent until the focus returns.</summary>
    public void SetFocus(bool focused) => Runtime.HostPaused = !focused;

    /// <summary>Press and release at a screen point, one frame apart.</summary>
    public void Tap(Vector2 screen)
    {
        PointerMove(screen);
        PointerDown(screen);
        RunFrame();
        PointerUp(screen);
        RunFrame();
    }

    /// <summary>Press and release on an object, as a person would: at the screen point of its UI rectangle, or of its
    /// world bounds through the main camera.</summary>
    public void Tap(GameObject target)
    {
        if (target == null) throw new ArgumentNullException(nameof(target), "nothing to tap");
        Tap(UiLocator.ScreenCenter(target));
    }

    /// <summary>Press at <paramref name="from"/>, move in steps to <paramref name="to"/>, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        PointerMove(from);
        PointerDown(from);
        RunFrame();
        for (int i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            RunFrame();
        }
        PointerUp(to);
        RunFrame();
    }

    /// <summary>A key pressed in one frame and released in the next.</summary>
    public void PressKey(KeyCode k)
    {
        KeyDown(k);
        RunFrame();
        KeyUp(k);
        RunFrame();
    }

    public void Dispose() => Runtime.Dispose();
}
