using System.Runtime.ExceptionServices;

namespace Vortelim.Engine;

/// <summary>Start-up settings of a runtime, filled by the executable's options or by a test.</summary>
public sealed class RuntimeOptions
{
    public string DataDir;
    public string PicturesDir;
    public int? Seed;
    public int ScreenWidth = 1280;
    public int ScreenHeight = 720;
    public float ScreenDpi = 96f;
    public bool Headless = true;
    /// <summary>Exceptions thrown by game code stop the frame (tests); otherwise they are logged and the frame goes on.</summary>
    public bool RethrowExceptions = true;
    public IPlatformServices Platform;
    public IRandomByteSource ByteSource;
    /// <summary>The data folder's lock when the executable took it before its window opened; the game started on that folder takes it over.</summary>
    public DataFolderLock DataFolderLock;
    /// <summary>The application's name as people see it: the window's title and the album of saved pictures when
    /// none is named. In lower case it names the data folder where the platform's folders are lower case, the log
    /// file and the stand-in folder of a runtime given no data folder; in upper case, the environment setting of the
    /// data folder. The executable sets its own; hosts run for tests and benchmarks keep this one.</summary>
    public string AppName = "Game";

    /// <summary>The lower-case form of <see cref="AppName"/> used in file and folder names.</summary>
    public string AppFileName => AppName.ToLowerInvariant();
}

