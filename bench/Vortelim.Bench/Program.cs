using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Vortelim.Engine;

// The runtime's frame-cost benchmark: a headless scene of 2,000 live behaviours doing a little work in Update and
// 200 running routines; then the frame-thread cost of a frame that saves a 2 MB settings store, what the store's end
// of frame costs while its writer is busy saving, and the cost of a method called by name (animation events).
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
Log.EchoToConsole = false;
int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 6000;
var dataDir = Path.Combine(Path.GetTempPath(), "vortelim-bench-" + Environment.ProcessId);

var catalog = new SceneCatalog();
catalog.Register("Bench.scene", s =>
{
    for (int i = 0; i < 200; i++)
    {
        var group = new GameObject("group" + i);
        for (int k = 0; k < 10; k++)
        {
            var go = new GameObject("worker");
            go.transform.SetParent(group.transform, false);
            go.AddComponent<Worker>().withRoutine = k == 0;
        }
    }
});

using (var rt = new Runtime(new RuntimeOptions { DataDir = dataDir, Seed = 1, RethrowExceptions = true }, catalog))
{
    rt.LoadScene("Bench.scene");
    var host = new HeadlessHost(rt);
    host.RunFrames(600);   // warm up: JIT, tiering, first allocations
    Console.WriteLine($"scene: {rt.LiveBehaviourCount} live behaviours, {rt.RunningCoroutineCount} running routines");

    var costs = new double[frames];
    long allocBefore = GC.GetAllocatedBytesForCurrentThread();
    int gen0Before = GC.CollectionCount(0);
    var total = Stopwatch.StartNew();
    for (int i = 0; i < frames; i++)
    {
        long t0 = Stopwatch.GetTimestamp();
        rt.Tick(1f / 60f);
        costs[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }
    total.Stop();
    long alloc = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
    Array.Sort(costs);
    Console.WriteLine($"frames: {frames}, {frames / total.Elapsed.TotalSeconds:0} frames per second");
    Console.WriteLine($"frame cost: median {costs[frames / 2]:0.000} ms, mean {costs.Average():0.000} ms, p99 {costs[(int)(frames * 0.99)]:0.000} ms");
    Console.WriteLine($"allocated per frame in steady state: {alloc / (double)frames:0.0} bytes ({GC.CollectionCount(0) - gen0Before} gen-0 collections)");

    // A frame that changes a 2 MB store: the frame thread only hands a snapshot to the writer.
    var big = new string('x', 1000);
    for (int i = 0; i < 2000; i++) rt.Settings.SetString("k" + i, big);
    rt.Tick(1f / 60f);
    rt.Settings.Flush();
    var saveCosts = new double[200];
    for (int i = 0; i < saveCosts.Length; i++)
    {
        rt.Settings.SetInt("counter", i);
        long t0 = Stopwatch.GetTimestamp();
        rt.Tick(1f / 60f);
        saveCosts[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }
    rt.Settings.Flush();
    Array.Sort(saveCosts);
    var size = new FileInfo(rt.Settings.FilePath).Length;
    Console.WriteLine($"frame that saves a {size / 1e6:0.0} MB store: median {saveCosts[100]:0.000} ms, max {saveCosts[^1]:0.000} ms on the frame thread");

    // The writer's side of the same save: the whole store to disk, flushed, and renamed into place, with its backup.
    var writeCosts = new double[20];
    for (int i = 0; i < writeCosts.Length; i++)
    {
        rt.Settings.SetInt("counter", -i);
        long t0 = Stopwatch.GetTimestamp();
        rt.Settings.Flush();
        writeCosts[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }
    Array.Sort(writeCosts);
    Console.WriteLine($"the writer's save of that store: median {writeCosts[10]:0.0} ms, max {writeCosts[^1]:0.0} ms (off the frame thread)");
}
try { Directory.Delete(dataDir, true); } catch (Exception) { }

StoreEndFrameCost.Run(Path.Combine(Path.GetTempPath(), "vortelim-bench-store-" + Environment.ProcessId));
MessageCost.Run();

sealed class Worker : Behaviour
{
    public bool withRoutine;
    float acc;
    int n;

    public override void Start()
    {
        if (withRoutine) StartCoroutine(Tick());
    }

    public override void Update()
    {
        acc += Time.deltaTime * 0.5f;
        if (acc > 1f) { acc -= 1f; n++; }
    }

    IEnumerator Tick()
    {
        var wait = new WaitForSeconds(0.25f);
        while (true)
        {
            n++;
            yield return null;
            yield return wait;
        }
    }
}
