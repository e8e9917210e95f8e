using Vortelim.Game;

namespace Vortelim.Game.Tests.Progression;

/// <summary>The characters screen and its way in from the start screen as a child uses them: the back key there, and
/// the characters button answering the very next press after a popup over the start screen was closed.</summary>
[Collection("Game")]
public class VoltarPersonagensTests : IDisposable
{
    readonly GameWorld world = new();

    public VoltarPersonagensTests() => EscolhaDePersonagem.ResetStatics();

    public void Dispose()
    {
        EscolhaDePersonagem.ResetStatics();
        world.Dispose();
    }

    HeadlessHost Host => world.Host;

    bool Em(string cena) => TelaManager.TelaComposer != null && TelaManager.TelaComposer.gameObject.scene.path == cena;

    void Toca(string caminho) => Host.Tap(UiLocator.ScreenCenter(Host.Get(caminho)));

    void Inicia()
    {
        world.Start();
        Host.RunUntil(() => Instancias.BotaoManager != null && Host.Find("CanvasInicio/BotaoPersonagens") != null, 3, "the start screen");
        Host.RunFrames(3);
    }

    [Fact]
    public void The_back_key_closes_the_gift_grid_first_and_then_leads_back_to_the_start_screen()
    {
        Inicia();
        Toca("CanvasInicio/painel/Folha/btn_fechar");
        Host.RunSeconds(0.5f);
        Toca("CanvasInicio/BotaoPersonagens");
        Host.RunUntil(() => Em(Cenas.Personagens), 4, "the characters screen");
        Host.RunFrames(3);
        Toca("CanvasPersonagens/Carrossel/Caixa/Lorao/Bau");
        var grade = GradeDePresentes.FindMe();
        Host.RunUntil(() => grade.Aberta, 4, "the gift grid");

        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(2);
        Assert.False(grade.Aberta);
        Assert.True(Em(Cenas.Personagens));

        Host.PressKey(KeyCode.Escape);
        Host.RunUntil(() => Em(Cenas.TelaInicio), 4, "the start screen");
        Assert.False(world.Runtime.QuitRequested);
    }

    // A child closes the popup and presses the characters button at once: the popup must not still be there to catch
    // that press, nor its close button still hold the buttons' lock.
    [Theory]
    [InlineData("aviso")]
    [InlineData("portao")]
    public void The_characters_button_answers_the_first_press_right_after_a_popup_is_closed(string popup)
    {
        Inicia();
        if (popup == "portao")
        {
            Toca("CanvasInicio/painel/Folha/btn_fechar");
            Host.RunSeconds(0.5f);
            Toca("CanvasBotoesMenu/Faixa/Botoes/btn_home");
            Host.RunUntil(() => Host.Find("CanvasParental/Painel/btn_fechar") != null, 3, "the gate");
            Host.RunFrames(3);
            Toca("CanvasParental/Painel/btn_fechar");
        }
        else Toca("CanvasInicio/painel/Folha/btn_fechar");
        Host.RunFrames(2);

        Toca("CanvasInicio/BotaoPersonagens");
        Host.RunUntil(() => Em(Cenas.Personagens), 4, "the characters screen after the first press");
    }
}
