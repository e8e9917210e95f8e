using Vortelim.Game;

namespace Vortelim.Game.Tests.Menus;

/// <summary>Team selection's switch between a child's hand and the computer's robot, on each team's side.</summary>
[Collection("Game")]
public class SeletorControleTests
{
    static SeletorControle Seletor(MenusMundo m, Enuns.Cores cor) => m.Get("Vagas/Controle" + cor).GetComponent<SeletorControle>();

    static void MostraComputador(SeletorControle s, bool computador)
    {
        Assert.Equal(computador, s.Computador);
        Assert.Equal(computador ? 1f : 0.4f, s.robo.color.a, 3);
        Assert.Equal(computador ? 0.4f : 1f, s.crianca.color.a, 3);
        Assert.Equal((computador ? s.robo : s.crianca).transform.localPosition.X, s.marca.localPosition.X, 3);
    }

    [Fact]
    public void Both_sides_start_as_the_childrens_and_a_robot_chosen_is_stored_and_shown_again_in_the_next_game()
    {
        var dir = GameWorld.NewDataDir();
        try
        {
            using (var m = new MenusMundo(Cenas.MenuSelecao, dir))
            {
                m.Inicia();
                MostraComputador(Seletor(m, Enuns.Cores.AZUL), false);
                MostraComputador(Seletor(m, Enuns.Cores.VERMELHO), false);
                Assert.False(Settings.HasKey(ControleTimes.ChaveVermelho));

                m.Host.Tap(m.Get("Vagas/ControleVERMELHO"));
                m.Host.RunSeconds(0.4f);
                MostraComputador(Seletor(m, Enuns.Cores.VERMELHO), true);
                MostraComputador(Seletor(m, Enuns.Cores.AZUL), false);
                Assert.True(ControleTimes.EhComputador(Enuns.Cores.VERMELHO) && ControleTimes.ContraComputador);
                Assert.Equal(1, Settings.GetInt(ControleTimes.ChaveVermelho));
            }
            using (var m = new MenusMundo(Cenas.MenuSelecao, dir))
            {
                m.Inicia();
                MostraComputador(Seletor(m, Enuns.Cores.VERMELHO), true);
                MostraComputador(Seletor(m, Enuns.Cores.AZUL), false);

                // Pressed again, it goes back to the children, and that is remembered too.
                m.Host.Tap(m.Get("Vagas/ControleVERMELHO"));
                m.Host.RunSeconds(0.4f);
                MostraComputador(Seletor(m, Enuns.Cores.VERMELHO), false);
                Assert.Equal(0, Settings.GetInt(ControleTimes.ChaveVermelho, -1));
            }
        }
        finally { GameWorld.DeleteDir(dir); }
    }

    [Fact]
    public void Once_the_spin_has_made_the_tournament_the_switches_stay_as_they_are()
    {
        using var m = new MenusMundo(Cenas.MenuSelecao);
        m.Inicia();
        Instancias.MenuSelecao.CarregaTimes();
        m.Host.RunFrames(2);
        m.Host.Tap(m.Get("Vagas/ControleAZUL"));
        m.Host.RunSeconds(0.4f);
        MostraComputador(Seletor(m, Enuns.Cores.AZUL), false);
        Assert.False(Settings.HasKey(ControleTimes.ChaveAzul));
    }
}
