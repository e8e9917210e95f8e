using System.Buffers;
using System.Collections.Immutable;
using System.Diagnostics;
using System.Globalization;

namespace Vortelim.Engine;

/// <summary>
/// The player's persistent settings: integers, reals and strings under string keys, kept as one JSON file.
/// Reads and writes happen in memory on the frame thread and are visible at once; <see cref="EndFrame"/> hands
/// the frame's changes to a background writer that replaces the file atomically, so a crash or a kill at any moment
/// leaves either the previous or the new file on disk, never a torn one. After each save the backup beside it is
/// replaced the same way with the same bytes, so a main file damaged later costs nothing.
/// </summary>
/// <remarks>
/// A value read with another type than it was written with answers the default for the type asked, never throws;
/// the one widening read allowed is an int read with <see cref="GetFloat"/>, which answers the int as a float.
/// All calls except the writer's own work come from the frame thread.
/// </remarks>
public sealed class SettingsStore : IDisposable
{
    static int instances;

    readonly string folder;
    readonly string backupPath;
    readonly string tempPath;
    // The copy of the loaded file kept aside because part of it could not be read; a repair asked for later reuses it.
    string keptAside;
    // Released only once the last save is on disk, so the next game on the folder never reads an old file.
    DataFolderLock folderLock;

