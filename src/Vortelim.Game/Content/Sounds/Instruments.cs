using Vortelim.Engine.Synth;

namespace Vortelim.Game.Content;

/// <summary>The instruments of the game's tunes and stings: soft, round timbres (sines and triangles first) so nothing is shrill for small ears.</summary>
internal static class Instruments
{
    /// <summary>Mallet: a sine with a woody overtone, ringing a little past its note.</summary>
    public static Tone Marimba(double hz, double seconds) =>
        Tone.Sine(hz, seconds * 0.9 + 0.25).Pluck(0.002).With(3.98, 0.18f).With(2, 0.12f);

    /// <summary>Short mallet chord hit for off-beats: dry enough not to blur the next one.</summary>
    public static Tone Stab(double hz, double seconds) =>
        Tone.Sine(hz, seconds * 0.9 + 0.08).Pluck(0.002).With(3.98, 0.15f).With(2, 0.15f);

    /// <summary>Bell for stings and gifts: inharmonic overtones that fade out first.</summary>
    public static Tone Bell(double hz, double seconds) =>
        Tone.Sine(hz, Math.Max(seconds, 0.5) + 0.3).Pluck(0.001).With(2, 0.3f).With(3.01, 0.12f).With(5.4, 0.04f);

    /// <summary>Plucked lead for the game tune (filtered by its track).</summary>
    public static Tone PluckLead(double hz, double seconds) =>
        Tone.Square(hz, seconds * 0.85 + 0.06).Duty(0.3).Envelope(0.004, seconds * 0.7, 0.35, 0.05).With(1, 0.6f, Wave.Triangle);

    /// <summary>Soft bass: a triangle with a sine an octave down, slightly bouncy.</summary>
    public static Tone Bass(double hz, double seconds) =>
        Tone.Triangle(hz, seconds * 0.9).Envelope(0.006, 0.12, 0.6, 0.04).With(0.5, 0.5f, Wave.Sine);

    /// <summary>Warm pad: two slightly detuned saws, slow to rise (filtered by its track).</summary>
    public static Tone Pad(double hz, double seconds) =>
        Tone.Saw(hz, seconds + 0.4).Envelope(0.25, 0.3, 0.7, 0.5).With(1.006, 0.7f).Vibrato(4.5, 0.05); // rings into the next chord, and past a loop's end into its start

    /// <summary>Brass for the fanfare: saw pair with a little vibrato (filtered by its track).</summary>
    public static Tone Brass(double hz, double seconds) =>
        Tone.Saw(hz, seconds * 0.92 + 0.03).Envelope(0.025, 0.08, 0.8, 0.06).With(1.004, 0.6f).Vibrato(5.5, 0.1);

    public static Tone Kick(double hz, double seconds) =>
        Tone.Sine(Curve.Exp((0, 150), (0.3, 62), (1, 45)), 0.22).Pluck(0.001);

    public static Tone Snare(double hz, double seconds) =>
        Tone.Noise(0.14).Pluck(0.001).Seed(3);

    public static Tone Shaker(double hz, double seconds) =>
        Tone.Noise(0.05).Envelope(0.01, 0.02, 0.2, 0.015).Seed(11);

    /// <summary>
    /// Renders the parts of a tune side by side on several cores and mixes them at their gains: the loops are the
    /// longest sounds of the start-up, so their parts must not wait for one another.
    /// </summary>
    public static Sound Mix(params (Func<Sound> part, float gain)[] parts)
    {
        var rendered = new Sound[parts.Length];
        Parallel.For(0, parts.Length, i => rendered[i] = parts[i].part());
        // Mix into the longest part, so the mix needs no buffer of its own.
        int longest = 0;
        for (int i = 1; i < parts.Length; i++) if (rendered[i].Length > rendered[longest].Length) longest = i;
        var mix = rendered[longest].Gain(parts[longest].gain);
        for (int i = 0; i < parts.Length; i++) if (i != longest) mix.Add(rendered[i], 0, parts[i].gain);
        return mix;
    }

    /// <summary>Renders one part of a tune on its own track, so it can be filtered apart from the others.</summary>
    public static Sound Track(string notes, double bpm, Instrument instrument, int sampleRate = 44100) =>
        new Sound(0, sampleRate).Add(Sequence.Parse(notes, bpm), instrument);
}
