namespace Vortelim.Game;

/// <summary>BASKELUA, the basketball throw at a hopping hoop.</summary>
public sealed class DescritorBasquete : DescritorMinigame
{
    public override Enuns.MiniGame MiniGame => Enuns.MiniGame.BASQUETE;
    public override string Cena => CenaBasquete.Caminho;
    public override string Nome => "BASKELUA";
    public override string Icone => "icone_basquete";
    public override string CorRoleta => "FF9A3C";
    public override AnimatorController MontaAnimacao() => AvatarBasquete.Monta();
    public override AnimatorController MontaTroca() => TrocaPrefab.Controller("trocaBasquete");
    public override EstrategiaMinigame CriaEstrategia() => new EstrategiaBasquete();
}
