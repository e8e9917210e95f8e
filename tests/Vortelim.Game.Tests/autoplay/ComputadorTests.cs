using Vortelim.Game;
using Vortelim.Game.Tests.Minigames;

namespace Vortelim.Game.Tests.Autoplay;

/// <summary>The computer as the children's opponent on the minigame screen: it plays its turns through its hands
/// alone, with its robot on the banner and its presses marked on screen, while the child's own presses stay out of
/// its turns (all but the menu and the back key).</summary>
[Collection("Game")]
public class ComputadorTests
{
    /// <summary>Stands in for the runtime's input under the computer's hands: counts what they send, and passes it on
    /// only while <see cref="repassa"/> is set.</summary>
    sealed class EntradaGravada(IInputSink real) : IInputSink
    {
        public bool repassa = true;
        public int retidos;

        public void QueuePointer(PointerEventKind kind, Vector2 p)
        {
            if (repassa) real.QueuePointer(kind, p);
            else retidos++;
        }

        public void QueueKey(KeyCode k, bool pressed)
        {
            if (repassa) real.QueueKey(k, pressed);
            else retidos++;
        }
    }

    /// <summary>A minigame bench whose <paramref name="vez"/>-th team (0: the one drawn to start) is the computer's.</summary>
    static (MesaMinigame mesa, JogadorAutomatico computador, TimeJogadores time) Mesa(Enuns.MiniGame minigame, int vez = 0)
    {
        var mesa = new MesaMinigame(minigame);
        var gm = Instancias.GameManager;
        var time = vez == 0 ? mesa.Time : (mesa.Time == gm.TimeAzul ? gm.TimeVermelho : gm.TimeAzul);
        ControleTimes.Define(time.enumCor, true);
        return (mesa, JogadorAutomatico.InstalaComputador(mesa.Host.Runtime), time);
    }

    static bool JogadaContada(TimeJogadores time) => time.jogadores.Any(j => j.saudeBonus < 10);

    public static TheoryData<Enuns.MiniGame> Minigames => EstrategiasTests.Minigames;

    [Theory]
    [MemberData(nameof(Minigames))]
    public void A_computer_turn_is_played_through_its_hands_alone_cut_them_and_nothing_happens(Enuns.MiniGame minigame)
    {
        var (mesa, computador, time) = Mesa(minigame);
        using var _ = mesa;
        var entrada = new EntradaGravada(computador.Maos.Entrada);
        computador.Maos.Entrada = entrada;
        mesa.Host.RunUntil(() => mesa.Mgm.IsLiberado, 8, "the computer's tap on the start overlay");
        Assert.Same(time, mesa.Mgm.TimeJogando);

        entrada.repassa = false;   // from here on its hands reach nothing
        mesa.Host.RunUntil(() => mesa.Mgm.TimeJogando != time, 90, $"the end of the computer's turn of {minigame}");

        Assert.True(entrada.retidos > 20, $"the computer stopped playing: {entrada.retidos} events");
        Assert.Equal(0, time.Pontos);
        Assert.False(JogadaContada(time), "a move was counted without its input");
    }

    [Fact]
    public void After_the_childrens_turn_the_computer_plays_its_own_with_its_robot_on_the_banner_and_its_presses_marked()
    {
        var (mesa, computador, time) = Mesa(Enuns.MiniGame.DONUTS, vez: 1);
        using var _ = mesa;
        var robo = Instancias.TrocaTimes.robo;
        Assert.False(robo.activeInHierarchy, "the robot rides on the children's banner");

        // The children tap to start and then watch their clock run out.
        mesa.PreparaTurno();
        mesa.Toque();
        mesa.Host.RunUntil(() => mesa.Mgm.TimeJogando == time, 70, "the children's turn to end");
        Assert.True(robo.activeInHierarchy, "no robot on the computer's banner");

        var aneis = Enumerable.Range(0, 6).Select(i => mesa.Host.Find($"MarcasToque/Anel{i}", includeInactive: true)).ToArray();
        bool marcou = false;
        mesa.Host.RunUntil(() =>
        {
            marcou |= aneis.Any(a => a.activeInHierarchy);
            return computador.TurnosJogados.Count == 1;
        }, 90, "the computer's turn to end");

        Assert.True(marcou, "the computer's presses left no mark");
        Assert.True(time.Pontos > 0, "the computer scored nothing");
        Assert.Equal((1, 1), (computador.Turnos, computador.TurnosComPontos));
    }

