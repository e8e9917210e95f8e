using Vortelim.Game;

namespace Vortelim.Game.Tests.Menus;

/// <summary>The menu strip on the real screens: which buttons each screen shows, folding and unfolding, the back
/// button's step.</summary>
[Collection("Game")]
public class BotaoManagerTests : IDisposable
{
    static readonly string[] Todos = { "btn_home", "btn_voltar", "btn_audio", "btn_salvar", "btn_anterior", "btn_proximo", "btn_galeria", "btn_menu" };

    readonly MenusMundo m = new();

    public void Dispose() => m.Dispose();

    BotaoManager Faixa => Instancias.BotaoManager;

    string[] Visiveis() => Todos.Where(n => m.Host.Find("CanvasBotoesMenu/Faixa/" + n, true) is { activeSelf: true }
        || m.Host.Find("CanvasBotoesMenu/Faixa/Botoes/" + n, true) is { activeSelf: true }).OrderBy(n => n).ToArray();

    static string[] S(params string[] s) => s.OrderBy(n => n).ToArray();

    public static TheoryData<string, int, string[]> Conjuntos => new()
    {
        { "inicio", 0, S("btn_home", "btn_audio", "btn_menu") },
        { "inicio", 1, S("btn_home", "btn_audio", "btn_menu", "btn_galeria") },
        { "game", 3, S("btn_voltar", "btn_audio", "btn_menu") },
        { "jornal", 3, S("btn_voltar", "btn_salvar", "btn_menu") },
        { "galeria", 1, S("btn_voltar", "btn_salvar", "btn_menu") },
        { "galeria", 2, S("btn_voltar", "btn_salvar", "btn_menu", "btn_anterior", "btn_proximo") },
    };

    [Theory]
    [MemberData(nameof(Conjuntos))]
    public void Each_screen_shows_its_own_buttons(string tela, int edicoes, string[] esperados)
    {
        m.Inicia();
        for (int i = 0; i < edicoes; i++) DataBase.EdicaoPublicada();
        switch (tela)
        {
            case "inicio": Faixa.SetTelaInicio(); break;
            case "game": Faixa.SetTelaGame(); break;
            case "jornal": Faixa.SetTelaJornal(); break;
            default: Faixa.SetTelaGaleria(); break;
        }
        Assert.Equal(esperados, Visiveis());
        // The visible buttons close up next to the menu button, none on top of another.
        var xs = Todos.Select(n => m.Host.Find("CanvasBotoesMenu/Faixa/Botoes/" + n, true)).Where(g => g is { activeSelf: true })
            .Select(g => ((RectTransform)g.transform).anchoredPosition.X).OrderByDescending(x => x).ToList();
        for (int i = 0; i < xs.Count; i++) Assert.Equal(-144f * (i + 1), xs[i]);
    }

    [Fact]
    public void The_start_screen_keeps_the_strip_open_and_team_selection_folds_it_after_five_seconds()
    {
        m.Inicia();
        Assert.Equal(S("btn_home", "btn_audio", "btn_menu"), Visiveis());
        m.Host.RunSeconds(8);
        Assert.Equal(BotaoManager.Anima.BOTOES, Faixa.anima);
        Assert.True(m.Get("CanvasBotoesMenu/Faixa/Botoes").activeInHierarchy);

        m.Toca("CanvasInicio/painel/Folha/btn_fechar");
        m.Toca("CanvasInicio/btn_jogar");
        m.Host.RunUntil(() => Instancias.MenuSelecao != null, 2, "team selection");
        m.Host.RunFrames(2);
        Assert.Equal(S("btn_voltar", "btn_audio", "btn_menu"), Visiveis());
        Assert.Equal(BotaoManager.Anima.MENU, Faixa.anima);
        m.Host.RunSeconds(0.5f);
        Assert.False(m.Host.Find("CanvasBotoesMenu/Faixa/Botoes", true).activeSelf);   // folded away, catching nothing

        // The menu button opens it; a second press while open does nothing; 5 s after the pointer left it, it folds.
        var menu = m.Ponto(m.Get("CanvasBotoesMenu/Faixa/btn_menu"));
        m.Host.Tap(menu);
        Assert.Equal(BotaoManager.Anima.BOTOES, Faixa.anima);
        m.Host.PointerMove(Longe);
        m.Host.RunSeconds(4.5f);
        Assert.Equal(4.5f, Faixa.contTime, 0.1f);
        m.Host.Tap(menu);
        Assert.Equal(BotaoManager.Anima.BOTOES, Faixa.anima);
        m.Host.PointerMove(Longe);
        m.Host.RunSeconds(4.9f);
        Assert.Equal(BotaoManager.Anima.BOTOES, Faixa.anima);
        m.Host.RunSeconds(0.2f);
        Assert.Equal(BotaoManager.Anima.MENU, Faixa.anima);
    }

    // The middle of the screen, far from the strip in the top right corner.
    Vector2 Longe => new(m.Host.Runtime.ScreenWidth / 2f, m.Host.Runtime.ScreenHeight / 2f);

