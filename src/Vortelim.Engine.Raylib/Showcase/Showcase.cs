using System.Collections;
using System.Numerics;

namespace Vortelim.Engine.Raylib.Showcase;

/// <summary>
/// A small scene that shows the runtime's drawing: SVG pictures in the world, accented text, a colour-marked line, a clock
/// pie and a button that makes a picture jump. Run by the executable's --showcase flag.
/// </summary>
public static class Showcase
{
    public const string ScenePath = "Showcase/Vitrine.scene";

    /// <summary>The title drawn in the middle of the top of the screen.</summary>
    public const string Title = "CAÇA ROBÔ — LORÃO ganhou!";

    public static void Register(SceneCatalog catalog) => catalog.Register(ScenePath, Build);

    /// <summary>A picture from the game's art when it is there, else our own small drawing.</summary>
    static Sprite Picture(string name, string fallbackSvg)
    {
        foreach (var folder in Sprite.SearchFolders())
            if (File.Exists(Path.Combine(folder, name + ".svg"))) return Sprite.Load(name);
        return Sprite.FromSvg(name, fallbackSvg);
    }

    internal const string Ball = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 200'><circle cx='100' cy='100' r='96' fill='#ff2a2a'/><circle cx='70' cy='70' r='28' fill='#ffffff' opacity='0.85'/></svg>";
    internal const string Star = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 200'><polygon points='100,6 126,74 198,76 140,120 162,192 100,150 38,192 60,120 2,76 74,74' fill='#ffd21f' stroke='#b36b00' stroke-width='6'/></svg>";
    internal const string Robot = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 160 200'><rect x='20' y='50' width='120' height='110' rx='18' fill='#2a7fff'/><rect x='45' y='10' width='70' height='50' rx='12' fill='#7fb2ff'/><circle cx='62' cy='35' r='9' fill='#ffffff'/><circle cx='98' cy='35' r='9' fill='#ffffff'/><rect x='30' y='160' width='30' height='36' fill='#1b4fa0'/><rect x='100' y='160' width='30' height='36' fill='#1b4fa0'/></svg>";

    static void Build(Scene scene)
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 5;
        cam.backgroundColor = new Color(0.10f, 0.55f, 0.35f);
        camGo.transform.position = new Vector3(0, 0, -10);

        var robot = new GameObject("Robo");
        robot.AddComponent<SpriteRenderer>().sprite = Picture("p_lorao", Robot);
        robot.transform.position = new Vector3(-4, -0.5f, 0);
        robot.transform.localScale = new Vector3(2, 2, 1);
        var bola = new GameObject("Bola");
        bola.AddComponent<SpriteRenderer>().sprite = Picture("bola", Ball);
        bola.transform.position = new Vector3(0, -1, 0);
        bola.transform.localScale = new Vector3(1.5f, 1.5f, 1);
        var jumper = bola.AddComponent<Jumper>();
        var estrela = new GameObject("Estrela");
        var sr = estrela.AddComponent<SpriteRenderer>();
        sr.sprite = Sprite.FromSvg("estrela", Star);
        sr.flipX = true;
        estrela.transform.position = new Vector3(4, -0.5f, 0);
        estrela.transform.localScale = new Vector3(1.6f, 1.6f, 1);
        estrela.transform.localEulerAngles = new Vector3(0, 0, 15);

        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();

        var title = Ui("Titulo", canvas.transform, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(1600, 140), new Vector2(0.5f, 1));
        var t = title.AddComponent<Text>();
        t.text = Title;
        t.fontSize = 96;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = new Color(1, 1, 1);
        t.raycastTarget = false;

        var line = Ui("Linha", canvas.transform, new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(1600, 80), new Vector2(0.5f, 1));
        var lt = line.AddComponent<Text>();
        lt.text = "Time <color=#FFD21F>Amarelo</color> 3 × 2 Time <color=#7FB2FFFF>Azul</color> — ação, emoção e <b>pão</b>";
        lt.fontSize = 48;
        lt.alignment = TextAnchor.MiddleCenter;
        lt.raycastTarget = false;

        var clockBack = Ui("Relogio", canvas.transform, new Vector2(1, 0), new Vector2(-60, 60), new Vector2(200, 200), new Vector2(1, 0));
        var back = clockBack.AddComponent<Image>();
        back.color = new Color(0, 0, 0, 0.35f);
        back.raycastTarget = false;
        var pie = Ui("Ponteiro", clockBack.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 180), new Vector2(0.5f, 0.5f));
        var pieImg = pie.AddComponent<Image>();
        pieImg.color = new Color(1f, 0.82f, 0.12f);
        pieImg.material = new Material("Relogio");
        pieImg.material.SetFloat("_Angle", MathF.PI * 0.5f);
        pieImg.raycastTarget = false;
        pie.AddComponent<ClockSweep>().image = pieImg;

        var button = Ui("Botao", canvas.transform, new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(420, 130), new Vector2(0.5f, 0));
        var bi = button.AddComponent<Image>();
        bi.color = new Color(0.95f, 0.35f, 0.1f);
        var b = button.AddComponent<Button>();
        var label = Ui("Texto", button.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        var lrt = (RectTransform)label.transform;
        lrt.anchorMin = Vector2.Zero; lrt.anchorMax = Vector2.One; lrt.sizeDelta = Vector2.Zero; lrt.anchoredPosition = Vector2.Zero;
        var bt = label.AddComponent<Text>();
        bt.text = "Pular!";
        bt.fontSize = 64;
        bt.alignment = TextAnchor.MiddleCenter;
        bt.raycastTarget = false;
        b.onClick.AddListener(jumper.Jump);
    }

    static GameObject Ui(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Vector2 pivot)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return go;
    }

    /// <summary>The showcase as a game a host can run.</summary>
    public sealed class Game : IGame
    {
        public void RegisterScenes(SceneCatalog catalog) => Register(catalog);
        public void ResetStatics() { }
        public string FirstScene => ScenePath;
    }
}

/// <summary>Makes its object jump once per call: up and back down with a squash on landing.</summary>
public sealed class Jumper : Behaviour
{
    Vector3 home;
    bool homeKnown;
    public int jumps;

    public void Jump()
    {
        jumps++;
        if (!homeKnown) { home = transform.localPosition; homeKnown = true; }
        StopAllCoroutines();
        StartCoroutine(Hop());
    }

    IEnumerator Hop()
    {
        const float duration = 0.6f;
        var scale = transform.localScale;
        for (float t = 0; t < duration; t += Time.deltaTime)
        {
            float k = t / duration;
            float height = 4f * k * (1 - k) * 2.5f;
            transform.localPosition = home + new Vector3(0, height, 0);
            yield return null;
        }
        transform.localPosition = home;
        transform.localScale = scale;
    }
}

/// <summary>Sweeps the clock pie round, as a countdown would.</summary>
public sealed class ClockSweep : Behaviour
{
    public Image image;
    public float secondsPerTurn = 8f;

    public override void Update()
    {
        float f = (Time.time / secondsPerTurn) % 1f;
        image.material.SetFloat("_Angle", -MathF.PI + f * 2f * MathF.PI);
    }
}
