using Vortelim.Game;

namespace Vortelim.Game.Tests.Layout;

/// <summary>
/// A walk through every screen of the game as a family would take it, stopping wherever something new is on screen:
/// the start screen with the notice, without it, with the quit question and the parental gate; the characters screen
/// and its gifts; team selection empty and full; the spinning roulette; each minigame with its banner, tap-to-start,
/// play (the ship in each lane in the donut race), give-up question and result; the scoreboard and its back
/// question; the start screen with the continue card; the newspaper and the gallery.
///
/// It is written against the runtime alone (its presses are queued as the window's mouse would queue them), so the
/// headless shape test and the window's picture run walk the same road: each yields frame counts to run, conditions
/// to wait for, and <see cref="Parada"/>s where the caller looks.
/// </summary>
public sealed class PasseioTelas
{
    /// <summary>A place on the walk: its name, and the popups that are the only things meant to be pressed there.</summary>
    public sealed record Parada(string Nome, params string[] Modais)
    {
        /// <summary>A minigame in play: the player is on the field under the HUD.</summary>
        public bool EmJogo { get; init; }
        /// <summary>A "+1" has just popped up at the player's head.</summary>
        public bool ComPonto { get; init; }
    }

    /// <summary>Run frames until the condition holds (failing after <see cref="Segundos"/> of frames).</summary>
    public sealed record Ate(Func<bool> Condicao, string Oque, float Segundos = 5f);

    readonly Runtime rt;

    public PasseioTelas(Runtime rt) { this.rt = rt; }

    GameObject Obj(string caminho)
    {
        rt.MakeCurrent();
        return rt.Scenes.FindByPath(caminho, includeInactive: true) ?? throw new InvalidOperationException($"no object at '{caminho}'");
    }

    static bool Em(string cena) => TelaManager.TelaComposer != null && TelaManager.TelaComposer.gameObject.scene.path == cena;

    // ---- hands ----

    IEnumerable<object> Toca(Vector2 p)
    {
        rt.Input.QueuePointer(PointerEventKind.Move, p);
        rt.Input.QueuePointer(PointerEventKind.Down, p);
        yield return 1;
        rt.Input.QueuePointer(PointerEventKind.Up, p);
        yield return 1;
    }

    /// <summary>A press on an object where a person would press it, then time for its bounce to end.</summary>
    IEnumerable<object> Toca(string caminho, int depois = 40)
    {
        rt.MakeCurrent();
        foreach (var p in Toca(UiLocator.ScreenCenter(Obj(caminho)))) yield return p;
        yield return depois;
    }

    IEnumerable<object> Tecla(KeyCode k)
    {
        rt.Input.QueueKey(k, true);
        yield return 1;
        rt.Input.QueueKey(k, false);
        yield return 1;
    }

    /// <summary>A finger drag held still over the target for a moment before letting go, as a child drags.</summary>
    IEnumerable<object> Arrasta(Vector2 a, Vector2 b, int passos = 12)
    {
        rt.Input.QueuePointer(PointerEventKind.Move, a);
        rt.Input.QueuePointer(PointerEventKind.Down, a);
        yield return 1;
        for (int i = 1; i <= passos; i++)
        {
            rt.Input.QueuePointer(PointerEventKind.Move, Vector2.Lerp(a, b, i / (float)passos));
            yield return 1;
        }
        yield return 4;
        rt.Input.QueuePointer(PointerEventKind.Up, b);
        yield return 2;
    }

    Vector2 Ponto(string caminho)
    {
        rt.MakeCurrent();
        return UiLocator.ScreenCenter(Obj(caminho));
    }

    // ---- the walk ----

