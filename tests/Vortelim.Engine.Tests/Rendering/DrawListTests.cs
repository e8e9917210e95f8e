namespace Vortelim.Engine.Tests.Rendering;

/// <summary>
/// What the frame draws, asked headless: a 1280×720 screen, a camera showing 10 units of height at the origin, and
/// pictures one unit square.
/// </summary>
public class DrawListTests
{
    // Layers first used here, in this order, so the back one has the lower value.
    static readonly string Back = UseLayer("draw-list-back"), Front = UseLayer("draw-list-front");
    static string UseLayer(string name) { SortingLayer.GetLayerValueFromName(name); return name; }

    static readonly Sprite Red = Square("red"), Blue = Square("blue");
    static Sprite Square(string name) =>
        Sprite.FromSvg(name, "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect width='100' height='100'/></svg>");

    static TestWorld World(Action build)
    {
        var w = new TestWorld(c => c.Register("s", s =>
        {
            var cam = new GameObject("Cam") { tag = "MainCamera" };
            cam.AddComponent<Camera>().orthographicSize = 5;
            cam.transform.position = new Vector3(0, 0, -10);
            build();
        }));
        w.Load("s");
        w.Host.RunFrame();
        return w;
    }

    static SpriteRenderer Thing(string name, Vector3 at, Sprite picture = null, int order = 0, string layer = null)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = picture ?? Red;
        sr.sortingOrder = order;
        if (layer != null) sr.sortingLayerName = layer;
        go.AddComponent<BoxCollider2D>().size = Vector2.One;
        return sr;
    }

    static GameObject Canvas(string name = "Canvas")
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1280, 720);
        return go;
    }

    static Image Panel(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        return go.AddComponent<Image>();
    }

    static readonly Vector2 Middle = new(640, 360);

    static string[] Drawn(DrawList list)
    {
        var names = new List<string>();
        foreach (var it in list.Items) if (it.drawn) names.Add(it.kind == DrawItemKind.Clear ? "clear" : it.source.name);
        return names.ToArray();
    }

    [Theory]
    // back, front: what differs between two overlapping sprites decides which one is drawn over the other
    [InlineData("farther z", "B", "A")]
    [InlineData("higher order wins over nearer z", "A", "B")]
    [InlineData("front layer wins over higher order", "A", "B")]
    [InlineData("equal keys: later registration on top", "A", "B")]
    public void Overlapping_sprites_are_drawn_in_sort_key_order_and_the_last_one_is_on_top(string rule, string under, string over)
    {
        using var w = World(() =>
        {
            switch (rule)
            {
                case "farther z": Thing("A", Vector3.Zero); Thing("B", new Vector3(0, 0, 1)); break;
                case "higher order wins over nearer z": Thing("A", new Vector3(0, 0, -1)); Thing("B", new Vector3(0, 0, 1), order: 2); break;
                case "front layer wins over higher order": Thing("A", Vector3.Zero, order: 9, layer: Back); Thing("B", Vector3.Zero, layer: Front); break;
                default: Thing("A", Vector3.Zero); Thing("B", Vector3.Zero); break;
            }
        });
        var list = DrawList.For(w.Runtime);
        Assert.Equal(new[] { "clear", under, over }, Drawn(list));
        Assert.Equal(over, list.TopmostObjectAt(Middle).name);
        // A press lands on what is drawn on top.
        Assert.Equal(over, EventSystem.current.RaycastWorld(Middle).name);
        Assert.True(list.IsTopmostAtOwnCentre(w.Host.Get(over)));
        Assert.False(list.IsTopmostAtOwnCentre(w.Host.Get(under)));
    }

    [Fact]
    public void A_sprite_outside_the_camera_is_not_in_the_list_and_a_deeper_camera_draws_after_the_first()
    {
        using var w = World(() =>
        {
            Thing("Seen", Vector3.Zero);
            Thing("Outside", new Vector3(12, 0, 0)); // the view ends at 8.9 units right of the camera
            var other = new GameObject("Other");
            var cam = other.AddComponent<Camera>();
            cam.depth = 1;
            cam.clearWithBackground = false;
            other.transform.position = new Vector3(12, 0, -10);
        });
        var list = DrawList.For(w.Runtime);
        // The main camera sees one sprite, the deeper one (drawn after it, without clearing) the other.
        Assert.Equal(new[] { "clear", "Seen", "Outside" }, Drawn(list));
        Assert.Equal("Cam", list[list.IndexOf(w.Host.Get("Seen").GetComponent<SpriteRenderer>())].camera.name);
        Assert.Equal("Other", list[list.IndexOf(w.Host.Get("Outside").GetComponent<SpriteRenderer>())].camera.name);

        w.Host.Get("Other").SetActive(false);
        list = DrawList.For(w.Runtime);
        Assert.Equal(new[] { "clear", "Seen" }, Drawn(list));
        Assert.Equal(-1, list.IndexOf(w.Host.Get("Outside").GetComponent<SpriteRenderer>()));

        // Partly inside is drawn.
        w.Host.Get("Outside").transform.position = new Vector3(9.2f, 0, 0);
        Assert.Equal(new[] { "clear", "Seen", "Outside" }, Drawn(DrawList.For(w.Runtime)));
    }

    [Fact]
    public void A_ui_element_over_a_world_collider_is_on_top_where_it_is_drawn_and_only_when_it_shows()
    {
        Image panel = null;
        using var w = World(() =>
        {
            Thing("Ball", Vector3.Zero);
            panel = Panel("Panel", Canvas().transform, Vector2.Zero, new Vector2(40, 40));
        });
        var ball = w.Host.Get("Ball");
        var list = DrawList.For(w.Runtime);
        Assert.Equal(new[] { "clear", "Ball", "Panel" }, Drawn(list));
        Assert.Equal("Panel", list.TopmostObjectAt(Middle).name);
        Assert.False(list.IsTopmostAtOwnCentre(ball));
        // Beside the panel the ball still shows (it is 72 px wide, the panel 40).
        Assert.True(list.IsTopmostAt(ball, Middle + new Vector2(30, 0)));
        Assert.Equal("Ball", list.TopmostObjectAt(Middle + new Vector2(30, 0)).name);

        // Faded out, emptied by its fill, or culled, the panel covers nothing.
        foreach (var hide in new Action<bool>[]
        {
            on => panel.color = on ? new Color(1, 1, 1, 0) : Color.white,
            on => { panel.type = on ? ImageType.Filled : ImageType.Simple; panel.fillMethod = FillMethod.Horizontal; panel.fillAmount = 0; },
            on => panel.canvasRenderer.cull = on,
        })
        {
            hide(true);
            list = DrawList.For(w.Runtime);
            Assert.True(list.IsTopmostAtOwnCentre(ball));
            Assert.Equal("Ball", list.TopmostObjectAt(Middle).name);
            hide(false);
        }
        Assert.False(DrawList.For(w.Runtime).IsTopmostAtOwnCentre(ball));
    }

    [Fact]
    public void A_button_with_its_label_is_topmost_at_its_centre_until_a_later_sibling_covers_it()
    {
        using var w = World(() =>
        {
            var canvas = Canvas().transform;
            var button = Panel("Button", canvas, Vector2.Zero, new Vector2(200, 80));
            var label = new GameObject("Label", typeof(RectTransform));
            label.transform.SetParent(button.transform, false);
            ((RectTransform)label.transform).sizeDelta = new Vector2(200, 80);
            var text = label.AddComponent<Vortelim.Engine.Text>();
            text.text = "Jogar";
            text.fontSize = 40;
            text.alignment = TextAnchor.MiddleCenter;
            Panel("Cover", canvas, new Vector2(0, 200), new Vector2(300, 100));
        });
        var button = w.Host.Get("Canvas/Button");
        var list = DrawList.For(w.Runtime);
        Assert.Equal("Label", list.TopmostObjectAt(Middle).name);
        Assert.True(list.IsTopmostAtOwnCentre(button));
        // The label covers its glyphs, not its whole rectangle: its corner shows the button.
        Assert.Equal("Button", list.TopmostObjectAt(Middle + new Vector2(95, 35)).name);

        // The later sibling moves over the button: drawn over it, it covers it.
        var cover = (RectTransform)w.Host.Get("Canvas/Cover").transform;
        cover.anchoredPosition = Vector2.Zero;
        list = DrawList.For(w.Runtime);
        Assert.False(list.IsTopmostAtOwnCentre(button));
        Assert.Equal("Cover", list.TopmostObjectAt(Middle).name);
        // Drawn before it, it does not.
        cover.SetAsFirstSibling();
        Assert.True(DrawList.For(w.Runtime).IsTopmostAtOwnCentre(button));
    }

    [Fact]
    public void Screen_rects_are_where_the_items_are_drawn_and_a_pie_covers_only_its_slice()
    {
        Image pie = null;
        using var w = World(() =>
        {
            Thing("Ball", new Vector3(2, 1, 0));
            var canvas = Canvas().transform;
            Panel("Bar", canvas, new Vector2(-300, 0), new Vector2(200, 20));
            pie = Panel("Clock", canvas, new Vector2(300, 0), new Vector2(100, 100));
            pie.type = ImageType.Filled;
            pie.fillMethod = FillMethod.Radial360;
            pie.fillOrigin = (int)FillOrigin.Top;
            pie.fillAmount = 0.25f; // clockwise from twelve: the top right quarter
        });
        var bar = w.Host.Get("Canvas/Bar").GetComponent<Image>();
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.5f;
        var list = DrawList.For(w.Runtime);

        // 72 px per unit: the ball's square spans 1.5..2.5 × 0.5..1.5 units from the middle of the screen.
        var ball = list.ScreenRect(list.IndexOf(w.Host.Get("Ball").GetComponent<SpriteRenderer>()));
        AssertRect(new Rect(640 + 1.5f * 72, 360 + 0.5f * 72, 72, 72), ball);
        // Half a bar shows its left half.
        AssertRect(new Rect(640 - 400, 350, 100, 20), list.ScreenRect(list.IndexOf(bar)));
        AssertRect(new Rect(940, 360, 50, 50), list.ScreenRect(list.IndexOf(pie)));

        var clock = Middle + new Vector2(300, 0);
        Assert.Equal("Clock", list.TopmostObjectAt(clock + new Vector2(20, 20)).name);
        Assert.Equal("clear", Name(list, list.TopmostAt(clock + new Vector2(-20, -20))));
        Assert.Equal("clear", Name(list, list.TopmostAt(Middle + new Vector2(-250, 0)))); // the empty half of the bar
        Assert.Equal(-1, list.TopmostAt(new Vector2(-5, 100))); // outside the window
    }

    static string Name(DrawList list, int i) => i < 0 ? "none" : list[i].kind == DrawItemKind.Clear ? "clear" : list[i].source.name;

    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.x - actual.x) < 0.01f && MathF.Abs(expected.y - actual.y) < 0.01f
                    && MathF.Abs(expected.width - actual.width) < 0.01f && MathF.Abs(expected.height - actual.height) < 0.01f,
            $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Sprites_are_sorted_again_only_when_their_order_may_have_changed()
    {
        using var w = World(() =>
        {
            Thing("A", Vector3.Zero);
            Thing("B", Vector3.Zero, Blue);
            Thing("C", new Vector3(0, 0, 0.5f));
        });
        var (a, b, c) = (w.Host.Get("A"), w.Host.Get("B"), w.Host.Get("C"));
        var list = DrawList.For(w.Runtime);
        int sorts = list.Sorts;
        Assert.Equal(new[] { "clear", "C", "A", "B" }, Drawn(list));

        // Moving sideways, re-tinting, frames going by: the order stands, nothing is sorted.
        a.transform.position = new Vector3(1, 1, 0);
        b.GetComponent<SpriteRenderer>().color = Color.red;
        w.Host.RunFrames(3);
        DrawList.For(w.Runtime);
        Assert.Equal(sorts, list.Sorts);

        // Each change that can reorder is seen and sorted once.
        var changes = new (string what, Action change, string[] order)[]
        {
            ("order", () => a.GetComponent<SpriteRenderer>().sortingOrder = 1, new[] { "clear", "C", "B", "A" }),
            ("depth", () => c.transform.position = new Vector3(0, 0, -1), new[] { "clear", "B", "C", "A" }),
            ("a parent's depth", () =>
            {
                b.transform.SetParent(c.transform, true);
                c.transform.position = new Vector3(0, 0, -2);
            }, new[] { "clear", "B", "C", "A" }),
            ("picture", () => b.GetComponent<SpriteRenderer>().sprite = Square("green"), new[] { "clear", "B", "C", "A" }),
            ("disabled", () => c.GetComponent<SpriteRenderer>().enabled = false, new[] { "clear", "B", "A" }),
            ("added", () => Thing("D", new Vector3(0, 0, -2), order: 5), new[] { "clear", "B", "A", "D" }),
            ("layer", () => b.GetComponent<SpriteRenderer>().sortingLayerName = Front, new[] { "clear", "A", "D", "B" }),
        };
        foreach (var (what, change, order) in changes)
        {
            change();
            w.Host.RunFrame();
            DrawList.For(w.Runtime);
            Assert.True(sorts + 1 == list.Sorts, $"{what}: sorted {list.Sorts - sorts} times");
            Assert.Equal(order, Drawn(list));
            sorts = list.Sorts;
            DrawList.For(w.Runtime);
            Assert.Equal(sorts, list.Sorts);
        }
        // Moving the parent moves the child's depth with it.
        c.transform.position = new Vector3(0, 0, -3);
        DrawList.For(w.Runtime);
        Assert.Equal(sorts + 1, list.Sorts);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_press_on_a_heap_of_sprites_hits_the_one_drawn_on_top(int seed)
    {
        // Twelve sprites piled around the middle with every part of the key mixed; some hold their collider on a
        // child, as a body holds its hit area.
        var rnd = new System.Random(seed);
        // Few values of each, so that many keys tie up to the picture or the registration.
        string[] layers = { null, Front };
        using var w = World(() =>
        {
            for (int i = 0; i < 12; i++)
            {
                var at = new Vector3(rnd.Next(-2, 3) * 0.2f, rnd.Next(-2, 3) * 0.2f, rnd.Next(2));
                var sr = Thing("S" + i, at, rnd.Next(2) == 0 ? Red : Blue, rnd.Next(2), layers[rnd.Next(2)]);
                if (rnd.Next(3) == 0)
                {
                    Object.Destroy(sr.GetComponent<BoxCollider2D>());
                    var hit = new GameObject("S" + i + "hit");
                    hit.transform.SetParent(sr.transform, false);
                    hit.AddComponent<BoxCollider2D>().size = Vector2.One;
                }
            }
        });
        w.Host.RunFrame();
        var list = DrawList.For(w.Runtime);
        for (int x = -3; x <= 3; x++)
            for (int y = -3; y <= 3; y++)
            {
                var p = Middle + new Vector2(x * 20, y * 20);
                var drawn = list.TopmostObjectAt(p);
                var hit = EventSystem.current.RaycastWorld(p)?.gameObject;
                // The press lands on the collider of the sprite drawn on top (or on its child hit area), and
                // between the sprites, where only the camera's clear shows, on nothing.
                if (drawn.GetComponent<Camera>() != null) { Assert.Null(hit); continue; }
                Assert.NotNull(hit);
                Assert.Equal(drawn.name, hit.name.Replace("hit", ""));
                Assert.True(list.IsTopmostAt(hit, p), $"{hit.name} at {p}");
            }
    }

    [Fact]
    public void A_headless_run_builds_no_draw_list_until_asked()
    {
        using var w = World(() => Thing("A", Vector3.Zero));
        w.Host.RunFrames(5);
        var list = w.Runtime.GetSystem<RenderWorld>().DrawList;
        Assert.Equal(0, list.Count);
        Assert.Equal(0, list.Sorts);
        Assert.Same(list, DrawList.For(w.Runtime));
        Assert.Equal(w.Runtime.Time.frameCount, list.Frame);
        Assert.Equal(2, list.Count);
    }
}
