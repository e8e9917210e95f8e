using Vortelim.Game;

namespace Vortelim.Game.Tests.Tournament;

[Collection("Game")]
public class TimeJogadoresTests : IDisposable
{
    sealed class Rotulo : ITextLabel
    {
        public string text { get; set; } = "";
    }

    readonly GameWorld world = new();
    readonly GameManager gm;

    public TimeJogadoresTests() => gm = world.Start();

    public void Dispose() => world.Dispose();

    (Rotulo legenda, Rotulo numero) PoePlacar()
    {
        var go = new GameObject("Placar");
        var p = go.AddComponent<PlacarTime>();
        var legenda = new Rotulo();
        var numero = new Rotulo();
        p.complemento = legenda;
        p.numeroAcertos = numero;
        world.Host.RunFrame();
        return (legenda, numero);
    }

    [Fact]
    public void Team_names_and_colours()
    {
        Assert.Equal("AZUL", gm.TimeAzul.NomeTime(false));
        Assert.Equal("TIME AZUL", gm.TimeAzul.NomeTime(true));
        Assert.Equal("VERMELHO", gm.TimeVermelho.NomeTime(false));
        Assert.Equal("TIME VERMELHO", gm.TimeVermelho.NomeTime(true));
        Assert.Equal(new Color(0, 174 / 255f, 1, 1), gm.TimeAzul.ColorTime());
        Assert.Equal(new Color(218 / 255f, 59 / 255f, 59 / 255f, 1), gm.TimeVermelho.ColorTime());
    }

    [Fact]
    public void Points_show_on_the_label_and_walk_overs_set_them_outright()
    {
        var (legenda, numero) = PoePlacar();
        Assert.Equal("PONTOS", legenda.text);
        var azul = gm.TimeAzul;
        azul.ConfigInit();
        for (int i = 0; i < 3; i++) azul.Pontua(1);
        Assert.Equal(3, azul.Pontos);
        Assert.Equal("3", numero.text);

        azul.Pontua(4);
        azul.PerdePorWO();
        Assert.Equal(0, azul.Pontos);

        var vermelho = gm.TimeVermelho;
        vermelho.ConfigInit();
        vermelho.Pontua(2);
        vermelho.VencePorWO();
        Assert.Equal(5, vermelho.Pontos);
    }

    [Fact]
    public void AddJogador_copies_only_the_character_into_the_teams_own_player()
    {
        var time = gm.TimeAzul;
        var antes = time.Time.ToList();
        var outro = new GameObject("Figura").AddComponent<JogadorTime>();
        outro.personagem = Enuns.Personagem.GADELO;
        time.AddJogador(outro, 1);
        Assert.Equal(antes, time.Time);
        Assert.NotSame(outro, time.Time[1]);
        Assert.Equal(Enuns.Personagem.GADELO, time.Time[1].Personagem);
        Assert.Equal(Enuns.Personagem.LORAO, time.Time[0].Personagem);
        Assert.Equal(new[] { "LORÃO", "GADELO", "BELOTA" }, time.NameJogadores);
        Assert.True(time.IsTimeCompleto());
    }

    [Fact]
    public void Taking_the_field_puts_the_captain_on_it_and_a_substitution_swaps_who_plays()
    {
        var time = gm.TimeVermelho;
        time.TimeEmCampo();
        var capitao = time.GetCapitao();
        Assert.Same(capitao, time.PersonagemAtual);
        Assert.True(capitao.isJogando);
        Assert.All(time.Time, j => Assert.Same(time, j.MeuTime));

        var reserva = time.Time[2];
        time.TrocaJogador(reserva);
        Assert.False(capitao.isJogando);
        Assert.Same(reserva, time.PersonagemAtual);
        Assert.False(reserva.isJogando);     // configured only when the substitution animation ends
        time.OnAnimationTrocaFinish();
        Assert.True(reserva.isJogando);
    }

    [Fact]
    public void Game_manager_before_any_tournament_and_after_CriaTorneio()
    {
        Assert.Null(gm.Torneio);
        Assert.Equal(0, gm.GetRodadasJogadas());
        Assert.Equal(0, gm.GetRodadasTorneio());
        Assert.Equal(new Vector3(0, 0, 300), gm.AnglesRoulette);
        Assert.Equal(Enuns.MiniGame.DONUTS, gm.MiniGameAtual);

        gm.TimeAzul.Vitorias = 2;
        gm.TimeVermelho.Vitorias = 1;
        gm.TimeVermelho.VencePorWO();
        var antigo = new Torneio(3, gm);
        gm.CriaTorneio(5);
        Assert.NotSame(antigo, gm.Torneio);
        Assert.Equal(5, gm.GetRodadasTorneio());
        Assert.Equal(0, gm.GetRodadasJogadas());
        Assert.Equal(0, gm.TimeAzul.Vitorias);
        Assert.Equal(0, gm.TimeVermelho.Vitorias);
        Assert.Equal(5, gm.TimeVermelho.Pontos);      // points are left alone
    }

    [Theory]
    [InlineData(3, 3, "AZUL", "AZUL", true)]
    [InlineData(3, 4, "VERMELHO", "AZUL", false)]
    [InlineData(5, 0, "AZUL", "VERMELHO", false)]
    public void Round_winner_and_loser_by_points(int azul, int vermelho, string vencedor, string perdedor, bool empate)
    {
        PoePlacar();
        gm.TimeAzul.ConfigInit();
        gm.TimeVermelho.ConfigInit();
        gm.TimeAzul.Pontua(azul);
        gm.TimeVermelho.Pontua(vermelho);
        Assert.Equal(vencedor, gm.GetVencedorRodada().NomeTime(false));
        Assert.Equal(perdedor, gm.GetPerdedorRodada().NomeTime(false));
        Assert.Equal(empate, gm.CheckEmpateRodada());

        // The same rules on tournament wins.
        gm.TimeAzul.Vitorias = azul;
        gm.TimeVermelho.Vitorias = vermelho;
        Assert.Equal(vencedor, gm.GetVencedorTorneio().NomeTime(false));
        Assert.Equal(perdedor, gm.GetPerdedorTorneio().NomeTime(false));
        Assert.Equal(empate, gm.CheckEmpateTorneio());

        var placar = gm.MontaPlacar(gm.TimeVermelho);
        Assert.Equal("VERMELHO", placar.GetNome());
        Assert.Equal(vermelho.ToString(), placar.GetPontos());
        Assert.Equal(gm.TimeVermelho.ColorTime(), placar.GetCor());
    }

    [Fact]
    public void A_walk_over_is_recorded_at_once()
    {
        gm.CriaTorneio(3);
        gm.TimeAzul.PerdePorWO();
        gm.TimeVermelho.VencePorWO();
        gm.MinigameFinish(false);
        Assert.Equal(1, gm.GetRodadasJogadas());
        Assert.Equal(Enuns.Cores.VERMELHO, gm.Torneio.VencedorRodada[0]);
        Assert.False(gm.Torneio.IsFinish());
    }
}
