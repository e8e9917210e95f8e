using Vortelim.Engine;
using Vortelim.Game;

namespace Vortelim.GameBench;

/// <summary>The game with its built-in player, kept at hand for the window's benchmarks to read its progress.</summary>
sealed class JogoAutomatico(OpcoesJogo opcoes) : VortelimGame(opcoes)
{
    public JogadorAutomatico Jogador { get; private set; }

    public override void Started(Runtime runtime)
    {
        base.Started(runtime);
        Jogador = JogadorAutomatico.InstalaSePedido(runtime);
    }
}
