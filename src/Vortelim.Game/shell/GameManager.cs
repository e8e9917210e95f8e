using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The game's spine, on the persistent scene: owns the two teams and the current tournament, remembers the drawn
/// minigame and where the roulette wheel stopped, plays the background track, and is the one way to move between
/// the main screens.
/// </summary>
public class GameManager : Behaviour, Torneio.ITorneioListener
{
    /// <summary>Seconds between a screen request and the load, so the pressed button's bounce can be seen.</summary>
    const float EsperaTela = 0.1f;

    [Scene] public string menuSelecao;
    [Scene] public string menuPlacar;
    [Scene] public string telaJornal;
    [Scene] public string telaMinigame;
    [Scene] public string telaGaleria;
    [Scene] public string telaInicio;

    public TimeJogadores timeAzul;
    public TimeJogadores timeVermelho;

    Torneio torneio;
    Vector3 anglesRoulette = new(0, 0, 300);
    Enuns.MiniGame miniGameAtual = Enuns.MiniGame.DONUTS;

    public TimeJogadores TimeAzul
    {
        get => timeAzul;
        set => timeAzul = value;
    }

    public TimeJogadores TimeVermelho
    {
        get => timeVermelho;
        set => timeVermelho = value;
    }

    /// <summary>The current tournament; null until the first <see cref="CriaTorneio"/>, kept after it finishes.</summary>
    public Torneio Torneio => torneio;

    public Enuns.MiniGame MiniGameAtual
    {
        get => miniGameAtual;
        set => miniGameAtual = value;
    }

    /// <summary>Euler angles (degrees) of the roulette wheel when it last launched a minigame.</summary>
    public Vector3 AnglesRoulette
    {
        get => anglesRoulette;
        set => anglesRoulette = value;
    }

    public override void Awake()
    {
        Instancias.GameManager = this;
        TocaTrilha();
        anglesRoulette = new Vector3(0, 0, 300);
    }

    // ---- Teams and tournament ----

    public void AddJogadorTimeAzul(JogadorTime jogador, int posicao) => timeAzul.AddJogador(jogador, posicao);

    public void AddJogadorTimeVermelho(JogadorTime jogador, int posicao) => timeVermelho.AddJogador(jogador, posicao);

    /// <summary>A fresh tournament of <paramref name="nRodadas"/> rounds; both teams back to 0 wins, points kept. An
    /// interrupted tournament that was kept to be continued is given up.</summary>
    public void CriaTorneio(int nRodadas)
    {
        torneio = new Torneio(nRodadas, this);
        timeAzul.Vitorias = 0;
        timeVermelho.Vitorias = 0;
        Retomada.Apaga();
    }

    /// <summary>
    /// Continues an interrupted tournament: its teams, rounds, wins and wheel as they were, then the scoreboard,
    /// whose roulette plays the interrupted round again.
    /// </summary>
    public void RetomaTorneio(Retomada retomada)
    {
        torneio = Torneio.Retomado(retomada.rodadas, this, retomada.vencedorRodada, retomada.rodadasMinigame);
        timeAzul.Vitorias = retomada.VitoriasAzul;
        timeVermelho.Vitorias = retomada.VitoriasVermelho;
        for (int i = 0; i < 3; i++)
        {
            timeAzul.jogadores[i].Personagem = retomada.timeAzul[i];
            timeVermelho.jogadores[i].Personagem = retomada.timeVermelho[i];
        }
        miniGameAtual = retomada.miniGameAtual;
        anglesRoulette = retomada.anglesRoulette;
        ContinueAudioTrilha();
        StartCoroutine(LoadTela(menuPlacar, false));
    }

    public int GetRodadasJogadas() => torneio?.ContRodadas ?? 0;

    public int GetRodadasTorneio() => torneio?.Rodadas ?? 0;

    // Equal counts make blue both winner and loser; the flow never asks then (a tied round is replayed, and a
    // tournament only ends on a strict majority).
    public TimeJogadores GetVencedorRodada() => timeVermelho.Pontos > timeAzul.Pontos ? timeVermelho : timeAzul;

    public TimeJogadores GetPerdedorRodada() => timeVermelho.Pontos < timeAzul.Pontos ? timeVermelho : timeAzul;

    public bool CheckEmpateRodada() => timeVermelho.Pontos == timeAzul.Pontos;

    public TimeJogadores GetVencedorTorneio() => timeVermelho.Vitorias > timeAzul.Vitorias ? timeVermelho : timeAzul;

    public TimeJogadores GetPerdedorTorneio() => timeVermelho.Vitorias < timeAzul.Vitorias ? timeVermelho : timeAzul;

    public bool CheckEmpateTorneio() => timeVermelho.Vitorias == timeAzul.Vitorias;

