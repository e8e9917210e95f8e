using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames.Decor;

/// <summary>The feedback of the minigame screen, on the real screen: a star for every point, sparks on the first tap,
/// confetti on the result, the laser fading when the turn stops.</summary>
[Collection("Game")]
public class FeedbackMinigameTests
{
    [Fact]
    public void Every_point_pops_a_star_and_the_first_tap_sparkles()
    {
        using var m = new MundoMinigames(Enuns.MiniGame.CORDA);
        var efeitos = m.Obj("CanvasMinigame/Efeitos");
        var brilho = efeitos.GetComponent<BrilhoInicio>();
        var estrelas = efeitos.GetComponent<EstrelaPonto>();
        m.IniciaTurno();
        m.Host.RunFrames(1);
        Assert.Equal(1, brilho.Brilhos);
        Assert.NotNull(m.Obj("CanvasMinigame/Efeitos/Faiscas"));

        m.Mgm.Pontua(1);
        m.Host.RunFrames(1);
        m.Mgm.Pontua(1);
        m.Host.RunFrames(1);
        Assert.Equal(2, estrelas.Estrelas);
        Assert.Equal(2, efeitos.GetComponentsInChildren<PopTela>().Count(p => p.name == "MaisUm"));
        // The stars float away and are gone.
        m.Host.RunSeconds(1.5f);
        Assert.DoesNotContain(efeitos.GetComponentsInChildren<PopTela>(), p => p.name == "MaisUm");
    }

    [Fact]
    public void The_second_turn_sparkles_as_brightly_as_the_first()
    {
        using var m = new MundoMinigames(Enuns.MiniGame.CORDA);
        var efeitos = m.Obj("CanvasMinigame/Efeitos");
        m.IniciaTurno();
        m.Host.RunFrames(1);
        var primeira = m.Obj("CanvasMinigame/Efeitos/Faiscas");
        Assert.NotNull(primeira);
        m.JogaAteFim(null, PersonagemCorda.TEMPO_RODADA + 3);

        // The burst of the first turn is long over; the other team's first tap bursts again, with every little star
        // back at its colour, fully opaque and growing from nothing, not the faded and switched-off stars of before.
        m.IniciaTurno();
        m.Host.RunFrames(2);
        var acesas = efeitos.GetComponentsInChildren<PopTela>().Where(p => p.transform.parent.name == "Faiscas").ToList();
        Assert.Equal(10, acesas.Count);
        Assert.All(acesas, p =>
        {
            Assert.Equal(1f, p.GetComponent<Image>().color.a, 3);
            Assert.InRange(p.transform.localScale.X, 0.01f, 1.3f);
            Assert.True(p.Progresso < 0.5f);
        });
        // One burst at a time, and the second is the first one's again.
        Assert.Same(primeira, acesas[0].transform.parent.gameObject);
    }

    [Fact]
    public void The_laser_fades_when_play_stops_instead_of_hanging_mid_sweep()
    {
        using var m = new MundoMinigames(Enuns.MiniGame.CORDA);
        m.IniciaTurno();
        var feixe = m.Obj("corda/laser_brilho").GetComponent<SpriteRenderer>();
        m.Host.RunUntil(() => feixe.color.a > 0.3f, 6, "the beam to aim");
        m.Mgm.minigameBase.EventPause();
        m.Host.RunSeconds(0.5f);
        Assert.Equal(0f, feixe.color.a, 3);
        Assert.False(m.Obj("corda/aviso_pular_e").activeSelf || m.Obj("corda/aviso_abaixar_e").activeSelf);
    }

    [Fact]
    public void The_result_throws_confetti_from_the_winner()
    {
        using var m = new MundoMinigames(Enuns.MiniGame.CORDA);
        var popups = Instancias.PopupMiniGame;
        popups.PopupPlacar(new PopupMiniGame.Placar("AZUL", "3", Color.white), new PopupMiniGame.Placar("VERMELHO", "1", Color.white));
        m.Host.RunFrames(2);
        var festa = m.Obj("CanvasMinigame/Popups/Placar/Festa");
        Assert.True(festa.GetComponentsInChildren<ConfeteCaindo>().Length >= 20);
        popups.ClosePopupPlacar();
        m.Host.RunFrames(2);
        Assert.Empty(festa.GetComponentsInChildren<ConfeteCaindo>(true));
    }
}
