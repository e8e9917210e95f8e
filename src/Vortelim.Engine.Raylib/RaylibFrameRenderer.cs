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
    public FontCache Fonts => fonts;
    public SvgTextureCache Textures => textures;
    public FrameCapture Capture;
    /// <summary>When set, every quad of the frames drawn is appended (benchmarks replay them with plain raylib calls).</summary>
    internal List<DrawnQuad> Recording;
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
        batches = 0; quads = 0; fill = 0; opaqueFill = 0; currentTex = uint.MaxValue;

        grade = list.Grading;
        textures.Grading = grade;
        if (rt != watched)
        {
            watched = rt;
            rt.Scenes.sceneLoaded += (_, _) => gatherNext = true;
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
        Rlgl.DrawRenderBatchActive();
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
        LastBuildMs = clock.Elapsed.TotalMilliseconds;
        Raylib_cs.Raylib.EndDrawing();
        LastPresentMs = clock.Elapsed.TotalMilliseconds - LastBuildMs;
        textures.ReleaseUnused();
    }

    /// <summary>The list walked without drawing, only to note the pictures and text sizes it lacks.</summary>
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
        textures.MakePending();
    }

    void DrawItems(DrawList list)
    {
        var items = list.Items;
        if (gathering || !Reorder)
        {
            for (int i = 0; i < items.Length; i++) DrawItem(list, in items[i], i);
        }
        else
        {
            Plan(list);
            for (int k = 0; k < planned; k++) DrawItem(list, in items[order[k]], order[k]);
        }
        EndWorld();
    }

    void DrawItem(DrawList list, in DrawItem it, int index)
    {
        if (!it.drawn) return;
        switch (it.kind)
        {
            case DrawItemKind.Clear:
                if (gathering) break;
                if (index > 0)
                {
                    // A flushed batch starts again on raylib's white texture: the next quad must name its own.
                    Rlgl.DrawRenderBatchActive();
                    currentTex = uint.MaxValue;
                }
                LastClear = C(it.color);
                Raylib_cs.Raylib.ClearBackground(LastClear);
                break;
            case DrawItemKind.Sprite: DrawSprite(in it); break;
            case DrawItemKind.Text: DrawText(list, in it); break;
            default: DrawImage(in it); break;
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
    bool[] done = new bool[256];
    long[] state = new long[256];
    Vector4[] box = new Vector4[256];
    int planned;

    void Plan(DrawList list)
    {
        var items = list.Items;
        int n = items.Length;
        if (order.Length < n)
        {
            int size = Math.Max(n, order.Length * 2);
            order = new int[size]; done = new bool[size]; state = new long[size]; box = new Vector4[size];
        }
        for (int i = 0; i < n; i++) { done[i] = false; state[i] = StateOf(list, in items[i], out box[i]); }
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
    long StateOf(DrawList list, in DrawItem it, out Vector4 b)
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
            exact = NeedsTintShader(in it);
            if (!textures.TryGet(it.sprite, it.drawnWidth, out var pic, asDrawn: exact)) return -2;
            tex = pic.texture.Id;
            opaque = it.kind == DrawItemKind.Sprite && C(it.color).A == 255 && pic.opaque;
        }
        var a = Vector2.Transform(new Vector2(r.x, r.y), m);
        var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.x, r.yMax), m);
        var e = Vector2.Transform(new Vector2(r.xMax, r.y), m);
        b = new Vector4(MathF.Min(MathF.Min(a.X, c.X), MathF.Min(d.X, e.X)) - 1, MathF.Min(MathF.Min(a.Y, c.Y), MathF.Min(d.Y, e.Y)) - 1,
            MathF.Max(MathF.Max(a.X, c.X), MathF.Max(d.X, e.X)) + 1, MathF.Max(MathF.Max(a.Y, c.Y), MathF.Max(d.Y, e.Y)) + 1);
        return tex | (opaque ? 1L << 32 : 0) | (exact ? 1L << 33 : 0);
    }

    /// <summary>After a camera's sprites: blending and the plain shader back on for what follows.</summary>
    void EndWorld()
    {
        Opaque(false);
        TintShader(false);
    }

    void DrawSprite(in DrawItem it)
    {
        var full = it.toWindow;
        var r = it.rect;
        var col = C(it.color);
        bool exact = NeedsTintShader(in it);
        if (!textures.TryGet(it.sprite, it.drawnWidth, out var pic, asDrawn: exact)) return;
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
        VisibleQuad(in pic, full, r, it.flipX, it.flipY, b, col);
    }

    /// <summary>A sprite's box of visible pixels <paramref name="b"/> (picture u0, v0, u1, v1, v from the top) as one
    /// quad, mirrored as the sprite is.</summary>
    void VisibleQuad(in SvgTextureCache.Picture pic, in Matrix3x2 full, Rect r, bool flipX, bool flipY, Vector4 b, Raylib_cs.Color col)
    {
        float fx0 = flipX ? 1 - b.Z : b.X, fx1 = flipX ? 1 - b.X : b.Z;
        float fy0 = flipY ? 1 - b.W : b.Y, fy1 = flipY ? 1 - b.Y : b.W;
        float ua = flipX ? b.Z : b.X, ub = flipX ? b.X : b.Z, va = flipY ? b.W : b.Y, vz = flipY ? b.Y : b.W;
        float xl = r.x + fx0 * r.width, xr = r.x + fx1 * r.width, yt = r.yMax - fy0 * r.height, yb = r.yMax - fy1 * r.height;
        Quad(pic.texture, Vector2.Transform(new Vector2(xl, yt), full), Vector2.Transform(new Vector2(xl, yb), full),
            Vector2.Transform(new Vector2(xr, yb), full), Vector2.Transform(new Vector2(xr, yt), full),
            pic.U(ua), pic.V(va), pic.U(ub), pic.V(vz), col, record: false);
    }

    void Opaque(bool on)
    {
        if (on == blendOff || gathering) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.DisableColorBlend(); else Rlgl.EnableColorBlend();
        blendOff = on;
        currentTex = uint.MaxValue;
    }

    // ---- UI ----

    void DrawImage(in DrawItem it)
    {
        var m = it.toWindow;
        var r = it.rect;
        var pic = textures.Plain(whiteTex);
        var col = C(it.color);
        bool exact = it.sprite != null && NeedsTintShader(in it);
        if (it.sprite != null && !textures.TryGet(it.sprite, it.drawnWidth, out pic, asDrawn: exact)) return;
        TintShader(exact);
        Opaque(false);
        if (it.kind == DrawItemKind.Pie)
        {
            if (it.pieFraction > 0) Pie(in pic, in it, col);
            return;
        }
        if (it.fillEmpty) return;
        float x0 = it.shownMin.X, x1 = it.shownMax.X, y0 = it.shownMin.Y, y1 = it.shownMax.Y;
        float u0 = (x0 - r.x) / r.width, u1 = (x1 - r.x) / r.width, vt = 1 - (y1 - r.y) / r.height, vb = 1 - (y0 - r.y) / r.height;
        if (!gathering)
            Recording?.Add(new DrawnQuad(pic.texture, Vector2.Transform(new Vector2(x0, y1), m), Vector2.Transform(new Vector2(x0, y0), m),
                Vector2.Transform(new Vector2(x1, y0), m), Vector2.Transform(new Vector2(x1, y1), m), pic.U(u0), pic.V(vt), pic.U(u1), pic.V(vb), col));
        if (it.sprite != null)
        {
            // Leave out the picture's transparent margins (v of the box runs from the top).
            var b = pic.bounds;
            x0 = MathF.Max(x0, r.x + b.X * r.width); x1 = MathF.Min(x1, r.x + b.Z * r.width);
            y0 = MathF.Max(y0, r.yMax - b.W * r.height); y1 = MathF.Min(y1, r.yMax - b.Y * r.height);
            if (x1 <= x0 || y1 <= y0) return;
            u0 = (x0 - r.x) / r.width; u1 = (x1 - r.x) / r.width; vt = 1 - (y1 - r.y) / r.height; vb = 1 - (y0 - r.y) / r.height;
        }
        Quad(pic.texture, Vector2.Transform(new Vector2(x0, y1), m), Vector2.Transform(new Vector2(x0, y0), m),
            Vector2.Transform(new Vector2(x1, y0), m), Vector2.Transform(new Vector2(x1, y1), m), pic.U(u0), pic.V(vt), pic.U(u1), pic.V(vb), col, record: false);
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
        // Shoelace area of the quad on screen.
        double a = Math.Abs((tl.X * bl.Y - bl.X * tl.Y) + (bl.X * br.Y - br.X * bl.Y) + (br.X * tr.Y - tr.X * br.Y) + (tr.X * tl.Y - tl.X * tr.Y)) * 0.5;
        fill += a;
        if (blendOff) opaqueFill += a;
    }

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
        Rlgl.DrawRenderBatchActive();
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
