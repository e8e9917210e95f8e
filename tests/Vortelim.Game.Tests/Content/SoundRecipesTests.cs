using System.Text.RegularExpressions;
using Vortelim.Engine;
using Vortelim.Game.Content;
using Vortelim.Tests;

namespace Vortelim.Game.Tests.Content;

/// <summary>Renders every recipe once for the whole class: the checks below are about the finished clips.</summary>
public sealed class RenderedSounds
{
    public IReadOnlyDictionary<string, AudioClip> Clips { get; } = SoundRecipes.RenderAll();
}

public class SoundRecipesTests : IClassFixture<RenderedSounds>
{
    const int Rate = 44100;
    static readonly double MaxPeak = Math.Pow(10, -1 / 20.0); // -1 dBFS: headroom kept by every sound
    readonly IReadOnlyDictionary<string, AudioClip> clips;

    public SoundRecipesTests(RenderedSounds rendered) => clips = rendered.Clips;

    static readonly string[] Required =
    {
        "btn_boing", "laser_hum", "laser_hit", "basket_throw", "basket_swish", "crowd_cheer", "balloon_pop", "shield_thud",
        "ship_whoosh", "donut_chomp", "sling_twang", "robot_hit", "warning_beeps", "page_turn", "camera_shutter", "fanfare",
        "click", "troca_swoosh", "banner_sting", "music_menu", "music_game",
    };

    static readonly string[] Characters = { "lorao", "tuquim", "belota", "ribana", "bonifre", "dorlim", "gadelo" };

    [Fact]
    public void Every_sound_the_game_asks_for_exists_under_an_ascii_name()
    {
        foreach (string name in Required) Assert.True(clips.ContainsKey(name), name);
        foreach (string who in Characters)
        {
            for (int i = 0; i < 2; i++) Assert.True(clips.ContainsKey($"voice_{who}_incentivo_{i}"), $"{who} incentivo {i}");
            for (int i = 0; i < 4; i++) Assert.True(clips.ContainsKey($"voice_{who}_acerto_{i}"), $"{who} acerto {i}");
            for (int i = 0; i < 2; i++) Assert.True(clips.ContainsKey($"voice_{who}_erro_{i}"), $"{who} erro {i}");
        }
        Assert.Equal(SoundRecipes.Names.Count, clips.Count);
        Assert.All(clips, kv => Assert.Matches(new Regex("^[a-z0-9_]+$"), kv.Key));
        Assert.All(clips, kv => Assert.Equal(kv.Key, kv.Value.name));
        Assert.Throws<KeyNotFoundException>(() => SoundRecipes.Render("no_such_sound"));
    }

    [Fact]
    public void Every_sound_is_audible_finite_and_never_louder_than_minus_one_dbfs()
    {
        Assert.All(clips.Values, clip =>
        {
            Assert.Equal(Rate, clip.sampleRate);
            Assert.InRange(clip.length, 0.03f, 20f);
            float peak = 0; double sum = 0;
            foreach (float v in clip.samples)
            {
                Assert.True(float.IsFinite(v), clip.name);
                peak = Math.Max(peak, Math.Abs(v));
                sum += v * (double)v;
            }
            Assert.True(peak <= MaxPeak, $"{clip.name} peaks at {20 * Math.Log10(peak):0.0} dBFS");
            Assert.True(peak >= 0.2, $"{clip.name} is nearly silent ({20 * Math.Log10(peak):0.0} dBFS)");
            Assert.True(Math.Sqrt(sum / clip.samplesCount) > 0.01, $"{clip.name} has almost no energy");
        });
    }

    [Fact]
    public void Background_loops_are_quieter_than_the_effects()
    {
        float Peak(string n) => clips[n].samples.Max(Math.Abs);
        Assert.True(Peak("music_menu") < Peak("btn_boing") * 0.6f);
        Assert.True(Peak("music_game") < Peak("btn_boing") * 0.6f);
    }

    [Fact]
    public void One_shots_start_and_end_on_silence()
    {
        Assert.All(clips.Values.Where(c => !SoundRecipes.IsLoop(c.name)), clip =>
        {
            Assert.True(Math.Abs(clip.samples[0]) < 1e-4f, clip.name);
            Assert.True(Math.Abs(clip.samples[^1]) < 1e-4f, clip.name);
        });
    }

    [Fact]
    public void The_loops_are_known_as_loops_and_join_end_to_start_without_a_jump()
    {
        Assert.Equal(new[] { "laser_hum", "music_game", "music_menu" }, SoundRecipes.Loops.OrderBy(n => n));
        Assert.False(SoundRecipes.IsLoop("btn_boing"));
        foreach (string name in SoundRecipes.Loops)
        {
            float[] s = clips[name].samples;
            float maxStep = 0;
            for (int i = 1; i < s.Length; i++) maxStep = Math.Max(maxStep, Math.Abs(s[i] - s[i - 1]));
            float seam = Math.Abs(s[0] - s[^1]);
            Assert.True(seam <= maxStep, $"{name}: seam step {seam} against {maxStep} inside");
            // the loop's edges are not faded: the level just before the seam is like the level elsewhere
            double edge = Rms(s.AsSpan(s.Length - Rate / 20)), whole = Rms(s);
            Assert.True(edge > whole * 0.1, $"{name} fades out at its end ({edge} vs {whole})");
        }
        Assert.InRange(clips["music_menu"].length, 8f, 16.01f);
        Assert.InRange(clips["music_game"].length, 8f, 16.01f);
    }

