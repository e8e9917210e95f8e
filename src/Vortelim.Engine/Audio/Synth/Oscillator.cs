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
    public double Next(double dt)
    {
        double p = phase, v;
        switch (wave)
        {
            case Wave.Sine: v = Math.Sin(2 * Math.PI * p); break;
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
                    v = (p < duty ? 1 : -1) + Blep(p, dt) - Blep(q, dt);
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

    // Polynomial band-limited step: rounds off the jump of saw and square over one sample either side.
    static double Blep(double p, double dt)
    {
        if (dt <= 0) return 0;
        if (p < dt) { double x = p / dt; return x + x - x * x - 1; }
        if (p > 1 - dt) { double x = (p - 1) / dt; return x * x + x + x + 1; }
        return 0;
    }
}
