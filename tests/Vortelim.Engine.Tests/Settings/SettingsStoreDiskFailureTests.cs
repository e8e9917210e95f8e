using Xunit.Abstractions;

namespace Vortelim.Engine.Tests.Settings;

/// <summary>
/// A data folder that cannot be written, or a disk that is full: play goes on with the settings in memory, the old
/// file is untouched, the player is warned once, and saving resumes when it can.
/// A variant this machine cannot set up is skipped by returning early with its reason in the test output.
/// </summary>
[Collection(SettingsCollection.Name)]
public class SettingsStoreDiskFailureTests(ITestOutputHelper output)
{
    const string NotKept = "settings will not be kept";

    /// <summary>Several frames of changes against a folder that refuses them: no throw, one warning, values in memory.</summary>
    static void PlayOnWhileSavingFails(SettingsStore store, SettingsTestFolder folder)
    {
        for (int frame = 1; frame <= 3; frame++)
        {
            store.SetInt("ponto", 10 + frame);
            store.SetString("nome", "Caio " + frame);
            store.EndFrame();
            store.Flush();
            Assert.True(store.LastWriteFailed);
        }
        Assert.Equal(13, store.GetInt("ponto"));
        Assert.Equal("Caio 3", store.GetString("nome"));
        Assert.Single(folder.Warnings(), w => w.Contains(NotKept, StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_cannot_exist_leaves_the_settings_in_memory()
    {
        using var folder = new SettingsTestFolder();
        string blocker = Path.Combine(folder.Path, "um-arquivo");
        File.WriteAllText(blocker, "not a folder");

        using (var store = new SettingsStore(Path.Combine(blocker, "dados")))
        {
            PlayOnWhileSavingFails(store, folder);
        }
        Assert.Equal("not a folder", File.ReadAllText(blocker));
    }

    [Fact]
    public void Only_values_that_reached_the_file_count_as_on_disk()
    {
        using var folder = new SettingsTestFolder();
        using var store = new SettingsStore(folder.Path);
        store.SetInt("ponto", 1);
        store.SetString("nome", "Duda");
        Assert.False(store.IsOnDisk(["ponto"]));            // in memory only: no file yet
        store.Flush();
        Assert.True(store.IsOnDisk(["ponto", "nome"]));
        Assert.False(store.IsOnDisk(["ponto", "outro"]));   // a key the store does not have
        store.SetInt("ponto", 2);
        Assert.False(store.IsOnDisk(["ponto"]));            // changed since the last save
        Assert.True(store.IsOnDisk(["nome"]));
        File.WriteAllText(store.FilePath, "{ rasgado");
        Assert.False(store.IsOnDisk(["nome"]));             // a damaged file holds nothing, whatever its backup has
    }

    [Fact]
    public void A_failed_save_is_tried_again_now_and_then_until_it_reaches_the_disk()
    {
        using var folder = new SettingsTestFolder();
        string blocker = Path.Combine(folder.Path, "um-arquivo");
        File.WriteAllText(blocker, "not a folder");
        using var store = new SettingsStore(Path.Combine(blocker, "dados"));
        store.SetInt("ponto", 7);
        store.EndFrame();
        store.WaitForWriter();
        Assert.True(store.LastWriteFailed);

        // The obstacle goes; nothing changes in the game, yet the changes are saved within a few seconds.
        File.Delete(blocker);
        for (int frame = 1; frame < SettingsStore.RetryEveryFrames; frame++) store.EndFrame();
        store.WaitForWriter();
        Assert.True(store.LastWriteFailed);
        Assert.False(File.Exists(store.FilePath));
        store.EndFrame();
        store.WaitForWriter();
        Assert.False(store.LastWriteFailed);
        using var reloaded = new SettingsStore(Path.Combine(blocker, "dados"));
        Assert.Equal(7, reloaded.GetInt("ponto"));

        // Once saved, an idle store writes nothing more.
        File.Delete(store.FilePath);
        for (int frame = 0; frame < 2 * SettingsStore.RetryEveryFrames; frame++) store.EndFrame();
        store.WaitForWriter();
        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void A_read_only_folder_keeps_the_old_file_and_the_settings_in_memory()
    {
        if (OperatingSystem.IsWindows())
        {
            output.WriteLine("skipped: folder permissions are set with Unix modes here");
            return;
        }
        using var folder = new SettingsTestFolder();
        string data = Path.Combine(folder.Path, "dados");
        Directory.CreateDirectory(data);
        TmpfsMount mount = null;
        try
        {
            if (Environment.IsPrivilegedProcess)
            {
                // Root writes through chmod 555, so a real read-only file system stands in for it.
                mount = TmpfsMount.TryMount(data, 256, out string reason);
                if (mount == null)
                {
                    output.WriteLine($"skipped: running as root, which ignores folder permissions, and {reason}");
                    return;
                }
            }

            string file;
            using (var store = new SettingsStore(data))
            {
                store.SetInt("ponto", 1);
                store.Flush();
                file = store.FilePath;
            }
            byte[] before = File.ReadAllBytes(file);

            if (mount != null)
            {
                if (!mount.RemountReadOnly(out string reason))
                {
                    output.WriteLine($"skipped: {reason}");
                    return;
                }
            }
            else File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);

            try
            {
                using (var store = new SettingsStore(data))
                {
                    Assert.Equal(1, store.GetInt("ponto"));
                    PlayOnWhileSavingFails(store, folder);
                }
                Assert.Equal(before, File.ReadAllBytes(file));
                using var reloaded = new SettingsStore(data);
                Assert.Equal(1, reloaded.GetInt("ponto"));
            }
            finally
            {
                if (mount == null) File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }
        finally
        {
            mount?.Dispose();
        }
    }

    [Fact]
    public void A_full_disk_keeps_the_old_file_and_saving_resumes_when_space_returns()
    {
        using var folder = new SettingsTestFolder();
        string data = Path.Combine(folder.Path, "dados");
        using var mount = TmpfsMount.TryMount(data, 64, out string reason);
        if (mount == null)
        {
            output.WriteLine($"skipped: {reason}");
            return;
        }

        using var store = new SettingsStore(data);
        store.SetInt("ponto", 1);
        store.Flush();
        store.SetString("nome", "Duda");
        store.Flush();
        Assert.False(store.LastWriteFailed);
        byte[] file = File.ReadAllBytes(store.FilePath), backup = File.ReadAllBytes(store.FilePath + ".bak");

        string filler = Path.Combine(data, "enchimento");
        FillDisk(filler);

        store.SetString("grande", new string('g', 20_000));
        PlayOnWhileSavingFails(store, folder);
        Assert.Equal(20_000, store.GetString("grande").Length);
        Assert.Equal(file, File.ReadAllBytes(store.FilePath));
        Assert.Equal(backup, File.ReadAllBytes(store.FilePath + ".bak"));
        Assert.False(File.Exists(store.TempPath)); // a failed save gives back the space it took
        using (var meanwhile = new SettingsStore(data))
        {
            Assert.Equal("Duda", meanwhile.GetString("nome"));
            Assert.Equal(1, meanwhile.GetInt("ponto"));
            Assert.False(meanwhile.HasKey("grande"));
        }

        File.Delete(filler);
        store.Flush(); // quitting retries the last failed save
        Assert.False(store.LastWriteFailed);
        Assert.Single(folder.Lines("[info]"), l => l.Contains("works again", StringComparison.Ordinal));
        using var reloaded = new SettingsStore(data);
        Assert.Equal(13, reloaded.GetInt("ponto"));
        Assert.Equal(20_000, reloaded.GetString("grande").Length);
    }

    static void FillDisk(string path)
    {
        var chunk = new byte[4096];
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            while (true) stream.Write(chunk);
        }
        catch (IOException)
        {
            // Full.
        }
    }
}
