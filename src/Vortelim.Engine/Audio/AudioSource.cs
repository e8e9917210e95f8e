namespace Vortelim.Engine;

/// <summary>
/// Plays an <see cref="AudioClip"/> from its object. Time runs in real (unscaled) seconds, so a paused game still hears
/// its music; with no sound device everything behaves the same, silently. Several sources may play one clip at once.
/// Disabling the source or deactivating its object stops it; enabling it again replays when <see cref="playOnAwake"/>.
/// </summary>
public sealed class AudioSource : Behaviour
{
    internal AudioSystem.Voice main;

    public AudioClip clip;
    /// <summary>Rate of playback: 2 plays an octave up in half the time.</summary>
    public float pitch = 1f;
    /// <summary>0..1, times the global <see cref="AudioListener.volume"/>.</summary>
    public float volume = 1f;
    public bool loop;
    public bool mute;
    /// <summary>Play the clip when the source becomes live (each time it is enabled on an active object).</summary>
    public bool playOnAwake;

    /// <summary>Playing now (not paused), the main clip or a one-shot.</summary>
    public bool isPlaying
    {
        get
        {
            if (main != null && !main.paused) return true;
            var sys = System(false);
            return sys != null && sys.AnyPlaying(this);
        }
    }

    /// <summary>Seconds into the main clip (0 when stopped); setting it while playing or paused jumps there.</summary>
    public float time
    {
        get => main == null ? 0f : (float)main.position;
        set
        {
            if (main == null || float.IsNaN(value)) return;
            System(true)?.Seek(main, value);
        }
    }

    /// <summary>Plays <see cref="clip"/> from the start (again, if it was playing).</summary>
    public void Play()
    {
        if (!CanPlay("Play")) return;
        var sys = System(true);
        if (sys == null) return;
        if (main != null) sys.Stop(main);
        if (clip == null)
        {
            Log.WarningOnce($"audio-noclip:{name}", $"audio source on '{name}' was asked to play without a clip");
            return;
        }
        main = sys.Start(this, clip, false, 1f);
    }

    /// <summary>Plays a clip on top of whatever this source plays, to its end; Stop and Pause reach it too.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !CanPlay("PlayOneShot")) return;
        System(true)?.Start(this, oneShot, true, Math.Clamp(volumeScale, 0f, 1f));
    }

    /// <summary>Holds the position; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause() => System(false)?.PauseAll(this, true);

    public void UnPause() => System(false)?.PauseAll(this, false);

    /// <summary>Stops everything this source plays; the next Play starts from the beginning.</summary>
    public void Stop() => System(false)?.StopAll(this);

    bool CanPlay(string what)
    {
        // Not yet awake is fine (a scene still waking); switched off is not.
        if (enabled && go != null && go.activeInHierarchy && !destroyed) return true;
        Log.WarningOnce($"audio-disabled:{name}:{what}", $"audio source on '{name}' is disabled or inactive; {what} ignored");
        return false;
    }

    AudioSystem System(bool create)
    {
        var rt = Runtime.Current;
        if (rt == null) return null;
        return create ? rt.GetSystem<AudioSystem>() : rt.FindSystem<AudioSystem>();
    }

    internal override void EngineLiveChanged(bool isLive)
    {
        if (isLive)
        {
            if (playOnAwake && clip != null) Play();
        }
        else Stop();
    }

    internal override void EngineDestroyed() => Stop();

    internal override void EngineCloned(Component original)
    {
        base.EngineCloned(original);
        main = null;   // a copy starts silent; it plays on waking if it plays on awake
    }
}
