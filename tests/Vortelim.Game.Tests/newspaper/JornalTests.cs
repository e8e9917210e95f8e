/*
 * Checks headline templates in two ways. The theories feed each template in ManchetesTextos
 * straight to MancheteTime or MancheteJogadores and check the grammar of the result. The later
 * tests play a tournament, then call CriaManchete many times on the page and compare each draw
 * with the set of headlines its minigames allow. Those tests create a JornalMundo of their own and
 * dispose it through using; they touch static game state, so the class shares the "Game"
 * collection.
 */
using Vortelim.Game;
using Vortelim.Game.Content;

namespace Vortelim.Game.Tests.Newspaper;

/// <summary>The front page's headlines: the player list reads right for every template, and a tournament of one
/// minigame is always headlined with it.</summary>
[Collection("Game")]
public class JornalTests
{
    static readonly List<string> Trio = new() { "TUQUIM", "BELOTA", "GADELO" };
    static readonly string[] Times = { "TIME AZUL", "TIME VERMELHO" };

    // Every character's name as the page writes it, three by three around the roster, so each one is a captain once.
    static List<string>[] Trios()
    {
        // The list of names comes from the enum, so a new character is covered without changing
        // the tests. The modulo closes the circle: with five names, the last trio would be names
        // 4, 0 and 1.
        var nomes = Enum.GetValues<Enuns.Personagem>().Select(p => new JogadorTime { Personagem = p }.Nome).ToArray();
        return Enumerable.Range(0, nomes.Length).Select(i => new List<string> { nomes[i], nomes[(i + 1) % nomes.Length], nomes[(i + 2) % nomes.Length] }).ToArray();
    }

    /// <summary>
    /// The index m of a table in ManchetesTextos is also the value of its minigame, and the test
    /// casts it back for its failure message.
    /// </summary>
    public static IEnumerable<object[]> ModelosTime() =>
        ManchetesTextos.Time.SelectMany((t, m) => t.SelectMany(modelo => Times.Select(time => new object[] { m, modelo, time })));

    /// <summary>
    /// The trio travels as one string and is split again on blanks in the test, which works only
    /// while no character's name contains a blank.
    /// </summary>
    public static IEnumerable<object[]> ModelosJogadores() =>
        ManchetesTextos.Jogadores.SelectMany((t, m) => t.SelectMany(modelo => Trios().Select(trio => new object[] { m, modelo, string.Join(" ", trio) })));

    [Theory]
    [MemberData(nameof(ModelosTime))]
    public void A_team_headline_names_the_team_once_with_its_article_inside_the_sentence(int minigame, string modelo, string time)
    {
        var manchete = Jornal.MancheteTime(modelo, time);

        Assert.DoesNotContain("NONONO", manchete);
        Assert.DoesNotContain("  ", manchete);
        int at = manchete.IndexOf(time, StringComparison.Ordinal);
        // A second search starting just after the first match must find nothing, so the name
        // appears exactly once.
        Assert.True(at >= 0 && manchete.IndexOf(time, at + 1, StringComparison.Ordinal) < 0, manchete);
        // Headline style drops the article only where the name opens the sentence: "o TIME AZUL" everywhere else.
        if (at > 0) Assert.True(manchete[..at].EndsWith(" o ", StringComparison.Ordinal), $"{(Enuns.MiniGame)minigame}: {manchete}");
    }

    [Theory]
    [MemberData(nameof(ModelosJogadores))]
    public void A_player_headline_lists_the_three_names_with_one_comma_after_the_captain(int minigame, string modelo, string nomes)
    {
        var trio = nomes.Split(' ');
        var manchete = Jornal.MancheteJogadores(modelo, trio);

        Assert.DoesNotContain("NONONO", manchete);
        Assert.Equal(manchete.TrimEnd(), manchete);
        Assert.DoesNotContain("  ", manchete);
        // The blank after the third name requires the sentence to go on after the list.
        Assert.Contains($"{trio[0]}, {trio[1]} e {trio[2]} ", manchete);
        // Splitting on the captain's name with its comma gives one piece more than there are
        // matches; dropping the first piece leaves one for each match, so Single means exactly
        // one.
        Assert.Single(manchete.Split(trio[0] + ",")[1..]);
        Assert.DoesNotContain(trio[1] + ",", manchete);
        Assert.DoesNotContain(trio[2] + ",", manchete);
        // The word count must not change: the list "A, B e C" takes four words and has to fill the
        // place of as many in the template.
        Assert.Equal(modelo.Split(' ').Length, manchete.Split(' ').Length);
        Assert.True(char.IsUpper(manchete[0]), $"{(Enuns.MiniGame)minigame}: {manchete}");
    }

    [Fact]
    public void The_templates_spelled_with_an_extra_N_come_out_like_the_others()
    {
        var longos = ManchetesTextos.Jogadores.SelectMany(t => t).Where(m => m.Contains("NONONON")).ToList();
        // The count keeps the loop from passing on an empty list, and it must be updated if
        // templates with this spelling are added or removed.
        Assert.Equal(2, longos.Count);
        foreach (var m in longos) Assert.Matches("TUQUIM, BELOTA e GADELO", Jornal.MancheteJogadores(m, Trio));
    }

    [Fact]
    public void A_value_without_a_table_of_its_own_is_served_by_the_slingshot_tables()
    {
        using var mundo = new JornalMundo();
        var manchetes = new Manchetes();
        // Templates are drawn anew at each call, so one draw would prove little. The values 9 and
        // -1 lie on either side of the enum's range.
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
        // CriaManchete takes only the winner's data, which has no minigames in it, so those must
        // come from the tournament just played.
        var vencedor = new Jornal.DadosDoJornal("TIME VERMELHO", Color.white, 2, mundo.Gm.TimeVermelho.NameJogadores);

        int m = (int)minigame;
        // Builds each headline this minigame can give: team templates by plain replacement, player
        // templates through the method that writes the list.
        var possiveis = ManchetesTextos.Time[m].Select(t => t.Replace("NONONONONONONO", "TIME VERMELHO"))
            .Concat(ManchetesTextos.Jogadores[m].Select(t => Jornal.MancheteJogadores(t, vencedor.Jogadores)))
            .ToHashSet();
        // The page's text has binding blanks, so it is made plain first; CriaManchete's results
        // below are compared as they come.
        Assert.Contains(Diagramacao.Simples(pagina.manchete.text), possiveis);
        var vistos = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            var manchete = pagina.CriaManchete(vencedor);
            Assert.Contains(manchete, possiveis);
            vistos.Add(manchete);
        }
        // Over 60 draws both kinds must appear, one naming the team and one naming the players, so
        // neither set of templates can drop out unnoticed.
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

        // Gives the possible headlines of one minigame for this winner, so that a drawn headline
        // can be traced back to the round it praises.
        HashSet<string> Manchetes(Enuns.MiniGame m) => ManchetesTextos.Time[(int)m].Select(t => t.Replace("NONONONONONONO", "TIME VERMELHO"))
            .Concat(ManchetesTextos.Jogadores[(int)m].Select(t => Jornal.MancheteJogadores(t, vencedor.Jogadores))).ToHashSet();
        var donuts = Manchetes(Enuns.MiniGame.DONUTS);
        var basquete = Manchetes(Enuns.MiniGame.BASQUETE);
        var corda = Manchetes(Enuns.MiniGame.CORDA);

        Assert.DoesNotContain(Diagramacao.Simples(pagina.manchete.text), donuts);
        // The flags gather over the 80 draws: each draw must avoid the donut race, but basketball
        // and rope jump need to appear only once each.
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
