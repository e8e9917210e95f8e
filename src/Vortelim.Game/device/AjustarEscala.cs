namespace Vortelim.Game;

/// <summary>Gives listed objects their own scales on screens whose shape (width ÷ height) lies in a range, for
/// layouts that need a hand-made fit there.</summary>
public class AjustarEscala : Behaviour
{
    public float aspectRatioMin;
    public float aspectRatioMax;
    public int quantidadeItensParaEscalar;
    public List<GameObject> objetos = new();
    public List<Vector3> novosScales = new();

    public override void Awake()
    {
        float r = ScaleComponent.ProporcaoTela();
        if (r < aspectRatioMin || r > aspectRatioMax) return;
        for (int i = 0; i < quantidadeItensParaEscalar && i < objetos.Count && i < novosScales.Count; i++)
            if (objetos[i] != null) objetos[i].transform.localScale = novosScales[i];
    }
}
