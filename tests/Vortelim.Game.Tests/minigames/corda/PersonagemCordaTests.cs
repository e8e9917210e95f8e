using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames.Corda;

/// <summary>PULA LASER on the real minigame screen: a player who jumps the low sweeps and ducks the high ones against
/// one who stands still; the rules of one sweep; pausing through the give-up question.</summary>
[Collection("Game")]
public class PersonagemCordaTests : IDisposable
{
    readonly MundoMinigames m = new(Enuns.MiniGame.CORDA);

    public void Dispose() => m.Dispose();

    Vortelim.Game.Corda Feixe => Object.FindObjectOfType<Vortelim.Game.Corda>();
    Animator AnimFeixe => Feixe.GetComponent<Animator>();

    float TempoClip()
    {
        var info = AnimFeixe.GetCurrentAnimatorStateInfo(0);
        return info.normalizedTime % 1f * info.length;
    }

    /// <summary>Acts about 0.15 s before each sweep fires: the jump button for a low sweep, the down arrow for a high
    /// one (what a child learns from the blinking arrows and the rhythm).</summary>
    Action BomJogador()
    {
        var disparos = CenaCorda.Disparos();
        int proximo = 0;
        float anterior = 0f;
        return () =>
        {
            float t = TempoClip();
            if (t < anterior) proximo = 0;
            anterior = t;
            while (proximo < disparos.Count && disparos[proximo].fogo < t) proximo++;
            if (proximo >= disparos.Count || disparos[proximo].fogo - t > 0.15f) return;
            if (disparos[proximo].baixo) m.Aperta("btn_pular");
            else m.Host.PressKey(KeyCode.DownArrow);
            proximo++;
        };
    }

    [Fact]
    public void A_good_player_scores_many_sweeps_for_their_team_and_a_still_one_almost_none()
    {
        m.IniciaTurno();
        var primeiro = m.Jogando;
        var segundo = m.Outro;
        m.JogaAteFim(BomJogador(), PersonagemCorda.TEMPO_RODADA + 3);
        int bons = primeiro.Pontos;
        Assert.Equal(0, segundo.Pontos);
        // The turn passed to the other team once: second turn announced, no result yet.
        Assert.Same(segundo, m.Mgm.TimeJogando);
        Assert.Equal(MiniGameManager.Round.TIME2, m.Mgm.RoundAtual);
        Assert.False(m.ResultadoAberto);

        m.IniciaTurno();
        m.JogaAteFim(null, PersonagemCorda.TEMPO_RODADA + 3);
        Assert.Equal(bons, primeiro.Pontos);
        // Sweeps that fired in 40 s, nearly all cleared by the good player; standing still clears none.
        int varreduras = CenaCorda.Disparos().Count(d => d.fogo + CenaCorda.Disparo < PersonagemCorda.TEMPO_RODADA);
        Assert.InRange(bons, varreduras - 2, varreduras);
        Assert.True(bons >= 15, $"{bons} points for the good player");
        Assert.Equal(0, segundo.Pontos);
        Assert.True(m.ResultadoAberto);
    }

    [Fact]
    public void The_beam_is_off_until_the_tap_and_stops_at_once_when_time_runs_out()
    {
        m.Host.RunUntil(() => m.Overlay.activeInHierarchy, 5, "the start overlay");
        Assert.False(AnimFeixe.enabled);
        Assert.False(Feixe.GetComponent<Collider2D>().enabled);
        m.IniciaTurno();
        Assert.True(AnimFeixe.enabled);
        m.JogaAteFim(null, PersonagemCorda.TEMPO_RODADA + 3);
        Assert.False(AnimFeixe.enabled);
        Assert.False(Feixe.GetComponent<Collider2D>().enabled);
    }

    [Fact]
    public void The_give_up_question_stops_the_beam_and_no_restarts_its_sweeps_from_the_beginning()
    {
        m.IniciaTurno();
        m.Host.RunSeconds(6f);
        Assert.True(TempoClip() > 5f);
        m.Mgm.QuerDesistir();
        m.Host.RunFrames(3);
        Assert.False(AnimFeixe.enabled);
        Assert.False(Feixe.GetComponent<Collider2D>().enabled);
        m.Host.Tap(UiLocator.ScreenCenter(m.Obj("CanvasMinigame/Popups/Desiste/Painel/Nao")));
        m.Host.RunSeconds(0.3f);
        Assert.False(AnimFeixe.enabled);
        m.Host.RunSeconds(0.35f);
        Assert.True(AnimFeixe.enabled);
        Assert.True(TempoClip() < 0.5f, $"clip at {TempoClip()}");
    }

    [Fact]
    public void Each_jump_or_duck_counts_a_play_even_two_in_one_frame()
    {
        m.IniciaTurno();
        var jogador = m.Jogando.PersonagemAtual;
        // The first plays of a turn use up the player's bonus, one each.
        int antes = jogador.saudeBonus;
        m.Host.KeyDown(KeyCode.UpArrow);
        m.Aperta("btn_pular");
        m.Host.KeyUp(KeyCode.UpArrow);
        m.Host.RunFrame();
        Assert.Equal(antes - 2, jogador.saudeBonus);
    }
}
