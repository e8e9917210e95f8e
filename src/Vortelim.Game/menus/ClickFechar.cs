namespace Vortelim.Game;

/// <summary>Closes a notice panel; with its "do not show again" box ticked the panel stays away on later starts.</summary>
public class ClickFechar : ClickBounce
{
    public Toggle naoExibir;
    public GameObject parentCanvas;

    CanvasGroup grupo;

    public override void EventoClique()
    {
        DataBase.SetNaoExibirIsOn(naoExibir != null && naoExibir.isOn);
        // The panel stays for the press animation, but lets presses through from now on: the next press, even a
        // quick one, is meant for the screen behind it.
        Grupo().blocksRaycasts = false;
    }

    public override void ActionFinishClique()
    {
        isBloqueado = false;
        parentCanvas.SetActive(false);
        Grupo().blocksRaycasts = true;
    }

    public override void Init() => parentCanvas.SetActive(!DataBase.GetNaoExibirIsOn());

    CanvasGroup Grupo() => grupo ??= parentCanvas.GetComponent<CanvasGroup>() ?? parentCanvas.AddComponent<CanvasGroup>();
}
