namespace Vortelim.Game;

/// <summary>The ship the avatar rides in DONUTS RACE: a donut that touches it is a point for the team playing, with
/// the chomp of the ship's own sound source.</summary>
public class NaveMovimento : Behaviour
{
    const string TagDonut = "Donuts";

    public override void OnTriggerEnter2D(Collider2D other) => Come(other.gameObject);

    public override void OnCollisionEnter2D(Collision2D collision) => Come(collision.gameObject);

    void Come(GameObject outro)
    {
        // A donut already eaten this step (the ship may touch it with two colliders) is switched off.
        if (outro == null || outro.tag != TagDonut || !outro.activeSelf) return;
        Instancias.MiniGameManager.Pontua(1);
        Util.PlayAudioSource(GetComponent<AudioSource>());
        var fabrica = outro.GetComponent<DonutsMovimento>()?.fabrica;
        if (fabrica != null) fabrica.Recolhe(outro);
        else
        {
            outro.SetActive(false);
            Object.Destroy(outro);
        }
    }
}
