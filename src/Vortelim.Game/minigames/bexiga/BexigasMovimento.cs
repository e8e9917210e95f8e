namespace Vortelim.Game;

/// <summary>One balloon of KUNG XIGA: it flies at constant speed from its line to the opposite one, in game time (so
/// it holds still while the game is paused), and bursts on the first thing it meets.</summary>
public partial class BexigasMovimento : Behaviour
{
    public const float DISTANCIA_FIM = 1f;

    /// <summary>Where the balloon goes back once it has burst or flown past (null: it is destroyed).</summary>
    public ObjectReserve reserva;

    bool moving;
    float startTime;
    float journeyLength;
    Vector3 posInit;
    Config config;
    bool estourou;

    public Config Configuracao => config;

    /// <summary>Flights so far: a balloon back from the reserve is a new balloon for whoever watches them.</summary>
    public int Voo { get; private set; }

    public void ConfigAndMove(Config config, bool hasCollider)
    {
        this.config = config;
        Voo++;
        posInit = transform.position;
        startTime = Time.time;
        journeyLength = Vector3.Distance(posInit, config.Destino);
        if (config.Lado == BexigasFactory.LADO.DIREITO)
        {
            var s = transform.localScale;
            transform.localScale = new Vector3(-s.X, s.Y, s.Z);
        }
        moving = true;
        estourou = false;
        var colisor = GetComponent<Collider2D>();
        if (colisor != null) colisor.enabled = hasCollider;
    }

    public override void FixedUpdate()
    {
        if (!moving) return;
        float fracao = journeyLength > 0f ? MathF.Min(1f, (Time.time - startTime) * config.Speed / journeyLength) : 1f;
        transform.position = Vector3.Lerp(posInit, config.Destino, fracao);
        if (Vector3.Distance(transform.position, config.Destino) < DISTANCIA_FIM)
        {
            moving = false;
            Some();
        }
    }

    public override void OnCollisionEnter2D(Collision2D collision) => Toque(collision.collider);

    public override void OnTriggerEnter2D(Collider2D other) => Toque(other);

    void Toque(Collider2D other)
    {
        // Balloons crossing each other are not a hit; and a balloon bursts only once, even when it meets the shield
        // and the body in the same step.
        if (estourou || other == null || other.GetComponent<BexigasMovimento>() != null) return;
        estourou = true;
        moving = false;
        if (other.gameObject.name.Contains("escudo", StringComparison.Ordinal)) config.Listener.CollisionEscudo(transform.position);
        else config.Listener.CollisionDano(config.Lado, transform.position);
        Some();
    }

    void Some()
    {
        if (reserva != null) reserva.Return(gameObject);
        else Destroy(gameObject);
    }
}
