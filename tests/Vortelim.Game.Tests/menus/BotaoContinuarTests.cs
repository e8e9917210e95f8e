using Vortelim.Game;

namespace Vortelim.Game.Tests.Menus;

/// <summary>A tournament the game was closed in the middle of: the continue card on the next start, the scoreboard
/// it brings back, and the three ways it goes away (a new tournament, leaving from the scoreboard, finishing it).</summary>
[Collection("Game")]
public class BotaoContinuarTests : IDisposable
{
    readonly string pasta = GameWorld.NewDataDir();

    public void Dispose() => GameWorld.DeleteDir(pasta);

    static readonly Enuns.Personagem[] Azul = { Enuns.Personagem.GADELO, Enuns.Personagem.LORAO, Enuns.Personagem.BELOTA };
    static readonly Enuns.Personagem[] Vermelho = { Enuns.Personagem.DORLIM, Enuns.Personagem.RIBANA, Enuns.Personagem.TUQUIM };

    /// <summary>A five-round tournament whose first two rounds were played (blue won the balloon duel, red the rope
    /// jump), with the wheel left on the robot hunt; then the game is closed on the scoreboard.</summary>
    void JogaDuasRodadasEFecha()
    {
        using var m = new MenusMundo(Cenas.MenuSelecao, pasta);
        var gm = m.Inicia();
        for (int i = 0; i < 3; i++)
        {
            gm.timeAzul.jogadores[i].personagem = Azul[i];
            gm.timeVermelho.jogadores[i].personagem = Vermelho[i];
        }
        gm.CriaTorneio(5);
        foreach (var (vencedor, minigame) in new[] { (gm.timeAzul, Enuns.MiniGame.BEXIGA), (gm.timeVermelho, Enuns.MiniGame.CORDA) })
        {
            gm.MiniGameAtual = minigame;
            vencedor.VencePorWO();
            (vencedor == gm.timeAzul ? gm.timeVermelho : gm.timeAzul).PerdePorWO();
            gm.Torneio.FimRodada();
        }
        gm.MiniGameAtual = Enuns.MiniGame.ESTILINGUE;
        gm.AnglesRoulette = new Vector3(0, 0, 216);
        // The third round begins and the window is closed during it.
        gm.ConfiguraMinigame();
        m.Host.RunUntil(() => MenusMundo.EstaEm(Cenas.MenuPlacar), 3, "the scoreboard");
    }

    /// <summary>The start screen of the next start, its family notice closed.</summary>
    static MenusMundo Reabre(string pasta)
    {
        var m = new MenusMundo(dataDir: pasta);
        m.Inicia();
        m.Toca("CanvasInicio/painel/Folha/btn_fechar");
        return m;
    }

    static void AbreVoltar(MenusMundo m)
    {
        m.Host.Tap(m.Ponto(m.Get("CanvasBotoesMenu/Faixa/btn_menu")));
        m.Host.RunSeconds(0.5f);
        m.Toca("CanvasBotoesMenu/Faixa/Botoes/btn_voltar");
    }

