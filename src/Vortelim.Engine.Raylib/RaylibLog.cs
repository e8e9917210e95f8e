using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vortelim.Engine.Raylib;

/// <summary>
/// raylib's own messages (warnings and errors: the window's system, GL, sound), printed as raylib prints them and the
/// first few since a window started to open kept, so a window that fails to open can say why instead of only that it
/// failed. The first ones: raylib goes on after a failed start and its later complaints (no texture, no shader) only
/// follow from the first.
/// </summary>
static class RaylibLog
{
    const int Kept = 12;
    static readonly List<string> kept = new();
    static bool installed;

    /// <summary>Routes raylib's messages through here from now on (once per process).</summary>
    public static unsafe void Install()
    {
        if (installed) return;
        installed = true;
        Raylib_cs.Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Forgets the messages so far: a new window's failure is explained by its own.</summary>
    public static void Clear()
    {
        lock (kept) kept.Clear();
    }

    /// <summary>The messages kept since <see cref="Clear"/>, oldest first, one per line; empty when there were none.</summary>
    public static string SinceClear()
    {
        lock (kept) return string.Join(Environment.NewLine, kept);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static unsafe void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            var line = (TraceLogLevel)level switch
            {
                TraceLogLevel.Trace => "TRACE: ",
                TraceLogLevel.Debug => "DEBUG: ",
                TraceLogLevel.Info => "INFO: ",
                TraceLogLevel.Warning => "WARNING: ",
                TraceLogLevel.Error => "ERROR: ",
                TraceLogLevel.Fatal => "FATAL: ",
                _ => "",
            } + message;
            Console.WriteLine(line);
            if (level < (int)TraceLogLevel.Warning) return;
            lock (kept)
                if (kept.Count < Kept) kept.Add(line);
        }
        catch (Exception)
        {
            // A message that cannot be read is dropped; raylib must never see an exception.
        }
    }
}
