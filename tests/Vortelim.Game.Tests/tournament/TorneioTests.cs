using Vortelim.Game;

namespace Vortelim.Game.Tests.Tournament;

[Collection("Game")]
public class TorneioTests : IDisposable
{
    sealed class Ouvinte : Torneio.ITorneioListener
    {
        public readonly List<string> Chamadas = new();
        public void ITorneioFinish() => Chamadas.Add("fim");
        public void ITorneioNextRodada() => Chamadas.Add("proxima");
    }

    readonly GameWorld world = new();
    readonly GameManager gm;

    public TorneioTests() => gm = world.Start();

    public void Dispose() => world.Dispose();

    // One round with the given winner by points (a walk-over keeps it short), recorded on the tournament.
    void Rodada(Torneio t, char vencedor, Enuns.MiniGame jogo = Enuns.MiniGame.CORDA)
    {
        gm.MiniGameAtual = jogo;
        var (v, p) = vencedor == 'A' ? (gm.TimeAzul, gm.TimeVermelho) : (gm.TimeVermelho, gm.TimeAzul);
        v.VencePorWO();
        p.PerdePorWO();
        t.FimRodada();
    }

    [Theory]
    [InlineData(3, "AA", "proxima fim")]
    [InlineData(5, "AAA", "proxima proxima fim")]
    [InlineData(7, "VVVV", "proxima proxima proxima fim")]
    [InlineData(9, "AAAAA", "proxima proxima proxima proxima fim")]
    [InlineData(3, "AVA", "proxima proxima fim")]
    [InlineData(5, "AVAVA", "proxima proxima proxima proxima fim")]     // 2 + 2 > 5 fails four times; the fifth decides
    [InlineData(7, "AVAVAVV", "proxima proxima proxima proxima proxima proxima fim")]
    [InlineData(9, "VAVAVAVAV", "proxima proxima proxima proxima proxima proxima proxima proxima fim")]
    [InlineData(9, "AAVVVVV", "proxima proxima proxima proxima proxima proxima fim")]
    public void Ends_as_soon_as_one_team_holds_a_strict_majority(int n, string vencedores, string esperado)
    {
        var ouvinte = new Ouvinte();
        var t = new Torneio(n, ouvinte);
        for (int i = 0; i < vencedores.Length; i++)
        {
            Assert.False(t.IsFinish());
            Rodada(t, vencedores[i]);
        }
        Assert.True(t.IsFinish());
        Assert.Equal(esperado, string.Join(' ', ouvinte.Chamadas));
        Assert.Equal(vencedores.Length, t.ContRodadas);
        Assert.Equal((n + 1) / 2, gm.GetVencedorTorneio().Vitorias);
    }

    [Fact]
    public void Records_each_round_winner_and_minigame_by_index()
    {
        var t = new Torneio(7, new Ouvinte());
        Rodada(t, 'V', Enuns.MiniGame.BASQUETE);
        Rodada(t, 'A', Enuns.MiniGame.BEXIGA);
        Rodada(t, 'V', Enuns.MiniGame.DONUTS);
        Assert.Equal(3, t.ContRodadas);
        Assert.Equal(new[] { 0, 1, 2 }, t.VencedorRodada.Keys.OrderBy(k => k));
        Assert.Equal(new[] { Enuns.Cores.VERMELHO, Enuns.Cores.AZUL, Enuns.Cores.VERMELHO }, new[] { t.VencedorRodada[0], t.VencedorRodada[1], t.VencedorRodada[2] });
        Assert.Equal(new[] { Enuns.MiniGame.BASQUETE, Enuns.MiniGame.BEXIGA, Enuns.MiniGame.DONUTS }, new[] { t.RodadasMinigame[0], t.RodadasMinigame[1], t.RodadasMinigame[2] });
        Assert.Equal(1, gm.TimeAzul.Vitorias);
        Assert.Equal(2, gm.TimeVermelho.Vitorias);
    }

    [Fact]
    public void Equal_points_give_the_round_to_blue()
    {
        var t = new Torneio(3, new Ouvinte());
        gm.TimeAzul.ConfigInit();
        gm.TimeVermelho.ConfigInit();
        t.FimRodada();
        Assert.Equal(Enuns.Cores.AZUL, t.VencedorRodada[0]);
        Assert.Equal(1, gm.TimeAzul.Vitorias);
        Assert.Equal(0, gm.TimeVermelho.Vitorias);
    }
}