    // Frame thread only: the values as the game reads them, changed in place, and what changed since the last
    // hand-over. A frame hands the writer its changes, not the store: a point scored rewrites one value and makes
    // nothing new, whatever the store's size.
    readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);
    readonly Dictionary<string, Change> changes = new(ChangesCapacity, StringComparer.Ordinal);
    bool dirty;
    bool disposed;
    int framesSinceHanded;

    // Room made at the start for the changes of one hand-over (a point scored rewrites a character's half-dozen
    // values), so that handing them over during play grows nothing.
    const int ChangesCapacity = 64;
    // Room for the values a game adds to what was read (on a first game, every character's points and records the
    // first time they score), so that storing them during play grows nothing.
    const int ValuesHeadroom = 256;

    /// <summary>How often a save that failed is tried again when nothing new is there to save: about five seconds at
    /// 60 frames a second. Each try is one small file written, so a disk that stays full costs next to nothing.</summary>
    internal const int RetryEveryFrames = 300;

    // Handover between the frame thread and the writer, guarded by gate: the changes handed and not yet taken
    // (newer ones over older ones of the same key), and whether a hand-over waits (also one with no change: a retry).
    readonly object gate = new();
    Dictionary<string, Change> pending = new(ChangesCapacity, StringComparer.Ordinal);
    bool pendingHanded;
    long handedCount;
    long writtenCount;
    bool stopping;
    volatile bool lastWriteFailed;
    readonly Thread writer;

    // Writer thread only: its own copy of the whole store, which it writes, and the changes it is applying.
    ImmutableSortedDictionary<string, SettingValue> written = ImmutableSortedDictionary.Create<string, SettingValue>(StringComparer.Ordinal);
    Dictionary<string, Change> taken = new(ChangesCapacity, StringComparer.Ordinal);
    readonly ArrayBufferWriter<byte> buffer = new(64 * 1024);
    bool failureReported;
    bool backupFailureReported;

    /// <summary>Opens the store kept as <paramref name="fileName"/> in <paramref name="folder"/> and loads it at once.</summary>
    /// <remarks>The folder is created by the first save, not here, so merely reading settings leaves no trace on disk.</remarks>
    public SettingsStore(string folder, string fileName = "settings.json")
    {
        if (string.IsNullOrWhiteSpace(folder)) throw new ArgumentException("the settings folder is empty", nameof(folder));
        if (string.IsNullOrWhiteSpace(fileName) || Path.GetFileName(fileName) != fileName)
            throw new ArgumentException($"the settings file name must be a plain file name: '{fileName}'", nameof(fileName));

        this.folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(this.folder, fileName);
        backupPath = FilePath + ".bak";
        // Unique to this store of this process: two writers never write one temporary file, whatever else goes wrong.
        tempPath = string.Create(CultureInfo.InvariantCulture, $"{FilePath}.{Environment.ProcessId}-{Interlocked.Increment(ref instances)}.tmp");

        Load();
        RemoveLeftoverTemporaries();

        // Background, so a host that forgets Dispose does not hang at exit; the atomic replace makes that safe.
        writer = new Thread(WriterLoop) { IsBackground = true, Name = "Settings writer" };
        writer.Start();
    }

    /// <summary>Full path of the settings file.</summary>
    public string FilePath { get; }

    /// <summary>The temporary file this store writes before each rename (tests put obstacles there).</summary>
    internal string TempPath => tempPath;

    /// <summary>True from a save that did not reach the disk (read-only folder, full disk...) until one that does;
    /// the game shows it to the player. Set by the writer, so a frame sees it a little after the frame that saved.</summary>
    public bool LastWriteFailed => lastWriteFailed;

    /// <summary>Every key, in ordinal order, as they stand now; changes made while enumerating are not seen.</summary>
    public IEnumerable<string> Keys
    {
        get
        {
            var keys = new List<string>(values.Keys);
            keys.Sort(StringComparer.Ordinal);
            return keys;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or stored with another type.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;
    }

    /// <summary>The float stored under <paramref name="key"/> (an int stored there is answered as a float), else <paramref name="defaultValue"/>.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        return v.Kind switch
        {
            SettingKind.Float => v.Float,
            SettingKind.Int => v.Int,
            _ => defaultValue,
        };
    }

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or stored with another type.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var v) && v.Kind == SettingKind.String ? v.String : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, SettingValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.FromFloat(value));

    /// <summary>Stores <paramref name="value"/>; a null string is stored as "".</summary>
    public void SetString(string key, string value) => Set(key, SettingValue.FromString(value));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.Remove(key)) return;
        changes[key] = new Change(default, deleted: true);
        dirty = true;
    }

    void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Menus often re-set the same value every frame; that must not turn into a disk write every frame.
        if (values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        values[key] = value;
        changes[key] = new Change(value, deleted: false);
        dirty = true;
    }

    /// <summary>
    /// Runs at the end of every frame: when something changed this frame, hands the frame's changes to the writer,
    /// which writes the whole store with them. Never waits for the disk; if the writer is still busy, the changes wait
    /// with those of the frames before, and the next file has them all. After a failed
    /// save the store is handed again every <see cref="RetryEveryFrames"/> frames, so the player's data reaches the
    /// disk once there is room again even if nothing changes meanwhile.
    /// </summary>
    public void EndFrame()
    {
        if (disposed) return;
        if (!dirty)
        {
            if (!lastWriteFailed || ++framesSinceHanded < RetryEveryFrames) return;
            dirty = true;
        }
        dirty = false;
        framesSinceHanded = 0;
        lock (gate)
        {
            foreach (var c in changes) pending[c.Key] = c.Value;
            pendingHanded = true;
            handedCount++;
            Monitor.PulseAll(gate);
        }
        changes.Clear();
    }

    /// <summary>
    /// Blocks until every change made so far (this frame's too) has been written, or the attempt failed;
    /// used when quitting and by tests. After a failed save it tries once more.
    /// </summary>
    public void Flush()
    {
        if (disposed) return;
        if (lastWriteFailed) dirty = true;
        EndFrame();
        WaitForWriter();
    }

    /// <summary>Waits until the writer has finished what it was handed, without handing anything more.</summary>
    internal void WaitForWriter()
    {
        lock (gate)
        {
            long target = handedCount;
            while (writtenCount < target) Monitor.Wait(gate);
        }
    }

    /// <summary>Writes what is left and stops the writer, then releases the data folder's lock if the store holds one.
    /// Values can still be read afterwards; later changes stay in memory.</summary>
    public void Dispose()
    {
        if (disposed) return;
        Flush();
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        writer.Join();
        disposed = true;
        folderLock?.Dispose();
        folderLock = null;
    }

    /// <summary>Makes the store keep <paramref name="held"/> until its last save is written (see <see cref="Dispose"/>).</summary>
    internal void HoldUntilDisposed(DataFolderLock held)
    {
        if (disposed)
        {
            held?.Dispose();
            return;
        }
        folderLock = held;
        // Said here, once the game's log is open, rather than when the lock was tried.
        if (held != null && !held.Held)
            Log.Warning($"could not lock the data folder {held.Folder} ({held.NotHeldBecause}); a second copy of the game would not be stopped there");
    }

    /// <summary>
    /// Keeps a copy of the settings file as it stands on disk under a new "corrupt-" name, for a value the game found
    /// wrong and is about to repair, so the original can still be looked at. When the loaded file was already copied
    /// aside (some of it could not be read), that copy is the original and is answered instead. Null when there is no
    /// file yet or the folder refuses.
    /// </summary>
    public string KeepCopyAside()
    {
        if (keptAside != null && File.Exists(keptAside)) return keptAside;
        string source = File.Exists(FilePath) ? FilePath : File.Exists(backupPath) ? backupPath : null;
        return source == null ? null : keptAside = KeepAside(source, move: false);
    }

    /// <summary>
    /// Whether the settings file on disk holds every one of <paramref name="keys"/> with the value this store holds
    /// now, as a game started afterwards would read them (the main file, not its backup). False when a key is absent
    /// here, or the file is missing or cannot be read. Reads the whole file: for a check at the end of a run.
    /// </summary>
    public bool IsOnDisk(IEnumerable<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ImmutableSortedDictionary<string, SettingValue> disk;
        try
        {
            disk = SettingsFile.Read(File.ReadAllBytes(FilePath), out _);
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is FormatException)
        {
            return false;
        }
        foreach (var key in keys)
            if (!values.TryGetValue(key, out var mine) || !disk.TryGetValue(key, out var stored) || !mine.SameAs(stored)) return false;
        return true;
    }

    // ---- loading -------------------------------------------------------------------------------------------------

    void Load()
    {
        values.EnsureCapacity(ValuesHeadroom);
        if (TryLoad(FilePath, out var loaded, out bool mainFound)) { Start(loaded); return; }
        if (TryLoad(backupPath, out loaded, out bool backupFound))
        {
            Start(loaded);
            Log.Warning($"settings: {FilePath} " + (mainFound ? "could not be used" : "is missing") + $"; started from the backup {backupPath}");
            return;
        }
        if (mainFound || backupFound)
            Log.Warning($"settings: nothing could be read from {FilePath} or its backup; starting with empty settings");
    }

    // Before the writer starts: the game's values and the writer's copy are what was read.
    void Start(ImmutableSortedDictionary<string, SettingValue> loaded)
    {
        values.EnsureCapacity(loaded.Count + ValuesHeadroom);
        foreach (var kv in loaded) values[kv.Key] = kv.Value;
        written = loaded;
    }

    bool TryLoad(string path, out ImmutableSortedDictionary<string, SettingValue> loaded, out bool found)
    {
        loaded = null;
        found = false;
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return false;
            found = true;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
        {
            Log.Warning($"settings: could not read {path} ({e.Message})");
            return false;
        }

        int skipped;
        try
        {
            loaded = SettingsFile.Read(bytes, out skipped);
        }
        catch (FormatException e)
        {
            // The player's data is never deleted: a file we cannot understand is moved aside for a human to look at.
            string aside = KeepAside(path, move: true);
            Log.Warning(aside != null
                ? $"settings: {path} could not be read ({e.Message}); kept it as {aside}"
                : $"settings: {path} could not be read ({e.Message}) and could not be moved aside");
            return false;
        }

        if (skipped > 0)
        {
            string aside = keptAside = KeepAside(path, move: false);
            Log.Warning($"settings: {skipped} unreadable value(s) in {path} were left out" + (aside != null ? $"; the original is kept as {aside}" : ""));
        }
        return true;
    }

    /// <summary>Moves or copies the file (or moves the folder) <paramref name="path"/> to a new "corrupt-" name that
    /// nothing earlier has; null when the folder refuses.</summary>
    static string KeepAside(string path, bool move)
    {
        string stem = string.Create(CultureInfo.InvariantCulture, $"{path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}");
        for (int n = 1; n < 1000; n++)
        {
            string target = n == 1 ? stem : string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}");
            if (Path.Exists(target)) continue;
            try
            {
                if (move && Directory.Exists(path)) Directory.Move(path, target);
                else if (move) File.Move(path, target, overwrite: false);
                else File.Copy(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (Path.Exists(target))
            {
                // Taken in the meantime: try the next name.
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>
    /// Deletes the temporary files of games that stopped in the middle of a save (killed, or the machine went down).
    /// Such a file never became the settings file, so it holds nothing the player has; a live process's file is left
    /// alone.
    /// </summary>
    void RemoveLeftoverTemporaries()
    {
        string name = Path.GetFileName(FilePath);
        string[] found;
        try
        {
            if (!Directory.Exists(folder)) return;
            found = Directory.GetFiles(folder, name + ".*tmp");
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
        {
            return;
        }
        foreach (string path in found)
        {
            if (path == tempPath || !IsLeftover(Path.GetFileName(path).AsSpan(name.Length))) continue;
            try
            {
                File.Delete(path);
                Log.Info($"settings: removed {path}, the unfinished save of a game that had stopped");
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                // It costs only its space; the next start tries again.
            }
        }
    }

    /// <summary>Whether a temporary's name after the settings file's (".tmp", or ".PID-N.tmp") names no running process.</summary>
    static bool IsLeftover(ReadOnlySpan<char> suffix)
    {
        if (suffix.SequenceEqual(".tmp")) return true; // an older game's name, which carried no process
        if (suffix.Length < 6 || suffix[0] != '.' || !suffix.EndsWith(".tmp")) return false;
        var middle = suffix[1..^4];
        int dash = middle.IndexOf('-');
        if (dash <= 0 || !int.TryParse(middle[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out int pid)
            || !int.TryParse(middle[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out _)) return false;
        if (pid == Environment.ProcessId) return false; // another store of this process may be writing it now
        try
        {
            using var process = Process.GetProcessById(pid);
            return process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException || e is InvalidOperationException)
        {
            return true; // no such process
        }
    }

    // ---- writer thread -------------------------------------------------------------------------------------------

    void WriterLoop()
    {
        while (true)
        {
            long count;
            lock (gate)
            {
                while (!pendingHanded && !stopping) Monitor.Wait(gate);
                if (!pendingHanded) return;
                (taken, pending) = (pending, taken);
                pendingHanded = false;
                count = handedCount;
            }

            // The frames' changes, in the order they came, onto the writer's own copy of the store.
            if (taken.Count > 0)
            {
                var b = written.ToBuilder();
                foreach (var c in taken)
                {
                    if (c.Value.deleted) b.Remove(c.Key);
                    else b[c.Key] = c.Value.value;
                }
                written = b.ToImmutable();
                taken.Clear();
            }
            bool ok = WriteFile(written);

            lock (gate)
            {
                writtenCount = count;
                lastWriteFailed = !ok;
                Monitor.PulseAll(gate);
            }
        }
    }

    bool WriteFile(ImmutableSortedDictionary<string, SettingValue> snapshot)
    {
        if (!TrySave(snapshot, FilePath, ref failureReported,
                $"settings: saving to {FilePath} works again",
                "settings will not be kept: could not save {0} ({1}); the game goes on with the settings in memory and will keep trying"))
            return false;

        // The save is on disk; the backup follows with the same bytes. Written after the main file, never before: a
        // kill in between leaves the newest state in the main file and the one before in the backup.
        TrySave(null, backupPath, ref backupFailureReported,
            $"settings: the backup {backupPath} is written again",
            "settings: saved the settings, but could not write their backup {0} ({1}); trying again at the next save");
        return true;
    }

    /// <summary>
    /// Writes <paramref name="snapshot"/> (null: the bytes already in the buffer) as <paramref name="path"/>. Never
    /// throws, so the writer never dies: a failure is logged once with <paramref name="failure"/> (the path, then
    /// the error) until a later attempt works, which is logged with <paramref name="recovered"/>.
    /// </summary>
    bool TrySave(ImmutableSortedDictionary<string, SettingValue> snapshot, string path, ref bool failing, string recovered, string failure)
    {
        try
        {
            if (snapshot != null)
            {
                buffer.ResetWrittenCount();
                SettingsFile.Write(buffer, snapshot);
            }
            Directory.CreateDirectory(folder);
            ReplaceWithBuffer(path);
        }
        catch (Exception e)
        {
            try { File.Delete(tempPath); } catch (Exception) { }
            if (!failing)
            {
                failing = true;
                Log.Warning(string.Format(CultureInfo.InvariantCulture, failure, path, $"{e.GetType().Name}: {e.Message}"));
            }
            return false;
        }
        if (failing)
        {
            failing = false;
            Log.Info(recovered);
        }
        return true;
    }

    /// <summary>Puts the buffer's bytes under <paramref name="path"/> in one step: a temporary file in the same folder
    /// (so the rename never crosses file systems), flushed to the disk, then renamed over the old file. The name only
    /// ever points at a complete file, the old one or the new one.</summary>
    void ReplaceWithBuffer(string path)
    {
        MoveFolderOutOfTheWay(tempPath);
        using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(buffer.WrittenSpan);
            stream.Flush(flushToDisk: true);
        }
        MoveFolderOutOfTheWay(path);
        File.Move(tempPath, path, overwrite: true);
    }

    /// <summary>A folder standing where a file of the store must go would refuse every save: it is moved aside once,
    /// like a damaged file, and saving goes on.</summary>
    static void MoveFolderOutOfTheWay(string path)
    {
        if (!Directory.Exists(path)) return;
        string aside = KeepAside(path, move: true);
        if (aside == null) return; // the save that follows fails and says so
        Log.Warning($"settings: a folder stood where {path} is saved; moved it to {aside} so saving can go on");
    }

    /// <summary>A value set, or a key deleted.</summary>
    readonly struct Change(SettingValue value, bool deleted)
    {
        public readonly SettingValue value = value;
        public readonly bool deleted = deleted;
    }
}
