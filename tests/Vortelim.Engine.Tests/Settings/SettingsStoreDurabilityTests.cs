using System.Diagnostics;
using Vortelim.StoreWriter;
using Xunit.Abstractions;

namespace Vortelim.Engine.Tests.Settings;

/// <summary>
/// A child process saves settings in a tight loop and is killed with SIGKILL at random moments; after every kill the
/// file on disk, and its backup alone, must each hold one whole step the child wrote, never a torn file, and never
/// fall behind a step the child reported as flushed.
/// </summary>
[Collection(SettingsCollection.Name)]
public class SettingsStoreDurabilityTests(ITestOutputHelper output)
{
    const int Rounds = 40;

    [Fact]
    public void A_killed_writer_leaves_a_whole_state_that_never_goes_back()
    {
        using var folder = new SettingsTestFolder();
        var rnd = new System.Random(4242);
        int flushedSoFar = 0;
        int killedBeforeReady = 0, killedAfterFlush = 0;

        for (int round = 0; round < Rounds; round++)
        {
            // Most rounds kill at a random moment of the write loop; some kill during start-up, and every fifth waits
            // for a reported flush first so the test always makes progress whatever the machine's speed.
            int mode = round % 5 == 4 ? 2 : rnd.Next(8) == 0 ? 0 : 1;
            using var child = new WriterChild(folder.Path);

            if (mode == 0)
            {
                Thread.Sleep(rnd.Next(0, 80));
                killedBeforeReady++;
            }
            else
            {
                int startedAt = child.WaitForReady();
                Assert.True(startedAt >= flushedSoFar, $"round {round}: the child started from step {startedAt}, below the flushed step {flushedSoFar}");
                if (mode == 2)
                {
                    child.WaitForFlush();
                    killedAfterFlush++;
                }
                Thread.Sleep(rnd.Next(0, 150));
            }
            child.Kill();

            Assert.Null(child.Complaint);
            flushedSoFar = Math.Max(flushedSoFar, child.LastFlushed);

            using var store = new SettingsStore(folder.Path);
            Assert.Null(WriterState.Inconsistency(store));
            int onDisk = store.GetInt(WriterState.Counter);
            Assert.True(onDisk >= flushedSoFar, $"round {round}: the file holds step {onDisk}, below the flushed step {flushedSoFar}");

            // The backup alone, as if the file were lost now: a whole state too, and never behind a reported flush.
            if (File.Exists(folder.Backup))
            {
                using var alone = new SettingsTestFolder();
                File.Copy(folder.Backup, alone.File);
                using var fromBackup = new SettingsStore(alone.Path);
                Assert.Null(WriterState.Inconsistency(fromBackup));
                int inBackup = fromBackup.GetInt(WriterState.Counter);
                Assert.True(inBackup >= flushedSoFar, $"round {round}: the backup holds step {inBackup}, below the flushed step {flushedSoFar}");
            }
            else Assert.Equal(0, flushedSoFar);
        }

        Assert.True(flushedSoFar > 0);
        Assert.Empty(folder.Warnings());
        Assert.Empty(folder.SetAside());
        output.WriteLine($"{Rounds} kills ({killedBeforeReady} during start-up, {killedAfterFlush} after a flush); last flushed step {flushedSoFar}");
    }

    /// <summary>One run of Vortelim.StoreWriter, read line by line on a thread of its own.</summary>
    sealed class WriterChild : IDisposable
    {
        static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

        readonly Process process;
        readonly Thread reader;
        readonly ManualResetEventSlim ready = new(), flushed = new();
        int readyStep = -1;
        int lastFlushed;

        public WriterChild(string folder)
        {
            string dll = Path.Combine(AppContext.BaseDirectory, "Vortelim.StoreWriter.dll");
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                // Held open so the child notices when the test process goes away and does not write forever.
                RedirectStandardInput = true,
                RedirectStandardError = false,
            };
            start.ArgumentList.Add(dll);
            start.ArgumentList.Add(folder);
            process = Process.Start(start) ?? throw new InvalidOperationException("could not start the settings writer");
            reader = new Thread(ReadOutput) { IsBackground = true };
            reader.Start();
        }

        /// <summary>Highest step the child reported as on disk.</summary>
        public int LastFlushed => Volatile.Read(ref lastFlushed);

        /// <summary>Anything the child said that it should not have (it found an inconsistent store, or a save failed).</summary>
        public string Complaint { get; private set; }

        public int WaitForReady()
        {
            Assert.True(ready.Wait(patience), "the settings writer never became ready");
            Assert.True(readyStep >= 0, $"the settings writer stopped before it was ready: {Complaint ?? "no output"}");
            return readyStep;
        }

        public void WaitForFlush() => Assert.True(flushed.Wait(patience), "the settings writer never reported a flush");

        public void Kill()
        {
            if (!process.HasExited) process.Kill(); // SIGKILL: no finally blocks, no flush, nothing
            process.WaitForExit();
            reader.Join();
        }

        void ReadOutput()
        {
            string line;
            while ((line = process.StandardOutput.ReadLine()) != null)
            {
                if (line.StartsWith("ready ", StringComparison.Ordinal))
                {
                    readyStep = int.Parse(line.AsSpan(6));
                    ready.Set();
                }
                else if (line.StartsWith("flushed ", StringComparison.Ordinal))
                {
                    Volatile.Write(ref lastFlushed, int.Parse(line.AsSpan(8)));
                    flushed.Set();
                }
                else Complaint ??= line;
            }
            // A child that died by itself unblocks the waits; the checks after them then fail with its words.
            ready.Set();
            flushed.Set();
        }

        public void Dispose()
        {
            try
            {
                if (!process.HasExited) Kill();
            }
            catch (InvalidOperationException) { }
            process.Dispose();
        }
    }
}
