namespace Vortelim.Game;

/// <summary>The close button of a popup scene (the parents' gate): one step back through the screen manager, which
/// closes the popup scene on top and lets it be opened again later.</summary>
public class BotaoFechaPopup : SomClique
{
    public override void ActionFinishClique()
    {
        TelaManager.VoltarPopup();
        isBloqueado = false;
    }
}
