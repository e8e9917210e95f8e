namespace Vortelim.Game;

/// <summary>One piece of confetti: thrown up and sideways, it flutters down turning over itself.</summary>
public class ConfeteCaindo : Behaviour
{
    public Vector2 velocidade;
    public float giro;
    public float gravidade = -3.5f;
    public float arrasto = 0.8f;
    float fase;

    public override void Start()
    {
        if (velocidade == Vector2.Zero) velocidade = new Vector2(Random.Range(-2.5f, 2.5f), Random.Range(2f, 6f));
        if (giro == 0f) giro = Random.Range(-360f, 360f);
        fase = Random.Range(0f, 6.28f);
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        velocidade.Y += gravidade * dt;
        // Air slows the fall: confetti drifts rather than drops.
        float limite = -1.6f;
        if (velocidade.Y < limite) velocidade.Y = limite;
        velocidade.X *= MathF.Max(0f, 1f - arrasto * dt);
        fase += dt * 5f;
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X + (velocidade.X + MathF.Sin(fase) * 0.6f) * dt, p.Y + velocidade.Y * dt, p.Z);
        var a = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(a.X, a.Y, a.Z + giro * dt);
        var s = transform.localScale;
        // The piece turns edge-on and back; never quite flat, so its transform keeps an inverse.
        transform.localScale = new Vector3(s.Y * MathF.Max(0.15f, MathF.Abs(MathF.Cos(fase))), s.Y, s.Z);
    }
}
