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

    /// <summary>Two saves, ponto=1 then ponto=2: the file and its backup both hold the second.</summary>
    static void WriteTwoSaves(SettingsTestFolder folder)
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
    public void A_bad_file_is_kept_aside_and_the_store_starts_from_the_backup_losing_nothing(string kind)
    {
        using var folder = new SettingsTestFolder();
        WriteTwoSaves(folder);
        byte[] bad = BadContent(kind, File.ReadAllBytes(folder.File));
        File.WriteAllBytes(folder.File, bad);

        using (var store = new SettingsStore(folder.Path))
        {
            // The backup holds the last save itself, not the one before it.
            Assert.Equal(2, store.GetInt("ponto"));
            Assert.Equal("Bia", store.GetString("nome"));

            string aside = Assert.Single(folder.SetAside());
            Assert.Equal(bad, File.ReadAllBytes(aside));
            Assert.False(File.Exists(folder.File));
            Assert.Contains(folder.Warnings(), w => w.Contains(aside, StringComparison.Ordinal));
            Assert.Contains(folder.Warnings(), w => w.Contains("started from the backup " + folder.Backup, StringComparison.Ordinal));

            store.SetInt("ponto", 3);
            store.Flush();
            Assert.False(store.LastWriteFailed);
        }
        using var reloaded = new SettingsStore(folder.Path);
        Assert.Equal(3, reloaded.GetInt("ponto"));
        Assert.Equal(File.ReadAllBytes(folder.File), File.ReadAllBytes(folder.Backup));
        Assert.Single(folder.SetAside());
    }

    [Fact]
    public void After_every_save_the_backup_holds_the_same_bytes_as_the_file()
    {
        using var folder = new SettingsTestFolder();
        using var store = new SettingsStore(folder.Path);
        for (int i = 1; i <= 4; i++)
        {
            store.SetInt("ponto", i);
            if (i % 2 == 0) store.DeleteKey("nome");
            else store.SetString("nome", "Bia " + i);
            store.Flush();
            Assert.False(store.LastWriteFailed);
            Assert.Equal(File.ReadAllBytes(folder.File), File.ReadAllBytes(folder.Backup));
        }
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_without_a_backup_gives_empty_settings_and_is_still_kept(string kind)
    {
        using var folder = new SettingsTestFolder();
        WriteTwoSaves(folder);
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
        WriteTwoSaves(folder);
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
    public void Unfinished_saves_of_stopped_games_are_removed_and_a_running_games_is_left_alone()
    {
        using var folder = new SettingsTestFolder();
        WriteTwoSaves(folder);
        const string torn = "{ \"values\": { \"ponto\": { \"int\"";
        string older = folder.Temp;                                   // the name an older game used
        string stopped = folder.File + ".2147483646-1.tmp";           // no process has that number
        string running = folder.File + $".{(OperatingSystem.IsWindows() ? 4 : 1)}-1.tmp"; // init, or Windows' System
        foreach (var path in new[] { older, stopped, running }) File.WriteAllText(path, torn);

        using (var store = new SettingsStore(folder.Path))
        {
            Assert.Equal(2, store.GetInt("ponto"));
            store.SetInt("ponto", 6);
            store.Flush();
            Assert.False(store.LastWriteFailed);
        }
        using var reloaded = new SettingsStore(folder.Path);
        Assert.Equal(6, reloaded.GetInt("ponto"));
        Assert.False(File.Exists(older));
        Assert.False(File.Exists(stopped));
        Assert.Equal(torn, File.ReadAllText(running));
        Assert.Equal(2, folder.Lines("[info]").Count(l => l.Contains("unfinished save", StringComparison.Ordinal)));
        Assert.Empty(folder.Warnings());
        Assert.Empty(folder.SetAside());
    }

    public static TheoryData<string> StoreFiles => new() { "file", "backup", "temporary", "temporary of an older game" };

    [Theory]
    [MemberData(nameof(StoreFiles))]
    public void A_folder_in_place_of_a_store_file_is_moved_aside_once_and_saving_works(string which)
    {
        using var folder = new SettingsTestFolder();
        WriteTwoSaves(folder);
        using var store = new SettingsStore(folder.Path);
        string blocked = which switch
        {
            "file" => folder.File,
            "backup" => folder.Backup,
            "temporary" => store.TempPath,
            _ => folder.Temp,
        };
        File.Delete(blocked);
        Directory.CreateDirectory(blocked);
        File.WriteAllText(Path.Combine(blocked, "dentro.txt"), "de alguém");

        for (int i = 3; i <= 4; i++)
        {
            store.SetInt("ponto", i);
            store.Flush();
            Assert.False(store.LastWriteFailed);
        }
        Assert.True(File.Exists(folder.File));
        Assert.Equal(File.ReadAllBytes(folder.File), File.ReadAllBytes(folder.Backup));
        using (var reloaded = new SettingsStore(folder.Path)) Assert.Equal(4, reloaded.GetInt("ponto"));

        if (which == "temporary of an older game")
        {
            // Nothing is written under that name any more, so it is in nobody's way.
            Assert.True(Directory.Exists(blocked));
            Assert.Empty(folder.Warnings());
            return;
        }
        string moved = Assert.Single(Directory.GetDirectories(folder.Path, "settings.json*.corrupt-*"));
        Assert.Equal("de alguém", File.ReadAllText(Path.Combine(moved, "dentro.txt")));
        Assert.Contains(moved, Assert.Single(folder.Warnings()));
    }

    public static TheoryData<string> UnknownFormats => new() { "999", "2", "\"1\"", "1.5", "null", "missing" };

    [Theory]
    [MemberData(nameof(UnknownFormats))]
    public void A_file_of_an_unknown_format_is_kept_aside_untouched_not_rewritten(string format)
    {
        using var folder = new SettingsTestFolder();
        WriteTwoSaves(folder);
        string text = (format == "missing" ? "{ " : $"{{ \"format\": {format}, ") + "\"values\": { \"ponto\": { \"int\": 9 }, \"novo\": { \"cor\": 1 } } }";
        File.WriteAllText(folder.File, text);

        using (var store = new SettingsStore(folder.Path))
        {
            Assert.Equal(2, store.GetInt("ponto"));                 // from the backup, not from a file it does not know
            store.SetInt("ponto", 3);
            store.Flush();
        }
        string aside = Assert.Single(folder.SetAside());
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(folder.Warnings(), w => w.Contains(aside, StringComparison.Ordinal) && w.Contains("format", StringComparison.Ordinal));
    }

    [Fact]
    public void A_value_nested_too_deep_is_skipped_like_any_other_unreadable_value_at_any_depth()
    {
        using var folder = new SettingsTestFolder();
        int[] depths = [2, 7, 8, 9, 64, 65, 100_000];
        var text = new StringBuilder("{ \"format\": 1, \"values\": { \"bom\": { \"int\": 4 }");
        foreach (int d in depths)
            text.Append($", \"fundo{d}\": ").Append(string.Concat(Enumerable.Repeat("{ \"int\": ", d))).Append('1').Append(' ', 1).Append(new string('}', d));
        text.Append(", \"texto\": { \"string\": \"ok\" } } }");
        File.WriteAllText(folder.File, text.ToString());

        using var store = new SettingsStore(folder.Path);
        Assert.Equal(4, store.GetInt("bom"));
        Assert.Equal("ok", store.GetString("texto"));
        foreach (int d in depths) Assert.False(store.HasKey("fundo" + d), $"depth {d}");
        Assert.Equal(text.ToString(), File.ReadAllText(Assert.Single(folder.SetAside())));
        Assert.Contains(folder.Warnings(), w => w.Contains($"{depths.Length} unreadable", StringComparison.Ordinal));
        Assert.True(File.Exists(folder.File));                          // read, not set aside as a whole
    }

    [Fact]
    public void A_missing_file_with_a_backup_starts_from_the_backup()
    {
        using var folder = new SettingsTestFolder();
        WriteTwoSaves(folder);
        File.Delete(folder.File);

        using var store = new SettingsStore(folder.Path);
        Assert.Equal(2, store.GetInt("ponto"));
        Assert.Contains("is missing; started from the backup " + folder.Backup, Assert.Single(folder.Warnings()));
    }
}
