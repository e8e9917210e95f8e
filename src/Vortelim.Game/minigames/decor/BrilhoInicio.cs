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
    // The bursts come from a reserve made with the screen; each goes back a second after it burst (its stars are
    // gone by then), the oldest first.
    ObjectReserve faiscas;
    readonly Queue<(GameObject copia, float volta)> acesas = new(2);
    const float VIDA_FAISCAS = 1f;

    public int Brilhos { get; private set; }

    public override void Start()
    {
        if (area == null) return;
        // The template waits switched off, out of sight and out of the way of the bursts on screen.
        var modelos = Kit.Ui("ModelosFaiscas", area, Vector2.Zero, Vector2.Zero, area.rect.size);
        modelos.gameObject.SetActive(false);
        faiscas = new ObjectReserve(DecorTela.ModeloFaiscas(modelos), modelos);
        faiscas.Fill(1);
    }

    public override void Update()
    {
        while (acesas.Count > 0 && Time.time >= acesas.Peek().volta) faiscas.Return(acesas.Dequeue().copia);
        if (overlay == null || area == null) return;
        if (Input.GetMouseButtonDown(0)) toque = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        bool agora = overlay.activeInHierarchy;
        if (visivel && !agora)
        {
            var ponto = toque ?? (icone != null ? UiLocator.ScreenCenter(icone.gameObject) : new Vector2(Screen.width, Screen.height) * 0.5f);
            Brilha(ponto);
            Brilhos++;
        }
        visivel = agora;
    }

    void Brilha(Vector2 ponto)
    {
        if (faiscas == null) { DecorTela.Faiscas(area, ponto); return; }
        var copia = faiscas.Take(area);
        DecorTela.Espalha(copia, area, ponto);
        acesas.Enqueue((copia, Time.time + VIDA_FAISCAS));
    }

    // The overlay may show after this frame's Update and go at the very next tap, before the next Update.
    public override void LateUpdate()
    {
        if (overlay != null && overlay.activeInHierarchy) visivel = true;
        // A touch counts only in the frame it lands; a key later bursts on the tapping hand.
        toque = null;
    }
}
