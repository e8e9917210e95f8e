/*
 * Starts a runtime on a temporary data folder, puts one component in it and times two million
 * calls by name to each of two private methods, printing nanoseconds and allocated bytes per call.
 */
using System.Diagnostics;
using Vortelim.Engine;

/// <summary>The cost of a method called by name, as an animation event calls it: with an int argument already boxed
/// by the event, and with none.</summary>
static class MessageCost
{
    sealed class Receiver : Behaviour
    {
        public int total;
        void Pisca(int n) => total += n;
        void Marca() => total++;
    }

    public static void Run()
    {
        var rt = new Runtime(new RuntimeOptions { DataDir = Path.Combine(Path.GetTempPath(), "vortelim-bench-msg-" + Environment.ProcessId) }, new SceneCatalog());
        try
        {
            var r = new GameObject("r").AddComponent<Receiver>();
            // Boxed once, outside the timed loop, so the bytes per call leave out the boxing.
            object arg = 3;
            const int calls = 2_000_000;
            foreach (var (name, a) in new[] { ("Pisca", arg), ("Marca", (object)null) })
            {
                for (int i = 0; i < 10_000; i++) MessageDispatch.Call(r, name, a);   // warm up
                // The stopwatch object is allocated after this reading, but spread over 2,000,000
                // calls it rounds to 0.0 bytes.
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                var sw = Stopwatch.StartNew();
                for (int i = 0; i < calls; i++) MessageDispatch.Call(r, name, a);
                sw.Stop();
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                // Milliseconds times 1e6 are nanoseconds: 50 ms in total prints as 25.0 ns per
                // call.
                Console.WriteLine($"method called by name ({(a == null ? "no argument" : "int argument")}): " +
                                  $"{sw.Elapsed.TotalMilliseconds * 1e6 / calls:0.0} ns and {bytes / (double)calls:0.0} bytes per call");
            }
        }
        finally { rt.Dispose(); try { Directory.Delete(rt.Options.DataDir, true); } catch (Exception) { } }
    }
}
