namespace Vortelim.Game;

/// <summary>
/// Throws a burst of confetti from the winner's card each time the round result shows; the burst of an earlier
/// showing goes with it when the popup closes.
/// </summary>
public class ConfetesVencedor : Behaviour
{
    /// <summary>The winner's card.</summary>
    public RectTransform vencedor;
    /// <summary>A rectangle covering the canvas, over the result's panels; the confetti fly there.</summary>
    public RectTransform area;
    public int quantidade = 48;

    GameObject burst;

    public override void OnEnable()
    {
        if (vencedor == null || area == null) return;
        var p = UiLocator.ScreenCenter(vencedor.gameObject);
        burst = DecorTela.Confetes(area, p + new Vector2(0f, 40f), quantidade, 3.2f);
    }

    public override void OnDisable()
    {
        if (burst != null) Destroy(burst);
        burst = null;
    }
}
