using Vortelim.Engine.Synth;
using Vortelim.Tests;

namespace Vortelim.Engine.Tests.Audio.Synth;

public class SynthTests
{
    const int Rate = 44100;

    static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++) if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        return n;
    }

    /// <summary>Largest step between neighbouring samples, the yardstick for "no jump".</summary>
    static float MaxStep(ReadOnlySpan<float> s)
    {
        float m = 0;
        for (int i = 1; i < s.Length; i++) m = Math.Max(m, Math.Abs(s[i] - s[i - 1]));
        return m;
    }

    [Theory]
    [InlineData(Wave.Sine, 440)]
    [InlineData(Wave.Triangle, 220)]
    [InlineData(Wave.Square, 330)]
    [InlineData(Wave.Saw, 110)]
    public void An_oscillator_sounds_at_its_frequency(Wave wave, double hz)
    {
        var samples = Tone.Of(wave, hz, 1.0).Envelope(Adsr.Flat).Render(Rate);
        Assert.Equal(Rate, samples.Length);
        // two sign changes per cycle
        Assert.InRange(ZeroCrossings(samples) / 2.0, hz - 2, hz + 2);
        Assert.InRange(samples.Max(), 0.9f, 1.1f);
    }

    [Fact]
    public void A_pitch_sweep_and_a_sequence_note_land_on_the_right_frequencies()
    {
        var sweep = Tone.Sine(200, 2.0).Sweep(800).Envelope(Adsr.Flat).Render(Rate);
        double startHz = ZeroCrossings(sweep.AsSpan(0, Rate / 10)) / 2.0 * 10;
        double endHz = ZeroCrossings(sweep.AsSpan(sweep.Length - Rate / 10)) / 2.0 * 10;
        Assert.InRange(startHz, 195, 225);
        Assert.InRange(endHz, 760, 805);

        var seq = Sequence.Parse("A5:4", 60);
        var sound = new Sound().Add(seq, (hz, s) => Tone.Sine(hz, s).Envelope(Adsr.Flat));
        Assert.InRange(ZeroCrossings(sound.Samples) / 2.0 / 4, 878, 882);
    }

    [Fact]
    public void A_sequence_lasts_its_beats_at_its_tempo_including_rests()
    {
        var seq = Sequence.Parse("C4 D4:2 | r:1/2 E4+G4:1.5", 120);
        Assert.Equal(5, seq.Beats, 9);
        Assert.Equal(2.5, seq.Seconds, 9);
        Assert.Equal(3, seq.Notes.Count);
        Assert.Equal(1.75, seq.Notes[2].start, 9);  // after 3 beats and half a beat of rest
        Assert.Equal(2, seq.Notes[2].frequencies.Length);
        Assert.Equal(261.63, seq.Notes[0].frequencies[0], 2);

        // the rendered tune is at least as long as the written one, even if it ends in a rest
        var sound = new Sound().Add(Sequence.Parse("C5 r:3", 120), (hz, s) => Tone.Sine(hz, s));
        Assert.Equal(2 * Rate, sound.Length);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C4:0")]
    [InlineData("C4:abc")]
    [InlineData("C4:1/0")]
    [InlineData("C4+")]
    public void A_bad_note_is_refused_naming_the_token(string token)
    {
        var e = Assert.Throws<FormatException>(() => Sequence.Parse("C4 " + token, 120));
        Assert.Contains(token.Split(':')[0].TrimEnd('+'), e.Message);
    }

    [Theory]
    [InlineData(0.0, 0.0, 1.0, 0.0, 0.3)]     // "instant" edges still get a soft start and end
    [InlineData(0.01, 0.05, 0.5, 0.1, 0.4)]
    [InlineData(0.2, 0.2, 0.8, 0.5, 0.3)]     // envelope longer than the note: squeezed to fit
    [InlineData(0.003, double.PositiveInfinity, 0, 0.005, 0.25)]
    public void Every_envelope_starts_and_ends_at_silence(double a, double d, double s, double r, double seconds)
    {
        var samples = Tone.Square(300, seconds).Envelope(a, d, s, r).Render(Rate);
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        // and the last few samples are already close to silence: the release lands, it does not drop
        Assert.All(samples[^5..], v => Assert.InRange(Math.Abs(v), 0, 0.05f));
        Assert.True(samples.Max() > 0.3f);
    }

    [Fact]
    public void Noise_and_babble_are_the_same_for_the_same_seed_and_differ_for_another()
    {
        float[] a = Tone.Noise(0.2).Seed(5).Render(), b = Tone.Noise(0.2).Seed(5).Render(), c = Tone.Noise(0.2).Seed(6).Render();
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);

        var voice = new VoiceProfile(220, 1.2, breathiness: 0.2);
        Assert.Equal(Babble.Speak(voice, "u-ye^a! o_ no_", 3).Samples.ToArray(), Babble.Speak(voice, "u-ye^a! o_ no_", 3).Samples.ToArray());
    }

    [Fact]
    public void Babble_follows_the_speaker_pitch_and_rejects_bad_lines()
    {
        // a long level "u" is voiced at the speaker's pitch (the default contour falls a little over the syllable)
        var low = Babble.Speak(new VoiceProfile(120, vibratoDepth: 0), "u:0.6").Samples;
        var high = Babble.Speak(new VoiceProfile(360, vibratoDepth: 0), "u:0.6").Samples;
        Assert.InRange(SoundAnalysis.Pitch(low, Rate), 100, 130);
        Assert.InRange(SoundAnalysis.Pitch(high, Rate), 300, 390);
        Assert.Equal(0f, low[0]);
        Assert.Equal(0f, low[^1]);

        Assert.Throws<FormatException>(() => Babble.Speak(new VoiceProfile(200), "   "));
        Assert.Throws<FormatException>(() => Babble.Speak(new VoiceProfile(200), "xyz"));
        Assert.Throws<FormatException>(() => Babble.Speak(new VoiceProfile(200), "a:nope"));
    }

    [Fact]
    public void A_cross_faded_loop_has_no_jump_at_its_seam()
    {
        // 1/3 Hz off a whole number of cycles: cut plainly, the end would not meet the start
        var hum = new Sound().Add(Tone.Sine(123.4, 1.3).Envelope(Adsr.Flat));
        var plain = hum.Copy().Trim(1.0).Samples;
        float step = MaxStep(plain);
        Assert.True(Math.Abs(plain[0] - plain[^1]) > 3 * step, "the fixture must have a seam to hide");

        var loop = hum.CrossfadeLoop(1.0, 0.2).Samples;
        Assert.Equal(Rate, loop.Length);
        Assert.True(Math.Abs(loop[0] - loop[^1]) <= step * 1.05f);
        Assert.Throws<InvalidOperationException>(() => new Sound(1.0).CrossfadeLoop(1.0, 0.2));
    }

    [Fact]
    public void A_wrapped_loop_keeps_the_tail_that_rings_past_its_end()
    {
        // a note that starts near the end and rings past it continues at the start of the loop
        var s = new Sound().Add(Tone.Sine(440, 0.5).Pluck(), 0.8);
        double energy = s.Rms * s.Rms * s.Length;
        var loop = s.WrapLoop(1.0);
        Assert.Equal(Rate, loop.Length);
        Assert.Equal(energy, loop.Rms * loop.Rms * loop.Length, 3);
        Assert.True(Math.Abs(loop.Samples[0] - loop.Samples[^1]) <= MaxStep(loop.Samples) * 1.05f);
        Assert.True(Math.Abs(loop.Samples[Rate / 10]) > 0 || Math.Abs(loop.Samples[Rate / 10 + 20]) > 0);
    }

    [Fact]
    public void Echo_repeats_after_its_delay_at_its_level_and_dies_away()
    {
        var click = new Sound(0.01);
        click.Samples[0] = 1;
        click.Echo(0.1, feedback: 0.5, wet: 0.5, dampHz: 20000);
        int d = Rate / 10;
        Assert.InRange(click.Samples.Slice(d - 2, 40).ToArray().Max(), 0.2f, 0.55f);
        Assert.InRange(click.Samples.Slice(2 * d - 2, 40).ToArray().Max(), 0.05f, 0.28f);
        Assert.True(click.Seconds > 0.3);
        Assert.True(Math.Abs(click.Samples[^1]) < 0.01f);
    }

    [Fact]
    public void Filters_and_normalisation_shape_level_as_promised()
    {
        static float Through(double hz, Func<Sound, Sound> filter) =>
            filter(new Sound().Add(Tone.Sine(hz, 0.5).Envelope(Adsr.Flat))).Samples[(Rate / 4)..].ToArray().Max(Math.Abs);
        Assert.True(Through(100, s => s.LowPass(500)) > 0.9f);
        Assert.True(Through(8000, s => s.LowPass(500, poles: 2)) < 0.01f);
        Assert.True(Through(100, s => s.HighPass(2000)) < 0.06f);
        Assert.True(Through(1000, s => s.BandPass(1000, 4)) > 0.9f);
        Assert.True(Through(3000, s => s.BandPass(1000, 4)) < 0.15f);

        var loud = new Sound().Add(Tone.Saw(200, 0.3), 0, 3f).Normalize(-3);
        Assert.Equal(Math.Pow(10, -3 / 20.0), loud.Peak, 4);
        Assert.Equal(0f, new Sound(0.1).Normalize().Peak); // silence stays silence, no NaN
    }

    [Fact]
    public void Curves_interpolate_in_ratio_or_linearly_and_hold_at_their_ends()
    {
        var exp = Curve.Exp((0, 100), (1, 400));
        Assert.Equal(200, exp.At(0.5), 6);
        Assert.Equal(100, exp.At(-1), 6);
        Assert.Equal(400, exp.At(2), 6);
        Assert.Equal(250, Curve.Lin((0, 100), (1, 400)).At(0.5), 6);
        Assert.Equal(7, ((Curve)7.0).At(0.3));
        Assert.Throws<ArgumentException>(() => Curve.Exp((0, 0), (1, 10)));
        Assert.Throws<ArgumentException>(() => Curve.Lin((0.5, 1), (0.2, 2)));
    }

    [Theory]
    [InlineData(Wave.Square, 0.5)]
    [InlineData(Wave.Square, 0.25)]
    [InlineData(Wave.Saw, 0.5)]
    [InlineData(Wave.Triangle, 0.5)]
    public void Oscillators_carry_no_dc_offset(Wave wave, double duty)
    {
        var samples = Tone.Of(wave, 200, 1.0).Duty(duty).Envelope(Adsr.Flat).Render(Rate);
        Assert.InRange(samples.Average(v => (double)v), -0.01, 0.01);
    }
}
