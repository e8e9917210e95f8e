using Vortelim.Game;
using Vortelim.Game.Tests.Minigames;

namespace Vortelim.Game.Tests.Match;

/// <summary>The start overlay's gesture: the first turn of each minigame in a tournament shows the minigame's own
/// gesture instead of the tapping hand, once; later turns, later visits and other minigames behave as they should.</summary>
[Collection("Game")]
public class DicaInicialTests
{
    static DicaInicial Inicial => Object.FindObjectOfType<DicaInicial>(includeInactive: true);
    static Image Toque(MesaMinigame m) => m.Host.Find("CanvasMinigame/Inicio/IconeToque", true).GetComponent<Image>();

    /// <summary>Waits for the overlay and a moment of it; true when it shows the minigame's gesture.</summary>
    static bool Abertura(MesaMinigame m)
    {
        m.PreparaTurno();
        m.Host.RunSeconds(0.6f);
        bool gesto = Inicial.MostraGesto;
        Assert.Equal(gesto, Inicial.dica.Visivel);
        Assert.Equal(!gesto, Toque(m).enabled);
        return gesto;
    }

    /// <summary>Taps the overlay (the turn starts either way) and ends the turn as the minigame would.</summary>
    static void Turno(MesaMinigame m)
    {
        m.Toque();
        m.Host.RunFrame();
        Assert.False(Inicial.dica.Visivel);
        m.Mgm.MiniGameFinish();
    }

    /// <summary>The team gives up: the round is recorded and the scoreboard comes.</summary>
    static void Sai(MesaMinigame m)
    {
        m.Mgm.QuerDesistir();
        m.Host.RunFrames(2);
        m.Host.Tap(m.Host.Find("CanvasMinigame/Popups/Desiste/Painel/Sim"));
        m.Host.RunUntil(() => TelaAtual.telaAtual == Enuns.Tela.MENU_PLACAR && Instancias.MiniGameManager == null, 5, "the scoreboard");
    }

    /// <summary>The next round's minigame, as the scoreboard's roulette would start it.</summary>
    static void Outra(MesaMinigame m, Enuns.MiniGame jogo)
    {
        m.Gm.MiniGameAtual = jogo;
        m.Gm.IniciaMinigame(Vector3.Zero);
        m.Host.RunUntil(() => Instancias.MiniGameManager?.minigameBase != null, 3, jogo.ToString());
        m.Host.RunFrames(2);
    }

    [Fact]
    public void Each_minigame_shows_its_gesture_on_its_first_turn_of_a_tournament_only()
    {
        using var m = new MesaMinigame(Enuns.MiniGame.BASQUETE);
        m.Gm.CriaTorneio(9);
        Assert.True(Abertura(m));
        Turno(m);
        Assert.False(Abertura(m));                           // the second team's turn: the tapping hand
        Sai(m);

        Outra(m, Enuns.MiniGame.DONUTS);
        Assert.True(Abertura(m));                            // another minigame: its own gesture
        Sai(m);

        Outra(m, Enuns.MiniGame.BASQUETE);
        Assert.False(Abertura(m));                           // basketball again in the same tournament
        Sai(m);

        m.Gm.CriaTorneio(3);
        Outra(m, Enuns.MiniGame.BASQUETE);
        Assert.True(Abertura(m));                            // a new tournament shows it again
    }
}
