using System.Text.Json;
using System.Text.RegularExpressions;
using Vortelim.Game;
using Vortelim.Game.Tests.Newspaper;

namespace Vortelim.Tests.EndToEnd;

/// <summary>An archive whose edition counter was spoilt on disk, then a whole tournament played on it.</summary>
[Collection("Game")]
public class ContadorEstragadoTests : IDisposable
{
    const string V = "vortelim_1_03";

    readonly string dir = GameWorld.NewDataDir();
    Runtime rt;

    public ContadorEstragadoTests()
    {
        Log.EchoToConsole = false;
        Log.Reset();
        Abre();
    }

    void Abre() => rt = new Runtime(new RuntimeOptions { DataDir = dir, Seed = 1 }, new SceneCatalog());

    public void Dispose()
    {
        rt.Dispose();
        GameWorld.DeleteDir(dir);
    }

    /// <summary>Each stored key of the archive and its value exactly as the file spells it.</summary>
    static Dictionary<string, string> ChavesNoArquivo(string pasta)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(pasta, "settings.json")));
        return doc.RootElement.GetProperty("values").EnumerateObject()
            .Where(p => p.Name.StartsWith(V, StringComparison.Ordinal))
            .ToDictionary(p => p.Name, p => p.Value.GetRawText());
    }

    public static TheoryData<string> ContadoresRuins => new()
    {
        // as the file spells the counter's value: not an int the store can read, a negative one, one with no next
        "{ \"int\": 3.5 }", "{ \"int\": 3.0 }", "{ \"int\": 1e9 }", "{ \"int\": 2147483648 }",
        "{ \"int\": -5 }", "{ \"int\": 2147483647 }", "{ \"float\": 3.5 }", "{ \"string\": \"muitos\" }",
    };

    [Theory]
    [MemberData(nameof(ContadoresRuins))]
    public void After_a_bad_counter_a_tournament_gets_a_new_number_and_every_earlier_edition_stays_byte_for_byte(string contador)
    {
        // Three editions on disk, then the counter spoiled in the file and in its backup.
        for (int e = 1; e <= 3; e++) EdicaoGuardada.Edicao(e == 1 ? 0 : e - 1, e == 2 ? "TIME VERMELHO" : "TIME AZUL", "Manchete " + e, "LORÃO", "BELOTA");
        rt.Dispose();
        foreach (var arquivo in new[] { "settings.json", "settings.json.bak" })
        {
            var caminho = Path.Combine(dir, arquivo);
            var texto = File.ReadAllText(caminho);
            var estragado = Regex.Replace(texto, "(\"" + V + "key_id_jornal\": )\\{[^}]*\\}", m => m.Groups[1].Value + contador);
            Assert.NotEqual(texto, estragado);
            File.WriteAllText(caminho, estragado);
        }
        var antes = ChavesNoArquivo(dir);
        antes.Remove(V + "key_id_jornal");
        Assert.Contains(V + "key_manchete3", antes);

        int nova;
        using (var p = new PartidaAutomatica(3, dataDir: dir))
        {
            p.AteTorneios(1);
            nova = p.Jogador.UltimaEdicao;
            Assert.Contains(Log.History, l => l.StartsWith("[warning] O contador de edições", StringComparison.Ordinal));
        }
        Abre();

        Assert.Equal(4, nova);
        Assert.Equal(4, DataBase.GetEdicaoAtual());
        var depois = ChavesNoArquivo(dir);
        foreach (var (chave, valor) in antes) Assert.True(depois.TryGetValue(chave, out var agora) && agora == valor, $"{chave}: {valor} became {agora}");
        Assert.Contains(V + "key_manchete4", depois);
        Assert.Equal(["Manchete 1", "Manchete 2", "Manchete 3"], new[] { 1, 2, 3 }.Select(DataBase.GetMancheteJornal));
        // The file as it was, spoilt counter and all, is kept for a person to look at.
        Assert.Contains(Directory.GetFiles(dir, "settings.json*.corrupt-*"), f => File.ReadAllText(f).Contains(contador));
    }
}
