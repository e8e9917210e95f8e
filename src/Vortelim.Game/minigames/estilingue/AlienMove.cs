namespace Vortelim.Game;

/// <summary>
/// One robot gliding to the left at its own speed. A ball that touches it scores a point for the team playing; the
/// robot bursts and is gone, and the ball flies on. A robot that has left the view on the left is removed.
/// </summary>
public class AlienMove : Behaviour
{
    /// <summary>Told of every hit (the factory, which plays the hit sound).</summary>
    public interface IAlienCollider { void OnCollisionAlien(); }

    const string TagBola = "bola";
    const float LimiteEsquerdo = -3f;

    public float velMin = 10f;
    public float velMax = 50f;
    public SpriteRenderer spRenderer;
    /// <summary>The little burst left where the robot was hit (optional template).</summary>
    public GameObject estouro;
    /// <summary>Where the robot and its burst come from and go back to (null: made and destroyed).</summary>
    public ObjectReserve reserva, reservaEstouros;

    float speed = 10f;
    IAlienCollider listener;

    public IAlienCollider Listener { set => listener = value; }

    public override void Start() => speed = Random.Range(velMin, velMax);

    public override void Update()
    {
        if (transform.position.X < LimiteEsquerdo && !Util.IsVisible(Camera.main, spRenderer))
        {
            Some();
            return;
        }
        transform.position += -transform.right * (speed * Time.deltaTime);
    }

    public override void OnTriggerEnter2D(Collider2D other) => Atingido(other.gameObject);

    public override void OnCollisionEnter2D(Collision2D collision) => Atingido(collision.gameObject);

    void Atingido(GameObject outro)
    {
        // Two balls in the same step must not score one robot twice: a hit robot is switched off at once.
        if (outro == null || outro.tag != TagBola || !gameObject.activeSelf) return;
        Instancias.MiniGameManager.Pontua(1);
        listener?.OnCollisionAlien();
        if (estouro != null)
        {
            // Not under the factory: the burst must not hold back the end of the turn.
            var onde = transform.parent != null ? transform.parent.parent : null;
            if (reservaEstouros != null) reservaEstouros.Take(transform.position, Quaternion.Identity, onde).GetComponent<EstouroRobo>().reserva = reservaEstouros;
            else Object.Instantiate(estouro, transform.position, Quaternion.Identity, onde).SetActive(true);
        }
        gameObject.SetActive(false);
        Some();
    }

    void Some()
    {
        if (reserva != null) reserva.Return(gameObject);
        else Object.Destroy(gameObject);
    }
}
