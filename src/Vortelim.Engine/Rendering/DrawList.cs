using System.Numerics;

namespace Vortelim.Engine;

/// <summary>
/// The frame's drawing as a flat list, in the order it is drawn: the cameras in increasing depth, each with its clear
/// and the sprites it sees sorted by <see cref="SortKey"/>, then the canvases over them, each in sibling order. The
/// window host builds it in step 8 and only turns it into textures and draw calls; a headless run builds it only when
/// someone asks (<see cref="For"/>), so frames nobody looks at cost nothing. Questions such as "what is on top here"
/// and "is this button covered by something drawn over it" are answered from it, headless as in the window.
/// </summary>
/// <remarks>
/// What moves on physics steps is drawn gliding between its steps, not where the last step left it (BodyInterpolation):
/// each build asks the physics for the bodies' corrections, and a renderer takes the one of its nearest corrected
/// ancestor (its own body, or the body it hangs from), plus every <see cref="Transform.drawOffset"/> above it. The
/// sort keys, the bounds game code reads and the pointer's hit test keep the stepped poses.
/// Sprites stay sorted between frames: each renderer keeps the key it was sorted with, and the list is sorted again
/// only when a renderer joined or left the frame or one of those keys changed (its layer, order, depth or picture).
/// The keys are compared every build because those values are plain fields and a depth changes with any ancestor;
/// the walk reads the same cached matrices the culling reads anyway. Nothing in a build allocates once the lists
/// have grown.
/// </remarks>
public sealed class DrawList
{
    readonly RenderWorld world;
    DrawItem[] items = new DrawItem[256];
    int count;
    readonly List<Camera> cams = new(4);
    readonly List<Canvas> canvases = new(8);
    readonly List<Renderer> sorted = new(256);
    // Sorting through a cached Comparison allocates nothing (an IComparer would be wrapped in a new delegate per sort).
    static readonly Comparison<Renderer> byKey = static (a, b) => a.drawKey.CompareTo(b.drawKey);
    ImageGrading grade;
    readonly UiItems ui;
    int build;

    internal DrawList(RenderWorld world)
    {
        this.world = world;
        ui = new UiItems(this);
    }

