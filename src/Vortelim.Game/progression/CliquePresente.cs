namespace Vortelim.Game;

/// <summary>A gift in the grid: pressing it plays the gift's own jingle (the ordinary click when it has none). The
/// gift is the one whose index is this slot's position among its siblings.</summary>
public class CliquePresente : SomClique
{
    public override void EventoClique()
    {
        var grade = GradeDePresentes.FindMe();
        var clip = grade != null ? grade.ContainsAudio(transform.GetSiblingIndex()) : null;
        if (clip == null)
        {
            base.EventoClique();
            return;
        }
        var fonte = FonteDoClique();
        // Without the shared sound manager the grid's own source rings instead.
        if (fonte == null && grade != null) fonte = grade.audioSource;
        if (fonte == null) return;
        fonte.clip = clip;
        Util.PlayAudioSource(fonte);
    }

    AudioSource FonteDoClique()
    {
        if (soundManager == null) return null;
        var fontes = soundManager.GetComponents<AudioSource>();
        return fontes.Length > SomClique.FonteClique ? fontes[SomClique.FonteClique] : null;
    }

    public override void ActionFinishClique() => isBloqueado = false;
}
