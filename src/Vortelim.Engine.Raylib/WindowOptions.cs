namespace Vortelim.Engine.Raylib;

/// <summary>How the window opens: size, full screen or windowed, vsync.</summary>
public sealed class WindowOptions
{
    /// <summary>The smallest window the host opens or lets be dragged to: below it a screen's smallest round button
    /// (96 px at 1920×1080) would shrink under 32 px, too small for a child's aim.</summary>
    public const int MinWidth = 640;
    public const int MinHeight = 480;

    public int Width = 1280;
    public int Height = 720;
    /// <summary>A window too big for its screen (a small laptop's, with its panel and the title bar) opens smaller, in
    /// the same shape, so no part of a screen is out of reach; a size asked for is kept as asked.</summary>
    public bool FitScreen;
    /// <summary>Room a screen keeps that a window cannot use: a task bar or panel, and the window's title bar.</summary>
    public const int ScreenRoomTaken = 80;

    /// <summary>The size a <paramref name="width"/>×<paramref name="height"/> window opens at on a screen of
    /// <paramref name="screenWidth"/>×<paramref name="screenHeight"/>: as it is when it fits, else scaled down in its
    /// shape to fit, and never below the smallest window (a screen smaller than that gets the smallest).</summary>
    public static (int width, int height) FitInside(int width, int height, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return (width, height); // a screen that cannot say its size
        int roomW = screenWidth, roomH = screenHeight - ScreenRoomTaken;
        if (width <= roomW && height <= roomH) return (width, height);
        double scale = Math.Min((double)roomW / width, (double)roomH / height);
        return (Math.Max(MinWidth, (int)(width * scale)), Math.Max(MinHeight, (int)(height * scale)));
    }
    public bool FullScreen;
    /// <summary>The window's title; null for the application's name.</summary>
    public string Title;
    /// <summary>Wait for the display's refresh (at its rate) instead of running unthrottled.</summary>
    public bool VSync = true;
    /// <summary>Multisampled edges; off by default: the art is rasterised smooth already, and on software renderers it costs a lot.</summary>
    public bool Msaa;
    /// <summary>While the window is not looked at (it lost the focus or is minimised) the game stands still and silent,
    /// with its pause picture, until it is looked at again.</summary>
    public bool PauseWhenUnfocused = true;
    /// <summary>Stop after this many frames (benchmarks, window tests); 0 = until closed.</summary>
    public int MaxFrames;
    /// <summary>Game seconds each frame advances, whatever the wall clock says (0: the time the frame took). A soak
    /// runs whole tournaments as fast as the machine draws with it, and each frame still plays as a frame of play.</summary>
    public float FixedStep;
}
