namespace Vortelim.Game;

/// <summary>Closes a notice panel; with its "do not show again" box ticked the panel stays away on later starts.</summary>
public class ClickFechar : ClickBounce
{
    public Toggle naoExibir;
    public GameObject parentCanvas;

    public override void EventoClique() => DataBase.SetNaoExibirIsOn(naoExibir != null && naoExibir.isOn);

    public override void ActionFinishClique()
    {
        isBloqueado = false;
        parentCanvas.SetActive(false);
    }

    public override void Init() => parentCanvas.SetActive(!DataBase.GetNaoExibirIsOn());
}
