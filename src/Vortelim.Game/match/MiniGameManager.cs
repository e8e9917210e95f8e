using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// One minigame round on the minigame screen: opens the drawn minigame's scene, draws which team starts, announces
/// each turn with the team-swap banner, waits for the player's first tap before the clock runs, passes the turn,
/// replays a tie in the same order with the points kept, handles giving up (a walk-over) and hands the result to
/// the game manager.
/// </summary>
public class MiniGameManager : Behaviour, PopupMiniGame.IPopupListener, TrocaTimes.ITrocaListener, ClickInicial.IPlayerInitialAction
{
    public enum Round { TIME1 = 0, TIME2 = 1 }

    /// <summary>Game seconds between the yes answer and the walk-over being recorded.</summary>
    public const float EsperaWO = 0.7f;

    /// <summary>Game seconds between the no answer and the clock running again.</summary>
    public const float EsperaContinua = 0.5f;

    /// <summary>The tap-to-start catcher; its parent is the start overlay.</summary>
    public ClickInicial clickInicio;

    public AbstractMinigameBase minigameBase;

    /// <summary>The screen's clock, points, bench and banners (scene data; optional). It stays hidden until the drawn
    /// minigame's scene has come and set its field and scenery up, so its first frame is never drawn over the menu's
    /// backdrop, which the scenery still shows when this screen's first frame is drawn.</summary>
    public CanvasGroup hud;

    protected bool isLiberado;
    protected TimeJogadores timeJogando;
    Round roundAtual;

    // Set once the round's outcome is decided (result shown or walk-over under way): a back press after that must
    // not ask again, or a second answer would record the same round twice.
    bool rodadaEncerrada;

    // What the question interrupted. Declining goes back to exactly that: a question asked during the banner or the
    // start overlay must not start the clock before the player's first tap.
    bool liberadoAntes;
    bool relogioAntes;

    /// <summary>Play is open: the players may act and substitute.</summary>
    public bool IsLiberado => isLiberado;

    public TimeJogadores TimeJogando => timeJogando;

    public Round RoundAtual => roundAtual;

    public override void Awake()
    {
        TelaAtual.telaAtual = Enuns.Tela.MINIGAME;
        Instancias.MiniGameManager = this;
        MostraHud(false);
    }

    // The minigame's controller hands itself over when its scene is created and sets up on that frame's start, before
    // this step of the same frame: the screen is drawn whole from that frame on.
    public override void LateUpdate()
    {
        if (hud != null && !hudVisivel && minigameBase != null) MostraHud(true);
    }

    bool hudVisivel;

    void MostraHud(bool visivel)
    {
        hudVisivel = visivel;
        if (hud == null) return;
        hud.alpha = visivel ? 1f : 0f;
        hud.blocksRaycasts = visivel;
    }

    // In the computer's turns the child's own presses stay out of the minigame (all but the back key and the menu).
    FiltroTurnoComputador filtro;

    public override void OnEnable() => Runtime.Current.Input.deviceFilter = filtro ??= new FiltroTurnoComputador(this);

    public override void OnDisable()
    {
        var input = Runtime.Current?.Input;
        if (input != null && input.deviceFilter == filtro) input.deviceFilter = null;
    }

    public override void Start()
    {
        isLiberado = false;
        var popups = Instancias.PopupMiniGame;
        popups.Listener = this;
        popups.ClosePopupPlacar();
        popups.CloseDesistencia();
        Instancias.GameManager.ConfiguraMinigame();
        LoadSceneMiniGame();
        IniciaJogo();
    }

    public void Pontua(int pontos) => timeJogando.Pontua(pontos);

    public void NovaJogada() => timeJogando.NovaJogadaTime();

    /// <summary>The controller ends the turn (once per turn).</summary>
    public void MiniGameFinish()
    {
        isLiberado = false;
        AnunciaFimDoTurno();
        CheckRound();
    }

    // The characters' records, gifts and unlocks of the turn; their banners wait until play is not open.
    static void AnunciaFimDoTurno() => AnunciaProgressao.FindMe()?.FimDoTurno();

