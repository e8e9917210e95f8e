/*
 * Plays whole tournaments inside the test process, each test on a PartidaAutomatica with a fixed
 * seed. A test sets switches on the player before advancing the host, runs until a screen or a
 * count of stored pages is reached, and then reads the outcome from DataBase, Instancias and
 * TelaAtual. Those are reached statically, so they are read while the game in question is still
 * open, and the shared collection keeps these tests from running beside others in it.
 * EdicaoCompleta is the common check of a stored edition.
 */
using Vortelim.Game;

namespace Vortelim.Tests.EndToEnd;

/// <summary>Whole tournaments played by the built-in player through the pointer: from the start screen to a stored
/// newspaper page, the tie replay, a walk-over, leaving from the scoreboard, the gallery, and a restarted store.</summary>
[Collection("Game")]
public class TorneioCompletoTests
{
    /// <summary>Every key the stored edition's layout needs is there, and the score is a strict majority.</summary>
    static void EdicaoCompleta(int edicao, int rodadas)
    {
        Assert.False(string.IsNullOrEmpty(DataBase.GetDataJornal(edicao)));
        var vencedor = DataBase.GetVencedor(edicao);
        var perdedor = DataBase.GetNomePerdedor(edicao);
        Assert.Contains(vencedor, new[] { "TIME AZUL", "TIME VERMELHO" });
        Assert.Contains(perdedor, new[] { "TIME AZUL", "TIME VERMELHO" });
        Assert.NotEqual(vencedor, perdedor);
        // Integer division gives the majority for an odd number of rounds: 3 needs 2 wins and
        // leaves the loser 0 or 1; 5 needs 3 and leaves 0 to 2.
        Assert.Equal(rodadas / 2 + 1, DataBase.GetVitoriasVencedor(edicao));
        Assert.InRange(DataBase.GetVitoriasPerdedor(edicao), 0, rodadas / 2);
        Assert.False(string.IsNullOrEmpty(DataBase.GetMancheteJornal(edicao)));
        if (DataBase.GetTipoJornal(edicao) == (int)Jornal.TipoJornal.JORNAL_1)
        {
            Assert.Equal(0, DataBase.GetVitoriasPerdedor(edicao));   // the heads layout is the clean sweep's
            for (int p = 0; p < 3; p++) Assert.False(string.IsNullOrEmpty(DataBase.GetJogador(p, edicao)), $"player {p}");
        }
        else Assert.False(string.IsNullOrEmpty(DataBase.GetNoticiaJornal(edicao)));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 11)]
    public void A_seeded_tournament_runs_from_the_start_screen_to_one_stored_edition(int rodadas, int seed)
    {
        using var p = new PartidaAutomatica(seed, rodadas);
        p.AteTorneios(1, rodadas);

        Assert.Equal(1, DataBase.GetEdicaoAtual());
        EdicaoCompleta(1, rodadas);
        Assert.Equal(rodadas, Instancias.GameManager.Torneio.Rodadas);
        // A tournament may stop as soon as one team has its majority, so 5 rounds give between 3
        // and 5 minigames.
        Assert.InRange(p.Jogador.Minigames.Count, rodadas / 2 + 1, rodadas);
        // It played, not just waited: most turns scored.
        Assert.True(p.Jogador.TurnosComPontos * 2 > p.Jogador.Turnos, $"{p.Jogador.TurnosComPontos} of {p.Jogador.Turnos} turns scored");
        Assert.Equal(Enuns.Tela.JORNAL, TelaAtual.telaAtual);
    }

    [Fact]
    public void A_tied_round_is_played_again_with_the_points_kept_and_then_decided()
    {
        // Both teams stand still through the first round: 0 to 0, a tie, played again with the points kept.
        using var p = new PartidaAutomatica(3);
        p.Jogador.paradoNaPrimeiraRodada = true;
        p.AteTorneios(1);
        // Without this the test would also pass on a tournament that never had a tie.
        Assert.True(p.Jogador.Replays > 0, "no tied round was played again");
        EdicaoCompleta(1, 3);
    }

    [Fact]
    public void Giving_up_the_first_turn_hands_the_round_to_the_other_team_without_a_result_popup()
    {
        using var p = new PartidaAutomatica(5);
        p.Jogador.desisteNaPrimeira = true;
        var h = p.Host;
        // Stops at the first scoreboard, before another round can be played, so the round count of
        // 1 and the winner at index 0 belong to the walk-over.
        h.RunUntil(() => TelaAtual.telaAtual == Enuns.Tela.MENU_PLACAR, PartidaAutomatica.Limite(3), "the scoreboard after the walk-over");

        Assert.Equal(1, p.Jogador.Desistencias);
        var torneio = Instancias.GameManager.Torneio;
        Assert.Equal(1, torneio.ContRodadas);
        Assert.NotNull(p.Jogador.Desistiu);
        Assert.NotEqual(p.Jogador.Desistiu.Value, torneio.VencedorRodada[0]);
        // Giving up must leave game time at normal speed for the rounds that follow.
        Assert.Equal(1f, Time.timeScale);
        p.AteTorneios(1);
        EdicaoCompleta(1, 3);
    }

    [Fact]
    public void Leaving_from_the_scoreboards_back_question_drops_the_tournament_and_a_new_one_starts_clean()
    {
        using var p = new PartidaAutomatica(7);
        p.Jogador.voltaDoPlacar = true;
        var h = p.Host;
        // The screen alone isn't enough: team selection is also passed on the way into the first
        // tournament, before anything was left.
        h.RunUntil(() => p.Jogador.SaidasDoPlacar == 1 && TelaAtual.telaAtual == Enuns.Tela.MENU_SELECAO,
            PartidaAutomatica.Limite(3), "team selection after leaving");
        // The dropped tournament must not have stored a page, so the next one becomes edition 1.
        Assert.Equal(0, DataBase.GetEdicaoAtual());

        p.AteTorneios(1);
        Assert.Equal(1, DataBase.GetEdicaoAtual());
        EdicaoCompleta(1, 3);
        // Nobody carried a round over from the dropped tournament.
        Assert.Equal(2, Math.Max(Instancias.GameManager.timeAzul.Vitorias, Instancias.GameManager.timeVermelho.Vitorias));
    }

    [Fact]
    public void The_back_key_while_the_player_seats_figures_on_the_team_screen_sends_it_back_to_the_start_and_it_plays_on()
    {
        using var p = new PartidaAutomatica(3);
        var h = p.Host;
        // Waits for the player's own state as well as the screen, so the time that follows is
        // counted from when it is at work there.
        h.RunUntil(() => TelaAtual.telaAtual == Enuns.Tela.MENU_SELECAO && p.Jogador.Estado == "Selecao", 60, "team selection");
        // Into its drags: a figure is on its way to a slot when a child presses the back key.
        h.RunSeconds(1.6f);
        h.PressKey(KeyCode.Escape);
        h.RunUntil(() => TelaAtual.telaAtual == Enuns.Tela.INICIO, 10, "the start screen after the back key");

        // The test presses nothing more: reaching a minigame shows that the player recovered from
        // the interrupted drag and went through the menus again.
        h.RunUntil(() => TelaAtual.telaAtual == Enuns.Tela.MINIGAME, 120, $"a minigame after starting again (player at '{p.Jogador.Estado}')");
    }

    [Fact]
    public void After_three_tournaments_the_gallery_opens_on_the_third_of_three_editions()
    {
        using var p = new PartidaAutomatica(9);
        // The time limit grows with the count: 600 + 3 * 400 = 1800 game seconds for one
        // tournament, 5400 for three.
        p.AteTorneios(3);
        for (int e = 1; e <= 3; e++) EdicaoCompleta(e, 3);

        // A person takes over: back to the start screen, then its gallery button.
        p.Jogador.pausado = true;
        var h = p.Host;
        h.RunUntil(() => TelaAtual.telaAtual == Enuns.Tela.MENU_SELECAO, 10, "team selection");
        h.RunSeconds(1f);
        Toca(h, "CanvasBotoesMenu/Faixa/Botoes/btn_voltar");
        h.RunUntil(() => TelaAtual.telaAtual == Enuns.Tela.INICIO, 5, "the start screen");
        h.RunSeconds(1f);
        Toca(h, "CanvasBotoesMenu/Faixa/Botoes/btn_galeria");
        h.RunUntil(() => TelaAtual.telaAtual == Enuns.Tela.GALERIA, 5, "the gallery");
        h.RunSeconds(1f);
        var contador = Object.FindObjectOfType<ContadorGaleria>();
        Assert.Equal(("3", "3"), (contador.atual.text, contador.max.text));
    }

    /// <summary>
    /// Taps a button of the menu strip by its path. When the strip's button panel exists but is
    /// inactive, btn_menu is tapped first and given 0.6 s to open it; otherwise the tap goes
    /// straight to the button. Both taps land on the element's screen centre, and the game runs on
    /// a little afterwards so the tap can take effect.
    /// </summary>
    static void Toca(HeadlessHost h, string caminho)
    {
        var botoes = h.Find("CanvasBotoesMenu/Faixa/Botoes", true);
        if (botoes != null && !botoes.activeInHierarchy)
        {
            h.Tap(UiLocator.ScreenCenter(h.Get("CanvasBotoesMenu/Faixa/btn_menu")));
            h.RunSeconds(0.6f);
        }
        h.Tap(UiLocator.ScreenCenter(h.Get(caminho)));
        h.RunSeconds(0.3f);
    }

    [Fact]
    public void Restarting_the_game_between_tournaments_loses_no_edition()
    {
        // Passing the folder in leaves its ownership here: disposing the first game doesn't delete
        // it, so the second finds the same store, and the finally block removes it.
        var dir = GameWorld.NewDataDir();
        try
        {
            string manchete1;
            using (var p = new PartidaAutomatica(13, dataDir: dir))
            {
                p.AteTorneios(1);
                // Kept in a local before the first game is disposed, to be compared with what the
                // second one loads.
                manchete1 = DataBase.GetMancheteJornal(1);
            }
            using (var p = new PartidaAutomatica(14, dataDir: dir))
            {
                p.Host.RunFrames(2);
                // Edition 1 must be known before this run has finished a tournament of its own, so
                // it can only come from the folder.
                Assert.Equal(1, DataBase.GetEdicaoAtual());
                // The player counts pages stored in this run, not in the archive: 1 here means the
                // second edition.
                p.AteTorneios(1);
                Assert.Equal(2, DataBase.GetEdicaoAtual());
                // The new page must be added beside the first, not written over it.
                Assert.Equal(manchete1, DataBase.GetMancheteJornal(1));
                EdicaoCompleta(1, 3);
                EdicaoCompleta(2, 3);
            }
        }
        finally { GameWorld.DeleteDir(dir); }
    }
}
