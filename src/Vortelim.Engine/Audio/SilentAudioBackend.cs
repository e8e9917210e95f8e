namespace Vortelim.Engine;

/// <summary>Plays nothing: headless runs, tests, and machines without a sound device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public string Name => "silent";
    public bool IsAudible => false;
    public void Start(int voice, AudioClip clip, float position, float pitch, float volume, bool loop) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void Stop(int voice) { }
    public void SetParameters(int voice, float pitch, float volume, bool loop) { }
    public void Update() { }
    public void Dispose() { }
}
