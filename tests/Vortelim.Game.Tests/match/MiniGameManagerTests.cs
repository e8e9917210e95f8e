using Vortelim.Game;

namespace Vortelim.Game.Tests.Match;

/// <summary>Whole rounds on the real minigame screen, played through the headless host with the test minigame.</summary>
[Collection("Game")]
public class MiniGameManagerTests : IDisposable
{
    MundoMinigame m = new();

    public void Dispose() => m.Dispose();

    TimeJogadores Outro(TimeJogadores t) => t == m.gm.TimeAzul ? m.gm.TimeVermelho : m.gm.TimeAzul;

    [Fact]
    public void A_tied_round_is_replayed_in_the_same_order_and_the_result_shows_winner_and_loser()
    {
        var primeiro = m.Mgm.TimeJogando;
        var segundo = Outro(primeiro);

        // Announcing: the banner names the team in its colour; nothing runs yet.
        Assert.True(m.Faixa.activeSelf);
        Assert.Equal(primeiro.NomeTime(false), m.TextoFaixa);
        Assert.Equal(primeiro.ColorTime(), Instancias.TrocaTimes.fundo.color);
        Assert.False(m.Mgm.IsLiberado);
        Assert.Equal(MiniGameManager.Round.TIME1, m.Mgm.RoundAtual);

        // Waiting for start: full clock in the team colour, standing still until the first action.
        m.EsperaInicio();
        Assert.False(m.Faixa.activeSelf);
        Assert.Equal(1, m.Jogo.Conta(nameof(JogoTeste.StartGame)));
        m.Host.RunSeconds(1f);
        Assert.Equal("0:40", m.TextoRelogio);
        Assert.Equal(primeiro.ColorTime(), m.Relogio.txtRelogio.color);
        Assert.False(m.Mgm.IsLiberado);

        // An arrow key starts play as well as a tap does; the clock shows whole seconds left.
        m.Host.KeyDown(KeyCode.RightArrow);
        m.Host.RunFrame();
        m.Host.KeyUp(KeyCode.RightArrow);
        Assert.True(m.Mgm.IsLiberado);
        Assert.False(m.Overlay.activeSelf);
        Assert.Equal(1, m.Jogo.Conta(nameof(JogoTeste.LateStartGame)));
        m.Host.RunFrame();
        Assert.Equal("0:39", m.TextoRelogio);
        m.Host.RunSeconds(0.5f);
        Assert.Equal("0:39", m.TextoRelogio);     // game time, rounded down
        m.Mgm.Pontua(4);
        Assert.Equal("4", m.TextoPontos);
        m.Host.RunUntil(() => m.Jogo.timeFinish == 1, 41, "the first turn's end");
        Assert.Equal(1, m.Jogo.timeFinish);

        // Second turn: the other team, its points on the label.
        Assert.Equal(segundo, m.Mgm.TimeJogando);
        Assert.Equal(MiniGameManager.Round.TIME2, m.Mgm.RoundAtual);
        Assert.Equal(segundo.NomeTime(false), m.TextoFaixa);
        Assert.Equal("0", m.TextoPontos);
        m.JogaTurno(4);

        // 4 to 4: the first team plays again, points kept.
        Assert.Equal(primeiro, m.Mgm.TimeJogando);
        Assert.Equal(MiniGameManager.Round.TIME1, m.Mgm.RoundAtual);
        Assert.Equal("4", m.TextoPontos);
        Assert.False(m.Resultado.activeSelf);
        m.JogaTurno(3);
        Assert.Equal(segundo, m.Mgm.TimeJogando);
        m.JogaTurno(2);

        // 7 to 6: the result popup, winner on the big side, colours per team, winner's colour on the frame.
        Assert.True(m.Resultado.activeSelf);
        var popups = m.Popups;
        Assert.Equal(primeiro.NomeTime(false), popups.txtVencedor.text);
        Assert.Equal("7", popups.ptsVencedor.text);
        Assert.Equal(segundo.NomeTime(false), popups.txtPerdedor.text);
        Assert.Equal("6", popups.ptsPerdedor.text);
        Assert.Equal(primeiro.ColorTime(), popups.txtVencedor.color);
        Assert.Equal(primeiro.ColorTime(), popups.ptsVencedor.color);
        Assert.Equal(segundo.ColorTime(), popups.txtPerdedor.color);
        Assert.Equal(primeiro.ColorTime(), m.Obj("CanvasMinigame/Popups/Placar/Quadro/Fundo/Painel").GetComponent<Image>().color);
        Assert.Equal(Color.white, m.Obj("CanvasMinigame/Popups/Placar/Quadro/Vencedor/Cartao").GetComponent<Image>().color);
        Assert.Equal(4, m.Jogo.timeFinish);
        Assert.Equal(0, m.Rodadas);

        // A tap closes it: the round is recorded once, and the later expiry adds nothing.
        m.Host.RunSeconds(1f);
        m.Host.Tap(new Vector2(m.world.Runtime.ScreenWidth / 2f, m.world.Runtime.ScreenHeight / 2f));
        m.Host.RunFrames(2);
        Assert.Equal(1, m.Rodadas);
        Assert.Equal(primeiro.enumCor, m.gm.Torneio.VencedorRodada[0]);
        Assert.Equal(Enuns.MiniGame.CORDA, m.gm.Torneio.RodadasMinigame[0]);
        m.Host.RunSeconds(6f);
        Assert.Equal(1, m.Rodadas);
    }

