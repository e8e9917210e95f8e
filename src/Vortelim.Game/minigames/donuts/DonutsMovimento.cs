namespace Vortelim.Game;

/// <summary>One donut flying along its lane, driven by game time (it holds still while the game is paused), and
/// gone once it is within one unit of the lane's end.</summary>
public class DonutsMovimento : Behaviour
{
    const float DistanciaFim = 1f;

    /// <summary>The factory that sent it, which takes it back at the lane's end.</summary>
    public DonutsFactory fabrica;
    Vector3 posInit;
    Vector3 endMarker;
    float speed;
    float startTime;
    float journeyLength;
    bool move;

    public void StartMove(Vector3 destino, float speed)
    {
        this.speed = speed;
        posInit = transform.position;
        endMarker = destino;
        startTime = Time.time;
        journeyLength = Vector3.Distance(posInit, endMarker);
        move = true;
    }

    public override void FixedUpdate()
    {
        if (!move) return;
        float fracao = journeyLength > 0f ? Math.Min(1f, (Time.time - startTime) * speed / journeyLength) : 1f;
        transform.position = Vector3.Lerp(posInit, endMarker, fracao);
        if (Vector3.Distance(transform.position, endMarker) < DistanciaFim)
        {
            move = false;
            if (fabrica != null) fabrica.Recolhe(gameObject);
            else Object.Destroy(gameObject);
        }
    }
}
