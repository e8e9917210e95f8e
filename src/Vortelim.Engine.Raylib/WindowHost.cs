using System.Numerics;
using Raylib_cs;

namespace Vortelim.Engine.Raylib;

/// <summary>
/// Runs a game in a native raylib window: resizable, 1280×720 by default, vsync at the display's rate. The mouse is the
/// pointer (screen y flipped so the origin is bottom-left), Escape is the back key, F11 and Alt+Enter toggle full screen.
/// Closing the window or Application.Quit ends the loop; the runtime is disposed (settings flushed) on the way out.
/// </summary>
public sealed class WindowHost
{
    readonly IGame game;
    readonly RuntimeOptions options;
    readonly WindowOptions window;
    RaylibFrameRenderer renderer;
    internal RaylibFrameRenderer Renderer => renderer;
    Vector2 lastMouse = new(float.NaN, float.NaN);

    public Runtime Runtime { get; private set; }
    /// <summary>Texture switches (≈ draw calls) and quads of the last drawn frame.</summary>
    public int LastDrawBatches => renderer?.LastBatches ?? 0;
    public int LastQuads => renderer?.LastQuads ?? 0;
    /// <summary>Screen pixels the last frame's quads covered (all, and those copied without blending).</summary>
    public double LastFillPixels => renderer?.LastFillPixels ?? 0;
    public double LastOpaqueFillPixels => renderer?.LastOpaqueFillPixels ?? 0;
    /// <summary>Milliseconds of the last drawn frame building the batch, and inside raylib's EndDrawing.</summary>
    public double LastBuildMs => renderer?.LastBuildMs ?? 0;
    public double LastPresentMs => renderer?.LastPresentMs ?? 0;
    /// <summary>Called after every frame (benchmarks and window tests measure or act here).</summary>
    public Action<WindowHost> AfterFrame;

    public WindowHost(IGame game, RuntimeOptions o, WindowOptions w = null)
    {
        this.game = game ?? throw new ArgumentNullException(nameof(game));
        options = o ?? new RuntimeOptions();
        window = w ?? new WindowOptions();
    }

    static readonly (KeyboardKey rl, KeyCode key)[] Keys = BuildKeys();

    static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        var l = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.Return), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.F11, KeyCode.F11), (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
            (KeyboardKey.RightAlt, KeyCode.RightAlt), (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
        };
        for (int i = 0; i < 26; i++) l.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) l.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        return l.ToArray();
    }

    /// <summary>Opens the window and runs frames until it is closed or the game quits.</summary>
    public void Run()
    {
        var flags = ConfigFlags.ResizableWindow;
        if (window.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (window.VSync) flags |= ConfigFlags.VSyncHint;
        // While the window opens: compile the picture drawing code, and parse every picture as soon as it is loaded.
        var warm = Task.Run(SvgRasterizer.WarmUp);
        var fontPath = Task.Run(FontCache.Find); // fc-match is a process of its own
        Sprite.Loaded += SvgRasterizer.Prepare;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(flags);
        Raylib_cs.Raylib.InitWindow(Math.Max(320, window.Width), Math.Max(240, window.Height), window.Title ?? "Vortelim");
        if (!Raylib_cs.Raylib.IsWindowReady()) throw new InvalidOperationException("could not open a window (is there a display?)");
        try
        {
            // The game owns Escape (the back key); raylib must not close the window on it.
            Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
            Raylib_cs.Raylib.SetWindowMinSize(480, 270);
            int hz = Raylib_cs.Raylib.GetMonitorRefreshRate(Raylib_cs.Raylib.GetCurrentMonitor());
            Raylib_cs.Raylib.SetTargetFPS(window.VSync ? (hz > 0 ? hz : 60) : 0);
            if (window.FullScreen) Raylib_cs.Raylib.ToggleBorderlessWindowed();

            options.Headless = false;
            options.ScreenWidth = Raylib_cs.Raylib.GetScreenWidth();
            options.ScreenHeight = Raylib_cs.Raylib.GetScreenHeight();
            var fonts = new FontCache(fontPath.Result);
            TextLayout.Measurer = fonts;
            renderer = new RaylibFrameRenderer(fonts);

            Runtime = HostSetup.CreateRuntime(game, options);
            // Sound when the machine has a device; otherwise the silent backend stays and the game plays on.
            Runtime.GetSystem<AudioSystem>().UseBackend(new RaylibAudioBackend());
            var capture = Runtime.GetSystem<FrameCapture>();
            capture.Encoder = new SkiaImageEncoder();
            renderer.Capture = capture;
            Runtime.Renderer = renderer;
            Runtime.FullScreen = window.FullScreen;
            Loop();
        }
        finally
        {
            try { Runtime?.Dispose(); }
            finally
            {
                renderer?.Dispose();
                Sprite.Loaded -= SvgRasterizer.Prepare;
                TextLayout.Measurer = null;
                Raylib_cs.Raylib.CloseWindow();
            }
        }
    }

    void Loop()
    {
        var rt = Runtime;
        int frames = 0;
        while (!Raylib_cs.Raylib.WindowShouldClose() && !rt.QuitRequested)
        {
            rt.ScreenWidth = Raylib_cs.Raylib.GetScreenWidth();
            rt.ScreenHeight = Raylib_cs.Raylib.GetScreenHeight();
            QueueInput(rt);
            HandleFullScreen(rt);
            rt.Tick(Raylib_cs.Raylib.GetFrameTime());
            frames++;
            AfterFrame?.Invoke(this);
            if (window.MaxFrames > 0 && frames >= window.MaxFrames) break;
        }
    }

    void QueueInput(Runtime rt)
    {
        float h = Raylib_cs.Raylib.GetScreenHeight();
        var m = Raylib_cs.Raylib.GetMousePosition();
        var p = new Vector2(m.X, h - m.Y);
        if (p != lastMouse) { rt.Input.QueuePointer(PointerEventKind.Move, p); lastMouse = p; }
        if (Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left)) rt.Input.QueuePointer(PointerEventKind.Down, p);
        if (Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left)) rt.Input.QueuePointer(PointerEventKind.Up, p);
        foreach (var (rl, key) in Keys)
        {
            if (Raylib_cs.Raylib.IsKeyPressed(rl)) rt.Input.QueueKey(key, true);
            if (Raylib_cs.Raylib.IsKeyReleased(rl)) rt.Input.QueueKey(key, false);
        }
    }

    void HandleFullScreen(Runtime rt)
    {
        bool alt = Raylib_cs.Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib_cs.Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool toggle = Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.Enter));
        bool now = Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (rt.RequestFullScreen is bool want) { if (want != now) toggle = true; rt.RequestFullScreen = null; }
        if (toggle) { Raylib_cs.Raylib.ToggleBorderlessWindowed(); now = !now; }
        rt.FullScreen = now;
    }
}
