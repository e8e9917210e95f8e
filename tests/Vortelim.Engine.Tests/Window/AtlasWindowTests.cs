using SkiaSharp;
using Vortelim.Engine.Raylib;
using Vortelim.Engine.Raylib.Showcase;

namespace Vortelim.Engine.Tests.Window;

/// <summary>A theory that needs only a display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = DisplayFactAttribute.Reason();
}

/// <summary>A fact that needs only a display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = Reason();

    internal static string Reason() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "no DISPLAY (start Xvfb and export DISPLAY to run window tests)" : null;
}

/// <summary>
/// Sharing atlas pages, drawing items out of the list's order to save draw calls, leaving out what later opaque
/// pictures cover, drawing large pictures in strips and a sky's plain rows from one column, and making steady tints
/// into textures must not change a pixel: the showcase (pictures, a pie, plain rectangles, accented text) and small
/// scenes of layers drawn with all of them, and with none, at the same game time.
/// </summary>
[Collection(WindowCollection.Name)]
public class AtlasWindowTests
{
    public static TheoryData<string> Scenes => new() { "showcase", "layers", "two cameras", "hills", "tinted", "sky" };

    [WindowTheory]
    [MemberData(nameof(Scenes))]
    public void The_atlas_the_batching_order_and_what_is_covered_draw_the_same_pixels_with_less_work(string scene)
    {
        var (comAtlas, lotesCom, pixelsCom) = Frame(scene, atlas: true);
        var (semAtlas, lotesSem, pixelsSem) = Frame(scene, atlas: false);
        Assert.Equal(semAtlas.Width, comAtlas.Width);
        int diferentes = 0, maior = 0;
        for (int y = 0; y < comAtlas.Height; y++)
            for (int x = 0; x < comAtlas.Width; x++)
            {
                var a = comAtlas.GetPixel(x, y); var b = semAtlas.GetPixel(x, y);
                int d = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
                maior = Math.Max(maior, d);
                if (d > 1) diferentes++;
            }
        comAtlas.Dispose(); semAtlas.Dispose();
        // A texture coordinate in a large page rounds a little differently: one level of a channel at most.
        Assert.True(diferentes == 0, $"{diferentes} pixels differ by more than one level (largest {maior})");
        Assert.True(lotesCom < lotesSem, $"draw calls with the atlas {lotesCom}, without {lotesSem}");
        // The layers put a picture under a large opaque one: what it hides is not painted.
        if (scene != "showcase") Assert.True(pixelsCom < pixelsSem, $"pixels painted leaving out what is covered {pixelsCom}, drawing everything {pixelsSem}");
    }

