namespace Vortelim.Game;

/// <summary>
/// The ball of BASKELUA and the minigame's controller. The player drags from the ball towards where it should fly and
/// sees the dotted preview; on release the avatar throws, and at the release moment of its animation the ball leaves
/// with an impulse proportional to the drag. A ball through the hoop is a point; hit or miss, the ball comes back to
/// the avatar and the hoop moves. Turns last 60 seconds. The preview shows from the first pixel the finger moves, well
/// before the pointer counts as dragging; the ball in the avatar's hand hands its presses and drags to this one.
/// </summary>
public class Bola : AbstractMinigameBase, IPointerDownHandler, IPointerUpHandler, IDragHandler, IEndDragHandler
{
    public const float TEMPO_RODADA = 60f;

    public static readonly byte ACERTO = 0;
    public static readonly byte ARREMESSO = 1;
    public static readonly byte TORCIDA = 2;

    public PathPredictor pPredictor;
    public float potenciaPredictor = 5f;
    public float potenciaLcto = 1.5f;
    public float fatorGravity = 5f;
    public Basket basket;
    public GameObject anchorTeto;
    public GameObject audios;

    Vector2 posInit;
    Vector3 posLcto;
    bool bolaLancada;
    bool pontuou;
    // A throw was asked for and the avatar's release moment has not come yet.
    bool arremessoPedido;
    // A press on the ball is held, from where.
    bool segurando;
    Vector2 pressionado;

    Rigidbody2D rb;
    SpriteRenderer sprite;

    public bool BolaLancada => bolaLancada;

    /// <summary>The child is pressing on the ball.</summary>
    public bool Segurando => segurando;

    /// <summary>A throw is on its way: asked for at the release, or in the air.</summary>
    public bool Arremessando => arremessoPedido || bolaLancada;

    Rigidbody2D Rb => rb ??= GetComponent<Rigidbody2D>();
    SpriteRenderer Sprite => sprite ??= GetComponent<SpriteRenderer>();

    AudioSource Som(byte indice)
    {
        // Looked up once per object holding them: every throw, basket and cheer asks.
        if (sons == null || !ReferenceEquals(sonsDe, audios))
        {
            sons = audios != null ? audios.GetComponents<AudioSource>() : Array.Empty<AudioSource>();
            sonsDe = audios;
        }
        return indice < sons.Length ? sons[indice] : null;
    }

    AudioSource[] sons;
    GameObject sonsDe;

    static bool Liberado => Instancias.MiniGameManager != null && Instancias.MiniGameManager.IsLiberado;

    static Vector3 PonteiroNoMundo()
    {
        var cam = Camera.main;
        var tela = Input.mousePosition;
        return cam != null ? Util.GetWorldPositionCamera(new Vector3(tela.X, tela.Y, 0f), cam) : Vector3.Zero;
    }

    // ---- Pointer ----

    public void OnPointerDown(PointerEventData e)
    {
        if (!Liberado) return;
        segurando = true;
        pressionado = e.position;
    }

    // A press let go before it became a drag throws nothing; the preview it showed goes.
    public void OnPointerUp(PointerEventData e)
    {
        segurando = false;
        if (!e.dragging) pPredictor.LimpaPontos();
    }

    public void OnDrag(PointerEventData e) => Previa();

    // The pointer only counts as dragging a few pixels away from the press; the preview follows the finger before.
    public override void Update()
    {
        if (!segurando) return;
        var p = Input.mousePosition;
        if (p.X != pressionado.X || p.Y != pressionado.Y) Previa();
    }

    void Previa()
    {
        if (!Liberado) return;
        var p = PonteiroNoMundo();
        var d = new Vector2(p.X - transform.position.X, p.Y - transform.position.Y);
        var v = d * potenciaPredictor / Rb.mass;
        pPredictor.CalculaPontosDaTrajetoria(transform.position, new Vector3(v, 0f));
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (bolaLancada || arremessoPedido || !Liberado) return;
        posLcto = PonteiroNoMundo();
        arremessoPedido = true;
        Instancias.PersonagemAnimado?.BasqueteArremeco();
    }

    // ---- Flight ----

    void LancaBola()
    {
        if (!arremessoPedido || bolaLancada) return;
        arremessoPedido = false;
        Util.SetAlpha(Sprite, 1f);
        Util.PlayAudioSource(Som(ARREMESSO));
        Instancias.MiniGameManager.NovaJogada();
        Rb.bodyType = RigidbodyType2D.Dynamic;
        Rb.gravityScale = AlturaVisivel() / fatorGravity;
        var d = new Vector2(posLcto.X - transform.position.X, posLcto.Y - transform.position.Y);
        Rb.AddForce(d * potenciaPredictor * potenciaLcto, ForceMode2D.Impulse);
        bolaLancada = true;
        pPredictor.LimpaPontos();
    }

