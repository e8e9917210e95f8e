namespace Vortelim.Engine;

/// <summary>The runtime's scenes: loads requested now and performed in step 2 of a later frame, unloads performed in
/// step 9, the active scene, and the scene of objects that survive loads.</summary>
public sealed class SceneSystem
{
    readonly Runtime rt;
    readonly List<Scene> loaded = new();
    readonly List<(string path, LoadSceneMode mode)> pendingLoads = new();
    readonly List<Scene> pendingUnloads = new();
    readonly List<Scene> iter = new();
    Scene defaultScene;

    internal Scene building;
    public Scene active { get; private set; }
    public Scene persistent { get; }
    public SceneCatalog Catalog { get; }

    public event Action<Scene, LoadSceneMode> sceneLoaded;
    public event Action<Scene> sceneUnloaded;
    public event Action<Scene, Scene> activeSceneChanged;

    internal SceneSystem(Runtime rt, SceneCatalog catalog)
    {
        this.rt = rt;
        Catalog = catalog ?? new SceneCatalog();
        persistent = new Scene("DontDestroyOnLoad") { isLoaded = true };
    }

    /// <summary>Loaded scenes in load order, without the survivors' scene.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    public int PendingLoadCount => pendingLoads.Count;

    /// <summary>How many places <see cref="WalkAt"/> has: the loaded scenes in load order, the default scene, the
    /// survivors' scene. An index walk: the per-frame searches of game code (Find, FindObjectOfType) allocate nothing.</summary>
    internal int WalkCount => loaded.Count + 2;

    /// <summary>The scene at a walk place, or null for the default scene when there is none or it is already loaded.</summary>
    internal Scene WalkAt(int i)
    {
        if (i < loaded.Count) return loaded[i];
        if (i == loaded.Count) return defaultScene != null && !loaded.Contains(defaultScene) ? defaultScene : null;
        return persistent;
    }

    /// <summary>Requests a load; it happens in step 2 of the next frame. An unknown identifier only logs a warning.</summary>
    public bool RequestLoad(string pathOrName, LoadSceneMode mode)
    {
        var path = Catalog.Resolve(pathOrName);
        if (path == null)
        {
            Log.Warning($"Scene '{pathOrName}' is not in the scene catalogue; nothing was loaded.");
            return false;
        }
        pendingLoads.Add((path, mode));
        return true;
    }

    public void RequestUnload(Scene scene)
    {
        if (scene == null || !scene.isLoaded || scene == persistent || pendingUnloads.Contains(scene)) return;
        pendingUnloads.Add(scene);
    }

    public bool RequestUnload(string pathOrName)
    {
        var s = GetByPath(pathOrName) ?? GetByName(pathOrName);
        if (s == null) return false;
        RequestUnload(s);
        return true;
    }

    public Scene GetByPath(string path)
    {
        foreach (var s in loaded) if (s.path == path) return s;
        return null;
    }

    public Scene GetByName(string name)
    {
        foreach (var s in loaded) if (s.name == name) return s;
        return null;
    }

    public bool SetActive(Scene scene)
    {
        if (scene == null || !scene.isLoaded || scene == persistent) return false;
        if (active == scene) return true;
        var old = active;
        active = scene;
        activeSceneChanged?.Invoke(old, scene);
        return true;
    }

    /// <summary>Step 2: builds every requested scene (their objects wake as a batch), then raises sceneLoaded for each.</summary>
    internal void ProcessLoads()
    {
        if (pendingLoads.Count == 0) return;
        var batch = pendingLoads.ToArray();
        pendingLoads.Clear();
        var created = new List<(Scene, LoadSceneMode)>();
        foreach (var (path, mode) in batch)
        {
            if (mode == LoadSceneMode.Single)
            {
                iter.Clear();
                iter.AddRange(loaded);
                if (defaultScene != null && !iter.Contains(defaultScene)) iter.Add(defaultScene);
                foreach (var s in iter) UnloadNow(s);
                created.RemoveAll(c => !c.Item1.isLoaded);
            }
            var scene = new Scene(path);
            loaded.Add(scene);
            scene.isLoaded = true;
            building = scene;
            try { Catalog.Builder(path)(scene); }
            catch (Exception e)
            {
                Log.Error($"building scene {path} failed: {e}");
                throw;
            }
            finally { building = null; }
            if (active == null || mode == LoadSceneMode.Single) SetActive(scene);
            rt.Lifecycle.WakeScene(scene);
            created.Add((scene, mode));
        }
        foreach (var (s, m) in created)
            if (s.isLoaded) sceneLoaded?.Invoke(s, m);
    }

