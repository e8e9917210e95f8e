namespace Vortelim.Game;

/// <summary>
/// Sends robots from random places inside the rectangle with corners <see cref="obj1"/> and <see cref="obj2"/>, one
/// every <see cref="delayMin"/> to <see cref="delayMax"/> milliseconds of game time while open. Every robot is a
/// child of the factory and reports its hit back here, where the hit sound plays. Robots and their bursts come
/// from reserves made with the field and go back to them.
/// </summary>
public class MonsterFactory : Behaviour, AlienMove.IAlienCollider
{
    public GameObject obj1;
    public GameObject obj2;
    public GameObject monster;
    public float delayMax = 500f;
    public float delayMin = 100f;

    float delay;
    float start;
    bool isFabricaAberta;
    ObjectReserve robos;
    ObjectReserve estouros;
    // More than ever glide at once (up to ten seconds across, one every third of a second at the most), and their bursts.
    const int RESERVA_ROBOS = 24;
    const int RESERVA_ESTOUROS = 4;

    static float Agora => Time.time * 1000f;

    public bool IsFabricaAberta => isFabricaAberta;

    public override void Start()
    {
        robos = new ObjectReserve(monster);
        robos.Fill(RESERVA_ROBOS);
        var estouro = monster.GetComponent<AlienMove>()?.estouro;
        if (estouro != null)
        {
            estouros = new ObjectReserve(estouro);
            estouros.Fill(RESERVA_ESTOUROS);
        }
        start = Agora;
        delay = Random.Range(delayMin, delayMax);
        isFabricaAberta = false;
    }

    public override void Update()
    {
        float now = Agora;
        if (!isFabricaAberta || now <= start + delay) return;
        var a = obj1.transform.position;
        var b = obj2.transform.position;
        var pos = new Vector3(Random.Range(Math.Min(a.X, b.X), Math.Max(a.X, b.X)), Random.Range(Math.Min(a.Y, b.Y), Math.Max(a.Y, b.Y)), 0f);
        var robo = robos.Take(pos, Quaternion.Identity, transform);
        var alien = robo.GetComponent<AlienMove>();
        alien.Listener = this;
        alien.reserva = robos;
        alien.reservaEstouros = estouros;
        delay = Random.Range(delayMin, delayMax);
        start = now;
    }

    public void SetStatusFabrica(bool status) => isFabricaAberta = status;

    public void OnCollisionAlien() => Util.PlayAudioSource(GetComponent<AudioSource>());
}
