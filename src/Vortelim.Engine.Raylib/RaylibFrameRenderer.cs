using System.Numerics;
using Raylib_cs;

namespace Vortelim.Engine.Raylib;

/// <summary>
/// Step 8 in the window: the engine's draw list (cameras in depth order with their sorted sprites, then the canvases)
/// turned into textures and draw calls. Every picture and glyph is a textured quad pushed into raylib's batch, which
/// only issues a draw call when the texture changes; the list keeps equal sort keys of one picture together, so the
/// batches stay long.
/// </summary>
internal sealed unsafe class RaylibFrameRenderer : IFrameRenderer, IDisposable
{
    readonly SvgTextureCache textures = new();
    readonly FontCache fonts;
    readonly Vector2[] pie = new Vector2[8];
    uint white;
    Texture2D whiteTex;
    uint currentTex = uint.MaxValue;
    int batches, quads;
    double fill, opaqueFill;
    readonly System.Diagnostics.Stopwatch clock = new();
    Runtime watched;
    bool gatherNext, gathering, blendOff;

    /// <summary>Texture switches (≈ draw calls) and quads of the last frame.</summary>
    public int LastBatches { get; private set; }
    public int LastQuads { get; private set; }
    /// <summary>Screen pixels covered by the last frame's quads, blended and not (overdraw = this ÷ screen area).</summary>
    public double LastFillPixels { get; private set; }
    public double LastOpaqueFillPixels { get; private set; }
    /// <summary>Milliseconds of the last frame spent building raylib's batch, and inside EndDrawing (flush and present).</summary>
    public double LastBuildMs { get; private set; }
    public double LastPresentMs { get; private set; }
    /// <summary>Milliseconds of <see cref="LastBuildMs"/> spent in the GL driver, handing it raylib's batches (the
    /// rest is the game's own work: the draw list, the order, the cuts and the quads).</summary>
    public double LastDriverMs { get; private set; }
    long driverTicks;
    public FontCache Fonts => fonts;
    public SvgTextureCache Textures => textures;
    public FrameCapture Capture;
    /// <summary>When set, every quad of the frames drawn is appended (benchmarks replay them with plain raylib calls).</summary>
    internal List<DrawnQuad> Recording;
    /// <summary>Called when a frame is drawn, before it is presented (benchmarks read the window's pixels here).</summary>
    internal Action BeforePresent;
    internal Raylib_cs.Color LastClear { get; private set; }

    public RaylibFrameRenderer(FontCache fonts)
    {
        this.fonts = fonts;
        if (UseAtlas) fonts.Atlas = textures.Atlas;
        textures.UseAtlas = UseAtlas;
    }

    /// <summary>Off: every picture and face has a texture of its own (tests compare both).</summary>
    internal static bool UseAtlas = true;

