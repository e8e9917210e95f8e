namespace Vortelim.Engine;

/// <summary>A game a host can run: its scenes, its statics, its first scene.</summary>
public interface IGame
{
    /// <summary>Registers every scene builder under its identifier.</summary>
    void RegisterScenes(SceneCatalog catalog);

    /// <summary>Puts every static of the game back to its start state (called before each start).</summary>
    void ResetStatics();

    /// <summary>The identifier of the scene the runtime opens first.</summary>
    string FirstScene { get; }

    /// <summary>Called once the runtime exists and before the first frame (e.g. to render sounds).</summary>
    void Started(Runtime runtime) { }
}

/// <summary>Game-independent start-up shared by the hosts: folders, log, statics.</summary>
public static class HostSetup
{
    /// <summary>The user's data folder for an application: NAME_DATA_DIR in the environment (the name in upper case),
    /// else the platform's usual place, in a folder named after the application.</summary>
    public static string DefaultDataDir(string appName)
    {
        var env = Environment.GetEnvironmentVariable(appName.ToUpperInvariant() + "_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return env;
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), appName);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", appName);
        var folder = appName.ToLowerInvariant();
        // The XDG rule: a value that is not an absolute path is ignored (a blank one would make a folder named " ").
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, folder);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", folder);
    }

    /// <summary>The pictures folder: XDG_PICTURES_DIR / xdg-user-dir PICTURES, else ~/Pictures.</summary>
    public static string DefaultPicturesDir()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } p ? p : Path.Combine(home, "Pictures");
        var env = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR")?.Replace("$HOME", home);
        if (!string.IsNullOrEmpty(env) && Path.IsPathFullyQualified(env)) return env;
        try
        {
            var psi = new System.Diagnostics.ProcessStartInfo("xdg-user-dir") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("PICTURES");
            using var proc = System.Diagnostics.Process.Start(psi);
            if (proc != null)
            {
                var outp = proc.StandardOutput.ReadToEnd().Trim();
                proc.WaitForExit(2000);
                if (proc.ExitCode == 0 && outp.Length > 0 && outp != home) return outp;
            }
        }
        catch (Exception) { /* no xdg-user-dir: fall back below */ }
        return Path.Combine(home, "Pictures");
    }

    /// <summary>Creates the runtime for a game: locks the data folder, resets statics, opens the log file, registers
    /// scenes, requests the first scene. Throws <see cref="DataFolderInUseException"/> when another game holds the folder.</summary>
    public static Runtime CreateRuntime(IGame game, RuntimeOptions options, string firstScene = null)
    {
        // First of all: a second game on the folder must not touch the log or the statics of the one running there.
        var folderLock = DataFolderLock.TakeOverOrAcquire(options);
        try { return CreateRuntime(game, options, firstScene, folderLock); }
        catch { folderLock.Dispose(); throw; }
    }

    static Runtime CreateRuntime(IGame game, RuntimeOptions options, string firstScene, DataFolderLock folderLock)
    {
        Log.Reset();
        options.DataDir ??= DefaultDataDir(options.AppName);
        options.PicturesDir ??= DefaultPicturesDir();
        try { Directory.CreateDirectory(options.DataDir); } catch (Exception) { /* the store reports it */ }
        Log.OpenFile(options.DataDir, options.AppFileName + ".log");
        game.ResetStatics();
        var catalog = new SceneCatalog();
        game.RegisterScenes(catalog);
        var rt = new Runtime(options, catalog) { Game = game };
        rt.Settings.HoldUntilDisposed(folderLock);
        game.Started(rt);
        var first = firstScene ?? game.FirstScene;
        if (first != null) rt.LoadScene(first, LoadSceneMode.Single);
        return rt;
    }
}
