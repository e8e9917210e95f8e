using Vortelim.Engine;

namespace Vortelim.Engine.Tests.Core;

public class LifecycleTests
{
    sealed class Probe : Behaviour
    {
        public static readonly List<string> Log = new();
        public string id = "p";
        public override void Awake() => Log.Add(id + ".Awake");
        public override void OnEnable() => Log.Add(id + ".OnEnable");
        public override void Start() => Log.Add(id + ".Start");
        public override void Update() => Log.Add(id + ".Update");
        public override void LateUpdate() => Log.Add(id + ".LateUpdate");
        public override void OnDisable() => Log.Add(id + ".OnDisable");
        public override void OnDestroy() => Log.Add(id + ".OnDestroy");
    }

    [Fact]
    public void SceneObjectsWakeAsABatchThenStartBeforeTheirFirstUpdate()
    {
        Probe.Log.Clear();
        using var w = new TestWorld(c => c.Register("A.scene", s =>
        {
            new GameObject("a").AddComponent<Probe>().id = "a";
            new GameObject("b").AddComponent<Probe>().id = "b";
            Assert.Empty(Probe.Log);   // nothing wakes while the scene is being built
        }));
        w.Load("A.scene");
        w.Host.RunFrame();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, Probe.Log);
        Probe.Log.Clear();
        w.Host.RunFrame();
        Assert.Equal(new[] { "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, Probe.Log);
    }

    [Fact]
    public void ParentDeactivationDisablesChildrenAndReactivationNeverRepeatsAwakeOrStart()
    {
        Probe.Log.Clear();
        using var w = new TestWorld();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var p = child.AddComponent<Probe>();
        p.id = "c";
        w.Host.RunFrame();
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        Assert.False(p.isActiveAndEnabled);
        w.Host.RunFrame();
        parent.SetActive(true);
        w.Host.RunFrame();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "c.Start", "c.Update", "c.LateUpdate", "c.OnDisable", "c.OnEnable", "c.Update", "c.LateUpdate" }, Probe.Log);
    }

    [Fact]
    public void BehaviourAddedToAnInactiveObjectSleepsUntilActivated()
    {
        Probe.Log.Clear();
        using var w = new TestWorld();
        var go = new GameObject("x");
        go.SetActive(false);
        go.AddComponent<Probe>().id = "x";
        w.Host.RunFrames(2);
        Assert.Empty(Probe.Log);
        go.SetActive(true);
        Assert.Equal(new[] { "x.Awake", "x.OnEnable" }, Probe.Log);
        w.Host.RunFrame();
        Assert.Equal("x.Start", Probe.Log[2]);
    }

    [Fact]
    public void DisabledBehaviourAwakesButDoesNotEnableOrStartUntilEnabled()
    {
        Probe.Log.Clear();
        using var w = new TestWorld();
        var go = new GameObject("x");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        p.id = "x";
        p.enabled = false;
        go.SetActive(true);
        w.Host.RunFrame();
        Assert.Equal(new[] { "x.Awake" }, Probe.Log);
        p.enabled = true;
        w.Host.RunFrame();
        Assert.Equal(new[] { "x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate" }, Probe.Log);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        Probe.Log.Clear();
        using var w = new TestWorld();
        var go = new GameObject("x");
        var child = new GameObject("y");
        child.transform.SetParent(go.transform);
        go.AddComponent<Probe>().id = "x";
        child.AddComponent<Probe>().id = "y";
        w.Host.RunFrame();
        Probe.Log.Clear();
        Object.Destroy(go);
        Assert.True(go != null);                 // still there until the end of the frame
        w.Host.RunFrame();
        Assert.True(go == null);                 // a destroyed object compares equal to null
        Assert.Equal(new[] { "x.Update", "y.Update", "x.LateUpdate", "y.LateUpdate", "x.OnDisable", "y.OnDisable", "x.OnDestroy", "y.OnDestroy" }, Probe.Log);
        Assert.Null(GameObject.Find("x"));
    }
}