    public void Draw(Runtime rt)
    {
        clock.Restart();
        int w = Raylib_cs.Raylib.GetScreenWidth(), h = Raylib_cs.Raylib.GetScreenHeight();
        window = new Vector4(0, 0, w, h);
        if (white == 0)
        {
            white = Rlgl.GetTextureIdDefault();
            whiteTex = new Texture2D { Id = white, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        // The canvases were laid out in the frame's step before drawing (RenderWorld.BeforeDraw).
        var list = rt.GetSystem<RenderWorld>().DrawList;
        list.Build(w, h);
        Raylib_cs.Raylib.BeginDrawing();
        Rlgl.DisableBackfaceCulling(); // mirrored sprites reverse the winding
        textures.BeginFrame();
        batches = 0; quads = 0; fill = 0; opaqueFill = 0; currentTex = uint.MaxValue; driverTicks = 0;

        grade = list.Grading;
        textures.Grading = grade;
        if (rt != watched)
        {
            watched = rt;
            rt.Scenes.sceneLoaded += (_, _) => gatherNext = true;
            rt.Scenes.sceneUnloaded += _ => gatherNext = true;
            gatherNext = true;
        }
        if (gatherNext)
        {
            // A new screen: note every picture it needs, rasterise them together, then draw as usual.
            gatherNext = false;
            Gather(list);
        }
        DrawItems(list);
        TintShader(false);
        Rlgl.SetTexture(0);
        Flush();
        LastBatches = batches; LastQuads = quads; LastFillPixels = fill; LastOpaqueFillPixels = opaqueFill;

        if (Capture != null && Capture.WantsPixels)
        {
            var img = Raylib_cs.Raylib.LoadImageFromScreen();
            try
            {
                var bytes = new byte[img.Width * img.Height * 4];
                new ReadOnlySpan<byte>(img.Data, bytes.Length).CopyTo(bytes);
                Capture.SupplyFrame(new FramePixels(img.Width, img.Height, bytes));
            }
            finally { Raylib_cs.Raylib.UnloadImage(img); }
        }
        BeforePresent?.Invoke();
        LastBuildMs = clock.Elapsed.TotalMilliseconds;
        LastDriverMs = driverTicks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        Raylib_cs.Raylib.EndDrawing();
        LastPresentMs = clock.Elapsed.TotalMilliseconds - LastBuildMs;
        textures.ReleaseUnused();
    }

    /// <summary>The list walked without drawing, only to note the pictures and text sizes it lacks; what the screen
    /// left behind drew and this one does not goes before the new pictures are made.</summary>
    void Gather(DrawList list)
    {
        gathering = true;
        textures.Collecting = true;
        try { DrawItems(list); }
        finally
        {
            textures.Collecting = false;
            gathering = false;
        }
        if (textures.ReleaseNotUsedThisFrame() > 0) LetGoOfReleased();
        textures.MakePending();
    }

    /// <summary>The GL driver keeps a deleted texture's memory while its last draw still names it: an empty draw
    /// with the white texture makes it let go now, before the new pictures take their memory.</summary>
    void LetGoOfReleased()
    {
        Rlgl.SetTexture(white);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(0, 0, 0, 0);
        for (int i = 0; i < 4; i++) { Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(0, 0); }
        Rlgl.End();
        Flush();
        currentTex = uint.MaxValue;
    }

    void DrawItems(DrawList list)
    {
        var items = list.Items;
        if (gathering)
        {
            for (int i = 0; i < items.Length; i++) DrawItem(list, in items[i], i);
        }
        else
        {
            Resolve(list);
            if (Reorder) Plan(list);
            else InOrder(items.Length);
            if (Occlusion) Occlude(list);
            else DrawWhole();
            for (int k = 0; k < planned; k++) DrawItem(list, in items[order[k]], order[k]);
        }
        EndWorld();
    }

    void DrawItem(DrawList list, in DrawItem it, int index)
    {
        if (!it.drawn) return;
        if (!gathering && hidden[index] && it.kind != DrawItemKind.Clear) return;
        switch (it.kind)
        {
            case DrawItemKind.Clear:
                if (gathering) break;
                LastClear = C(it.color);
                if (hidden[index]) break;
                if (index > 0)
                {
                    // A flushed batch starts again on raylib's white texture: the next quad must name its own.
                    Flush();
                    currentTex = uint.MaxValue;
                }
                Raylib_cs.Raylib.ClearBackground(LastClear);
                break;
            case DrawItemKind.Sprite: DrawSprite(in it, index); break;
            case DrawItemKind.Text: DrawText(list, in it); break;
            default: DrawImage(in it, index); break;
        }
    }

    // ---- the order of drawing ----
    // raylib issues a draw call whenever the texture, the blending or the shader changes. An item may be drawn before
    // earlier ones when its box on screen overlaps none of the items it jumps over: those touch none of its pixels,
    // so every pixel is painted by the same items in the same order, and a run of one texture becomes one batch.

    /// <summary>Off: the list drawn strictly in its order (tests compare both).</summary>
    internal static bool Reorder = true;
    // How far ahead an item is looked for: enough for a screen's worth of small pictures, bounded per frame.
    const int LookAhead = 96;
    int[] order = new int[256];
    bool[] done = new bool[256], hidden = new bool[256];
    long[] state = new long[256];
    Vector4[] box = new Vector4[256];
    // What is left to draw of each item: −1 for all of it, else keepCount rectangles from keepStart in keeps.
    int[] keepStart = new int[256], keepCount = new int[256];
    // A sprite's visible box as a quad, as the cover pass worked it out (quadKnown), for the drawing to use again.
    Quad4[] quadOf = new Quad4[256];
    bool[] quadKnown = new bool[256];

    readonly record struct Quad4(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector4 uv);
    Vector4[] keeps = new Vector4[512];
    int keepUsed;
    int planned;

    void Room(int n)
    {
        if (order.Length >= n) return;
        int size = Math.Max(n, order.Length * 2);
        order = new int[size]; done = new bool[size]; pics = new SvgTextureCache.Picture[size]; picState = new byte[size]; state = new long[size]; box = new Vector4[size];
        hidden = new bool[size]; keepStart = new int[size]; keepCount = new int[size]; quadOf = new Quad4[size]; quadKnown = new bool[size];
    }

    // Each item's picture, looked up once a frame: the order, the cover and the drawing all need it.
    SvgTextureCache.Picture[] pics = new SvgTextureCache.Picture[256];
    byte[] picState = new byte[256]; // 0 none, 1 graded, 2 through the shader, 3 tint made in

    void Resolve(DrawList list)
    {
        var items = list.Items;
        Room(items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var it = ref items[i];
            picState[i] = 0;
            if (!it.drawn || it.sprite == null || it.kind == DrawItemKind.Text || it.kind == DrawItemKind.Clear) continue;
            if (PictureOf(in it, out pics[i], out bool exact, out bool baked)) picState[i] = (byte)(baked ? 3 : exact ? 2 : 1);
        }
    }

    /// <summary>Item <paramref name="index"/>'s picture as <see cref="Resolve"/> found it (looked up afresh while a
    /// new screen is gathered).</summary>
    bool Pic(int index, in DrawItem it, out SvgTextureCache.Picture pic, out bool exact, out bool baked)
    {
        if (gathering) return PictureOf(in it, out pic, out exact, out baked);
        byte st = picState[index];
        pic = pics[index];
        exact = st == 2;
        baked = st == 3;
        return st != 0;
    }

    /// <summary>The list's own order, for drawing without <see cref="Reorder"/>.</summary>
    void InOrder(int n)
    {
        Room(n);
        for (int i = 0; i < n; i++) order[i] = i;
        planned = n;
    }

    void Plan(DrawList list)
    {
        var items = list.Items;
        int n = items.Length;
        Room(n);
        for (int i = 0; i < n; i++) { done[i] = false; state[i] = StateOf(list, in items[i], i, out box[i]); }
        planned = 0;
        for (int i = 0; i < n; i++)
        {
            if (done[i]) continue;
            done[i] = true;
            order[planned++] = i;
            long st = state[i];
            if (st < 0) continue; // a clear, or an item that draws nothing: nothing joins it
            int end = Math.Min(n, i + 1 + LookAhead);
            for (int j = i + 1; j < end; j++)
            {
                if (done[j]) continue;
                if (state[j] == -1) break; // a clear paints everything: nothing moves over it
                if (state[j] != st || !Free(i, j)) continue;
                done[j] = true;
                order[planned++] = j;
            }
        }
    }

    /// <summary>True when item <paramref name="j"/> overlaps none of the items still to be drawn between
    /// <paramref name="i"/> and it.</summary>
    bool Free(int i, int j)
    {
        var b = box[j];
        for (int k = i + 1; k < j; k++)
        {
            if (done[k] || state[k] == -2) continue;
            var o = box[k];
            if (b.X < o.Z && o.X < b.Z && b.Y < o.W && o.Y < b.W) return false;
        }
        return true;
    }

    /// <summary>What an item needs drawn with (its texture, blending and shader, as one number), and its box in
    /// window pixels grown by a pixel; −1 for a clear, −2 for an item that draws nothing.</summary>
    long StateOf(DrawList list, in DrawItem it, int index, out Vector4 b)
    {
        b = default;
        if (!it.drawn) return -2;
        if (it.kind == DrawItemKind.Clear) return -1;
        var m = it.toWindow;
        var r = it.rect;
        uint tex;
        bool opaque = false, exact = false;
        if (it.kind == DrawItemKind.Text)
        {
            var t = it.text;
            if (t == null || it.glyphs == null || it.glyphs.Count == 0) return -2;
            var face = fonts.Get(t.fontSize * new Vector2(m.M21, m.M22).Length());
            tex = face.font.Texture.Id;
            // An atlas face: the page of its first glyph (a text's glyphs are nearly always on one page).
            if (face.InAtlas && fonts.GlyphSlot(face, FontCache.GlyphIndex(face, it.glyphs[0].codepoint), out var first)) tex = first.texture.Id;
            // Glyphs may reach past the text's rectangle (a word longer than the line, accents above it).
            float x0 = float.MaxValue, x1 = float.MinValue, y0 = float.MaxValue, y1 = float.MinValue;
            var glyphs = it.glyphs;
            for (int g = 0; g < glyphs.Count; g++)
            {
                var pg = glyphs[g];
                x0 = MathF.Min(x0, pg.x); x1 = MathF.Max(x1, pg.x + pg.advance);
                y0 = MathF.Min(y0, pg.y); y1 = MathF.Max(y1, pg.y);
            }
            // A glyph's quad reaches its padding past its cell, and a descender or a cedilla up to about twice the
            // size below its line: the box is kept wider than that.
            float fs = t.fontSize, top = r.yMax - fs * 0.1f, pad = (FontCache.GlyphPaddingPixels + 1) * fs / face.font.BaseSize;
            r = new Rect(r.x + x0 - fs - pad, top - y1 - 3 * fs - pad, x1 - x0 + 2 * (fs + pad), y1 - y0 + 4 * fs + 2 * pad);
        }
        else if (it.sprite == null)
        {
            if (it.kind == DrawItemKind.Image && it.fillEmpty) return -2;
            tex = textures.Plain(whiteTex).texture.Id;
        }
        else
        {
            if (!Pic(index, in it, out var pic, out exact, out _)) return -2;
            tex = pic.texture.Id;
            opaque = it.kind == DrawItemKind.Sprite && C(it.color).A == 255 && pic.opaque;
        }
        var a = Vector2.Transform(new Vector2(r.x, r.y), m);
        var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.x, r.yMax), m);
        var e = Vector2.Transform(new Vector2(r.xMax, r.y), m);
        b = BoxOf(a, c, d, e) + new Vector4(-1, -1, 1, 1);
        return tex | (opaque ? 1L << 32 : 0) | (exact ? 1L << 33 : 0);
    }

