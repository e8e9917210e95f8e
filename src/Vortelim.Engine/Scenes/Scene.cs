namespace Vortelim.Engine;

/// <summary>A loaded scene: its identifier (a path such as "Assets/_Scenes/Telas/TelaInicio.scene"), its name (the file
/// name without extension) and its root objects in order.</summary>
public sealed class Scene
{
    static int nextHandle;
    internal readonly List<GameObject> roots = new();

    internal Scene(string path)
    {
        this.path = path;
        name = SceneCatalog.NameOf(path);
        handle = Interlocked.Increment(ref nextHandle);
    }

    public string path { get; }
    public string name { get; }
    public int handle { get; }
    public bool isLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => roots;
    public int rootCount => roots.Count;
    public GameObject[] GetRootGameObjects() => roots.ToArray();

    public override string ToString() => $"Scene {path}";
}

public enum LoadSceneMode { Single, Additive }

/// <summary>Builds the objects of one scene. Builders only assemble: they create objects, add components and set fields.</summary>
public interface ISceneBuilder
{
    void Build(Scene scene);
}

/// <summary>The scenes the game knows, keyed by identifier.</summary>
public sealed class SceneCatalog
{
    public const string Extension = ".scene";
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);

    public void Register(string path, ISceneBuilder builder) => builders[path] = builder.Build;
    public void Register(string path, Action<Scene> build) => builders[path] = build;

    public bool Contains(string path) => path != null && Resolve(path) != null;
    public IEnumerable<string> Paths => builders.Keys;

    /// <summary>The registered identifier for an exact path or, failing that, for a bare scene name.</summary>
    public string Resolve(string pathOrName)
    {
        if (pathOrName == null) return null;
        if (builders.ContainsKey(pathOrName)) return pathOrName;
        foreach (var k in builders.Keys) if (NameOf(k) == pathOrName) return k;
        return null;
    }

    internal Action<Scene> Builder(string path) => builders[path];

    public static string NameOf(string path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        int slash = path.LastIndexOf('/');
        var n = slash >= 0 ? path[(slash + 1)..] : path;
        int dot = n.LastIndexOf('.');
        return dot > 0 ? n[..dot] : n;
    }
}