    [Fact]
    public void The_strip_stays_open_while_the_pointer_rests_on_it_and_folds_five_seconds_after_it_leaves()
    {
        m.Inicia();
        m.Toca("CanvasInicio/painel/Folha/btn_fechar");
        m.Toca("CanvasInicio/btn_jogar");
        m.Host.RunUntil(() => Instancias.MenuSelecao != null, 2, "team selection");
        m.Host.RunSeconds(0.5f);
        m.Host.Tap(m.Ponto(m.Get("CanvasBotoesMenu/Faixa/btn_menu")));
        m.Host.RunSeconds(0.5f);

        // A child moves towards the audio button and lingers there, hesitating, well past the fold-away time.
        m.Host.PointerMove(m.Ponto(m.Get("CanvasBotoesMenu/Faixa/Botoes/btn_audio")));
        m.Host.RunSeconds(12f);
        Assert.Equal(BotaoManager.Anima.BOTOES, Faixa.anima);
        Assert.True(m.Get("CanvasBotoesMenu/Faixa/Botoes/btn_audio").activeInHierarchy);

        m.Host.PointerMove(Longe);
        m.Host.RunSeconds(4.8f);
        Assert.Equal(BotaoManager.Anima.BOTOES, Faixa.anima);
        m.Host.RunSeconds(0.4f);
        Assert.Equal(BotaoManager.Anima.MENU, Faixa.anima);
    }

    [Fact]
    public void Asking_for_the_state_the_strip_has_fires_nothing_and_clears_a_pending_trigger()
    {
        m.Inicia();
        var anim = Faixa.animatorMenu;
        anim.SetTrigger(BotaoManager.triggerBotoes);
        Faixa.SetTrigger(BotaoManager.Anima.BOTOES);
        Assert.False(anim.IsTriggerSet(BotaoManager.triggerBotoes));
        Faixa.SetTrigger(BotaoManager.Anima.MENU);
        Assert.True(anim.IsTriggerSet(BotaoManager.triggerMenu));
    }

    [Fact]
    public void The_back_button_goes_home_from_team_selection_only_before_the_spin()
    {
        m.Inicia();
        m.Toca("CanvasInicio/painel/Folha/btn_fechar");
        m.VaiPara(() => m.Toca("CanvasInicio/btn_jogar"), Cenas.MenuSelecao);
        m.Host.Tap(m.Ponto(m.Get("CanvasBotoesMenu/Faixa/btn_menu")));
        m.Host.RunSeconds(0.5f);
        m.VaiPara(() => m.Toca("CanvasBotoesMenu/Faixa/Botoes/btn_voltar"), Cenas.TelaInicio);
        Assert.Equal(Enuns.Tela.INICIO, TelaAtual.telaAtual);
        Assert.Equal(BotaoManager.Anima.BOTOES, Faixa.anima);

        m.Toca("CanvasInicio/painel/Folha/btn_fechar");     // closed without the box: the notice is back
        m.VaiPara(() => m.Toca("CanvasInicio/btn_jogar"), Cenas.MenuSelecao);
        m.Host.Tap(m.Ponto(m.Get("RoletaBase/Roleta/Segmento0")));
        m.Host.Tap(m.Ponto(m.Get("CanvasBotoesMenu/Faixa/btn_menu")));
        m.Host.RunSeconds(0.5f);
        m.Toca("CanvasBotoesMenu/Faixa/Botoes/btn_voltar");
        m.Host.RunSeconds(0.5f);
        Assert.Equal(Enuns.Tela.MENU_SELECAO, TelaAtual.telaAtual);
        Assert.False(ClickBounce.isBloqueado);
    }

    [Fact]
    public void Once_a_newspaper_exists_the_gallery_button_opens_the_gallery_whose_back_button_leads_home()
    {
        m.Inicia();
        Assert.False(m.Host.Find("CanvasBotoesMenu/Faixa/Botoes/btn_galeria", true).activeSelf);
        DataBase.EdicaoPublicada();
        Faixa.SetTelaInicio();
        m.Toca("CanvasInicio/painel/Folha/btn_fechar");
        m.VaiPara(() => m.Toca("CanvasBotoesMenu/Faixa/Botoes/btn_galeria"), Cenas.TelaGaleria);
        Assert.Equal(Enuns.Tela.GALERIA, TelaAtual.telaAtual);
        m.Host.Tap(m.Ponto(m.Get("CanvasBotoesMenu/Faixa/btn_menu")));
        m.Host.RunSeconds(0.5f);
        m.VaiPara(() => m.Toca("CanvasBotoesMenu/Faixa/Botoes/btn_voltar"), Cenas.TelaInicio);
        Assert.Equal(Enuns.Tela.INICIO, TelaAtual.telaAtual);
        Assert.True(m.Get("CanvasBotoesMenu/Faixa/Botoes/btn_galeria").activeSelf);
    }

    [Fact]
    public void The_newspapers_back_button_starts_a_new_team_selection()
    {
        var gm = m.Inicia();
        gm.CriaTorneio(3);
        for (int i = 0; i < 2; i++)
        {
            gm.timeAzul.VencePorWO();
            gm.timeVermelho.PerdePorWO();
            gm.Torneio.FimRodada();
        }
        m.Host.RunUntil(() => MenusMundo.EstaEm(Cenas.TelaJornal), 3, "the newspaper");
        m.Host.RunSeconds(1f);
        Assert.Equal(S("btn_voltar", "btn_salvar", "btn_menu"), Visiveis());
        m.Host.Tap(m.Ponto(m.Get("CanvasBotoesMenu/Faixa/btn_menu")));
        m.Host.RunSeconds(0.5f);
        m.VaiPara(() => m.Toca("CanvasBotoesMenu/Faixa/Botoes/btn_voltar"), Cenas.MenuSelecao);
        Assert.Equal(Enuns.Tela.MENU_SELECAO, TelaAtual.telaAtual);
        Assert.Equal(S("btn_voltar", "btn_audio", "btn_menu"), Visiveis());
    }
}
