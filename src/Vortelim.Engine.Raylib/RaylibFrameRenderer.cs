using System.Numerics;
using Raylib_cs;

namespace Vortelim.Engine.Raylib;

/// <summary>
/// Step 8 in the window: world cameras in depth order (sprites sorted by layer, order, then far-to-near z), then the
/// canvases over them in sibling order. Every picture and glyph is a textured quad pushed into raylib's batch, which
/// only issues a draw call when the texture changes; equal sort keys are grouped by texture to keep batches long.
/// </summary>
internal sealed unsafe class RaylibFrameRenderer : IFrameRenderer, IUiVisitor, IDisposable
{
    readonly SvgTextureCache textures = new();
    readonly FontCache fonts;
    readonly List<Camera> cams = new(4);
    readonly List<SpriteRenderer> visible = new(512);
    readonly List<Canvas> canvases = new(8);
    readonly Comparison<SpriteRenderer> sortComparison = new SortComparer().Compare; // List.Sort(IComparer) makes a delegate per call
    readonly Vector2[] pie = new Vector2[8];
    uint white;
    Texture2D whiteTex;
    uint currentTex = uint.MaxValue;
    int batches, quads;
    double fill, opaqueFill;
    readonly System.Diagnostics.Stopwatch clock = new();
    float screenH;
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

    public RaylibFrameRenderer(FontCache fonts) { this.fonts = fonts; }

    public void Draw(Runtime rt)
    {
        clock.Restart();
        int w = Raylib_cs.Raylib.GetScreenWidth(), h = Raylib_cs.Raylib.GetScreenHeight();
        screenH = h;
        if (white == 0)
        {
            white = Rlgl.GetTextureIdDefault();
            whiteTex = new Texture2D { Id = white, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Raylib_cs.Raylib.BeginDrawing();
        Rlgl.DisableBackfaceCulling(); // mirrored sprites reverse the winding
        textures.BeginFrame();
        batches = 0; quads = 0; fill = 0; opaqueFill = 0; currentTex = uint.MaxValue;

        var world = rt.GetSystem<RenderWorld>();
        grade = world.grading == ImageGrading.None ? null : world.grading;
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
            Gather(rt, world, w, h);
        }
        SortCameras(world);
        if (cams.Count == 0) Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        for (int ci = 0; ci < cams.Count; ci++)
        {
            var cam = cams[ci];
            if (cam.clearWithBackground)
            {
                if (ci > 0) Rlgl.DrawRenderBatchActive();
                LastClear = C(Graded(cam.backgroundColor), 1f);
                Raylib_cs.Raylib.ClearBackground(LastClear);
            }
            DrawWorld(cam, world, w, h);
        }

        Canvas.GetDrawOrder(rt, canvases);
        // The canvases were laid out in the frame's step before drawing (RenderWorld.BeforeDraw).
        foreach (var c in canvases) UiWalker.Walk(c, this);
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

    void SortCameras(RenderWorld world)
    {
        cams.Clear();
        var wc = world.Cameras;
        for (int i = 0; i < wc.Count; i++) cams.Add(wc[i]);
        for (int i = 1; i < cams.Count; i++)
        {
            var c = cams[i]; int j = i - 1;
            while (j >= 0 && cams[j].depth > c.depth) { cams[j + 1] = cams[j]; j--; }
            cams[j + 1] = c;
        }
    }

    /// <summary>The frame walked without drawing, only to note the pictures it lacks.</summary>
    void Gather(Runtime rt, RenderWorld world, int w, int h)
    {
        gathering = true;
        textures.Collecting = true;
        try
        {
            SortCameras(world);
            for (int ci = 0; ci < cams.Count; ci++) DrawWorld(cams[ci], world, w, h);
            Canvas.GetDrawOrder(rt, canvases);
            foreach (var c in canvases) UiWalker.Walk(c, this);
        }
        finally
        {
            textures.Collecting = false;
            gathering = false;
        }
        textures.MakePending();
    }

    void DrawWorld(Camera cam, RenderWorld world, int w, int h)
    {
        visible.Clear();
        var list = world.Renderers;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is SpriteRenderer sr && sr.sprite != null && !sr.sprite.isEmpty && sr.color.a > 0 && cam.IsVisible(sr.bounds)) visible.Add(sr);
        visible.Sort(sortComparison);

        var cp = cam.transform.position;
        float upp = 2f * cam.orthographicSize / Math.Max(1, h);
        var view = Matrix3x2.CreateTranslation(-cp.X, -cp.Y) * Matrix3x2.CreateRotation(-cam.transform.eulerAngles.Z * Mathf.Deg2Rad)
                   * Matrix3x2.CreateScale(1f / upp, -1f / upp) * Matrix3x2.CreateTranslation(w * 0.5f, h * 0.5f);
        for (int i = 0; i < visible.Count; i++)
        {
            var sr = visible[i];
            var m = sr.transform.localToWorldMatrix;
            var full = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) * view;
            var r = sr.localRect;
            float drawnW = new Vector2(full.M11, full.M12).Length() * r.width;
            var col = C(sr.color, 1f);
            bool exact = NeedsTintShader(col);
            if (!textures.TryGet(sr.sprite, drawnW, out var tex, asDrawn: exact)) continue;
            float u0 = sr.flipX ? 1 : 0, u1 = 1 - u0, vb = sr.flipY ? 0 : 1, vt = 1 - vb;
            if (Recording != null)
                Recording.Add(new DrawnQuad(tex, Vector2.Transform(new Vector2(r.x, r.yMax), full), Vector2.Transform(new Vector2(r.x, r.y), full),
                    Vector2.Transform(new Vector2(r.xMax, r.y), full), Vector2.Transform(new Vector2(r.xMax, r.yMax), full), u0, vt, u1, vb, col));
            // Only the box of visible pixels is drawn: the transparent margins of a picture would cost as much to
            // fill as its visible part on a software renderer.
            var b = textures.Bounds(tex.Id);
            if (b.Z <= b.X || b.W <= b.Y) continue;
            TintShader(exact);
            // A picture with no transparent pixel (a sky) is copied without blending: on a software renderer blending
            // a whole screen of it is a good part of the frame.
            Opaque(col.A == 255 && textures.IsOpaque(tex.Id));
            VisibleQuad(tex, full, r, sr.flipX, sr.flipY, b, col);
        }
        Opaque(false);
        TintShader(false);
    }

