namespace Vortelim.Game;

/// <summary>The plain popup: its yes and no buttons only note the answer in the log.</summary>
public class PoupUp : AbstractPoupUp
{
    public override void AcaoBotaoYes() => Log.Info("YESS");
    public override void AcaoBotaoNo() => Log.Info("NOO");
}
