namespace Vortelim.Game;

/// <summary>
/// Drops scenery objects as a scrolling scene covers distance: each time the distance reported since the last drop
/// passes a randomly drawn gap, it creates one of its templates (at one of its heights and depths) as a child,
/// unless too many of its children are alive already. The objects come from a reserve per template and go back to it
/// (<see cref="DestroyRenderer"/>), so a long flight makes nothing new once the first ones have passed.
/// </summary>
public class FabricaObjetos : Behaviour
{
    public int maxItensVivosAoMesmoTempo;
    public float valorMinimoCriarGO;
    public float valorMaximoCriarGO;
    public float[] posicoesYCriarObjeto = new float[0];
    public float[] posicoesZCriarObjeto = new float[0];
    public GameObject[] modelosObjetos = new GameObject[0];

    ObjectReserve[] reservas;
    float distanciaPercorrida;
    float distanciaCriarObstaculo;
    bool fabrica = true;

    public bool Fabrica { get => fabrica; set => fabrica = value; }

    // As many of each template as can be alive at once are made with the scene, so a flight makes nothing new.
    public override void Start()
    {
        for (int i = 0; i < modelosObjetos.Length; i++)
            if (modelosObjetos[i] != null) Reserva(modelosObjetos[i]).Fill(maxItensVivosAoMesmoTempo);
    }

    /// <summary>Reports <paramref name="novoValor"/> more distance covered; returns the object created at
    /// x = <paramref name="posicaoXCriarObjeto"/>, or null.</summary>
    public GameObject AddValorX(float novoValor, float posicaoXCriarObjeto)
    {
        if (!fabrica) return null;
        distanciaPercorrida += novoValor;
        if (!(distanciaPercorrida > distanciaCriarObstaculo)) return null;
        if (transform.childCount >= maxItensVivosAoMesmoTempo) return null;
        var modelo = modelosObjetos[Random.Range(0, modelosObjetos.Length)];
        float y = posicoesYCriarObjeto[Random.Range(0, posicoesYCriarObjeto.Length)];
        float z = posicoesZCriarObjeto[Random.Range(0, posicoesZCriarObjeto.Length)];
        var reserva = Reserva(modelo);
        var novo = reserva.Take(new Vector3(posicaoXCriarObjeto, y, z), Quaternion.Identity, transform);
        var fim = novo.GetComponent<DestroyRenderer>();
        if (fim != null) fim.reserva = reserva;
        distanciaPercorrida = 0f;
        distanciaCriarObstaculo = Random.Range(valorMinimoCriarGO, valorMaximoCriarGO);
        return novo;
    }

    // One reserve per template, shared where the list names a template twice (to draw it more often).
    ObjectReserve Reserva(GameObject modelo)
    {
        if (reservas == null || reservas.Length != modelosObjetos.Length) reservas = new ObjectReserve[modelosObjetos.Length];
        for (int i = 0; i < modelosObjetos.Length; i++)
            if (ReferenceEquals(modelosObjetos[i], modelo) && reservas[i] != null) return reservas[i];
        var nova = new ObjectReserve(modelo);
        for (int i = 0; i < modelosObjetos.Length; i++)
            if (ReferenceEquals(modelosObjetos[i], modelo)) reservas[i] = nova;
        return nova;
    }
}
