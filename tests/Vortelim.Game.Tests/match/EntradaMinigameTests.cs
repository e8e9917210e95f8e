using Vortelim.Game;

namespace Vortelim.Game.Tests.Match;

/// <summary>Coming onto the minigame screen from the scoreboard, frame by frame: the screen's clock, points and bench
/// never show over the menus' backdrop, which the scenery still shows on the screen's very first frame.</summary>
[Collection("Game")]
public class EntradaMinigameTests
{
    public static TheoryData<Enuns.MiniGame> Minigames => new(CatalogoMinigames.Todos.Select(d => d.MiniGame));

    [Theory]
    [MemberData(nameof(Minigames))]
    public void The_hud_first_shows_on_the_frame_the_minigame_has_set_its_field_up(Enuns.MiniGame minigame)
    {
        using var w = new GameWorld();
        var gm = w.Start();
        gm.CriaTorneio(5);
        gm.timeAzul.VencePorWO();
        gm.timeVermelho.PerdePorWO();
        gm.Torneio.FimRodada();
        w.Host.RunUntil(() => TelaAtual.telaAtual == Enuns.Tela.MENU_PLACAR && Instancias.CenarioManager != null, 3, "the scoreboard");
        w.Host.RunFrames(5);
        Assert.True(Instancias.CenarioManager.cenarioMenu.activeInHierarchy);

        gm.MiniGameAtual = minigame;
        gm.IniciaMinigame(Vector3.Zero);
        int quadros = 0, comHud = 0;
        while (comHud < 3)
        {
            w.Host.RunFrame();
            if (++quadros > 120) throw new TimeoutException("the minigame screen never showed its hud");
            var hud = w.Host.Find("CanvasMinigame");
            if (hud == null) continue;
            bool visivel = hud.activeInHierarchy && hud.GetComponent<CanvasGroup>().alpha > 0f;
            Assert.False(visivel && Instancias.CenarioManager.cenarioMenu.activeInHierarchy,
                $"frame {w.Runtime.Time.frameCount}: the hud over the menus' backdrop");
            if (visivel) comHud++;
        }
        Assert.NotNull(Instancias.MiniGameManager.minigameBase);
    }
}
