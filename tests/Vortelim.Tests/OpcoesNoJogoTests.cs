/*
 * Starts the game in a HeadlessHost with options parsed from an argument list, runs two frames,
 * and checks what arrived in the built-in player, the publisher address, the log file and the
 * computer's team. Those tests each use a new data folder and delete it at the end, and a small
 * subclass of VortelimGame keeps hold of the installed player for them. The last test starts no
 * game and checks only which tournament lengths OpcoesJogo accepts.
 */
using Vortelim.Game;

namespace Vortelim.Tests;

/// <summary>What the command line asks reaches the running game through its typed options, and the hosts name the
/// game's files after the executable.</summary>
[Collection("Game")]
public class OpcoesNoJogoTests
{
    sealed class JogoComJogador(OpcoesJogo opcoes) : VortelimGame(opcoes)
    {
        /// <summary>
        /// Holds whatever InstalaSePedido returned, so it stays null after start-up when automatic
        /// play was not asked for. The tests read it to tell the two cases apart.
        /// </summary>
        public JogadorAutomatico Jogador;
        public override void Started(Runtime runtime)
        {
            base.Started(runtime);
            Jogador = JogadorAutomatico.InstalaSePedido(runtime);
        }
    }

    [Fact]
    public void The_built_in_player_the_publisher_and_the_log_follow_the_command_line()
    {
        Log.EchoToConsole = false;
        var dir = GameWorld.NewDataDir();
        // The address is given with a space on either side and expected below without them, so it
        // has to be trimmed on its way to ClickURL.
        var c = CommandLine.Parse(["--autoplay", "--rounds", "7", "--quit-after-tournament", "--publisher-url", " https://editora.example.org/ ",
            "--data-dir", dir, "--seed", "5", "--headless"]);
        Assert.Null(c.Error);
        var jogo = new JogoComJogador(c.ToOpcoesJogo());
        try
        {
            // The using declaration ends with the try block, so the host is disposed before the
            // finally block deletes the folder that holds its log.
            using var host = new HeadlessHost(jogo, c.ToRuntimeOptions());
            host.RunFrames(2);
            Assert.NotNull(jogo.Jogador);
            Assert.Equal((7, true), (jogo.Jogador.rodadas, jogo.Jogador.sairAoFim));
            Assert.Equal("https://editora.example.org/", ClickURL.UrlPirilosHome);
            Assert.True(File.Exists(Path.Combine(dir, "vortelim.log")), "no vortelim.log in the data folder");
        }
        finally { GameWorld.DeleteDir(dir); }
    }

    [Fact]
    public void Without_autoplay_no_built_in_player_is_placed_and_the_computer_waits_for_a_team()
    {
        Log.EchoToConsole = false;
        var dir = GameWorld.NewDataDir();
        var c = CommandLine.Parse(["--data-dir", dir]);
        var jogo = new JogoComJogador(c.ToOpcoesJogo());
        try
        {
            using var host = new HeadlessHost(jogo, c.ToRuntimeOptions());
            host.RunFrames(2);
            Assert.Null(jogo.Jogador);
            Assert.Null(host.Find("JogadorAutomatico"));
            // The computer's own JogadorAutomatico is in the scene even when no option asks for
            // it; having no team, it must claim neither colour's turns.
            var computador = host.Get(JogadorAutomatico.NomeComputador).GetComponent<JogadorAutomatico>();
            Assert.False(computador.JogaTurnoDe(Enuns.Cores.AZUL) || computador.JogaTurnoDe(Enuns.Cores.VERMELHO));
        }
        finally { GameWorld.DeleteDir(dir); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_computer_option_gives_that_team_to_the_computer_for_this_run_without_storing_it(bool autoplay)
    {
        Log.EchoToConsole = false;
        var dir = GameWorld.NewDataDir();
        // Both runs give red to the computer and differ only in --autoplay, which decides whether
        // a second player is installed beside it.
        var c = CommandLine.Parse(autoplay ? ["--data-dir", dir, "--computer", "red", "--autoplay"] : ["--data-dir", dir, "--computer", "red"]);
        var jogo = new JogoComJogador(c.ToOpcoesJogo());
        try
        {
            using var host = new HeadlessHost(jogo, c.ToRuntimeOptions());
            host.RunFrames(2);
            var computador = host.Get(JogadorAutomatico.NomeComputador).GetComponent<JogadorAutomatico>();
            Assert.True(computador.JogaTurnoDe(Enuns.Cores.VERMELHO));
            Assert.False(computador.JogaTurnoDe(Enuns.Cores.AZUL));
            // The choice must not reach the stored settings, or a later start without --computer
            // would find red still given to the computer.
            Assert.False(Settings.HasKey(ControleTimes.ChaveVermelho));
            // With --autoplay a stand-in for a child of the middle level plays the other team (and the screens).
            Assert.Equal(autoplay, jogo.Jogador != null);
            if (autoplay)
            {
                Assert.Equal((JogadorAutomatico.Papel.CRIANCA, JogadorAutomatico.NivelMedio), (jogo.Jogador.papel, jogo.Jogador.nivel));
                Assert.True(jogo.Jogador.JogaTurnoDe(Enuns.Cores.AZUL) && !jogo.Jogador.JogaTurnoDe(Enuns.Cores.VERMELHO));
            }
        }
        finally { GameWorld.DeleteDir(dir); }
    }

    [Fact]
    public void A_tournament_length_the_arrows_do_not_offer_is_refused_by_the_options_themselves()
    {
        var o = new OpcoesJogo();
        foreach (var n in MenuSelecao.RODADAS) { o.Rodadas = n; Assert.Equal(n, o.Rodadas); }
        // RodadasValidas and the setter must agree on each refused length, so code that assigns
        // Rodadas without asking first gets an exception.
        foreach (var n in new[] { 0, 1, 4, 11 })
        {
            Assert.False(OpcoesJogo.RodadasValidas(n));
            Assert.Throws<ArgumentOutOfRangeException>(() => o.Rodadas = n);
        }
    }
}
