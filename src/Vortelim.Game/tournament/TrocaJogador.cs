namespace Vortelim.Game;

/// <summary>
/// Sits beside the substitution animation and relays its events: the swoosh at the swap moment and the end of the
/// animation, which tells the team on the field to put its new player on the avatar.
/// </summary>
public partial class TrocaJogador : Behaviour
{
    ITrocaJogadorListener iTrocaListener;
    AudioSource audioSource;

    public ITrocaJogadorListener Listener
    {
        get => iTrocaListener;
        set => iTrocaListener = value;
    }

    public override void Awake()
    {
        Instancias.TrocaJogador = this;
        audioSource = GetComponent<AudioSource>();
    }

    /// <summary>The closing event of the substitution animation.</summary>
    public void FinishAnimacao() => Listener.OnAnimationTrocaFinish();

    /// <summary>The swap moment of the substitution animation: the swoosh.</summary>
    public void ExecutaAudio()
    {
        if (audioSource == null) audioSource = GetComponent<AudioSource>();
        if (audioSource != null) Util.PlayAudioSource(audioSource);
    }
}
