namespace Vortelim.Game;

/// <summary>
/// The strip of round menu buttons that stays on screen across the screens: which buttons each screen shows, and the
/// strip's two states, collapsed to the menu button (<see cref="Anima.MENU"/>) or open (<see cref="Anima.BOTOES"/>).
/// Outside the start screen an open strip folds back by itself after <see cref="maxTime"/> seconds. The back key, when
/// no popup takes it, comes here for the screen's back step (<see cref="Voltar"/>): the back button's step, and on the
/// start screen the quit question. It never quits by itself: on a desktop one key press must not lose a tournament.
/// </summary>
public partial class BotaoManager : Behaviour
{
    public enum Anima { MENU = 0, BOTOES = 1 }

    public static readonly string triggerMenu = "gatilho_menu";
    public static readonly string triggerBotoes = "gatilho_botoes";

    public GameObject botaoHome;
    public GameObject botaoVoltar;
    public GameObject botaoAudio;
    public GameObject botaoSalvar;
    public GameObject botaoLeft;
    public GameObject botaoRight;
    public GameObject botaoMenu;
    public GameObject botaoGaleria;
    public Animator animatorMenu;

    /// <summary>Where the visible buttons are packed, right to left from <see cref="inicioBotoes"/> (scene data;
    /// without it the buttons stay where the scene put them).</summary>
    public RectTransform containerBotoes;
    public float inicioBotoes;
    public float espacoBotoes = 140f;

    public Anima anima = Anima.BOTOES;
    public float contTime;
    public float maxTime = 5f;

    public override void Awake() => Instancias.BotaoManager = this;

    public override void Update()
    {
        if (anima == Anima.BOTOES && TelaAtual.telaAtual != Enuns.Tela.INICIO)
        {
            // It waits while the pointer is over the strip: a child reaching for a button never sees it fold away.
            contTime = PonteiroNaFaixa() ? 0f : contTime + Time.deltaTime;
            if (contTime > maxTime) MostraMenu();
        }
    }

    /// <summary>The back key on a screen with no popup open: what the back button does there, and on the start screen
    /// (which shows no back button) the question whether to leave the game. Like a second tap, it is dropped while a
    /// menu button's press is under way; a screen move it starts keeps the lock until the new screen stands, so a key
    /// pressed twice quickly does not move twice.</summary>
    public void Voltar()
    {
        if (ClickBounce.isBloqueado) return;
        if (TelaAtual.telaAtual == Enuns.Tela.INICIO)
        {
            PerguntaSair.Atual?.Abre();
            return;
        }
        ClickBounce.isBloqueado = true;
        if (!ClickVoltar.Volta()) ClickBounce.isBloqueado = false;
    }

    // ---- Button sets of the screens: the other groups off first, then the screen's own (the groups share buttons,
    // so this order decides what stays on) ----

    public void SetTelaInicio()
    {
        BotoesGame(false);
        BotoesJornal(false);
        BotoesNavegaGaleria(false);
        BotoesHome(true);
        Alinha();
        SetTrigger(Anima.BOTOES);
    }

    public void SetTelaGame()
    {
        BotoesHome(false);
        BotoesJornal(false);
        BotoesNavegaGaleria(false);
        BotoesGame(true);
        Alinha();
    }

    public void SetTelaJornal()
    {
        BotoesHome(false);
        BotoesGame(false);
        BotoesNavegaGaleria(false);
        BotoesJornal(true);
        Alinha();
    }

    public void SetTelaGaleria()
    {
        BotoesHome(false);
        BotoesGame(false);
        BotoesJornal(true);
        BotoesNavegaGaleria(true);
        Alinha();
    }

    /// <summary>Collapses the strip and arms the menu button again.</summary>
    public void MostraMenu()
    {
        if (botaoMenu != null)
        {
            var click = botaoMenu.GetComponentInChildren<ClickMenu>(true);
            if (click != null) click.isbloqueado = false;
        }
        SetTrigger(Anima.MENU);
    }

    public void MostraBotoes()
    {
        SetTrigger(Anima.BOTOES);
        contTime = 0f;
    }

    /// <summary>The newspaper's buttons leave the picture while the page is captured.</summary>
    public void HideBotoesJornal() => BotoesJornal(false);

    /// <summary>A request for the state the strip already has fires nothing and withdraws any pending trigger.</summary>
    public void SetTrigger(Anima newAnima)
    {
        if (newAnima == anima)
        {
            animatorMenu?.ResetTrigger(Gatilho(anima));
            return;
        }
        anima = newAnima;
        animatorMenu?.SetTrigger(Gatilho(anima));
    }

    static string Gatilho(Anima a) => a == Anima.MENU ? triggerMenu : triggerBotoes;

    /// <summary>The pointer is over one of the strip's buttons (the strip's canvas holds nothing else).</summary>
    bool PonteiroNaFaixa()
    {
        var eventos = EventSystem.current;
        if (eventos == null) return false;
        var p = Input.mousePosition;
        var alvo = eventos.RaycastUI(new Vector2(p.X, p.Y));
        return alvo != null && alvo.transform.IsChildOf(transform);
    }

    // ---- Groups ----

    void BotoesHome(bool status)
    {
        Mostra(botaoGaleria, status && DataBase.GetEdicaoAtual() > 0);
        Mostra(botaoHome, status);
        Mostra(botaoAudio, status);
        Mostra(botaoMenu, status);
    }

    void BotoesGame(bool status)
    {
        Mostra(botaoVoltar, status);
        Mostra(botaoMenu, status);
        Mostra(botaoAudio, status);
    }

    void BotoesJornal(bool status)
    {
        Mostra(botaoMenu, status);
        Mostra(botaoVoltar, status);
        Mostra(botaoSalvar, status);
    }

    void BotoesNavegaGaleria(bool status)
    {
        bool mostra = status && DataBase.GetEdicaoAtual() > 1;
        Mostra(botaoLeft, mostra);
        Mostra(botaoRight, mostra);
    }

    static void Mostra(GameObject botao, bool status)
    {
        if (botao != null) botao.SetActive(status);
    }

    // The visible buttons close up next to the menu button, so a screen with three buttons shows no holes.
    void Alinha()
    {
        if (containerBotoes == null) return;
        float x = inicioBotoes;
        for (int i = containerBotoes.childCount - 1; i >= 0; i--)
        {
            var filho = containerBotoes.GetChild(i);
            if (!filho.gameObject.activeSelf || filho is not RectTransform rt) continue;
            rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.Y);
            x -= espacoBotoes;
        }
    }
}