    /// <summary>Number of items of the last build.</summary>
    public int Count => count;
    /// <summary>The items of the last build, in drawing order (later ones over earlier ones).</summary>
    public ReadOnlySpan<DrawItem> Items => new(items, 0, count);
    public ref readonly DrawItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref items[index];
        }
    }

    /// <summary>The window size in pixels the list was built for.</summary>
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>The frame (<see cref="TimeState.frameCount"/>) the list was last built in.</summary>
    public int Frame { get; private set; }
    /// <summary>The colour grading of the frame (null for none): the host grades the pictures' textures with it.</summary>
    public ImageGrading Grading => grade;
    /// <summary>How many times the sprites were sorted (they are sorted again only when their order could change).</summary>
    public int Sorts { get; private set; }

    /// <summary>The list as the next frame would draw it, at the runtime's screen size, with the canvases laid out
    /// first (tests and tools; the window host builds its own in step 8).</summary>
    public static DrawList For(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.MakeCurrent();
        var w = runtime.GetSystem<RenderWorld>();
        w.BeforeDraw();
        var list = w.DrawList;
        list.Build(runtime.ScreenWidth, runtime.ScreenHeight);
        return list;
    }

    /// <summary>Builds the list for a window of <paramref name="width"/> × <paramref name="height"/> pixels, after the
    /// frame's layout (step 8).</summary>
    public void Build(int width, int height)
    {
        int before = count;
        count = 0;
        Width = width;
        Height = height;
        Frame = world.runtime?.Time.frameCount ?? 0;
        grade = world.grading == ImageGrading.None ? null : world.grading;
        build++;
        var rt = world.runtime;
        rt?.FindSystem<Physics2DSystem>()?.PrepareDraw(build);
        ReadSprites();
        SortCameras();
        if (cams.Count == 0) AddClear(null, Color.black);
        for (int ci = 0; ci < cams.Count; ci++)
        {
            var cam = cams[ci];
            if (cam.clearWithBackground) AddClear(cam, Graded(cam.backgroundColor));
            AddSprites(cam, width, height);
        }
        Canvas.GetDrawOrder(world.runtime, canvases);
        for (int i = 0; i < canvases.Count; i++) UiWalker.Walk(canvases[i], ui);
        canvases.Clear();
        // Items past the end would keep destroyed objects reachable.
        if (before > count) Array.Clear(items, count, before - count);
    }

    ref DrawItem Next()
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        ref var it = ref items[count++];
        it = default;
        return ref it;
    }

    // ---- the world ----

    /// <summary>Reads every renderer once (its key, and for a sprite its rectangle, matrix and world bounds, which
    /// each camera then culls with) and sorts them again when a key changed or the set did.</summary>
    void ReadSprites()
    {
        bool dirty = world.renderersChanged;
        if (dirty)
        {
            world.renderersChanged = false;
            sorted.Clear();
            var all = world.renderers;
            for (int i = 0; i < all.Count; i++) sorted.Add(all[i]);
        }
        for (int i = 0; i < sorted.Count; i++)
        {
            var r = sorted[i];
            var k = SortKey.Of(r, r.transform.localToWorldMatrix.M43);
            if (!k.Equals(r.drawKey)) { r.drawKey = k; dirty = true; }
            r.drawable = r is SpriteRenderer { sprite: { isEmpty: false } };
            if (!r.drawable) continue;
            var m = Drawn(r.transform);
            var rect = ((SpriteRenderer)r).localRect;
            r.drawRect = rect;
            r.drawBounds = Renderer.WorldBoundsOf(m, rect.min, rect.max);
            r.drawMatrix = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
        if (dirty)
        {
            sorted.Sort(byKey);
            Sorts++;
        }
    }

    /// <summary>Where a transform is drawn: its world matrix, changed by the correction of its nearest corrected
    /// ancestor (itself included) and shifted by the draw offsets of all of them.</summary>
    Matrix4x4 Drawn(Transform t)
    {
        var m = t.localToWorldMatrix;
        bool corrected = false;
        Vector3 shift = default;
        for (var a = t; a != null; a = a.parentInternal)
        {
            var s = a.drawShift;
            if (s == null) continue;
            if (!corrected && s.build == build) { m *= s.correction; corrected = true; }
            shift += s.offset;
        }
        m.M41 += shift.X; m.M42 += shift.Y; m.M43 += shift.Z;
        return m;
    }

    void SortCameras()
    {
        cams.Clear();
        var all = world.cameras;
        for (int i = 0; i < all.Count; i++) cams.Add(all[i]);
        // Insertion sort: a handful of cameras, stable, no allocation.
        for (int i = 1; i < cams.Count; i++)
        {
            var c = cams[i]; int j = i - 1;
            while (j >= 0 && cams[j].depth > c.depth) { cams[j + 1] = cams[j]; j--; }
            cams[j + 1] = c;
        }
    }

    void AddClear(Camera cam, Color color)
    {
        ref var it = ref Next();
        it.kind = DrawItemKind.Clear;
        it.drawn = it.visible = true;
        it.source = cam;
        it.camera = cam;
        it.color = color;
    }

    void AddSprites(Camera cam, int w, int h)
    {
        var drawn = Drawn(cam.transform);
        var cp = new Vector2(drawn.M41, drawn.M42);
        float upp = 2f * cam.orthographicSize / Math.Max(1, h);
        var view = Matrix3x2.CreateTranslation(-cp.X, -cp.Y) * Matrix3x2.CreateRotation(-cam.transform.eulerAngles.Z * Mathf.Deg2Rad)
                   * Matrix3x2.CreateScale(1f / upp, -1f / upp) * Matrix3x2.CreateTranslation(w * 0.5f, h * 0.5f);
        // The view it draws: where it looks from now, which a drift drawn between steps may move off its pose.
        var seen = cam.worldRect;
        var p = cam.transform.position;
        seen = new Rect(seen.x + cp.X - p.X, seen.y + cp.Y - p.Y, seen.width, seen.height);
        for (int i = 0; i < sorted.Count; i++)
        {
            var rd = sorted[i];
            if (!rd.drawable || !Overlaps(rd.drawBounds, seen)) continue;
            var sr = (SpriteRenderer)rd;
            ref var it = ref Next();
            it.kind = DrawItemKind.Sprite;
            it.source = sr;
            it.camera = cam;
            it.key = sr.drawKey;
            it.toWindow = sr.drawMatrix * view;
            var r = sr.drawRect;
            it.rect = r;
            it.shownMin = r.min;
            it.shownMax = r.max;
            it.flipX = sr.flipX;
            it.flipY = sr.flipY;
            it.sprite = sr.sprite;
            it.drawnWidth = new Vector2(it.toWindow.M11, it.toWindow.M12).Length() * r.width;
            it.color = sr.color;
            it.gradeAfterTint = grade != null && !IsWhite(sr.color);
            it.drawn = sr.color.a > 0;
            it.visible = it.drawn && Byte(sr.color.a) > 0 && r.width > 0 && r.height > 0;
        }
    }

    /// <summary>The camera's view test (<see cref="Camera.IsVisible"/>) with its view rectangle worked out once per camera.</summary>
    static bool Overlaps(in Bounds b, in Rect r)
    {
        var mn = b.min; var mx = b.max;
        return mn.X <= r.xMax && mx.X >= r.x && mn.Y <= r.yMax && mx.Y >= r.y;
    }

    // ---- the canvases ----

    /// <summary>Takes the canvas walk's elements into the list (the list itself is no visitor anyone could call).</summary>
    sealed class UiItems : IUiVisitor
    {
        readonly DrawList list;
        public UiItems(DrawList list) { this.list = list; }
        public void Visit(Graphic g, float groupAlpha, bool blocksRaycasts) => list.AddGraphic(g, groupAlpha);
    }

    void AddGraphic(Graphic g, float groupAlpha)
    {
        if (g is not (Image or Text)) return;
        var rt = g.rectTransform;
        if (rt == null) return;
        var cr = g.canvasRenderer;
        float fade = cr.GetAlpha() * groupAlpha;
        float alpha = g.color.a * cr.GetAlpha() * groupAlpha;
        bool drawn = !cr.cull && alpha > 0.002f;
        ref var it = ref Next();
        it.source = g;
        var m = rt.localToWorldMatrix;
        it.toWindow = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) * new Matrix3x2(1, 0, 0, -1, 0, Height);
        it.rect = rt.rect;
        if (g is Text t) AddText(ref it, t, drawn, fade);
        else AddImage(ref it, (Image)g, drawn, alpha);
    }

    void AddText(ref DrawItem it, Text t, bool drawn, float fade)
    {
        it.kind = DrawItemKind.Text;
        it.color = t.color;
        it.alpha = fade;
        // A text nobody sees is not laid out for it.
        if (!drawn) return;
        var glyphs = t.GetGlyphs();
        it.glyphs = glyphs;
        it.drawn = glyphs.Count > 0;
        it.visible = it.drawn && (Byte(t.color.a * fade) > 0 || AnyGlyphShows(glyphs, fade));
    }

    static bool AnyGlyphShows(List<PlacedGlyph> glyphs, float fade)
    {
        for (int i = 0; i < glyphs.Count; i++)
            if (glyphs[i].color is Color c && Byte(c.a * fade) > 0) return true;
        return false;
    }

    void AddImage(ref DrawItem it, Image img, bool drawn, float alpha)
    {
        it.kind = DrawItemKind.Image;
        it.drawn = drawn;
        it.sprite = img.sprite;
        var col = img.sprite == null ? Graded(img.color) : img.color;
        col.a *= alpha / Math.Max(1e-6f, img.color.a);
        it.color = col;
        it.gradeAfterTint = img.sprite != null && grade != null && !IsWhite(col);
        var r = it.rect;
        if (img.sprite != null && img.preserveAspect && img.sprite.pixelSize.Y > 0 && r.height > 0)
        {
            float sa = img.sprite.pixelSize.X / img.sprite.pixelSize.Y, ra = r.width / r.height;
            if (ra > sa) { float nw = r.height * sa; r = new Rect(r.x + (r.width - nw) * 0.5f, r.y, nw, r.height); }
            else { float nh = r.width / sa; r = new Rect(r.x, r.y + (r.height - nh) * 0.5f, r.width, nh); }
        }
        it.rect = r;
        it.drawnWidth = new Vector2(it.toWindow.M11, it.toWindow.M12).Length() * r.width;
        it.shownMin = r.min;
        it.shownMax = r.max;
        bool shows = Byte(col.a) > 0 && r.width > 0 && r.height > 0;
        if (img.TryGetPie(out float frac, out float start, out bool cw) && frac < 1)
        {
            it.kind = DrawItemKind.Pie;
            it.pieFraction = frac;
            it.pieStartDegrees = start;
            it.pieClockwise = cw;
            it.fillEmpty = frac <= 0;
            it.visible = drawn && shows && frac > 0;
            return;
        }
        float x0 = r.x, x1 = r.xMax, y0 = r.y, y1 = r.yMax;
        if (img.type == ImageType.Filled && img.fillMethod != FillMethod.Radial360)
        {
            float f = Mathf.Clamp01(img.fillAmount);
            if (f <= 0) it.fillEmpty = true;
            else if (img.fillMethod == FillMethod.Horizontal) { if (img.fillOrigin == 1) x0 = x1 - r.width * f; else x1 = x0 + r.width * f; }
            else { if (img.fillOrigin == 1) y0 = y1 - r.height * f; else y1 = y0 + r.height * f; }
        }
        if (r.width <= 0 || r.height <= 0) it.fillEmpty = true;
        it.shownMin = new Vector2(x0, y0);
        it.shownMax = new Vector2(x1, y1);
        it.visible = drawn && shows && !it.fillEmpty;
    }

    // ---- colours ----

    Color Graded(Color c) => grade == null ? c : grade.Apply(c);

    /// <summary>A colour component as the 8-bit value the GPU gets.</summary>
    public static byte Byte(float v) => (byte)(Mathf.Clamp01(v) * 255f + 0.5f);

    static bool IsWhite(Color c) => Byte(c.r) == 255 && Byte(c.g) == 255 && Byte(c.b) == 255;

    /// <summary>A glyph's colour as drawn: its markup colour or the text's, graded, times the text's fades.</summary>
    public Color GlyphColor(in DrawItem text, in PlacedGlyph glyph)
    {
        var c = Graded(glyph.color ?? text.color);
        c.a *= text.alpha;
        return c;
    }

    // ---- shapes ----

    /// <summary>A pie's outline in its local units, clipped to its rectangle: the boundary point where it starts, every
    /// corner it sweeps past, the point where it ends. With the rectangle's centre they make a fan of triangles.
    /// Returns how many points were written (at most six).</summary>
    public static int PieOutline(in DrawItem pie, Span<Vector2> into)
    {
        var r = pie.rect;
        bool clockwise = pie.pieClockwise;
        float a0 = pie.pieStartDegrees * Mathf.Deg2Rad, sweep = pie.pieFraction * MathF.PI * 2f * (clockwise ? -1 : 1);
        int n = 0;
        into[n++] = Edge(r, a0);
        // Corners in the direction of the sweep.
        float hw = r.width * 0.5f, hh = r.height * 0.5f;
        Span<float> cornerAngles = stackalloc float[4];
        cornerAngles[0] = MathF.Atan2(hh, hw); cornerAngles[1] = MathF.Atan2(hh, -hw);
        cornerAngles[2] = MathF.Atan2(-hh, -hw); cornerAngles[3] = MathF.Atan2(-hh, hw);
        Span<float> offs = stackalloc float[4];
        int k = 0;
        for (int i = 0; i < 4; i++)
        {
            float d = (cornerAngles[i] - a0) * (clockwise ? -1 : 1);
            d %= MathF.PI * 2f; if (d < 0) d += MathF.PI * 2f;
            if (d > 1e-5f && d < MathF.Abs(sweep)) offs[k++] = d;
        }
        // The few corners in sweep order.
        for (int i = 1; i < k; i++) { var v = offs[i]; int j = i - 1; while (j >= 0 && offs[j] > v) { offs[j + 1] = offs[j]; j--; } offs[j + 1] = v; }
        for (int i = 0; i < k; i++) into[n++] = Edge(r, a0 + offs[i] * (clockwise ? -1 : 1));
        into[n++] = Edge(r, a0 + sweep);
        return n;
    }

    /// <summary>Where a ray from the rectangle's centre at angle <paramref name="a"/> leaves it.</summary>
    static Vector2 Edge(Rect r, float a)
    {
        var c = r.center;
        float dx = MathF.Cos(a), dy = MathF.Sin(a);
        float hw = r.width * 0.5f, hh = r.height * 0.5f;
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(c.X + dx * t, c.Y + dy * t);
    }

    // ---- questions ----

    /// <summary>A screen point (pixels, origin bottom-left, as the pointer's) in window pixels (origin top-left).</summary>
    Vector2 ToWindow(Vector2 screen) => new(screen.X, Height - screen.Y);

    bool InWindow(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= Width && p.Y <= Height;

    /// <summary>The index of the topmost visible item under a screen point (origin bottom-left); a camera's clear
    /// covers the whole window; −1 outside the window or where nothing is drawn.</summary>
    public int TopmostAt(Vector2 screen)
    {
        var p = ToWindow(screen);
        if (!InWindow(p)) return -1;
        for (int i = count - 1; i >= 0; i--)
            if (items[i].visible && Covers(in items[i], p)) return i;
        return -1;
    }

    /// <summary>The object of the topmost visible item under a screen point, or null.</summary>
    public GameObject TopmostObjectAt(Vector2 screen)
    {
        int i = TopmostAt(screen);
        return i < 0 ? null : items[i].gameObject;
    }

    /// <summary>Whether nothing visible that is not part of <paramref name="element"/> is drawn over it at a screen
    /// point: the element (its own items and its descendants'; for a world object also the renderer its collider is
    /// ranked by) must have a place in the list, and every visible item after its last one must leave the point
    /// alone. Items that show nothing (faded out, alpha 0, an empty fill) and sprites no camera sees do not cover.</summary>
    public bool IsTopmostAt(GameObject element, Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(element);
        var ranked = RankedRenderer(element);
        int place = -1;
        for (int i = count - 1; i >= 0 && place < 0; i--)
            if (BelongsTo(in items[i], element, ranked)) place = i;
        if (place < 0) return false;
        var p = ToWindow(screen);
        if (!InWindow(p)) return false;
        for (int i = count - 1; i > place; i--)
        {
            ref readonly var it = ref items[i];
            if (it.visible && !BelongsTo(in it, element, ranked) && Covers(in it, p)) return false;
        }
        return true;
    }

    /// <summary><see cref="IsTopmostAt"/> at the point a press "on the object" lands on (<see cref="UiLocator.ScreenCenter"/>).</summary>
    public bool IsTopmostAtOwnCentre(GameObject element) => IsTopmostAt(element, UiLocator.ScreenCenter(element));

    /// <summary>The index of the item a renderer or graphic drew, or −1 (not drawn this frame, or seen by no camera).
    /// A sprite two cameras see has two items; this is the first.</summary>
    public int IndexOf(Component source)
    {
        for (int i = 0; i < count; i++) if (items[i].source == source) return i;
        return -1;
    }

    /// <summary>The box around an item on screen (pixels, origin bottom-left): the part a fill shows, a pie's slice,
    /// a text's glyph cells; the whole window for a clear.</summary>
    public Rect ScreenRect(int index)
    {
        ref readonly var it = ref this[index];
        switch (it.kind)
        {
            case DrawItemKind.Clear: return new Rect(0, 0, Width, Height);
            case DrawItemKind.Pie:
            {
                Span<Vector2> pts = stackalloc Vector2[6];
                int n = PieOutline(in it, pts);
                var lo = it.rect.center; var hi = lo;
                for (int i = 0; i < n; i++) { lo = Vector2.Min(lo, pts[i]); hi = Vector2.Max(hi, pts[i]); }
                return ScreenBox(in it, lo, hi);
            }
            case DrawItemKind.Text:
                return GlyphBox(in it, out var gl, out var gh) ? ScreenBox(in it, gl, gh) : ScreenBox(in it, it.rect.min, it.rect.max);
            default: return ScreenBox(in it, it.shownMin, it.shownMax);
        }
    }

    /// <summary>The box around every visible item of an object and its descendants (screen pixels, origin
    /// bottom-left); false when none of them shows.</summary>
    public bool TryGetScreenBounds(GameObject element, out Rect bounds)
    {
        ArgumentNullException.ThrowIfNull(element);
        var ranked = RankedRenderer(element);
        bounds = default;
        bool any = false;
        float x0 = 0, y0 = 0, x1 = 0, y1 = 0;
        for (int i = 0; i < count; i++)
        {
            if (!items[i].visible || !BelongsTo(in items[i], element, ranked)) continue;
            var r = ScreenRect(i);
            if (!any) { x0 = r.x; y0 = r.y; x1 = r.xMax; y1 = r.yMax; any = true; }
            else { x0 = MathF.Min(x0, r.x); y0 = MathF.Min(y0, r.y); x1 = MathF.Max(x1, r.xMax); y1 = MathF.Max(y1, r.yMax); }
        }
        if (any) bounds = new Rect(x0, y0, x1 - x0, y1 - y0);
        return any;
    }

    /// <summary>The renderer a world object's collider is ranked by in the pointer's hit test (its own or an
    /// ancestor's), which draws for it.</summary>
    static Renderer RankedRenderer(GameObject element) =>
        element.transform is RectTransform || element.GetComponent<Collider2D>() == null ? null : element.GetComponentInParent<Renderer>();

    static bool BelongsTo(in DrawItem it, GameObject element, Renderer ranked)
    {
        if (it.kind == DrawItemKind.Clear || it.source == null) return false;
        if (ranked != null && it.source == ranked) return true;
        return it.source.transform.IsChildOf(element.transform);
    }

    Rect ScreenBox(in DrawItem it, Vector2 lo, Vector2 hi)
    {
        var m = it.toWindow;
        var a = Vector2.Transform(lo, m); var b = Vector2.Transform(new Vector2(hi.X, lo.Y), m);
        var c = Vector2.Transform(hi, m); var d = Vector2.Transform(new Vector2(lo.X, hi.Y), m);
        var mn = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var mx = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        // Window rows run down, screen rows up.
        return new Rect(mn.X, Height - mx.Y, mx.X - mn.X, mx.Y - mn.Y);
    }

    /// <summary>Whether an item covers a window point (pixels, origin top-left): its shown rectangle, a pie's slice,
    /// a text's glyph cells; a clear covers everything. The pixels of a picture are not known headless, so a picture
    /// covers its whole rectangle.</summary>
    static bool Covers(in DrawItem it, Vector2 window)
    {
        if (it.kind == DrawItemKind.Clear) return true;
        if (!Matrix3x2.Invert(it.toWindow, out var inv)) return false;
        var p = Vector2.Transform(window, inv);
        switch (it.kind)
        {
            case DrawItemKind.Pie:
            {
                if (!it.rect.Contains(p)) return false;
                Span<Vector2> pts = stackalloc Vector2[6];
                int n = PieOutline(in it, pts);
                var c = it.rect.center;
                for (int i = 0; i + 1 < n; i++)
                    if (InTriangle(p, c, pts[i], pts[i + 1])) return true;
                return false;
            }
            case DrawItemKind.Text:
            {
                var glyphs = it.glyphs;
                float lh = TextLayout.Measurer.LineHeight(it.text.fontSize);
                for (int i = 0; i < glyphs.Count; i++)
                    if (GlyphCell(in it, glyphs[i], lh, out var lo, out var hi) && p.X >= lo.X && p.X <= hi.X && p.Y >= lo.Y && p.Y <= hi.Y)
                        return true;
                return false;
            }
            default:
                return p.X >= it.shownMin.X && p.X <= it.shownMax.X && p.Y >= it.shownMin.Y && p.Y <= it.shownMax.Y;
        }
    }

    /// <summary>The box of a text's glyph cells in its local units; false without a visible glyph.</summary>
    static bool GlyphBox(in DrawItem it, out Vector2 lo, out Vector2 hi)
    {
        lo = hi = default;
        var t = it.text;
        var glyphs = it.glyphs;
        if (t == null || glyphs == null) return false;
        float lh = TextLayout.Measurer.LineHeight(t.fontSize);
        bool any = false;
        for (int i = 0; i < glyphs.Count; i++)
        {
            if (!GlyphCell(in it, glyphs[i], lh, out var a, out var b)) continue;
            if (!any) { lo = a; hi = b; any = true; }
            else { lo = Vector2.Min(lo, a); hi = Vector2.Max(hi, b); }
        }
        return any;
    }

    /// <summary>A glyph's cell (its advance wide, a line high) in the text's local units; false for blank space.</summary>
    static bool GlyphCell(in DrawItem it, in PlacedGlyph g, float lineHeight, out Vector2 lo, out Vector2 hi)
    {
        // Glyphs are placed from the rectangle's top-left with y running down; local y runs up.
        float x = it.rect.x + g.x, top = it.rect.yMax - g.y;
        lo = new Vector2(x, top - lineHeight);
        hi = new Vector2(x + g.advance, top);
        return g.codepoint != ' ' && g.codepoint != '\t';
    }

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
