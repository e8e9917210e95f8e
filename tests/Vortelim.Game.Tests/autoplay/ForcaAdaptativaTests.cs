using Vortelim.Game;

namespace Vortelim.Game.Tests.Autoplay;

/// <summary>How the computer sets its strength against the children: it reads their score through the minigame's
/// points by strength, goes there, and once the children have seen it play a minigame it moves only a step a turn.</summary>
public class ForcaAdaptativaTests
{
    // Points 0, 10, …, 50 at the six strengths the computer's range is measured at (−0.7, −0.3, 0.1, 0.5, 0.9, 1.3).
    static readonly float[] Reta = { 0f, 10f, 20f, 30f, 40f, 50f };

    [Theory]
    [InlineData(25f, 0.3f)]      // halfway between the third and fourth points
    [InlineData(30f, 0.5f)]
    [InlineData(-3f, Habilidade.ForcaMinima)]
    [InlineData(0f, Habilidade.ForcaMinima)]
    [InlineData(80f, Habilidade.ForcaMaxima)]
    public void A_score_is_read_as_the_strength_expected_to_make_it(float pontos, float forca)
    {
        Assert.Equal(forca, ForcaAdaptativa.ForcaPara(Reta, pontos), 3);
    }

    [Fact]
    public void A_curve_that_dips_where_measuring_was_noisy_is_read_as_never_falling()
    {
        float[] comQueda = { 0f, 10f, 8f, 30f, 40f, 50f };
        // 10.5 points lie past the dip, on the climb from 10 (held over the dip) to 30.
        Assert.Equal(0.1f + 0.5f / 20f * 0.4f, ForcaAdaptativa.ForcaPara(comQueda, 10.5f), 3);
        float antes = Habilidade.ForcaMinima;
        for (float p = 0f; p <= 50f; p += 0.5f)
        {
            float f = ForcaAdaptativa.ForcaPara(comQueda, p);
            Assert.True(f >= antes, $"more points read as less strength at {p}");
            antes = f;
        }
    }

    [Fact]
    public void It_goes_to_the_childrens_level_before_they_have_seen_it_play_then_moves_a_bounded_step_towards_each_score()
    {
        var f = new ForcaAdaptativa();
        var m = Enuns.MiniGame.BEXIGA;
        Assert.Equal(ForcaAdaptativa.Inicial, f.Para(m));

        // Strong children, and nobody has seen the computer play yet: it plays just as strongly (a hair below).
        f.TurnoDasCriancas(m, 50, Reta);
        Assert.Equal(Habilidade.ForcaMaxima - ForcaAdaptativa.Cortesia, f.Para(m), 3);

        // From now on a weak turn of the children brings it down a step at a time, never past their level.
        f.TurnoDoComputador(m);
        var passos = new List<float> { f.Para(m) };
        for (int i = 0; i < 5; i++)
        {
            f.TurnoDasCriancas(m, 10, Reta);
            passos.Add(f.Para(m));
        }
        for (int i = 1; i < passos.Count; i++)
        {
            Assert.True(passos[i] <= passos[i - 1], $"turn {i}: it moved away from the children's score");
            Assert.True(passos[i - 1] - passos[i] <= ForcaAdaptativa.PassoMaximo + 1e-4f, $"turn {i}: a step of {passos[i - 1] - passos[i]}");
        }
        Assert.Equal(-0.3f - ForcaAdaptativa.Cortesia, passos[^1], 3);
        Assert.True(passos[1] > passos[^1], "it fell all the way in one turn");
    }

    [Fact]
    public void A_minigame_not_played_yet_follows_the_general_reading_of_the_children_weighing_each_minigame_by_what_it_tells()
    {
        var f = new ForcaAdaptativa();
        float[] plana = { 100f, 100f, 100f, 100f, 100f, 101f };   // a score that hardly depends on skill
        f.TurnoDasCriancas(Enuns.MiniGame.DONUTS, 0, plana);
        f.TurnoDasCriancas(Enuns.MiniGame.CORDA, 40, Reta);
        Assert.True(Math.Abs(f.Geral - 0.9f) < 0.05f, $"the flat minigame weighed too much: {f.Geral}");
        Assert.Equal(f.Geral - ForcaAdaptativa.Cortesia, f.Para(Enuns.MiniGame.BASQUETE), 3);
        Assert.Equal(0.9f - ForcaAdaptativa.Cortesia, f.Para(Enuns.MiniGame.CORDA), 3);
    }

    [Fact]
    public void Every_strength_and_every_level_stays_within_a_persons_limits()
    {
        for (float s = -2f; s <= 3f; s += 0.05f)
        {
            var h = Habilidade.DaForca(s);
            Assert.InRange(h.reacao, Habilidade.ReacaoMinima, Habilidade.ReacaoMaxima);
            Assert.InRange(h.erroMira, Habilidade.ErroMinimo, Habilidade.ErroMaximo);
            Assert.InRange(h.hesitacao, Habilidade.HesitacaoMinima, Habilidade.HesitacaoMaxima);
        }
        var (c1, c2, c3) = (Habilidade.Crianca(1), Habilidade.Crianca(2), Habilidade.Crianca(3));
        Assert.Equal((0.60f, 0.40f, 0.25f), (c1.reacao, c2.reacao, c3.reacao));
        Assert.Equal((0.30, 0.15, 0.05), (Math.Round(c1.erroMira, 3), Math.Round(c2.erroMira, 3), Math.Round(c3.erroMira, 3)));
        Assert.True(c1.hesitacao > c2.hesitacao && c2.hesitacao > c3.hesitacao);
        Assert.Throws<ArgumentOutOfRangeException>(() => Habilidade.Crianca(4));
    }
}
