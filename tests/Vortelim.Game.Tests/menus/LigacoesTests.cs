using Vortelim.Game;
using Vortelim.Game.Tests.Ui;

namespace Vortelim.Game.Tests.Menus;

/// <summary>The ways between screens that join separate parts of the game: the strip's home button and the parental
/// gate, and a character picked on its card arriving on team selection as the blue captain.</summary>
[Collection("Game")]
public class LigacoesTests
{
    static void Aperta(GameWorld w, GameObject go)
    {
        w.Host.RunUntil(() => !ClickBounce.isBloqueado && !AbstractCliqueBounce.isBloqueado, 5, "the click locks");
        w.Host.Tap(go);
    }

    [Fact]
    public void Home_opens_the_gate_over_the_start_screen_and_only_the_right_answer_opens_the_page_once()
    {
        var navegador = new ParentalControlTests.Navegador();
        using var w = new GameWorld(platform: navegador);
        w.Start();
        w.Host.RunUntil(() => w.Host.Find("CanvasBotoesMenu/Faixa/Botoes/btn_home") != null, 3, "the strip's home button");
        w.Host.RunFrames(30);
        Aperta(w, w.Host.Get("CanvasBotoesMenu/Faixa/Botoes/btn_home"));
        w.Host.RunUntil(() => Object.FindObjectOfType<ParentalControl>() != null, 3, "the parental gate");
        Assert.Equal(Enuns.Tela.INICIO, TelaAtual.Tela);
        w.Host.RunFrames(3);

        var gate = Object.FindObjectOfType<ParentalControl>();
        var opcoes = Object.FindObjectsOfType<ParentalClick>();
        var errada = opcoes.First(o => (int)o.posicao != gate.RespostaPosicao);
        var certa = () => Object.FindObjectsOfType<ParentalClick>().First(o => (int)o.posicao == Object.FindObjectOfType<ParentalControl>().RespostaPosicao);
        Aperta(w, errada.gameObject);
        w.Host.RunSeconds(2.5f);
        Assert.Empty(navegador.abertas);
        Aperta(w, certa().gameObject);
        w.Host.RunSeconds(2.5f);
        Assert.Equal(new[] { ClickURL.UrlPirilosHome }, navegador.abertas);
        w.Host.RunFrames(3);
        Assert.Null(Object.FindObjectOfType<ParentalControl>());      // the gate closed; the start screen stays
        Assert.NotNull(w.Host.Find("CanvasInicio"));
    }

    [Fact]
    public void A_character_played_from_its_card_is_seated_as_the_blue_captain()
    {
        using var w = new GameWorld();
        w.Start();
        w.Host.RunUntil(() => w.Host.Find("CanvasInicio/BotaoPersonagens") != null, 3, "the characters button");
        w.Host.RunFrames(10);
        Aperta(w, Object.FindObjectOfType<ClickFechar>().gameObject);     // the family notice covers the screen at first
        w.Host.RunUntil(() => Object.FindObjectOfType<ClickFechar>() == null, 3, "the notice to close");
        Aperta(w, w.Host.Get("CanvasInicio/BotaoPersonagens"));
        w.Host.RunUntil(() => w.Host.Find("CanvasPersonagens/Carrossel/Caixa/Ribana/Botao") != null, 5, "the cards");
        w.Host.RunFrames(5);
        var botao = w.Host.Get("CanvasPersonagens/Carrossel/Caixa/Ribana/Botao");
        EscolhaDePersonagem.capitaoAzul = EnumPersonagem.Ribana;   // as its "Jogar" does; the carousel may hide the card
        var transicao = botao.GetComponent<SceneTransaction>();
        transicao.IniciaAnimacao();
        transicao.ActionFinishClique();
        w.Host.RunUntil(() => Instancias.MenuSelecao != null, 5, "team selection");
        w.Host.RunUntil(() => Instancias.MenuSelecao.selecaoAzul[0].IsOcupado, 5, "the captain seated");
        Assert.Equal(Enuns.Personagem.RIBANA, Instancias.GameManager.TimeAzul.GetCapitao().Personagem);
        Assert.Equal(Enuns.Personagem.RIBANA, Instancias.MenuSelecao.selecaoAzul[0].JogadorAtual.PersonagemTime.Personagem);
    }
}