    /// <summary>Prepares a minigame screen: both teams fresh, the avatar's controllers for the drawn minigame, the
    /// menu strip collapsed with the game screens' buttons.</summary>
    public void ConfiguraMinigame()
    {
        timeVermelho.ConfigInit();
        timeAzul.ConfigInit();
        ConfiguraAvatarMinigame();
        ConfiguraMenuMinigame();
        // A round begins: from here on a stop (a closed window, a crash) leaves this tournament to be continued, with
        // the teams that play it and the wheel where it stopped.
        Retomada.Guarda(this);
    }

    /// <summary>The end of a minigame round: the result popup, or (after a walk-over) the round recorded at once.</summary>
    public void MinigameFinish(bool showPopup)
    {
        if (!showPopup)
        {
            torneio.FimRodada();
            return;
        }
        var vencedor = MontaPlacar(GetVencedorRodada());
        var perdedor = MontaPlacar(GetPerdedorRodada());
        MostraResultado(vencedor, perdedor);
    }

    public PopupMiniGame.Placar MontaPlacar(TimeJogadores time) =>
        new(time.NomeTime(false), time.Pontos.ToString(System.Globalization.CultureInfo.InvariantCulture), time.ColorTime());

    public void ITorneioFinish()
    {
        IniciaJornal();
        StartCoroutine(ApagaRetomadaAoPublicar());
    }

    public void ITorneioNextRodada()
    {
        Retomada.Guarda(this);
        IniciaMenuPlacar();
    }

    /// <summary>Frames the newspaper may take to come up and publish the finished tournament.</summary>
    const int EsperaJornal = 600;

    // The kept tournament goes in the very frame its page is stored (the newspaper stores it on its first frame,
    // before routines run), so the disk never holds both or neither: a stop before the page is out leaves the deciding
    // round to be played again, a stop after it leaves nothing to continue.
    IEnumerator ApagaRetomadaAoPublicar()
    {
        int antes = DataBase.GetEdicaoAtual();
        for (int i = 0; i < EsperaJornal && Instancias.JornalManager == null; i++) yield return null;
        if (DataBase.GetEdicaoAtual() > antes) Retomada.Apaga();
    }

    // ---- Screen moves ----

    public void IniciaMenuSelecao(bool isVoltando)
    {
        ContinueAudioTrilha();
        StartCoroutine(LoadTela(menuSelecao, isVoltando));
    }

    public void IniciaJornal()
    {
        TelaManager.VoltarPopup();
        PauseAudioTrilha();
        StartCoroutine(LoadTela(telaJornal, false));
    }

    public void IniciaGaleria()
    {
        PauseAudioTrilha();
        StartCoroutine(LoadTela(telaGaleria, false));
    }

    public void IniciaMenuPlacar()
    {
        TelaManager.VoltarPopup();
        ContinueAudioTrilha();
        StartCoroutine(LoadTela(menuPlacar, false));
    }

    public void IniciaTelaInicio()
    {
        ContinueAudioTrilha();
        StartCoroutine(LoadTela(telaInicio, true));
    }

    /// <summary>Loads the minigame screen; the wheel's angles are kept first so the next roulette starts there.</summary>
    public void IniciaMinigame(Vector3 v3Roullete)
    {
        anglesRoulette = v3Roullete;
        PauseAudioTrilha();
        StartCoroutine(LoadTela(telaMinigame, false));
    }

    // Not cancelled by a later move: two requests within the wait both load, in order. The menu click lock, released
    // only here, keeps the menu buttons from asking twice.
    IEnumerator LoadTela(string toLoad, bool isVoltando)
    {
        yield return new WaitForSeconds(EsperaTela);
        TelaManager.LoadTela(toLoad, isVoltando);
        LiberaCliqueMenu();
    }

    // ---- Calls into components that are still being written ----

    void LiberaCliqueMenu()
    {
        ClickBounce.isBloqueado = false;
    }

    void ConfiguraAvatarMinigame()
    {
        Instancias.PersonagemAnimado?.SetControllerMiniGame();
        Instancias.PersonagemAnimado?.SetControllerTroca();
    }

    void ConfiguraMenuMinigame()
    {
        Instancias.BotaoManager?.MostraMenu();
        Instancias.BotaoManager?.SetTelaGame();
    }

    void MostraResultado(PopupMiniGame.Placar vencedor, PopupMiniGame.Placar perdedor)
    {
        Instancias.PopupMiniGame.PopupPlacar(vencedor, perdedor);
    }

    // Background track: the audio source beside this component, clip and looping from scene data.
    AudioSource audioTrilha;

    void TocaTrilha()
    {
        audioTrilha = GetComponent<AudioSource>();
        audioTrilha?.Play();
    }

    void PauseAudioTrilha()
    {
        if (audioTrilha != null && audioTrilha.isPlaying) audioTrilha.Pause();
    }

    void ContinueAudioTrilha()
    {
        if (audioTrilha != null && !audioTrilha.isPlaying) audioTrilha.UnPause();
    }
}