    public IEnumerable<object> Passos()
    {
        yield return new Ate(() => Instancias.GameManager != null && Instancias.BotaoManager != null && Em(Cenas.TelaInicio)
                                   && Camera.main != null, "the start screen");
        yield return 40;
        yield return new Parada("inicio_aviso", "CanvasInicio/painel");
        // Ticked, the notice stays away when the walk comes back here.
        foreach (var p in Toca("CanvasInicio/painel/Folha/NaoExibir", 5)) yield return p;
        foreach (var p in Toca("CanvasInicio/painel/Folha/btn_fechar")) yield return p;
        yield return new Parada("inicio");

        foreach (var p in Tecla(KeyCode.Escape)) yield return p;
        yield return 30;
        yield return new Parada("inicio_sair", "CanvasSair/Popup");
        foreach (var p in Toca("CanvasSair/Popup/Folha/btn_nao")) yield return p;

        foreach (var p in Toca("CanvasBotoesMenu/Faixa/Botoes/btn_home", 1)) yield return p;
        yield return new Ate(() => rt.Scenes.FindByPath("CanvasParental", false) != null, "the parental gate");
        yield return 30;
        yield return new Parada("parental", "CanvasParental");
        foreach (var p in Toca("CanvasParental/Painel/btn_fechar")) yield return p;
        yield return new Ate(() => rt.Scenes.FindByPath("CanvasParental", false) == null, "the gate to close");

        foreach (var p in Toca("CanvasInicio/BotaoPersonagens", 1)) yield return p;
        yield return new Ate(() => Em(Cenas.Personagens), "the characters screen");
        yield return 40;
        yield return new Parada("personagens");
        var bau = "CanvasPersonagens/Carrossel/Caixa/" + Enum.GetValues<EnumPersonagem>()[0] + "/Bau";
        foreach (var p in Toca(bau)) yield return p;
        yield return new Ate(() => Obj("CanvasPersonagens/GradeDePresentes/Fundo").activeInHierarchy, "the gift grid");
        yield return 30;
        yield return new Parada("presentes", "CanvasPersonagens/GradeDePresentes");
        foreach (var p in Toca("CanvasPersonagens/GradeDePresentes/Fundo/Fechar")) yield return p;
        foreach (var p in Toca("CanvasPersonagens/BotaoVoltar", 1)) yield return p;
        yield return new Ate(() => Em(Cenas.TelaInicio), "the start screen again");
        yield return 40;

        foreach (var p in Toca("CanvasInicio/btn_jogar", 1)) yield return p;
        yield return new Ate(() => Em(Cenas.MenuSelecao), "team selection");
        yield return 40;
        yield return new Parada("selecao_vazia");
        string[] azul = { "lorao", "tuquim", "belota" }, vermelho = { "ribana", "bonifre", "dorlim" };
        for (int i = 0; i < 3; i++)
        {
            foreach (var p in Arrasta(Ponto("Personagens/Personagem_" + azul[i]), Ponto("Vagas/TimeAzul/Vaga" + i))) yield return p;
            foreach (var p in Arrasta(Ponto("Personagens/Personagem_" + vermelho[i]), Ponto("Vagas/TimeVermelho/Vaga" + i))) yield return p;
        }
        yield return 40;
        yield return new Parada("selecao_cheia");

        var roda = Ponto("RoletaBase/Roleta/Segmento0");
        foreach (var p in Arrasta(roda, roda + new Vector2(Screen.height * 0.4f, 0), 8)) yield return p;
        yield return 20;
        yield return new Parada("roleta");
        yield return new Ate(() => Em(Cenas.TelaMinigame) && Instancias.MiniGameManager != null, "the drawn minigame", 20);

        // The roulette's minigame is given up once it plays (a walk-over, no result): the scoreboard.
        var mgm0 = Instancias.MiniGameManager;
        yield return new Ate(() => mgm0.IsLiberado || mgm0.clickInicio.transform.parent.gameObject.activeInHierarchy, "the drawn minigame's start", 10);
        if (!mgm0.IsLiberado) foreach (var p in Toca("CanvasMinigame/Inicio/IconeToque", 30)) yield return p;
        foreach (var p in Tecla(KeyCode.Escape)) yield return p;
        yield return 30;
        foreach (var p in Toca("CanvasMinigame/Popups/Desiste/Painel/Sim", 1)) yield return p;
        yield return new Ate(() => Em(Cenas.MenuPlacar), "the scoreboard after giving up", 10);
        yield return 20;

        // Each minigame in turn, as the scoreboard's roulette starts it; a long tournament, so that every round leads
        // back to the scoreboard.
        var gm = Instancias.GameManager;
        gm.CriaTorneio(9);
        foreach (var d in CatalogoMinigames.Todos)
        {
            gm.MiniGameAtual = d.MiniGame;
            gm.IniciaMinigame(gm.AnglesRoulette);
            foreach (var p in Minigame(d)) yield return p;
        }

        yield return 40;
        yield return new Parada("placar");
        foreach (var p in Tecla(KeyCode.Escape)) yield return p;
        yield return 30;
        yield return new Parada("placar_voltar", "CanvasPlacar/Popup");
        foreach (var p in Toca("CanvasPlacar/Popup/Folha/btn_nao")) yield return p;

        // Leaving through the strip's home screen keeps the tournament to be continued.
        gm.IniciaTelaInicio();
        yield return new Ate(() => Em(Cenas.TelaInicio), "the start screen with the continue card");
        yield return 40;
        yield return new Parada("inicio_continuar");

        // A tournament won in its last round, given up by the other team: the newspaper, then the gallery.
        gm.CriaTorneio(3);
        gm.TimeVermelho.VencePorWO();
        gm.TimeAzul.PerdePorWO();
        gm.Torneio.FimRodada();
        yield return new Ate(() => Em(Cenas.MenuPlacar), "the scoreboard of the last round", 8);
        yield return 20;
        gm.MiniGameAtual = Enuns.MiniGame.CORDA;
        gm.IniciaMinigame(gm.AnglesRoulette);
        yield return new Ate(() => Em(Cenas.TelaMinigame) && Instancias.MiniGameManager?.minigameBase != null, "the last round", 10);
        yield return 20;
        while (Instancias.MiniGameManager.TimeJogando == gm.TimeVermelho)
        {
            // The blue team must be the one that gives up.
            Instancias.MiniGameManager.MiniGameFinish();
            yield return 5;
        }
        yield return new Ate(() => Instancias.MiniGameManager.clickInicio.transform.parent.gameObject.activeInHierarchy, "the blue turn", 10);
        foreach (var p in Toca("CanvasMinigame/Inicio/IconeToque", 30)) yield return p;
        foreach (var p in Tecla(KeyCode.Escape)) yield return p;
        yield return 30;
        foreach (var p in Toca("CanvasMinigame/Popups/Desiste/Painel/Sim", 1)) yield return p;
        yield return new Ate(() => Em(Cenas.TelaJornal), "the newspaper", 8);
        yield return 90;
        yield return new Parada("jornal");
        gm.IniciaGaleria();
        yield return new Ate(() => Em(Cenas.TelaGaleria), "the gallery", 8);
        yield return 90;
        yield return new Parada("galeria");
    }

