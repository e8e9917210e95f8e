using Vortelim.Game;

namespace Vortelim.Tests.EndToEnd;

/// <summary>A child alone against the computer, from the start screen to the newspaper: the child is the built-in
/// player's stand-in at the middle level, the computer plays the other team.</summary>
[Collection("Game")]
public class ContraComputadorTests
{
    [Theory]
    [InlineData(Enuns.Cores.VERMELHO, 4)]
    [InlineData(Enuns.Cores.AZUL, 9)]
    public void A_whole_tournament_against_the_computer_reaches_the_newspaper_and_the_computer_plays_every_turn_of_its_team(Enuns.Cores lado, int seed)
    {
        Log.EchoToConsole = false;
        var dir = GameWorld.NewDataDir();
        try
        {
            var opcoes = new OpcoesJogo { JogoAutomatico = true, Computador = lado };
            using var host = new HeadlessHost(new VortelimGame(opcoes), new RuntimeOptions { DataDir = dir, Seed = seed });
            var crianca = JogadorAutomatico.InstalaSePedido(host.Runtime);
            var computador = host.Get(JogadorAutomatico.NomeComputador).GetComponent<JogadorAutomatico>();
            host.RunUntil(() => crianca.Torneios >= 1, PartidaAutomatica.Limite(3), $"the tournament (child at '{crianca.Estado}', computer at '{computador.Estado}')");

            Assert.Equal(1, DataBase.GetEdicaoAtual());
            Assert.Equal(Enuns.Tela.JORNAL, TelaAtual.telaAtual);
            // Each side played its own turns only, and the computer, which never gives up, played all of its team's.
            Assert.All(computador.TurnosJogados, t => Assert.Equal(lado, t.time));
            Assert.All(crianca.TurnosJogados, t => Assert.NotEqual(lado, t.time));
            Assert.Equal(0, computador.Desistencias);
            Assert.Equal(crianca.RodadasJogadas.Count, computador.RodadasJogadas.Count);
            Assert.InRange(computador.RodadasJogadas.Count, 2, 3);
            Assert.True(computador.TurnosComPontos > 0);
            // The round scores both sides keep agree, each from its own side.
            for (int i = 0; i < computador.RodadasJogadas.Count; i++)
                Assert.Equal((computador.RodadasJogadas[i].proprios, computador.RodadasJogadas[i].outros),
                             (crianca.RodadasJogadas[i].outros, crianca.RodadasJogadas[i].proprios));
        }
        finally { GameWorld.DeleteDir(dir); }
    }
}
