namespace Vortelim.Engine.Tests.Settings;

[Collection(SettingsCollection.Name)]
public class SettingsStoreTests
{
    static readonly float[] trickyFloats =
    [
        0.1f, 1f / 3f, -0f, 0f, float.Epsilon, -float.Epsilon, float.MaxValue, float.MinValue,
        1.17549435e-38f, 16777217f, 3.4028235e38f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    static readonly int[] trickyInts = [0, 1, -1, int.MinValue, int.MaxValue, 1_000_000_007];

    static readonly string[] trickyStrings =
    [
        "", " ", "Ação, coração e pão!", "aspas \" barra \\ nova\nlinha\ttab \u0001 \u2028", "🏆 campeões", new string('z', 100_000),
    ];

    static readonly string[] trickyKeys = ["", "a.b/c", "chave com espaço", "ç", "\"quoted\"", "{json}"];

    [Fact]
    public void Values_of_every_type_survive_a_restart_exactly()
    {
        using var folder = new SettingsTestFolder();
        using (var store = new SettingsStore(folder.Path))
        {
            for (int i = 0; i < trickyInts.Length; i++) store.SetInt("i" + i, trickyInts[i]);
            for (int i = 0; i < trickyFloats.Length; i++) store.SetFloat("f" + i, trickyFloats[i]);
            for (int i = 0; i < trickyStrings.Length; i++) store.SetString("s" + i, trickyStrings[i]);
            for (int i = 0; i < trickyKeys.Length; i++) store.SetInt(trickyKeys[i], i);

            // Visible at once, before any frame end.
            Assert.Equal(int.MinValue, store.GetInt("i3"));
            Assert.Equal("Ação, coração e pão!", store.GetString("s2"));
            store.EndFrame();
            store.Flush();
            Assert.False(store.LastWriteFailed);
        }

        using var reloaded = new SettingsStore(folder.Path);
        for (int i = 0; i < trickyInts.Length; i++) Assert.Equal(trickyInts[i], reloaded.GetInt("i" + i, 12345));
        for (int i = 0; i < trickyFloats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(trickyFloats[i]), BitConverter.SingleToInt32Bits(reloaded.GetFloat("f" + i, 12345f)));
        for (int i = 0; i < trickyStrings.Length; i++) Assert.Equal(trickyStrings[i], reloaded.GetString("s" + i, "default"));
        for (int i = 0; i < trickyKeys.Length; i++) Assert.Equal(i, reloaded.GetInt(trickyKeys[i], -1));
        Assert.Empty(folder.Warnings());
    }

    [Fact]
    public void Random_float_bit_patterns_round_trip()
    {
        using var folder = new SettingsTestFolder();
        var rnd = new System.Random(7);
        var floats = new float[2000];
        using (var store = new SettingsStore(folder.Path))
        {
            for (int i = 0; i < floats.Length; i++)
            {
                floats[i] = BitConverter.Int32BitsToSingle(rnd.Next() ^ (rnd.Next(2) << 31));
                store.SetFloat("f" + i, floats[i]);
            }
        }
        using var reloaded = new SettingsStore(folder.Path);
        for (int i = 0; i < floats.Length; i++)
        {
            float back = reloaded.GetFloat("f" + i);
            if (float.IsNaN(floats[i])) Assert.True(float.IsNaN(back));
            else Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(back));
        }
    }

    [Fact]
    public void Delete_and_has_key_hold_in_memory_and_after_a_restart()
    {
        using var folder = new SettingsTestFolder();
        using (var store = new SettingsStore(folder.Path))
        {
            store.SetInt("kept", 1);
            store.SetString("gone", "x");
            store.SetFloat("gone later", 2f);
            store.EndFrame();
            store.Flush();

            store.DeleteKey("gone");
            store.DeleteKey("never existed");
            Assert.False(store.HasKey("gone"));
            Assert.Equal("", store.GetString("gone"));
            Assert.True(store.HasKey("kept"));
            store.EndFrame();
            store.Flush();

            // Deleted and written again within one frame: the last call wins.
            store.DeleteKey("gone later");
            store.SetFloat("gone later", 3f);
            store.DeleteKey("gone later");
        }

        using var reloaded = new SettingsStore(folder.Path);
        Assert.True(reloaded.HasKey("kept"));
        Assert.False(reloaded.HasKey("gone"));
        Assert.False(reloaded.HasKey("gone later"));
        Assert.False(reloaded.HasKey("never existed"));
    }

