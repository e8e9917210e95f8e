namespace Vortelim.Game;

/// <summary>A button of a <see cref="PoupUp"/> (its direct parent); its object's name says what it does:
/// "Botao_fechar" closes the popup, "Botao_sim" and "Botao_nao" answer.</summary>
public class ItemPoupUp : SomClique
{
    public PoupUp controller;

    public override void ActionFinishClique()
    {
        controller = transform.parent != null ? transform.parent.GetComponent<PoupUp>() : null;
        if (controller != null)
        {
            switch (gameObject.name)
            {
                case "Botao_fechar": controller.Action = AbstractPoupUp.AcaoFechar; break;
                case "Botao_nao": controller.Action = AbstractPoupUp.AcaoNao; break;
                case "Botao_sim": controller.Action = AbstractPoupUp.AcaoSim; break;
            }
        }
        isBloqueado = false;
    }
}
