using Vortelim.Game;

namespace Vortelim.Game.Tests.Menus;

/// <summary>The start screen's family notice and its "do not show again" box, across restarts.</summary>
[Collection("Game")]
public class TelaInicioTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_notice_stays_away_after_a_restart_only_when_closed_with_the_box_ticked(bool marcado, bool volta)
    {
        var pasta = GameWorld.NewDataDir();
        try
        {
            using (var m = new MenusMundo(dataDir: pasta))
            {
                m.Inicia();
                var painel = m.Get("CanvasInicio/painel");
                Assert.True(painel.activeSelf);
                if (marcado) m.Toca("CanvasInicio/painel/Folha/NaoExibir");
                Assert.Equal(marcado, painel.GetComponentInChildren<Toggle>().isOn);
                m.Toca("CanvasInicio/painel/Folha/btn_fechar");
                Assert.False(painel.activeSelf);
            }
            using (var m = new MenusMundo(dataDir: pasta))
            {
                m.Inicia();
                Assert.Equal(volta, m.Host.Find("CanvasInicio/painel", true).activeSelf);
            }
        }
        finally { GameWorld.DeleteDir(pasta); }
    }

    [Fact]
    public void Play_leads_to_team_selection_and_the_notice_blocks_it_while_open()
    {
        using var m = new MenusMundo();
        m.Inicia();
        m.Toca("CanvasInicio/btn_jogar", 1f);
        Assert.Equal(Enuns.Tela.INICIO, TelaAtual.telaAtual);      // the notice is in front of it
        m.Toca("CanvasInicio/painel/Folha/btn_fechar");
        m.VaiPara(() => m.Toca("CanvasInicio/btn_jogar"), Cenas.MenuSelecao);
        Assert.Equal(Enuns.Tela.MENU_SELECAO, TelaAtual.telaAtual);
        Assert.Equal("3 RODADAS", Instancias.MenuSelecao.txtRodadas.text);
    }
}
