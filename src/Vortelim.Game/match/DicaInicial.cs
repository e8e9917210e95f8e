namespace Vortelim.Game;

/// <summary>
/// On the tap-to-start overlay: the first turn of each minigame in a tournament shows, instead of the tapping hand,
/// the minigame's own gesture (its <see cref="GestoMinigame"/>: drag the ball, tap the two buttons), once. Any press
/// still starts the turn, so a child who copies the gesture starts playing. The hand is drawn over the minigame's
/// buttons (their canvas lies above the overlay), which it taps.
/// </summary>
public class DicaInicial : Behaviour
{
    public DicaGesto dica;
    /// <summary>The overlay's usual tapping hand, not drawn while the gesture shows (it stays where it is: a press
    /// on it still starts the turn).</summary>
    public Image iconeToque;

    GestoMinigame gesto;

    // The tournament the shown gestures belong to, and one bit per minigame whose gesture it has shown.
    static Torneio torneio;
    static int mostrados;

    public bool MostraGesto => gesto != null;

    public override void OnEnable()
    {
        gesto = PrimeiraVez();
        if (iconeToque != null) iconeToque.enabled = gesto == null;
        if (dica == null) return;
        dica.Rearma();
        if (gesto != null) gesto.Configura(dica);
    }

    // The hand lives on a canvas above the minigames' own buttons, outside the overlay: it goes with the overlay.
    public override void OnDisable() => dica?.Rearma();

    public override void Update()
    {
        if (dica == null) return;
        // Not over the give-up question, which stops game time while the overlay is still up.
        dica.Pede(gesto != null && Time.timeScale > 0f);
        if (gesto == null) return;
        gesto.Pontos(out var de, out var ate);
        dica.Aponta(de, ate);
    }

    /// <summary>The gesture of the minigame being played when this tournament has not shown it yet (and marks it
    /// shown), else none.</summary>
    static GestoMinigame PrimeiraVez()
    {
        var gm = Instancias.GameManager;
        if (gm == null || gm.Torneio == null) return null;
        if (!ReferenceEquals(gm.Torneio, torneio))
        {
            torneio = gm.Torneio;
            mostrados = 0;
        }
        int bit = 1 << (int)gm.MiniGameAtual;
        if ((mostrados & bit) != 0) return null;
        var g = Object.FindObjectOfType<GestoMinigame>();
        if (g != null) mostrados |= bit;
        return g;
    }

    [ReiniciaEstaticos]
    internal static void ResetStatics()
    {
        torneio = null;
        mostrados = 0;
    }
}
