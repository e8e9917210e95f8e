namespace Vortelim.Game;

/// <summary>An invisible catcher over the whole play area that hands presses and releases to the slingshot's
/// spawner, so the player can press anywhere, also over a robot, to shoot. It lies under every other button of the
/// screen, which keep their own presses.</summary>
public class AreaDeToque : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public BallSpawner spawner;

    public void OnPointerDown(PointerEventData e) => spawner.OnPointerDown(e);

    public void OnPointerUp(PointerEventData e) => spawner.OnPointerUp(e);
}
