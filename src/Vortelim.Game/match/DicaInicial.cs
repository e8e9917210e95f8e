namespace Vortelim.Game;

/// <summary>
/// On the tap-to-start overlay: the first turn of each minigame in a tournament shows, instead of the tapping hand,
/// the minigame's own gesture (its <see cref="GestoMinigame"/>: drag the ball, tap the two buttons), once. Any press
/// still starts the turn, so a child who copies the gesture starts playing.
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
        if (gesto == null) return;
        dica.gesto = gesto.gesto;
        dica.tempoIda = gesto.tempoIda;
    }

    public override void Update()
    {
        if (dica == null) return;
        dica.Pede(gesto != null);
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
