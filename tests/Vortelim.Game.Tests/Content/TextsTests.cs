using System.Text.RegularExpressions;
using Vortelim.Game.Content;

namespace Vortelim.Game.Tests.Content;

public class TextsTests
{
    const string TeamPlaceholder = "NONONONONONONO";
    const string PlayerPlaceholder = "NONONO";
    const int MaxHeadline = 130;

    static readonly string[] MinigameNames = ["Donuts Race", "Baskelua", "Caça-Robô", "Pula-Laser", "Kung Xiga"];
    static readonly string[] Characters = ["Lorao", "Belota", "Tuquim", "Dorlim", "Ribana", "Gadelo", "Bonifre"];

    public static TheoryData<int> Minigames => [0, 1, 2, 3, 4];

    // Every player-facing text of this folder, labelled so a failure names the culprit.
    public static TheoryData<string, string> AllTexts()
    {
        var data = new TheoryData<string, string>();
        for (int m = 0; m < ManchetesTextos.Time.Length; m++)
            for (int i = 0; i < ManchetesTextos.Time[m].Length; i++)
                data.Add($"Time[{m}][{i}]", ManchetesTextos.Time[m][i]);
        for (int m = 0; m < ManchetesTextos.Jogadores.Length; m++)
            for (int i = 0; i < ManchetesTextos.Jogadores[m].Length; i++)
                data.Add($"Jogadores[{m}][{i}]", ManchetesTextos.Jogadores[m][i]);
        for (int i = 0; i < NoticiasTextos.Todas.Length; i++)
            data.Add($"Noticia[{i}]", NoticiasTextos.Todas[i]);
        data.Add("AvisoBoasVindas", TextosGerais.AvisoBoasVindas);
        foreach (var (nome, perfil) in TextosGerais.PerfisPersonagens)
            data.Add($"Perfil[{nome}]", perfil);
        foreach (var (nome, exibicao) in TextosGerais.NomesPresentesExibicao)
            for (int i = 0; i < exibicao.Length; i++)
                data.Add($"Presente[{nome}][{i}]", exibicao[i]);
        return data;
    }

