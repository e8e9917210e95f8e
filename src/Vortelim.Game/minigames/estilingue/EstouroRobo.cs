namespace Vortelim.Game;

/// <summary>The little burst where a robot was hit: it swells and fades in a blink, then is gone.</summary>
public class EstouroRobo : Behaviour
{
    public SpriteRenderer figura;
    public float duracao = 0.35f;
    public float escalaInicial = 0.4f;
    public float escalaFinal = 1.3f;

    /// <summary>Where the burst goes back once it has faded (null: it is destroyed).</summary>
    public ObjectReserve reserva;

    float t;

    public override void OnEnable() => t = 0f;

    public override void Update()
    {
        t += Time.deltaTime;
        float k = Math.Min(1f, t / duracao);
        // Eases out: fast at first, settling as it fades.
        float e = 1f - (1f - k) * (1f - k);
        float s = escalaInicial + (escalaFinal - escalaInicial) * e;
        transform.localScale = new Vector3(s, s, 1f);
        if (figura != null) Util.SetAlpha(figura, 1f - k);
        if (k < 1f) return;
        if (reserva != null) reserva.Return(gameObject);
        else Object.Destroy(gameObject);
    }
}
