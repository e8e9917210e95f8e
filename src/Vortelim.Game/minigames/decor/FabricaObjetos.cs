namespace Vortelim.Game;

/// <summary>
/// Drops scenery objects as a scrolling scene covers distance: each time the distance reported since the last drop
/// passes a randomly drawn gap, it creates one of its templates (at one of its heights and depths) as a child,
/// unless too many of its children are alive already.
/// </summary>
public class FabricaObjetos : Behaviour
{
    public int maxItensVivosAoMesmoTempo;
    public float valorMinimoCriarGO;
    public float valorMaximoCriarGO;
    public float[] posicoesYCriarObjeto = new float[0];
    public float[] posicoesZCriarObjeto = new float[0];
    public GameObject[] modelosObjetos = new GameObject[0];

    float distanciaPercorrida;
    float distanciaCriarObstaculo;
    bool fabrica = true;

    public bool Fabrica { get => fabrica; set => fabrica = value; }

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
        var novo = Object.Instantiate(modelo, new Vector3(posicaoXCriarObjeto, y, z), Quaternion.Identity);
        novo.transform.SetParent(transform, true);
        distanciaPercorrida = 0f;
        distanciaCriarObstaculo = Random.Range(valorMinimoCriarGO, valorMaximoCriarGO);
        return novo;
    }
}