    [DisplayFact]
    public unsafe void A_slot_given_back_is_taken_again_and_a_page_left_empty_is_released()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vortelim-atlas-" + Guid.NewGuid().ToString("N"));
        string failure = "the window never drew";
        var host = new WindowHost(new Layers("layers"), new RuntimeOptions { DataDir = dir, PicturesDir = dir, RethrowExceptions = true },
            new WindowOptions { Width = 320, Height = 240, VSync = false, FixedStep = 1f / 60f, PauseWhenUnfocused = false, MaxFrames = 3 });
        host.AfterFrame = h =>
        {
            if (h.Runtime.Time.frameCount != 1) return;
            var atlas = new TextureAtlas();
            try
            {
                var a = Add(atlas, 100, 50, 0xFF0000FFu);
                var b = Add(atlas, 100, 50, 0xFF00FF00u);
                var c = Add(atlas, 300, 40, 0xFFFF0000u);
                atlas.Remove(in a);
                var d = Add(atlas, 90, 48, 0xFF00FFFFu);
                var img = Raylib_cs.Raylib.LoadImageFromTexture(d.texture);
                var px = (uint*)img.Data;
                uint At(int x, int y) => px[y * img.Width + x];
                if (d.x != a.x || d.y != a.y) failure = $"the smaller picture went to ({d.x}, {d.y}), not to the slot given back at ({a.x}, {a.y})";
                else if (At(b.x + 50, b.y + 25) != 0xFF00FF00u) failure = "the neighbour's pixels changed";
                else if (At(d.x - 1, d.y + 10) != 0xFF00FFFFu || At(d.x + 45, d.y + d.h) != 0xFF00FFFFu) failure = "the picture's edges are not repeated around it";
                else failure = null;
                Raylib_cs.Raylib.UnloadImage(img);
                atlas.Remove(in b);
                atlas.Remove(in d);
                if (failure == null && atlas.PageCount != 1) failure = $"{atlas.PageCount} pages while one picture is left";
                atlas.Remove(in c);
                if (failure == null && atlas.PageCount != 0) failure = "the empty page was kept";
            }
            finally { atlas.Dispose(); }
        };
        host.Run();
        try { Directory.Delete(dir, true); } catch (Exception) { }
        Assert.True(failure == null, failure);
    }

    static unsafe TextureAtlas.Slot Add(TextureAtlas atlas, int w, int h, uint rgba)
    {
        var px = new uint[w * h];
        Array.Fill(px, rgba);
        TextureAtlas.Slot slot;
        fixed (uint* p = px) Assert.True(atlas.Add((byte*)p, w, h, out slot));
        return slot;
    }

    [DisplayFact]
    public void The_backdrop_behind_a_row_of_hills_is_drawn_down_to_their_outline()
    {
        var (whole, _, cut) = Frame("hills", atlas: true, bands: false);
        var (banded, _, split) = Frame("hills", atlas: true, bands: true);
        whole.Dispose(); banded.Dispose();
        // Half the battlements stand 80 of the picture's 128 rows above its lowest point: their share of the
        // backdrop (about a tenth of the window) is left out.
        Assert.True(split < cut - 0.08 * 960 * 540, $"pixels painted cut in bands {split:0}, cut below the lowest point only {cut:0}");
    }

    [DisplayFact]
    public void A_tint_that_changes_every_frame_keeps_the_shader_and_makes_no_texture_per_frame()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vortelim-atlas-" + Guid.NewGuid().ToString("N"));
        int at30 = -1, at90 = -1;
        var host = new WindowHost(new Layers("changing tint"), new RuntimeOptions { DataDir = dir, PicturesDir = dir, RethrowExceptions = true },
            new WindowOptions { Width = 320, Height = 240, VSync = false, FixedStep = 1f / 60f, PauseWhenUnfocused = false, MaxFrames = 100 });
        host.AfterFrame = h =>
        {
            if (h.Runtime.Time.frameCount == 30) at30 = h.Renderer.Textures.Rasterisations;
            if (h.Runtime.Time.frameCount == 90) at90 = h.Renderer.Textures.Rasterisations;
        };
        host.Run();
        try { Directory.Delete(dir, true); } catch (Exception) { }
        Assert.True(at30 > 0, "the window never drew");
        Assert.Equal(at30, at90);
    }

    static IGame GameOf(string scene) => scene == "showcase" ? new Showcase.Game() : new Layers(scene);

    static (SKBitmap shot, int batches, double pixels) Frame(string scene, bool atlas, bool? bands = null)
    {
        var dir = Path.Combine(Path.GetTempPath(), "vortelim-atlas-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var png = Path.Combine(dir, "frame.png");
        RaylibFrameRenderer.UseAtlas = atlas;
        RaylibFrameRenderer.Reorder = atlas;
        RaylibFrameRenderer.Occlusion = atlas;
        RaylibFrameRenderer.Strips = atlas;
        RaylibFrameRenderer.TintedTextures = atlas;
        RaylibFrameRenderer.Bands = bands ?? atlas;
        int batches = 0;
        double pixels = 0;
        try
        {
            var host = new WindowHost(GameOf(scene), new RuntimeOptions { DataDir = dir, PicturesDir = dir, RethrowExceptions = true },
                new WindowOptions { Width = 960, Height = 540, VSync = false, FixedStep = 1f / 60f, PauseWhenUnfocused = false, MaxFrames = 200 });
            int frame = 0;
            host.AfterFrame = h =>
            {
                // Late enough for every picture to be made at its size; the capture is taken at the frame's end.
                if (++frame == 90) ScreenCapture.CaptureScreenshot(png);
                if (frame == 89) { batches = h.LastDrawBatches; pixels = h.LastFillPixels; }
                if (frame == 92) h.Runtime.QuitRequested = true;
            };
            host.Run();
            host.Runtime.GetSystem<FrameCapture>().Flush();
            var shot = SKBitmap.Decode(png);
            Assert.NotNull(shot);
            return (shot, batches, pixels);
        }
        finally
        {
            RaylibFrameRenderer.UseAtlas = true;
            RaylibFrameRenderer.Reorder = true;
            RaylibFrameRenderer.Occlusion = true;
            RaylibFrameRenderer.Strips = true;
            RaylibFrameRenderer.TintedTextures = true;
            RaylibFrameRenderer.Bands = true;
            try { Directory.Delete(dir, true); } catch (Exception) { }
        }
    }

    /// <summary>Small pictures (one atlas page) under, over and beside a large one (a texture of its own): a small
    /// picture drawn over the large one must stay over it, one beside it may join the pictures under it. With two
    /// cameras, the second clears the window and draws a small picture of the same page as the first's last one.
    /// "hills" puts a row of battlements (opaque, their tops at two heights) over the large one; "sky" makes the large
    /// one a gradient with a cloud and a star, under the battlements; "tinted" grades the
    /// picture and tints some discs with colours, over and under plain ones; "changing tint" gives one a new colour
    /// every frame.</summary>
    sealed class Layers(string kind) : IGame
    {
        bool twoCameras => kind == "two cameras";

        public string FirstScene => "layers";
        public void ResetStatics() { }
        public void RegisterScenes(SceneCatalog c) => c.Register("layers", Build);

        static Sprite Disc(string name, string colour) => Sprite.FromSvg(name,
            $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'><circle cx='32' cy='32' r='28' fill='{colour}'/></svg>");

        void Build(Scene s)
        {
            if (twoCameras)
            {
                var second = new GameObject("Cam2").AddComponent<Camera>();
                second.orthographicSize = 5;
                second.depth = 1;
                second.backgroundColor = new Color(0.2f, 0.3f, 0.4f, 1);
                second.transform.position = new System.Numerics.Vector3(100, 0, -10);
                var go = new GameObject("alem");
                go.AddComponent<SpriteRenderer>().sprite = Disc("verde", "#2e2");
                go.transform.position = new System.Numerics.Vector3(100, 0, 0);
                go.transform.localScale = new System.Numerics.Vector3(3, 3, 1);
            }
            var cam = new GameObject("Cam") { tag = "MainCamera" };
            cam.AddComponent<Camera>().orthographicSize = 5;
            cam.transform.position = new System.Numerics.Vector3(0, 0, -10);
            var big = kind == "sky"
                ? Sprite.FromSvg("ceu", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'><defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'>" +
                                        "<stop offset='0' stop-color='#3af'/><stop offset='1' stop-color='#fc8'/></linearGradient></defs>" +
                                        "<rect width='64' height='64' fill='url(#g)'/><circle cx='20' cy='14' r='5' fill='#fff' opacity='0.8'/>" +
                                        "<circle cx='50' cy='40' r='1' fill='#ff8'/></svg>")
                : Sprite.FromSvg("grande", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'><rect x='0' y='0' width='64' height='64' fill='#2a4'/></svg>");
            void Put(string name, Sprite pic, float x, float y, float scale, int order)
            {
                var go = new GameObject(name);
                var sr = go.AddComponent<SpriteRenderer>();
                sr.sprite = pic;
                sr.sortingOrder = order;
                go.transform.position = new System.Numerics.Vector3(x, y, 0);
                go.transform.localScale = new System.Numerics.Vector3(scale, scale, 1);
            }
            Put("baixo", Disc("vermelho", "#e22"), -1, 0, 2, 0);
            Put("grande", big, 0, 0, kind == "hills" ? 30 : 20, 1);
            Put("cima", Disc("amarelo", "#fd2"), 1, 0, 2, 2);
            Put("fora", Disc("azul", "#22e"), 7.5f, 4, 1, 2);
            if (kind is "hills" or "sky")
            {
                var hills = Sprite.FromSvg("ameias", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 256 128'><path fill='#753' " +
                    "d='M0 128V20H32V100H64V20H96V100H128V20H160V100H192V20H224V100H256V128Z'/></svg>");
                var go = new GameObject("ameias");
                var sr = go.AddComponent<SpriteRenderer>();
                sr.sprite = hills;
                sr.sortingOrder = 3;
                go.transform.position = new System.Numerics.Vector3(0, -3.6f, 0);
                go.transform.localScale = new System.Numerics.Vector3(7.2f, 3f, 1);
            }
            if (kind is "tinted" or "changing tint")
            {
                Runtime.Current.GetSystem<RenderWorld>().grading = new ImageGrading(new Color(1f, 0.95f, 0.9f, 1f), 1.05f, 0.02f, 1.1f);
                void Tinted(string name, string colour, Color tint, float x, float y, int order)
                {
                    Put(name, Disc(name, colour), x, y, 1.5f, order);
                    GameObject.Find(name).GetComponent<SpriteRenderer>().color = tint;
                }
                Tinted("rosa", "#fff", new Color(0.9f, 0.3f, 0.5f, 1f), -0.5f, 0.5f, 2);
                Tinted("verdinho", "#8e8", new Color(0.6f, 1f, 0.7f, 0.8f), 0.3f, -0.4f, 3);
                Tinted("lilas", "#ccf", new Color(0.8f, 0.7f, 1f, 1f), -3f, -2f, 0);
                if (kind == "changing tint") GameObject.Find("rosa").AddComponent<ChangingTint>();
            }
        }

        /// <summary>A new colour every frame, as a colour fading in would give.</summary>
        sealed class ChangingTint : Behaviour
        {
            public override void Update()
            {
                float t = Time.frameCount % 200 / 200f;
                GetComponent<SpriteRenderer>().color = new Color(0.3f + 0.7f * t, 0.5f, 1f - 0.5f * t, 1f);
            }
        }
    }
}
