using System.Runtime.CompilerServices;

namespace Vortelim.Engine.Synth;

/// <summary>
/// Attack-decay-sustain-release loudness envelope fitted to a note's length: the release always ends on the note's
/// last sample at exactly zero, so no note ever ends in a click. Decay and release are curved (quick then gentle),
/// which sounds like struck or plucked things rather than a ramp.
/// </summary>
public readonly record struct Adsr(double attack, double decay, double sustain, double release)
{
    /// <summary>A soft-edged sustained note: 5 ms in, 10 ms out.</summary>
    public static readonly Adsr Gentle = new(0.005, 0, 1, 0.01);

    /// <summary>No envelope at all: full level from the first to the last sample (continuous tones cut into loops). Any negative release means the same.</summary>
    public static readonly Adsr Flat = new(0, 0, 1, -1);

    /// <summary>A struck sound: quick attack, then fading over the whole note.</summary>
    public static Adsr Pluck(double attack = 0.003) => new(attack, double.PositiveInfinity, 0, 0.005);

    /// <summary>Fills <paramref name="env"/> (one value per sample of a note of that many samples).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // rendered once at start-up: skip the slow first-tier code
    public void Fill(Span<float> env, int sampleRate)
    {
        int n = env.Length;
        if (n == 0) return;
        if (release < 0) { env.Fill(1f); return; }
        double end = (n - 1) / (double)sampleRate; // the last sample sits at "end", where the release reaches zero
        // even a "sharp" note gets half a millisecond in and two out: an instant edge is heard as a click
        double a = Math.Max(0.0005, attack), r = Math.Max(0.002, release);
        if (a + r > end && a + r > 0) { double k = end / (a + r); a *= k; r *= k; }
        double gate = end - r;
        double d = double.IsPositiveInfinity(decay) ? Math.Max(1e-9, gate - a) : Math.Max(0, decay);
        double s = Math.Clamp(sustain, 0, 1);
        double levelAtGate = LevelBeforeRelease(gate, a, d, s);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)sampleRate;
            double v;
            if (t >= gate)
            {
                double u = Math.Min(1, (t - gate) / r);
                v = levelAtGate * (1 - u) * (1 - u);
            }
            else v = LevelBeforeRelease(t, a, d, s);
            env[i] = (float)v;
        }
        env[n - 1] = 0; // rounding can leave the release a hair above zero
    }

    static double LevelBeforeRelease(double t, double a, double d, double s)
    {
        if (t < a) return t / a;
        if (d <= 0) return s;
        double u = Math.Min(1, (t - a) / d);
        return s + (1 - s) * (1 - u) * (1 - u);
    }
}
