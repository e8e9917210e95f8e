using Vortelim.Game;

namespace Vortelim.Game.Tests.Menus;

/// <summary>The scoreboard after real rounds recorded by the tournament: counters, markers, heads, the back question.</summary>
[Collection("Game")]
public class MenuPlacarTests : IDisposable
{
    readonly MenusMundo m = new(Cenas.MenuSelecao);
    readonly GameManager gm;

    public MenuPlacarTests()
    {
        gm = m.Inicia();
    }

    public void Dispose() => m.Dispose();

    /// <summary>Rounds won in this order; the last one brings the scoreboard up.</summary>
    void Rodadas(int total, params Enuns.Cores[] vencedores)
    {
        m.Rodadas(total, vencedores);
        m.Host.RunUntil(() => MenusMundo.EstaEm(Cenas.MenuPlacar), 3, "the scoreboard");
        m.Host.RunFrames(3);
    }

    GameObject Marcador(int n) => m.Host.Find("CanvasPlacar/Rodadas/Rodada" + n, true);

    Color CorDe(int n) => Marcador(n).GetComponent<PlacarLinhas>().linhas[0].color;

    [Fact]
    public void After_a_red_and_a_blue_round_the_counters_and_markers_show_who_won_each()
    {
        var neutro = Marcador(0) == null ? default : CorDe(0);
        Rodadas(5, Enuns.Cores.VERMELHO, Enuns.Cores.AZUL);

        Assert.Equal("1", m.Get("CanvasPlacar/VitoriasVermelho/Numero").GetComponent<Text>().text);
        Assert.Equal("1", m.Get("CanvasPlacar/VitoriasAzul/Numero").GetComponent<Text>().text);
        Assert.Equal(Util.HexToColor("DA3B3B"), CorDe(0));
        Assert.Equal(Util.HexToColor("00aeff"), CorDe(1));
        Assert.True(Marcador(0).transform.Find("MarcaVermelho").gameObject.activeSelf);
        Assert.True(Marcador(1).transform.Find("MarcaAzul").gameObject.activeSelf);
        for (int n = 2; n < 5; n++)
        {
            Assert.True(Marcador(n).activeSelf);
            Assert.Equal(CorDe(8), CorDe(n));                 // still the neutral colour of the scene
            Assert.False(Marcador(n).transform.Find("MarcaAzul").gameObject.activeSelf);
        }
        for (int n = 5; n < 9; n++) Assert.False(Marcador(n).activeSelf);
        // The five markers stand centred under the wheel.
        Assert.Equal(0f, ((RectTransform)Marcador(2).transform).anchoredPosition.X, 3);
    }

    [Fact]
    public void A_nine_round_tournament_shows_nine_markers()
    {
        Rodadas(9, Enuns.Cores.AZUL);
        for (int n = 0; n < 9; n++) Assert.True(Marcador(n).activeSelf);
        Assert.Equal("0", m.Get("CanvasPlacar/VitoriasVermelho/Numero").GetComponent<Text>().text);
    }

    [Fact]
    public void Each_head_position_shows_its_player_in_the_team_colour()
    {
        gm.timeAzul.jogadores[1].personagem = Enuns.Personagem.GADELO;
        gm.timeVermelho.jogadores[2].personagem = Enuns.Personagem.TUQUIM;
        Rodadas(3, Enuns.Cores.AZUL);

        foreach (var (time, equipe) in new[] { ("TimeAzul", gm.timeAzul), ("TimeVermelho", gm.timeVermelho) })
            for (int i = 0; i < 3; i++)
            {
                var pos = m.Get($"Times/{time}/Jogador{i}");
                var cabeca = pos.transform.Find("Cabeca").GetChild(0);
                Assert.Equal(equipe.jogadores[i].personagem, cabeca.GetComponent<CabecaPersonagem>().personagem);
                Assert.False(cabeca.GetComponent<Animator>().enabled);   // a still head
                Assert.True(cabeca.gameObject.activeInHierarchy);
                Assert.Equal(equipe.ColorTime(), pos.transform.Find("Tronco").GetComponent<SpriteRenderer>().color);
            }
    }

    [Fact]
    public void The_scoreboard_names_the_last_minigame_under_the_pointer()
    {
        // As the last spin left them: CAÇA ROBÔ drawn, its first slice (the fifth) centred under the pointer.
        gm.MiniGameAtual = Enuns.MiniGame.ESTILINGUE;
        gm.AnglesRoulette = new Vector3(0, 0, 216);
        Rodadas(5, Enuns.Cores.AZUL);
        var nome = m.Get("CanvasPlacar/PainelMinigame/NomeMinigame").GetComponent<Text>();
        Assert.Equal("CAÇA ROBÔ", nome.text);
    }

    [Fact]
    public void The_back_question_abandons_the_tournament_only_on_yes()
    {
        Rodadas(5, Enuns.Cores.VERMELHO);
        var torneio = gm.Torneio;
        m.Host.Tap(m.Ponto(m.Get("CanvasBotoesMenu/Faixa/btn_menu")));
        m.Host.RunSeconds(0.5f);
        m.Toca("CanvasBotoesMenu/Faixa/Botoes/btn_voltar");
        var popup = m.Get("CanvasPlacar/Popup");
        Assert.True(popup.activeSelf);

        m.Toca("CanvasPlacar/Popup/Folha/btn_nao");
        Assert.False(popup.activeSelf);
        Assert.Equal(Enuns.Tela.MENU_PLACAR, TelaAtual.telaAtual);
        Assert.Same(torneio, gm.Torneio);
        Assert.False(torneio.IsFinish());

        m.Host.Tap(m.Ponto(m.Get("CanvasBotoesMenu/Faixa/btn_menu")));
        m.Host.RunSeconds(0.5f);
        m.Toca("CanvasBotoesMenu/Faixa/Botoes/btn_voltar");
        m.VaiPara(() => m.Toca("CanvasPlacar/Popup/Folha/btn_sim"), Cenas.MenuSelecao);
        Assert.Equal(Enuns.Tela.MENU_SELECAO, TelaAtual.telaAtual);
        Assert.DoesNotContain(Cenas.MenuPlacar, TelaManager.previousTela);   // a backward move
    }

    [Fact]
    public void The_scoreboards_spin_leads_straight_to_the_next_minigame()
    {
        Rodadas(5, Enuns.Cores.VERMELHO);
        var torneio = gm.Torneio;
        m.Host.Tap(m.Ponto(m.Get("RoletaBase/Roleta/Segmento2")));
        m.Host.RunUntil(() => MenusMundo.EstaEm(Cenas.TelaMinigame), 15, "the minigame screen");
        Assert.Same(torneio, gm.Torneio);          // no new tournament from the scoreboard's wheel
    }
}
