/*
 * Fills a settings store with 20,000 strings, saves it once, then times 500 rounds of one changed
 * key followed by EndFrame. Each round leaves two samples, EndFrame alone and both steps together,
 * sorted at the end for the median, p99 and maximum. The folder is deleted on the way out, so it
 * must hold nothing else.
 */
using System.Diagnostics;
using Vortelim.Engine;

/// <summary>
/// What the settings store's end of frame costs the frame thread with a 2 MB store whose writer is busy saving it:
/// every frame changes one key, so every frame hands a new snapshot to the writer.
/// </summary>
static class StoreEndFrameCost
{
    public static void Run(string folder)
    {
        try
        {
            // Scoped to the try block, so the store is disposed before the finally deletes its
            // folder.
            using var store = new SettingsStore(folder);
            string value = new string('v', 90);
            // A 12-character key and a value of 91 to 95 characters, 20,000 times, make about 2
            // MB.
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
            if (store.LastWriteFailed) Console.WriteLine("store end of frame: the writer failed to save");

            Array.Sort(endFrame);
            Array.Sort(setAndEndFrame);
            Console.WriteLine($"store end of frame with a {fileBytes / 1024.0 / 1024.0:F2} MB file, {frames} frames with a change each:");
            // Samples are in milliseconds, hence the 1000; p99 is index 495, the fifth largest of
            // 500.
            Console.WriteLine($"  EndFrame        median {endFrame[frames / 2] * 1000:F1} us, p99 {endFrame[frames * 99 / 100] * 1000:F1} us, max {endFrame[^1] * 1000:F1} us");
            Console.WriteLine($"  Set + EndFrame  median {setAndEndFrame[frames / 2] * 1000:F1} us, p99 {setAndEndFrame[frames * 99 / 100] * 1000:F1} us, max {setAndEndFrame[^1] * 1000:F1} us");
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (Exception) { }
        }
    }
}
