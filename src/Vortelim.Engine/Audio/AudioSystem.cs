namespace Vortelim.Engine;

/// <summary>
/// Keeps every playing voice's position in unscaled time (audio goes on while the game is paused), ends voices when
/// their clip has played (length ÷ pitch), and hands the orders to the backend. Positions advance at frame start;
/// changed volumes and pitches reach the backend after LateUpdate. Silent until a host gives it a device backend.
/// While the host pauses the game every voice holds in the backend, apart from the game's own pauses, and goes on
/// from where it was when the pause ends.
/// </summary>
public sealed class AudioSystem : RuntimeSystem
{
    internal sealed class Voice
    {
        public int id;
        public AudioSource source;
        public AudioClip clip;
        public double position;
        public bool oneShot;
        public float volumeScale = 1f;
        public bool paused;
        public float sentPitch, sentVolume;
        public bool sentLoop;
    }

    readonly List<Voice> voices = new(32);
    readonly Stack<Voice> pool = new();
    int nextId = 1;
    float _globalVolume = 1f;
    bool volumeChanged;
    // The host's pause as applied to the backend (it may differ from the runtime's flag until the next frame start).
    bool hostPaused;
    IAudioBackend backend = new SilentAudioBackend();

    public IAudioBackend Backend => backend;

    /// <summary>Number of voices playing or paused.</summary>
    public int VoiceCount => voices.Count;

    internal float globalVolume
    {
        get => _globalVolume;
        set { if (value != _globalVolume) { _globalVolume = value; volumeChanged = true; } }
    }

    /// <summary>
    /// Hands sound to <paramref name="newBackend"/> (the window host's device); voices already playing move over at their
    /// positions. A backend that cannot make sound is kept out: the game stays on the silent one.
    /// </summary>
    public void UseBackend(IAudioBackend newBackend)
    {
        ArgumentNullException.ThrowIfNull(newBackend);
        if (ReferenceEquals(newBackend, backend)) return;
        if (!newBackend.IsAudible && !(newBackend is SilentAudioBackend))
        {
            newBackend.Dispose();
            newBackend = new SilentAudioBackend();
        }
        foreach (var v in voices) backend.Stop(v.id);
        backend.Dispose();
        backend = newBackend;
        foreach (var v in voices)
        {
            backend.Start(v.id, v.clip, (float)v.position, v.sentPitch, v.sentVolume, v.sentLoop);
            if (Holds(v)) backend.Pause(v.id);
        }
    }

    // Silent in the backend: paused by the game, or by the host.
    bool Holds(Voice v) => v.paused || hostPaused;

    internal Voice Start(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        var v = pool.Count > 0 ? pool.Pop() : new Voice();
        v.id = nextId++;
        v.source = source;
        v.clip = clip;
        v.position = 0;
        v.oneShot = oneShot;
        v.volumeScale = volumeScale;
        v.paused = false;
        v.sentPitch = Pitch(source);
        v.sentVolume = VolumeOf(v);
        v.sentLoop = !oneShot && source.loop;
        voices.Add(v);
        backend.Start(v.id, clip, 0f, v.sentPitch, v.sentVolume, v.sentLoop);
        if (hostPaused) backend.Pause(v.id);
        return v;
    }

    internal void Stop(Voice v)
    {
        int i = voices.IndexOf(v);
        if (i < 0) return;
        backend.Stop(v.id);
        Release(i);
    }

    internal void Pause(Voice v, bool paused)
    {
        if (v.paused == paused) return;
        v.paused = paused;
        if (hostPaused) return;   // held already; the host's resume decides
        if (paused) backend.Pause(v.id); else backend.Resume(v.id);
    }

    internal void Seek(Voice v, float seconds)
    {
        v.position = Math.Clamp(seconds, 0f, v.clip.length);
        backend.Start(v.id, v.clip, (float)v.position, v.sentPitch, v.sentVolume, v.sentLoop);
        if (Holds(v)) backend.Pause(v.id);
    }

    /// <summary>Stops every voice of a source (Stop, disable, destroy).</summary>
    internal void StopAll(AudioSource source)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(voices[i].source, source)) continue;
            backend.Stop(voices[i].id);
            Release(i);
        }
    }

    internal void PauseAll(AudioSource source, bool paused)
    {
        for (int i = 0; i < voices.Count; i++)
            if (ReferenceEquals(voices[i].source, source)) Pause(voices[i], paused);
    }

    internal bool AnyPlaying(AudioSource source)
    {
        for (int i = 0; i < voices.Count; i++)
            if (ReferenceEquals(voices[i].source, source) && !voices[i].paused) return true;
        return false;
    }

    void Release(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        if (!v.oneShot && ReferenceEquals(v.source.main, v)) v.source.main = null;
        v.source = null;
        v.clip = null;
        pool.Push(v);
    }

    static float Pitch(AudioSource s) => float.IsNaN(s.pitch) ? 1f : Math.Max(0f, s.pitch);

    float VolumeOf(Voice v)
    {
        var s = v.source;
        return s.mute ? 0f : Math.Clamp(s.volume, 0f, 1f) * v.volumeScale * _globalVolume;
    }

    /// <summary>Step 1: positions move by the real time since the last frame; finished one-shot plays end.</summary>
    public override void FrameStart()
    {
        if (runtime.HostPaused != hostPaused)
        {
            hostPaused = runtime.HostPaused;
            for (int i = 0; i < voices.Count; i++)
            {
                if (voices[i].paused) continue;
                if (hostPaused) backend.Pause(voices[i].id); else backend.Resume(voices[i].id);
            }
        }
        // The runtime gives a paused frame no time, so the positions hold with the voices.
        double dt = runtime.Time.unscaledDeltaTime;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.paused) continue;
            double len = v.clip.length;
            v.position += dt * Pitch(v.source);
            if (v.position < len) continue;
            if (!v.oneShot && v.source.loop && len > 0) { v.position %= len; continue; }
            backend.Stop(v.id);
            Release(i);
        }
        backend.Update();
    }

    /// <summary>After LateUpdate: volume, pitch and loop changes made this frame reach the backend.</summary>
    public override void BeforeDraw()
    {
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            float p = Pitch(v.source), vol = VolumeOf(v);
            bool loop = !v.oneShot && v.source.loop;
            if (p == v.sentPitch && vol == v.sentVolume && loop == v.sentLoop && !volumeChanged) continue;
            v.sentPitch = p; v.sentVolume = vol; v.sentLoop = loop;
            backend.SetParameters(v.id, p, vol, loop);
        }
        volumeChanged = false;
    }

    public override void Shutdown()
    {
        foreach (var v in voices) backend.Stop(v.id);
        voices.Clear();
        backend.Dispose();
        backend = new SilentAudioBackend();
    }
}
