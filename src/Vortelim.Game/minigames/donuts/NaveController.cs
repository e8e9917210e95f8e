namespace Vortelim.Game;

/// <summary>
/// DONUTS RACE: the ship flies in one of the lanes while the scenery scrolls; donuts come along the lanes and every
/// donut the ship touches is a point. The ship moves one lane at a time with the two on-screen buttons. Donuts come
/// along the ship's own lane only while the player keeps moving (within <see cref="timeBlock"/> seconds of the last
/// lane change), so a player who stops moving stops scoring.
/// </summary>
public class NaveController : AbstractMinigameBase
{
    public const float TEMPO_RODADA = 60f;
    const int LinhaInicial = 1;

    public DonutsFactory factory;
    /// <summary>The up and down buttons; they call <see cref="BotaoUp"/> and <see cref="BotaoDown"/>.</summary>
    public GameObject botoes;
    /// <summary>ancoras[i]: the avatar's animation trigger that brings the ship to lane i (0 is the top lane).</summary>
    public string[] ancoras;
    public float timeBlock = 5f;
    /// <summary>The whoosh of a lane change (optional).</summary>
    public AudioSource somTroca;

    float contTime;
    bool isPlayerActive;
    int indice = LinhaInicial;

    public bool IsPlayerActive { get => isPlayerActive; set => isPlayerActive = value; }
    public int Indice { get => indice; set => indice = value; }

    public override void Update()
    {
        if (!isPlayerActive) return;
        contTime += Time.deltaTime;
        isPlayerActive = contTime < timeBlock;
    }

    public void BotaoUp()
    {
        if (Instancias.MiniGameManager.IsLiberado) DefineNovaPosicao(-1);
    }

    public void BotaoDown()
    {
        if (Instancias.MiniGameManager.IsLiberado) DefineNovaPosicao(+1);
    }

    void DefineNovaPosicao(int novaDirecao)
    {
        int alvo = indice + novaDirecao;
        // Past the top or bottom lane: the ship stays and the press costs the player nothing.
        if (alvo < 0 || alvo >= ancoras.Length) return;
        indice = alvo;
        Instancias.PersonagemAnimado.SetNaveDonuts(ancoras[alvo]);
        Instancias.MiniGameManager.NovaJogada();
        contTime = 0f;
        isPlayerActive = true;
        Util.PlayAudioSource(somTroca);
    }

    /// <summary>The ship goes back to the middle lane for the next turn.</summary>
    public void ResetNave()
    {
        // Always inactive afterwards: the next turn's set-up must not send donuts along the ship's lane before the
        // player has moved, also when the ship already sits in the middle lane.
        isPlayerActive = false;
        if (indice == LinhaInicial) return;
        indice = LinhaInicial;
        Instancias.PersonagemAnimado.SetNaveDonuts(ancoras[LinhaInicial]);
    }

    public override void ConfigInitMinigame()
    {
        Instancias.TimeRound.SetListener(this, TEMPO_RODADA);
        Instancias.CenarioManager?.CenariosMiniGames(false, true);
        indice = LinhaInicial;
        isPlayerActive = false;
    }

    // Donuts already fly during the start overlay, so the screen is alive before the first tap.
    public override void StartGame() => factory.Begin();

    public override void LateStartGame() { }

    public override void EventPause() => factory.Pause();

    public override void EventContinue() => factory.Continue();

    public override void TimeFinish() => factory.Stop();

    public override void EventoAnimacao() { }
}
