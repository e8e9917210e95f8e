namespace Vortelim.Game;

/// <summary>The close button of a popup scene (the parents' gate): one step back through the screen manager, which
/// closes the popup scene on top and lets it be opened again later.</summary>
public class BotaoFechaPopup : SomClique
{
    // The popup goes in the frame of the press. A bounce would be drawn on a button about to vanish, and for its second
    // and more it would keep the popup up, swallowing the next press meant for the screen behind, and hold the click
    // lock that every bouncing button there waits on.
    public override void Init()
    {
        base.Init();
        AnimaAcao = false;
    }

    public override void ActionFinishClique()
    {
        TelaManager.VoltarPopup();
        isBloqueado = false;
    }
}
