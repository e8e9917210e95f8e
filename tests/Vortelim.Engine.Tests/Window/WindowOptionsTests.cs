using Vortelim.Engine.Raylib;

namespace Vortelim.Engine.Tests.Window;

/// <summary>The size a window opens at on screens of every common size: the default fits a small laptop's screen with
/// its panel and title bar, in its own shape, and never goes below the smallest window.</summary>
public class WindowOptionsTests
{
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]  // fits: as asked
    [InlineData(1280, 720, 1280, 800, 1280, 720)]   // just fits, title bar and panel included
    [InlineData(1280, 720, 1366, 768, 1223, 688)]   // the common small laptop: smaller, still 16:9
    [InlineData(1280, 720, 1024, 600, 924, 520)]    // a netbook
    [InlineData(1280, 720, 800, 600, 800, 480)]     // smaller than the shape allows: the smallest window's height
    [InlineData(1280, 720, 640, 480, 640, 480)]     // smaller than the smallest window: the smallest window
    [InlineData(1280, 720, 0, 0, 1280, 720)]        // a screen that cannot say its size
    public void A_window_too_big_for_its_screen_opens_smaller_in_its_shape(int w, int h, int sw, int sh, int fw, int fh) =>
        Assert.Equal((fw, fh), WindowOptions.FitInside(w, h, sw, sh));
}
