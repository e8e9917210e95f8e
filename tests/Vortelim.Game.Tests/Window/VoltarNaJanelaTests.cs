using System.Diagnostics;
using Vortelim.Engine.Raylib;
using Vortelim.Game;

namespace Vortelim.Game.Tests.Window;

/// <summary>The back key and the focus with real input in a real window: Escape and the mouse's back button reach the game
/// as the back key, which goes back and never closes the window; a window without the focus stands still.</summary>
[Collection("Game")]
public class VoltarNaJanelaTests
{
    [TelaPropriaFact]
    public void Escape_on_team_selection_goes_home_and_the_game_runs_on_during_a_turn_it_asks_to_give_up_and_looking_away_pauses()
    {
        using var tela = new TelaVirtual();
        string titulo = "VortelimVoltar" + Guid.NewGuid().ToString("N")[..8];
        var data = GameWorld.NewDataDir();
        var host = new WindowHost(new VortelimGame(), new RuntimeOptions { DataDir = data, PicturesDir = data, RethrowExceptions = true, Seed = 3 },
            new WindowOptions { Width = 1280, Height = 720, Title = titulo, MaxFrames = 60 * 90 });
        var janela = $"w=$(xdotool search --sync --name '^{titulo}$' | head -1); xdotool windowfocus --sync \"$w\"; ";
        // Pressed and released apart: inside one event poll raylib would see nothing at all.
        string escape = janela + "xdotool keydown Escape; sleep 0.15; xdotool keyup Escape";
        string botaoVoltar = janela + "xdotool mousemove --window \"$w\" 640 600; sleep 0.1; xdotool mousedown 8; sleep 0.15; xdotool mouseup 8";
        // The focus goes to the display's root window (there is no other), then comes back.
        string olhaFora = "xdotool windowfocus --sync $(xdotool search --maxdepth 0 --name '' | head -1)";
        string olhaDeNovo = janela;
        float resta = 0f;
        var feito = new List<string>();
        var xdo = new List<Process>();
        int frame = 0, etapa = 0, marca = 0;
        static bool Em(string cena) => TelaManager.TelaComposer is { } c && c.gameObject?.scene?.path == cena;
        host.AfterFrame = h =>
        {
            frame++;
            var gm = Instancias.GameManager;
            var mgm = Instancias.MiniGameManager;
            bool noInicio = Em(Cenas.TelaInicio);
            switch (etapa)
            {
                case 0 when gm != null && noInicio && frame > 30:
                    xdo.Add(tela.Xdotool(escape)); etapa = 1; break;                                  // closes the family notice
                case 1 when h.Runtime.Scenes.FindByPath("CanvasInicio/painel", true) is { activeSelf: false }:
                    feito.Add("notice closed"); gm.IniciaMenuSelecao(false); etapa = 2; break;
                case 2 when TelaAtual.telaAtual == Enuns.Tela.MENU_SELECAO && Em(Cenas.MenuSelecao):
                    marca = frame; etapa = 3; break;
                case 3 when frame == marca + 30:
                    xdo.Add(tela.Xdotool(escape)); etapa = 4; break;
                case 4 when noInicio && TelaAtual.telaAtual == Enuns.Tela.INICIO:
                    feito.Add("home from team selection"); marca = frame; etapa = 5; break;
                case 5 when frame == marca + 60:
                    if (!h.Runtime.QuitRequested) feito.Add("still running");
                    gm.CriaTorneio(3);
                    gm.MiniGameAtual = Enuns.MiniGame.CORDA;
                    gm.IniciaMinigame(Vector3.Zero);
                    etapa = 6; break;
                case 6 when mgm?.clickInicio != null && mgm.clickInicio.transform.parent.gameObject.activeInHierarchy:
                    mgm.clickInicio.ActionTrue(); marca = frame; etapa = 7; break;
                case 7 when frame == marca + 60:
                    xdo.Add(tela.Xdotool(escape)); etapa = 8; break;
                case 8 when Instancias.PopupMiniGame.popupDesiste.activeSelf:
                    if (Time.timeScale == 0f && !Instancias.TimeRound.ActiveLoop) feito.Add("give-up question, play stopped");
                    marca = frame; etapa = 9; break;
                case 9 when frame == marca + 30:
                    xdo.Add(tela.Xdotool(botaoVoltar)); etapa = 10; break;                              // the mouse's back button: no
                case 10 when !Instancias.PopupMiniGame.popupDesiste.activeSelf:
                    marca = frame; etapa = 11; break;
                case 11 when frame == marca + 60:
                    if (Instancias.TimeRound.ActiveLoop && Time.timeScale == 1f) feito.Add("playing on after the mouse's back button");
                    xdo.Add(tela.Xdotool(olhaFora)); etapa = 12; break;
                case 12 when Application.isPausedByHost:
                    resta = Instancias.TimeRound.ContTime; marca = frame; etapa = 13; break;
                case 13 when frame == marca + 60:
                    if (Instancias.TimeRound.ContTime == resta && Object.FindObjectOfType<PausaJanela>().Visivel) feito.Add("paused while not looked at");
                    xdo.Add(tela.Xdotool(olhaDeNovo)); etapa = 14; break;
                case 14 when !Application.isPausedByHost:
                    marca = frame; etapa = 15; break;
                case 15 when frame == marca + 60:
                    if (Instancias.TimeRound.ContTime < resta) feito.Add("the clock runs again");
                    h.Runtime.QuitRequested = true; break;
            }
        };
        host.Run();
        foreach (var p in xdo) { p.WaitForExit(3000); p.Dispose(); }
        GameWorld.DeleteDir(data);
        Assert.Equal(new[] { "notice closed", "home from team selection", "still running", "give-up question, play stopped",
            "playing on after the mouse's back button", "paused while not looked at", "the clock runs again" }, feito);
    }
}
