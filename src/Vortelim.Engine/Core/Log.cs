using System.Text;

namespace Vortelim.Engine;

/// <summary>
/// The runtime's log: info and warnings go to stderr and, once a data folder is known, to a file in it named
/// after the application.
/// Callable from any thread; never pass a secret to it.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static StreamWriter file;
    static readonly HashSet<string> onceKeys = new();

    /// <summary>Every line written, newest last; tests read it to check warnings. Capped to the last 2000 lines.</summary>
    public static readonly List<string> History = new();

    /// <summary>When false, lines are kept in <see cref="History"/> but not echoed to stderr (quiet test runs).</summary>
    public static bool EchoToConsole = true;

    public static int WarningCount { get; private set; }

    public static void Info(string message) => Write("info", message);

    public static void Warning(string message)
    {
        lock (gate) WarningCount++;
        Write("warning", message);
    }

    /// <summary>A warning written only the first time its key is seen (until <see cref="Reset"/>).</summary>
    public static void WarningOnce(string key, string message)
    {
        lock (gate)
        {
            if (!onceKeys.Add(key)) return;
        }
        Warning(message);
    }

    public static void Error(string message) => Write("error", message);

    static void Write(string level, string message)
    {
        string line = $"[{level}] {message}";
        lock (gate)
        {
            History.Add(line);
            if (History.Count > 2000) History.RemoveRange(0, History.Count - 2000);
            if (EchoToConsole) Console.Error.WriteLine(line);
            if (file != null)
            {
                try { file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}"); file.Flush(); }
                catch (IOException) { file = null; }
            }
        }
    }

    /// <summary>Starts copying the log into <paramref name="fileName"/> in <paramref name="folder"/>; a folder that cannot
    /// be written only loses the copy.</summary>
    public static void OpenFile(string folder, string fileName)
    {
        lock (gate)
        {
            CloseFileLocked();
            try
            {
                Directory.CreateDirectory(folder);
                file = new StreamWriter(new FileStream(Path.Combine(folder, fileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false));
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                file = null;
                History.Add($"[warning] could not open the log file in {folder}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (gate) CloseFileLocked();
    }

    static void CloseFileLocked()
    {
        try { file?.Dispose(); } catch (IOException) { }
        file = null;
    }

    /// <summary>Forgets history, counters and once-keys; called when a host starts.</summary>
    public static void Reset()
    {
        lock (gate)
        {
            History.Clear();
            onceKeys.Clear();
            WarningCount = 0;
        }
    }
}
