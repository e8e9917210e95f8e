namespace Vortelim.Game;

/// <summary>The menu button: a press opens the strip. It works once per collapse (the strip's collapse arms it
/// again), and it stays out of the menu click lock, so it answers also while a menu button's press is running.</summary>
public class ClickMenu : Behaviour, IPointerDownHandler
{
    public bool isbloqueado;

    // Dead until the strip has collapsed once: on a screen whose strip is open there is nothing to open.
    public override void Start() => isbloqueado = true;

    public void OnPointerDown(PointerEventData e)
    {
        if (isbloqueado) return;
        isbloqueado = true;
        Util.PlayAudioSource(GetComponent<AudioSource>());
        var anim = GetComponent<Animator>();
        if (anim != null && anim.HasState(ClickBounce.EstadoClique)) anim.Play(ClickBounce.EstadoClique);
        var botoes = Instancias.BotaoManager;
        if (botoes == null) return;
        botoes.SetTrigger(BotaoManager.Anima.BOTOES);
        botoes.contTime = 0f;
    }

    /// <summary>For an animation event or a control of the scene.</summary>
    public void LiberaMenu() => isbloqueado = false;
}
