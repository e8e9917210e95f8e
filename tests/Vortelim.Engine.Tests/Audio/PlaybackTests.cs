using Vortelim.Engine;

namespace Vortelim.Engine.Tests.Audio;

public class PlaybackTests
{
    // Half a second at 1 kHz: frame counts below are at the test world's 60 frames per second.
    static AudioClip HalfSecond(string name = "bip") => new(name, new float[500], 1000);

    static AudioSource Source(AudioClip clip, bool loop = false)
    {
        var s = new GameObject("Som").AddComponent<AudioSource>();
        s.clip = clip;
        s.loop = loop;
        return s;
    }

    [Theory]
    [InlineData(1f, 29, 31)]
    [InlineData(2f, 14, 16)]    // an octave up takes half the time
    [InlineData(0.5f, 59, 61)]
    public void IsPlayingFollowsTheClipLengthOverPitch(float pitch, int stillPlaying, int finished)
    {
        using var w = new TestWorld();
        var s = Source(HalfSecond());
        s.pitch = pitch;
        w.Host.RunFrame();
        s.Play();
        Assert.True(s.isPlaying);
        w.Host.RunFrames(stillPlaying);
        Assert.True(s.isPlaying);
        w.Host.RunFrames(finished - stillPlaying);
        Assert.False(s.isPlaying);
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void PauseKeepsThePositionAndUnPauseGoesOnFromIt()
    {
        using var w = new TestWorld();
        var s = Source(HalfSecond());
        s.Play();
        w.Host.RunFrames(12);                 // 0.2 s in
        s.Pause();
        Assert.False(s.isPlaying);
        float at = s.time;
        Assert.InRange(at, 0.19f, 0.21f);
        w.Host.RunFrames(120);
        Assert.Equal(at, s.time);
        s.UnPause();
        Assert.True(s.isPlaying);
        w.Host.RunFrames(17);                 // 0.483 s in
        Assert.True(s.isPlaying);
        w.Host.RunFrames(2);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void StopResetsAndPlayStartsOverFromTheBeginning()
    {
        using var w = new TestWorld();
        var s = Source(HalfSecond());
        s.Play();
        w.Host.RunFrames(20);
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(0f, s.time);
        s.UnPause();                          // nothing to resume after a stop
        Assert.False(s.isPlaying);
        s.Play();
        w.Host.RunFrames(29);
        Assert.True(s.isPlaying);
        s.Play();                             // playing again restarts
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void LoopingSourceKeepsPlayingAndWrapsItsPosition()
    {
        using var w = new TestWorld();
        var s = Source(HalfSecond(), loop: true);
        s.Play();
        w.Host.RunFrames(90);                 // three laps
        Assert.True(s.isPlaying);
        Assert.InRange(s.time, 0f, 0.5f);
        s.loop = false;                       // the current lap is the last
        w.Host.RunFrames(31);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void TimeScaleZeroDoesNotStopAudio()
    {
        using var w = new TestWorld();
        var s = Source(HalfSecond());
        s.Play();
        Time.timeScale = 0f;
        w.Host.RunFrames(15);
        Assert.InRange(s.time, 0.24f, 0.26f);
        w.Host.RunFrames(16);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void SourcesShareAClipAndOneShotsPlayOnTopUntilStopped()
    {
        using var w = new TestWorld();
        var clip = HalfSecond();
        var a = Source(clip);
        var b = Source(clip);
        a.Play();
        w.Host.RunFrames(15);
        b.Play();
        b.PlayOneShot(new AudioClip("longo", new float[2000], 1000));
        w.Host.RunFrames(16);
        Assert.False(a.isPlaying);
        Assert.True(b.isPlaying);
        w.Host.RunFrames(30);
        Assert.True(b.isPlaying);             // the clip ended, the two-second one-shot goes on
        Assert.Equal(0f, b.time);
        b.Stop();
        Assert.False(b.isPlaying);
    }

    [Fact]
    public void DisablingOrDestroyingStopsAndEnablingReplaysWhenPlayOnAwake()
    {
        using var w = new TestWorld();
        var go = new GameObject("Musica");
        go.SetActive(false);                  // set up before waking, as a scene builder does
        var s = go.AddComponent<AudioSource>();
        s.clip = HalfSecond();
        s.loop = true;
        s.playOnAwake = true;
        go.SetActive(true);
        w.Host.RunFrame();
        Assert.True(s.isPlaying);
        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
        s.Play();                             // switched off: ignored with a warning
        Assert.False(s.isPlaying);
        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        Object.Destroy(s.gameObject);
        w.Host.RunFrame();
        Assert.Equal(0, w.Runtime.GetSystem<AudioSystem>().VoiceCount);
    }

    sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> log = new();
        public bool audible = true;
        public string Name => "recording";
        public bool IsAudible => audible;
        public void Start(int voice, AudioClip clip, float position, float pitch, float volume, bool loop) =>
            log.Add($"start {clip.name} at {position:0.0} pitch {pitch:0.0} vol {volume:0.00} loop {loop}");
        public void Pause(int voice) => log.Add("pause");
        public void Resume(int voice) => log.Add("resume");
        public void Stop(int voice) => log.Add("stop");
        public void SetParameters(int voice, float pitch, float volume, bool loop) => log.Add($"set pitch {pitch:0.0} vol {volume:0.00} loop {loop}");
        public void Update() { }
        public bool disposed;
        public void Dispose() => disposed = true;
    }

    [Fact]
    public void BackendHearsPlaysMovesAndVolumesTimesTheGlobalVolume()
    {
        using var w = new TestWorld();
        var s = Source(HalfSecond("musica"), loop: true);
        s.volume = 0.5f;
        s.Play();
        w.Host.RunFrames(6);                  // 0.1 s in on the silent backend
        var dev = new RecordingBackend();
        w.Runtime.GetSystem<AudioSystem>().UseBackend(dev);
        Assert.Equal("start musica at 0.1 pitch 1.0 vol 0.50 loop True", dev.log[^1]);   // moved over where it was

        AudioListener.volume = 0.5f;
        w.Host.RunFrame();
        Assert.Equal("set pitch 1.0 vol 0.25 loop True", dev.log[^1]);
        s.pitch = 2f;
        s.Pause();
        w.Host.RunFrame();
        Assert.Equal(new[] { "pause", "set pitch 2.0 vol 0.25 loop True" }, dev.log.GetRange(dev.log.Count - 2, 2));
        s.Stop();
        Assert.Equal("stop", dev.log[^1]);

        var mute = new RecordingBackend { audible = false };
        w.Runtime.GetSystem<AudioSystem>().UseBackend(mute);     // no device: stays silent
        Assert.True(mute.disposed);
        Assert.IsType<SilentAudioBackend>(w.Runtime.GetSystem<AudioSystem>().Backend);
        Assert.True(dev.disposed);
    }

    [Fact]
    public void A_pause_by_the_host_holds_every_voice_where_it_is_and_resumes_only_those_the_game_had_playing()
    {
        using var w = new TestWorld();
        var dev = new RecordingBackend();
        w.Runtime.GetSystem<AudioSystem>().UseBackend(dev);
        var musica = Source(HalfSecond("musica"), loop: true);
        var efeito = Source(HalfSecond("efeito"));
        musica.Play();
        efeito.Play();
        efeito.Pause();                       // paused by the game itself
        w.Host.RunFrames(6);
        float em = musica.time;

        dev.log.Clear();
        w.Host.SetFocus(false);
        w.Host.RunFrames(120);
        Assert.Equal(new[] { "pause" }, dev.log);     // the music holds; the effect was silent already
        Assert.Equal(em, musica.time);
        Assert.True(musica.isPlaying);                // the game's view of it does not change

        var nova = Source(HalfSecond("nova"));
        nova.Play();                                  // a sound started while nobody looks waits too
        Assert.Equal("pause", dev.log[^1]);
        efeito.UnPause();                             // and so does one the game lets go meanwhile

        dev.log.Clear();
        w.Host.SetFocus(true);
        w.Host.RunFrame();
        Assert.Equal(new[] { "resume", "resume", "resume" }, dev.log);
        Assert.True(musica.time > em);
    }
}
