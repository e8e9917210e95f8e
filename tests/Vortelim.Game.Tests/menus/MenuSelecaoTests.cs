using Vortelim.Game;

namespace Vortelim.Game.Tests.Menus;

/// <summary>Team selection as the players use it: figures dragged with the pointer, the rounds arrows, the spin.</summary>
[Collection("Game")]
public class MenuSelecaoTests : IDisposable
{
    readonly MenusMundo m = new(Cenas.MenuSelecao);
    MenuSelecao menu;

    public MenuSelecaoTests()
    {
        m.Inicia();
        menu = Instancias.MenuSelecao;
    }

    public void Dispose() => m.Dispose();

    GameObject Figura(string nome) => m.Get("Personagens/Personagem_" + nome);
    GameObject Vaga(string time, int i) => m.Get($"Vagas/{time}/Vaga{i}");
    LugarTime Lugar(string time, int i) => Vaga(time, i).GetComponent<LugarTime>();
    PersonagemMenu P(string nome) => Figura(nome).GetComponent<PersonagemMenu>();

    [Fact]
    public void Figures_dropped_on_slots_join_the_teams_at_the_slots_positions_facing_each_other()
    {
        m.Arrasta(Figura("gadelo"), Vaga("TimeAzul", 2));
        m.Arrasta(Figura("dorlim"), Vaga("TimeVermelho", 0));

        Assert.Equal(Enuns.Personagem.GADELO, m.GM.timeAzul.jogadores[2].personagem);
        Assert.Equal(Enuns.Personagem.DORLIM, m.GM.timeVermelho.jogadores[0].personagem);
        Assert.Same(P("gadelo"), Lugar("TimeAzul", 2).JogadorAtual);
        Assert.True(Lugar("TimeVermelho", 0).IsOcupado);
        Assert.Equal(Lugar("TimeAzul", 2).Ancora.position, Figura("gadelo").transform.position);
        Assert.Equal(new Vector3(-1, 1, 1), Figura("gadelo").transform.localScale);
        Assert.Equal(new Vector3(1, 1, 1), Figura("dorlim").transform.localScale);
    }

    [Fact]
    public void A_seated_blue_figure_dropped_on_a_seated_red_one_swaps_them_and_both_turn_round()
    {
        m.Arrasta(Figura("lorao"), Vaga("TimeAzul", 0));
        m.Arrasta(Figura("ribana"), Vaga("TimeVermelho", 1));

        m.Arrasta(Figura("lorao"), Vaga("TimeVermelho", 1));

        Assert.Same(P("lorao"), Lugar("TimeVermelho", 1).JogadorAtual);
        Assert.Same(P("ribana"), Lugar("TimeAzul", 0).JogadorAtual);
        Assert.Same(Lugar("TimeAzul", 0), P("ribana").VagaAtual);
        Assert.Equal(Enuns.Personagem.LORAO, m.GM.timeVermelho.jogadores[1].personagem);
        Assert.Equal(Enuns.Personagem.RIBANA, m.GM.timeAzul.jogadores[0].personagem);
        Assert.Equal(new Vector3(1, 1, 1), Figura("lorao").transform.localScale);
        Assert.Equal(new Vector3(-1, 1, 1), Figura("ribana").transform.localScale);
    }

    [Fact]
    public void A_new_figure_on_an_occupied_slot_sends_the_occupant_home()
    {
        var casa = Figura("tuquim").transform.position;
        m.Arrasta(Figura("tuquim"), Vaga("TimeVermelho", 2));
        m.Arrasta(Figura("belota"), Vaga("TimeVermelho", 2));

        Assert.Same(P("belota"), Lugar("TimeVermelho", 2).JogadorAtual);
        Assert.Null(P("tuquim").VagaAtual);
        Assert.Equal(casa, Figura("tuquim").transform.position);
    }

    [Fact]
    public void Dropped_on_the_background_a_figure_goes_home_and_frees_its_slot_and_its_own_slot_takes_it_back()
    {
        var casa = Figura("bonifre").transform.position;
        m.Arrasta(Figura("bonifre"), Vaga("TimeAzul", 1));
        // A small nudge inside its own slot re-seats it.
        var p = m.Ponto(Figura("bonifre"));
        m.Arrasta(p, p + new Vector2(12, 8));
        Assert.Same(P("bonifre"), Lugar("TimeAzul", 1).JogadorAtual);

        m.Arrasta(p, new Vector2(240, 260));   // open ground left of the rounds selector, above the row of figures

        Assert.False(Lugar("TimeAzul", 1).IsOcupado);
        Assert.Null(Lugar("TimeAzul", 1).JogadorAtual);
        Assert.Null(P("bonifre").VagaAtual);
        Assert.Equal(casa, Figura("bonifre").transform.position);
        Assert.Equal(Vector3.One, Figura("bonifre").transform.localScale);
    }

