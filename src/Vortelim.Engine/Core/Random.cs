using System.Security.Cryptography;

namespace Vortelim.Engine;

/// <summary>A source of random bytes for shuffles; the default is cryptographic, a seeded one makes a game replayable.</summary>
public interface IRandomByteSource
{
    byte NextByte();
}

public sealed class CryptoByteSource : IRandomByteSource
{
    public byte NextByte()
    {
        Span<byte> b = stackalloc byte[1];
        RandomNumberGenerator.Fill(b);
        return b[0];
    }
}

public sealed class SeededByteSource : IRandomByteSource
{
    readonly System.Random rng;
    public SeededByteSource(int seed) { rng = new System.Random(seed); }
    public byte NextByte() => (byte)rng.Next(256);
}

/// <summary>The runtime's random source. Integer draws exclude the upper bound; real draws include both bounds.</summary>
public sealed class RandomSource
{
    System.Random rng;
    public int seed { get; private set; }
    public IRandomByteSource bytes;

    public RandomSource(int seed, IRandomByteSource byteSource = null)
    {
        InitState(seed);
        bytes = byteSource ?? new CryptoByteSource();
    }

    public void InitState(int s)
    {
        seed = s;
        rng = new System.Random(s);
    }

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    /// <summary>A real in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        double u = (uint)rng.NextInt64(0, 1L << 32) / (double)uint.MaxValue;   // 0..1 with both ends reachable
        float v = (float)(min + (max - (double)min) * u);
        return v < min ? min : v > max ? max : v;
    }

    public float value => Range(0f, 1f);
}

/// <summary>Random draws as game code calls them.</summary>
public static class Random
{
    static readonly RandomSource fallback = new(Environment.TickCount);
    static RandomSource S => Runtime.Current?.Random ?? fallback;

    /// <summary>An integer in [min, max) (upper bound excluded).</summary>
    public static int Range(int min, int max) => S.Range(min, max);
    /// <summary>A real in [min, max] (both bounds included).</summary>
    public static float Range(float min, float max) => S.Range(min, max);
    public static float value => S.value;
    public static void InitState(int seed) => S.InitState(seed);
    /// <summary>The byte source behind the cryptographic shuffle; tests and replays swap in a seeded one.</summary>
    public static IRandomByteSource ByteSource { get => S.bytes; set => S.bytes = value ?? new CryptoByteSource(); }
}