    [Fact]
    public void The_result_closes_by_itself_after_five_and_a_half_seconds()
    {
        m.JogaTurno(2);
        m.JogaTurno(1);
        Assert.True(m.Resultado.activeSelf);
        m.Host.RunSeconds(5.3f);
        Assert.Equal(0, m.Rodadas);
        m.Host.RunSeconds(0.4f);
        Assert.Equal(1, m.Rodadas);
        m.Host.RunSeconds(6f);
        Assert.Equal(1, m.Rodadas);
    }

    [Fact]
    public void The_first_team_is_drawn_at_random()
    {
        var vistas = new HashSet<Enuns.Cores> { m.Mgm.TimeJogando.enumCor };
        for (int seed = 1; seed <= 12 && vistas.Count < 2; seed++)
        {
            m.Dispose();
            m = new MundoMinigame(seed);
            vistas.Add(m.Mgm.TimeJogando.enumCor);
        }
        Assert.Equal(2, vistas.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Giving_up_is_a_walk_over_5_to_0_without_the_result_popup(int turnosAntes)
    {
        if (turnosAntes == 1) m.JogaTurno(12);
        var desiste = m.Mgm.TimeJogando;
        var vence = Outro(desiste);
        m.EsperaInicio();
        m.Toca();
        m.Mgm.Pontua(3);
        m.Host.RunSeconds(2f);

        m.Mgm.QuerDesistir();
        m.Host.RunFrame();
        Assert.True(m.Pergunta.activeSelf);
        Assert.Equal("O " + desiste.NomeTime(true).ToLowerInvariant() + " quer desistir ", m.Popups.tituloDesiste.text);
        Assert.Equal(desiste.enumCor == Enuns.Cores.AZUL ? "O time azul quer desistir " : "O time vermelho quer desistir ",
            m.Popups.tituloDesiste.text);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(m.Mgm.IsLiberado);
        Assert.Equal(1, m.Jogo.Conta(nameof(JogoTeste.EventPause)));
        float parado = m.Relogio.ContTime;
        m.Host.RunSeconds(3f);
        Assert.Equal(parado, m.Relogio.ContTime);

        m.Aperta("CanvasMinigame/Popups/Desiste/Painel/Sim");
        Assert.Equal(1f, Time.timeScale);
        m.Host.RunUntil(() => m.Rodadas == 1, 2, "the walk-over");
        Assert.Equal(0, desiste.Pontos);
        Assert.Equal(5, vence.Pontos);
        Assert.Equal(vence.enumCor, m.gm.Torneio.VencedorRodada[0]);
        Assert.False(m.Resultado.activeSelf);
        Assert.False(m.Pergunta.activeSelf);
        m.Host.RunSeconds(2f);
        Assert.Equal(1, m.Rodadas);
    }

    [Fact]
    public void Declining_resumes_the_clock_half_a_second_later_with_the_time_left_at_the_question()
    {
        m.EsperaInicio();
        m.Toca();
        m.Host.RunSeconds(7.3f);
        m.Mgm.QuerDesistir();
        m.Host.RunFrame();
        float restante = m.Relogio.ContTime;
        m.Host.RunSeconds(2f);

        m.Aperta("CanvasMinigame/Popups/Desiste/Painel/Nao");
        // The answer runs after the button's squash; from then on, half a second of game time.
        m.Host.RunUntil(() => !m.Pergunta.activeSelf, 2, "the question to close");
        Assert.True(m.Mgm.IsLiberado);
        Assert.Equal(1f, Time.timeScale);
        m.Host.RunSeconds(0.45f);
        Assert.Equal(restante, m.Relogio.ContTime);
        Assert.Equal(0, m.Jogo.Conta(nameof(JogoTeste.EventContinue)));
        m.Host.RunSeconds(0.1f);
        Assert.True(m.Relogio.ActiveLoop);
        Assert.True(m.Relogio.ContTime < restante);
        Assert.Equal(1, m.Jogo.Conta(nameof(JogoTeste.EventContinue)));
        Assert.Equal(0, m.Rodadas);
    }

    [Fact]
    public void A_question_during_the_start_overlay_does_not_start_the_clock_before_the_first_tap()
    {
        m.EsperaInicio();
        m.Mgm.QuerDesistir();
        m.Host.RunFrame();
        m.Aperta("CanvasMinigame/Popups/Desiste/Painel/Nao");
        m.Host.RunSeconds(2f);
        Assert.False(m.Relogio.ActiveLoop);
        Assert.Equal("0:40", m.TextoRelogio);
        Assert.True(m.Overlay.activeSelf);
        m.Toca();
        Assert.True(m.Relogio.ActiveLoop);
        Assert.Equal(1, m.Jogo.Conta(nameof(JogoTeste.LateStartGame)));
    }

    [Fact]
    public void After_the_result_is_shown_the_back_button_no_longer_asks()
    {
        m.JogaTurno(2);
        m.JogaTurno(1);
        m.Mgm.QuerDesistir();
        Assert.False(m.Pergunta.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void An_arrow_key_before_the_overlay_is_armed_does_nothing()
    {
        m.Host.PressKey(KeyCode.UpArrow);
        Assert.Equal(0, m.Jogo.Conta(nameof(JogoTeste.LateStartGame)));
        m.EsperaInicio();
        Assert.False(m.Mgm.IsLiberado);
        m.Host.PressKey(KeyCode.UpArrow);
        m.Host.PressKey(KeyCode.DownArrow);
        Assert.Equal(1, m.Jogo.Conta(nameof(JogoTeste.LateStartGame)));
    }
}
