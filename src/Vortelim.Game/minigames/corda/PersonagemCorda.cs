namespace Vortelim.Game;

/// <summary>
/// The controller of PULA LASER: the player jumps the low sweeps and ducks the high ones of the laser beam; every
/// sweep that passes clean is a point for the team on the field. Turns last 40 seconds.
/// </summary>
public class PersonagemCorda : AbstractMinigameBase, Corda.ICordaEvent
{
    public enum ESTADO { PARADO = 0, PULA = 1, ABAIXA = 2, DANO_CIMA = 3, DANO_BAIXO = 4 }

    public const float TEMPO_RODADA = 40f;

    public static readonly IReadOnlyDictionary<ESTADO, string> triggers = new Dictionary<ESTADO, string>
    {
        [ESTADO.PARADO] = "gatilho_corda",
        [ESTADO.PULA] = "gatilho_corda_pula",
        [ESTADO.ABAIXA] = "gatilho_corda_abaixa",
        [ESTADO.DANO_CIMA] = "gatilho_corda_dano_cima",
        [ESTADO.DANO_BAIXO] = "gatilho_corda_dano_baixo",
    };

    /// <summary>Moves the player makes (jump, duck) show the tired player's slowness; the hit reactions do not.</summary>
    public static readonly IReadOnlyDictionary<ESTADO, bool> aplicaPenal = new Dictionary<ESTADO, bool>
    {
        [ESTADO.PARADO] = false,
        [ESTADO.PULA] = true,
        [ESTADO.ABAIXA] = true,
        [ESTADO.DANO_CIMA] = false,
        [ESTADO.DANO_BAIXO] = false,
    };

    public Corda corda;
    public GameObject botoes;

    ESTADO estado = ESTADO.PARADO;

    /// <summary>The character's last action.</summary>
    public ESTADO Estado => estado;

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.UpArrow)) Pula();
        if (Input.GetKeyDown(KeyCode.DownArrow)) Abaixa();
    }

    // ---- Player actions (the jump and duck buttons, the up and down arrows) ----

    public void Pula()
    {
        estado = ESTADO.PULA;
        Anima();
        Instancias.MiniGameManager.NovaJogada();
    }

    public void Abaixa()
    {
        estado = ESTADO.ABAIXA;
        Anima();
        Instancias.MiniGameManager.NovaJogada();
    }

    // ---- The beam ----

    public void CollisionUp()
    {
        estado = ESTADO.DANO_CIMA;
        Anima();
    }

    public void CollisionDown()
    {
        estado = ESTADO.DANO_BAIXO;
        Anima();
    }

    public void Sucesso()
    {
        estado = ESTADO.PARADO;
        Instancias.MiniGameManager.Pontua(1);
    }

    void Anima()
    {
        var avatar = Instancias.PersonagemAnimado;
        if (avatar == null) return;
        if (aplicaPenal[estado]) avatar.AnimCordaComPenal(triggers[estado]);
        else avatar.AnimCordaSemPenal(triggers[estado]);
    }

    // Animation-event target of the hit animations.
    void AudioColisao() => Util.PlayAudioSource(GetComponent<AudioSource>());

    // ---- The match ----

    public override void ConfigInitMinigame()
    {
        Instancias.TimeRound.SetListener(this, TEMPO_RODADA);
        Instancias.CenarioManager?.CenariosMiniGames(true, false);
        corda.Listener = this;
        corda.SetStatusCorda(false);
        estado = ESTADO.PARADO;
    }

    public override void StartGame() { }

    public override void LateStartGame() => corda.SetStatusCorda(true);

    public override void EventPause() => corda.SetStatusCorda(false);

    public override void EventContinue() => corda.SetStatusCorda(true);

    public override void TimeFinish()
    {
        corda.SetStatusCorda(false);
        Instancias.MiniGameManager.MiniGameFinish();
    }

    public override void EventoAnimacao() { }
}
