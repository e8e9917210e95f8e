namespace Vortelim.Engine;

/// <summary>
/// One running game per data folder: an exclusive operating-system lock on "settings.lock" in the folder, beside the
/// store it guards, taken before the game reads or writes anything there and released once its settings store has written its last save. The lock
/// belongs to the open file, so a game that crashes or is killed releases it with its process.
/// </summary>
/// <remarks>
/// .NET takes it with flock(LOCK_EX) on Linux and macOS when a file is opened with <see cref="FileShare.None"/>, and
/// Windows refuses the second opening by its share mode; either way it holds between two processes and between two
/// openings in one process, so a second game in this process is refused like one in another.
/// (DOTNET_SYSTEM_IO_DISABLEFILELOCKING=1 turns the Unix lock off; nobody sets it for a game.)
/// The file stays when the lock is released: deleting it would let a third game lock a new file of that name while
/// a second still holds the old one.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "settings.lock";

    FileStream stream;

    DataFolderLock(string folder, FileStream stream)
    {
        Folder = folder;
        this.stream = stream;
    }

    /// <summary>The data folder, as a full path.</summary>
    public string Folder { get; }

    /// <summary>False when the folder could not be locked at all (it cannot be written, so no save can reach it
    /// either): the game runs, and its store says so in the log.</summary>
    public bool Held => stream != null;

    /// <summary>Why the folder could not be locked; null when it is.</summary>
    public string NotHeldBecause { get; private init; }

    /// <summary>
    /// Locks <paramref name="folder"/> (created if needed) for this game. Throws <see cref="DataFolderInUseException"/>
    /// when another game, in this process or another, holds it.
    /// </summary>
    public static DataFolderLock Acquire(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder)) throw new ArgumentException("the data folder is empty", nameof(folder));
        string full = Path.GetFullPath(folder);
        string path = Path.Combine(full, FileName);
        Exception refused;
        try
        {
            Directory.CreateDirectory(full);
            var s = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WriteOwner(s);
            return new DataFolderLock(full, s);
        }
        catch (IOException e) when (IsTakenElsewhere(e))
        {
            throw new DataFolderInUseException(full, e);
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
        {
            refused = e;
        }

        // A folder this user may read but not write: a lock file an earlier game left there can still be locked.
        try
        {
            if (File.Exists(path)) return new DataFolderLock(full, new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (IsTakenElsewhere(e))
        {
            throw new DataFolderInUseException(full, e);
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
        {
            refused = e;
        }
        return new DataFolderLock(full, null) { NotHeldBecause = refused.Message };
    }

    /// <summary>
    /// The lock for a game starting with <paramref name="options"/>: the one the executable took for that folder before
    /// its window opened (handed over once), else a new one. Fills in the default data folder when none is given.
    /// </summary>
    internal static DataFolderLock TakeOverOrAcquire(RuntimeOptions options)
    {
        options.DataDir ??= HostSetup.DefaultDataDir(options.AppName);
        var given = options.DataFolderLock;
        options.DataFolderLock = null;
        if (given != null && given.Folder == Path.GetFullPath(options.DataDir)) return given;
        given?.Dispose();
        return Acquire(options.DataDir);
    }

    /// <summary>The failure of an opening refused because another opening holds the lock: a sharing or lock violation
    /// on Windows, EWOULDBLOCK from flock elsewhere (.NET gives the errno as the HResult there).</summary>
    static bool IsTakenElsewhere(IOException e)
    {
        if (OperatingSystem.IsWindows()) return (e.HResult & 0xFFFF) is 32 or 33;
        return e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);
    }

    /// <summary>The holder's process number, for a person who finds the file; nothing reads it back.</summary>
    static void WriteOwner(FileStream s)
    {
        try
        {
            s.SetLength(0);
            s.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
            s.Flush();
        }
        catch (IOException)
        {
            // A full disk: the lock holds all the same.
        }
    }

    /// <summary>Releases the lock; the next game on the folder may start.</summary>
    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
