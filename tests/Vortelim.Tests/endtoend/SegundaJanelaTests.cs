/*
 * Starts the real executable twice on one data folder and checks that the second process leaves by
 * itself, with code 3 and one message on standard error, while the first keeps running. Jogo
 * builds the start settings for both processes, so they differ only in the variable that makes the
 * first report its first frame. The second start waits for that report. Whatever the outcome, the
 * first game is ended before the folder is deleted.
 */
using System.Diagnostics;
using Vortelim.Game.Tests.Window;

namespace Vortelim.Tests.EndToEnd;

/// <summary>A child clicks the game's icon again while the game is open: the open window is what they get.</summary>
public class SegundaJanelaTests
{
    static ProcessStartInfo Jogo(string pasta, params string[] mais)
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "vortelim.dll"), "--windowed", "--size", "640x480", "--data-dir", pasta })
            psi.ArgumentList.Add(a);
        foreach (var a in mais) psi.ArgumentList.Add(a);
        // A child inherits the test run's environment; with this variable gone, the folder is
        // named by the argument alone.
        psi.Environment.Remove("VORTELIM_DATA_DIR");
        return psi;
    }

    [TelaPropriaFact]
    public void A_second_start_brings_the_open_window_to_the_front_and_leaves()
    {
        // Both games on a display of their own (the children inherit it), away from other window tests.
        using var tela = new TelaVirtual();
        var pasta = GameWorld.NewDataDir();
        var psi = Jogo(pasta);
        psi.Environment["VORTELIM_FIRST_FRAME"] = "1";
        using var aberto = Process.Start(psi)!;
        // Read in the background from the start, so a full pipe can't block the game and the text
        // is there for a failure message.
        var erroAberto = aberto.StandardError.ReadToEndAsync();
        try
        {
            // Once the first game draws, its window is there to be shown.
            var desenhou = Task.Run(() =>
            {
                string linha;
                // ReadLine gives null once the output closes, so a game that dies early ends the
                // wait with false instead of using up the 60 seconds.
                while ((linha = aberto.StandardOutput.ReadLine()) != null)
                    if (linha.StartsWith("first-frame-ms", StringComparison.Ordinal)) return true;
                return false;
            });
            // The error text is read only after the process has exited: on a running game Result
            // would block until its error stream closed.
            Assert.True(desenhou.Wait(TimeSpan.FromSeconds(60)) && desenhou.Result, "the first game never drew a frame: " + (aberto.HasExited ? erroAberto.Result : ""));

            using var segundo = Process.Start(Jogo(pasta))!;
            var saida = segundo.StandardOutput.ReadToEndAsync();
            var erro = segundo.StandardError.ReadToEndAsync();
            Assert.True(segundo.WaitForExit(30_000), "the second start did not leave");
            segundo.WaitForExit();
            Assert.Equal(3, segundo.ExitCode);
            Assert.Equal("", saida.Result);
            Assert.Equal("vortelim: another copy of the game is already running on the data folder " + Path.GetFullPath(pasta) +
                         "; its window was brought to the front", erro.Result.Trim());
            Assert.False(File.Exists(Path.Combine(pasta, "settings.show")));
            Assert.False(aberto.HasExited, "the open game closed: " + (aberto.HasExited ? erroAberto.Result : ""));
        }
        finally
        {
            // Kill returns before the process is gone, hence the wait: the folder is deleted only
            // when the game can no longer be using it.
            if (!aberto.HasExited) aberto.Kill();
            aberto.WaitForExit();
            GameWorld.DeleteDir(pasta);
        }
    }
}