    /// <summary>A sprite's box of visible pixels <paramref name="b"/> (texture u0, v0, u1, v1, v from the top) as one
    /// quad, mirrored as the sprite is.</summary>
    void VisibleQuad(Texture2D tex, in Matrix3x2 full, Rect r, bool flipX, bool flipY, Vector4 b, Raylib_cs.Color col)
    {
        float fx0 = flipX ? 1 - b.Z : b.X, fx1 = flipX ? 1 - b.X : b.Z;
        float fy0 = flipY ? 1 - b.W : b.Y, fy1 = flipY ? 1 - b.Y : b.W;
        float ua = flipX ? b.Z : b.X, ub = flipX ? b.X : b.Z, va = flipY ? b.W : b.Y, vz = flipY ? b.Y : b.W;
        float xl = r.x + fx0 * r.width, xr = r.x + fx1 * r.width, yt = r.yMax - fy0 * r.height, yb = r.yMax - fy1 * r.height;
        Quad(tex, Vector2.Transform(new Vector2(xl, yt), full), Vector2.Transform(new Vector2(xl, yb), full),
            Vector2.Transform(new Vector2(xr, yb), full), Vector2.Transform(new Vector2(xr, yt), full),
            ua, va, ub, vz, col, record: false);
    }

    void Opaque(bool on)
    {
        if (on == blendOff || gathering) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.DisableColorBlend(); else Rlgl.EnableColorBlend();
        blendOff = on;
        currentTex = uint.MaxValue;
    }

    /// <summary>Layer, order, far-to-near z, then texture (batching), then registration (stable).</summary>
    sealed class SortComparer : IComparer<SpriteRenderer>
    {
        public int Compare(SpriteRenderer a, SpriteRenderer b)
        {
            int c = a.sortingLayerValue.CompareTo(b.sortingLayerValue);
            if (c != 0) return c;
            c = a.sortingOrder.CompareTo(b.sortingOrder);
            if (c != 0) return c;
            c = b.transform.position.Z.CompareTo(a.transform.position.Z);
            if (c != 0) return c;
            c = a.sprite.SourceId.CompareTo(b.sprite.SourceId);
            return c != 0 ? c : a.registrationOrder.CompareTo(b.registrationOrder);
        }
    }

