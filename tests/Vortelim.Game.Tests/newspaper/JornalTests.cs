using Vortelim.Game;
using Vortelim.Game.Content;

namespace Vortelim.Game.Tests.Newspaper;

/// <summary>The front page's headlines: the player list reads right for every template, and a tournament of one
/// minigame is always headlined with it.</summary>
[Collection("Game")]
public class JornalTests
{
    static readonly List<string> Trio = new() { "TUQUIM", "BELOTA", "GADELO" };

    public static IEnumerable<object[]> ModelosJogadores() =>
        ManchetesTextos.Jogadores.SelectMany((t, m) => t.Select(modelo => new object[] { m, modelo }));

    [Theory]
    [MemberData(nameof(ModelosJogadores))]
    public void A_player_headline_lists_the_three_names_with_one_comma_after_the_captain(int minigame, string modelo)
    {
        var manchete = Jornal.MancheteJogadores(modelo, Trio);

        Assert.DoesNotContain("NONONO", manchete);
        Assert.Equal(manchete.TrimEnd(), manchete);
        Assert.DoesNotContain("  ", manchete);
        int a = manchete.IndexOf("TUQUIM", StringComparison.Ordinal), b = manchete.IndexOf("BELOTA", StringComparison.Ordinal),
            c = manchete.IndexOf("GADELO", StringComparison.Ordinal);
        Assert.True(a >= 0 && a < b && b < c, $"{(Enuns.MiniGame)minigame}: {manchete}");
        Assert.Contains("TUQUIM, ", manchete);
        Assert.DoesNotContain("TUQUIM,,", manchete);
        Assert.DoesNotContain("BELOTA,", manchete);
        Assert.DoesNotContain("GADELO,", manchete);
        Assert.Equal(modelo.Split(' ').Length, manchete.Split(' ').Length);
    }

    [Fact]
    public void The_templates_spelled_with_an_extra_N_come_out_like_the_others()
    {
        var longos = ManchetesTextos.Jogadores.SelectMany(t => t).Where(m => m.Contains("NONONON")).ToList();
        Assert.Equal(2, longos.Count);
        foreach (var m in longos) Assert.Matches("TUQUIM, BELOTA e GADELO", Jornal.MancheteJogadores(m, Trio));
    }

    [Fact]
    public void A_value_without_a_table_of_its_own_is_served_by_the_slingshot_tables()
    {
        using var mundo = new JornalMundo();
        var manchetes = new Manchetes();
        for (int i = 0; i < 20; i++)
        {
            Assert.Contains(manchetes.GetMancheteTime((Enuns.MiniGame)9), ManchetesTextos.Time[(int)Enuns.MiniGame.ESTILINGUE]);
            Assert.Contains(manchetes.GetMancheteJogadores((Enuns.MiniGame)(-1)), ManchetesTextos.Jogadores[(int)Enuns.MiniGame.ESTILINGUE]);
        }
    }

    [Theory]
    [InlineData(Enuns.MiniGame.DONUTS)]
    [InlineData(Enuns.MiniGame.BASQUETE)]
    [InlineData(Enuns.MiniGame.ESTILINGUE)]
    [InlineData(Enuns.MiniGame.CORDA)]
    [InlineData(Enuns.MiniGame.BEXIGA)]
    public void A_tournament_of_one_minigame_always_headlines_it(Enuns.MiniGame minigame)
    {
        using var mundo = new JornalMundo();
        mundo.Torneio(3, (Enuns.Cores.VERMELHO, minigame), (Enuns.Cores.VERMELHO, minigame));
        mundo.EsperaTela(Enuns.Tela.JORNAL);
        var pagina = mundo.PaginaAtiva();
        var vencedor = new Jornal.DadosDoJornal("TIME VERMELHO", Color.white, 2, mundo.Gm.TimeVermelho.NameJogadores);

        int m = (int)minigame;
        var possiveis = ManchetesTextos.Time[m].Select(t => t.Replace("NONONONONONONO", "TIME VERMELHO"))
            .Concat(ManchetesTextos.Jogadores[m].Select(t => Jornal.MancheteJogadores(t, vencedor.Jogadores)))
            .ToHashSet();
        Assert.Contains(Diagramacao.Simples(pagina.manchete.text), possiveis);
        var vistos = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            var manchete = pagina.CriaManchete(vencedor);
            Assert.Contains(manchete, possiveis);
            vistos.Add(manchete);
        }
        Assert.Contains(vistos, v => v.Contains("TIME VERMELHO"));
        Assert.Contains(vistos, v => !v.Contains("TIME VERMELHO"));
    }

    [Fact]
    public void The_headline_praises_only_minigames_the_winner_won()
    {
        using var mundo = new JornalMundo();
        // Red takes the basketball and the rope jump; blue takes only the donut race.
        mundo.Torneio(3, (Enuns.Cores.VERMELHO, Enuns.MiniGame.BASQUETE), (Enuns.Cores.AZUL, Enuns.MiniGame.DONUTS),
            (Enuns.Cores.VERMELHO, Enuns.MiniGame.CORDA));
        mundo.EsperaTela(Enuns.Tela.JORNAL);
        var pagina = mundo.PaginaAtiva();
        var vencedor = new Jornal.DadosDoJornal("TIME VERMELHO", Color.white, 2, mundo.Gm.TimeVermelho.NameJogadores);

        HashSet<string> Manchetes(Enuns.MiniGame m) => ManchetesTextos.Time[(int)m].Select(t => t.Replace("NONONONONONONO", "TIME VERMELHO"))
            .Concat(ManchetesTextos.Jogadores[(int)m].Select(t => Jornal.MancheteJogadores(t, vencedor.Jogadores))).ToHashSet();
        var donuts = Manchetes(Enuns.MiniGame.DONUTS);
        var basquete = Manchetes(Enuns.MiniGame.BASQUETE);
        var corda = Manchetes(Enuns.MiniGame.CORDA);

        Assert.DoesNotContain(Diagramacao.Simples(pagina.manchete.text), donuts);
        bool viuBasquete = false, viuCorda = false;
        for (int i = 0; i < 80; i++)
        {
            var manchete = pagina.CriaManchete(vencedor);
            Assert.DoesNotContain(manchete, donuts);
            viuBasquete |= basquete.Contains(manchete);
            viuCorda |= corda.Contains(manchete);
        }
        Assert.True(viuBasquete && viuCorda, "both rounds the winner won are headlined");
    }
}
