using SkiaSharp;
using Vortelim.Engine.Raylib;

namespace Vortelim.Engine.Tests.Rendering;

public class GallerySaverTests
{
    static FramePixels Frame(byte r, byte g, byte b)
    {
        var px = new byte[8 * 4 * 4];
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = 255; }
        return new FramePixels(8, 4, px);
    }

    [Fact]
    public void Saves_numbered_jpegs_into_the_album_never_overwriting_and_reports_on_the_frame_thread()
    {
        using var w = new TestWorld();
        var pics = Path.Combine(w.DataDir, "pics");
        w.Runtime.Options.PicturesDir = pics;
        var cap = w.Runtime.GetSystem<FrameCapture>();
        cap.Encoder = new SkiaImageEncoder();
        cap.HeadlessFrameSource = () => Frame(200, 30, 30);
        var events = new List<string>();
        int frameThread = Environment.CurrentManagedThreadId;
        GallerySaver.ScreenshotTaken += () => events.Add("taken");
        GallerySaver.ScreenshotSaved += p => { Assert.Equal(frameThread, Environment.CurrentManagedThreadId); events.Add(Path.GetFileName(p)); };
        GallerySaver.SaveFailed += r => events.Add("failed " + r);

        Directory.CreateDirectory(Path.Combine(pics, "Vortelim"));
        File.WriteAllText(Path.Combine(pics, "Vortelim", "jornal-1.jpg"), "an earlier picture");
        GallerySaver.SaveImageToGallery("Vortelim", "jornal", "jpg");
        GallerySaver.SaveImageToGallery("Vortelim", "jornal", "jpg");
        w.Host.RunFrame();
        cap.Flush();
        Assert.Equal(new[] { "taken", "taken", "jornal-2.jpg", "jornal-3.jpg" }, events.OrderBy(e => e == "taken" ? 0 : 1).ThenBy(e => e));
        Assert.Equal("an earlier picture", File.ReadAllText(Path.Combine(pics, "Vortelim", "jornal-1.jpg")));
        using var img = SKBitmap.Decode(Path.Combine(pics, "Vortelim", "jornal-2.jpg"));
        Assert.Equal(8, img.Width);
        Assert.InRange(img.GetPixel(4, 2).Red, 180, 220);
    }

    [Fact]
    public void Names_from_the_game_cannot_leave_the_pictures_folder()
    {
        using var w = new TestWorld();
        var pics = Path.Combine(w.DataDir, "pics");
        w.Runtime.Options.PicturesDir = pics;
        var cap = w.Runtime.GetSystem<FrameCapture>();
        cap.Encoder = new SkiaImageEncoder();
        cap.HeadlessFrameSource = () => Frame(1, 2, 3);
        string saved = null;
        GallerySaver.ScreenshotSaved += p => saved = p;
        GallerySaver.SaveImageToGallery("../..", "../fora/x", "jpg");
        w.Host.RunFrame();
        cap.Flush();
        Assert.NotNull(saved);
        Assert.StartsWith(Path.GetFullPath(pics) + Path.DirectorySeparatorChar, Path.GetFullPath(saved));
    }

    [Fact]
    public void Headless_without_pixels_reports_failure_and_a_screenshot_only_warns()
    {
        using var w = new TestWorld();
        w.Runtime.Options.PicturesDir = Path.Combine(w.DataDir, "pics");
        string reason = null;
        GallerySaver.SaveFailed += r => reason = r;
        GallerySaver.SaveImageToGallery("Vortelim", "jornal", "jpg");
        ScreenCapture.CaptureScreenshot(Path.Combine(w.DataDir, "shot.png"));
        w.Host.RunFrame();
        Assert.Equal("no screen to capture", reason);
        Assert.False(File.Exists(Path.Combine(w.DataDir, "shot.png")));
        Assert.False(Directory.Exists(Path.Combine(w.DataDir, "pics")));
    }
}
