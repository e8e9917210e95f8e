namespace Vortelim.Game;

/// <summary>
/// BASKELUA's gesture: press the ball and drag it up towards the hoop, then let go. The hint's drag is the very one
/// that sends the ball through the ring, so a child who copies it scores. It stays away while the ball is pressed or
/// in the air, and for the rest of the turn once a ball is thrown (a mere tap on the ball throws nothing).
/// </summary>
public class DicaArremesso : GestoMinigame
{
    /// <summary>Seconds of the flight the hint's drag aims for: a friendly arc that comes down into the ring.</summary>
    const float Voo = 0.8f;

    public Bola bola;
    public BoxCollider2D aro;

    public override bool Agindo => bola != null && (bola.Segurando || bola.Arremessando);

    public override bool Acertou => bola != null && bola.Arremessando;

    public override void Pontos(out Vector2 inicio, out Vector2 fim)
    {
        if (bola == null || aro == null)
        {
            base.Pontos(out inicio, out fim);
            return;
        }
        inicio = DicaGesto.NaTela(bola.transform);
        var centro = aro.transform.TransformPoint(new Vector3(aro.offset, 0f));
        fim = DicaGesto.NaTela(bola.ArrastoPara(centro, Voo));
    }
}
