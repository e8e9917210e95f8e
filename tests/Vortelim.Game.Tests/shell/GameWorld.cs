using Vortelim.Game;

namespace Vortelim.Game.Tests;

/// <summary>The game under the headless host, on a data folder of its own, with extra scenes a test registers
/// (they may replace the game's own under the same identifier).</summary>
public sealed class GameWorld : IDisposable
{
    sealed class TestGame : VortelimGame
    {
        readonly Action<SceneCatalog> extra;
        readonly string first;
        public TestGame(Action<SceneCatalog> extra, string first) { this.extra = extra; this.first = first; }
        public override string FirstScene => first ?? base.FirstScene;
        public override void RegisterScenes(SceneCatalog catalog)
        {
            base.RegisterScenes(catalog);
            extra?.Invoke(catalog);
        }
    }

    public readonly HeadlessHost Host;
    public readonly string DataDir;
    readonly bool ownsDir;

    public GameWorld(Action<SceneCatalog> scenes = null, string firstScene = null, string dataDir = null, int seed = 7, IPlatformServices platform = null)
    {
        Log.EchoToConsole = false;
        ownsDir = dataDir == null;
        DataDir = dataDir ?? NewDataDir();
        Host = new HeadlessHost(new TestGame(scenes, firstScene), new RuntimeOptions { DataDir = DataDir, Seed = seed, Platform = platform });
    }

    public static string NewDataDir() => Path.Combine(Path.GetTempPath(), "vortelim-game-test-" + Guid.NewGuid().ToString("N"));

    public Runtime Runtime => Host.Runtime;

    /// <summary>Runs frames until the persistent scene's game manager exists.</summary>
    public GameManager Start()
    {
        Host.RunUntil(() => Instancias.GameManager != null, 2, "the game manager");
        return Instancias.GameManager;
    }

    public bool IsLoaded(string path) => Runtime.Scenes.GetByPath(path) != null;

    /// <summary>Closes the runtime (which flushes the settings); the folder stays when the test gave it.</summary>
    public void Dispose()
    {
        Host.Dispose();
        if (ownsDir) DeleteDir(DataDir);
    }

    public static void DeleteDir(string dir)
    {
        try { Directory.Delete(dir, true); } catch (Exception) { /* a temp folder left behind is harmless */ }
    }
}
