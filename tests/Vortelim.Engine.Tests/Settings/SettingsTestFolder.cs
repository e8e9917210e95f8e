namespace Vortelim.Engine.Tests.Settings;

/// <summary>
/// The settings tests read the global log, so they run alone, never beside other tests that write to it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SettingsCollection
{
    public const string Name = "Settings (reads the log)";
}

/// <summary>A fresh data folder under the temp directory, removed afterwards, with the log lines that concern it.</summary>
sealed class SettingsTestFolder : IDisposable
{
    public string Path { get; }
    public string File => System.IO.Path.Combine(Path, "settings.json");
    public string Backup => File + ".bak";
    public string Temp => File + ".tmp";

    public SettingsTestFolder(bool create = true)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vortelim-settings-" + Guid.NewGuid().ToString("N"));
        if (create) Directory.CreateDirectory(Path);
    }

    /// <summary>Warnings logged so far that name this folder (other folders' lines are ignored).</summary>
    public string[] Warnings() => Lines("[warning]");

    public string[] Lines(string prefix)
    {
        // ToArray copies without enumerating, so a line logged meanwhile by a writer thread cannot throw here.
        return Log.History.ToArray().Where(l => l.StartsWith(prefix, StringComparison.Ordinal) && l.Contains(Path, StringComparison.Ordinal)).ToArray();
    }

    public string[] SetAside() =>
        Directory.Exists(Path) ? Directory.GetFiles(Path, "settings.json*.corrupt-*").Order(StringComparer.Ordinal).ToArray() : [];

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
        {
            // A leftover temp folder is not worth failing a test over.
        }
    }
}
