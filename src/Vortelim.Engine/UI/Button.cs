namespace Vortelim.Engine;

/// <summary>Calls <see cref="onClick"/> when pressed and released on it (step 5, before Update).</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }
}
