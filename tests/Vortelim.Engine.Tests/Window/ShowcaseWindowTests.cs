/*
 * Plays the showcase game in a real window, clicks its button through xdotool and judges the
 * result from two screenshots. The AfterFrame callback works as a script driven by a frame
 * counter: it measures and captures, starts the click, waits for the jump, captures again and asks
 * to quit. What it learns is kept in locals of the test, which are read only after Run has
 * returned. WindowFactAttribute skips such tests where there is no display or no xdotool.
 */
using System.Diagnostics;
using System.Numerics;
using SkiaSharp;
using Vortelim.Engine.Raylib;
using Vortelim.Engine.Raylib.Showcase;

namespace Vortelim.Engine.Tests.Window;

/// <summary>Runs only where a window can open: a DISPLAY (Xvfb in CI) and xdotool for real mouse input.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>
    /// Setting Skip makes xunit report the test as skipped with that reason; left null, the test
    /// runs. The display is looked at first, so its message wins when both are missing.
    /// </summary>
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "no DISPLAY (start Xvfb and export DISPLAY to run window tests)";
        else if (!OnPath("xdotool")) Skip = "xdotool is not installed (apt-get install -y xdotool)";
    }

    static bool OnPath(string exe) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, exe)));
}

/// <summary>The window host is one per process and sets the text metrics for everyone: nothing else runs beside it.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection { public const string Name = "window"; }

/// <summary>
/// Joining by the shared constant puts this class under the same no-parallel rule as
/// FallbackFontTests, which opens a window too.
/// </summary>
[Collection(WindowCollection.Name)]
public class ShowcaseWindowTests
{
    [WindowFact]
    public void Showcase_draws_svg_and_accented_text_and_its_button_answers_a_real_click()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vortelim-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var before = Path.Combine(dir, "before.png");
        var after = Path.Combine(dir, "after.png");
        // The xdotool search below looks for a window named exactly "Vortelim", so AppName and
        // that pattern have to change together. MaxFrames is 1200, twenty seconds at 60 frames a
        // second.
        var host = new WindowHost(new Showcase.Game(), new RuntimeOptions { AppName = "Vortelim", DataDir = dir, PicturesDir = dir, RethrowExceptions = true },
            new WindowOptions { Width = 1280, Height = 720, VSync = true, MaxFrames = 60 * 20 });
        // -1 means "not yet" for both marks; the conditions in the callback depend on it.
        int frame = 0, clickedAt = -1, afterAt = -1;
        Process xdo = null;
        string failure = null;
        Vector2 ballScreen = default, probe = default;
        List<(int cp, Rect screen)> glyphBoxes = null;
        host.AfterFrame = h =>
        {
            frame++;
            var rt = h.Runtime;
            // Positions are taken in the same frame the picture is asked for, so they describe
            // what it shows.
            if (frame == 30)
            {
                glyphBoxes = TitleGlyphBoxes(rt);
                var ball = rt.Scenes.FindByPath("Bola", false);
                ballScreen = UiLocator.ScreenCenter(ball);
                probe = Project(new Vector3(0.3f, 0.5f, 0));
                ScreenCapture.CaptureScreenshot(before);
            }
            if (frame == 40)
            {
                var p = UiLocator.ScreenCenter(rt.Scenes.FindByPath("Canvas/Botao", false));
                // UiLocator counts y from the bottom and xdotool from the top of the window, hence
                // the flip.
                int x = (int)p.X, y = (int)(rt.ScreenHeight - p.Y);
                // Press and release apart: a click inside one event poll would be seen by raylib as nothing at all.
                xdo = Process.Start(new ProcessStartInfo("sh", new[] { "-c",
                    $"w=$(xdotool search --name '^Vortelim$' | head -1); xdotool mousemove --window \"$w\" {x} {y}; sleep 0.2; xdotool mousedown 1; sleep 0.15; xdotool mouseup 1" })
                    { RedirectStandardError = true, RedirectStandardOutput = true });
                clickedAt = frame;
            }
            var jumper = rt.Scenes.FindByPath("Bola", false).GetComponent<Jumper>();
            // A jump counted is not enough: the ball must also be above 0.5, so that the picture
            // shows it over the probe point. afterAt < 0 lets this happen once.
            if (clickedAt > 0 && afterAt < 0 && jumper.jumps > 0 && jumper.transform.position.Y > 0.5f)
            {
                ScreenCapture.CaptureScreenshot(after);
                afterAt = frame;
            }
            if (afterAt > 0 && frame > afterAt + 5) rt.QuitRequested = true;
            // Gives up 480 frames after the click, at about frame 520, well before MaxFrames, so
            // the failure carries its own message.
            if (clickedAt > 0 && frame > clickedAt + 60 * 8 && afterAt < 0) { failure = "the button never made the ball jump"; rt.QuitRequested = true; }
        };
        host.Run();
        xdo?.WaitForExit(2000);
        // The message is built even when the test passes, so standard error is read to its end
        // either way.
        Assert.True(failure == null, failure + $" (xdotool: {xdo?.StandardError.ReadToEnd()})");
        // Has to come before the pictures are decoded, since they are read back from disk.
        rtFlush(host);

