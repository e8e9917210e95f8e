using Vortelim.Game;

namespace Vortelim.Game.Tests.Newspaper;

/// <summary>Which blanks the page binds: "_" stands for a non-breaking one.</summary>
public class DiagramacaoTests
{
    [Theory]
    [InlineData("O TIME VERMELHO vence o torneio!", "O TIME_VERMELHO vence o_torneio!")]
    [InlineData("alcança o TIME AZUL, o campeão", "alcança o TIME_AZUL, o_campeão")]
    [InlineData("TIME AZUL", "TIME_AZUL")]
    [InlineData("um TIME bom e forte", "um TIME bom e_forte")]
    [InlineData("com apenas 13 anos.", "com apenas 13_anos.")]
    [InlineData("em 9,58 segundos e bateu", "em 9,58_segundos e_bateu")]
    [InlineData("tem 42,195 quilômetros: é", "tem 42,195_quilômetros: é")]
    [InlineData("revezamento 4 × 100 metros.", "revezamento 4_×_100_metros.")]   // already bound: no more
    [InlineData("em 1997, 2000 e 2001.", "em 1997, 2000_e 2001.")]              // nor to a word bound to others
    [InlineData("em 1896, por iniciativa", "em 1896, por_iniciativa")]     // a number that ends its clause binds nothing
    [InlineData("de Pequim 2008 a Tóquio 2020, e foi", "de Pequim_2008_a Tóquio_2020, e_foi")]
    [InlineData("Em 2009, no Mundial", "Em_2009, no_Mundial")]
    [InlineData("chamou o jogo de “mintonette”.", "chamou o jogo de_“mintonette”.")]
    [InlineData("nasce um supercalifragilístico", "nasce um supercalifragilístico")]   // too long to bind
    [InlineData("sozinho", "sozinho")]
    [InlineData("", "")]
    public void Binds_team_names_numbers_with_their_words_games_and_the_last_word(string plain, string set)
    {
        Assert.Equal(set, Diagramacao.Compoe(plain).Replace('\u00A0', '_'));
        Assert.Equal(plain, Diagramacao.Simples(Diagramacao.Compoe(plain)));
    }
}
