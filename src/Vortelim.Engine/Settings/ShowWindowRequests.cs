namespace Vortelim.Engine;

/// <summary>
/// A second start of the game on a data folder that a running game holds (a child double-clicking the icon twice)
/// asks the running game to show its window instead of running a game of its own. The ask is a small file beside the
/// folder's lock; the running window watches for it, comes to the front where the desktop allows, and deletes it,
/// which tells the second start that somebody answered.
/// </summary>
/// <remarks>
/// A file, not a socket or a pipe, because the data folder is the one thing both starts already agree on, and a game
/// that was killed leaves at most a stale ask behind, which the next game to watch the folder clears.
/// </remarks>
public sealed class ShowWindowRequests : IDisposable
{
    public const string FileName = "settings.show";

    readonly string path;
    readonly FileSystemWatcher watcher;
    volatile bool asked;

    /// <summary>Starts watching <paramref name="folder"/>, which this game holds, for asks to show its window.</summary>
    public ShowWindowRequests(string folder)
    {
        path = Path.Combine(folder, FileName);
        Forget(path); // left by a second start that gave up waiting on a game that has gone since
        try
        {
            watcher = new FileSystemWatcher(folder, FileName) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite };
            // A file's writing reports several events, some of them after the ask was answered and its file deleted:
            // only an ask whose file is there counts.
            watcher.Created += (_, _) => Noticed();
            watcher.Changed += (_, _) => Noticed();
            watcher.Renamed += (_, _) => Noticed();
            watcher.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is ArgumentException || e is PlatformNotSupportedException)
        {
            // No watching (too many watches on this machine, an odd file system): a second start then only says on
            // the terminal that the game is already running.
            watcher?.Dispose();
            watcher = null;
            Log.Warning($"a second start of the game cannot ask this one to show its window: {e.Message}");
        }
    }

    // The watcher's thread and the window's: an event that saw the file must not count after the answer deleted it.
    readonly object gate = new();

    void Noticed()
    {
        lock (gate) if (File.Exists(path)) asked = true;
    }

    /// <summary>True once a second start asked, until <see cref="Answered"/>. Read once per frame; costs nothing.</summary>
    public bool Asked => asked;

    /// <summary>The window was shown: the ask is taken back, which the second start waits for.</summary>
    public void Answered()
    {
        // The file first: an event still on its way then finds no ask to count again.
        lock (gate)
        {
            Forget(path);
            asked = false;
        }
    }

    public void Dispose() => watcher?.Dispose();

    /// <summary>
    /// From a second start: asks the game holding <paramref name="folder"/> to show its window and waits up to
    /// <paramref name="wait"/> for an answer. False when nobody answered (a game without a window, or one that cannot
    /// watch), and the ask is taken back.
    /// </summary>
    public static bool Ask(string folder, TimeSpan wait)
    {
        string path = Path.Combine(folder, FileName);
        try { File.WriteAllText(path, Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)); }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException) { return false; }
        var until = DateTime.UtcNow + wait;
        while (DateTime.UtcNow < until)
        {
            if (!File.Exists(path)) return true;
            Thread.Sleep(25);
        }
        Forget(path);
        return false;
    }

    static void Forget(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException) { }
    }
}
