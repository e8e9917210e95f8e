using System.Runtime.InteropServices;

namespace Vortelim.Engine.Raylib;

/// <summary>
/// The C library's heap, on Linux with glibc. Pictures are rasterised on every core, and glibc gives each thread an
/// arena of its own that keeps what was freed in it; it also raises its threshold for giving large blocks their own
/// pages after the first one is freed, so megabytes of pixels freed after each upload would stay with the process.
/// Large blocks are kept on pages of their own (returned when freed), and what the arenas hold free is handed back
/// after a new screen's pictures are made. Elsewhere, or without glibc, nothing is done.
/// </summary>
internal static partial class NativeHeap
{
    const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    static bool missing = !OperatingSystem.IsLinux();

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Blocks of 256 KB and more get pages of their own from now on (called once, before the window opens).</summary>
    public static void KeepLargeBlocksApart() => Try(static () => MallOpt(MmapThreshold, 256 * 1024));

    /// <summary>Hands the arenas' free memory back to the system (a few milliseconds; after a screen's pictures).</summary>
    public static void Trim() => Try(static () => MallocTrim(0));

    static void Try(Func<int> call)
    {
        if (missing) return;
        try { call(); }
        catch (Exception e) when (e is DllNotFoundException || e is EntryPointNotFoundException) { missing = true; }
    }
}
