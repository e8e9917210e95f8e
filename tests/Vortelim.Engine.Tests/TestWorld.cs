using Vortelim.Engine;

namespace Vortelim.Engine.Tests;

/// <summary>A runtime with scenes built by the test itself, run headless at 60 frames per second.</summary>
public sealed class TestWorld : IDisposable
{
    public readonly SceneCatalog Catalog = new();
    public readonly Runtime Runtime;
    public readonly HeadlessHost Host;
    public readonly string DataDir;

    public TestWorld(Action<SceneCatalog> scenes = null, int seed = 1)
    {
        Log.EchoToConsole = false;
        DataDir = Path.Combine(Path.GetTempPath(), "vortelim-test-" + Guid.NewGuid().ToString("N"));
        scenes?.Invoke(Catalog);
        Runtime = new Runtime(new RuntimeOptions { DataDir = DataDir, Seed = seed }, Catalog);
        Host = new HeadlessHost(Runtime);
    }

    public void Load(string path, LoadSceneMode mode = LoadSceneMode.Single) => Runtime.LoadScene(path, mode);

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataDir, true); } catch (Exception) { }
    }
}
