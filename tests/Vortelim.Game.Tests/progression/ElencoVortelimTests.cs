using Vortelim.Game;
using Vortelim.Game.Content;

namespace Vortelim.Game.Tests.Progression;

[Collection("Game")]
public class ElencoVortelimTests : ProgressaoMundo
{
    [Fact]
    public void Seven_playable_characters_in_enumeration_order_with_profiles_colours_and_three_gifts()
    {
        var e = NovoElenco<ElencoVortelim>(x => x.avatares = ConfigPirilos.CarregaAvatares());

        Assert.Equal("Vortelim", e.AppNome);
        Assert.Equal(Enum.GetNames<EnumPersonagem>(), e.GaleraReunida.Select(p => p.Nome));
        Assert.Equal([e.Lorao, e.Belota, e.Tuquim, e.Dorlim, e.Ribana, e.Gadelo, e.Bonifre], e.GaleraReunida);
        foreach (var p in e.GaleraReunida)
        {
            Assert.Equal(0, p.PontosParaLiberar);
            Assert.True(p.IsLiberado());
            Assert.Equal(TextosGerais.PerfisPersonagens[p.Nome], p.Descricao);
            Assert.Contains("<color=#", p.DescricaoComDestaque);
            Assert.DoesNotContain("[", p.DescricaoComDestaque);
            Assert.Equal("p_" + p.Nome.ToLowerInvariant(), p.Avatar.name);
            Assert.Equal(TextosGerais.NomesPresentes[p.Nome], p.Presentes.Select(g => g.NomePresente));
            Assert.Equal([10, 40, 100], p.Presentes.Select(g => g.Pontuacao));
        }
        Assert.Equal(7, e.GaleraReunida.Select(p => p.Cor).Distinct().Count());
        Assert.Empty(Avisos());   // every gift name has its "item"
    }

    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(10, -3, 7)]
    [InlineData(2, -5, 0)]             // never below zero
    [InlineData(99990, 20, 99999)]     // capped
    [InlineData(99999, int.MaxValue, 99999)]
    [InlineData(5, int.MinValue, 0)]
    public void Adding_or_taking_points_of_the_current_character_stays_within_bounds_and_saves(int antes, int delta, int depois)
    {
        var e = NovoElenco<ElencoVortelim>();
        e.SetPersonagem(EnumPersonagem.Dorlim);
        e.Dorlim.Pontos = antes;
        e.AddOuSubtraiPontosPersonagem(delta);
        Assert.Equal(depois, e.Dorlim.Pontos);
        Assert.Equal(depois, Settings.GetInt("DorlimPONTOS"));
        Assert.Equal(0, e.Lorao.Pontos);
    }

    [Fact]
    public void Adding_points_without_a_current_character_changes_nothing()
    {
        var e = NovoElenco<ElencoVortelim>();
        e.AddOuSubtraiPontosPersonagem(10);
        Assert.Equal(0, e.TotalPontosTurma());
    }

    [Theory]
    [InlineData(Enuns.Personagem.LORAO, EnumPersonagem.Lorao)]
    [InlineData(Enuns.Personagem.TUQUIM, EnumPersonagem.Tuquim)]
    [InlineData(Enuns.Personagem.BELOTA, EnumPersonagem.Belota)]
    [InlineData(Enuns.Personagem.RIBANA, EnumPersonagem.Ribana)]
    [InlineData(Enuns.Personagem.BONIFRE, EnumPersonagem.Bonifre)]
    [InlineData(Enuns.Personagem.DORLIM, EnumPersonagem.Dorlim)]
    [InlineData(Enuns.Personagem.GADELO, EnumPersonagem.Gadelo)]
    public void Team_characters_map_by_name_not_by_number(Enuns.Personagem time, EnumPersonagem progressao)
    {
        Assert.Equal(progressao, ElencoVortelim.ParaPersonagemDoTime(time));
    }

    [Fact]
    public void An_unknown_team_character_is_an_error()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ElencoVortelim.ParaPersonagemDoTime((Enuns.Personagem)7));
    }
}