    static int CountOf(string text, string part)
    {
        int count = 0;
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + 1, StringComparison.Ordinal))
            count++;
        return count;
    }

    [Fact]
    public void Tables_have_the_expected_sizes()
    {
        Assert.Equal(5, ManchetesTextos.Time.Length);
        Assert.Equal(5, ManchetesTextos.Jogadores.Length);
        Assert.All(ManchetesTextos.Time, t => Assert.Equal(4, t.Length));
        Assert.All(ManchetesTextos.Jogadores, t => Assert.Equal(3, t.Length));
        Assert.Equal(41, NoticiasTextos.Todas.Length);
        Assert.Equal(NoticiasTextos.Todas.Length, NoticiasTextos.Todas.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(AllTexts))]
    public void Text_is_clean_and_in_the_font_range(string label, string text)
    {
        Assert.False(string.IsNullOrEmpty(text), label);
        Assert.Equal(text.Trim(), text);
        Assert.DoesNotContain("  ", text);
        // Blanks (ordinary or non-breaking) as the only whitespace, and nothing beyond Latin-1 but the typographic
        // double quotes: the text font's glyph set covers all of that.
        Assert.All(text, c => Assert.True(c == ' ' || c == '\u00A0' || c == '“' || c == '”'
            || (!char.IsWhiteSpace(c) && !char.IsControl(c) && c <= '\u00FF'), $"{label}: unexpected character U+{(int)c:X4}"));
        // Quotes are typographic and paired.
        Assert.DoesNotContain('"', text);
        Assert.Equal(text.Count(c => c == '“'), text.Count(c => c == '”'));
    }

    [Theory]
    [MemberData(nameof(Minigames))]
    public void Team_headlines_hold_the_team_placeholder_once_and_fit(int minigame)
    {
        foreach (var template in ManchetesTextos.Time[minigame])
        {
            Assert.Equal(1, CountOf(template, TeamPlaceholder));
            string filled = template.Replace(TeamPlaceholder, "TIME VERMELHO");
            Assert.DoesNotContain(PlayerPlaceholder, filled);
            Assert.True(filled.Length <= MaxHeadline, $"{filled.Length} characters: {filled}");
            Assert.Matches("[.!]$", filled);
        }
    }

    [Theory]
    [MemberData(nameof(Minigames))]
    public void Player_headlines_read_as_a_list_of_three_names(int minigame)
    {
        foreach (var template in ManchetesTextos.Jogadores[minigame])
        {
            string[] words = template.Split(' ');
            int[] at = Enumerable.Range(0, words.Length).Where(w => words[w].Contains(PlayerPlaceholder)).ToArray();
            Assert.Equal(3, at.Length);
            // "A, B e C": the replacement drops anything attached to a placeholder word, so only the first may
            // carry its comma and none may carry the sentence's final stop.
            Assert.Equal([at[0] + 1, at[0] + 3], at[1..]);
            Assert.Equal("e", words[at[0] + 2]);
            Assert.Matches("^NONONON?,$", words[at[0]]);
            Assert.Matches("^NONONON?$", words[at[1]]);
            Assert.Matches("^NONONON?$", words[at[2]]);

            string filled = Jornal.MancheteJogadores(template, ["BONIFRE", "BONIFRE", "BONIFRE"]);
            Assert.Contains("BONIFRE, BONIFRE e BONIFRE", filled);
            Assert.DoesNotContain(PlayerPlaceholder, filled);
            Assert.True(filled.Length <= MaxHeadline, $"{filled.Length} characters: {filled}");
            Assert.Matches("[.!]$", filled);
        }
    }

    // The two headlines the game's design quotes word for word; they keep their capital "Torneio".
    static readonly string[] Citadas =
    [
        "NONONONONONONO brilha no Baskelua com cestas incríveis e garante a vitória no Torneio.",
        "Com muito esforço e na base da raça, NONONO, NONONO e NONONO conquistam o Torneio.",
    ];

    [Fact]
    public void Torneio_takes_a_capital_only_in_the_two_quoted_headlines()
    {
        Assert.Contains(Citadas[0], ManchetesTextos.Time[1]);
        Assert.Contains(Citadas[1], ManchetesTextos.Jogadores[1]);
        var outras = ManchetesTextos.Time.Concat(ManchetesTextos.Jogadores).SelectMany(t => t).Concat(NoticiasTextos.Todas)
            .Where(t => !Citadas.Contains(t));
        Assert.All(outras, t => Assert.DoesNotMatch(@"\S Torneio", t));
    }

    [Fact]
    public void Long_placeholder_appears_only_as_third_rope_jump_and_first_balloon_duel_word()
    {
        var found = new List<(int Minigame, int Position)>();
        for (int m = 0; m < ManchetesTextos.Jogadores.Length; m++)
            foreach (var template in ManchetesTextos.Jogadores[m])
            {
                var placeholders = template.Split(' ').Where(w => w.Contains(PlayerPlaceholder)).ToArray();
                for (int p = 0; p < placeholders.Length; p++)
                    if (placeholders[p].Contains("NONONON"))
                        found.Add((m, p));
            }
        Assert.Equal([(3, 2), (4, 0)], found);
    }

    [Fact]
    public void Long_placeholder_is_replaced_like_the_others()
    {
        string ropeJump = ManchetesTextos.Jogadores[3].Single(t => t.Contains("NONONON "));
        string balloon = ManchetesTextos.Jogadores[4].Single(t => t.Contains("NONONON,"));
        Assert.Equal("No Pula-Laser, TUQUIM, BELOTA e GADELO pulam de alegria com a vitória!",
            Jornal.MancheteJogadores(ropeJump, ["TUQUIM", "BELOTA", "GADELO"]));
        Assert.StartsWith("TUQUIM, BELOTA e GADELO estouram", Jornal.MancheteJogadores(balloon, ["TUQUIM", "BELOTA", "GADELO"]));
    }

    [Theory]
    [MemberData(nameof(Minigames))]
    public void Headlines_name_their_own_minigame_mostly_and_never_another(int minigame)
    {
        var templates = ManchetesTextos.Time[minigame].Concat(ManchetesTextos.Jogadores[minigame]).ToArray();
        int naming = templates.Count(t => t.Contains(MinigameNames[minigame]));
        Assert.True(naming * 2 > templates.Length, $"only {naming} of {templates.Length} name {MinigameNames[minigame]}");
        foreach (var other in MinigameNames.Where((_, i) => i != minigame))
            Assert.All(templates, t => Assert.DoesNotContain(other, t));
    }

    [Fact]
    public void Notes_are_one_or_two_sentences_of_80_to_175_characters()
    {
        Assert.All(NoticiasTextos.Todas, note =>
        {
            Assert.InRange(note.Length, 80, 175);
            Assert.Matches("[.!]$", note);
            // A sentence break is a stop followed by a blank and a capital; decimals like "9,58" never match.
            Assert.InRange(Regex.Matches(note, @"[.!?] \p{Lu}").Count, 0, 1);
        });
    }

    [Fact]
    public void Every_character_has_a_profile_with_one_to_three_balanced_highlights()
    {
        Assert.Equal(Characters.Order(), TextosGerais.PerfisPersonagens.Keys.Order());
        foreach (var nome in Characters)
        {
            string perfil = TextosGerais.PerfisPersonagens[nome];
            int depth = 0, highlights = 0;
            foreach (char c in perfil)
            {
                if (c == '[') { depth++; highlights++; }
                if (c == ']') depth--;
                Assert.InRange(depth, 0, 1);
            }
            Assert.Equal(0, depth);
            Assert.InRange(highlights, 1, 3);
            Assert.DoesNotContain("[]", perfil);
        }
    }

    [Fact]
    public void Gift_names_are_ascii_owned_numbered_and_have_display_names()
    {
        Assert.Equal(Characters.Order(), TextosGerais.NomesPresentes.Keys.Order());
        Assert.Equal(Characters.Order(), TextosGerais.NomesPresentesExibicao.Keys.Order());
        var all = new HashSet<string>();
        foreach (var nome in Characters)
        {
            string[] presentes = TextosGerais.NomesPresentes[nome];
            Assert.Equal(3, presentes.Length);
            Assert.Equal(presentes.Length, TextosGerais.NomesPresentesExibicao[nome].Length);
            for (int i = 0; i < presentes.Length; i++)
            {
                Assert.Matches($"^{nome.ToLowerInvariant()}_[a-z]+_item_{i + 1:00}$", presentes[i]);
                Assert.True(all.Add(presentes[i]), $"{presentes[i]} is used twice");
            }
        }
    }
}
