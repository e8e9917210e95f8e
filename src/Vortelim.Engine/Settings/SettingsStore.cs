using System.Buffers;
using System.Collections.Immutable;

namespace Vortelim.Engine;

/// <summary>
/// The player's persistent settings: integers, reals and strings under string keys, kept as one JSON file.
/// Reads and writes happen in memory on the frame thread and are visible at once; <see cref="EndFrame"/> hands
/// the frame's changes to a background writer that replaces the file atomically, so a crash or a kill at any moment
/// leaves either the previous or the new file on disk, never a torn one.
/// </summary>
/// <remarks>
/// A value read with another type than it was written with answers the default for the type asked, never throws;
/// the one widening read allowed is an int read with <see cref="GetFloat"/>, which answers the int as a float.
/// All calls except the writer's own work come from the frame thread.
/// </remarks>
public sealed class SettingsStore : IDisposable
{
    readonly string folder;
    readonly string backupPath;
    readonly string tempPath;

    // Frame thread only. Immutable, so handing a snapshot to the writer costs one reference, whatever the store's size.
    ImmutableSortedDictionary<string, SettingValue> values = ImmutableSortedDictionary.Create<string, SettingValue>(StringComparer.Ordinal);
    bool dirty;
    bool disposed;

    // Handover between the frame thread and the writer, guarded by gate.
    readonly object gate = new();
    ImmutableSortedDictionary<string, SettingValue> pending;
    long handedCount;
    long writtenCount;
    bool stopping;
    volatile bool lastWriteFailed;
    readonly Thread writer;

    // Writer thread only.
    readonly ArrayBufferWriter<byte> buffer = new(64 * 1024);
    bool failureReported;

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
        tempPath = FilePath + ".tmp";

        Load();

        // Background, so a host that forgets Dispose does not hang at exit; the atomic replace makes that safe.
        writer = new Thread(WriterLoop) { IsBackground = true, Name = "Settings writer" };
        writer.Start();
    }

    /// <summary>Full path of the settings file.</summary>
    public string FilePath { get; }

    /// <summary>True when the writer's last attempt to save did not reach the disk (read-only folder, full disk...).</summary>
    public bool LastWriteFailed => lastWriteFailed;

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
        if (!values.ContainsKey(key)) return;
        values = values.Remove(key);
        dirty = true;
    }

    void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Menus often re-set the same value every frame; that must not turn into a disk write every frame.
        if (values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        values = values.SetItem(key, value);
        dirty = true;
    }

    /// <summary>
    /// Runs at the end of every frame: when something changed this frame, hands a snapshot of the whole store to the
    /// writer. Never waits for the disk; if the writer is still busy, only the newest snapshot is kept.
    /// </summary>
    public void EndFrame()
    {
        if (!dirty || disposed) return;
        dirty = false;
        lock (gate)
        {
            pending = values;
            handedCount++;
            Monitor.PulseAll(gate);
        }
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
        lock (gate)
        {
            long target = handedCount;
            while (writtenCount < target) Monitor.Wait(gate);
        }
    }

    /// <summary>Writes what is left and stops the writer. Values can still be read afterwards; later changes stay in memory.</summary>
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
    }

    // ---- loading -------------------------------------------------------------------------------------------------

    void Load()
    {
        if (TryLoad(FilePath, out var loaded, out bool mainFound)) { values = loaded; return; }
        if (TryLoad(backupPath, out loaded, out bool backupFound))
        {
            values = loaded;
            Log.Warning($"settings: started from the backup {backupPath}");
            return;
        }
        if (mainFound || backupFound)
            Log.Warning($"settings: nothing could be read from {FilePath} or its backup; starting with empty settings");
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
            string aside = KeepAside(path, move: false);
            Log.Warning($"settings: {skipped} unreadable value(s) in {path} were left out" + (aside != null ? $"; the original is kept as {aside}" : ""));
        }
        return true;
    }

    /// <summary>Moves or copies <paramref name="path"/> to a new "corrupt-" name that no earlier file has; null when the folder refuses.</summary>
    static string KeepAside(string path, bool move)
    {
        string stem = $"{path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
        for (int n = 1; n < 1000; n++)
        {
            string target = n == 1 ? stem : $"{stem}-{n}";
            if (File.Exists(target)) continue;
            try
            {
                if (move) File.Move(path, target, overwrite: false);
                else File.Copy(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(target))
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

    // ---- writer thread -------------------------------------------------------------------------------------------

    void WriterLoop()
    {
        while (true)
        {
            ImmutableSortedDictionary<string, SettingValue> snapshot;
            long count;
            lock (gate)
            {
                while (pending == null && !stopping) Monitor.Wait(gate);
                if (pending == null) return;
                snapshot = pending;
                count = handedCount;
                pending = null;
            }

            bool ok = WriteFile(snapshot);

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
        try
        {
            buffer.ResetWrittenCount();
            SettingsFile.Write(buffer, snapshot);

            Directory.CreateDirectory(folder);
            // The temporary lives in the same folder so the final rename never crosses file systems; its bytes reach
            // the disk before the rename, so the name "settings.json" only ever points at a complete file.
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(buffer.WrittenSpan);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(FilePath)) File.Replace(tempPath, FilePath, backupPath, ignoreMetadataErrors: true);
            else File.Move(tempPath, FilePath, overwrite: true);

            if (failureReported)
            {
                failureReported = false;
                Log.Info($"settings: saving to {FilePath} works again");
            }
            return true;
        }
        catch (Exception e)
        {
            // Never let the writer die: play goes on with the settings in memory, and the next change tries again.
            try { File.Delete(tempPath); } catch (Exception) { }
            if (!failureReported)
            {
                failureReported = true;
                Log.Warning($"settings will not be kept: could not save {FilePath} ({e.GetType().Name}: {e.Message}); the game goes on with the settings in memory and will keep trying");
            }
            return false;
        }
    }
}
