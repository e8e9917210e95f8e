using Vortelim.Game;

namespace Vortelim.Game.Tests.Newspaper;

/// <summary>Which blanks the page binds: "_" stands for a non-breaking one.</summary>
public class DiagramacaoTests
{
    [Theory]
    [InlineData("O TIME VERMELHO vence!", "O TIME_VERMELHO vence!")]
    [InlineData("alcança o TIME AZUL, o campeão", "alcança o TIME_AZUL, o campeão")]
    [InlineData("TIME AZUL", "TIME_AZUL")]
    [InlineData("um TIME bom", "um TIME bom")]
    [InlineData("com apenas 13 anos.", "com apenas 13_anos.")]
    [InlineData("em 9,58 segundos e", "em 9,58_segundos e")]
    [InlineData("tem 42,195 quilômetros:", "tem 42,195_quilômetros:")]
    [InlineData("revezamento 4 × 100 metros.", "revezamento 4_×_100_metros.")]
    [InlineData("em 1896, por iniciativa", "em 1896, por iniciativa")]     // a number that ends its clause binds nothing
    [InlineData("Tóquio 2020", "Tóquio 2020")]
    [InlineData("", "")]
    public void Binds_a_team_name_and_a_number_to_its_word(string plain, string set)
    {
        Assert.Equal(set, Diagramacao.Compoe(plain).Replace('\u00A0', '_'));
        Assert.Equal(plain, Diagramacao.Simples(Diagramacao.Compoe(plain)));
    }
}