    /// <summary>The back button: the team playing is asked whether it gives up; everything stands still meanwhile.</summary>
    public void QuerDesistir()
    {
        if (rodadaEncerrada) return;
        if (!Instancias.PopupMiniGame.popupDesiste.activeSelf)
        {
            liberadoAntes = isLiberado;
            relogioAntes = Instancias.TimeRound.ActiveLoop;
        }
        isLiberado = false;
        Instancias.TimeRound.PauseTime();
        Instancias.PopupMiniGame.OpenDesistencia();
        minigameBase?.EventPause();   // the minigame's scene may still be loading
    }

    public void Desiste()
    {
        Instancias.PopupMiniGame.CloseDesistencia();
        isLiberado = false;
        rodadaEncerrada = true;
        StartCoroutine(FinishMinigameWO());
    }

    public void Continua()
    {
        isLiberado = liberadoAntes;
        Instancias.PopupMiniGame.CloseDesistencia();
        StartCoroutine(ContinuaComDelay());
    }

    /// <summary>The banner has gone: the start overlay shows with a full clock and waits for the first action.</summary>
    public void AnimacaoTrocaFinish()
    {
        clickInicio.transform.parent.gameObject.SetActive(true);
        Instancias.TimeRound.ResetTime();
        clickInicio.SetListener(this);
        minigameBase.StartGame();
    }

    /// <summary>The player's first tap or arrow key of the turn.</summary>
    public void PlayerAction()
    {
        clickInicio.transform.parent.gameObject.SetActive(false);
        isLiberado = true;
        Instancias.TimeRound.AtivaLoop();
        minigameBase.LateStartGame();
    }

    public void SetMiniGameBase(AbstractMinigameBase minigameBase) => this.minigameBase = minigameBase;

    // The drawn minigame's own scene, as its descriptor names it.
    void LoadSceneMiniGame() => TelaManager.LoadPopupScene(CatalogoMinigames.De(Instancias.GameManager.MiniGameAtual).Cena);

    void IniciaJogo()
    {
        var gm = Instancias.GameManager;
        timeJogando = Random.Range(0, 2) == 1 ? gm.TimeAzul : gm.TimeVermelho;
        timeJogando.TimeEmCampo();
        roundAtual = Round.TIME1;
        ExecutaAnimacaoTrocaTime();
    }

    void ExecutaAnimacaoTrocaTime()
    {
        var banner = Instancias.TrocaTimes;
        banner.SetActive(true);
        banner.Listener = this;
        banner.SetFundo(timeJogando.NomeTime(false), timeJogando.ColorTime());
        banner.SetComputador(ControleTimes.EhComputador(timeJogando.enumCor));
        Instancias.Placar.SetPontos(timeJogando.Pontos);
    }

    void CheckRound()
    {
        if (roundAtual == Round.TIME1)
        {
            TrocaTimeRodada();
            roundAtual = Round.TIME2;
            ExecutaAnimacaoTrocaTime();
        }
        else if (Instancias.GameManager.CheckEmpateRodada())
        {
            // A tie: both teams play once more, in the same order, adding to their totals.
            TrocaTimeRodada();
            roundAtual = Round.TIME1;
            ExecutaAnimacaoTrocaTime();
        }
        else
        {
            rodadaEncerrada = true;
            Instancias.GameManager.MinigameFinish(true);
        }
    }

    void TrocaTimeRodada()
    {
        timeJogando.TodosNoBanco();
        LoadNovoTime();
        timeJogando.TimeEmCampo();
    }

    void LoadNovoTime()
    {
        var gm = Instancias.GameManager;
        timeJogando = timeJogando == gm.TimeAzul ? gm.TimeVermelho : gm.TimeAzul;
    }

    IEnumerator FinishMinigameWO()
    {
        yield return new WaitForSeconds(EsperaWO);
        AnunciaFimDoTurno();
        timeJogando.PerdePorWO();
        LoadNovoTime();
        timeJogando.VencePorWO();
        Instancias.GameManager.MinigameFinish(false);
    }

    IEnumerator ContinuaComDelay()
    {
        yield return new WaitForSeconds(EsperaContinua);
        if (relogioAntes) Instancias.TimeRound.Continue();
        minigameBase.EventContinue();
    }
}
