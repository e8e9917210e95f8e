using System.Diagnostics;
using Xunit.Abstractions;

namespace Vortelim.Engine.Tests.Settings;

/// <summary>
/// Not a pass/fail check: prints what EndFrame costs the frame thread with a 2 MB store while the writer is busy
/// saving it (run with "--logger console;verbosity=detailed" to see the line).
/// </summary>
[Collection(SettingsCollection.Name)]
public class SettingsStoreEndFrameCost(ITestOutputHelper output)
{
    [Fact]
    public void Reports_the_frame_thread_cost_of_EndFrame_with_a_2_MB_store()
    {
        using var folder = new SettingsTestFolder();
        using var store = new SettingsStore(folder.Path);
        string value = new string('v', 90);
        for (int i = 0; i < 20_000; i++) store.SetString($"chave.{i:D6}", value + i);
        store.Flush();
        long fileBytes = new FileInfo(store.FilePath).Length;

        const int frames = 500;
        var endFrame = new double[frames];
        var setAndEndFrame = new double[frames];
        var clock = new Stopwatch();
        for (int f = 0; f < frames; f++)
        {
            clock.Restart();
            store.SetInt("quadro", f);
            long afterSet = clock.ElapsedTicks;
            store.EndFrame();
            long afterEnd = clock.ElapsedTicks;
            endFrame[f] = (afterEnd - afterSet) * 1000.0 / Stopwatch.Frequency;
            setAndEndFrame[f] = afterEnd * 1000.0 / Stopwatch.Frequency;
        }
        store.Flush();
        Assert.False(store.LastWriteFailed);

        Array.Sort(endFrame);
        Array.Sort(setAndEndFrame);
        output.WriteLine($"settings file {fileBytes / 1024.0 / 1024.0:F2} MB, {frames} frames with a change each:");
        output.WriteLine($"  EndFrame        median {endFrame[frames / 2] * 1000:F1} us, p99 {endFrame[frames * 99 / 100] * 1000:F1} us, max {endFrame[^1] * 1000:F1} us");
        output.WriteLine($"  Set + EndFrame  median {setAndEndFrame[frames / 2] * 1000:F1} us, p99 {setAndEndFrame[frames * 99 / 100] * 1000:F1} us, max {setAndEndFrame[^1] * 1000:F1} us");
    }
}
