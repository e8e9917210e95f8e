using System.Diagnostics;
using System.Text.RegularExpressions;
using Vortelim.Game;
using Xunit.Abstractions;

namespace Vortelim.Tests.EndToEnd;

/// <summary>
/// A tournament stopped in the middle, as a family closes the window or the power goes, and the game started again:
/// the built-in player continues it and the one edition it ends in counts the rounds won before the stop. The real
/// executable killed at random moments never leaves a resume that cannot be read. VORTELIM_KILLS=40 kills it forty
/// times instead of the few a test run can afford.
/// </summary>
[Collection("Game")]
public partial class TorneioRetomadoTests(ITestOutputHelper output)
{
    [GeneratedRegex(@"^autoplay: winner (TIME \w+) (\d+)-(\d+), .*, edition (\d+), (?:resumed at round (\d+), )?\d+ frames")]
    private static partial Regex Resumo();

    [Fact]
    public void A_tournament_closed_in_its_second_round_is_continued_and_its_edition_counts_the_first()
    {
        var pasta = GameWorld.NewDataDir();
        try
        {
            Enuns.Cores primeira;
            using (var p = new PartidaAutomatica(7, dataDir: pasta))
            {
                p.Host.RunUntil(() => Instancias.GameManager?.Torneio?.ContRodadas == 1 && TelaAtual.telaAtual == Enuns.Tela.MINIGAME,
                    PartidaAutomatica.Limite(3), "the second round");
                p.Host.RunSeconds(20f);      // well into its first turn
                primeira = Instancias.GameManager.Torneio.VencedorRodada[0];
            }

            using (var p = new PartidaAutomatica(7, dataDir: pasta))
            {
                // The page goes into the archive and the kept tournament out of the store in one frame, so the disk
                // never holds both, nor neither.
                p.Host.RunUntil(() => DataBase.GetEdicaoAtual() == 1, PartidaAutomatica.Limite(3), "the newspaper");
                Assert.False(Retomada.Existe());
                p.AteTorneios(1);
                Assert.Equal(2, p.Jogador.RodadaRetomada);
                var torneio = Instancias.GameManager.Torneio;
                Assert.Equal(primeira, torneio.VencedorRodada[0]);
                Assert.Equal(1, DataBase.GetEdicaoAtual());
                Assert.Equal(2, DataBase.GetVitoriasVencedor(1));
                // Every round of the tournament is on the page, the one played before the stop too.
                Assert.Equal(torneio.ContRodadas, DataBase.GetVitoriasVencedor(1) + DataBase.GetVitoriasPerdedor(1));
                Assert.Equal(torneio.ContRodadas - 1, p.Jogador.Minigames.Count);
                Assert.False(Retomada.Existe());
            }
        }
        finally { GameWorld.DeleteDir(pasta); }
    }

    [Fact]
    public void The_game_killed_at_random_moments_always_leaves_a_resume_that_loads_and_the_next_start_finishes_it()
    {
        int mortes = int.TryParse(Environment.GetEnvironmentVariable("VORTELIM_KILLS"), out int n) && n > 0 ? n : 3;
        var pasta = GameWorld.NewDataDir();
        var sorte = new System.Random(2026);
        int comRetomada = 0;
        try
        {
            for (int i = 0; i < mortes; i++)
            {
                // Tournaments played one after another at full speed, killed somewhere in one of them.
                using (var jogo = Jogo.Inicia(pasta, 200 + i, "--run-seconds", "100000"))
                    jogo.MataEm(TimeSpan.FromMilliseconds(sorte.Next(600, 4000)));
                if (Carregavel(pasta, out _)) comRetomada++;
            }

            Assert.True(Carregavel(pasta, out var rodada));
            using var fim = Jogo.Inicia(pasta, 300, "--quit-after-tournament");
            fim.Espera();
            Assert.True(fim.Codigo == 0, $"the last run ended with {fim.Codigo}: {fim.Erro}");
            var m = Resumo().Match(fim.Saida);
            Assert.True(m.Success, $"no summary line in '{fim.Saida}'");
            Assert.Equal(rodada > 0 ? rodada.ToString() : "", m.Groups[5].Value);
            Assert.True(Carregavel(pasta, out _));
            output.WriteLine($"{mortes} kills, {comRetomada} of them with a tournament to continue; the last run: {fim.Saida.Trim()}");
        }
        finally { GameWorld.DeleteDir(pasta); }
    }

    /// <summary>Opens the folder as the next start does: false when the resume found there had to be dropped. The
    /// round it would continue at is given (0: there is none).</summary>
    static bool Carregavel(string pasta, out int rodada)
    {
        Log.EchoToConsole = false;
        Log.Reset();
        using var rt = new Runtime(new RuntimeOptions { DataDir = pasta, Seed = 1 }, new SceneCatalog());
        bool existe = Retomada.Existe();
        var r = Retomada.Le();
        rodada = r?.RodadaInterrompida ?? 0;
        // Read-only: the next run must find the folder as the kill left it.
        return Log.WarningCount == 0 && (r != null) == existe;
    }

    /// <summary>One run of the executable, headless, with the built-in player.</summary>
    sealed class Jogo : IDisposable
    {
        readonly Process processo;
        readonly Task<string> saida, erro;

        Jogo(Process p)
        {
            processo = p;
            saida = p.StandardOutput.ReadToEndAsync();
            erro = p.StandardError.ReadToEndAsync();
        }

        public static Jogo Inicia(string pasta, int semente, params string[] mais)
        {
            var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "vortelim.dll"), "--headless", "--autoplay",
                                      "--seed", semente.ToString(), "--data-dir", pasta }.Concat(mais))
                psi.ArgumentList.Add(a);
            psi.Environment.Remove("VORTELIM_DATA_DIR");
            return new Jogo(Process.Start(psi)!);
        }

        public int Codigo => processo.ExitCode;
        public string Saida => saida.Result;
        public string Erro => erro.Result;

        /// <summary>SIGKILL after <paramref name="espera"/>: no flush, no goodbye.</summary>
        public void MataEm(TimeSpan espera)
        {
            if (processo.WaitForExit(espera)) Assert.Fail($"the game ended by itself: {Erro}");
            processo.Kill();
            processo.WaitForExit();
        }

        public void Espera() => Assert.True(processo.WaitForExit(TimeSpan.FromSeconds(120)), "the game did not end");

        public void Dispose()
        {
            if (!processo.HasExited) processo.Kill();
            processo.Dispose();
        }
    }
}
