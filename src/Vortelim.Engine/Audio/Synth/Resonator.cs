namespace Vortelim.Engine.Synth;

/// <summary>Two-pole band-pass (constant 0 dB peak) that can be retuned while running: vowel formants and swept whooshes.</summary>
internal struct Resonator
{
    double b0, a1, a2, x1, x2, y1, y2;

    public void Tune(double hz, double q, int sampleRate)
    {
        double w = 2 * Math.PI * Math.Clamp(hz, 10, sampleRate * 0.45) / sampleRate;
        double alpha = Math.Sin(w) / (2 * Math.Max(0.1, q));
        double a0 = 1 + alpha;
        b0 = alpha / a0;
        a1 = -2 * Math.Cos(w) / a0;
        a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        double y = b0 * (x - x2) - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return (float)y;
    }
}
