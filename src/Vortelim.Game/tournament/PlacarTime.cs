namespace Vortelim.Game;

/// <summary>The points label of the team playing a minigame turn.</summary>
public class PlacarTime : Behaviour
{
    public const string Legenda = "PONTOS";

    /// <summary>The caption.</summary>
    public ITextLabel complemento;

    /// <summary>The number.</summary>
    public ITextLabel numeroAcertos;

    public override void Awake() => Instancias.Placar = this;

    public override void Start() => complemento.text = Legenda;

    public void SetPontos(int nPontos) => numeroAcertos.text = Numeros.Texto(nPontos);
}
