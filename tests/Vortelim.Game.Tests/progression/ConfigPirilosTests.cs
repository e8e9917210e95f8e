using Vortelim.Game;

namespace Vortelim.Game.Tests.Progression;

[Collection("Game")]
public class ConfigPirilosTests : ProgressaoMundo
{
    static IReadOnlyList<KeyValuePair<string, int>> Tabela(params (string nome, int pontos)[] t) =>
        t.Select(x => new KeyValuePair<string, int>(x.nome, x.pontos)).ToList();

    static Sprite Figura(string nome) =>
        Sprite.FromSvg(nome, "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4' viewBox='0 0 4 4'/>");

    [Fact]
    public void Waking_makes_it_the_roster_builds_the_characters_and_finds_avatars_by_exact_lower_case_name()
    {
        // "p_Lorao" is there but does not count: only "p_lorao" would. Belota's exact name is matched.
        var e = NovoElenco<ElencoTeste>(x => x.avatares = [Figura("p_Lorao"), Figura("p_belota"), Figura("p_tuquim_2")]);

        Assert.Same(e, ConfigPirilos.FindMe());
        Assert.Same(e, ConfigPirilos.configPir);
        Assert.Equal(7, e.GaleraReunida.Length);
        Assert.Null(e.Lorao.Avatar);
        Assert.Equal("p_belota", e.Belota.Avatar.name);
        Assert.Null(e.Tuquim.Avatar);
        Assert.Equal("p_lorao", ConfigPirilos.NomeAvatar("Lorao"));
    }

    [Fact]
    public void Destroying_the_roster_clears_the_static()
    {
        var e = NovoElenco<ElencoTeste>();
        Object.DestroyImmediate(e.gameObject);
        Assert.Null(ConfigPirilos.configPir);
    }

    [Fact]
    public void Look_up_by_enumeration_value_and_the_current_character()
    {
        var e = NovoElenco<ElencoTeste>();
        foreach (var v in Enum.GetValues<EnumPersonagem>())
            Assert.Equal(v.ToString(), e.ParsePersonagem(v).Nome);

        e.SetPersonagem(EnumPersonagem.Ribana);
        Assert.Same(e.Ribana, e.Personagem);
        Assert.Null(e.ParsePersonagem((EnumPersonagem)42));
    }

    [Fact]
    public void The_group_total_is_capped_even_when_the_sum_is_not()
    {
        foreach (var v in Enum.GetValues<EnumPersonagem>()) Settings.SetInt(v + "PONTOS", 150000);
        var e = NovoElenco<ElencoTeste>();
        Assert.Equal(99999, e.TotalPontosTurma());

        e.Lorao.Pontos = 3; e.Belota.Pontos = 4;
        foreach (var p in e.GaleraReunida.Skip(2)) p.Pontos = 0;
        Assert.Equal(7, e.TotalPontosTurma());
    }

    [Fact]
    public void Unlocks_one_per_call_in_roster_order_against_the_group_total()
    {
        // Belota needs 25 and Tuquim 20, and Belota comes first in the roster. Nobody has 20 alone.
        var e = NovoElenco<ElencoTeste>(x => x.limiares = [0, 25, 20, 0, 40, 0, 0]);
        e.Lorao.Pontos = 15; e.Dorlim.Pontos = 15;
        Assert.Equal(30, e.TotalPontosTurma());

        Assert.Same(e.Belota, e.LibereiAlguem());
        Assert.Same(e.Tuquim, e.LibereiAlguem());
        Assert.Null(e.LibereiAlguem());   // Ribana's 40 is out of reach
        Assert.Equal(0, e.Ribana.Liberado);

        Reinicia();
        Assert.Equal(1, Settings.GetInt("BelotaLIBERADO"));
        Assert.Equal(1, Settings.GetInt("TuquimLIBERADO"));
        var f = NovoElenco<ElencoTeste>(x => x.limiares = [0, 25, 20, 0, 40, 0, 0]);
        Assert.True(f.Belota.IsLiberado());
        Assert.False(f.Ribana.IsLiberado());
    }