    /// <summary>After a camera's sprites: blending and the plain shader back on for what follows.</summary>
    void EndWorld()
    {
        Opaque(false);
        TintShader(false);
    }

    void DrawSprite(in DrawItem it, int index)
    {
        var full = it.toWindow;
        var r = it.rect;
        var col = C(it.color);
        if (!Pic(index, in it, out var pic, out bool exact, out bool baked)) return;
        if (baked) col = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, col.A);
        float u0 = it.flipX ? 1 : 0, u1 = 1 - u0, vb = it.flipY ? 0 : 1, vt = 1 - vb;
        if (Recording != null && !gathering)
            Recording.Add(new DrawnQuad(pic.texture, Vector2.Transform(new Vector2(r.x, r.yMax), full), Vector2.Transform(new Vector2(r.x, r.y), full),
                Vector2.Transform(new Vector2(r.xMax, r.y), full), Vector2.Transform(new Vector2(r.xMax, r.yMax), full),
                pic.U(u0), pic.V(vt), pic.U(u1), pic.V(vb), col));
        // Only the box of visible pixels is drawn: the transparent margins of a picture would cost as much to
        // fill as its visible part on a software renderer.
        var b = pic.bounds;
        if (b.Z <= b.X || b.W <= b.Y) return;
        TintShader(exact);
        // A picture with no transparent pixel (a sky) is copied without blending: on a software renderer blending
        // a whole screen of it is a good part of the frame.
        Opaque(col.A == 255 && pic.opaque);
        if (gathering) return;
        Vector2 tl, bl, br, tr;
        Vector4 uv;
        if (quadKnown[index]) (tl, bl, br, tr, uv) = quadOf[index];
        else SpriteQuad(in pic, in it, b, out tl, out bl, out br, out tr, out uv);
        var patches = pic.patches;
        if (patches != null && Strips && MathF.Abs((br.X - tl.X) * (br.Y - tl.Y)) >= PiecesFrom)
        {
            // A large opaque picture (a sky) in its boxes, the plain ones reading a single column of texels.
            for (int p = 0; p < patches.Length; p++)
            {
                var q = patches[p];
                SpriteQuad(in pic, in it, q.box, out tl, out bl, out br, out tr, out uv);
                // A sky reaches past a wide window's sides: its boxes out there are not sent at all.
                var reach = BoxOf(tl, bl, br, tr);
                if (reach.Z <= 0 || reach.W <= 0 || reach.X >= window.Z || reach.Y >= window.W) continue;
                if (q.plain) uv.X = uv.Z = pic.U(q.u);
                Kept(index, pic.texture, tl, bl, br, tr, uv, col);
            }
            return;
        }
        var pieces = pic.pieces;
        if (pieces == null || !Strips || MathF.Abs((br.X - tl.X) * (br.Y - tl.Y)) < PiecesFrom)
        {
            Kept(index, pic.texture, tl, bl, br, tr, uv, col);
            return;
        }
        // A large picture with much transparent room inside its box (a row of hills): its strips, each as tall or
        // as wide as its own visible pixels.
        for (int p = 0; p < pieces.Length; p++)
        {
            var q = pieces[p];
            if (q.Z <= q.X || q.W <= q.Y) continue;
            SpriteQuad(in pic, in it, q, out tl, out bl, out br, out tr, out uv);
            Kept(index, pic.texture, tl, bl, br, tr, uv, col);
        }
    }

    /// <summary>Off: every picture drawn as its one visible box (tests compare both).</summary>
    internal static bool Strips = true;

    /// <summary>Window pixels a picture's box must cover before it is drawn in strips: below it, the quads cost more
    /// than the pixels they save.</summary>
    const float PiecesFrom = 40000;

    /// <summary>A sprite's box <paramref name="b"/> of its picture (u0, v0, u1, v1, v from the top) as a quad in
    /// window pixels, mirrored as the sprite is, with its texture coordinates.</summary>
    static void SpriteQuad(in SvgTextureCache.Picture pic, in DrawItem it, Vector4 b, out Vector2 tl, out Vector2 bl, out Vector2 br,
        out Vector2 tr, out Vector4 uv)
    {
        var r = it.rect;
        bool flipX = it.flipX, flipY = it.flipY;
        float fx0 = flipX ? 1 - b.Z : b.X, fx1 = flipX ? 1 - b.X : b.Z;
        float fy0 = flipY ? 1 - b.W : b.Y, fy1 = flipY ? 1 - b.Y : b.W;
        float ua = flipX ? b.Z : b.X, ub = flipX ? b.X : b.Z, va = flipY ? b.W : b.Y, vz = flipY ? b.Y : b.W;
        float xl = r.x + fx0 * r.width, xr = r.x + fx1 * r.width, yt = r.yMax - fy0 * r.height, yb = r.yMax - fy1 * r.height;
        var m = it.toWindow;
        tl = Vector2.Transform(new Vector2(xl, yt), m); bl = Vector2.Transform(new Vector2(xl, yb), m);
        br = Vector2.Transform(new Vector2(xr, yb), m); tr = Vector2.Transform(new Vector2(xr, yt), m);
        uv = new Vector4(pic.U(ua), pic.V(va), pic.U(ub), pic.V(vz));
    }

    /// <summary>raylib's batch drawn now (its draw calls go to the driver), timed.</summary>
    void Flush()
    {
        long t = System.Diagnostics.Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        driverTicks += System.Diagnostics.Stopwatch.GetTimestamp() - t;
    }

    void Opaque(bool on)
    {
        if (on == blendOff || gathering) return;
        Flush();
        if (on) Rlgl.DisableColorBlend(); else Rlgl.EnableColorBlend();
        blendOff = on;
        currentTex = uint.MaxValue;
    }

    // ---- UI ----

    void DrawImage(in DrawItem it, int index)
    {
        var pic = textures.Plain(whiteTex);
        var col = C(it.color);
        bool exact = false;
        if (it.sprite != null)
        {
            if (!Pic(index, in it, out pic, out exact, out bool baked)) return;
            if (baked) col = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, col.A);
        }
        TintShader(exact);
        Opaque(false);
        if (it.kind == DrawItemKind.Pie)
        {
            if (it.pieFraction > 0) Pie(in pic, in it, col);
            return;
        }
        if (it.fillEmpty) return;
        if (!gathering && Recording != null)
        {
            ImageQuad(in pic, in it, false, out var qtl, out var qbl, out var qbr, out var qtr, out var quv);
            Recording.Add(new DrawnQuad(pic.texture, qtl, qbl, qbr, qtr, quv.X, quv.Y, quv.Z, quv.W, col));
        }
        if (!ImageQuad(in pic, in it, it.sprite != null, out var tl, out var bl, out var br, out var tr, out var uv)) return;
        if (gathering) return;
        Kept(index, pic.texture, tl, bl, br, tr, uv, col);
    }

    /// <summary>The shown part of an image as a quad in window pixels with its texture coordinates, without the
    /// picture's transparent margins when <paramref name="trim"/>; false when nothing of it is left.</summary>
    static bool ImageQuad(in SvgTextureCache.Picture pic, in DrawItem it, bool trim, out Vector2 tl, out Vector2 bl, out Vector2 br,
        out Vector2 tr, out Vector4 uv)
    {
        var m = it.toWindow;
        var r = it.rect;
        float x0 = it.shownMin.X, x1 = it.shownMax.X, y0 = it.shownMin.Y, y1 = it.shownMax.Y;
        if (trim)
        {
            // Leave out the picture's transparent margins (v of the box runs from the top).
            var b = pic.bounds;
            x0 = MathF.Max(x0, r.x + b.X * r.width); x1 = MathF.Min(x1, r.x + b.Z * r.width);
            y0 = MathF.Max(y0, r.yMax - b.W * r.height); y1 = MathF.Min(y1, r.yMax - b.Y * r.height);
        }
        float u0 = (x0 - r.x) / r.width, u1 = (x1 - r.x) / r.width, vt = 1 - (y1 - r.y) / r.height, vb = 1 - (y0 - r.y) / r.height;
        tl = Vector2.Transform(new Vector2(x0, y1), m); bl = Vector2.Transform(new Vector2(x0, y0), m);
        br = Vector2.Transform(new Vector2(x1, y0), m); tr = Vector2.Transform(new Vector2(x1, y1), m);
        uv = new Vector4(pic.U(u0), pic.V(vt), pic.U(u1), pic.V(vb));
        return x1 > x0 && y1 > y0;
    }

    // ---- what later opaque pictures hide ----
    // A pixel painted by an opaque pixel of a later picture shows nothing of what was under it, blended or not. The
    // list is walked from the last item drawn to the first, gathering the window rectangles that later pictures
    // paint opaque (their solid boxes); an axis-aligned picture under them loses the rows or columns they span
    // whole, and one they cover entirely, or a clear under a full window of them, is not drawn. The cuts fall on
    // pixel edges and the texture coordinates follow them, so every pixel left is painted as before.

    /// <summary>Off: every item drawn whole (tests compare both).</summary>
    internal static bool Occlusion = true;
    const int MaxCovers = 96;
    const float SmallPicture = 2048;
    readonly Vector4[] covers = new Vector4[MaxCovers];
    int coverCount;
    Vector4 window; // the frame's window, (0, 0, width, height) in pixels

    void Occlude(DrawList list)
    {
        var items = list.Items;
        coverCount = 0;
        keepUsed = 0;
        for (int k = planned - 1; k >= 0; k--)
        {
            int i = order[k];
            ref readonly var it = ref items[i];
            hidden[i] = false;
            keepCount[i] = -1;
            quadKnown[i] = false;
            if (!it.drawn) continue;
            if (it.kind == DrawItemKind.Clear)
            {
                // A clear paints the whole window: nothing before it shows, and it need not paint what is covered.
                hidden[i] = Covers(window);
                coverCount = 1;
                covers[0] = window;
                continue;
            }
            if ((it.kind != DrawItemKind.Sprite && it.kind != DrawItemKind.Image) || it.fillEmpty || !Straight(in it.toWindow)) continue;
            SvgTextureCache.Picture pic;
            Vector2 tl, bl, br, tr;
            Vector4 uv;
            if (it.sprite == null) pic = textures.Plain(whiteTex);
            else if (!Pic(i, in it, out pic, out _, out _)) continue;
            if (it.kind == DrawItemKind.Sprite)
            {
                var b = pic.bounds;
                if (b.Z <= b.X || b.W <= b.Y) continue;
                SpriteQuad(in pic, in it, b, out tl, out bl, out br, out tr, out uv);
                quadOf[i] = new Quad4(tl, bl, br, tr, uv);
                quadKnown[i] = true;
            }
            else if (!ImageQuad(in pic, in it, it.sprite != null, out tl, out bl, out br, out tr, out uv)) continue;
            var a = new Vector4(MathF.Min(tl.X, br.X), MathF.Min(tl.Y, br.Y), MathF.Max(tl.X, br.X), MathF.Max(tl.Y, br.Y));
            var cut = a;
            // A small picture is only looked at whole: cutting it saves less than looking costs.
            if (coverCount > 0 && Area(a) < SmallPicture)
            {
                var px = Touched(a, true, true);
                if (px.X >= px.Z || px.Y >= px.W || Covers(px)) { hidden[i] = true; continue; }
            }
            else if (coverCount > 0)
            {
                bool shrunk = Shrink(ref cut, Touched(cut, true, true));
                if (cut.X >= cut.Z || cut.Y >= cut.W) { hidden[i] = true; continue; }
                if (!Split(i, cut) && shrunk) Keep(i, new ReadOnlySpan<Vector4>(in cut));
            }
            bool solid = C(it.color).A == 255;
            if (solid && Solid(pic.solid, in it, a, out var s)) AddCover(s);
            // A large picture with an uneven outline also hides what lies under each of its bands.
            if (solid && pic.solids != null && (a.Z - a.X) * (a.W - a.Y) >= PiecesFrom)
                foreach (var sb in pic.solids)
                    if (Solid(sb, in it, a, out var bs)) AddCover(bs);
        }
    }

    void DrawWhole()
    {
        for (int k = 0; k < planned; k++) { hidden[order[k]] = false; keepCount[order[k]] = -1; quadKnown[order[k]] = false; }
    }

    /// <summary>Item <paramref name="i"/> is drawn only within <paramref name="rects"/>.</summary>
    void Keep(int i, ReadOnlySpan<Vector4> rects)
    {
        while (keepUsed + rects.Length > keeps.Length) Array.Resize(ref keeps, keeps.Length * 2);
        keepStart[i] = keepUsed;
        keepCount[i] = rects.Length;
        rects.CopyTo(keeps.AsSpan(keepUsed));
        keepUsed += rects.Length;
    }

    // A large item under rectangles that each hide only part of its width is cut in bands of columns, at their edges,
    // and each band loses the rows hidden over all of it: the sky behind a row of hills is drawn down to the hills'
    // outline, not to the lowest point of their valleys.
    const int MaxBands = 12;
    /// <summary>Off: an item is only cut by rectangles spanning all of it (tests compare both).</summary>
    internal static bool Bands = true;
    readonly float[] edges = new float[2 * MaxCovers + 2];
    readonly Vector4[] bands = new Vector4[2 * MaxCovers + 1];

    /// <summary>Cuts item <paramref name="i"/>, left as <paramref name="cut"/> by the rectangles spanning it whole, in
    /// bands; true when that saves enough pixels to be worth the extra quads.</summary>
    bool Split(int i, Vector4 cut)
    {
        if (!Bands) return false;
        float area = (cut.Z - cut.X) * (cut.W - cut.Y);
        if (area < PiecesFrom) return false;
        int ne = 0;
        edges[ne++] = cut.X;
        for (int c = 0; c < coverCount; c++)
        {
            var o = covers[c];
            if (o.X >= cut.Z || cut.X >= o.Z || o.Y >= cut.W || cut.Y >= o.W) continue;
            if (o.X > cut.X && o.X < cut.Z) edges[ne++] = o.X;
            if (o.Z > cut.X && o.Z < cut.Z) edges[ne++] = o.Z;
        }
        if (ne == 1) return false;
        edges[ne++] = cut.Z;
        Array.Sort(edges, 1, ne - 2);
        int nb = 0;
        float kept = 0;
        for (int e = 0; e + 1 < ne; e++)
        {
            if (edges[e + 1] <= edges[e]) continue;
            var r = new Vector4(edges[e], cut.Y, edges[e + 1], cut.W);
            // A band's inner edges are whole pixels, where its quad is cut exactly: no pixel of rounding there.
            Shrink(ref r, Touched(r, e == 0, e + 2 == ne));
            if (r.X >= r.Z || r.Y >= r.W) continue;
            if (nb > 0 && bands[nb - 1].Z == r.X && bands[nb - 1].Y == r.Y && bands[nb - 1].W == r.W) bands[nb - 1].Z = r.Z;
            else bands[nb++] = r;
        }
        // Too many bands: neighbours are joined where that adds the fewest pixels back.
        while (nb > MaxBands)
        {
            int best = 0;
            float least = float.MaxValue;
            for (int b = 0; b + 1 < nb; b++)
            {
                var u = Union(bands[b], bands[b + 1]);
                float extra = Area(u) - Area(bands[b]) - Area(bands[b + 1]);
                if (extra < least) { least = extra; best = b; }
            }
            bands[best] = Union(bands[best], bands[best + 1]);
            Array.Copy(bands, best + 2, bands, best + 1, nb - best - 2);
            nb--;
        }
        for (int b = 0; b < nb; b++) kept += Area(bands[b]);
        // Each band is a quad more (several for a picture in strips): worth it for a tenth of the item at least.
        if (area - kept < area * 0.1f || area - kept < 8000) return false;
        if (nb == 0) hidden[i] = true;
        else Keep(i, bands.AsSpan(0, nb));
        return true;
    }

    static Vector4 Union(Vector4 a, Vector4 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));

    /// <summary>True when the transform neither rotates nor shears (a mirror is fine).</summary>
    static bool Straight(in Matrix3x2 m) => m.M12 == 0 && m.M21 == 0;

    /// <summary>The whole pixels of the window that the item paints with opaque texels only: a solid box of its
    /// picture (<paramref name="sb"/>) within what it shows, less a pixel each side for rounding.</summary>
    static bool Solid(Vector4 sb, in DrawItem it, Vector4 drawn, out Vector4 s)
    {
        s = default;
        if (sb.Z <= sb.X || sb.W <= sb.Y) return false;
        var r = it.rect;
        var m = it.toWindow;
        // The solid box in local units (v from the top), mirrored as the sprite is.
        float fx0 = it.flipX ? 1 - sb.Z : sb.X, fx1 = it.flipX ? 1 - sb.X : sb.Z;
        float fy0 = it.flipY ? 1 - sb.W : sb.Y, fy1 = it.flipY ? 1 - sb.Y : sb.W;
        var p = Vector2.Transform(new Vector2(r.x + fx0 * r.width, r.yMax - fy0 * r.height), m);
        var q = Vector2.Transform(new Vector2(r.x + fx1 * r.width, r.yMax - fy1 * r.height), m);
        // Within the drawn quad (an image's fill, a sprite's visible box), then whole pixels whose centres lie inside.
        float x0 = MathF.Max(MathF.Min(p.X, q.X), drawn.X), x1 = MathF.Min(MathF.Max(p.X, q.X), drawn.Z);
        float y0 = MathF.Max(MathF.Min(p.Y, q.Y), drawn.Y), y1 = MathF.Min(MathF.Max(p.Y, q.Y), drawn.W);
        s = new Vector4(MathF.Ceiling(x0 - 0.5f) + 1, MathF.Ceiling(y0 - 0.5f) + 1, MathF.Floor(x1 - 0.5f), MathF.Floor(y1 - 0.5f));
        return s.Z > s.X && s.W > s.Y;
    }

    /// <summary>True when one gathered rectangle covers all of <paramref name="a"/>.</summary>
    bool Covers(Vector4 a)
    {
        for (int c = 0; c < coverCount; c++)
        {
            var o = covers[c];
            if (o.X <= a.X && o.Y <= a.Y && o.Z >= a.Z && o.W >= a.W) return true;
        }
        return false;
    }

    /// <summary>The whole pixels of the window a quad's box touches, one more on each side (a pixel centre on its
    /// edge may go either way) but on a side that is <paramref name="growLeft"/> or <paramref name="growRight"/> false,
    /// where the edge is a whole pixel the quad is cut at exactly.</summary>
    Vector4 Touched(Vector4 a, bool growLeft, bool growRight) =>
        new(MathF.Max(0, growLeft ? MathF.Floor(a.X - 0.5f) : a.X), MathF.Max(0, MathF.Floor(a.Y - 0.5f)),
            MathF.Min(window.Z, growRight ? MathF.Ceiling(a.Z + 0.5f) : a.Z), MathF.Min(window.W, MathF.Ceiling(a.W + 0.5f)));

    /// <summary>Cuts from <paramref name="a"/> the rows and columns a gathered rectangle spans whole, of the pixels
    /// <paramref name="px"/> it touches; true when something was cut.</summary>
    bool Shrink(ref Vector4 a, Vector4 px)
    {
        if (px.X >= px.Z || px.Y >= px.W) { a = new Vector4(0, 0, 0, 0); return true; } // off the window
        // Only the rectangles that touch the pixels can cut them, and a cut only shrinks them: these are kept aside.
        Span<int> near = stackalloc int[MaxCovers];
        int n = 0;
        for (int c = 0; c < coverCount; c++)
        {
            var o = covers[c];
            if (o.X < px.Z && px.X < o.Z && o.Y < px.W && px.Y < o.W) near[n++] = c;
        }
        bool cut = false, again = n > 0;
        while (again)
        {
            again = false;
            for (int k = 0; k < n; k++)
            {
                var o = covers[near[k]];
                if (o.X <= px.X && o.Z >= px.Z)
                {
                    if (o.Y <= px.Y && o.W > px.Y) { px.Y = o.W; a.Y = MathF.Max(a.Y, o.W); again = true; }
                    if (o.W >= px.W && o.Y < px.W) { px.W = o.Y; a.W = MathF.Min(a.W, o.Y); again = true; }
                }
                if (o.Y <= px.Y && o.W >= px.W)
                {
                    if (o.X <= px.X && o.Z > px.X) { px.X = o.Z; a.X = MathF.Max(a.X, o.Z); again = true; }
                    if (o.Z >= px.Z && o.X < px.Z) { px.Z = o.X; a.Z = MathF.Min(a.Z, o.X); again = true; }
                }
                if (px.X >= px.Z || px.Y >= px.W) { a = new Vector4(0, 0, 0, 0); return true; }
            }
            cut |= again;
        }
        return cut;
    }

    /// <summary>Adds a rectangle to the gathered ones, joined to one it extends (same rows side by side, same
    /// columns one over the other); when the list is full, the smallest goes.</summary>
    void AddCover(Vector4 s)
    {
        // Only the window's pixels matter.
        s = new Vector4(MathF.Max(s.X, 0), MathF.Max(s.Y, 0), MathF.Min(s.Z, window.Z), MathF.Min(s.W, window.W));
        if (s.X >= s.Z || s.Y >= s.W) return;
        for (int c = 0; c < coverCount; c++)
        {
            var o = covers[c];
            if (o.X <= s.X && o.Y <= s.Y && o.Z >= s.Z && o.W >= s.W) return;
            bool rows = o.Y == s.Y && o.W == s.W && s.X <= o.Z && o.X <= s.Z;
            bool cols = o.X == s.X && o.Z == s.Z && s.Y <= o.W && o.Y <= s.W;
            bool inside = s.X <= o.X && s.Y <= o.Y && s.Z >= o.Z && s.W >= o.W;
            if (rows || cols || inside)
            {
                // The joined rectangle may now extend another: it is added again in its place.
                s = new Vector4(MathF.Min(o.X, s.X), MathF.Min(o.Y, s.Y), MathF.Max(o.Z, s.Z), MathF.Max(o.W, s.W));
                covers[c] = covers[--coverCount];
                AddCover(s);
                return;
            }
        }
        if (coverCount < MaxCovers) { covers[coverCount++] = s; return; }
        int smallest = 0;
        for (int c = 1; c < coverCount; c++) if (Area(covers[c]) < Area(covers[smallest])) smallest = c;
        if (Area(covers[smallest]) < Area(s)) covers[smallest] = s;
    }

    static float Area(Vector4 r) => (r.Z - r.X) * (r.W - r.Y);

    /// <summary>Draws what is left of a quad of item <paramref name="index"/>: all of it, or its part in each of the
    /// item's kept rectangles.</summary>
    void Kept(int index, Texture2D tex, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector4 uv, Raylib_cs.Color col)
    {
        int n = keepCount[index];
        if (n < 0) { Quad(tex, tl, bl, br, tr, uv.X, uv.Y, uv.Z, uv.W, col, record: false); return; }
        float y0 = MathF.Min(tl.Y, bl.Y), y1 = MathF.Max(tl.Y, bl.Y);
        for (int k = keepStart[index], end = k + n; k < end; k++)
        {
            var r = keeps[k];
            // Bands side by side that each keep all of the quad's rows cut it as one: the same pixels in one quad.
            if (r.Y <= y0 && r.W >= y1)
                while (k + 1 < end && keeps[k + 1].X == r.Z && keeps[k + 1].Y <= y0 && keeps[k + 1].W >= y1) r.Z = keeps[++k].Z;
            var (a, b, c, d, u) = (tl, bl, br, tr, uv);
            if (Cut(r, ref a, ref b, ref c, ref d, ref u)) Quad(tex, a, b, c, d, u.X, u.Y, u.Z, u.W, col, record: false);
        }
    }

    /// <summary>Narrows an axis-aligned quad to the rectangle <paramref name="k"/>, its texture coordinates
    /// following; false when nothing of it is left.</summary>
    static bool Cut(Vector4 k, ref Vector2 tl, ref Vector2 bl, ref Vector2 br, ref Vector2 tr, ref Vector4 uv)
    {
        // Along x the texture runs from u0 at tl.X to u1 at tr.X, along y from v0 at tl.Y to v1 at bl.Y (either may
        // run backwards when the picture is mirrored).
        float xa = Math.Clamp(tl.X, k.X, k.Z), xb = Math.Clamp(tr.X, k.X, k.Z);
        float ya = Math.Clamp(tl.Y, k.Y, k.W), yb = Math.Clamp(bl.Y, k.Y, k.W);
        if (xa == xb || ya == yb) return false;
        float du = (uv.Z - uv.X) / (tr.X - tl.X), dv = (uv.W - uv.Y) / (bl.Y - tl.Y);
        uv = new Vector4(uv.X + (xa - tl.X) * du, uv.Y + (ya - tl.Y) * dv, uv.X + (xb - tl.X) * du, uv.Y + (yb - tl.Y) * dv);
        tl = new Vector2(xa, ya); bl = new Vector2(xa, yb); br = new Vector2(xb, yb); tr = new Vector2(xb, ya);
        return true;
    }

    /// <summary>A pie as a fan from the rectangle's centre through the outline the draw list gives.</summary>
    void Pie(in SvgTextureCache.Picture pic, in DrawItem it, Raylib_cs.Color col)
    {
        if (gathering) return;
        var r = it.rect;
        var m = it.toWindow;
        int n = DrawList.PieOutline(in it, pie);
        var sc = Vector2.Transform(r.center, m);
        for (int i = 0; i + 1 < n; i++)
        {
            var p = pie[i]; var q = pie[i + 1];
            var sp = Vector2.Transform(p, m); var sq = Vector2.Transform(q, m);
            float pu = pic.U((p.X - r.x) / r.width), pv = pic.V(1 - (p.Y - r.y) / r.height);
            float qu = pic.U((q.X - r.x) / r.width), qv = pic.V(1 - (q.Y - r.y) / r.height);
            SetTex(pic.texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            Rlgl.TexCoord2f(pic.U(0.5f), pic.V(0.5f)); Rlgl.Vertex2f(sc.X, sc.Y);
            Rlgl.TexCoord2f(pu, pv); Rlgl.Vertex2f(sp.X, sp.Y);
            Rlgl.TexCoord2f(qu, qv); Rlgl.Vertex2f(sq.X, sq.Y);
            Rlgl.TexCoord2f(qu, qv); Rlgl.Vertex2f(sq.X, sq.Y);
            Rlgl.End();
            quads++;
        }
    }

    void DrawText(DrawList list, in DrawItem it)
    {
        var t = it.text;
        var glyphs = it.glyphs;
        TintShader(false); // glyphs are graded through their tint
        Opaque(false);
        var m = it.toWindow;
        float scaleY = new Vector2(m.M21, m.M22).Length();
        // While a new screen is gathered, its text sizes are made side by side with its pictures.
        if (gathering) { fonts.Prepare(t.fontSize * scaleY); return; }
        var face = fonts.Get(t.fontSize * scaleY);
        var font = face.font;
        bool inAtlas = face.InAtlas;
        float s = t.fontSize / (float)font.BaseSize;
        float tw = font.Texture.Width, th = font.Texture.Height;
        int pad = font.GlyphPadding;
        var r = it.rect;
        float top = r.yMax - t.fontSize * 0.1f;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.codepoint == ' ' || g.codepoint == '\t') continue;
            int gi = FontCache.GlyphIndex(face, g.codepoint);
            var rec = font.Recs[gi];
            var info = font.Glyphs[gi];
            float x0 = r.x + g.x + (info.OffsetX - pad) * s;
            float y1 = top - g.y - (info.OffsetY - pad) * s;
            float gw = (rec.Width + 2 * pad) * s, gh = (rec.Height + 2 * pad) * s;
            float x1 = x0 + gw, y0 = y1 - gh;
            var col = C(list.GlyphColor(in it, in g));
            if (col.A == 0) continue;
            if (inAtlas)
            {
                if (!fonts.GlyphSlot(face, gi, out var slot)) continue;
                var uv = slot.UV;
                Quad(slot.texture, Vector2.Transform(new Vector2(x0, y1), m), Vector2.Transform(new Vector2(x0, y0), m),
                    Vector2.Transform(new Vector2(x1, y0), m), Vector2.Transform(new Vector2(x1, y1), m), uv.X, uv.Y, uv.Z, uv.W, col);
                continue;
            }
            Quad(font.Texture, Vector2.Transform(new Vector2(x0, y1), m), Vector2.Transform(new Vector2(x0, y0), m),
                Vector2.Transform(new Vector2(x1, y0), m), Vector2.Transform(new Vector2(x1, y1), m),
                (rec.X - pad) / tw, (rec.Y - pad) / th, (rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th, col);
        }
    }

    // ---- batching ----

    void SetTex(uint tex)
    {
        if (tex == currentTex) return;
        currentTex = tex;
        batches++;
        Rlgl.SetTexture(tex);
    }

    void Quad(Texture2D tex, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float u0, float v0, float u1, float v1, Raylib_cs.Color c,
        bool record = true)
    {
        if (gathering) return;
        if (record) Recording?.Add(new DrawnQuad(tex, tl, bl, br, tr, u0, v0, u1, v1, c));
        SetTex(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        quads++;
        // Shoelace area of the quad, scaled by the share of its box inside the window (exact for a straight quad).
        double a = Math.Abs((tl.X * bl.Y - bl.X * tl.Y) + (bl.X * br.Y - br.X * bl.Y) + (br.X * tr.Y - tr.X * br.Y) + (tr.X * tl.Y - tl.X * tr.Y)) * 0.5;
        var qb = BoxOf(tl, bl, br, tr);
        float x0 = qb.X, y0 = qb.Y, x1 = qb.Z, y1 = qb.W;
        double boxArea = (double)(x1 - x0) * (y1 - y0);
        if (boxArea > 0)
        {
            double inside = Math.Max(0, Math.Min(x1, window.Z) - Math.Max(x0, 0)) * (double)Math.Max(0, Math.Min(y1, window.W) - Math.Max(y0, 0));
            a *= inside / boxArea;
        }
        fill += a;
        if (blendOff) opaqueFill += a;
    }

    /// <summary>The box of four corners (x0, y0, x1, y1).</summary>
    static Vector4 BoxOf(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        new(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));

    static Raylib_cs.Color C(Vortelim.Engine.Color c) => new(DrawList.Byte(c.r), DrawList.Byte(c.g), DrawList.Byte(c.b), DrawList.Byte(c.a));

    // ---- colour grading ----
    // Pictures are graded when their textures are made, flat colours and glyphs (white textures) through their tint.
    // Only a picture tinted with a colour needs the grading per pixel (the grade of a tinted pixel is not the tint of
    // a graded one): those few quads are drawn from the ungraded texture through this shader.
    const string GradingShader = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 multiply;
uniform vec3 shape; // contrast, brightness, saturation
out vec4 finalColor;
void main()
{
    vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 g = (c.rgb * multiply.rgb - 0.5) * shape.x + 0.5 + shape.y;
    float grey = dot(g, vec3(0.299, 0.587, 0.114));
    finalColor = vec4(clamp(mix(vec3(grey), g, shape.z), 0.0, 1.0), c.a);
}";

    ImageGrading grade;
    Shader grading;
    bool gradingTried, shaderOn;
    int locMultiply, locShape;

    /// <summary>Off: a picture graded after its tint is always drawn through the shader (tests compare both).</summary>
    internal static bool TintedTextures = true;

    /// <summary>The texture an item's picture is drawn from: one with its tint and grading made in when there is one
    /// (<paramref name="baked"/>: drawn with a white tint), else the ungraded one through the shader when the tint
    /// must go before the grading (<paramref name="exact"/>), else the graded one.</summary>
    bool PictureOf(in DrawItem it, out SvgTextureCache.Picture pic, out bool exact, out bool baked)
    {
        baked = false;
        if (it.gradeAfterTint && TintedTextures)
        {
            var c = C(it.color);
            if (textures.TryGetTinted(it.sprite, it.drawnWidth, c.R, c.G, c.B, out pic)) { exact = false; baked = true; return true; }
            // A new screen makes its tinted pictures only: they are what it will draw.
            if (gathering) { exact = false; return false; }
        }
        exact = NeedsTintShader(in it);
        return textures.TryGet(it.sprite, it.drawnWidth, out pic, asDrawn: exact);
    }

    /// <summary>True when the draw list asks for the grading after a picture's tint (and the shader could be built;
    /// without it such a quad is drawn graded and then tinted, which is close).</summary>
    bool NeedsTintShader(in DrawItem it)
    {
        if (!it.gradeAfterTint) return false;
        if (!gradingTried)
        {
            gradingTried = true;
            grading = Raylib_cs.Raylib.LoadShaderFromMemory(null, GradingShader);
            if (!Raylib_cs.Raylib.IsShaderValid(grading))
            {
                Log.WarningOnce("grading-shader", "the colour grading shader could not be built; tinted pictures are graded before their tint");
                grading = default;
            }
            else
            {
                locMultiply = Raylib_cs.Raylib.GetShaderLocation(grading, "multiply");
                locShape = Raylib_cs.Raylib.GetShaderLocation(grading, "shape");
            }
        }
        return grading.Id != 0;
    }

    void TintShader(bool on)
    {
        if (on == shaderOn || gathering) return;
        Flush();
        if (on)
        {
            var m = new Vector4(grade.multiply.r, grade.multiply.g, grade.multiply.b, 1f);
            var shape = new Vector3(grade.contrast, grade.brightness, grade.saturation);
            Raylib_cs.Raylib.SetShaderValue(grading, locMultiply, m, ShaderUniformDataType.Vec4);
            Raylib_cs.Raylib.SetShaderValue(grading, locShape, shape, ShaderUniformDataType.Vec3);
            Raylib_cs.Raylib.BeginShaderMode(grading);
        }
        else Raylib_cs.Raylib.EndShaderMode();
        shaderOn = on;
        currentTex = uint.MaxValue;
    }

    public void Dispose()
    {
        if (grading.Id != 0) Raylib_cs.Raylib.UnloadShader(grading);
        textures.Dispose();
        fonts.Dispose();
    }
}

/// <summary>A quad as drawn: its texture, its corners in window pixels (y down), its texture coordinates and tint.</summary>
internal readonly record struct DrawnQuad(Texture2D Texture, Vector2 TL, Vector2 BL, Vector2 BR, Vector2 TR,
    float U0, float V0, float U1, float V1, Raylib_cs.Color Color);
