using Vortelim.Game;

namespace Vortelim.Game.Tests.Autoplay;

/// <summary>The built-in player's hands move as fast on a screen of any refresh rate: a gesture counted in 60 Hz frames
/// lasts as long, and a hand that follows its aim closes the same share of the gap per second.</summary>
[Collection("Game")]
public class MaosTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void A_gesture_and_a_following_hand_take_the_same_time_at_any_frame_rate(int hz)
    {
        using var rt = new Runtime(new RuntimeOptions { DataDir = GameWorld.NewDataDir() }, new SceneCatalog());
        var host = new HeadlessHost(rt, 1f / hz);
        host.RunFrame();

        // A 12-frame drag at 60 Hz lasts a fifth of a second.
        Assert.InRange(Maos.NaTaxa(12) / (float)hz, 0.2f - 0.5f / hz, 0.2f + 0.5f / hz);
        if (hz == 60) Assert.Equal(12, Maos.NaTaxa(12));

        // Over any number of frames, the gap left is what as many sixtieths of a second at 35 % each leave.
        int quadros = hz / 30;
        float resta = 1f;
        for (int i = 0; i < quadros; i++) resta *= 1f - Maos.PorQuadro(0.35f);
        float esperado = MathF.Pow(0.65f, quadros * 60f / hz);
        Assert.InRange(resta, esperado - 1e-4f, esperado + 1e-4f);
        if (hz == 60) Assert.Equal(0.35f, Maos.PorQuadro(0.35f));
    }
}
