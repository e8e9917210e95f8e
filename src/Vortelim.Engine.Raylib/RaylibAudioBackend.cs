using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vortelim.Engine.Raylib;

/// <summary>
/// Sound through raylib's audio device. A clip is uploaded once, as what its voices need: a one-shot voice plays an
/// alias of the clip's one sound buffer (aliases share the samples, so many sources can play one clip at once), a
/// looping voice plays a music stream over the clip's one WAV copy so the loop seam is sample-exact. A looping clip
/// has no sound buffer and a one-shot clip no WAV copy: a music track would otherwise be held twice over. Without a
/// sound card <see cref="IsAudible"/> is false and the <see cref="AudioSystem"/> keeps the game on the silent backend.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    // Frames per half of a music stream's buffer: about 93 ms at 44.1 kHz, enough for a slow frame or two.
    const int StreamBufferFrames = 4096;

    sealed class ClipData
    {
        public Sound sound;       // the device's buffer of a clip played one-shot (none until it is)
        public bool hasSound;
        public IntPtr wav;        // the clip as a WAV file in unmanaged memory, read by music streams while they live
        public int wavBytes;
    }

    sealed class Voice
    {
        public AudioClip clip;
        public bool isMusic;
        public Sound sound;       // alias of the clip's sound, or a sound of its own after a seek
        public bool ownsSound;
        public Music music;
        public bool loop;
        public bool paused;
        public float pitch, volume;
    }

    readonly Dictionary<AudioClip, ClipData> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    bool ready;

    public RaylibAudioBackend()
    {
        try
        {
            RL.InitAudioDevice();
            ready = RL.IsAudioDeviceReady();
            if (ready) RL.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        }
        catch (Exception e) when (e is DllNotFoundException || e is EntryPointNotFoundException || e is BadImageFormatException)
        {
            ready = false;
        }
        if (!ready) Log.Info("no sound device could be opened; the game plays silently");
    }

    public string Name => "raylib";
    public bool IsAudible => ready;

    public void Start(int voice, AudioClip clip, float position, float pitch, float volume, bool loop)
    {
        if (!ready || clip == null || clip.samplesCount == 0) return;
        Stop(voice);
        var data = Data(clip);
        var v = new Voice { clip = clip, loop = loop, pitch = pitch, volume = volume };
        if (loop) StartMusic(v, data, position);
        else StartSound(v, data, position);
        voices[voice] = v;
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.paused) return;
        v.paused = true;
        if (v.isMusic) RL.PauseMusicStream(v.music);
        else RL.PauseSound(v.sound);
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.paused) return;
        v.paused = false;
        if (v.isMusic) RL.ResumeMusicStream(v.music);
        else RL.ResumeSound(v.sound);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void SetParameters(int voice, float pitch, float volume, bool loop)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.pitch = pitch;
        v.volume = volume;
        v.loop = loop;
        if (v.isMusic)
        {
            v.music.Looping = loop;   // read on every stream update, so the current lap becomes the last
            RL.SetMusicPitch(v.music, Math.Max(0.01f, pitch));
            RL.SetMusicVolume(v.music, volume);
        }
        else
        {
            RL.SetSoundPitch(v.sound, Math.Max(0.01f, pitch));
            RL.SetSoundVolume(v.sound, volume);
        }
    }

    /// <summary>Refills music streams; a one-shot voice made to loop after it started restarts when it runs out.</summary>
    public void Update()
    {
        if (!ready) return;
        foreach (var v in voices.Values)
        {
            if (v.paused) continue;
            if (v.isMusic) RL.UpdateMusicStream(v.music);
            else if (v.loop && !RL.IsSoundPlaying(v.sound))
            {
                if (v.ownsSound)
                {
                    RL.UnloadSound(v.sound);
                    v.sound = RL.LoadSoundAlias(SoundOf(clips[v.clip], v.clip));
                    v.ownsSound = false;
                    RL.SetSoundPitch(v.sound, Math.Max(0.01f, v.pitch));
                    RL.SetSoundVolume(v.sound, v.volume);
                }
                RL.PlaySound(v.sound);
            }
        }
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var d in clips.Values)
        {
            if (d.hasSound) RL.UnloadSound(d.sound);
            if (d.wav != IntPtr.Zero) Marshal.FreeHGlobal(d.wav);
        }
        clips.Clear();
        RL.CloseAudioDevice();
        ready = false;
    }

    void StartSound(Voice v, ClipData data, float position)
    {
        int skip = (int)(position * v.clip.sampleRate);
        if (skip > 0 && skip < v.clip.samplesCount)
        {
            // Raylib sounds cannot seek: a jump into the clip (a sound moved over from the silent backend) plays a
            // sound of the remaining samples, released when it ends.
            v.sound = LoadSound(EncodeWav(v.clip, skip));
            v.ownsSound = true;
        }
        else v.sound = RL.LoadSoundAlias(SoundOf(data, v.clip));
        RL.SetSoundPitch(v.sound, Math.Max(0.01f, v.pitch));
        RL.SetSoundVolume(v.sound, v.volume);
        RL.PlaySound(v.sound);
    }

    static Sound SoundOf(ClipData data, AudioClip clip)
    {
        if (!data.hasSound)
        {
            data.sound = LoadSound(EncodeWav(clip, 0));
            data.hasSound = true;
        }
        return data.sound;
    }

    void StartMusic(Voice v, ClipData data, float position)
    {
        if (data.wav == IntPtr.Zero)
        {
            byte[] wav = EncodeWav(v.clip, 0);
            data.wavBytes = wav.Length;
            data.wav = Marshal.AllocHGlobal(wav.Length);
            Marshal.Copy(wav, 0, data.wav, wav.Length);
        }
        fixed (byte* ext = ".wav\0"u8)
            v.music = RL.LoadMusicStreamFromMemory((sbyte*)ext, (byte*)data.wav, data.wavBytes);
        v.isMusic = true;
        v.music.Looping = v.loop;
        RL.SetMusicPitch(v.music, Math.Max(0.01f, v.pitch));
        RL.SetMusicVolume(v.music, v.volume);
        RL.PlayMusicStream(v.music);
        if (position > 0f) RL.SeekMusicStream(v.music, position);
        RL.UpdateMusicStream(v.music);
    }

    void Release(Voice v)
    {
        if (v.isMusic)
        {
            RL.StopMusicStream(v.music);
            RL.UnloadMusicStream(v.music);
        }
        else
        {
            RL.StopSound(v.sound);
            if (v.ownsSound) RL.UnloadSound(v.sound);
            else RL.UnloadSoundAlias(v.sound);
        }
    }

    ClipData Data(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var d)) clips[clip] = d = new ClipData();
        return d;
    }

    /// <summary>Bytes the device holds for the clips uploaded so far (sound buffers and WAV copies); 0 when silent.</summary>
    public static long HeldBytes(AudioSystem audio) => audio?.Backend is RaylibAudioBackend b ? b.Held() : 0;

    long Held()
    {
        long n = 0;
        foreach (var d in clips.Values)
        {
            if (d.hasSound) n += (long)d.sound.FrameCount * d.sound.Stream.Channels * d.sound.Stream.SampleSize / 8;
            n += d.wavBytes;
        }
        return n;
    }

    static Sound LoadSound(byte[] wav)
    {
        var wave = RL.LoadWaveFromMemory(".wav", wav);
        var sound = RL.LoadSoundFromWave(wave);   // copies the samples into the device's buffer
        RL.UnloadWave(wave);
        return sound;
    }

    /// <summary>16-bit mono WAV of the clip from sample <paramref name="skip"/> on.</summary>
    internal static byte[] EncodeWav(AudioClip clip, int skip)
    {
        var samples = clip.samples;
        int n = Math.Max(0, samples.Length - skip);
        int dataBytes = n * 2;
        var bytes = new byte[44 + dataBytes];
        Span<byte> b = bytes;
        Encoding.ASCII.GetBytes("RIFF", b[0..4]);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ", b[8..16]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], clip.sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], clip.sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        Encoding.ASCII.GetBytes("data", b[36..40]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
        for (int i = 0; i < n; i++)
        {
            float s = Math.Clamp(samples[skip + i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(b[(44 + 2 * i)..], (short)MathF.Round(s * 32767f));
        }
        return bytes;
    }
}
