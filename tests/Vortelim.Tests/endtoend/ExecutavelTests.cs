/*
 * Runs the built vortelim.dll as a separate process and judges it by what can be seen from
 * outside: exit status, standard output, standard error and what is left in its folders. Roda
 * starts the process and gathers the results, and the tests make their own folders and remove
 * them. The display and read-only tests rely on Linux and return early on other systems, where
 * they pass without checking anything.
 */
using System.Diagnostics;
using Vortelim.Engine.Tests.Settings;
using Xunit.Abstractions;

namespace Vortelim.Tests.EndToEnd;

/// <summary>The executable itself, as a player starts it.</summary>
public class ExecutavelTests(ITestOutputHelper output)
{
    sealed record Saida(int Codigo, string Out, string Err);

    /// <summary>Runs the built executable with <paramref name="args"/> in <paramref name="pasta"/> (the working folder),
    /// with the variables of <paramref name="ambiente"/> set (null: removed).</summary>
    static async Task<Saida> Roda(string pasta, IEnumerable<string> args, Dictionary<string, string> ambiente = null, int segundos = 60)
    {
        // The dotnet command line sets DOTNET_HOST_PATH for the processes it starts, so the game
        // runs under the same host as the tests; otherwise "dotnet" is looked up on the path.
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = pasta,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "vortelim.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        // The inherited variable is dropped before ambiente is applied. The developer's own data
        // folder thus stays out of the run, while a test can still set the variable itself.
        psi.Environment.Remove("VORTELIM_DATA_DIR");
        foreach (var (k, v) in ambiente ?? new())
            if (v == null) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Reading of standard error starts before standard output is awaited. If the two were read
        // one after the other, a game that filled the unread pipe would block, and the test would
        // wait on it for good.
        var err = p.StandardError.ReadToEndAsync();
        var saida = await p.StandardOutput.ReadToEndAsync();
        Assert.True(p.WaitForExit(segundos * 1000), "the game did not exit");
        return new Saida(p.ExitCode, saida, await err);
    }

    [Fact]
    public async Task Without_a_display_the_game_says_so_and_exits_instead_of_crashing()
    {
        if (!OperatingSystem.IsLinux()) return;
        var dir = Path.Combine(Path.GetTempPath(), "vortelim-semtela-" + Guid.NewGuid().ToString("N"));
        // No X server answers on that display.
        var r = await Roda(Path.GetTempPath(), ["--data-dir", dir], new() { ["DISPLAY"] = ":7391", ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, r.Codigo);
        Assert.Contains("could not open a window", r.Err);
        // DirectoryNotFoundException is an IOException, so a folder the game never created is
        // passed over as well.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", " ")]
    [InlineData("--pictures-dir", " ")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--run-seconds", "Infinity")]
    [InlineData("VORTELIM_DATA_DIR", " ")]
    public async Task A_bad_option_or_variable_is_one_line_on_the_terminal_and_exit_status_2(string nome, string valor)
    {
        // The new, empty folder serves as the working directory, so anything the game creates
        // under a relative path shows up in the last check.
        var pasta = Directory.CreateTempSubdirectory("vortelim-opcao-").FullName;
        try
        {
            bool variavel = !nome.StartsWith("--", StringComparison.Ordinal);
            // A name without leading dashes is set as a variable, with --headless as the sole
            // argument; otherwise name and value go on the command line. A value of " " arrives as
            // an argument of its own because ArgumentList does no splitting.
            var r = await Roda(pasta, variavel ? ["--headless"] : [nome, valor, "--headless"],
                variavel ? new() { [nome] = valor } : null, segundos: 30);
            Assert.Equal(2, r.Codigo);
            Assert.Equal("", r.Out);
            // Dropping empty entries removes the piece after the final line break, so one printed
            // line counts as one.
            var linhas = r.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(linhas);
            Assert.StartsWith($"vortelim: {nome}", linhas[0]);
            Assert.DoesNotContain("Exception", r.Err);
            // Nothing was made on the way out, such as a folder named " " where the game was started.
            Assert.Empty(Directory.GetFileSystemEntries(pasta));
        }
        finally { Directory.Delete(pasta, true); }
    }

    [Fact]
    public async Task A_tournament_on_a_read_only_data_folder_ends_not_saved_with_a_non_zero_status()
    {
        if (!OperatingSystem.IsLinux()) { output.WriteLine("skipped: folder permissions are set with Unix modes here"); return; }
        var dados = Directory.CreateTempSubdirectory("vortelim-somente-leitura-").FullName;
        TmpfsMount mount = null;
        try
        {
            if (Environment.IsPrivilegedProcess)
            {
                // Root writes through folder permissions: a read-only file system stands in for them.
                mount = TmpfsMount.TryMount(dados, 256, out string motivo);
                // Either step can fail, and motivo then says why for the skip message. The return
                // still passes through the finally block, which unmounts whatever was mounted.
                if (mount == null || !mount.RemountReadOnly(out motivo))
                {
                    output.WriteLine($"skipped: running as root, which ignores folder permissions, and {motivo}");
                    return;
                }
            }
            else File.SetUnixFileMode(dados, UnixFileMode.UserRead | UnixFileMode.UserExecute);

            var r = await Roda(Path.GetTempPath(), ["--headless", "--autoplay", "--quit-after-tournament", "--seed", "3", "--data-dir", dados], segundos: 120);
            // Single fails when the summary line is missing and also when it is printed twice.
            var resumo = r.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries).Single(l => l.StartsWith("autoplay: ", StringComparison.Ordinal));
            Assert.Matches(@"^autoplay: winner TIME \w+ \d+-\d+, .*, edition 1, .*, not saved$", resumo);
            // The tournament is played to its end, yet the status must still tell a calling script
            // that the edition was not stored.
            Assert.Equal(Program.NotSaved, r.Codigo);
            Assert.Contains($"vortelim: edition 1 could not be saved in {dados}", r.Err);
            Assert.Empty(Directory.GetFileSystemEntries(dados));
        }
        finally
        {
            // The mount has to go before the folder under it can be deleted. Without a mount,
            // write permission is given back first, since removing any entries left inside would
            // need it.
            mount?.Dispose();
            if (mount == null) File.SetUnixFileMode(dados, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(dados, true);
        }
    }
}