        using var shot = SKBitmap.Decode(before);
        Assert.NotNull(shot);
        // The red ball (an SVG picture) is drawn where the camera says it is.
        var c = shot.GetPixel((int)ballScreen.X + 25, 720 - (int)ballScreen.Y + 25);
        Assert.True(c.Red > 200 && c.Green < 90 && c.Blue < 90, $"ball pixel was {c}");
        // Accents: Ç has a cedilla below the line where C has nothing, Ô a circumflex above where O has nothing.
        int Ink(int index, float from, float to)
        {
            var (_, r) = glyphBoxes[index];
            int n = 0;
            // from and to are fractions of the cell's height, counted down from its top. With yMax
            // 600 and height 50, the band 0.82 to 0.97 covers picture rows 161 to 167.
            for (int y = (int)(720 - (r.yMax - r.height * from)); y < (int)(720 - (r.yMax - r.height * to)); y++)
                for (int x = (int)r.x; x < (int)r.xMax; x++) { var p = shot.GetPixel(x, y); if (p.Red > 200 && p.Green > 200 && p.Blue > 200) n++; }
            return n;
        }
        // The ink checks pick letters by position, so a changed title fails here first instead of
        // giving puzzling counts.
        Assert.Equal('C', glyphBoxes[0].cp); Assert.Equal('Ç', glyphBoxes[2].cp);
        Assert.Equal('O', glyphBoxes[6].cp); Assert.Equal('Ô', glyphBoxes[8].cp);
        Assert.True(Ink(2, 0.82f, 0.97f) > 15 && Ink(0, 0.82f, 0.97f) < 3, $"cedilla ink {Ink(2, 0.82f, 0.97f)} vs plain C {Ink(0, 0.82f, 0.97f)}");
        Assert.True(Ink(8, 0.0f, 0.16f) > 15 && Ink(6, 0.0f, 0.16f) < 3, $"circumflex ink {Ink(8, 0f, 0.16f)} vs plain O {Ink(6, 0f, 0.16f)}");

        // After the real click the ball has jumped: a point above it is now red.
        var p0 = shot.GetPixel((int)probe.X, 720 - (int)probe.Y);
        using var shot2 = SKBitmap.Decode(after);
        var p1 = shot2.GetPixel((int)probe.X, 720 - (int)probe.Y);
        // The probe must not be red beforehand, or red afterwards would prove no movement.
        Assert.False(p0.Red > 200 && p0.Green < 90, $"probe was already red before the click: {p0}");
        Assert.True(p1.Red > 200 && p1.Green < 90 && p1.Blue < 90, $"probe after the jump was {p1}");
        // Reached only when every check has passed, so a failed run keeps its pictures for
        // inspection.
        try { Directory.Delete(dir, true); } catch (Exception) { }
    }

    static void rtFlush(WindowHost host) => host.Runtime.GetSystem<FrameCapture>().Flush();

    static Vector2 Project(Vector3 world) { var s = Camera.main.WorldToScreenPoint(world); return new Vector2(s.X, s.Y); }

    /// <summary>Screen boxes (origin bottom-left) of the title's glyph cells: advance wide, one font size tall.</summary>
    static List<(int, Rect)> TitleGlyphBoxes(Runtime rt)
    {
        var go = rt.Scenes.FindByPath("Canvas/Titulo", false);
        var t = go.GetComponent<Vortelim.Engine.Text>();
        var r = t.rectTransform.rect;
        var m = t.rectTransform.localToWorldMatrix;
        // The first line starts a tenth of the font size below the box's top, and glyph y grows
        // downwards from there.
        float top = r.yMax - t.fontSize * 0.1f;
        var list = new List<(int, Rect)>();
        foreach (var g in t.GetGlyphs())
        {
            // Lower left corner here, upper right next. With font size 40 and top 46, a glyph at y
            // 0 spans 6 to 46. Two corners suffice while the matrix only moves and scales.
            var a = Vector3.Transform(new Vector3(r.x + g.x, top - g.y - t.fontSize, 0), m);
            var b = Vector3.Transform(new Vector3(r.x + g.x + g.advance, top - g.y, 0), m);
            list.Add((g.codepoint, new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y)));
        }
        return list;
    }
}
