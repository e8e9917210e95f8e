using System.Numerics;
using Raylib_cs;

namespace Vortelim.Engine.Raylib;

/// <summary>
/// Runs a game in a native raylib window: resizable, 1280×720 by default, vsync at the display's rate. The mouse is the
/// pointer (screen y flipped so the origin is bottom-left), Escape and the mouse's back button are the back key, F11 and
/// Alt+Enter toggle full screen. A window that loses the focus or is minimised pauses the game (<see cref="Runtime.HostPaused"/>).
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
    Task<(int size, byte[] rgba)[]> icon;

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
    /// <summary>Called once the frames are over, while the window and its textures are still there.</summary>
    public Action<WindowHost> BeforeClose;

    public WindowHost(IGame game, RuntimeOptions o, WindowOptions w = null)
    {
        this.game = game ?? throw new ArgumentNullException(nameof(game));
        options = o ?? new RuntimeOptions();
        window = w ?? new WindowOptions();
        // Taken now: the game takes the lock over from the options when it starts.
        heldFolder = options.DataFolderLock is { Held: true } held ? held.Folder : null;
    }

    // The data folder the executable locked for this window; a second start on it asks this window to show itself.
    readonly string heldFolder;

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
        // raylib crashes the process when it cannot reach a display; say so instead. The display is held until the
        // window's own connection is made (see DisplayHold).
        using var display = DisplayHold.Open();
        if (!display.Reachable) throw new InvalidOperationException("could not open a window (is there a display?)");
        var flags = ConfigFlags.ResizableWindow;
        if (window.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (window.VSync) flags |= ConfigFlags.VSyncHint;
        NativeHeap.KeepLargeBlocksApart();
        // While the window opens: compile the picture drawing code, find the font and make its measuring face, and
        // parse every picture as soon as it is loaded.
        _ = Task.Run(SvgRasterizer.WarmUp);
        var fontPath = Task.Run(FontCache.Find); // fc-match is a process of its own
        icon = Task.Run(RasterizeIcon);
        var fonts = new FontCache(fontPath, forAtlas: RaylibFrameRenderer.UseAtlas);
        fonts.Prepare(FontCache.MetricsSize); // every text is measured with it
        Sprite.Loaded += SvgRasterizer.Prepare;
        TextLayout.Measurer = fonts;
        renderer = new RaylibFrameRenderer(fonts);
        options.Headless = false;
        int width = Math.Max(WindowOptions.MinWidth, window.Width), height = Math.Max(WindowOptions.MinHeight, window.Height);
        // A window of a known size: the game starts and lays out its first frame on another core while the window
        // opens (nothing before drawing needs the window), and this thread draws that frame once it is open.
        Task<Runtime> early = null;
        if (!window.FullScreen)
        {
            options.ScreenWidth = width;
            options.ScreenHeight = height;
            early = Task.Run(() => StartEarly(fonts));
        }
        KeepGlLoaded();
        RaylibLog.Install();
        RaylibLog.Clear();
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(flags);
        Raylib_cs.Raylib.InitWindow(width, height, window.Title ?? options.AppName);
        display.Dispose();
        bool firstFrameDone = false;
        try
        {
            if (!Raylib_cs.Raylib.IsWindowReady())
            {
                var why = RaylibLog.SinceClear();
                throw new InvalidOperationException("could not open a window (is there a display?)" + (why.Length > 0 ? Environment.NewLine + why : ""));
            }
            // The game owns Escape (the back key); raylib must not close the window on it.
            Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
            Raylib_cs.Raylib.SetWindowMinSize(WindowOptions.MinWidth, WindowOptions.MinHeight);
            int hz = Raylib_cs.Raylib.GetMonitorRefreshRate(Raylib_cs.Raylib.GetCurrentMonitor());
            Raylib_cs.Raylib.SetTargetFPS(window.VSync ? (hz > 0 ? hz : 60) : 0);
            if (window.FullScreen) Raylib_cs.Raylib.ToggleBorderlessWindowed();
            else if (window.FitScreen) FitScreen();

            if (early != null)
            {
                try { Runtime = early.GetAwaiter().GetResult(); }
                finally { early = null; }
                firstFrameDone = Runtime != null;
            }
            if (Runtime == null)
            {
                options.ScreenWidth = Raylib_cs.Raylib.GetScreenWidth();
                options.ScreenHeight = Raylib_cs.Raylib.GetScreenHeight();
                Runtime = HostSetup.CreateRuntime(game, options);
            }
            // Sound when the machine has a device; otherwise the silent backend stays and the game plays on. It opens
            // here, on the window's thread, once the window is up; sounds the first frame started move over to it.
            Runtime.GetSystem<AudioSystem>().UseBackend(new RaylibAudioBackend());
            var capture = Runtime.GetSystem<FrameCapture>();
            capture.Encoder = new SkiaImageEncoder();
            renderer.Capture = capture;
            Runtime.Renderer = renderer;
            Runtime.FullScreen = window.FullScreen;
            Runtime.Platform = new WindowPlatformServices(Runtime.Platform);
            Loop(firstFrameDone);
            BeforeClose?.Invoke(this);
        }
        finally
        {
            try
            {
                // A window that never opened: the game started meanwhile is closed all the same (its settings kept).
                if (early != null)
                {
                    try { Runtime ??= early.GetAwaiter().GetResult(); }
                    catch (Exception) { /* the window's failure is the one to report */ }
                }
                Runtime?.Dispose();
            }
            finally
            {
                renderer?.Dispose();
                Sprite.Loaded -= SvgRasterizer.Prepare;
                TextLayout.Measurer = null;
                if (Raylib_cs.Raylib.IsWindowReady()) Raylib_cs.Raylib.CloseWindow();
            }
        }
    }

    /// <summary>The game created and its first frame run up to drawing, off the window's thread; null when text cannot
    /// be measured without the window (no usable font), so the window's thread starts the game itself.</summary>
    Runtime StartEarly(FontCache fonts)
    {
        if (!fonts.MeasuresWithoutWindow) return null;
        var rt = HostSetup.CreateRuntime(game, options);
        rt.TickUntilDraw(0f);
        return rt;
    }

    /// <summary>The window made smaller, in its shape, when its screen cannot show all of it, and put in the screen's
    /// middle. The first frame, laid out at the size asked for, is the only one drawn at it.</summary>
    static void FitScreen()
    {
        int m = Raylib_cs.Raylib.GetCurrentMonitor();
        int sw = Raylib_cs.Raylib.GetMonitorWidth(m), sh = Raylib_cs.Raylib.GetMonitorHeight(m);
        int w = Raylib_cs.Raylib.GetScreenWidth(), h = Raylib_cs.Raylib.GetScreenHeight();
        var (fw, fh) = WindowOptions.FitInside(w, h, sw, sh);
        if (fw == w && fh == h) return;
        Raylib_cs.Raylib.SetWindowSize(fw, fh);
        var at = Raylib_cs.Raylib.GetMonitorPosition(m);
        Raylib_cs.Raylib.SetWindowPosition((int)at.X + Math.Max(0, (sw - fw) / 2), (int)at.Y + Math.Max(0, (sh - fh) / 2));
    }

    static bool glKept;

    /// <summary>Closing a window lets go of the system's GL library. When the next window of the same process (the
    /// tests, the benchmarks) fails to start (its display dropped the connection), raylib still goes on to make its
    /// first texture, through the GL entry points of the window before: code no library held any more, and the
    /// process died. Held once for the whole process, the library stays, and such a window fails with a message.</summary>
    static void KeepGlLoaded()
    {
        if (glKept || !OperatingSystem.IsLinux()) return;
        glKept = true;
        System.Runtime.InteropServices.NativeLibrary.TryLoad("libGL.so.1", out _);
    }

    /// <summary>The window's icon: the game's picture "icone" (Content/Art/icone.svg, the same drawing as the
    /// desktop's icon), drawn at the sizes a title bar and a task bar pick from; null when the game has none.</summary>
    static (int size, byte[] rgba)[] RasterizeIcon()
    {
        const string name = "icone";
        if (!Sprite.SearchFolders().Any(f => File.Exists(Path.Combine(f, name + ".svg")))) return null;
        var sprite = Sprite.Load(name);
        if (sprite.isEmpty) return null;
        return new[] { 32, 64, 128 }.Select(s => (s, SvgRasterizer.Rasterize(sprite, s, s))).ToArray();
    }

    /// <summary>Hands the icon to the window once it is drawn (glfw copies the pixels); a failed drawing leaves the
    /// desktop's default icon.</summary>
    unsafe void ApplyIcon()
    {
        var t = icon;
        icon = null;
        if (t.IsFaulted || t.Result == null) return;
        var pictures = t.Result;
        var pins = new System.Runtime.InteropServices.GCHandle[pictures.Length];
        var images = stackalloc Raylib_cs.Image[pictures.Length];
        try
        {
            for (int i = 0; i < pictures.Length; i++)
            {
                pins[i] = System.Runtime.InteropServices.GCHandle.Alloc(pictures[i].rgba, System.Runtime.InteropServices.GCHandleType.Pinned);
                images[i] = new Raylib_cs.Image { Data = (void*)pins[i].AddrOfPinnedObject(), Width = pictures[i].size, Height = pictures[i].size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
            Raylib_cs.Raylib.SetWindowIcons(images, pictures.Length);
        }
        finally { foreach (var p in pins) if (p.IsAllocated) p.Free(); }
    }

    void Loop(bool firstFrameDone)
    {
        var rt = Runtime;
        int frames = 0;
        if (firstFrameDone)
        {
            // The first frame was run up to drawing while the window opened: draw it and end it here.
            rt.TickDrawAndEnd();
            frames++;
            AfterFrame?.Invoke(this);
        }
        using var showRequests = heldFolder != null ? new ShowWindowRequests(heldFolder) : null;
        while (!Raylib_cs.Raylib.WindowShouldClose() && !rt.QuitRequested && (window.MaxFrames <= 0 || frames < window.MaxFrames))
        {
            if (showRequests is { Asked: true }) ShowToFront(showRequests);
            rt.ScreenWidth = Raylib_cs.Raylib.GetScreenWidth();
            rt.ScreenHeight = Raylib_cs.Raylib.GetScreenHeight();
            QueueInput(rt);
            HandleFullScreen(rt);
            ReportFocus(rt);
            rt.Tick(window.FixedStep > 0 ? window.FixedStep : Raylib_cs.Raylib.GetFrameTime());
            frames++;
            AfterFrame?.Invoke(this);
            // After drawing, so the first frame never waits for the icon's drawing.
            if (icon != null && icon.IsCompleted) ApplyIcon();
        }
    }

    /// <summary>A second start of the game asked for this window: restored if minimised and given the focus, as far
    /// as the desktop lets a program take it.</summary>
    static void ShowToFront(ShowWindowRequests requests)
    {
        if (Raylib_cs.Raylib.IsWindowMinimized()) Raylib_cs.Raylib.RestoreWindow();
        Raylib_cs.Raylib.SetWindowFocused();
        requests.Answered();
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
        // The mouse's back (thumb) button is the back key too. X11 reports it as button 8, which reaches raylib as
        // "Side"; raylib's own "Back" is kept for mice that report that one.
        foreach (var b in BackButtons)
        {
            if (Raylib_cs.Raylib.IsMouseButtonPressed(b)) rt.Input.QueueKey(KeyCode.Escape, true);
            if (Raylib_cs.Raylib.IsMouseButtonReleased(b)) rt.Input.QueueKey(KeyCode.Escape, false);
        }
    }

    static readonly MouseButton[] BackButtons = { MouseButton.Side, MouseButton.Back };

    /// <summary>Nobody can look at a window without the focus or a minimised one: the game is paused for that time. A
    /// minimised window draws nothing worth a full frame rate, so its loop only ticks now and then. Only a focus that
    /// was had and then lost pauses: a desktop that opens the window without giving it the focus (focus-stealing
    /// prevention, a session with no window manager) still shows a game that plays.</summary>
    void ReportFocus(Runtime rt)
    {
        if (!window.PauseWhenUnfocused) return;
        bool minimised = Raylib_cs.Raylib.IsWindowMinimized();
        bool focused = Raylib_cs.Raylib.IsWindowFocused();
        focusSeen |= focused;
        rt.HostPaused = minimised || (focusSeen && !focused);
        if (minimised) Thread.Sleep(50);
    }

    bool focusSeen;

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
