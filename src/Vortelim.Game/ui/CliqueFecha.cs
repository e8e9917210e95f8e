namespace Vortelim.Game;

/// <summary>A button that hides a chosen object (a panel, a hint) once its bounce ends.</summary>
public class CliqueFecha : SomClique
{
    public GameObject clicado;

    public override void ActionFinishClique()
    {
        if (clicado != null) clicado.SetActive(false);
        isBloqueado = false;
    }
}
