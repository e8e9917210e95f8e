namespace Vortelim.Engine;

/// <summary>What the desktop provides beyond drawing: a web opener and the pictures folder. Hosts supply it; tests
/// replace it with a double.</summary>
public interface IPlatformServices
{
    /// <summary>Hands an http or https address to the desktop's opener (never through a shell). True if it was handed over;
    /// false when the machine has no opener or it could not be started.</summary>
    bool OpenUrl(string url);

    /// <summary>Puts text on the desktop's clipboard; false where there is none (no window, or a platform without one).</summary>
    bool SetClipboardText(string text) => false;
}

/// <summary>Opens addresses with the desktop's opener as an argument list (xdg-open, open, or the shell's file association on Windows).</summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    const int OpenerAnswerMs = 600;

    public bool OpenUrl(string url)
    {
        try
        {
            var psi = new System.Diagnostics.ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows()) { psi.FileName = "rundll32"; psi.ArgumentList.Add("url.dll,FileProtocolHandler"); }
            else if (OperatingSystem.IsMacOS()) psi.FileName = "open";
            else psi.FileName = "xdg-open";
            psi.ArgumentList.Add(url);
            using var p = System.Diagnostics.Process.Start(psi);
            if (p == null) return false;
            // An opener that finds no browser says so at once (xdg-open exits 3 or 4); one that found a browser may
            // keep running as long as the browser does, so only a short wait is spent on the answer.
            if (p.WaitForExit(OpenerAnswerMs) && p.ExitCode != 0)
            {
                Log.Warning($"the desktop's opener could not open the web page (exit code {p.ExitCode})");
                return false;
            }
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"could not open the web page: {e.Message}");
            return false;
        }
    }
}

/// <summary>The application as game code sees it: quitting, folders, opening web pages.</summary>
public static class Application
{
    static Runtime R => Runtime.Current;

    /// <summary>Asks the host to stop at the end of this frame (settings are flushed first).</summary>
    public static void Quit() { if (R != null) R.QuitRequested = true; }

    public static bool isQuitting => R?.QuitRequested ?? false;

    /// <summary>The host has paused the game because nobody is looking at it (window unfocused or minimised).</summary>
    public static bool isPausedByHost => R?.HostPaused ?? false;

    /// <summary>Puts text on the clipboard, so a grown-up can paste what the game shows; false when there is none.</summary>
    public static bool CopyToClipboard(string text) => !string.IsNullOrEmpty(text) && (R?.Platform.SetClipboardText(text) ?? false);

    /// <summary>The user's data folder (settings, log).</summary>
    public static string persistentDataPath => R?.Options.DataDir ?? "";

    /// <summary>Where saved pictures go.</summary>
    public static string picturesPath => R?.Options.PicturesDir ?? "";

    public static string version => typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>Opens an http or https address in the browser; anything else is refused and logged.</summary>
    public static bool OpenURL(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning($"refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        return R?.Platform.OpenUrl(url) ?? false;
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(u.Host);

    public static int targetFrameRate { get; set; } = -1;

    /// <summary>Processor count and other facts of the machine.</summary>
    public static int processorCount => Environment.ProcessorCount;
}

/// <summary>The window or virtual screen.</summary>
public static class Screen
{
    static Runtime R => Runtime.Current;
    public static int width => R?.ScreenWidth ?? 1280;
    public static int height => R?.ScreenHeight ?? 720;
    public static float dpi => R?.ScreenDpi ?? 96f;
    public static bool fullScreen
    {
        get => R?.FullScreen ?? false;
        set { if (R != null) R.RequestFullScreen = value; }
    }
}

/// <summary>The persistent key-value store as game code calls it: integers, reals and strings under string keys.</summary>
public static class Settings
{
    static SettingsStore S => Runtime.Current?.Settings ?? throw new InvalidOperationException("no runtime is running");
    public static bool HasKey(string key) => S.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static void DeleteKey(string key) => S.DeleteKey(key);

    /// <summary>True while the changes could not be saved (full or read-only disk): from a failed save until one that
    /// works. Any frame may read it; false outside a game.</summary>
    public static bool SaveFailed => Runtime.Current?.Settings?.LastWriteFailed ?? false;
}
