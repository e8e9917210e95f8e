namespace Vortelim.Game;

/// <summary>
/// The tap-to-start catcher inside the start overlay: once armed, the first press on it or the first arrow key
/// reports the player's first action of the turn, once per arming.
/// </summary>
public class ClickInicial : Behaviour, IPointerDownHandler
{
    public interface IPlayerInitialAction { void PlayerAction(); }

    static readonly KeyCode[] Setas = { KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow };

    public bool checkAction;
    IPlayerInitialAction listener;

    public void SetListener(IPlayerInitialAction listener)
    {
        this.listener = listener;
        checkAction = true;
    }

    public override void Update()
    {
        if (!checkAction) return;
        foreach (var k in Setas)
        {
            if (Input.GetKeyDown(k))
            {
                ActionTrue();
                return;
            }
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (checkAction) ActionTrue();
    }

    public void ActionTrue()
    {
        checkAction = false;
        listener.PlayerAction();
    }
}
