namespace Vortelim.Game;

/// <summary>The bouncing button that plays the shared click sound: every bouncing button of the game derives from it.</summary>
public class SomClique : AbstractCliqueBounce
{
    /// <summary>Index of the click source among the sound manager object's sources.</summary>
    public const int FonteClique = 1;

    protected GameObject soundManager;
    public AudioClip boing;

    public override void Init()
    {
        soundManager = GameObject.Find(AudioManager.NomeObjeto);
    }

    public override void EventoClique()
    {
        if (soundManager == null) return;
        var fontes = soundManager.GetComponents<AudioSource>();
        if (fontes.Length <= FonteClique) return;
        var fonte = fontes[FonteClique];
        if (boing != null) fonte.clip = boing;
        Util.PlayAudioSource(fonte);
    }

    /// <summary>Nothing here: each derived button releases the lock when its action is done. A plain click-sound
    /// button placed by itself has no action, so it gives the lock back as soon as it comes to rest.</summary>
    public override void ActionFinishClique()
    {
        if (GetType() == typeof(SomClique)) isBloqueado = false;
    }
}
