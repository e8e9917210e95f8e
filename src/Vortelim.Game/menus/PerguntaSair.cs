namespace Vortelim.Game;

/// <summary>
/// The start screen's question whether to leave the game, asked by the back key there: a door standing open, with yes
/// and no and not a word, so a child who cannot read yet understands it. Yes quits (the host writes the settings out
/// before the window closes); no, or the back key again, closes the question.
/// </summary>
public class PerguntaSair : Behaviour, ClickPopup.IClickpopup
{
    /// <summary>The question of the start screen on show; none on other screens.</summary>
    public static PerguntaSair Atual { get; private set; }

    /// <summary>The question's panel, hidden until asked (scene data).</summary>
    public GameObject popup;

    public override void Awake()
    {
        Atual = this;
        popup.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (Atual == this) Atual = null;
    }

    public bool Aberta => popup.activeSelf;

    public void Abre()
    {
        popup.SetActive(true);
        foreach (var botao in popup.GetComponentsInChildren<ClickPopup>(true)) botao.SetListener(this);
    }

    public void BotaoSim() => Application.Quit();

    public void BotaoNao() => popup.SetActive(false);

    [ReiniciaEstaticos]
    internal static void ResetStatics() => Atual = null;
}
