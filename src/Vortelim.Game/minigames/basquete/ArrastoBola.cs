namespace Vortelim.Game;

/// <summary>
/// On the ball the avatar holds in its hand: a child presses where the ball is drawn, so a press and a drag that start
/// on the hand's ball go to the ball that really flies, exactly as if they had started on it.
/// </summary>
public class ArrastoBola : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IEndDragHandler
{
    Bola bola;

    // The ball lives in the minigame's scene, built after the avatar: it is looked up at the press.
    Bola Alvo => bola != null ? bola : bola = Object.FindObjectOfType<Bola>();

    public void OnPointerDown(PointerEventData e) => Alvo?.OnPointerDown(e);

    public void OnPointerUp(PointerEventData e) => Alvo?.OnPointerUp(e);

    public void OnDrag(PointerEventData e) => Alvo?.OnDrag(e);

    public void OnEndDrag(PointerEventData e) => Alvo?.OnEndDrag(e);
}
