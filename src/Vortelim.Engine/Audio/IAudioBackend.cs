namespace Vortelim.Engine;

/// <summary>
/// What actually makes sound. The <see cref="AudioSystem"/> keeps every voice's position and decides when it ends, so a
/// backend only mirrors the system's orders; called from the frame thread only. The system owns its backend and disposes
/// it when the runtime shuts down or the backend is replaced.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Shown in the log ("silent", "raylib").</summary>
    string Name { get; }

    /// <summary>False when nothing comes out (no device); the game goes on the same.</summary>
    bool IsAudible { get; }

    /// <summary>Starts (or restarts) a voice at <paramref name="position"/> seconds into the clip.</summary>
    void Start(int voice, AudioClip clip, float position, float pitch, float volume, bool loop);

    void Pause(int voice);
    void Resume(int voice);
    void Stop(int voice);

    /// <summary>Pitch, volume (already times the global volume) or loop flag changed while the voice plays.</summary>
    void SetParameters(int voice, float pitch, float volume, bool loop);

    /// <summary>Once a frame, at frame start, after the system's bookkeeping.</summary>
    void Update();
}
