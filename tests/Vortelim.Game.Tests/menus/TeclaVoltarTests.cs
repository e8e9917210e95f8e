using Vortelim.Game;

namespace Vortelim.Game.Tests.Menus;

/// <summary>The back key (Escape, and the mouse's back button the window maps to it) on the real menu screens: it takes
/// the screen's own back step, closes the popup on top first, and never leaves the game without asking.</summary>
[Collection("Game")]
public class TeclaVoltarTests : IDisposable
{
    readonly MenusMundo m = new();

    public void Dispose() => m.Dispose();

    void Volta() => m.Host.PressKey(KeyCode.Escape);

    GameObject Aviso => m.Host.Find("CanvasInicio/painel", true);
    GameObject Sair => m.Host.Find("CanvasSair/Popup", true);

    void FechaAviso() => m.Toca("CanvasInicio/painel/Folha/btn_fechar");

    void VaiParaSelecao()
    {
        m.VaiPara(() => m.Toca("CanvasInicio/btn_jogar"), Cenas.MenuSelecao);
        m.Host.RunSeconds(0.3f);
    }

    [Fact]
    public void On_the_start_screen_it_closes_the_notice_then_asks_with_the_door_and_only_yes_leaves()
    {
        m.Inicia();
        Assert.True(Aviso.activeSelf);
        Volta();                                        // the notice is on top: it goes, as its ✗ would
        m.Host.RunSeconds(0.5f);
        Assert.False(Aviso.activeSelf);
        Assert.False(Sair.activeSelf);

        Volta();
        Assert.True(Sair.activeInHierarchy);
        Assert.NotNull(m.Host.Find("CanvasSair/Popup/Folha/Porta"));
        Volta();                                        // the key again is the no
        m.Host.RunSeconds(0.5f);
        Assert.False(Sair.activeSelf);
        m.Host.RunSeconds(1f);
        Assert.False(m.World.Runtime.QuitRequested);

        Volta();
        m.Toca("CanvasSair/Popup/Folha/btn_nao");
        Assert.False(Sair.activeSelf);
        Volta();
        m.Toca("CanvasSair/Popup/Folha/btn_sim");
        Assert.True(m.World.Runtime.QuitRequested);
    }

    [Fact]
    public void On_team_selection_it_goes_home_once_however_fast_it_is_pressed_and_after_the_spin_it_does_nothing()
    {
        m.Inicia();
        FechaAviso();
        VaiParaSelecao();
        int inicios = 0;
        m.World.Runtime.Scenes.sceneLoaded += (s, _) => { if (s.path == Cenas.TelaInicio) inicios++; };
        Volta();
        Volta();                                        // pressed again while the move is under way
        m.Host.RunUntil(() => MenusMundo.EstaEm(Cenas.TelaInicio), 3, "the start screen");
        m.Host.RunSeconds(1f);
        Assert.Equal(1, inicios);
        Assert.Equal(Enuns.Tela.INICIO, TelaAtual.telaAtual);
        Assert.False(Sair.activeSelf);                  // the second press did not reach the start screen either
        Assert.False(m.World.Runtime.QuitRequested);

        FechaAviso();
        VaiParaSelecao();
        m.Host.Tap(m.Ponto(m.Get("RoletaBase/Roleta/Segmento0")));
        Volta();
        m.Host.RunSeconds(0.5f);
        Assert.Equal(Enuns.Tela.MENU_SELECAO, TelaAtual.telaAtual);
        Assert.False(ClickBounce.isBloqueado);
    }

    [Fact]
    public void On_the_scoreboard_it_asks_the_back_question_and_pressed_again_answers_no()
    {
        var gm = m.Inicia();
        m.Rodadas(5, Enuns.Cores.AZUL);
        m.Host.RunUntil(() => MenusMundo.EstaEm(Cenas.MenuPlacar), 3, "the scoreboard");
        m.Host.RunFrames(3);
        var pergunta = m.Host.Find("CanvasPlacar/Popup", true);

        Volta();
        Assert.True(pergunta.activeSelf);
        Volta();
        m.Host.RunSeconds(0.6f);
        Assert.False(pergunta.activeSelf);
        Assert.Equal(Enuns.Tela.MENU_PLACAR, TelaAtual.telaAtual);
        Assert.False(gm.Torneio.IsFinish());
    }

    [Fact]
    public void On_the_gallery_it_goes_home_and_on_the_newspaper_to_a_new_team_selection()
    {
        var gm = m.Inicia();
        FechaAviso();
        DataBase.EdicaoPublicada();
        gm.IniciaGaleria();
        m.Host.RunUntil(() => MenusMundo.EstaEm(Cenas.TelaGaleria), 3, "the gallery");
        m.Host.RunSeconds(0.5f);
        Volta();
        m.Host.RunUntil(() => MenusMundo.EstaEm(Cenas.TelaInicio), 3, "the start screen");

        m.Rodadas(3, Enuns.Cores.AZUL, Enuns.Cores.AZUL);
        m.Host.RunUntil(() => MenusMundo.EstaEm(Cenas.TelaJornal), 3, "the newspaper");
        m.Host.RunSeconds(1f);
        Volta();
        m.Host.RunUntil(() => MenusMundo.EstaEm(Cenas.MenuSelecao), 3, "team selection");
        Assert.False(m.World.Runtime.QuitRequested);
    }

    [Fact]
    public void Over_the_parents_gate_it_closes_the_gate_and_nothing_else()
    {
        m.Inicia();
        FechaAviso();
        m.Toca("CanvasBotoesMenu/Faixa/Botoes/btn_home");
        m.Host.RunUntil(() => m.Host.Find("CanvasParental") != null, 2, "the gate");
        m.Host.RunFrames(2);
        Volta();
        m.Host.RunUntil(() => m.Host.Find("CanvasParental") == null, 2, "the gate to close");
        Assert.False(Sair.activeSelf);
        Assert.DoesNotContain(Cenas.Parental, TelaManager.previousTela);
    }
}
