namespace Vortelim.Game;

/// <summary>The save button of the newspaper and the gallery: the picture is asked for only after the button's own
/// press effect, so the bounce is over before the buttons hide for the capture.</summary>
public class ClickSalvar : ClickBounce
{
    public override void Init() { }

    public override void EventoClique() { }

    public override void ActionFinishClique()
    {
        Instancias.JornalManager?.SalvaJornal();
        isBloqueado = false;
    }
}