    [Fact]
    public void In_the_computers_turn_the_childs_taps_and_arrows_reach_nothing_but_the_menu_does()
    {
        var (mesa, computador, time) = Mesa(Enuns.MiniGame.CORDA);
        using var _ = mesa;
        computador.Maos.Entrada = new EntradaGravada(null) { repassa = false };   // the computer stands still here
        var h = mesa.Host;
        mesa.PreparaTurno();

        // The child's tap and arrow do not start the computer's turn.
        h.Tap(h.Get("CanvasMinigame/Inicio/IconeToque"));
        h.PressKey(KeyCode.UpArrow);
        h.RunFrames(3);
        Assert.False(mesa.Mgm.IsLiberado, "the child started the computer's turn");

        // Started by the computer's own hand, its turn does not take the child's jumps or bench taps either.
        var agente = h.Runtime.Input.Agent;
        var toque = UiLocator.ScreenCenter(h.Get("CanvasMinigame/Inicio/IconeToque"));
        agente.QueuePointer(PointerEventKind.Down, toque);
        h.RunFrame();
        agente.QueuePointer(PointerEventKind.Up, toque);
        h.RunFrames(2);
        Assert.True(mesa.Mgm.IsLiberado);
        var emCampo = time.PersonagemAtual;
        h.Tap(GameObject.Find("btn_pular"));
        h.PressKey(KeyCode.UpArrow);
        h.Tap(Instancias.BancoManager.bancos[1].gameObject);
        h.RunSeconds(1.5f);
        Assert.False(JogadaContada(time), "the child's jump counted in the computer's turn");
        Assert.Same(emCampo, time.PersonagemAtual);
        Assert.DoesNotContain(Enumerable.Range(0, 6), i => h.Find($"MarcasToque/Anel{i}", includeInactive: true).activeInHierarchy);

        // The back key passes, and so does the menu: its strip opens and its back button asks the question.
        var filtro = h.Runtime.Input.deviceFilter;
        Assert.True(filtro.AcceptsKey(KeyCode.Escape));
        Assert.False(filtro.AcceptsKey(KeyCode.UpArrow));
        h.Tap(h.Get("CanvasBotoesMenu/Faixa/btn_menu"));
        h.RunSeconds(0.8f);
        h.Tap(h.Get("CanvasBotoesMenu/Faixa/Botoes/btn_voltar"));
        h.RunUntil(() => Instancias.PopupMiniGame.popupDesiste.activeSelf, 2, "the give-up question");
        Assert.True(Instancias.PopupMiniGame.popupDesiste.activeSelf, "the menu's back button did not ask");
        h.Tap(h.Get("CanvasMinigame/Popups/Desiste/Painel/Nao"));
        h.RunSeconds(MiniGameManager.EsperaContinua + 0.1f);
        Assert.True(mesa.Mgm.IsLiberado);

        // Handed back to the children, the same jump counts.
        ControleTimes.Define(time.enumCor, false);
        h.Tap(GameObject.Find("btn_pular"));
        h.RunFrames(2);
        Assert.True(JogadaContada(time), "the children's jump did not count");
    }

    [Fact]
    public void With_both_teams_given_to_the_computer_it_plays_team_selection_and_the_spin_itself_until_a_child_takes_a_team_back()
    {
        using (var w = new GameWorld(firstScene: Cenas.MenuSelecao))
        {
            w.Start();
            ControleTimes.Define(Enuns.Cores.AZUL, true);
            ControleTimes.Define(Enuns.Cores.VERMELHO, true);
            JogadorAutomatico.InstalaComputador(w.Runtime);
            w.Host.RunUntil(() => TelaAtual.telaAtual == Enuns.Tela.MINIGAME, 30, "the computer's spin on team selection");
        }
        using (var w = new GameWorld(firstScene: Cenas.MenuSelecao))
        {
            w.Start();
            ControleTimes.Define(Enuns.Cores.AZUL, true);
            ControleTimes.Define(Enuns.Cores.VERMELHO, true);
            JogadorAutomatico.InstalaComputador(w.Runtime);
            w.Host.RunSeconds(0.5f);
            // A child presses the blue switch before the computer has spun: the wheel is left to the children.
            w.Host.Tap(w.Host.Get("Vagas/ControleAZUL"));
            w.Host.RunSeconds(12f);
            Assert.False(ControleTimes.EhComputador(Enuns.Cores.AZUL));
            Assert.Equal(Enuns.Tela.MENU_SELECAO, TelaAtual.telaAtual);
            Assert.True(Instancias.Roleta.RoletaLiberada, "the computer spun the wheel for the children");
        }
    }
}
