using Vortelim.Game;

namespace Vortelim.Game.Tests.Progression;

[Collection("Game")]
public class PersonagemTests : ProgressaoMundo
{
    [Fact]
    public void The_six_keys_are_the_name_and_a_suffix_and_survive_a_restart()
    {
        var p = new Personagem("Lorao", 0, "x", "fff");
        Assert.Equal(
            ["LoraoPONTOS", "LoraoRECORDE", "LoraoRECORDETEMP", "LoraoNIVEL", "LoraoLIBERADO", "LoraoACERTOS"],
            new[] { p.KeyPontos, p.KeyRecorde, p.KeyRecordeTemp, p.KeyNivel, p.KeyLiberado, p.KeyAcertos });

        p.Pontos = 1; p.Recorde = 2; p.RecordeTemp = 3; p.Nivel = 4; p.Liberado = 0; p.AcertosConsecutivos = 6;
        p.Save();
        Reinicia();

        Assert.Equal(1, Settings.GetInt("LoraoPONTOS"));
        Assert.Equal(6, Settings.GetInt("LoraoACERTOS"));
        var q = new Personagem("Lorao", 0, "x", "fff");
        Assert.Equal((1, 2, 3, 4, 0, 6), (q.Pontos, q.Recorde, q.RecordeTemp, q.Nivel, q.Liberado, q.AcertosConsecutivos));
    }

    [Fact]
    public void Setters_only_change_memory_until_save()
    {
        var p = new Personagem("Belota", 0, "x", "fff");
        p.Pontos = 7;
        Assert.False(Settings.HasKey("BelotaPONTOS"));
        Reinicia();
        Assert.Equal(0, new Personagem("Belota", 0, "x", "fff").Pontos);
    }

    [Fact]
    public void Points_never_go_above_the_cap_whether_loaded_or_set()
    {
        Settings.SetInt("TuquimPONTOS", 150000);
        var p = new Personagem("Tuquim", 0, "x", "fff");
        Assert.Equal(99999, p.Pontos);

        p.Pontos = 100000;
        Assert.Equal(ConfigPirilos.MAX_PONTOS, p.Pontos);
        p.Pontos = 99998;
        Assert.Equal(99998, p.Pontos);
    }

    [Theory]
    [InlineData(0, null, 1)]   // free from the start
    [InlineData(10, null, 0)]  // locked until unlocked
    [InlineData(10, 1, 1)]     // unlocked in an earlier game
    [InlineData(0, 0, 0)]      // a stored value wins over the default
    public void Unlocked_flag_defaults_from_the_threshold_and_a_stored_value_wins(int limiar, int? guardado, int esperado)
    {
        if (guardado.HasValue) Settings.SetInt("DorlimLIBERADO", guardado.Value);
        var p = new Personagem("Dorlim", limiar, "x", "fff");
        Assert.Equal(esperado, p.Liberado);
        Assert.Equal(esperado == 1, p.IsLiberado());
    }

    [Fact]
    public void Colour_and_highlight_come_from_the_hex_string()
    {
        var p = new Personagem("Ribana", 0, "No [vôlei], ela [bloqueia]!", "#DA3B3B");
        Assert.Equal("No <color=#DA3B3B>vôlei</color>, ela <color=#DA3B3B>bloqueia</color>!", p.DescricaoComDestaque);
        Assert.Equal("No [vôlei], ela [bloqueia]!", p.Descricao);
        Assert.Equal(new Color(218 / 255f, 59 / 255f, 59 / 255f, 1f), p.Cor);
    }

    [Fact]
    public void Gift_list_keeps_the_table_order_and_is_set_once()
    {
        var p = new Personagem("Gadelo", 0, "x", "fff");
        Assert.Null(p.Presentes);

        // Names chosen so that any sorting (by name or by points) would change the order.
        p.SetListPresentes(new List<KeyValuePair<string, int>> { new("z_item_1", 50), new("a_item_2", 5), new("m_item_3", 20) });
        p.SetListPresentes(new List<KeyValuePair<string, int>> { new("outro_item", 1) });

        Assert.Equal(["z_item_1", "a_item_2", "m_item_3"], p.Presentes.Select(g => g.NomePresente));
        Assert.Equal([50, 5, 20], p.Presentes.Select(g => g.Pontuacao));
        Assert.All(p.Presentes, g => Assert.Equal("Gadelo", g.NomePersonagem));

        var q = new Personagem("Bonifre", 0, "x", "fff");
        var ordenado = new OrderedDictionary<string, int> { ["b_item"] = 2, ["a_item"] = 1 };
        q.SetListPresentes(ordenado);
        Assert.Equal(["b_item", "a_item"], q.Presentes.Select(g => g.NomePresente));
    }
}
