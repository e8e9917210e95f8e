namespace Vortelim.Game;

/// <summary>PULA LASER, the rope jump over a laser beam.</summary>
public sealed class DescritorCorda : DescritorMinigame
{
    public override Enuns.MiniGame MiniGame => Enuns.MiniGame.CORDA;
    public override string Cena => CenaCorda.Caminho;
    public override string Nome => "PULA LASER";
    public override string Icone => "icone_corda";
    public override string CorRoleta => "9B6BE0";
    public override AnimatorController MontaAnimacao() => AvatarCorda.Monta();
    public override AnimatorController MontaTroca() => TrocaPrefab.Controller("trocaCorda");
    public override EstrategiaMinigame CriaEstrategia() => new EstrategiaCorda();
}
