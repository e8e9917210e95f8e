using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Vortelim.Tests.EndToEnd;

/// <summary>
/// Two copies of the game started at the same moment on one data folder, as a child double-clicking the icon twice,
/// some of them killed at a random moment. One plays, the other says so and leaves; a reader outside the game never
/// finds the store missing, empty or torn; and every edition that ever reached the disk stays there, key for key.
/// VORTELIM_PAIRS=40 plays forty pairs instead of the few a test run can afford.
/// </summary>
public partial class DuasCopiasTests(ITestOutputHelper output)
{
    const string V = "vortelim_1_03";
    static readonly TimeSpan paciencia = TimeSpan.FromSeconds(60);

    [GeneratedRegex(@"^autoplay: winner (TIME \w+) (\d+)-(\d+), .*, edition (\d+), ")]
    private static partial Regex Resumo();

    [Fact]
    public void Two_copies_started_together_play_one_game_and_no_edition_that_reached_the_disk_is_lost()
    {
        int pares = int.TryParse(Environment.GetEnvironmentVariable("VORTELIM_PAIRS"), out int n) && n > 0 ? n : 4;
        var pasta = GameWorld.NewDataDir();
        var sorte = new System.Random(2025);
        using var leitor = new LeitorDeFora(Path.Combine(pasta, "settings.json"));
        int terminaram = 0, recusadas = 0, mortas = 0;
        try
        {
            for (int par = 0; par < pares; par++)
            {
                // After the first pair, half the copies are killed somewhere between start-up and the newspaper; the
                // others run to their end.
                var copias = new[] { new Copia(pasta, 100 + 2 * par), new Copia(pasta, 101 + 2 * par) };
                var mataEm = copias.Select(_ => par > 0 && sorte.Next(2) == 0 ? TimeSpan.FromMilliseconds(sorte.Next(0, 3000)) : (TimeSpan?)null).ToArray();
                var relogio = Stopwatch.StartNew();
                for (int i = 0; i < 2; i++)
                {
                    if (mataEm[i] is TimeSpan t) copias[i].MataEm(t - relogio.Elapsed);
                    copias[i].Espera();
                }

                var edicoes = new List<int>();
                foreach (var c in copias)
                {
                    if (c.Morta) { mortas++; continue; }
                    if (c.Codigo == 3)
                    {
                        // Refused: one line saying why, and nothing else.
                        Assert.Equal("vortelim: another copy of the game is already running on the data folder " + Path.GetFullPath(pasta), c.Erro.Trim());
                        recusadas++;
                        continue;
                    }
                    Assert.True(c.Codigo == 0, $"pair {par}: a copy ended with {c.Codigo}: {c.Erro}");
                    var m = Resumo().Match(c.Saida);
                    Assert.True(m.Success, $"pair {par}: no summary line in '{c.Saida}'");
                    int edicao = int.Parse(m.Groups[4].Value);
                    var noDisco = ChavesNoArquivo(File.ReadAllBytes(Path.Combine(pasta, "settings.json")));
                    Assert.Equal(m.Groups[1].Value, Valor(noDisco, V + "key_vencedor" + edicao));
                    Assert.Equal(m.Groups[2].Value, Valor(noDisco, V + "key_vencedor" + edicao + V + "key_vitoria"));
                    edicoes.Add(edicao);
                    terminaram++;
                }
                Assert.Equal(edicoes.Count, edicoes.Distinct().Count());
                Assert.False(copias.All(c => c.Codigo == 3), $"pair {par}: both copies were refused");

                // Nothing seen on disk so far has gone or changed.
                var agora = ChavesNoArquivo(File.ReadAllBytes(Path.Combine(pasta, "settings.json")));
                foreach (var (chave, valor) in leitor.Vistas())
                    Assert.True(agora.TryGetValue(chave, out var v) && v == valor, $"pair {par}: {chave} was {valor} on disk, now {v ?? "gone"}");
            }
            leitor.Para();
            output.WriteLine($"{pares} pairs: {terminaram} tournaments finished, {recusadas} copies refused, {mortas} killed; " +
                             $"{leitor.Leituras} outside reads, {leitor.Vistas().Count(k => k.Key.StartsWith(V + "key_vencedor", StringComparison.Ordinal) && !k.Key.EndsWith("key_vitoria", StringComparison.Ordinal))} editions seen on disk");
            Assert.Equal(0, leitor.Faltou);
            Assert.Equal(0, leitor.Vazio);
            Assert.Equal(0, leitor.Rasgado);
            Assert.True(terminaram > 0 && recusadas > 0, "the run never showed a copy refused beside a finished one");
        }
        finally
        {
            leitor.Para();
            GameWorld.DeleteDir(pasta);
        }
    }

