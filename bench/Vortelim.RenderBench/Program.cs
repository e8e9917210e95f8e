using System.Diagnostics;
using System.Numerics;
using Vortelim.Engine;
using Vortelim.Engine.Raylib;
using Vortelim.Engine.Raylib.Showcase;

// Render benchmark: 500 sprites and 50 text labels at 1280×720 in the real window host (run it under Xvfb for the
// software renderer). Prints the median and p99 cost of a frame (update + draw, vsync off) and the draw batches per frame.
//   dotnet run -c Release --project bench/Vortelim.RenderBench [-- --frames N] [-- --showcase]
if (args.Contains("--showcase"))
{
    new WindowHost(new Showcase.Game(), new RuntimeOptions { RethrowExceptions = false }, new WindowOptions()).Run();
    return;
}

int frames = 600;
for (int i = 0; i + 1 < args.Length; i++) if (args[i] == "--frames") frames = int.Parse(args[i + 1]);
int warmup = 60;
var samples = new List<double>(frames);
var batches = new List<int>(frames);
var sw = new Stopwatch();
var host = new WindowHost(new BenchGame(), new RuntimeOptions { RethrowExceptions = true, DataDir = Path.Combine(Path.GetTempPath(), "vortelim-renderbench") },
    new WindowOptions { VSync = false, MaxFrames = frames + warmup });
int n = 0;
host.AfterFrame = h =>
{
    // The frame cost is the time from the end of one frame's tick to the end of the next: input, update, draw, swap.
    if (sw.IsRunning && n >= warmup) { samples.Add(sw.Elapsed.TotalMilliseconds); batches.Add(h.LastDrawBatches); }
    n++;
    sw.Restart();
};
host.Run();
samples.Sort();
batches.Sort();
double P(double q) => samples[Math.Clamp((int)Math.Ceiling(q * samples.Count) - 1, 0, samples.Count - 1)];
Console.WriteLine($"render bench: {BenchGame.Sprites} sprites + {BenchGame.Labels} labels at 1280x720, {samples.Count} frames");
Console.WriteLine($"frame ms: median {P(0.5):0.00}  p99 {P(0.99):0.00}  max {samples[^1]:0.00}");
Console.WriteLine($"draw batches per frame: median {batches[batches.Count / 2]}  max {batches[^1]}");

sealed class BenchGame : IGame
{
    public const int Sprites = 500, Labels = 50;
    public void RegisterScenes(SceneCatalog c) => c.Register("bench", Build);
    public void ResetStatics() { }
    public string FirstScene => "bench";

    static void Build(Scene s)
    {
        var cam = new GameObject("Cam") { tag = "MainCamera" };
        cam.AddComponent<Camera>().orthographicSize = 5;
        cam.transform.position = new Vector3(0, 0, -10);
        var pics = new[]
        {
            Sprite.FromSvg("ball", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'><circle cx='32' cy='32' r='30' fill='#e33'/></svg>"),
            Sprite.FromSvg("box", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'><rect x='4' y='4' width='56' height='56' rx='8' fill='#3a3'/></svg>"),
            Sprite.FromSvg("tri", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'><polygon points='32,2 62,62 2,62' fill='#33e'/></svg>"),
            Sprite.FromSvg("star", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'><polygon points='32,2 40,24 62,24 44,38 50,60 32,46 14,60 20,38 2,24 24,24' fill='#fc2'/></svg>"),
        };
        var rnd = new System.Random(7);
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject("s" + i);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = pics[i % pics.Length];
            sr.sortingOrder = rnd.Next(0, 3);
            go.transform.position = new Vector3((float)(rnd.NextDouble() * 17 - 8.5), (float)(rnd.NextDouble() * 9 - 4.5), 0);
            go.transform.localScale = new Vector3(0.5f, 0.5f, 1);
            go.AddComponent<Spin>().speed = (float)(rnd.NextDouble() * 180 - 90);
        }
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        for (int i = 0; i < Labels; i++)
        {
            var go = new GameObject("t" + i, typeof(RectTransform));
            go.transform.SetParent(canvas.transform, false);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
            rt.pivot = new Vector2(0, 1);
            rt.sizeDelta = new Vector2(360, 40);
            rt.anchoredPosition = new Vector2(20 + (i % 5) * 380, -20 - (i / 5) * 100);
            var t = go.AddComponent<Text>();
            t.fontSize = 30;
            t.text = $"Placar nº {i}: ação <color=#FFD21F>{i * 7}</color>";
        }
    }
}

sealed class Spin : Behaviour
{
    public float speed;
    public override void Update() => transform.localEulerAngles += new Vector3(0, 0, speed * Time.deltaTime);
}
