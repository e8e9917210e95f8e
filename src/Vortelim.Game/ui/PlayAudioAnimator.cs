namespace Vortelim.Game;

/// <summary>Plays and pauses its object's audio source from animation events.</summary>
public class PlayAudioAnimator : Behaviour
{
    AudioSource mSource;

    public override void Awake() => mSource = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();

    public void PlayAudio(AudioClip clip)
    {
        mSource.clip = clip;
        Util.PlayAudioSource(mSource);
    }

    public void PauseAudio() => mSource.Pause();
}
