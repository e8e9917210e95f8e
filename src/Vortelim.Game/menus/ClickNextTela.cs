namespace Vortelim.Game;

/// <summary>The start screen's play button: on to team selection.</summary>
public class ClickNextTela : ClickBounce
{
    public override void EventoClique() { }

    public override void ActionFinishClique()
    {
        isBloqueado = false;
        Instancias.GameManager.IniciaMenuSelecao(false);
    }

    public override void Init() { }
}
