using System.Text;

namespace Vortelim.Engine.Tests.Settings;

[Collection(SettingsCollection.Name)]
public class SettingsStoreRecoveryTests
{
    public static TheoryData<string> BadFiles => new() { "garbage", "truncated", "empty", "json but not settings", "binary" };

    static byte[] BadContent(string kind, byte[] goodFile) => kind switch
    {
        "garbage" => Encoding.UTF8.GetBytes("isto não é json {{{"),
        "truncated" => goodFile[..(goodFile.Length / 2)],
        "empty" => [],
        "json but not settings" => Encoding.UTF8.GetBytes("[1, 2, 3]"),
        _ => [0xFF, 0xFE, 0x00, 0x01, 0x80, 0x7B],
    };

    /// <summary>Leaves "settings.json" holding ponto=2 and its backup holding ponto=1.</summary>
    static void WriteTwoGenerations(SettingsTestFolder folder)
    {
        using var store = new SettingsStore(folder.Path);
        store.SetInt("ponto", 1);
        store.SetString("nome", "Bia");
        store.Flush();
        store.SetInt("ponto", 2);
        store.Flush();
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_kept_aside_and_the_store_starts_from_the_backup(string kind)
    {
        using var folder = new SettingsTestFolder();
        WriteTwoGenerations(folder);
        byte[] bad = BadContent(kind, File.ReadAllBytes(folder.File));
        File.WriteAllBytes(folder.File, bad);

        using (var store = new SettingsStore(folder.Path))
        {
            Assert.Equal(1, store.GetInt("ponto"));
            Assert.Equal("Bia", store.GetString("nome"));

            string aside = Assert.Single(folder.SetAside());
            Assert.Equal(bad, File.ReadAllBytes(aside));
            Assert.False(File.Exists(folder.File));
            Assert.Contains(folder.Warnings(), w => w.Contains(aside, StringComparison.Ordinal));
            Assert.Contains(folder.Warnings(), w => w.Contains("backup", StringComparison.Ordinal));

            // Saving again recreates the file without touching the backup the game was rescued by.
            store.SetInt("ponto", 3);
            store.Flush();
            Assert.False(store.LastWriteFailed);
        }
        using var reloaded = new SettingsStore(folder.Path);
        Assert.Equal(3, reloaded.GetInt("ponto"));
        Assert.Single(folder.SetAside());
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_without_a_backup_gives_empty_settings_and_is_still_kept(string kind)
    {
        using var folder = new SettingsTestFolder();
        WriteTwoGenerations(folder);
        byte[] bad = BadContent(kind, File.ReadAllBytes(folder.File));
        File.WriteAllBytes(folder.File, bad);
        File.Delete(folder.Backup);

        using var store = new SettingsStore(folder.Path);
        Assert.False(store.HasKey("ponto"));
        string aside = Assert.Single(folder.SetAside());
        Assert.Equal(bad, File.ReadAllBytes(aside));
        Assert.NotEmpty(folder.Warnings());

        store.SetInt("ponto", 5);
        store.Flush();
        Assert.False(store.LastWriteFailed);
        Assert.Equal(bad, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_bad_file_and_a_bad_backup_are_both_kept()
    {
        using var folder = new SettingsTestFolder();
        WriteTwoGenerations(folder);
        File.WriteAllText(folder.File, "{ \"values\": ");
        File.WriteAllText(folder.Backup, "");

        using var store = new SettingsStore(folder.Path);
        Assert.False(store.HasKey("ponto"));
        Assert.Equal(2, folder.SetAside().Length);
        Assert.Contains(folder.Warnings(), w => w.Contains("empty settings", StringComparison.Ordinal));
    }

    [Fact]
    public void Bad_files_set_aside_one_after_another_never_overwrite_each_other()
    {
        using var folder = new SettingsTestFolder();
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(folder.File, $"lixo {i}");
            using var store = new SettingsStore(folder.Path);
        }
        string[] aside = folder.SetAside();
        Assert.Equal(3, aside.Length);
        Assert.Equal(["lixo 0", "lixo 1", "lixo 2"], aside.Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Unreadable_values_are_left_out_and_the_original_file_is_copied_aside()
    {
        using var folder = new SettingsTestFolder();
        const string text = """
            { "format": 1, "values": {
                "bom": { "int": 4 },
                "grande demais": { "int": 99999999999 },
                "tipo estranho": { "cor": "azul" },
                "dois tipos": { "int": 1, "string": "um" },
                "texto": { "string": "ok" },
                "volume": { "float": 0.75 },
                "nao objeto": 12
            } }
            """;
        File.WriteAllText(folder.File, text);

        using var store = new SettingsStore(folder.Path);
        Assert.Equal(4, store.GetInt("bom"));
        Assert.Equal("ok", store.GetString("texto"));
        Assert.Equal(0.75f, store.GetFloat("volume"));
        Assert.False(store.HasKey("grande demais"));
        Assert.False(store.HasKey("tipo estranho"));
        Assert.False(store.HasKey("dois tipos"));
        Assert.False(store.HasKey("nao objeto"));
        Assert.Equal(text, File.ReadAllText(Assert.Single(folder.SetAside())));
        Assert.Contains(folder.Warnings(), w => w.Contains("4 unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void A_leftover_temporary_file_is_ignored_and_reused()
    {
        using var folder = new SettingsTestFolder();
        WriteTwoGenerations(folder);
        File.WriteAllText(folder.Temp, "{ \"values\": { \"ponto\": { \"int\"");

        using (var store = new SettingsStore(folder.Path))
        {
            Assert.Equal(2, store.GetInt("ponto"));
            store.SetInt("ponto", 6);
            store.Flush();
            Assert.False(store.LastWriteFailed);
        }
        using var reloaded = new SettingsStore(folder.Path);
        Assert.Equal(6, reloaded.GetInt("ponto"));
        Assert.False(File.Exists(folder.Temp));
        Assert.Empty(folder.Warnings());
        Assert.Empty(folder.SetAside());
    }

    [Fact]
    public void A_missing_file_with_a_backup_starts_from_the_backup()
    {
        using var folder = new SettingsTestFolder();
        WriteTwoGenerations(folder);
        File.Delete(folder.File);

        using var store = new SettingsStore(folder.Path);
        Assert.Equal(1, store.GetInt("ponto"));
        Assert.Single(folder.Warnings());
    }
}
