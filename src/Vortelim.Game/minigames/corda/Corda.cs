namespace Vortelim.Game;

/// <summary>
/// The laser beam of PULA LASER. Its own looping animation "corda" sweeps it low and high and calls back at the
/// start and end of each sweep and at the moment the sweep is judged; the beam's collider is only live during a
/// sweep. A sweep that touches the character sends one hit and scores nothing; a clean sweep scores when judged.
/// </summary>
public partial class Corda : Behaviour
{
    public const string EstadoCorda = "corda";

    ICordaEvent listener;
    bool checkBaixo;
    bool checkCima;
    bool isSucesso;

    Collider2D colisor;
    Animator animator;
    AudioSource somLaser;
    AudioSource somDano;

    public ICordaEvent Listener { set => listener = value; }

    public override void Awake()
    {
        Pecas();
        SetStatusCorda(false);
    }

    void Pecas()
    {
        if (animator != null) return;
        colisor = GetComponent<Collider2D>();
        animator = GetComponent<Animator>();
        var sons = GetComponents<AudioSource>();
        somLaser = sons.Length > 0 ? sons[0] : null;
        somDano = sons.Length > 1 ? sons[1] : null;
    }

    /// <summary>Switches the beam on (sweeps start again from the beginning) or off (silent and harmless).</summary>
    public void SetStatusCorda(bool status)
    {
        Pecas();
        if (colisor != null) colisor.enabled = status;
        if (animator != null) animator.enabled = status;
        isSucesso = false;
        checkBaixo = false;
        checkCima = false;
        if (!status)
        {
            somLaser?.Pause();
            return;
        }
        Util.PlayAudioSource(somLaser);
        animator?.Play(EstadoCorda, 0, 0f);
    }

    // ---- Moments of the "corda" animation ----

    public void StartCordaBaixo()
    {
        checkBaixo = true;
        checkCima = false;
        isSucesso = true;
        if (colisor != null) colisor.enabled = true;
    }

    public void EndCordaBaixo()
    {
        if (colisor != null) colisor.enabled = false;
    }

    public void StartCordaCima()
    {
        isSucesso = true;
        checkBaixo = false;
        checkCima = true;
        if (colisor != null) colisor.enabled = true;
    }

    public void EndCordaCima()
    {
        if (colisor != null) colisor.enabled = false;
    }

    public void VerificaSucesso()
    {
        if (isSucesso) listener.Sucesso();
    }

    public void Reset()
    {
        isSucesso = false;
        checkBaixo = false;
        checkCima = false;
    }

    // Any touch counts: the only thing the beam can meet is the character.
    public override void OnCollisionEnter2D(Collision2D collision) => Toque();

    public override void OnTriggerEnter2D(Collider2D other) => Toque();

    void Toque()
    {
        if (checkCima)
        {
            listener.CollisionUp();
            checkCima = false;
        }
        if (checkBaixo)
        {
            listener.CollisionDown();
            checkBaixo = false;
        }
        Util.PlayAudioSource(somDano);
        isSucesso = false;
    }
}
