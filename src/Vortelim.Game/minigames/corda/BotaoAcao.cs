namespace Vortelim.Game;

/// <summary>An on-screen action button of a minigame (jump, duck, shield left or right). It acts on the press itself,
/// not on release, and takes every press: in a timing game a dropped or late press would feel unfair. It squashes a
/// little under the finger so the child sees it was pressed.</summary>
public class BotaoAcao : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float ESCALA_PRESSIONADO = 0.88f;

    public UIEvent onPress = new();

    public void OnPointerDown(PointerEventData e)
    {
        transform.localScale = new Vector3(ESCALA_PRESSIONADO, ESCALA_PRESSIONADO, 1f);
        onPress.Invoke();
    }

    public void OnPointerUp(PointerEventData e) => transform.localScale = Vector3.One;
}
