namespace Vortelim.Game;

/// <summary>
/// Saves the page as a picture in the player's "Vortelim" album. With <see cref="hideGUI"/> the newspaper buttons
/// hide just before the request, so the capture at the end of the frame shows only the page. Whatever the outcome
/// (saved, failed, or no answer in time) the screen's own buttons come back: the gallery's set on the gallery, the
/// newspaper's set on the newspaper screen. A failure also tells the player with a small banner.
/// </summary>
public class ScreenRecorder : Behaviour
{
    public const string ALBUM = "Vortelim";
    public const string NOME_ARQUIVO = "MyScreenshot";
    public const string TIPO_ARQUIVO = "jpeg";

    public bool hideGUI;
    /// <summary>Shows how the save went (scene data; optional).</summary>
    public AvisoSalvar aviso;
    /// <summary>Seconds of unscaled time after which a save without an answer counts as failed.</summary>
    public float esperaMaxima = 8f;

    bool aguardando;
    float esperado;

    /// <summary>Whether a save has been asked for and not yet answered.</summary>
    public bool Aguardando => aguardando;

    /// <summary>The screen whose button set the last finished save gave back (the gallery's or the newspaper's).</summary>
    public Enuns.Tela BotoesDevolvidos { get; private set; }

    public override void OnEnable()
    {
        GallerySaver.ScreenshotTaken += OnScreenshotTaken;
        GallerySaver.ScreenshotSaved += OnScreenshotSaved;
        GallerySaver.SaveFailed += OnSaveFailed;
    }

    public override void OnDisable()
    {
        GallerySaver.ScreenshotTaken -= OnScreenshotTaken;
        GallerySaver.ScreenshotSaved -= OnScreenshotSaved;
        GallerySaver.SaveFailed -= OnSaveFailed;
    }

    public void OnSaveScreenshotPress()
    {
        // One picture at a time: a second press before the answer would hide the buttons for a capture already asked for.
        if (aguardando) return;
        if (hideGUI) Instancias.BotaoManager?.HideBotoesJornal();
        aguardando = true;
        esperado = 0f;
        GallerySaver.SaveImageToGallery(ALBUM, NOME_ARQUIVO, TIPO_ARQUIVO);
        Util.PlayAudioSource(GetComponent<AudioSource>());
    }

    public void OnSaveImagePress() { }

    public override void Update()
    {
        if (!aguardando) return;
        esperado += Time.unscaledDeltaTime;
        if (esperado >= esperaMaxima) Termina(false);
    }

    void OnScreenshotTaken() { }

    void OnScreenshotSaved(string path)
    {
        if (aguardando) Termina(true);
    }

    void OnSaveFailed(string reason)
    {
        if (aguardando) Termina(false);
    }

    void Termina(bool salvou)
    {
        aguardando = false;
        BotoesDevolvidos = TelaAtual.telaAtual == Enuns.Tela.GALERIA ? Enuns.Tela.GALERIA : Enuns.Tela.JORNAL;
        var botoes = Instancias.BotaoManager;
        if (botoes != null)
        {
            if (BotoesDevolvidos == Enuns.Tela.GALERIA) botoes.SetTelaGaleria();
            else botoes.SetTelaJornal();
        }
        if (aviso != null)
        {
            if (salvou) aviso.MostraSalvo();
            else aviso.MostraFalha();
        }
    }
}
