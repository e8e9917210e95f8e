using Vortelim.Game;

namespace Vortelim.Game.Tests.Match;

/// <summary>The back key and the window's focus during a turn: the key asks the give-up question and answers it no;
/// a window nobody looks at stops the match clock and every sound and shows the pause picture, and neither undoes the
/// question's own stop.</summary>
[Collection("Game")]
public class VoltarEFocoTests : IDisposable
{
    readonly MundoMinigame m = new();

    public void Dispose() => m.Dispose();

    GameObject Pausa => Object.FindObjectOfType<PausaJanela>().grupo.gameObject;

    void Jogando()
    {
        m.EsperaInicio();
        m.Toca();
        m.Host.RunSeconds(2f);
    }

    [Fact]
    public void During_a_turn_the_back_key_asks_to_give_up_and_pressed_again_plays_on()
    {
        Jogando();
        m.Host.PressKey(KeyCode.Escape);
        Assert.True(m.Pergunta.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(m.Relogio.ActiveLoop);
        Assert.Equal(1, m.Jogo.Conta(nameof(JogoTeste.EventPause)));
        float resta = m.Relogio.ContTime;

        m.Host.PressKey(KeyCode.Escape);
        m.Host.RunSeconds(0.4f);                          // the no button's press, then the half second before play
        Assert.False(m.Pergunta.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        m.Host.RunSeconds(1f);
        Assert.True(m.Relogio.ActiveLoop);
        Assert.True(m.Relogio.ContTime < resta);
        Assert.Equal(1, m.Jogo.Conta(nameof(JogoTeste.EventContinue)));
        Assert.Equal(0, m.Rodadas);                       // nobody gave up
        Assert.False(m.world.Runtime.QuitRequested);
    }

    [Fact]
    public void A_window_nobody_looks_at_stops_the_match_clock_and_shows_the_pause_picture_until_it_is_looked_at()
    {
        Jogando();
        string relogio = m.TextoRelogio;
        float resta = m.Relogio.ContTime;
        Assert.False(Pausa.activeSelf);

        m.Host.SetFocus(false);
        m.Host.RunSeconds(5f);
        Assert.Equal(resta, m.Relogio.ContTime);
        Assert.Equal(relogio, m.TextoRelogio);
        Assert.True(Pausa.activeInHierarchy);
        Assert.Equal(1f, Pausa.GetComponent<CanvasGroup>().alpha);
        // In the middle of the window, whatever its size.
        var centro = UiLocator.ScreenCenter(Pausa.transform.Find("Figura").gameObject);
        Assert.InRange(centro.X, m.world.Runtime.ScreenWidth * 0.45f, m.world.Runtime.ScreenWidth * 0.55f);
        Assert.InRange(centro.Y, m.world.Runtime.ScreenHeight * 0.45f, m.world.Runtime.ScreenHeight * 0.55f);
        Assert.Equal(1f, Time.timeScale);                 // the game's own time scale is not the host's pause

        m.Host.SetFocus(true);
        m.Host.RunSeconds(1f);
        Assert.False(Pausa.activeSelf);
        Assert.InRange(resta - m.Relogio.ContTime, 0.95f, 1.05f);
    }

    [Fact]
    public void The_focus_coming_back_does_not_undo_the_give_up_questions_stop_nor_its_answer_the_focus_pause()
    {
        Jogando();
        m.Host.PressKey(KeyCode.Escape);
        float resta = m.Relogio.ContTime;
        m.Host.SetFocus(false);
        m.Host.RunSeconds(1f);
        m.Host.SetFocus(true);
        m.Host.RunSeconds(2f);
        Assert.True(m.Pergunta.activeSelf);               // still asking, still stopped
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(resta, m.Relogio.ContTime);

        m.Aperta("CanvasMinigame/Popups/Desiste/Painel/Nao");
        m.Host.SetFocus(false);                           // looked away right after answering
        m.Host.RunSeconds(3f);
        Assert.Equal(resta, m.Relogio.ContTime);
        m.Host.SetFocus(true);
        m.Host.RunSeconds(1.5f);
        Assert.True(m.Relogio.ActiveLoop);
        Assert.True(m.Relogio.ContTime < resta);
    }
}
