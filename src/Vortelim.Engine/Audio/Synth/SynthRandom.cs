namespace Vortelim.Engine.Synth;

/// <summary>
/// Small seeded generator (SplitMix64) for noise and for recipes that scatter notes: the same seed gives the same
/// sound on every machine and every .NET version, which <see cref="System.Random"/> does not promise.
/// </summary>
public sealed class SynthRandom
{
    ulong state;

    public SynthRandom(int seed) => state = 0x9E3779B97F4A7C15UL * (ulong)(uint)seed + 0x632BE59BD9B4E019UL;

    public ulong NextULong()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [min, max).</summary>
    public double Range(double min, double max) => min + (max - min) * NextDouble();

    /// <summary>Uniform integer in [min, max) (upper bound excluded).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextULong() % (ulong)(max - min));

    /// <summary>Uniform in [-1, 1), the raw material of white noise.</summary>
    public float NextSigned() => (float)(NextDouble() * 2 - 1);
}
