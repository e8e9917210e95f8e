using System.Runtime.CompilerServices;

namespace Vortelim.Engine.Synth;

/// <summary>One running oscillator: its wave, phase and, for noise, its generator and interpolation points.</summary>
internal struct Oscillator
{
    readonly Wave wave;
    readonly double duty;
    readonly SynthRandom rng;
    double phase;
    float prev, next;

    public Oscillator(Wave wave, double duty = 0.5, int seed = 1)
    {
        this.wave = wave;
        this.duty = Math.Clamp(duty, 0.02, 0.98);
        phase = 0;
        rng = wave == Wave.Noise ? new SynthRandom(seed) : null;
        prev = rng?.NextSigned() ?? 0;
        next = rng?.NextSigned() ?? 0;
    }

    /// <summary>The next sample; <paramref name="dt"/> is the frequency divided by the sample rate.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // rendered once at start-up: skip the slow first-tier code
    public double Next(double dt)
    {
        double p = phase, v;
        switch (wave)
        {
            case Wave.Sine: v = Sine(p); break;
            case Wave.Triangle:
                {
                    double q = p + 0.25; q -= Math.Floor(q); // starts at zero, rising
                    v = 1 - 4 * Math.Abs(q - 0.5);
                    break;
                }
            case Wave.Saw: v = 2 * p - 1 - Blep(p, dt); break;
            case Wave.Square:
                {
                    double q = p + 1 - duty; q -= Math.Floor(q);
                    // minus the pulse's average, 2·duty−1: a thin pulse would otherwise carry a DC offset that thumps at its edges
                    v = (p < duty ? 1 : -1) + Blep(p, dt) - Blep(q, dt) - (2 * duty - 1);
                    break;
                }
            default:
                if (dt <= 0 || dt >= 0.5) v = rng.NextSigned();
                else
                {
                    v = prev + (next - prev) * p;
                    if (p + dt >= 1) { prev = next; next = rng.NextSigned(); }
                }
                break;
        }
        p += dt;
        if (p >= 1) p -= Math.Floor(p);
        phase = p;
        return v;
    }

    // A table with linear interpolation is several times faster than Math.Sin and off by less than 1e-6,
    // far below what 16-bit output can show; the music's chords are thousands of sine notes.
    const int TableSize = 4096;
    static readonly double[] SineTable = MakeSineTable();

    static double[] MakeSineTable()
    {
        var t = new double[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) t[i] = Math.Sin(2 * Math.PI * i / TableSize);
        return t;
    }

    /// <summary>sin(2π·phase) for a phase in [0, 1).</summary>
    public static double Sine(double phase)
    {
        double x = phase * TableSize;
        int i = (int)x;
        if ((uint)i >= TableSize) { i = 0; x = 0; }
        double a = SineTable[i];
        return a + (SineTable[i + 1] - a) * (x - i);
    }

    // Polynomial band-limited step: smooths the jump of saw and square over one sample either side.
    static double Blep(double p, double dt)
    {
        if (dt <= 0) return 0;
        if (p < dt) { double x = p / dt; return x + x - x * x - 1; }
        if (p > 1 - dt) { double x = (p - 1) / dt; return x * x + x + x + 1; }
        return 0;
    }
}
