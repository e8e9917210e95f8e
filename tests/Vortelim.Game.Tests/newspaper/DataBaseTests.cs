using System.Text.Json;
using System.Text.RegularExpressions;
using Vortelim.Game;

namespace Vortelim.Game.Tests.Newspaper;

[Collection("Game")]
public class DataBaseTests : IDisposable
{
    const string V = "vortelim_1_03";

    readonly string dir = GameWorld.NewDataDir();
    Runtime rt;

    public DataBaseTests()
    {
        Log.EchoToConsole = false;
        Log.Reset();
        Abre();
    }

    void Abre() => rt = new Runtime(new RuntimeOptions { DataDir = dir, Seed = 1 }, new SceneCatalog());

    // A new game on the same data folder: the old runtime flushes its store on the way out.
    void Reinicia()
    {
        rt.Dispose();
        Abre();
    }

    public void Dispose()
    {
        rt.Dispose();
        GameWorld.DeleteDir(dir);
    }

    [Fact]
    public void A_fresh_install_has_no_edition_no_mute_and_shows_the_notice()
    {
        Assert.Equal(0, DataBase.GetEdicaoAtual());
        Assert.False(DataBase.GetAudioState());
        Assert.False(DataBase.GetNaoExibirIsOn());
        Assert.Equal("", DataBase.GetVencedor(1));
        Assert.Equal(0, DataBase.GetTrofeu(1));
        Assert.Equal("", DataBase.GetJogador(0, 1));
    }

    [Fact]
    public void A_published_edition_is_stored_under_its_fixed_keys_and_survives_a_restart()
    {
        DataBase.EdicaoPublicada();
        DataBase.SetJodores(0, "LORÃO");
        DataBase.SetJodores(1, "TUQUIM");
        DataBase.SetJodores(2, "GADELO");
        DataBase.SetNoticiaJornal("Em 1896...");
        DataBase.SetDataJornal("07/03/2025");
        DataBase.SetVencedor("TIME AZUL");
        DataBase.SetPerdedor("TIME VERMELHO");
        DataBase.SetVitoriasVencedor(3);
        DataBase.SetVitoriasPerdedor(1);
        DataBase.SetMancheteJornal("Azul voa no Pula Laser!");
        DataBase.SetTipoJornal(2);
        DataBase.SetTrofeu(4);
        DataBase.SetAudioState(true);
        DataBase.SetNaoExibirIsOn(true);

        var chaves = new (string chave, object valor)[]
        {
            (V + "key_id_jornal", 1),
            (V + "key_jogador10", "LORÃO"),
            (V + "key_jogador11", "TUQUIM"),
            (V + "key_jogador12", "GADELO"),
            (V + "key_noticia1", "Em 1896..."),
            (V + "key_data1", "07/03/2025"),
            (V + "key_vencedor1", "TIME AZUL"),
            (V + "key_perdedor1", "TIME VERMELHO"),
            (V + "key_vencedor1" + V + "key_vitoria", 3),
            (V + "key_perdedor1" + V + "key_vitoria", 1),
            (V + "key_manchete1", "Azul voa no Pula Laser!"),
            (V + "key_tipo_jornal1", 2),
            (V + "key_id_trofeu1", 4),
            (V + "key_audioState", 1),
            (V + "nao_exibir_novamente", 1),
        };

        Reinicia();

        foreach (var (chave, valor) in chaves)
        {
            Assert.True(Settings.HasKey(chave), chave);
            if (valor is int i) Assert.Equal(i, Settings.GetInt(chave, -1));
            else Assert.Equal((string)valor, Settings.GetString(chave, "?"));
        }
        Assert.Equal(1, DataBase.GetEdicaoAtual());
        Assert.Equal(new[] { "LORÃO", "TUQUIM", "GADELO" }, new[] { DataBase.GetJogador(0, 1), DataBase.GetJogador(1, 1), DataBase.GetJogador(2, 1) });
        Assert.Equal("Em 1896...", DataBase.GetNoticiaJornal(1));
        Assert.Equal("07/03/2025", DataBase.GetDataJornal(1));
        Assert.Equal("TIME AZUL", DataBase.GetVencedor(1));
        Assert.Equal("TIME VERMELHO", DataBase.GetNomePerdedor(1));
        Assert.Equal(3, DataBase.GetVitoriasVencedor(1));
        Assert.Equal(1, DataBase.GetVitoriasPerdedor(1));
        Assert.Equal("Azul voa no Pula Laser!", DataBase.GetMancheteJornal(1));
        Assert.Equal(2, DataBase.GetTipoJornal(1));
        Assert.Equal(4, DataBase.GetTrofeu(1));
        Assert.True(DataBase.GetAudioState());
        Assert.True(DataBase.GetNaoExibirIsOn());
    }