/// <summary>
/// One running game world: clocks, input, scenes, behaviours, routines, the settings store and the runtime systems.
/// A host creates one per game start (which also resets every static of the game) and drives <see cref="Tick"/>.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] static Runtime threadCurrent;
    static Runtime globalCurrent;

    /// <summary>The runtime of the frame-loop thread.</summary>
    public static Runtime Current => threadCurrent ?? globalCurrent;

    public RuntimeOptions Options { get; }
    /// <summary>The game this runtime runs, when a host started it (null for a runtime built by hand).</summary>
    public IGame Game { get; internal set; }
    public TimeState Time { get; } = new();
    public InputState Input { get; } = new();
    public SceneSystem Scenes { get; }
    internal Lifecycle Lifecycle { get; }
    internal CoroutineScheduler Coroutines { get; }
    public SettingsStore Settings { get; }
    public RandomSource Random { get; }
    public IPlatformServices Platform { get; set; }
    public IFrameRenderer Renderer { get; set; }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public float ScreenDpi { get; set; }
    public bool FullScreen { get; set; }
    public bool? RequestFullScreen { get; set; }
    public bool QuitRequested { get; set; }
    /// <summary>Set by the host while nobody can look at the game (its window lost the focus or was minimised): the
    /// frames go on, but with no time passing in them, scaled or unscaled, and every sound holds. The game's own time
    /// scale is left as it is, so a pause the game made and this one never undo each other.</summary>
    public bool HostPaused { get; set; }

    readonly List<RuntimeSystem> systems = new();
    readonly Dictionary<Type, RuntimeSystem> systemsByType = new();
    readonly List<Object> pendingDestroy = new(64);
    readonly List<(Object obj, double at)> timedDestroy = new();
    readonly List<(ObjectReserve reserve, GameObject copy)> pendingReturns = new(32);
    Object[] destroyScratch = new Object[64];
    bool disposed;

    public Runtime(RuntimeOptions options, SceneCatalog catalog)
    {
        Options = options ?? new RuntimeOptions();
        ScreenWidth = Options.ScreenWidth;
        ScreenHeight = Options.ScreenHeight;
        ScreenDpi = Options.ScreenDpi;
        Random = new RandomSource(Options.Seed ?? Environment.TickCount, Options.ByteSource ?? (Options.Seed.HasValue ? new SeededByteSource(Options.Seed.Value) : null));
        Platform = Options.Platform ?? new DesktopPlatformServices();
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        Scenes = new SceneSystem(this, catalog);
        MakeCurrent();
        Settings = new SettingsStore(Options.DataDir ?? Path.Combine(Path.GetTempPath(), Options.AppFileName + "-nodata"));
    }

    /// <summary>Makes this runtime the one static game code talks to (hosts call it before every frame).</summary>
    public void MakeCurrent()
    {
        threadCurrent = this;
        globalCurrent = this;
    }

    /// <summary>The system of type T, created and hooked into the frame on first use.</summary>
    public T GetSystem<T>() where T : RuntimeSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var n = new T { runtime = this };
        systemsByType[typeof(T)] = n;
        systems.Add(n);
        return n;
    }

    public T FindSystem<T>() where T : RuntimeSystem => systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Requests a scene load, performed in step 2 of the next frame.</summary>
    public bool LoadScene(string path, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.RequestLoad(path, mode);

    /// <summary>Runs one frame, in the order the game relies on (see the steps below).</summary>
    public void Tick(float unscaledDeltaTime)
    {
        TickUntilDraw(unscaledDeltaTime);
        TickDrawAndEnd();
    }

    /// <summary>Steps 1 to 7 of a frame: everything before drawing. A host may run the first frame's part on another
    /// thread while its window opens, then hand the runtime over; <see cref="TickDrawAndEnd"/> must follow.</summary>
    public void TickUntilDraw(float unscaledDeltaTime)
    {
        if (disposed) throw new ObjectDisposedException(nameof(Runtime));
        MakeCurrent();
        var t = Time;
        float dt = Math.Clamp(unscaledDeltaTime, 0f, t.maximumDeltaTime);
        t.hostDeltaTime = dt;
        // Paused by the host: nothing moves, not even what runs on unscaled time (press bounces, real-time waits,
        // sound positions); behaviours still see their frames and input, with zero seconds in them.
        if (HostPaused) dt = 0f;
        t.frameCount++;
        t.unscaledDeltaTime = dt;
        t.unscaledTimeD += dt;
        float scaled = dt * t.timeScale;
        t.timeD += scaled;

        // 1. Input.
        Input.Poll();
        for (int i = 0; i < systems.Count; i++) systems[i].FrameStart();

        // 2. Requested scene loads; their objects wake as a batch, then sceneLoaded.
        Scenes.ProcessLoads();

        // 3. Start for everything that has not started.
        try { Lifecycle.RunStarts(); }
        catch (Exception e) { ReportException(e, "Start"); }

        // 4. Physics at a fixed step of game time.
        for (int i = 0; i < systems.Count; i++) systems[i].PhysicsStart();
        t.physicsAccumulator += scaled;
        int steps = 0;
        while (t.physicsAccumulator >= t.fixedDeltaTime - 1e-9 && t.timeScale > 0)
        {
            if (steps == t.maxFixedStepsPerFrame) { t.physicsAccumulator = 0; break; }
            steps++;
            t.physicsAccumulator -= t.fixedDeltaTime;
            t.inFixedStep = true;
            try
            {
                RunBehaviours(Phase.Fixed);
                t.fixedTimeD += t.fixedDeltaTime;
                t.fixedStepCount++;
                for (int i = 0; i < systems.Count; i++) systems[i].FixedStep(t.fixedDeltaTime);
            }
            finally { t.inFixedStep = false; }
            Coroutines.ResumeAfterFixed();
        }

        // 5. Pointer events, Update, routines.
        for (int i = 0; i < systems.Count; i++) systems[i].PointerEvents();
        RunBehaviours(Phase.Update);
        Coroutines.ResumeFrame();

        // 6. Animation.
        for (int i = 0; i < systems.Count; i++) systems[i].Animate(scaled);

        // 7. LateUpdate.
        RunBehaviours(Phase.Late);
        for (int i = 0; i < systems.Count; i++) systems[i].BeforeDraw();
    }

    /// <summary>Steps 8 and 9 of the frame begun by <see cref="TickUntilDraw"/>.</summary>
    public void TickDrawAndEnd()
    {
        if (disposed) throw new ObjectDisposedException(nameof(Runtime));
        MakeCurrent();
        // 8. Draw.
        Renderer?.Draw(this);

        // 9. End of frame.
        Coroutines.ResumeEndOfFrame();
        for (int i = 0; i < systems.Count; i++) systems[i].EndOfFrame();
        ProcessDestroys();
        ProcessReturns();
        Scenes.ProcessUnloads();
        Lifecycle.Compact();
        Settings.EndFrame();
    }

    enum Phase { Fixed, Update, Late }

    void RunBehaviours(Phase phase)
    {
        var list = Lifecycle.live;
        int n = list.Count;
        var wanted = phase switch { Phase.Fixed => FramePhases.Fixed, Phase.Update => FramePhases.Update, _ => FramePhases.Late };
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            if (b == null || (b.phases & wanted) == 0 || !b.started || !b.live) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Fixed: b.FixedUpdate(); break;
                    case Phase.Update: b.Update(); break;
                    default: b.LateUpdate(); break;
                }
            }
            catch (Exception e) { ReportException(e, $"{phase} of {b.GetType().Name} on {b.name}"); }
        }
    }

    /// <summary>Game code failed: logged, and re-thrown when the options say so (tests).</summary>
    internal void ReportException(Exception e, string context)
    {
        Log.Error($"{context}: {e}");
        if (Options.RethrowExceptions) ExceptionDispatchInfo.Capture(e).Throw();
    }

    internal void RequestDestroy(Object obj, float delay)
    {
        if (obj is null || obj.destroyed) return;
        if (delay > 0f) { timedDestroy.Add((obj, Time.timeD + delay)); return; }
        if (obj.destroyPending) return;
        obj.destroyPending = true;
        pendingDestroy.Add(obj);
    }

    void ProcessDestroys()
    {
        if (timedDestroy.Count > 0)
        {
            for (int i = timedDestroy.Count - 1; i >= 0; i--)
            {
                var (o, at) = timedDestroy[i];
                if (Time.timeD >= at) { timedDestroy.RemoveAt(i); if (!o.destroyed && !o.destroyPending) { o.destroyPending = true; pendingDestroy.Add(o); } }
            }
        }
        while (pendingDestroy.Count > 0)
        {
            int n = pendingDestroy.Count;
            if (destroyScratch.Length < n) destroyScratch = new Object[n * 2];
            pendingDestroy.CopyTo(destroyScratch);
            pendingDestroy.Clear();
            for (int i = 0; i < n; i++)
            {
                var o = destroyScratch[i];
                destroyScratch[i] = null;
                try { DestroyNow(o); }
                catch (Exception e) { ReportException(e, $"destroying {o.name}"); }
            }
        }
    }

    internal void RequestReturn(ObjectReserve reserve, GameObject copy) => pendingReturns.Add((reserve, copy));

    // Copies go back to their reserves after the frame's destroys, in the order they were given back.
    void ProcessReturns()
    {
        for (int i = 0; i < pendingReturns.Count; i++)
        {
            var (reserve, copy) = pendingReturns[i];
            try { reserve.ReturnNow(copy); }
            catch (Exception e) { ReportException(e, $"returning {copy.name} to its reserve"); }
        }
        pendingReturns.Clear();
    }

    internal void DestroyNow(Object obj)
    {
        if (obj is null || obj.destroyed) return;
        if (obj is GameObject go) Lifecycle.DestroyGameObject(go);
        else if (obj is Component c) Lifecycle.DestroyComponent(c);
    }

    /// <summary>Number of behaviours taking part in the frame (diagnostics and benchmarks).</summary>
    public int LiveBehaviourCount => Lifecycle.live.Count - Lifecycle.liveHoles;
    public int RunningCoroutineCount => Coroutines.Count;

    /// <summary>Flushes the settings and shuts the systems down.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var s in systems)
        {
            try { s.Shutdown(); } catch (Exception e) { Log.Error($"shutting down {s.GetType().Name}: {e.Message}"); }
        }
        Settings.Dispose();
        if (globalCurrent == this) globalCurrent = null;
        if (threadCurrent == this) threadCurrent = null;
    }
}
