namespace Vortelim.Game;

/// <summary>The dotted flight preview of BASKELUA: where a ball thrown with a given velocity would be every tenth of a
/// second. The dots are made once and then only moved and shown or hidden.</summary>
public class PathPredictor : Behaviour
{
    public const float PASSO = 0.1f;
    public const float Z_PONTOS = 2f;

    public GameObject modeloDePontos;
    public Transform ancoraDots;
    public int pontosDaTrajetoria = 10;

    readonly List<GameObject> listaDePontos = new();

    public IReadOnlyList<GameObject> Pontos => listaDePontos;

    public override void Start()
    {
        for (int i = 0; i < pontosDaTrajetoria; i++)
        {
            var ponto = Instantiate(modeloDePontos, ancoraDots);
            ponto.SetActive(true);
            var r = ponto.GetComponent<Renderer>();
            if (r != null) r.enabled = false;
            listaDePontos.Add(ponto);
        }
    }

    public void CalculaPontosDaTrajetoria(Vector3 posicaoInicial, Vector3 pVelocity)
    {
        int n = Math.Min(pontosDaTrajetoria, listaDePontos.Count);
        if (n <= 0) return;
        float s = MathF.Sqrt(pVelocity.X * pVelocity.X + pVelocity.Y * pVelocity.Y);
        float theta = MathF.Atan2(pVelocity.Y, pVelocity.X);
        float g = Physics2D.gravity.Length();
        for (int i = 0; i < n; i++)
        {
            float t = PASSO * (i + 1);
            var ponto = listaDePontos[i];
            ponto.transform.position = new Vector3(
                posicaoInicial.X + s * t * MathF.Cos(theta),
                posicaoInicial.Y + s * t * MathF.Sin(theta) - 0.5f * g * t * t,
                Z_PONTOS);
            var r = ponto.GetComponent<Renderer>();
            if (r != null) r.enabled = true;
            float angulo = MathF.Atan2(pVelocity.Y - g * t, pVelocity.X) * Mathf.Rad2Deg;
            ponto.transform.eulerAngles = new Vector3(0f, 0f, angulo);
        }
    }

    public void LimpaPontos()
    {
        foreach (var ponto in listaDePontos)
        {
            var r = ponto.GetComponent<Renderer>();
            if (r != null) r.enabled = false;
        }
    }
}
