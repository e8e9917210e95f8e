namespace Vortelim.Game;

/// <summary>
/// The picture shown while nobody looks at the window (it lost the focus or was minimised): the game stands still and
/// silent meanwhile (the host's pause), the screen dims and a sleepy pause badge shows, without a word. When the window
/// is looked at again the picture goes and the game goes on where it was. The picture never catches a press: the
/// click that brings the window back reaches the game as any click would.
/// </summary>
public class PausaJanela : Behaviour
{
    /// <summary>Seconds of the fade in and out.</summary>
    public const float Transicao = 0.25f;

    /// <summary>The dimmed screen and the badge, hidden while the game is looked at (scene data).</summary>
    public CanvasGroup grupo;

    float alfa;

    public override void Awake() => Aplica(0f);

    public override void Update()
    {
        // Nothing else moves while the host pauses, so the fade in counts the host's own seconds; the fade out runs
        // once time runs again.
        bool pausado = Application.isPausedByHost;
        float passo = (pausado ? Time.hostDeltaTime : -Time.unscaledDeltaTime) / Transicao;
        float novo = Mathf.Clamp01(alfa + passo);
        if (novo != alfa) Aplica(novo);
    }

    public bool Visivel => grupo.gameObject.activeSelf;

    void Aplica(float valor)
    {
        alfa = valor;
        grupo.alpha = valor;
        grupo.blocksRaycasts = false;
        bool mostra = valor > 0f;
        if (grupo.gameObject.activeSelf != mostra) grupo.gameObject.SetActive(mostra);
    }
}
