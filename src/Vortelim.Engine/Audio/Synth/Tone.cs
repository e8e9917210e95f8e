using System.Runtime.CompilerServices;

namespace Vortelim.Engine.Synth;

/// <summary>
/// One synthesised note: an oscillator with a pitch curve, vibrato, tremolo, an envelope and optional extra partials
/// that share its pitch and envelope (octaves, bell overtones, a detuned twin for warmth).
/// Built fluently; every setter changes this tone and returns it. Rendered by <see cref="Sound.Add(Tone, double, float)"/>.
/// </summary>
public sealed class Tone
{
    readonly record struct Partial(double ratio, float gain, Wave wave);

    // Pitch, vibrato and tremolo are evaluated every few samples: far above what the ear follows, a fraction of the cost.
    const int ControlStep = 8;

    readonly Wave wave;
    Curve pitch;
    Adsr envelope = Adsr.Gentle;
    double vibratoRate, vibratoDepth, vibratoDecay, tremoloRate, tremoloDepth, duty = 0.5;
    float gain = 1;
    int seed = 1;
    readonly List<Partial> partials = new();

    Tone(Wave wave, Curve hz, double seconds)
    {
        if (!(seconds >= 0) || double.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a tone needs a finite, non-negative length");
        this.wave = wave;
        pitch = hz;
        Seconds = seconds;
    }

    public static Tone Of(Wave wave, Curve hz, double seconds) => new(wave, hz, seconds);
    public static Tone Sine(Curve hz, double seconds) => new(Wave.Sine, hz, seconds);
    public static Tone Square(Curve hz, double seconds) => new(Wave.Square, hz, seconds);
    public static Tone Triangle(Curve hz, double seconds) => new(Wave.Triangle, hz, seconds);
    public static Tone Saw(Curve hz, double seconds) => new(Wave.Saw, hz, seconds);

    /// <summary>Noise; <paramref name="hz"/> 0 is white, otherwise interpolated random steps at that rate (lower = duller).</summary>
    public static Tone Noise(double seconds, Curve hz = default) => new(Wave.Noise, hz, seconds);

    public double Seconds { get; }

    /// <summary>Replaces the pitch with a curve over the note's length (Hz).</summary>
    public Tone Pitch(Curve hz) { pitch = hz; return this; }

    /// <summary>Glides from the current start pitch to <paramref name="toHz"/> over the note.</summary>
    public Tone Sweep(double toHz, bool exponential = true) { pitch = Curve.Sweep(pitch.At(0), toHz, exponential); return this; }

    public Tone Envelope(Adsr adsr) { envelope = adsr; return this; }
    public Tone Envelope(double attack, double decay, double sustain, double release) { envelope = new Adsr(attack, decay, sustain, release); return this; }

    /// <summary>Struck or plucked: a quick attack, then fading away over the whole note.</summary>
    public Tone Pluck(double attack = 0.003) { envelope = Adsr.Pluck(attack); return this; }

    /// <summary>Pitch wobble of ± <paramref name="depthSemitones"/>, optionally dying away by e every 1/<paramref name="decayPerSecond"/> s (a spring's boing).</summary>
    public Tone Vibrato(double rateHz, double depthSemitones, double decayPerSecond = 0)
    {
        vibratoRate = rateHz; vibratoDepth = depthSemitones; vibratoDecay = decayPerSecond;
        return this;
    }

    /// <summary>Loudness wobble: dips by <paramref name="depth"/> (0..1) <paramref name="rateHz"/> times a second.</summary>
    public Tone Tremolo(double rateHz, double depth) { tremoloRate = rateHz; tremoloDepth = Math.Clamp(depth, 0, 1); return this; }

    public Tone Gain(float value) { gain = value; return this; }

    /// <summary>Pulse width of a square wave (0.5 = square; smaller is thinner and more nasal).</summary>
    public Tone Duty(double value) { duty = Math.Clamp(value, 0.02, 0.98); return this; }

    /// <summary>Seed of the noise; two noise layers mixed together need different seeds or they are one layer twice as loud.</summary>
    public Tone Seed(int value) { seed = value; return this; }

    /// <summary>Adds an overtone at <paramref name="ratio"/> times the pitch (the tone's own wave unless given).</summary>
    public Tone With(double ratio, float partialGain, Wave? partialWave = null)
    {
        partials.Add(new Partial(ratio, partialGain, partialWave ?? wave));
        return this;
    }

    /// <summary>Renders the tone alone.</summary>
    public float[] Render(int sampleRate = 44100)
    {
        var buffer = new float[SampleCount(sampleRate)];
        MixInto(buffer, 0, sampleRate, 1f);
        return buffer;
    }

    internal int SampleCount(int sampleRate) => (int)Math.Round(Seconds * sampleRate);

    /// <summary>Adds the tone into <paramref name="target"/> starting at <paramref name="offset"/>; samples beyond the array are dropped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // rendered once at start-up: skip the slow first-tier code
    internal void MixInto(float[] target, int offset, int sampleRate, float mixGain)
    {
        int n = SampleCount(sampleRate);
        if (n == 0) return;
        int layers = 1 + partials.Count;
        Span<double> ratio = stackalloc double[layers];
        Span<float> layerGain = stackalloc float[layers];
        var osc = new Oscillator[layers];
        ratio[0] = 1; layerGain[0] = 1; osc[0] = new Oscillator(wave, duty, seed * 7919);
        for (int k = 0; k < partials.Count; k++)
        {
            ratio[k + 1] = partials[k].ratio; layerGain[k + 1] = partials[k].gain;
            osc[k + 1] = new Oscillator(partials[k].wave, duty, seed * 7919 + k + 1);
        }

        float[] env = System.Buffers.ArrayPool<float>.Shared.Rent(n);
        envelope.Fill(env.AsSpan(0, n), sampleRate);
        double invN = n > 1 ? 1.0 / (n - 1) : 0;
        double hz = 0, trem = 1;
        float g = gain * mixGain;
        for (int i = 0; i < n; i++)
        {
            int at = offset + i;
            if (i % ControlStep == 0)
            {
                double t = i / (double)sampleRate;
                hz = pitch.At(i * invN);
                if (vibratoDepth != 0)
                {
                    double depth = vibratoDecay > 0 ? vibratoDepth * Math.Exp(-vibratoDecay * t) : vibratoDepth;
                    hz *= Math.Pow(2, depth * Math.Sin(2 * Math.PI * vibratoRate * t) / 12);
                }
                trem = tremoloDepth > 0 ? 1 - tremoloDepth * 0.5 * (1 - Math.Cos(2 * Math.PI * tremoloRate * t)) : 1;
            }
            double sum = 0;
            for (int k = 0; k < layers; k++) sum += osc[k].Next(hz * ratio[k] / sampleRate) * layerGain[k];
            if ((uint)at < (uint)target.Length) target[at] += (float)(sum * env[i] * trem) * g;
        }
        System.Buffers.ArrayPool<float>.Shared.Return(env);
    }
}
