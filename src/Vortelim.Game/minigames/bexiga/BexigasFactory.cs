namespace Vortelim.Game;

/// <summary>
/// Sends the balloons of KUNG XIGA from the left and right lines towards the character, faster and more often as the
/// turn goes on. Balloons sent before the player has tapped to start fly past harmlessly, so the screen is alive
/// while the start overlay waits. A balloon that bursts or flies past waits, switched off, in a reserve beside the
/// factory until it is sent again.
/// </summary>
public class BexigasFactory : Behaviour, BexigasMovimento.IBexigaCollider
{
    public enum LADO { ESQUERDO = 0, DIREITO = 1 }

    public static readonly float TEMPO_CRIACAO = 0.12f;
    // More than ever fly at once (about one second across the field, one sent every tenth of a second at the most).
    const int RESERVA_INICIAL = 12;
    public static readonly float AUMENTO_VELOCIDADE = 1f;
    public const float VELOCIDADE_INICIAL = 8f;

    float contTime;
    float contCriadas;
    bool isFabricaAberta;
    bool isPrimeiras;
    bool isPlaying;
    LADO lado;
    BexigasMovimento.IBexigaCollider listener;
    ObjectReserve reserva;

    public GameObject linhaD;
    public GameObject linhaE;
    public GameObject modeloBexigas;
    public float velocidade = 2.5f;
    public float timeCriacaoInicial = 1.5f;
    public float timeCriacao;

    public BexigasMovimento.IBexigaCollider Listener { set => listener = value; }

    public bool IsFabricaAberta => isFabricaAberta;

    public override void Start()
    {
        reserva = new ObjectReserve(modeloBexigas);
        reserva.Fill(RESERVA_INICIAL);
    }

    public void IniciaJogo()
    {
        isFabricaAberta = true;
        isPrimeiras = true;
        velocidade = VELOCIDADE_INICIAL;
        timeCriacao = timeCriacaoInicial;
        contTime = timeCriacaoInicial;
        contCriadas = 0;
        isPlaying = false;
    }

    public void EnableColisors() => isPlaying = true;

    public void Pause() => isFabricaAberta = false;

    public void Continue() => isFabricaAberta = true;

    public void FinalisaGame()
    {
        isFabricaAberta = false;
        StartCoroutine(EsperaUltimaBexiga());
    }

    System.Collections.IEnumerator EsperaUltimaBexiga()
    {
        while (transform.childCount > 0) yield return null;
        Instancias.MiniGameManager.MiniGameFinish();
    }

    public override void Update()
    {
        if (!isFabricaAberta) return;
        contTime += Time.deltaTime;
        if (contTime < timeCriacao) return;

        lado = Random.Range(0, 2) == 0 ? LADO.ESQUERDO : LADO.DIREITO;
        var origem = lado == LADO.DIREITO ? linhaD : linhaE;
        var destino = lado == LADO.DIREITO ? linhaE : linhaD;
        var bexiga = reserva.Take(origem.transform.position, Quaternion.Identity, transform);
        var movimento = bexiga.GetComponent<BexigasMovimento>();
        movimento.reserva = reserva;
        movimento.ConfigAndMove(new BexigasMovimento.Config(velocidade, lado, destino.transform.position, this), isPlaying);
        contTime = 0f;

        if (!isPlaying) return;
        contCriadas += 1;
        if (contCriadas > 3 && isPrimeiras)
        {
            isPrimeiras = false;
            velocidade += AUMENTO_VELOCIDADE;
        }
        if (contCriadas >= 10)
        {
            velocidade += AUMENTO_VELOCIDADE;
            contCriadas = 0;
            timeCriacao -= TEMPO_CRIACAO;
        }
    }

    public void CollisionEscudo(Vector3 pos) => listener.CollisionEscudo(pos);

    public void CollisionDano(LADO lado, Vector3 pos) => listener.CollisionDano(lado, pos);
}