    static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += v * (double)v;
        return Math.Sqrt(sum / s.Length);
    }

    [Fact]
    public void Rendering_is_deterministic()
    {
        foreach (string name in new[] { "crowd_cheer", "voice_gadelo_erro_1", "music_game" })
            Assert.Equal(clips[name].samples, SoundRecipes.Render(name).samples);
    }

    [Fact]
    public void The_girls_speak_higher_than_every_boy_and_every_character_sounds_different()
    {
        double Median(string who)
        {
            var pitches = clips.Where(kv => kv.Key.StartsWith($"voice_{who}_")).Select(kv => SoundAnalysis.Pitch(kv.Value.samples, Rate)).OrderBy(p => p).ToArray();
            return pitches[pitches.Length / 2];
        }
        var median = Characters.ToDictionary(c => c, Median);
        foreach (string girl in new[] { "belota", "ribana" })
            foreach (string boy in Characters.Except(new[] { "belota", "ribana" }))
                Assert.True(median[girl] > median[boy] * 1.15, $"{girl} {median[girl]:0} Hz vs {boy} {median[boy]:0} Hz");
        // same line pool, different voices: no two characters' first success lines are the same sound
        var firsts = Characters.Select(c => clips[$"voice_{c}_acerto_0"].samples).ToArray();
        for (int a = 0; a < firsts.Length; a++)
            for (int b = a + 1; b < firsts.Length; b++)
                Assert.NotEqual(firsts[a], firsts[b]);
    }

    [Fact]
    public void A_present_sound_is_a_short_jingle_named_as_asked_and_fixed_by_its_seed()
    {
        var a = SoundRecipes.GiftSound("lorao_raquete_audio_01", 7);
        Assert.Equal("lorao_raquete_audio_01", a.name);
        Assert.InRange(a.length, 0.4f, 2.5f);
        Assert.InRange(a.samples.Max(Math.Abs), 0.2f, (float)MaxPeak);
        Assert.Equal(a.samples, SoundRecipes.GiftSound("lorao_raquete_audio_01", 7).samples);
        Assert.NotEqual(a.samples, SoundRecipes.GiftSound("lorao_raquete_audio_01", 8).samples);
        // without a seed the name picks one, the same on every run
        var list = SoundRecipes.GiftSounds(new[] { "ribana_laco_audio_01", "ribana_laco_audio_02", "someone_else_audio_01" });
        Assert.Equal(new[] { "ribana_laco_audio_01", "ribana_laco_audio_02", "someone_else_audio_01" }, list.Select(c => c.name));
        Assert.Equal(list[0].samples, SoundRecipes.GiftSound("ribana_laco_audio_01").samples);
        Assert.NotEqual(list[0].samples, list[1].samples);
    }
}

/// <summary>
/// Writes every sound to WAV files and reads them back. To keep the files for listening, set VORTELIM_SOUND_DUMP to a
/// folder: <c>VORTELIM_SOUND_DUMP=/tmp/sounds dotnet test tests/Vortelim.Game.Tests --filter SoundRecipesDump</c>.
/// </summary>
public class SoundRecipesDumpTests
{
    [Fact]
    public void SoundRecipesDump_writes_every_sound_as_a_readable_wav()
    {
        string keep = Environment.GetEnvironmentVariable("VORTELIM_SOUND_DUMP");
        string folder = string.IsNullOrEmpty(keep) ? Path.Combine(Path.GetTempPath(), $"vortelim_sounds_{Guid.NewGuid():N}") : keep;
        try
        {
            var gifts = SoundRecipes.Characters.SelectMany(c => Enumerable.Range(1, 3).Select(i => $"{c}_presente_audio_0{i}")).ToArray();
            var files = SoundRecipes.DumpWav(folder, SoundRecipes.GiftSounds(gifts));
            Assert.Equal(SoundRecipes.Names.Count + gifts.Length, files.Count);
            Assert.All(files, f => Assert.True(File.Exists(f), f));
            var boing = AudioClip.LoadWav(Path.Combine(folder, "btn_boing.wav"));
            var original = SoundRecipes.Render("btn_boing");
            Assert.Equal("btn_boing", boing.name);
            Assert.Equal(original.samplesCount, boing.samplesCount);
            for (int i = 0; i < boing.samplesCount; i += 97) Assert.InRange(Math.Abs(original.samples[i] - boing.samples[i]), 0f, 1e-4f); // 16-bit steps
        }
        finally
        {
            if (string.IsNullOrEmpty(keep) && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
