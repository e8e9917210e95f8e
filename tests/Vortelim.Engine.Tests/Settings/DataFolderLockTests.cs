using System.Diagnostics;

namespace Vortelim.Engine.Tests.Settings;

/// <summary>
/// One game per data folder. A second game on a folder in use, in this process or another, is refused before it
/// touches anything of the running one; the lock goes with the game that held it (disposed, or killed), and games
/// on other folders run side by side.
/// </summary>
[Collection(SettingsCollection.Name)]
public class DataFolderLockTests
{
    /// <summary>A game with one empty scene that counts how often its statics were reset.</summary>
    sealed class Jogo : IGame
    {
        public int Resets;
        public void RegisterScenes(SceneCatalog catalog) => catalog.Register("Vazia", (Scene _) => new GameObject("Vazia"));
        public void ResetStatics() => Resets++;
        public string FirstScene => "Vazia";
    }

    static HeadlessHost Start(Jogo jogo, string folder) => new(jogo, new RuntimeOptions { DataDir = folder, Seed = 1 });

    [Fact]
    public void A_second_game_on_a_folder_in_use_in_this_process_is_refused_and_the_first_plays_on()
    {
        Log.EchoToConsole = false;
        using var folder = new SettingsTestFolder(create: false);
        using var other = new SettingsTestFolder(create: false);
        var primeiro = new Jogo();
        using (var host = Start(primeiro, folder.Path))
        {
            host.RunFrames(3);
            host.Runtime.Settings.SetInt("ponto", 1);
            host.RunFrame();
            Log.Warning($"a line the first game logged in {folder.Path}");

            var segundo = new Jogo();
            var refused = Assert.Throws<DataFolderInUseException>(() => Start(segundo, folder.Path));
            Assert.Equal(Path.GetFullPath(folder.Path), refused.Folder);
            Assert.Contains("already running", refused.Message);
            // Refused before the log, the statics or the store of the running game were touched.
            Assert.Equal(0, segundo.Resets);
            Assert.Single(folder.Warnings());
            Assert.Same(host.Runtime, Runtime.Current);

            // A game on another folder runs beside it.
            using (var beside = Start(new Jogo(), other.Path)) beside.RunFrames(2);

            host.Runtime.MakeCurrent();
            host.Runtime.Settings.SetInt("ponto", 2);
            host.RunFrames(2);
            Assert.Equal(1, primeiro.Resets);
        }

        // Disposed: the last save is on disk before the next game may start, and it starts.
        var terceiro = new Jogo();
        using (var host = Start(terceiro, folder.Path))
        {
            Assert.Equal(2, host.Runtime.Settings.GetInt("ponto"));
            Assert.Equal(1, terceiro.Resets);
        }
    }

    [Fact]
    public void A_lock_held_by_another_process_refuses_this_one_until_that_process_is_killed()
    {
        using var folder = new SettingsTestFolder();
        using (var holder = new LockChild(folder.Path))
        {
            Assert.Equal("locked", holder.FirstLine());
            Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(folder.Path));

            using (var second = new LockChild(folder.Path))
            {
                Assert.Equal("in use", second.FirstLine());
                Assert.Equal(3, second.ExitCode());
            }

            holder.Kill(); // SIGKILL: nothing of the child's own runs; the system drops its lock
        }
        using var mine = DataFolderLock.Acquire(folder.Path);
        Assert.True(mine.Held);
        Assert.True(File.Exists(Path.Combine(folder.Path, DataFolderLock.FileName)));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_not_locked_but_the_game_runs_and_says_so()
    {
        Log.EchoToConsole = false;
        using var folder = new SettingsTestFolder();
        string blocker = Path.Combine(folder.Path, "um-arquivo");
        File.WriteAllText(blocker, "not a folder");
        string data = Path.Combine(blocker, "dados");

        using (var held = DataFolderLock.Acquire(data)) Assert.False(held.Held);
        using var host = Start(new Jogo(), data);
        host.RunFrames(2);
        Assert.Contains(Log.History, l => l.StartsWith("[warning] could not lock the data folder " + data, StringComparison.Ordinal));
    }

    [Fact]
    public void A_lock_the_executable_took_is_taken_over_by_the_game_it_starts_and_released_with_it()
    {
        Log.EchoToConsole = false;
        using var folder = new SettingsTestFolder(create: false);
        var options = new RuntimeOptions { DataDir = folder.Path, Seed = 1 };
        options.DataFolderLock = DataFolderLock.Acquire(folder.Path);
        using (var host = new HeadlessHost(new Jogo(), options))
        {
            host.RunFrame();
            Assert.Null(options.DataFolderLock);
            Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(folder.Path));
        }
        DataFolderLock.Acquire(folder.Path).Dispose();
    }

    /// <summary>Vortelim.StoreWriter holding a folder's lock, as another game would.</summary>
    sealed class LockChild : IDisposable
    {
        readonly Process process;

        public LockChild(string folder)
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardInput = true, // held open: the child holds the lock until it is killed or we go away
            };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vortelim.StoreWriter.dll"));
            start.ArgumentList.Add("--hold-lock");
            start.ArgumentList.Add(folder);
            process = Process.Start(start) ?? throw new InvalidOperationException("could not start the lock holder");
        }

        public string FirstLine()
        {
            var line = process.StandardOutput.ReadLineAsync();
            Assert.True(line.Wait(TimeSpan.FromSeconds(30)), "the lock holder said nothing");
            return line.Result;
        }

        public int ExitCode()
        {
            Assert.True(process.WaitForExit(30_000), "the refused child did not exit");
            return process.ExitCode;
        }

        public void Kill()
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
        }

        public void Dispose()
        {
            try { Kill(); }
            catch (InvalidOperationException) { }
            process.Dispose();
        }
    }
}
