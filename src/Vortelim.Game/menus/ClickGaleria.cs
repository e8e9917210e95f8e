namespace Vortelim.Game;

/// <summary>The start screen's gallery button: every newspaper printed so far.</summary>
public class ClickGaleria : ClickBounce
{
    public override void EventoClique() { }

    public override void ActionFinishClique()
    {
        Instancias.GameManager.IniciaGaleria();
        isBloqueado = false;
    }

    public override void Init() { }
}