    [Fact]
    public void The_next_start_offers_the_tournament_with_its_teams_and_score_and_continuing_brings_back_its_scoreboard()
    {
        using (var novo = Reabre(pasta))
            Assert.False(novo.Host.Find("CanvasInicio/btn_continuar", true).activeSelf);   // nothing to continue yet
        JogaDuasRodadasEFecha();

        using var m = Reabre(pasta);
        var card = m.Get("CanvasInicio/btn_continuar").GetComponent<ClickContinuar>();
        Assert.Equal(Azul.Select(p => "cabeca_" + CabecasPrefab.NomeArte(p)), card.cabecasAzul.Select(c => c.sprite.name));
        Assert.Equal(Vermelho.Select(p => "cabeca_" + CabecasPrefab.NomeArte(p)), card.cabecasVermelho.Select(c => c.sprite.name));
        Assert.Equal(("1", "1"), (card.vitoriasAzul.text, card.vitoriasVermelho.text));

        m.VaiPara(() => m.Toca("CanvasInicio/btn_continuar"), Cenas.MenuPlacar);
        var gm = m.GM;
        Assert.Equal((5, 2, false), (gm.Torneio.Rodadas, gm.Torneio.ContRodadas, gm.Torneio.IsFinish()));
        Assert.Equal("1", m.Get("CanvasPlacar/VitoriasAzul/Numero").GetComponent<Text>().text);
        Assert.Equal("1", m.Get("CanvasPlacar/VitoriasVermelho/Numero").GetComponent<Text>().text);
        Assert.True(m.Get("CanvasPlacar/Rodadas/Rodada0/MarcaAzul").activeInHierarchy);
        Assert.True(m.Get("CanvasPlacar/Rodadas/Rodada1/MarcaVermelho").activeInHierarchy);
        Assert.True(m.Host.Find("CanvasPlacar/Rodadas/Rodada4", true).activeSelf);
        Assert.False(m.Host.Find("CanvasPlacar/Rodadas/Rodada5", true).activeSelf);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(Azul[i], m.Get($"Times/TimeAzul/Jogador{i}/Cabeca").transform.GetChild(0).GetComponent<CabecaPersonagem>().personagem);
            Assert.Equal(Vermelho[i], m.Get($"Times/TimeVermelho/Jogador{i}/Cabeca").transform.GetChild(0).GetComponent<CabecaPersonagem>().personagem);
        }
        Assert.Equal(new Vector3(0, 0, 216), m.Get("RoletaBase/Roleta").transform.localEulerAngles);
        Assert.Equal("CAÇA ROBÔ", m.Get("CanvasPlacar/PainelMinigame/NomeMinigame").GetComponent<Text>().text);
        Assert.Equal(new Dictionary<int, Enuns.MiniGame> { [0] = Enuns.MiniGame.BEXIGA, [1] = Enuns.MiniGame.CORDA }, gm.Torneio.RodadasMinigame);

        // The wheel plays the interrupted round again, in the same tournament; it is recorded as the third.
        var torneio = gm.Torneio;
        m.Host.Tap(m.Ponto(m.Get("RoletaBase/Roleta/Segmento2")));
        m.Host.RunUntil(() => MenusMundo.EstaEm(Cenas.TelaMinigame), 15, "the minigame screen");
        Assert.Same(torneio, gm.Torneio);
        gm.timeVermelho.VencePorWO();
        gm.timeAzul.PerdePorWO();
        torneio.FimRodada();
        Assert.Equal((3, Enuns.Cores.VERMELHO, 2), (torneio.ContRodadas, torneio.VencedorRodada[2], gm.timeVermelho.Vitorias));
        // ...and what is kept now is that third round won.
        Assert.Equal((1, 2), (Retomada.Le().VitoriasAzul, Retomada.Le().VitoriasVermelho));
    }

    [Fact]
    public void Leaving_from_the_scoreboards_back_question_leaves_nothing_to_continue()
    {
        JogaDuasRodadasEFecha();
        using var m = Reabre(pasta);
        // A head on the card is as good a place to press as its play triangle.
        m.VaiPara(() => m.Toca("CanvasInicio/btn_continuar/CabecasAzul/Cabeca2"), Cenas.MenuPlacar);

        AbreVoltar(m);
        m.Toca("CanvasPlacar/Popup/Folha/btn_nao");
        Assert.True(Retomada.Existe());                                  // "no" keeps it
        AbreVoltar(m);
        m.VaiPara(() => m.Toca("CanvasPlacar/Popup/Folha/btn_sim"), Cenas.MenuSelecao);
        Assert.False(Retomada.Existe());
    }

    [Fact]
    public void Play_keeps_it_until_a_new_tournament_is_spun()
    {
        JogaDuasRodadasEFecha();
        using var m = Reabre(pasta);
        m.VaiPara(() => m.Toca("CanvasInicio/btn_jogar"), Cenas.MenuSelecao);
        Assert.True(Retomada.Existe());                                  // a press on play by mistake loses nothing

        m.Host.Tap(m.Ponto(m.Get("RoletaBase/Roleta/Segmento0")));
        m.Host.RunSeconds(0.5f);
        Assert.False(Retomada.Existe());
        Assert.Equal(0, m.GM.Torneio.ContRodadas);
    }
}
