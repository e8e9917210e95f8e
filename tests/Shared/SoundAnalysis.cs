namespace Vortelim.Tests;

/// <summary>Measurements of rendered sound, shared by the engine's and the game's tests.</summary>
internal static class SoundAnalysis
{
    /// <summary>Fundamental of the loudest stretch by autocorrelation (formants fool zero-crossing counts).</summary>
    internal static double Pitch(ReadOnlySpan<float> s, int rate, double minHz = 70, double maxHz = 700)
    {
        const int window = 4096;
        int best = 0; double bestEnergy = -1;
        for (int at = 0; at + window <= s.Length; at += window / 4)
        {
            double e = 0;
            for (int i = 0; i < window; i++) e += s[at + i] * s[at + i];
            if (e > bestEnergy) { bestEnergy = e; best = at; }
        }
        var w = s.Slice(best, Math.Min(window, s.Length - best));
        int minLag = (int)(rate / maxHz), maxLag = (int)(rate / minHz);
        var r = new double[maxLag + 1];
        for (int lag = minLag; lag <= maxLag && lag < w.Length; lag++)
            for (int i = 0; i + lag < w.Length; i++) r[lag] += w[i] * w[i + lag];
        double peak = r.Max();
        // the first lag that comes close to the best one: guards against picking a multiple of the period
        for (int lag = minLag + 1; lag < maxLag; lag++)
            if (r[lag] >= 0.85 * peak && r[lag] >= r[lag - 1] && r[lag] >= r[lag + 1]) return rate / (double)lag;
        return rate / (double)Array.IndexOf(r, peak);
    }
}