    // ---- UI ----

    Matrix3x2 UiMatrix(Transform t)
    {
        var m = t.localToWorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) * new Matrix3x2(1, 0, 0, -1, 0, screenH);
    }

    void IUiVisitor.Visit(Graphic g, float groupAlpha, bool blocksRaycasts)
    {
        var cr = g.canvasRenderer;
        if (cr.cull) return;
        float alpha = g.color.a * cr.GetAlpha() * groupAlpha;
        if (alpha <= 0.002f) return;
        var rt = g.rectTransform;
        if (rt == null) return;
        var m = UiMatrix(rt);
        if (g is Text t) DrawText(t, rt, m, cr.GetAlpha() * groupAlpha);
        else if (g is Image img) DrawImage(img, rt, m, alpha);
    }

    void DrawImage(Image img, RectTransform rt, Matrix3x2 m, float alpha)
    {
        var r = rt.rect;
        var tex = whiteTex;
        var col = C(img.sprite == null ? Graded(img.color) : img.color, alpha / Math.Max(1e-6f, img.color.a));
        bool exact = img.sprite != null && NeedsTintShader(col);
        if (img.sprite != null)
        {
            if (img.preserveAspect && img.sprite.pixelSize.Y > 0 && r.height > 0)
            {
                float sa = img.sprite.pixelSize.X / img.sprite.pixelSize.Y, ra = r.width / r.height;
                if (ra > sa) { float nw = r.height * sa; r = new Rect(r.x + (r.width - nw) * 0.5f, r.y, nw, r.height); }
                else { float nh = r.width / sa; r = new Rect(r.x, r.y + (r.height - nh) * 0.5f, r.width, nh); }
            }
            float drawnW = new Vector2(m.M11, m.M12).Length() * r.width;
            if (!textures.TryGet(img.sprite, drawnW, out tex, asDrawn: exact)) return;
        }
        TintShader(exact);
        if (img.TryGetPie(out float frac, out float start, out bool cw))
        {
            if (frac <= 0) return;
            if (frac < 1) { Pie(tex.Id, r, m, frac, start, cw, col); return; }
        }
        float x0 = r.x, x1 = r.xMax, y0 = r.y, y1 = r.yMax;
        if (img.type == ImageType.Filled && img.fillMethod != FillMethod.Radial360)
        {
            float f = Mathf.Clamp01(img.fillAmount);
            if (f <= 0) return;
            if (img.fillMethod == FillMethod.Horizontal) { if (img.fillOrigin == 1) x0 = x1 - r.width * f; else x1 = x0 + r.width * f; }
            else { if (img.fillOrigin == 1) y0 = y1 - r.height * f; else y1 = y0 + r.height * f; }
        }
        if (r.width <= 0 || r.height <= 0) return;
        float u0 = (x0 - r.x) / r.width, u1 = (x1 - r.x) / r.width, vt = 1 - (y1 - r.y) / r.height, vb = 1 - (y0 - r.y) / r.height;
        Recording?.Add(new DrawnQuad(tex, Vector2.Transform(new Vector2(x0, y1), m), Vector2.Transform(new Vector2(x0, y0), m),
            Vector2.Transform(new Vector2(x1, y0), m), Vector2.Transform(new Vector2(x1, y1), m), u0, vt, u1, vb, col));
        if (img.sprite != null)
        {
            // Leave out the picture's transparent margins (v of the box runs from the top).
            var b = textures.Bounds(tex.Id);
            x0 = MathF.Max(x0, r.x + b.X * r.width); x1 = MathF.Min(x1, r.x + b.Z * r.width);
            y0 = MathF.Max(y0, r.yMax - b.W * r.height); y1 = MathF.Min(y1, r.yMax - b.Y * r.height);
            if (x1 <= x0 || y1 <= y0) return;
            u0 = (x0 - r.x) / r.width; u1 = (x1 - r.x) / r.width; vt = 1 - (y1 - r.y) / r.height; vb = 1 - (y0 - r.y) / r.height;
        }
        Quad(tex, Vector2.Transform(new Vector2(x0, y1), m), Vector2.Transform(new Vector2(x0, y0), m),
            Vector2.Transform(new Vector2(x1, y0), m), Vector2.Transform(new Vector2(x1, y1), m), u0, vt, u1, vb, col, record: false);
    }

    /// <summary>A pie clipped to the rectangle: the centre, the boundary point at the start, every corner swept, the end.</summary>
    void Pie(uint tex, Rect r, Matrix3x2 m, float frac, float startDeg, bool clockwise, Raylib_cs.Color col)
    {
        if (gathering) return;
        var c = r.center;
        float a0 = startDeg * Mathf.Deg2Rad, sweep = frac * MathF.PI * 2f * (clockwise ? -1 : 1);
        int n = 0;
        pie[n++] = Edge(r, a0);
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
        // Sort the few offsets.
        for (int i = 1; i < k; i++) { var v = offs[i]; int j = i - 1; while (j >= 0 && offs[j] > v) { offs[j + 1] = offs[j]; j--; } offs[j + 1] = v; }
        for (int i = 0; i < k; i++) pie[n++] = Edge(r, a0 + offs[i] * (clockwise ? -1 : 1));
        pie[n++] = Edge(r, a0 + sweep);
        var sc = Vector2.Transform(c, m);
        float UVx(Vector2 p) => (p.X - r.x) / r.width;
        float UVy(Vector2 p) => 1 - (p.Y - r.y) / r.height;
        for (int i = 0; i + 1 < n; i++)
        {
            var p = pie[i]; var q = pie[i + 1];
            var sp = Vector2.Transform(p, m); var sq = Vector2.Transform(q, m);
            SetTex(tex);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            Rlgl.TexCoord2f(0.5f, 0.5f); Rlgl.Vertex2f(sc.X, sc.Y);
            Rlgl.TexCoord2f(UVx(p), UVy(p)); Rlgl.Vertex2f(sp.X, sp.Y);
            Rlgl.TexCoord2f(UVx(q), UVy(q)); Rlgl.Vertex2f(sq.X, sq.Y);
            Rlgl.TexCoord2f(UVx(q), UVy(q)); Rlgl.Vertex2f(sq.X, sq.Y);
            Rlgl.End();
            quads++;
        }
    }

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

    void DrawText(Text t, RectTransform rt, Matrix3x2 m, float alphaMul)
    {
        var glyphs = t.GetGlyphs();
        if (glyphs.Count == 0) return;
        TintShader(false); // glyphs are graded through their tint
        float scaleY = new Vector2(m.M21, m.M22).Length();
        // While a new screen is gathered, its text sizes are made side by side with its pictures.
        if (gathering) { fonts.Prepare(t.fontSize * scaleY); return; }
        var face = fonts.Get(t.fontSize * scaleY);
        var font = face.font;
        float s = t.fontSize / (float)font.BaseSize;
        float tw = font.Texture.Width, th = font.Texture.Height;
        int pad = font.GlyphPadding;
        var r = rt.rect;
        float top = r.yMax - t.fontSize * 0.1f;
        var baseCol = t.color;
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
            var colSrc = g.color ?? baseCol;
            var col = C(Graded(colSrc), alphaMul);
            if (col.A == 0) continue;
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

    static byte B(float v) => (byte)(Mathf.Clamp01(v) * 255f + 0.5f);
    static Raylib_cs.Color C(Vortelim.Engine.Color c, float alphaMul) => new(B(c.r), B(c.g), B(c.b), B(c.a * alphaMul));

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

    Vortelim.Engine.Color Graded(Vortelim.Engine.Color c) => grade == null ? c : grade.Apply(c);

    /// <summary>True when the quad's tint has a colour and the frame is graded (and the shader could be built;
    /// without it such a quad is drawn graded and then tinted, which is close).</summary>
    bool NeedsTintShader(Raylib_cs.Color tint)
    {
        if (grade == null || (tint.R == 255 && tint.G == 255 && tint.B == 255)) return false;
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
