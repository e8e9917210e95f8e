using System.Numerics;

namespace Vortelim.Engine.Tests.UI;

public class RectTransformTests
{
    [Fact]
    public void Anchored_layout_follows_the_screen_size()
    {
        using var w = new TestWorld(c => c.Register("s", s =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform));
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            var corner = new GameObject("Corner", typeof(RectTransform));
            corner.transform.SetParent(canvas.transform, false);
            var rt = (RectTransform)corner.transform;
            rt.anchorMin = rt.anchorMax = new Vector2(1, 1);
            rt.pivot = new Vector2(1, 1);
            rt.sizeDelta = new Vector2(300, 100);
            rt.anchoredPosition = new Vector2(-20, -20);
            var stretch = new GameObject("Stretch", typeof(RectTransform));
            stretch.transform.SetParent(canvas.transform, false);
            var st = (RectTransform)stretch.transform;
            st.anchorMin = Vector2.Zero; st.anchorMax = Vector2.One; st.sizeDelta = new Vector2(-100, -100);
        }));
        w.Runtime.ScreenWidth = 1920; w.Runtime.ScreenHeight = 1080;
        w.Load("s");
        w.Host.RunFrame();
        var corner = (RectTransform)w.Host.Get("Canvas/Corner").transform;
        var canvas = w.Host.Get("Canvas").GetComponent<Canvas>();
        canvas.UpdateLayout();
        Assert.Equal(new Rect(1600, 960, 300, 100), corner.screenRect);
        Assert.Equal(new Vector2(1820, 980), ((RectTransform)w.Host.Get("Canvas/Stretch").transform).rect.size);

        w.Runtime.ScreenWidth = 1280; w.Runtime.ScreenHeight = 720;
        canvas.UpdateLayout();
        var r = corner.screenRect;
        Assert.Equal(1280 - 320 * 2f / 3f, r.x, 3);
        Assert.Equal(720 - 120 * 2f / 3f, r.y, 3);
        Assert.Equal(new Vector2(-20, -20), corner.anchoredPosition);
        var corners = new Vector3[4];
        corner.GetWorldCorners(corners);
        Assert.Equal(1280 - 20 * 2f / 3f, corners[2].X, 3);
    }

    [Fact]
    public void Graphics_get_a_canvas_renderer_and_groups_multiply_alpha()
    {
        using var w = new TestWorld(c => c.Register("s", s =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform));
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasGroup>().alpha = 0.5f;
            var img = new GameObject("Img", typeof(RectTransform));
            img.transform.SetParent(canvas.transform, false);
            img.AddComponent<Image>();
            var t = new GameObject("Txt", typeof(RectTransform));
            t.transform.SetParent(img.transform, false);
            t.AddComponent<Vortelim.Engine.Text>().text = "olá";
        }));
        w.Load("s");
        w.Host.RunFrame();
        var all = w.Host.Get("Canvas").GetComponentsInChildren<CanvasRenderer>();
        Assert.Equal(2, all.Length);
        foreach (var cr in all) cr.SetAlpha(0.5f);
        var seen = new AlphaLog();
        UiWalker.Walk(w.Host.Get("Canvas").GetComponent<Canvas>(), seen);
        Assert.Equal(new[] { "Img 0.5 0.5", "Txt 0.5 0.5" }, seen.lines);
    }

    sealed class AlphaLog : IUiVisitor
    {
        public readonly List<string> lines = new();
        public void Visit(Graphic g, float a, bool b) => lines.Add($"{g.name} {a} {g.GetAlpha()}");
    }

    [Fact]
    public void Toggle_flips_on_click_shows_its_mark_and_reports()
    {
        using var w = new TestWorld(c => c.Register("s", s =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform));
            canvas.AddComponent<Canvas>();
            var tg = new GameObject("Toggle", typeof(RectTransform));
            tg.transform.SetParent(canvas.transform, false);
            tg.AddComponent<Image>();
            var mark = new GameObject("Mark", typeof(RectTransform));
            mark.transform.SetParent(tg.transform, false);
            var toggle = tg.AddComponent<Toggle>();
            toggle.graphic = mark.AddComponent<Image>();
            toggle.graphic.raycastTarget = false;
        }));
        w.Load("s");
        w.Host.RunFrame();
        var t = w.Host.Get("Canvas/Toggle").GetComponent<Toggle>();
        var got = new List<bool>();
        t.onValueChanged.AddListener(got.Add);
        w.Host.Tap(new Vector2(640, 360));
        Assert.False(t.isOn);
        Assert.Equal(0f, t.graphic.GetAlpha());
        w.Host.Tap(new Vector2(640, 360));
        Assert.True(t.isOn);
        Assert.Equal(1f, t.graphic.GetAlpha());
        t.SetIsOnWithoutNotify(false);
        Assert.Equal(new[] { false, true }, got);
    }
}
