using System.Runtime.CompilerServices;

namespace Vortelim.Engine.Synth;

/// <summary>Makes a tone for one note of a <see cref="Sequence"/> (frequency in Hz, the note's length in seconds).</summary>
public delegate Tone Instrument(double frequency, double seconds);

/// <summary>
/// A mono mixing buffer that sounds are composed in: layer tones, sequences and other sounds at given times, then
/// filter, echo, normalise, and hand the result over as an <see cref="AudioClip"/>. It grows when something is added
/// past its end. Every operation changes this sound and returns it, so a recipe reads top to bottom.
/// </summary>
public sealed class Sound
{
    // Coefficients of swept filters are recomputed this often; a sweep is slow next to 16 samples.
    const int FilterStep = 16;

    float[] data;
    int length;

    public Sound(double seconds = 0, int sampleRate = 44100)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        length = Math.Max(0, (int)Math.Round(seconds * sampleRate));
        data = new float[Math.Max(length, 1)];
    }

    Sound(float[] samples, int length, int sampleRate)
    {
        data = samples;
        this.length = length;
        SampleRate = sampleRate;
    }

    public static Sound From(ReadOnlySpan<float> samples, int sampleRate = 44100)
    {
        var copy = new float[Math.Max(samples.Length, 1)];
        samples.CopyTo(copy);
        return new Sound(copy, samples.Length, sampleRate);
    }

    public int SampleRate { get; }

    public int Length => length;

    public double Seconds => length / (double)SampleRate;

    public Span<float> Samples => data.AsSpan(0, length);

    /// <summary>Largest absolute sample.</summary>
    public float Peak
    {
        get
        {
            float peak = 0;
            for (int i = 0; i < length; i++) peak = Math.Max(peak, Math.Abs(data[i]));
            return peak;
        }
    }

    public double Rms
    {
        get
        {
            if (length == 0) return 0;
            double sum = 0;
            for (int i = 0; i < length; i++) sum += data[i] * (double)data[i];
            return Math.Sqrt(sum / length);
        }
    }

    public Sound Copy() => From(Samples, SampleRate);

    int ToSample(double seconds) => (int)Math.Round(seconds * SampleRate);

    void EnsureLength(int n)
    {
        if (n <= length) return;
        if (n > data.Length) Array.Resize(ref data, Math.Max(n, data.Length + data.Length / 2));
        length = n;
    }

    /// <summary>Extends the sound with silence to at least <paramref name="seconds"/>.</summary>
    public Sound Pad(double seconds) { EnsureLength(ToSample(seconds)); return this; }

    /// <summary>Cuts the sound to <paramref name="seconds"/> (no fade: follow with <see cref="FadeEdges"/> when cutting into sound).</summary>
    public Sound Trim(double seconds)
    {
        int n = Math.Clamp(ToSample(seconds), 0, length);
        Array.Clear(data, n, length - n);
        length = n;
        return this;
    }

    /// <summary>Mixes a tone in, starting at <paramref name="at"/> seconds.</summary>
    public Sound Add(Tone tone, double at = 0, float gain = 1)
    {
        ArgumentNullException.ThrowIfNull(tone);
        int start = ToSample(Math.Max(0, at));
        EnsureLength(start + tone.SampleCount(SampleRate));
        tone.MixInto(data, start, SampleRate, gain);
        return this;
    }

    /// <summary>Mixes another sound in, starting at <paramref name="at"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Sound Add(Sound other, double at = 0, float gain = 1)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.SampleRate != SampleRate) throw new ArgumentException($"cannot mix {other.SampleRate} Hz into {SampleRate} Hz", nameof(other));
        int start = ToSample(Math.Max(0, at));
        EnsureLength(start + other.length);
        for (int i = 0; i < other.length; i++) data[start + i] += other.data[i] * gain;
        return this;
    }

    /// <summary>
    /// Plays every note of <paramref name="sequence"/> with <paramref name="instrument"/>, starting at <paramref name="at"/> seconds.
    /// The instrument must give the same tone for the same pitch and length: each such note is rendered only once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Sound Add(Sequence sequence, Instrument instrument, double at = 0, float gain = 1)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        ArgumentNullException.ThrowIfNull(instrument);
        // Tunes repeat themselves: each distinct note (pitch and length) is rendered once, on any free core, then copied in.
        var distinct = new List<(double hz, double seconds)>();
        var rendered = new Dictionary<(double, double), float[]>();
        foreach (var note in sequence.Notes)
            foreach (double hz in note.frequencies)
                if (rendered.TryAdd((hz, note.seconds), null)) distinct.Add((hz, note.seconds));
        var tones = new float[distinct.Count][];
        int rate = SampleRate;
        Parallel.For(0, distinct.Count, i => tones[i] = instrument(distinct[i].hz, distinct[i].seconds).Render(rate));
        for (int i = 0; i < distinct.Count; i++) rendered[distinct[i]] = tones[i];
        // Grow once to the end of the longest-ringing note instead of step by step.
        int end = ToSample(at + sequence.Seconds);
        foreach (var note in sequence.Notes)
            foreach (double hz in note.frequencies)
                end = Math.Max(end, ToSample(Math.Max(0, at + note.start)) + rendered[(hz, note.seconds)].Length);
        EnsureLength(end);
        foreach (var note in sequence.Notes)
            foreach (double hz in note.frequencies)
            {
                var samples = rendered[(hz, note.seconds)];
                int start = ToSample(Math.Max(0, at + note.start));
                for (int i = 0; i < samples.Length; i++) data[start + i] += samples[i] * gain;
            }
        return this;
    }

    public Sound Gain(float factor)
    {
        for (int i = 0; i < length; i++) data[i] *= factor;
        return this;
    }

    /// <summary>Scales the sound so its peak sits at <paramref name="peakDb"/> dBFS (silence stays silence).</summary>
    public Sound Normalize(double peakDb = -3)
    {
        float peak = Peak;
        if (peak < 1e-9f) return this;
        return Gain((float)(Math.Pow(10, peakDb / 20) / peak));
    }

    /// <summary>One-pole low-pass with a cut-off curve over the sound's length; <paramref name="poles"/> 2 is steeper.</summary>
    public Sound LowPass(Curve hz, int poles = 1)
    {
        for (int p = 0; p < poles; p++) OnePole(hz, highPass: false);
        return this;
    }

    /// <summary>One-pole high-pass with a cut-off curve over the sound's length.</summary>
    public Sound HighPass(Curve hz, int poles = 1)
    {
        for (int p = 0; p < poles; p++) OnePole(hz, highPass: true);
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // rendered once at start-up: skip the slow first-tier code
    void OnePole(Curve hz, bool highPass)
    {
        double y = 0, a = 0;
        double invN = length > 1 ? 1.0 / (length - 1) : 0;
        for (int i = 0; i < length; i++)
        {
            if (i % FilterStep == 0) a = 1 - Math.Exp(-2 * Math.PI * Math.Max(1, hz.At(i * invN)) / SampleRate);
            double x = data[i];
            y += a * (x - y);
            data[i] = (float)(highPass ? x - y : y);
        }
    }

    /// <summary>Resonant band-pass around a centre curve; <paramref name="q"/> about 1 is a broad band, 5 and more a whistle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Sound BandPass(Curve hz, double q = 1.5)
    {
        var r = new Resonator();
        double invN = length > 1 ? 1.0 / (length - 1) : 0;
        for (int i = 0; i < length; i++)
        {
            if (i % FilterStep == 0) r.Tune(hz.At(i * invN), q, SampleRate);
            data[i] = r.Process(data[i]);
        }
        return this;
    }

    /// <summary>
    /// Echo: repeats after <paramref name="delaySeconds"/>, the first at <paramref name="wet"/>, each next one
    /// <paramref name="feedback"/> times the last and duller (low-passed at <paramref name="dampHz"/>), like a room
    /// rather than a metal pipe. The sound grows by the echo's audible tail.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Sound Echo(double delaySeconds, double feedback = 0.35, double wet = 0.4, double dampHz = 4000)
    {
        int d = ToSample(delaySeconds);
        if (d <= 0 || wet <= 0) return this;
        feedback = Math.Clamp(feedback, 0, 0.95);
        int repeats = 1;
        double level = wet;
        while (level * feedback > 0.002 && repeats < 64) { level *= feedback; repeats++; }
        int dryLength = length;
        EnsureLength(length + d * repeats);
        // Only one delay's worth of the dry sound and of the echo line is ever needed: two rings of d samples
        // instead of a second copy of the whole sound (start-up time goes into fresh memory, not arithmetic).
        var dry = new float[d];
        var line = new float[d];
        double a = 1 - Math.Exp(-2 * Math.PI * dampHz / SampleRate), lp = 0;
        for (int i = 0; i < length; i++)
        {
            int slot = i % d;
            float x = i < dryLength ? data[i] : 0;
            float echo = 0;
            if (i >= d)
            {
                lp += a * (dry[slot] + feedback * line[slot] - lp);
                echo = (float)lp;
            }
            dry[slot] = x;
            line[slot] = echo;
            data[i] = x + (float)(wet * echo);
        }
        return this;
    }

    /// <summary>Loudness wobble over the whole sound (<paramref name="depth"/> 0..1).</summary>
    public Sound Tremolo(double rateHz, double depth)
    {
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)SampleRate;
            data[i] *= (float)(1 - depth * 0.5 * (1 - Math.Cos(2 * Math.PI * rateHz * t)));
        }
        return this;
    }

    /// <summary>Multiplies the sound by a loudness curve over its length (linear values, 1 = unchanged).</summary>
    public Sound Shape(Curve level)
    {
        double invN = length > 1 ? 1.0 / (length - 1) : 0;
        for (int i = 0; i < length; i++) data[i] *= (float)level.At(i * invN);
        return this;
    }

    /// <summary>Soft clip (tanh) for warmth on drums and bass; <paramref name="drive"/> 1 is barely there.</summary>
    public Sound Saturate(double drive = 1.5)
    {
        double norm = Math.Tanh(drive);
        for (int i = 0; i < length; i++) data[i] = (float)(Math.Tanh(drive * data[i]) / norm);
        return this;
    }

    /// <summary>Raised-cosine fade-in and fade-out so the first and last samples are exactly zero.</summary>
    public Sound FadeEdges(double fadeIn = 0.002, double fadeOut = 0.01)
    {
        int a = Math.Min(ToSample(fadeIn), length), b = Math.Min(ToSample(fadeOut), length);
        if (length > 0) { data[0] = 0; data[length - 1] = 0; }
        for (int i = 0; i < a; i++) data[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / a));
        for (int i = 0; i < b; i++) data[length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / b));
        return this;
    }

    /// <summary>
    /// Makes a seamless loop of exactly <paramref name="seconds"/> by folding whatever rings past the end (note tails,
    /// echoes) back onto the start, as it sounds when the loop plays over and over. Right for music whose notes all
    /// start and end softly; apply filters and echoes before this.
    /// </summary>
    public Sound WrapLoop(double seconds)
    {
        int n = ToSample(seconds);
        if (n <= 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        EnsureLength(n);
        for (int i = n; i < length; i++) data[i % n] += data[i];
        Array.Clear(data, n, length - n);
        length = n;
        return this;
    }

    /// <summary>
    /// Makes a seamless loop of <paramref name="seconds"/> from a longer continuous sound (a hum, a drone): the part past
    /// the end is cross-faded over the start, so the last sample runs straight into the first. Needs
    /// <paramref name="crossfadeSeconds"/> of sound past the loop's end.
    /// </summary>
    public Sound CrossfadeLoop(double seconds, double crossfadeSeconds)
    {
        int n = ToSample(seconds), x = ToSample(crossfadeSeconds);
        if (n <= 0 || x <= 0 || x > n) throw new ArgumentOutOfRangeException(nameof(crossfadeSeconds), "the cross-fade must be shorter than the loop");
        if (length < n + x) throw new InvalidOperationException($"a {seconds} s loop with a {crossfadeSeconds} s cross-fade needs {(n + x) / (double)SampleRate:0.###} s of sound, not {Seconds:0.###} s");
        for (int i = 0; i < x; i++)
        {
            double w = 0.5 - 0.5 * Math.Cos(Math.PI * i / x); // 0 at the seam: sample 0 is the continuation of sample n-1
            data[i] = (float)(data[i] * w + data[n + i] * (1 - w));
        }
        Array.Clear(data, n, length - n);
        length = n;
        return this;
    }

    /// <summary>The finished sound as a clip (a copy: the sound can be changed on without touching the clip).</summary>
    public AudioClip ToClip(string name) => new(name, data.AsSpan(0, length).ToArray(), SampleRate);
}