    IEnumerable<object> Minigame(DescritorMinigame d)
    {
        string nome = d.MiniGame.ToString().ToLowerInvariant();
        yield return new Ate(() => Em(Cenas.TelaMinigame) && Instancias.MiniGameManager?.minigameBase != null
                                   && rt.Scenes.GetByPath(d.Cena) != null
                                   && Instancias.TrocaTimes != null && Instancias.TrocaTimes.gameObject.activeInHierarchy,
            "the banner of " + nome, 10);
        yield return 40;
        yield return new Parada(nome + "_faixa", "CanvasMinigame/Faixa");
        var mgm = Instancias.MiniGameManager;
        yield return new Ate(() => mgm.clickInicio.transform.parent.gameObject.activeInHierarchy, "the tap-to-start of " + nome);
        yield return 30;
        // The bench stays usable while the first tap is awaited: who starts may still be chosen.
        yield return new Parada(nome + "_toque", "CanvasMinigame/Inicio", "CanvasMinigame/Banco");
        foreach (var p in Toca("CanvasMinigame/Inicio/IconeToque", 60)) yield return p;
        yield return new Parada(nome + "_jogo") { EmJogo = true };
        if (d.MiniGame == Enuns.MiniGame.DONUTS)
        {
            // The ship in every lane: top, then bottom.
            for (int i = 0; i < 2; i++) foreach (var p in Toca("BotoesDonuts/btn_cima", 30)) yield return p;
            yield return new Parada(nome + "_jogo_cima") { EmJogo = true };
            for (int i = 0; i < 4; i++) foreach (var p in Toca("BotoesDonuts/btn_baixo", 30)) yield return p;
            yield return new Parada(nome + "_jogo_baixo") { EmJogo = true };
            for (int i = 0; i < 2; i++) foreach (var p in Toca("BotoesDonuts/btn_cima", 30)) yield return p;
        }
        mgm.Pontua(1);
        yield return 6;
        yield return new Parada(nome + "_ponto") { EmJogo = true, ComPonto = true };

        foreach (var p in Tecla(KeyCode.Escape)) yield return p;
        yield return 30;
        yield return new Parada(nome + "_desiste", "CanvasMinigame/Popups/Desiste");
        foreach (var p in Toca("CanvasMinigame/Popups/Desiste/Painel/Nao", 60)) yield return p;

        // Both turns end at once, the second team ahead: the result shows.
        mgm.MiniGameFinish();
        yield return new Ate(() => mgm.TimeJogando != null && mgm.clickInicio.transform.parent.gameObject.activeInHierarchy, "the second turn of " + nome, 10);
        mgm.clickInicio.ActionTrue();
        yield return 5;
        mgm.TimeJogando.Pontua(4);
        mgm.MiniGameFinish();
        yield return new Ate(() => Obj("CanvasMinigame/Popups/Placar").activeInHierarchy, "the result of " + nome);
        yield return 40;
        yield return new Parada(nome + "_resultado", "CanvasMinigame/Popups/Placar");
        yield return new Ate(() => Em(Cenas.MenuPlacar), "the scoreboard after " + nome, 10);
        yield return 20;
    }
}
