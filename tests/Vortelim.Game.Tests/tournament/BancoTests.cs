using Vortelim.Game;

namespace Vortelim.Game.Tests.Tournament;

[Collection("Game")]
public class BancoTests
{
    static int Cabecas(Transform t) => t.Cast<Transform>().Count(c => c.gameObject.activeSelf);

    [Fact]
    public void The_team_takes_the_field_the_captain_on_the_avatar_and_the_arrow_on_seat_zero()
    {
        using var m = new TimeEmCampoMundo();
        m.Time.TimeEmCampo();
        m.Host.RunFrames(2);
        var b = m.Banco.bancos;
        Assert.True(b[0].seta.activeSelf);
        Assert.False(b[1].seta.activeSelf);
        Assert.False(b[2].seta.activeSelf);
        Assert.Equal(new[] { "TUQUIM", "LORÃO", "GADELO" }, b.Select(x => x.nome.text));
        foreach (var s in b) Assert.Equal(1, Cabecas(s.cabecaP));
        Assert.Equal(Enuns.Personagem.TUQUIM, m.Avatar.cabecaContainer.GetChild(0).GetComponent<CabecaPersonagem>().personagem);
        Assert.Equal(Util.HexToColor(TimeJogadores.CorAzul), b[1].GetComponent<Image>().color);
    }

    [Fact]
    public void Tapping_a_seat_substitutes_its_player_leaving_one_head_on_the_avatar_and_tapping_the_empty_seat_does_nothing()
    {
        using var m = new TimeEmCampoMundo();
        m.Time.TimeEmCampo();
        m.Host.RunFrames(2);
        var b = m.Banco.bancos;

        m.Host.Tap(UiLocator.ScreenCenter(b[0].gameObject));   // the empty seat
        m.Host.RunFrames(2);
        Assert.Same(m.Time.jogadores[0], m.Time.PersonagemAtual);
        Assert.Equal("idle", m.Avatar.animatorTroca.GetCurrentStateName());

        m.Host.Tap(UiLocator.ScreenCenter(b[2].gameObject));
        m.Host.RunFrames(1);
        Assert.Same(m.Time.jogadores[2], m.Time.PersonagemAtual);
        Assert.True(b[2].seta.activeSelf);
        Assert.False(b[0].seta.activeSelf);
        m.Host.RunSeconds(1.5f);   // the substitution animation ends and puts GADELO on the avatar
        m.Host.Tap(UiLocator.ScreenCenter(b[1].gameObject));
        m.Host.RunSeconds(1.5f);
        Assert.Same(m.Time.jogadores[1], m.Time.PersonagemAtual);
        Assert.True(m.Time.jogadores[1].isJogando);
        Assert.False(m.Time.jogadores[2].isJogando);
        Assert.Equal(1, m.Avatar.cabecaContainer.childCount);
        Assert.Equal(Enuns.Personagem.LORAO, m.Avatar.cabecaContainer.GetChild(0).GetComponent<CabecaPersonagem>().personagem);
        foreach (var s in b) Assert.Equal(1, Cabecas(s.cabecaP));   // heads stay on their own seats
    }

    [Fact]
    public void Leaving_the_field_empties_every_seat()
    {
        using var m = new TimeEmCampoMundo();
        m.Time.TimeEmCampo();
        m.Host.RunFrames(2);
        m.Time.TodosNoBanco();
        m.Host.RunFrames(2);
        foreach (var s in m.Banco.bancos)
        {
            Assert.Equal(0, s.cabecaP.childCount);
            Assert.False(s.seta.activeSelf);
        }
    }

    [Fact]
    public void Eyes_follow_tiredness_on_the_avatar_and_on_the_bench()
    {
        using var m = new TimeEmCampoMundo();
        m.Time.TimeEmCampo();
        m.Host.RunFrames(2);
        var j = m.Time.PersonagemAtual;
        var cabeca = m.Avatar.cabecaContainer.GetChild(0);
        var sr = cabeca.GetComponent<SpriteRenderer>();
        Assert.Equal("cabeca_tuquim", sr.sprite.name);
        for (int i = 0; i < 15; i++) m.Time.NovaJogadaTime();
        m.Host.RunFrames(2);
        Assert.Equal(CabecaPersonagem.ESTADO.CANSADO, cabeca.GetComponent<CabecaPersonagem>().estadoAtual);
        Assert.Equal("cabeca_tuquim_cansado", sr.sprite.name);
        Assert.Equal("cabeca_tuquim_cansado", m.Banco.bancos[0].cabecaP.GetChild(0).GetComponent<Image>().sprite.name);

        j.SetJogando(false);
        m.Host.RunSeconds(6.2f);
        Assert.Equal("cabeca_tuquim", sr.sprite.name);
    }

    [Fact]
    public void The_banner_shows_the_team_then_tells_the_match_and_hides()
    {
        using var m = new TimeEmCampoMundo();
        Assert.False(m.Faixa.gameObject.activeSelf);
        var ouvinte = new Ouvinte();
        m.Faixa.Listener = ouvinte;
        m.Faixa.SetFundo("TIME VERMELHO", Util.HexToColor(TimeJogadores.CorVermelho));
        m.Faixa.SetActive(true);
        m.Host.RunSeconds(1.5f);
        Assert.Equal(0, ouvinte.Vezes);
        Assert.Equal("TIME VERMELHO", m.Faixa.txtNomeTime.text);
        m.Host.RunSeconds(1f);
        Assert.Equal(1, ouvinte.Vezes);
        Assert.False(m.Faixa.gameObject.activeSelf);
    }

    sealed class Ouvinte : TrocaTimes.ITrocaListener
    {
        public int Vezes;
        public void AnimacaoTrocaFinish() => Vezes++;
    }
}
