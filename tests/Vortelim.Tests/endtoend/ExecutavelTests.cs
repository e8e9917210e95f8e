using System.Diagnostics;

namespace Vortelim.Tests.EndToEnd;

/// <summary>The executable itself, as a player starts it.</summary>
public class ExecutavelTests
{
    [Fact]
    public async Task Without_a_display_the_game_says_so_and_exits_instead_of_crashing()
    {
        if (!OperatingSystem.IsLinux()) return;
        var dir = Path.Combine(Path.GetTempPath(), "vortelim-semtela-" + Guid.NewGuid().ToString("N"));
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "vortelim.dll"), "--data-dir", dir }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = ":7391"; // no X server answers there
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        await p.StandardOutput.ReadToEndAsync();
        Assert.True(p.WaitForExit(30000), "the game did not exit");
        Assert.Equal(1, p.ExitCode);
        Assert.Contains("could not open a window", await err);
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
