using Vortelim.Game;
using Vortelim.Game.Tests.Minigames;

namespace Vortelim.Game.Tests.Autoplay;

/// <summary>The built-in player on the minigame screen, through the pointer and keys only: each minigame's strategy
/// scores in a turn of its own, and its skill is read at every move.</summary>
[Collection("Game")]
public class EstrategiasTests
{
    public static TheoryData<Enuns.MiniGame> Minigames => new(CatalogoMinigames.Todos.Select(d => d.MiniGame));

    /// <summary>The player taps the start overlay and plays the first turn; returns that team's points.</summary>
    static int PrimeiroTurno(Enuns.MiniGame minigame, Action<EstrategiaMinigame> ajusta = null)
    {
        using var mesa = new MesaMinigame(minigame);
        var jogador = JogadorAutomatico.Instala(mesa.Host.Runtime);
        ajusta?.Invoke(jogador.Estrategia(minigame));
        TimeJogadores primeiro = null;
        mesa.Host.RunUntil(() =>
        {
            if (primeiro == null && mesa.Mgm.IsLiberado) primeiro = mesa.Time;
            return primeiro != null && mesa.Mgm.TimeJogando != primeiro;
        }, 90, $"the first turn of {minigame} (player at '{jogador.Estado}')");
        Assert.Equal(1, jogador.Turnos);
        return primeiro.Pontos;
    }

    [Theory]
    [MemberData(nameof(Minigames))]
    public void The_built_in_player_scores_in_its_first_turn(Enuns.MiniGame minigame)
    {
        Assert.True(PrimeiroTurno(minigame) > 0, $"no point in {minigame}");
    }

    [Theory]
    [InlineData(Enuns.MiniGame.CORDA)]
    [InlineData(Enuns.MiniGame.BEXIGA)]
    public void A_player_that_lets_every_moment_pass_scores_nothing(Enuns.MiniGame minigame)
    {
        Assert.Equal(0, PrimeiroTurno(minigame, e => e.habilidade.hesitacao = 1));
    }
}