    /// <summary>The visible height of the main camera when it is centred on y = 0. A window narrower than the field
    /// sees more sky and ground above and below it, not a taller field: there the height the field is framed in on
    /// wider windows counts, so the ball flies the same arc (and its preview stays honest) on every window.</summary>
    static float AlturaVisivel()
    {
        var cam = Camera.main;
        if (cam == null) return 0f;
        var topo = Util.GetWorldPositionCamera(new Vector3(Screen.width, Screen.height, 0f), cam);
        float altura = 2f * topo.Y;
        var tamanho = cam.GetComponent<CameraSize>();
        if (tamanho != null) altura = MathF.Min(altura, 2f * tamanho.minSize);
        return altura;
    }

    public override void FixedUpdate()
    {
        if (!bolaLancada) return;
        bool visivel = Util.IsVisible(Camera.main, Sprite);
        if (visivel) return;
        float y = transform.position.Y;
        if (y < posInit.Y || (anchorTeto != null && y > anchorTeto.transform.position.Y)) Reset(posInit);
    }

    public void Reset(Vector2 position)
    {
        bolaLancada = false;
        pontuou = false;
        Util.SetAlpha(Sprite, 0f);
        Instancias.PersonagemAnimado?.BasquetePegaBola();
        Rb.velocity = Vector2.Zero;
        Rb.angularVelocity = 0f;
        Rb.bodyType = RigidbodyType2D.Kinematic;
        Rb.gravityScale = 0f;
        transform.position = new Vector3(position.X, position.Y, 0f);
        basket.ChangePosition();
    }

    // ---- Scoring ----

    // Only the hoop's mouth scores: the ball in the avatar's hand is a trigger too (it catches presses).
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (pontuou || !bolaLancada || other.GetComponent<Basket>() == null) return;
        pontuou = true;
        var acerto = Som(ACERTO);
        Util.PlayAudioSource(acerto);
        Torcida(acerto);
        Instancias.MiniGameManager.Pontua(1);
    }

    // The crowd cheers once the swish is heard, from the next frame on (basket after basket, with nothing made for
    // each). Silent devices never report the swish as playing; the cheer then waits no more than 30 frames.
    AudioSource torcidaApos;
    int torcidaQuadro, torcidaEspera;
    const int TORCIDA_ESPERA_MAXIMA = 30;

    void Torcida(AudioSource acerto)
    {
        if (acerto == null || PauseAudios.PauseAll) return;
        torcidaApos = acerto;
        torcidaQuadro = Time.frameCount;
        torcidaEspera = 0;
    }

    public override void LateUpdate()
    {
        if (torcidaApos == null || Time.frameCount <= torcidaQuadro) return;
        if (!torcidaApos.isPlaying && torcidaEspera < TORCIDA_ESPERA_MAXIMA) { torcidaEspera++; return; }
        torcidaApos = null;
        Util.PlayAudioSource(Som(TORCIDA));
    }

    // Switched off, the ball forgets a cheer still waiting, as a routine of it would stop.
    public override void OnDisable()
    {
        if (!gameObject.activeInHierarchy) torcidaApos = null;
    }

    // ---- The match ----

    public override void ConfigInitMinigame()
    {
        Instancias.TimeRound.SetListener(this, TEMPO_RODADA);
        Instancias.CenarioManager?.CenariosMiniGames(false, false);
        posInit = new Vector2(transform.position.X, transform.position.Y);
        bolaLancada = false;
        pontuou = false;
        arremessoPedido = false;
        Util.SetAlpha(Sprite, 0f);
        Rb.bodyType = RigidbodyType2D.Kinematic;
        Rb.gravityScale = 0f;
    }

    public override void StartGame() { }

    public override void LateStartGame() { }

    public override void EventPause() => pPredictor.LimpaPontos();

    /// <summary>Where to drag from this ball so that it reaches <paramref name="alvo"/> (world) after
    /// <paramref name="voo"/> seconds of flight: the impulse and the gravity of the real throw, worked backwards.</summary>
    public Vector3 ArrastoPara(Vector3 alvo, float voo)
    {
        var b = transform.position;
        float g = Physics2D.gravity.Length() * AlturaVisivel() / fatorGravity;
        var v = new Vector2((alvo.X - b.X) / voo, (alvo.Y - b.Y + 0.5f * g * voo * voo) / voo);
        var d = v * Rb.mass / (potenciaPredictor * potenciaLcto);
        return b + new Vector3(d, 0f);
    }

    public override void EventContinue() { }

    public override void TimeFinish()
    {
        pPredictor.LimpaPontos();
        arremessoPedido = false;
        StartCoroutine(EsperaBola());
    }

    System.Collections.IEnumerator EsperaBola()
    {
        while (bolaLancada) yield return null;
        Instancias.MiniGameManager.MiniGameFinish();
    }

    public override void EventoAnimacao() => LancaBola();
}
