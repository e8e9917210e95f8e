using Vortelim.Game;
using Vortelim.Game.Tests.Tournament;

namespace Vortelim.Game.Tests.Minigames.Corda;

/// <summary>The avatar's rope-jump clips against the heights of the laser's sweeps.</summary>
[Collection("Game")]
public class AvatarCordaTests
{
    [Fact]
    public void The_jump_lifts_the_body_collider_clear_of_a_low_sweep_and_the_duck_lowers_it_under_a_high_one()
    {
        using var m = new TimeEmCampoMundo();
        m.Time.TimeEmCampo();
        m.Host.RunFrames(1);
        var a = m.Avatar;
        a.animatorMiniGame.runtimeAnimatorController = a.corda;
        var col = a.transform.Find("Troca/Pose/CorpoColisor").GetComponent<BoxCollider2D>();
        float escala = a.transform.lossyScale.Y;
        float baixo = a.transform.position.Y + AvatarPrefab.ALTURA_FEIXE_BAIXO * escala;
        float alto = a.transform.position.Y + AvatarPrefab.ALTURA_FEIXE_ALTO * escala;
        m.Host.RunFrames(2);
        Assert.True(col.bounds.min.Y < baixo && col.bounds.max.Y > alto, "standing, both sweeps hit");

        a.AnimCordaComPenal("gatilho_corda_pula");
        m.Host.RunSeconds(0.3f);
        Assert.True(col.bounds.min.Y > baixo + 0.2f, $"jumping, the body clears the low sweep ({col.bounds.min.Y} vs {baixo})");
        m.Host.RunSeconds(0.5f);
        Assert.Equal("corda", a.animatorMiniGame.GetCurrentStateName());

        a.AnimCordaComPenal("gatilho_corda_abaixa");
        m.Host.RunSeconds(0.3f);
        Assert.True(col.bounds.max.Y < alto - 0.2f, $"ducking, the body passes under the high sweep ({col.bounds.max.Y} vs {alto})");
        m.Host.RunSeconds(0.5f);
        Assert.Equal("corda", a.animatorMiniGame.GetCurrentStateName());
    }
}