    [Fact]
    public void Changes_not_yet_handed_over_are_written_by_dispose()
    {
        using var folder = new SettingsTestFolder();
        using (var store = new SettingsStore(folder.Path)) store.SetInt("last frame", 9); // no EndFrame: quitting mid-frame

        using var reloaded = new SettingsStore(folder.Path);
        Assert.Equal(9, reloaded.GetInt("last frame"));
    }

    [Fact]
    public void Frames_handed_while_the_writer_is_busy_all_reach_the_file_with_their_deletions()
    {
        using var folder = new SettingsTestFolder();
        using (var store = new SettingsStore(folder.Path))
        {
            // One change or two a frame, never waiting for the disk: the writer is busy with earlier frames.
            for (int i = 1; i <= 60; i++)
            {
                store.SetInt("ponto" + i, i);
                store.SetInt("total", i);
                if (i % 3 == 0) store.DeleteKey("ponto" + (i - 1));
                store.EndFrame();
            }
            Assert.Equal(store.Keys.OrderBy(k => k, StringComparer.Ordinal), store.Keys);
        }

        using var reloaded = new SettingsStore(folder.Path);
        Assert.Equal(60, reloaded.GetInt("total"));
        for (int i = 1; i <= 60; i++)
            Assert.Equal(i % 3 != 2, reloaded.HasKey("ponto" + i));
    }

    public static TheoryData<string, string, object, object> WrongTypeReads => new()
    {
        // stored as, read as, value read, expected (the read's default)
        { "int", "string", null, "" },
        { "int", "float", null, 42f }, // the one widening read: an int answers as a float
        { "float", "int", null, 0 },
        { "float", "string", null, "" },
        { "string", "int", null, 0 },
        { "string", "float", null, 0f },
        { "absent", "int", null, 0 },
        { "absent", "float", null, 0f },
        { "absent", "string", null, "" },
        { "int", "string", "padrão", "padrão" },
        { "float", "int", -5, -5 },
        { "string", "float", 1.5f, 1.5f },
        { "absent", "int", 77, 77 },
    };

    [Theory]
    [MemberData(nameof(WrongTypeReads))]
    public void A_value_read_with_another_type_answers_the_default(string storedAs, string readAs, object givenDefault, object expected)
    {
        using var folder = new SettingsTestFolder();
        using var store = new SettingsStore(folder.Path);
        switch (storedAs)
        {
            case "int": store.SetInt("k", 42); break;
            case "float": store.SetFloat("k", 2.5f); break;
            case "string": store.SetString("k", "quarenta"); break;
        }

        object read = readAs switch
        {
            "int" => givenDefault == null ? store.GetInt("k") : store.GetInt("k", (int)givenDefault),
            "float" => givenDefault == null ? store.GetFloat("k") : store.GetFloat("k", (float)givenDefault),
            _ => givenDefault == null ? store.GetString("k") : store.GetString("k", (string)givenDefault),
        };
        Assert.Equal(expected, read);
        Assert.Equal(storedAs != "absent", store.HasKey("k"));
    }

    [Fact]
    public void A_key_rewritten_with_another_type_takes_the_new_type()
    {
        using var folder = new SettingsTestFolder();
        using (var store = new SettingsStore(folder.Path))
        {
            store.SetInt("k", 3);
            store.SetString("k", "três");
            store.SetString("null", null);
        }
        using var reloaded = new SettingsStore(folder.Path);
        Assert.Equal("três", reloaded.GetString("k"));
        Assert.Equal(0, reloaded.GetInt("k"));
        Assert.True(reloaded.HasKey("null"));
        Assert.Equal("", reloaded.GetString("null", "default"));
    }

    [Fact]
    public void The_file_names_each_values_type()
    {
        using var folder = new SettingsTestFolder();
        using (var store = new SettingsStore(folder.Path))
        {
            store.SetInt("vidas", 3);
            store.SetFloat("volume", 0.5f);
            store.SetString("nome", "Joõa");
        }
        string text = File.ReadAllText(folder.File);
        Assert.Contains("\"int\": 3", text);
        Assert.Contains("\"float\": 0.5", text);
        Assert.Contains("\"string\": \"Joõa\"", text);
    }
}
