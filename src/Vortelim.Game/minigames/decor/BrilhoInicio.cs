namespace Vortelim.Game;

/// <summary>
/// A short burst of sparks when the tap-to-start overlay goes away: where the finger touched, or on the tapping hand
/// when an arrow key started the turn. It lives outside the overlay, which is switched off by that very tap.
/// </summary>
public class BrilhoInicio : Behaviour
{
    /// <summary>The start overlay.</summary>
    public GameObject overlay;
    /// <summary>The tapping hand, where the sparks burst after a key.</summary>
    public RectTransform icone;
    /// <summary>A rectangle covering the canvas; the sparks are its children.</summary>
    public RectTransform area;

    bool visivel;
    Vector2? toque;

    public int Brilhos { get; private set; }

    public override void Update()
    {
        if (overlay == null || area == null) return;
        if (Input.GetMouseButtonDown(0)) toque = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        bool agora = overlay.activeInHierarchy;
        if (visivel && !agora)
        {
            var ponto = toque ?? (icone != null ? UiLocator.ScreenCenter(icone.gameObject) : new Vector2(Screen.width, Screen.height) * 0.5f);
            DecorTela.Faiscas(area, ponto);
            Brilhos++;
        }
        visivel = agora;
    }

    // The overlay may show after this frame's Update and go at the very next tap, before the next Update.
    public override void LateUpdate()
    {
        if (overlay != null && overlay.activeInHierarchy) visivel = true;
        // A touch counts only in the frame it lands; a key later bursts on the tapping hand.
        toque = null;
    }
}
