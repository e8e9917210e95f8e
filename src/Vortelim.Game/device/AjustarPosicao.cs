namespace Vortelim.Game;

/// <summary>Moves listed objects to their own positions on screens whose shape (width ÷ height) lies in a range.</summary>
public class AjustarPosicao : Behaviour
{
    public float aspectRatioMin;
    public float aspectRatioMax;
    public int quantidadeItensParaEscalar;
    public List<GameObject> objetos = new();
    public List<Vector3> novasPosicoes = new();

    public override void Awake()
    {
        float r = ScaleComponent.ProporcaoTela();
        if (r < aspectRatioMin || r > aspectRatioMax) return;
        for (int i = 0; i < quantidadeItensParaEscalar && i < objetos.Count && i < novasPosicoes.Count; i++)
            if (objetos[i] != null) objetos[i].transform.localPosition = novasPosicoes[i];
    }
}
