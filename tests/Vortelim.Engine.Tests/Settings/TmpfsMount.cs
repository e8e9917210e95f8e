using System.Diagnostics;

namespace Vortelim.Engine.Tests.Settings;

/// <summary>A small tmpfs mounted on a folder for the disk-failure tests; only root in a system that allows mounting gets one.</summary>
sealed class TmpfsMount : IDisposable
{
    public string Path { get; }

    TmpfsMount(string path) => Path = path;

    /// <summary>Mounts a tmpfs of <paramref name="sizeKiB"/> on <paramref name="path"/>; null with the reason when not allowed here.</summary>
    public static TmpfsMount TryMount(string path, int sizeKiB, out string reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux()) { reason = "tmpfs mounts need Linux"; return null; }
        if (!Environment.IsPrivilegedProcess) { reason = "mounting a tmpfs needs root"; return null; }
        Directory.CreateDirectory(path);
        var (code, text) = Run("mount", "-t", "tmpfs", "-o", $"size={sizeKiB}k", "tmpfs", path);
        if (code != 0) { reason = $"mount refused here (exit {code}): {text.Trim()}"; return null; }
        return new TmpfsMount(path);
    }

    /// <summary>Turns the mount read-only; true when that worked.</summary>
    public bool RemountReadOnly(out string reason)
    {
        var (code, text) = Run("mount", "-o", "remount,ro", Path);
        reason = code == 0 ? null : $"remount read-only refused (exit {code}): {text.Trim()}";
        return code == 0;
    }

    public void Dispose()
    {
        if (Run("umount", Path).code != 0) Run("umount", "-l", Path);
    }

    static (int code, string text) Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(start);
            string text = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, text);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}