    [Fact]
    public void The_rounds_arrows_wrap_both_ways()
    {
        var label = menu.txtRodadas;
        Assert.Equal("3 RODADAS", label.text);
        m.Toca("CanvasSelecao/Rodadas/btn_menos");
        Assert.Equal("9 RODADAS", label.text);
        m.Toca("CanvasSelecao/Rodadas/btn_mais");
        Assert.Equal("3 RODADAS", label.text);
        foreach (var esperado in new[] { "5 RODADAS", "7 RODADAS", "9 RODADAS", "3 RODADAS" })
        {
            m.Toca("CanvasSelecao/Rodadas/btn_mais");
            Assert.Equal(esperado, label.text);
        }
    }

    [Fact]
    public void A_spin_with_nobody_placed_makes_the_chosen_tournament_and_two_random_disjoint_teams_then_locks()
    {
        m.Toca("CanvasSelecao/Rodadas/btn_mais");
        m.Toca("CanvasSelecao/Rodadas/btn_mais");   // 7 rounds
        var antes = m.GM.Torneio;

        m.Host.Tap(m.Ponto(m.Get("RoletaBase/Roleta/Segmento0")));
        m.Host.RunSeconds(0.1f);
        Assert.Same(antes, m.GM.Torneio);          // the tournament comes 0.2 s after the spin
        m.Host.RunSeconds(0.15f);
        Assert.Equal(7, m.GM.Torneio.Rodadas);
        // While the teams are being completed nobody is picked up and the length stays.
        var arrasto = Figura("lorao").GetComponent<Arrasto>();
        var a = m.Ponto(Figura("lorao"));
        m.Host.PointerMove(a);
        m.Host.PointerDown(a);
        m.Host.RunFrame();
        m.Host.PointerMove(a + new Vector2(0, 150));
        m.Host.RunFrame();
        Assert.False(arrasto.IsDraging);
        m.Host.PointerUp(a + new Vector2(0, 150));
        m.Host.RunFrame();
        m.Toca("CanvasSelecao/Rodadas/btn_mais", 0.1f);
        Assert.Equal("7 RODADAS", menu.txtRodadas.text);
        m.Host.RunUntil(() => menu.IsBloqueado, 4, "the teams completed");

        Assert.Equal(7, m.GM.Torneio.Rodadas);
        Assert.Equal(0, m.GM.timeAzul.Vitorias);
        var todos = m.GM.timeAzul.jogadores.Concat(m.GM.timeVermelho.jogadores).Select(j => j.personagem).ToList();
        Assert.Equal(6, todos.Distinct().Count());
        foreach (var vaga in menu.selecaoAzul.Concat(menu.selecaoVermelho))
        {
            Assert.True(vaga.IsOcupado);
            Assert.Equal(vaga.Ancora.position, vaga.JogadorAtual.transform.position);
        }

        // Locked: a drag moves nothing.
        var seated = menu.selecaoAzul[0].JogadorAtual;
        var livre = menu.jogadores.Single(j => j.VagaAtual == null);
        var casa = livre.transform.position;
        m.Arrasta(livre.gameObject, menu.selecaoAzul[0].gameObject);
        Assert.Equal(casa, livre.transform.position);
        Assert.Same(seated, menu.selecaoAzul[0].JogadorAtual);
    }

    [Fact]
    public void A_spin_keeps_the_players_choices_and_fills_only_the_empty_slots()
    {
        m.Arrasta(Figura("lorao"), Vaga("TimeVermelho", 0));
        m.Arrasta(Figura("tuquim"), Vaga("TimeAzul", 1));
        m.Host.Tap(m.Ponto(m.Get("RoletaBase/Roleta/Segmento3")));
        m.Host.RunUntil(() => menu.IsBloqueado, 4, "the teams completed");

        Assert.Equal(Enuns.Personagem.LORAO, m.GM.timeVermelho.jogadores[0].personagem);
        Assert.Equal(Enuns.Personagem.TUQUIM, m.GM.timeAzul.jogadores[1].personagem);
        var todos = m.GM.timeAzul.jogadores.Concat(m.GM.timeVermelho.jogadores).Select(j => j.personagem).ToList();
        Assert.Equal(6, todos.Distinct().Count());
    }
}