    /// <summary>Step 9: performs the requested unloads.</summary>
    internal void ProcessUnloads()
    {
        if (pendingUnloads.Count == 0) return;
        iter.Clear();
        iter.AddRange(pendingUnloads);
        pendingUnloads.Clear();
        foreach (var s in iter) if (s.isLoaded) UnloadNow(s);
    }

    void UnloadNow(Scene s)
    {
        var roots = s.roots.ToArray();
        foreach (var r in roots) rt.DestroyNow(r);
        s.roots.Clear();
        s.isLoaded = false;
        loaded.Remove(s);
        if (s == defaultScene) defaultScene = null;
        if (active == s)
        {
            active = null;
            if (loaded.Count > 0) SetActive(loaded[0]);
        }
        sceneUnloaded?.Invoke(s);
    }

    internal void AdoptNewRoot(GameObject go)
    {
        var s = building ?? active;
        if (s == null)
        {
            defaultScene ??= new Scene("Untitled") { isLoaded = true };
            s = defaultScene;
        }
        go.ownerScene = s;
        s.roots.Add(go);
    }

    internal void AddRoot(GameObject go, Scene scene)
    {
        scene ??= building ?? active ?? persistent;
        go.ownerScene = scene;
        if (!scene.roots.Contains(go)) scene.roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        go.ownerScene?.roots.Remove(go);
        go.ownerScene = null;
    }

    internal void MoveToPersistent(GameObject root)
    {
        if (root.ownerScene == persistent) return;
        RemoveRoot(root);
        AddRoot(root, persistent);
    }

    /// <summary>"Root/Child/Grandchild" in any loaded scene; the root must match the first segment.</summary>
    public GameObject FindByPath(string path, bool includeInactive)
    {
        int slash = path.IndexOf('/');
        var rootName = slash < 0 ? path.AsSpan() : path.AsSpan(0, slash);
        for (int w = 0, n = WalkCount; w < n; w++)
        {
            var s = WalkAt(w);
            if (s == null) continue;
            foreach (var r in s.roots)
            {
                if (!rootName.SequenceEqual(r.name)) continue;
                if (!includeInactive && !r.activeInHierarchy) continue;
                if (slash < 0) return r;
                var t = r.transform.Find(path, slash + 1);
                if (t != null && (includeInactive || t.gameObject.activeInHierarchy)) return t.gameObject;
            }
        }
        return null;
    }
}

/// <summary>Scene loading and the active scene, as game code calls them.</summary>
public static class SceneManager
{
    static SceneSystem S => Runtime.Current?.Scenes ?? throw new InvalidOperationException("no runtime is running");

    /// <summary>Requests a load; the scene is created in step 2 of the next frame.</summary>
    public static void LoadScene(string pathOrName, LoadSceneMode mode = LoadSceneMode.Single) => S.RequestLoad(pathOrName, mode);
    public static void LoadSceneAsync(string pathOrName, LoadSceneMode mode = LoadSceneMode.Single) => S.RequestLoad(pathOrName, mode);
    /// <summary>Requests an unload; it happens at the end of the frame.</summary>
    public static void UnloadSceneAsync(string pathOrName) => S.RequestUnload(pathOrName);
    public static void UnloadSceneAsync(Scene scene) => S.RequestUnload(scene);
    public static Scene GetActiveScene() => S.active;
    public static bool SetActiveScene(Scene scene) => S.SetActive(scene);
    public static Scene GetSceneByName(string name) => S.GetByName(name);
    public static Scene GetSceneByPath(string path) => S.GetByPath(path);
    public static int sceneCount => S.Loaded.Count;
    public static Scene GetSceneAt(int i) => S.Loaded[i];

    public static event Action<Scene, LoadSceneMode> sceneLoaded
    {
        add => S.sceneLoaded += value;
        remove => S.sceneLoaded -= value;
    }

    public static event Action<Scene> sceneUnloaded
    {
        add => S.sceneUnloaded += value;
        remove => S.sceneUnloaded -= value;
    }
}
