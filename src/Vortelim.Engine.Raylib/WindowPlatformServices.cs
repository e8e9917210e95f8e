namespace Vortelim.Engine.Raylib;

/// <summary>The desktop's services once the window is open: the web opener of the platform the game was started with,
/// and the window's clipboard. Called on the window's thread only (raylib's clipboard belongs to the window).</summary>
internal sealed class WindowPlatformServices : IPlatformServices
{
    readonly IPlatformServices desktop;

    public WindowPlatformServices(IPlatformServices desktop) => this.desktop = desktop;

    public bool OpenUrl(string url) => desktop.OpenUrl(url);

    public bool SetClipboardText(string text)
    {
        if (!Raylib_cs.Raylib.IsWindowReady()) return false;
        Raylib_cs.Raylib.SetClipboardText(text);
        return true;
    }
}