    /// <summary>The archive's keys (edition keys and counter) with their values as the file spells them.</summary>
    static Dictionary<string, string> ChavesNoArquivo(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        return doc.RootElement.GetProperty("values").EnumerateObject()
            .Where(p => p.Name.StartsWith(V + "key_", StringComparison.Ordinal) && p.Name != V + "key_id_jornal" && p.Name != V + "key_audioState")
            .ToDictionary(p => p.Name, p => p.Value.GetRawText());
    }

    /// <summary>What a stored value holds, whatever its type; null when the key is absent.</summary>
    static string Valor(Dictionary<string, string> chaves, string chave)
    {
        if (!chaves.TryGetValue(chave, out var bruto)) return null;
        using var doc = JsonDocument.Parse(bruto);
        return doc.RootElement.EnumerateObject().Single().Value.ToString();
    }

    /// <summary>One run of the executable: a headless tournament played by the built-in player.</summary>
    sealed class Copia
    {
        readonly Process processo;
        readonly Task<string> saida, erro;

        public Copia(string pasta, int semente)
        {
            var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "vortelim.dll"), "--headless", "--autoplay", "--quit-after-tournament",
                                      "--seed", semente.ToString(), "--data-dir", pasta })
                psi.ArgumentList.Add(a);
            psi.Environment.Remove("VORTELIM_DATA_DIR");
            processo = Process.Start(psi)!;
            saida = processo.StandardOutput.ReadToEndAsync();
            erro = processo.StandardError.ReadToEndAsync();
        }

        public bool Morta { get; private set; }
        public int Codigo => processo.ExitCode;
        public string Saida => saida.Result;
        public string Erro => erro.Result;

        /// <summary>SIGKILL after <paramref name="espera"/>, unless the copy ended by itself before.</summary>
        public void MataEm(TimeSpan espera)
        {
            if (processo.WaitForExit(espera > TimeSpan.Zero ? espera : TimeSpan.Zero)) return;
            processo.Kill();
            Morta = true;
        }

        public void Espera()
        {
            Assert.True(processo.WaitForExit(paciencia), "a copy of the game did not end");
            processo.WaitForExit();
        }
    }

    /// <summary>A person's file browser, or a backup program: reads the settings file over and over while the games run.</summary>
    sealed class LeitorDeFora : IDisposable
    {
        readonly string arquivo;
        readonly Thread fio;
        readonly Dictionary<string, string> vistas = new();
        volatile bool parar;
        bool existiu;

        public LeitorDeFora(string arquivo)
        {
            this.arquivo = arquivo;
            fio = new Thread(Le) { IsBackground = true, Name = "Outside reader" };
            fio.Start();
        }

        public int Leituras, Faltou, Vazio, Rasgado;

        /// <summary>Every archive key the reader found on disk, with the value it found.</summary>
        public KeyValuePair<string, string>[] Vistas()
        {
            lock (vistas) return vistas.ToArray();
        }

        void Le()
        {
            while (!parar)
            {
                byte[] bytes;
                try { bytes = File.ReadAllBytes(arquivo); }
                catch (FileNotFoundException) { bytes = null; }
                catch (IOException) { bytes = null; }
                Leituras++;
                if (bytes == null)
                {
                    if (existiu) Faltou++;
                }
                else if (bytes.Length == 0) Vazio++;
                else
                {
                    existiu = true;
                    try
                    {
                        SettingsFile.Read(bytes, out _);
                        var chaves = ChavesNoArquivo(bytes);
                        lock (vistas)
                            foreach (var (k, v) in chaves) vistas.TryAdd(k, v);
                    }
                    catch (Exception e) when (e is FormatException || e is JsonException) { Rasgado++; }
                }
                Thread.Sleep(1);
            }
        }

        public void Para()
        {
            parar = true;
            fio.Join();
        }

        public void Dispose() => Para();
    }
}
