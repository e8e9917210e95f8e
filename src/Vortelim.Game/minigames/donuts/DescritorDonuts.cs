namespace Vortelim.Game;

/// <summary>DONUTS RACE, the space-ship race for donuts in three lanes.</summary>
public sealed class DescritorDonuts : DescritorMinigame
{
    public override Enuns.MiniGame MiniGame => Enuns.MiniGame.DONUTS;
    public override string Cena => CenaDonuts.Caminho;
    public override string Nome => "DONUTS RACE";
    public override string Icone => "icone_donuts";
    public override string CorRoleta => "FF6FAE";
    public override AnimatorController MontaAnimacao() => AvatarDonuts.Monta();
    // The substitution's puff sits lower and grows bigger: it must hide the ship as well.
    public override AnimatorController MontaTroca() => TrocaPrefab.Controller("trocaDonuts", altura: 2.4f, tamanho: 1.2f);
    public override EstrategiaMinigame CriaEstrategia() => new EstrategiaDonuts();
}
