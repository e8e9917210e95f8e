using Vortelim.Game;

namespace Vortelim.Game.Tests.Progression;

/// <summary>Cards built from a test roster (the game's own characters are all unlocked from the start).</summary>
[Collection("Game")]
public class PersonagemMonoTests : ProgressaoMundo
{
    static PersonagemMono Carta(EnumPersonagem qual)
    {
        var canvas = Kit.Canvas("C");
        var pm = CenaPersonagens.Carta(canvas.transform, qual, Vector2.Zero);
        pm.Monta();
        return pm;
    }

    static Text Texto(PersonagemMono pm, string caminho) => pm.transform.Find(caminho).GetComponent<Text>();
    static bool Ativo(PersonagemMono pm, string caminho) => pm.transform.Find(caminho).gameObject.activeSelf;

    [Theory]
    [InlineData(EnumPersonagem.Ribana, "a Ribana")]
    [InlineData(EnumPersonagem.Belota, "a Belota")]
    [InlineData(EnumPersonagem.Dorlim, "o Dorlim")]
    [InlineData(EnumPersonagem.Lorao, "o Lorao")]
    public void A_locked_card_counts_the_missing_stars_in_two_colours_with_the_right_article(EnumPersonagem qual, string fim)
    {
        Settings.SetInt("TuquimPONTOS", 5);
        var e = NovoElenco<ElencoTeste>(x => x.limiares = Enumerable.Repeat(30, 7).ToArray());
        e.SetPersonagem(EnumPersonagem.Belota);   // the current character does not decide the article
        var pm = Carta(qual);

        Assert.Equal("Faltam <color=#3F4A51>25</color> <color=#F5C731>estrelas</color> para liberar " + fim,
            Texto(pm, "PontosParaLiberar").text);
        Assert.True(Ativo(pm, "PontosParaLiberar"));
        Assert.True(Ativo(pm, "Botao/IconeLock"));
        Assert.False(Ativo(pm, "Botao/IconeSeta"));
        Assert.False(Ativo(pm, "Recorde"));
        Assert.False(pm.transform.Find("Botao").GetComponent<PersonagemTransaction>().enabled);
        Assert.Equal("", Texto(pm, "Botao/Text").text);
        Assert.Equal(Util.HexToColor("919191"), pm.transform.Find("Botao/Fundo").GetComponent<Image>().color);
        Assert.Equal(qual == EnumPersonagem.Lorao ? "Lorão" : qual.ToString(), Texto(pm, "Nome").text);
        Assert.Equal(qual.ToString(), pm.gameObject.name);
    }

    [Fact]
    public void A_locked_card_whose_stars_the_group_already_has_shows_a_negative_count_and_stays_locked()
    {
        Settings.SetInt("LoraoPONTOS", 40);
        var e = NovoElenco<ElencoTeste>(x => x.limiares = [0, 30, 0, 0, 0, 0, 0]);
        var pm = Carta(EnumPersonagem.Belota);
        Assert.StartsWith("Faltam <color=#3F4A51>-10</color>", Texto(pm, "PontosParaLiberar").text);
        Assert.Equal(0, e.Belota.Liberado);
    }

    [Fact]
    public void An_unlocked_card_commits_the_pending_record_and_marks_it_new_only_once()
    {
        Settings.SetInt("LoraoRECORDE", 12);
        Settings.SetInt("LoraoRECORDETEMP", 20);
        var e = NovoElenco<ElencoTeste>(x => x.presentes[0] = [new("lorao_bola_item_01", 10)]);

        var pm = Carta(EnumPersonagem.Lorao);
        Assert.True(Ativo(pm, "Novo"));
        Assert.Equal(e.Lorao.Cor, Texto(pm, "Novo").color);
        Assert.Equal("20", Texto(pm, "Recorde/Valor").text);
        Assert.Equal("Jogar", Texto(pm, "Botao/Text").text);
        Assert.True(Ativo(pm, "Bau"));
        Assert.True(pm.transform.Find("Botao").GetComponent<PersonagemTransaction>().enabled);
        Assert.Equal(20, Settings.GetInt("LoraoRECORDE"));
        Assert.Equal(0, Settings.GetInt("LoraoRECORDETEMP"));

        var outra = Carta(EnumPersonagem.Lorao);
        Assert.False(Ativo(outra, "Novo"));
        Assert.Equal("20", Texto(outra, "Recorde/Valor").text);
        Assert.False(Ativo(Carta(EnumPersonagem.Belota), "Bau"));   // no gift list, no chest
    }
}
