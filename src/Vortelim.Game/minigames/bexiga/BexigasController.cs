namespace Vortelim.Game;

/// <summary>
/// The controller of KUNG XIGA: balloons fly at the character from both sides; the player raises the shield to the
/// side a balloon comes from. A balloon burst on the shield is a point for the team on the field; one that reaches
/// the body only knocks the character about. Turns last 60 seconds.
/// </summary>
public class BexigasController : AbstractMinigameBase, BexigasMovimento.IBexigaCollider
{
    public enum ESTADO { PARADO = 0, DEF_E = 1, DEF_D = 2, DANO_E = 3, DANO_D = 4 }

    public const float TEMPO_RODADA = 60f;
    public const float VIDA_ESTOURO = 0.5f;
    // Bursts on screen at once: a balloon reaches the character every tenth of a second at the most.
    const int RESERVA_ESTOUROS = 6;

    public static readonly IReadOnlyDictionary<ESTADO, string> triggers = new Dictionary<ESTADO, string>
    {
        [ESTADO.PARADO] = "gatilho_bexiga",
        [ESTADO.DEF_E] = "gatilho_bexiga_defesa_e",
        [ESTADO.DEF_D] = "gatilho_bexiga_defesa_d",
        [ESTADO.DANO_E] = "gatilho_bexiga_dano_e",
        [ESTADO.DANO_D] = "gatilho_bexiga_dano_d",
    };

    public GameObject particle;
    public GameObject botoes;
    public BexigasFactory factory;

    ESTADO estado = ESTADO.PARADO;
    // Bursts on screen, oldest first, each with the game time at which it goes back to the reserve.
    readonly Queue<(GameObject estouro, double fim)> estouros = new();
    ObjectReserve reservaEstouros;
    AudioSource[] sons;

    public ESTADO Estado => estado;

    AudioSource Som(int indice)
    {
        sons ??= GetComponents<AudioSource>();
        return indice < sons.Length ? sons[indice] : null;
    }

    public override void Update()
    {
        RemoveEstouros();
        var mgr = Instancias.MiniGameManager;
        if (mgr == null || !mgr.IsLiberado) return;
        if (Input.GetKeyDown(KeyCode.RightArrow)) BotaoDireito();
        if (Input.GetKeyDown(KeyCode.LeftArrow)) BotaoEsquerdo();
    }

    // ---- Player actions (the left and right buttons, the arrows) ----

    public void BotaoDireito()
    {
        Instancias.MiniGameManager.NovaJogada();
        SetTrigger(ESTADO.DEF_D);
    }

    public void BotaoEsquerdo()
    {
        Instancias.MiniGameManager.NovaJogada();
        SetTrigger(ESTADO.DEF_E);
    }

    // Animation-event targets.
    void MoveEsquerda() => SetTrigger(ESTADO.DEF_E);
    void MoveDireita() => SetTrigger(ESTADO.DEF_D);
    void Parado() => estado = ESTADO.PARADO;

    void SetTrigger(ESTADO novo)
    {
        var avatar = Instancias.PersonagemAnimado;
        switch (novo)
        {
            case ESTADO.DEF_E:
            case ESTADO.DEF_D:
                estado = novo;
                var gatilho = triggers[novo];
                // A tired player raises the shield more slowly.
                if (gatilho.Contains("defesa")) avatar?.AnimCordaComPenal(gatilho);
                else avatar?.AnimBexigaSemPenal(gatilho);
                break;
            case ESTADO.DANO_E:
            case ESTADO.DANO_D:
                avatar?.AnimBexigaSemPenal(triggers[novo]);
                estado = ESTADO.PARADO;
                break;
            default:
                estado = ESTADO.PARADO;
                break;
        }
    }

    // ---- Balloons ----

    public void CollisionEscudo(Vector3 pos)
    {
        Estouro(pos);
        Util.PlayAudioSource(Som(1));
        Instancias.MiniGameManager.Pontua(1);
        estado = ESTADO.PARADO;
    }

    public void CollisionDano(BexigasFactory.LADO ladoDano, Vector3 pos)
    {
        // The knock-back follows the guard the character had up, not just the balloon's side.
        bool defendendo = estado != ESTADO.PARADO;
        SetTrigger(defendendo && ladoDano == BexigasFactory.LADO.ESQUERDO ? ESTADO.DANO_E : ESTADO.DANO_D);
        Util.PlayAudioSource(Som(0));
        Estouro(pos);
    }

    void Estouro(Vector3 pos)
    {
        var e = reservaEstouros.Take(pos, Quaternion.Identity, transform);
        estouros.Enqueue((e, Time.timeAsDouble + VIDA_ESTOURO));
    }

    // Each burst lasts VIDA_ESTOURO of game time (standing still while the game is paused), the oldest going first.
    void RemoveEstouros()
    {
        double agora = Time.timeAsDouble;
        while (estouros.Count > 0 && agora >= estouros.Peek().fim) reservaEstouros.Return(estouros.Dequeue().estouro);
    }

    // ---- The match ----

    public override void ConfigInitMinigame()
    {
        Instancias.TimeRound.SetListener(this, TEMPO_RODADA);
        Instancias.CenarioManager?.CenariosMiniGames(true, false);
        factory.Listener = this;
        estado = ESTADO.PARADO;
        if (reservaEstouros == null)
        {
            reservaEstouros = new ObjectReserve(particle);
            reservaEstouros.Fill(RESERVA_ESTOUROS);
        }
    }

    public override void StartGame() => factory.IniciaJogo();

    public override void LateStartGame() => factory.EnableColisors();

    public override void EventPause() => factory.Pause();

    public override void EventContinue() => factory.Continue();

    public override void TimeFinish() => factory.FinalisaGame();

    public override void EventoAnimacao() => estado = ESTADO.PARADO;
}
