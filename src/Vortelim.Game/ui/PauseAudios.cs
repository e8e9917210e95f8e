namespace Vortelim.Game;

/// <summary>
/// A bouncing button that pauses and resumes every shared sound. Its flag is obeyed by every game sound (through
/// <see cref="Util.PlayAudioSource"/>); a resume restarts only the background source.
/// </summary>
public class PauseAudios : SomClique
{
    static bool pauseAll;
    public static bool PauseAll => pauseAll;

    public Sprite iconeOn, iconeOff;
    Image imgIcone;

    public override void Init()
    {
        base.Init();
        imgIcone = transform.Find("icone")?.GetComponent<Image>();
        MostraIcone();
    }

    /// <summary>Sets the flag and pauses every shared source, or resumes only the background source (index 0).</summary>
    public void PauseOrStartAll(bool pause)
    {
        pauseAll = pause;
        var sm = GameObject.Find(AudioManager.NomeObjeto);
        if (sm == null) return;
        var fontes = sm.GetComponents<AudioSource>();
        if (pause)
        {
            foreach (var f in fontes) f.Pause();
        }
        else if (fontes.Length > 0) fontes[0].UnPause();
    }

    public override void EventoClique()
    {
        base.EventoClique();
        PauseOrStartAll(!pauseAll);
        MostraIcone();
    }

    public override void ActionFinishClique()
    {
        base.ActionFinishClique();
        isBloqueado = false;
    }

    void MostraIcone()
    {
        if (imgIcone != null) imgIcone.sprite = pauseAll ? iconeOff : iconeOn;
    }

    [ReiniciaEstaticos]
    internal static new void ResetStatics() => pauseAll = false;
}
