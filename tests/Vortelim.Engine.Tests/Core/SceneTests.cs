using System.Collections;
using Vortelim.Engine;

namespace Vortelim.Engine.Tests.Core;

public class SceneTests
{
    sealed class Counter : Behaviour
    {
        public int ticks;
        public bool foiDestruido;
        public IEnumerator Count() { while (true) { ticks++; yield return null; } }
        public override void OnDestroy() => foiDestruido = true;
    }

    static TestWorld World() => new(c =>
    {
        c.Register("Assets/A.scene", s => new GameObject("inA").AddComponent<Counter>());
        c.Register("Assets/B.scene", s => new GameObject("inB"));
        c.Register("Assets/Keep.scene", s =>
        {
            var go = new GameObject("keeper");
            Object.DontDestroyOnLoad(go);
        });
    });

    [Fact]
    public void LoadsAreRequestedAndHappenNextFrame()
    {
        using var w = World();
        w.Load("Assets/A.scene");
        Assert.Null(GameObject.Find("inA"));
        w.Host.RunFrame();
        Assert.NotNull(GameObject.Find("inA"));
        Assert.Equal("A", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void SingleReplacesEverythingButSurvivorsWhileAdditiveAdds()
    {
        using var w = World();
        w.Load("Assets/Keep.scene");
        w.Load("Assets/A.scene", LoadSceneMode.Additive);
        w.Host.RunFrame();
        Assert.NotNull(GameObject.Find("keeper"));
        Assert.NotNull(GameObject.Find("inA"));

        w.Load("Assets/B.scene", LoadSceneMode.Additive);
        w.Host.RunFrame();
        Assert.NotNull(GameObject.Find("inA"));
        Assert.NotNull(GameObject.Find("inB"));

        w.Load("Assets/B.scene", LoadSceneMode.Single);
        w.Host.RunFrame();
        Assert.Null(GameObject.Find("inA"));
        Assert.NotNull(GameObject.Find("inB"));
        Assert.NotNull(GameObject.Find("keeper"));   // marked to survive loads
        Assert.Equal(1, SceneManager.sceneCount);
    }

    [Fact]
    public void UnloadWhileARoutineRunsStopsItAndDestroysTheObjects()
    {
        using var w = World();
        w.Load("Assets/A.scene");
        w.Host.RunFrame();
        var c = GameObject.Find("inA").GetComponent<Counter>();
        c.StartCoroutine(c.Count());
        w.Host.RunFrames(3);
        int before = c.ticks;
        SceneManager.UnloadSceneAsync("Assets/A.scene");
        w.Host.RunFrames(3);
        Assert.True(c.foiDestruido);
        Assert.InRange(c.ticks, before, before + 1);
        Assert.Equal(0, SceneManager.sceneCount);
    }

    [Fact]
    public void UnknownSceneFailsWithAClearMessageAndChangesNothing()
    {
        using var w = World();
        w.Load("Assets/A.scene");
        w.Host.RunFrame();
        SceneManager.LoadScene("Assets/Nowhere.scene");
        w.Host.RunFrame();
        Assert.NotNull(GameObject.Find("inA"));
        Assert.Contains(Log.History, l => l.Contains("Assets/Nowhere.scene") && l.Contains("not in the scene catalogue"));
    }

    [Fact]
    public void SceneLoadedIsRaisedAfterTheBatchWakes()
    {
        using var w = World();
        var seen = new List<string>();
        SceneManager.sceneLoaded += (s, m) => seen.Add($"{s.name}:{m}:{GameObject.Find("in" + s.name) != null}");
        w.Load("Assets/A.scene");
        w.Load("Assets/B.scene", LoadSceneMode.Additive);
        w.Host.RunFrame();
        Assert.Equal(new[] { "A:Single:True", "B:Additive:True" }, seen);
    }
}