    [Fact]
    public void Later_editions_write_their_own_keys_and_leave_earlier_ones_alone()
    {
        DataBase.EdicaoPublicada();
        DataBase.SetJodores(0, "RIBANA");
        DataBase.SetVencedor("TIME VERMELHO");
        for (int e = 2; e <= 10; e++)
        {
            DataBase.EdicaoPublicada();
            DataBase.SetVencedor("TIME AZUL");
        }
        DataBase.SetJodores(0, "BONIFRE");
        Reinicia();

        Assert.Equal(10, DataBase.GetEdicaoAtual());
        Assert.Equal("RIBANA", Settings.GetString(V + "key_jogador10"));
        Assert.Equal("BONIFRE", Settings.GetString(V + "key_jogador100"));
        Assert.Equal("RIBANA", DataBase.GetJogador(0, 1));
        Assert.Equal("BONIFRE", DataBase.GetJogador(0, 10));
        Assert.Equal("TIME VERMELHO", DataBase.GetVencedor(1));
        Assert.Equal("TIME AZUL", DataBase.GetVencedor(10));
        Assert.Equal("", DataBase.GetJogador(0, 5));
        Assert.Equal("", DataBase.GetNoticiaJornal(10));         // a heads layout stores no note
        // Each edition's keys are its own, though edition 1's first head and edition 10's winner start alike.
        Assert.Equal([V + "key_jogador10", V + "key_vencedor1"], DataBase.ChavesDaEdicao(1));
        Assert.Equal([V + "key_jogador100", V + "key_vencedor10"], DataBase.ChavesDaEdicao(10));
        Assert.Empty(DataBase.ChavesDaEdicao(11));
    }

    [Fact]
    public void Values_of_the_wrong_kind_read_as_defaults_with_a_warning()
    {
        Settings.SetString(V + "key_id_jornal", "muitos");
        Settings.SetString(V + "key_audioState", "sim");
        Settings.SetString(V + "key_tipo_jornal1", "2");           // a number written as text still reads as that number
        Settings.SetInt(V + "key_manchete1", 7);
        Settings.SetFloat(V + "key_id_trofeu1", 1.5f);

        // The counter cannot be read, but edition 1 is there: the counter is repaired to it, not started over.
        Assert.Equal(1, DataBase.GetEdicaoAtual());
        Assert.False(DataBase.GetAudioState());
        Assert.Equal(2, DataBase.GetTipoJornal(1));
        Assert.Equal("", DataBase.GetMancheteJornal(1));
        Assert.Equal(0, DataBase.GetTrofeu(1));
        Assert.Equal(4, Log.History.Count(l => l.StartsWith("[warning]") && l.Contains(V)));

        DataBase.EdicaoPublicada();                              // a new number: edition 1 is never written over
        DataBase.SetTipoJornal(1);
        DataBase.SetMancheteJornal("Nova");
        Assert.Equal(2, DataBase.GetEdicaoAtual());
        Assert.Equal("2", Settings.GetString(V + "key_tipo_jornal1"));
        Assert.Equal(7, Settings.GetInt(V + "key_manchete1"));
        Assert.Equal(1.5f, Settings.GetFloat(V + "key_id_trofeu1"));
        Assert.Equal("Nova", DataBase.GetMancheteJornal(2));
        Assert.Equal(4, Log.History.Count(l => l.StartsWith("[warning]") && l.Contains(V)));   // repaired once
    }

    [Fact]
    public void A_head_position_of_two_digits_is_refused_so_it_cannot_collide_with_a_later_edition()
    {
        DataBase.EdicaoPublicada();
        DataBase.SetJodores(10, "LORÃO");                          // would be "110": edition 11, position 0
        Assert.False(Settings.HasKey(V + "key_jogador110"));
        Assert.Equal("", DataBase.GetJogador(10, 1));
        Assert.Contains(Log.History, l => l.StartsWith("[warning]"));
    }

    [Fact]
    public void Without_a_running_game_nothing_throws()
    {
        rt.Dispose();
        try
        {
            Assert.Null(Runtime.Current);
            DataBase.EdicaoPublicada();
            DataBase.SetVencedor("TIME AZUL");
            Assert.Equal(0, DataBase.GetEdicaoAtual());
            Assert.Equal("", DataBase.GetVencedor(1));
            Assert.False(DataBase.GetAudioState());
        }
        finally { Abre(); }
    }

    public static TheoryData<string[], int?, int, bool> ArquivosEContadores => new()
    {
        // keys stored (each holding "x"), the counter (null: absent), the latest edition then, repaired with a warning
        { [], null, 0, false },
        { [], 0, 0, false },
        { [V + "key_data3"], 3, 3, false },
        { [V + "key_data3"], 5, 5, false },                              // two publications cut short: kept
        { [V + "key_data3"], 1, 3, true },                               // behind its archive
        { [V + "key_jogador120"], null, 12, true },                      // edition 12's head at position 0
        { [V + "key_perdedor7" + V + "key_vitoria"], 2, 7, true },
        { [V + "key_data2", V + "key_id_trofeu10", V + "key_noticia9"], 4, 10, true },
        { [V + "key_data", V + "key_jogador1", V + "key_data0", V + "key_datax1", "key_data9", V + "key_vencedor5x"], null, 0, false },
    };

    [Theory]
    [MemberData(nameof(ArquivosEContadores))]
    public void The_latest_edition_is_never_below_an_edition_stored_whatever_the_counter_says(string[] chaves, int? contador, int ultima, bool reparado)
    {
        foreach (var chave in chaves) Settings.SetString(chave, "x");
        if (contador is int c) Settings.SetInt(V + "key_id_jornal", c);

        Assert.Equal(ultima, DataBase.GetEdicaoAtual());
        Assert.Equal(reparado ? 1 : 0, Log.History.Count(l => l.StartsWith("[warning] O contador de edições", StringComparison.Ordinal)));
        DataBase.EdicaoPublicada();
        Assert.Equal(ultima + 1, DataBase.GetEdicaoAtual());
        foreach (var chave in chaves) Assert.Equal("x", Settings.GetString(chave));
    }
}
