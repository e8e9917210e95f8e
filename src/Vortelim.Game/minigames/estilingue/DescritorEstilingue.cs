namespace Vortelim.Game;

/// <summary>CAÇA ROBÔ, the slingshot robot hunt.</summary>
public sealed class DescritorEstilingue : DescritorMinigame
{
    public override Enuns.MiniGame MiniGame => Enuns.MiniGame.ESTILINGUE;
    public override string Cena => CenaEstilingue.Caminho;
    public override string Nome => "CAÇA ROBÔ";
    public override string Icone => "icone_estilingue";
    public override string CorRoleta => "6CCB4A";
    public override AnimatorController MontaAnimacao() => AvatarEstilingue.Monta();
    public override AnimatorController MontaTroca() => TrocaPrefab.Controller("trocaEstiligue");
    public override EstrategiaMinigame CriaEstrategia() => new EstrategiaEstilingue();
}
