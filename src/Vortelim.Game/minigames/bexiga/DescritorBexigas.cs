namespace Vortelim.Game;

/// <summary>KUNG XIGA, the balloon duel behind a shield.</summary>
public sealed class DescritorBexigas : DescritorMinigame
{
    public override Enuns.MiniGame MiniGame => Enuns.MiniGame.BEXIGA;
    public override string Cena => CenaBexigas.Caminho;
    public override string Nome => "KUNG XIGA";
    public override string Icone => "icone_bexiga";
    public override string CorRoleta => "2EC4B6";
    public override bool UsaEscudo => true;
    public override AnimatorController MontaAnimacao() => AvatarBexigas.Monta();
    public override AnimatorController MontaTroca() => TrocaPrefab.Controller("trocaBexiga", tamanho: 1.1f);
    public override EstrategiaMinigame CriaEstrategia() => new EstrategiaBexigas();
}