    [Theory]
    [InlineData(12, 5, true, 12)]
    [InlineData(5, 5, false, 5)]    // equal is not a record, and the pending score is still cleared
    [InlineData(3, 5, false, 5)]
    [InlineData(0, 0, false, 0)]
    public void Committing_a_record(int temp, int recorde, bool novo, int recordeDepois)
    {
        var e = NovoElenco<ElencoTeste>();
        e.Gadelo.RecordeTemp = temp;
        e.Gadelo.Recorde = recorde;

        Assert.Equal(novo, e.SalvaNovoRecorde(e.Gadelo));
        Assert.Equal((recordeDepois, 0), (e.Gadelo.Recorde, e.Gadelo.RecordeTemp));
        Assert.Equal((recordeDepois, 0), (Settings.GetInt("GadeloRECORDE"), Settings.GetInt("GadeloRECORDETEMP")));
        Assert.True(Settings.HasKey("GadeloRECORDETEMP"));
    }

    [Fact]
    public void Gifts_are_delivered_one_per_call_in_list_order_against_the_current_characters_own_points()
    {
        // The list order is not the points order: the 30-point gift comes before the 5-point one.
        var e = NovoElenco<ElencoTeste>(x => x.presentes[2] = Tabela(("t_item_a", 30), ("t_item_b", 5), ("t_item_c", 50)));
        e.Lorao.Pontos = 1000;           // somebody else's points do not count
        Assert.Null(e.GanheiPresente()); // no current character

        e.SetPersonagem(EnumPersonagem.Tuquim);
        e.Tuquim.Pontos = 4;
        Assert.Null(e.GanheiPresente());

        e.Tuquim.Pontos = 35;
        Assert.Equal("t_item_a", e.GanheiPresente().NomePresente);
        Assert.Equal("t_item_b", e.GanheiPresente().NomePresente);
        Assert.Null(e.GanheiPresente());
        Assert.Equal(1, Settings.GetInt("Tuquimt_item_aENTREGUE"));
        Assert.Equal(0, Settings.GetInt("Tuquimt_item_aABERTO"));

        e.SetPersonagem(EnumPersonagem.Lorao);   // no gift list
        Assert.Null(e.GanheiPresente());
    }

    [Fact]
    public void Delivered_opened_and_still_to_open_lists()
    {
        var e = NovoElenco<ElencoTeste>(x => x.presentes[0] = Tabela(("l_item_1", 0), ("l_item_2", 0), ("l_item_3", 99)));
        e.SetPersonagem(EnumPersonagem.Lorao);
        e.GanheiPresente();
        e.GanheiPresente();
        var (um, dois) = (e.Lorao.Presentes[0], e.Lorao.Presentes[1]);

        Assert.Equal([um, dois], e.TenhoPresentesParaAbrir(e.Lorao));
        e.AbriEstePresente(dois);
        Assert.Equal([um], e.TenhoPresentesParaAbrir(e.Lorao));
        Assert.Equal([dois], e.TodosOsPresentesAbertos(e.Lorao));
        Assert.Equal([um, dois], e.TodosOsPresentesGanhos(e.Lorao));
        Assert.Equal(1, Settings.GetInt("Loraol_item_2ABERTO"));

        // A fresh list each time, and an empty one for a character without gifts.
        Assert.NotSame(e.TodosOsPresentesGanhos(e.Lorao), e.TodosOsPresentesGanhos(e.Lorao));
        Assert.Empty(e.TenhoPresentesParaAbrir(e.Belota));
    }

    [Theory]
    [InlineData(EnumPersonagem.Belota, true)]
    [InlineData(EnumPersonagem.Ribana, true)]
    [InlineData(EnumPersonagem.Lorao, false)]
    [InlineData(EnumPersonagem.Tuquim, false)]
    [InlineData(EnumPersonagem.Dorlim, false)]
    [InlineData(EnumPersonagem.Gadelo, false)]
    [InlineData(EnumPersonagem.Bonifre, false)]
    public void Girls_are_Belota_and_Ribana(EnumPersonagem p, bool garota)
    {
        var e = NovoElenco<ElencoVortelim>();
        Assert.Equal(garota, e.IsGarota(e.ParsePersonagem(p)));
        e.SetPersonagem(p);
        Assert.Equal(garota, e.IsGarota());
    }

    [Fact]
    public void No_current_character_is_not_a_girl()
    {
        var e = NovoElenco<ElencoVortelim>();
        Assert.False(e.IsGarota());
        Assert.False(e.IsGarota(null));
    }
}
