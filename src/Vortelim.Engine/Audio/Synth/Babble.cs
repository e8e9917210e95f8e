using System.Runtime.CompilerServices;
using System.Globalization;

namespace Vortelim.Engine.Synth;

/// <summary>
/// Cartoon speech without words: a buzzing voice shaped by three moving formants, gliding from vowel to vowel so a line
/// sounds like "ooh-yeah!" or "oh no" in the speaker's own voice.
/// <para>
/// A line is syllables; '-' joins syllables into one breath, a space leaves a short pause. A syllable is an optional
/// onset (w, v, y, h, m, n, l, b, d, g, p, t, k), one or more vowels glided through (a e i o u), then optional marks:
/// ^ rising, _ falling, ~ up and down, ? a big question rise, ! stressed, and :seconds for its length
/// (default 0.18 s at tempo 1). Example: "u-ye^a:0.35!" or "o_ no_:0.4".
/// </para>
/// </summary>
public static class Babble
{
    const int ControlStep = 16;
    const double DefaultSyllable = 0.18, WordGap = 0.07;

    // Formants (Hz) of cartoon-neutral vowels; a profile's formant scale moves them for smaller mouths.
    static readonly Dictionary<char, (double f1, double f2, double f3)> Vowels = new()
    {
        ['a'] = (800, 1250, 2600),
        ['e'] = (500, 1900, 2600),
        ['i'] = (300, 2300, 3000),
        ['o'] = (500, 850, 2500),
        ['u'] = (320, 750, 2400),
        // onsets that colour the start of a syllable
        ['w'] = (290, 650, 2300),
        ['v'] = (300, 1100, 2300),
        ['y'] = (260, 2400, 3100),
        ['m'] = (260, 1100, 2400),
        ['n'] = (260, 1600, 2600),
        ['l'] = (350, 1300, 2700),
    };

    const string Onsets = "wvyhmnlbdgptk";

    readonly record struct Syllable(char onset, string vowels, double seconds, char contour, bool stressed, bool joinedToNext);

    /// <summary>Speaks <paramref name="line"/> in <paramref name="voice"/>; <paramref name="seed"/> varies breath and small pitch quirks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // rendered once at start-up: skip the slow first-tier code
    public static Sound Speak(VoiceProfile voice, string line, int seed = 0, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(voice);
        var syllables = Parse(line);
        var rng = new SynthRandom(seed * 31 + 17);
        double tempo = Math.Clamp(voice.tempo, 0.25, 4);

        // Timeline: where each syllable starts, with pauses between words.
        var starts = new int[syllables.Count];
        var counts = new int[syllables.Count];
        int cursor = (int)(0.01 * sampleRate);
        for (int s = 0; s < syllables.Count; s++)
        {
            starts[s] = cursor;
            counts[s] = Math.Max(1, (int)Math.Round(syllables[s].seconds / tempo * sampleRate));
            cursor += counts[s];
            if (!syllables[s].joinedToNext) cursor += (int)(WordGap / tempo * sampleRate);
        }
        var sound = new Sound(cursor / (double)sampleRate + 0.05, sampleRate);
        Span<float> output = sound.Samples;

        var f1 = new Resonator(); var f2 = new Resonator(); var f3 = new Resonator(); var nasal = new Resonator();
        nasal.Tune(270 * Math.Sqrt(voice.formantScale), 4, sampleRate);
        double body = 0;
        double sf1 = 0, sf2 = 0, sf3 = 0; // smoothed formants, so glides across syllables stay smooth
        bool firstControl = true;
        double smooth = 1 - Math.Exp(-ControlStep / (0.018 * sampleRate));
        double bodyA = 1 - Math.Exp(-2 * Math.PI * 600 / sampleRate);
        double q1 = 0, q2 = 0, q3 = 0;
        var source = new Oscillator(voice.source, voice.duty);

        for (int s = 0; s < syllables.Count; s++)
        {
            var syl = syllables[s];
            bool joinedFromPrev = s > 0 && syllables[s - 1].joinedToNext;
            double jitter = 1 + rng.Range(-0.05, 0.05);
            double p0 = voice.pitchHz * jitter * (syl.stressed ? 1.12 : 1) * (1 - 0.08 * s / Math.Max(1, syllables.Count));
            double gain = syl.stressed ? 1 : 0.8;
            int n = counts[s];
            double secondsLong = n / (double)sampleRate;
            bool plosive = "bdgptk".IndexOf(syl.onset) >= 0;
            double closure = plosive ? ("ptk".IndexOf(syl.onset) >= 0 ? 0.035 : 0.02) : 0;
            double onsetPart = Vowels.ContainsKey(syl.onset) ? 0.3 : 0;
            double attack = joinedFromPrev ? 0.004 : 0.015, release = syl.joinedToNext ? 0.0 : 0.045;
            double hF1 = 0, hF2 = 0, hF3 = 0, f0 = p0, amp = 0, breath = 0;

            for (int i = 0; i < n; i++)
            {
                double t = i / (double)sampleRate;
                double u = i / (double)Math.Max(1, n - 1);
                if (i % ControlStep == 0)
                {
                    (hF1, hF2, hF3) = FormantsAt(syl, u, onsetPart);
                    double k = voice.formantScale;
                    if (firstControl) { sf1 = hF1 * k; sf2 = hF2 * k; sf3 = hF3 * k; firstControl = false; }
                    sf1 += smooth * (hF1 * k - sf1); sf2 += smooth * (hF2 * k - sf2); sf3 += smooth * (hF3 * k - sf3);
                    f1.Tune(sf1, sf1 / (80 * k), sampleRate);
                    f2.Tune(sf2, sf2 / (110 * k), sampleRate);
                    f3.Tune(sf3, sf3 / (170 * k), sampleRate);
                    q1 = 1; q2 = 0.55 * Math.Sqrt(voice.brightness); q3 = 0.3 * voice.brightness;

                    f0 = p0 * Contour(syl.contour, u) * Math.Pow(2, voice.vibratoDepth * Math.Sin(2 * Math.PI * voice.vibratoRate * (starts[s] + i) / sampleRate) / 12);
                    // Loudness inside the syllable: rise, hold, fall; a plosive holds its breath first.
                    double tv = t - closure;
                    amp = tv < 0 ? 0 : Math.Min(1, tv / attack);
                    if (release > 0) amp *= Math.Clamp((secondsLong - t) / release, 0, 1);
                    if ((syl.onset == 'm' || syl.onset == 'n') && u < onsetPart) amp *= 0.55;
                    breath = voice.breathiness;
                    if (syl.onset == 'h' && t < 0.07) { breath += 0.6 * (1 - t / 0.07); amp *= t / 0.07; }
                    amp *= gain;
                }
                double noise = rng.NextSigned();
                double buzz = source.Next(f0 / sampleRate);
                double burst = plosive && t >= closure && t < closure + 0.012 ? noise * 0.7 : 0;
                double excite = amp * (buzz * (1 - breath) + noise * breath * 1.5) + burst;
                body += bodyA * (excite - body);
                double v = f1.Process((float)excite) * q1 + f2.Process((float)excite) * q2 + f3.Process((float)excite) * q3
                         + nasal.Process((float)excite) * voice.nasality + body * 0.15;
                output[starts[s] + i] += (float)v;
            }
        }
        // Above 6.5 kHz a square buzz only adds fizz; cartoon voices for children sound rounder without it.
        return sound.HighPass(70).LowPass(6500).FadeEdges(0.003, 0.02);
    }

    static (double, double, double) FormantsAt(Syllable syl, double u, double onsetPart)
    {
        // Glide through the onset colour (if any), then evenly through the vowels.
        string path = onsetPart > 0 ? syl.onset + syl.vowels : syl.vowels;
        if (path.Length == 1) return Vowels[path[0]];
        double pos;
        if (onsetPart > 0)
            pos = u < onsetPart ? u / onsetPart : 1 + (u - onsetPart) / (1 - onsetPart) * (path.Length - 2);
        else pos = u * (path.Length - 1);
        int a = Math.Clamp((int)Math.Floor(pos), 0, path.Length - 1), b = Math.Min(a + 1, path.Length - 1);
        double w = Math.Clamp(pos - a, 0, 1);
        var va = Vowels[path[a]]; var vb = Vowels[path[b]];
        return (va.f1 + (vb.f1 - va.f1) * w, va.f2 + (vb.f2 - va.f2) * w, va.f3 + (vb.f3 - va.f3) * w);
    }

    static double Contour(char contour, double u) => contour switch
    {
        '^' => Math.Pow(1.38, u),
        '_' => Math.Pow(0.7, u),
        '?' => Math.Pow(1.65, u * u),
        '~' => u < 0.45 ? Math.Pow(1.3, u / 0.45) : 1.3 * Math.Pow(0.9 / 1.3, (u - 0.45) / 0.55),
        _ => Math.Pow(0.93, u),
    };

    static List<Syllable> Parse(string line)
    {
        if (string.IsNullOrWhiteSpace(line)) throw new FormatException("a babble line needs at least one syllable");
        var list = new List<Syllable>();
        foreach (string word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = word.Split('-', StringSplitOptions.RemoveEmptyEntries);
            for (int p = 0; p < parts.Length; p++)
                list.Add(ParseSyllable(parts[p], line, joinedToNext: p < parts.Length - 1));
        }
        return list;
    }

    static Syllable ParseSyllable(string text, string line, bool joinedToNext)
    {
        int i = 0;
        char onset = '\0';
        if (text.Length > 1 && Onsets.IndexOf(text[0]) >= 0) { onset = text[0]; i = 1; }
        var vowels = new System.Text.StringBuilder();
        double seconds = DefaultSyllable;
        char contour = '\0';
        bool stressed = false;
        while (i < text.Length)
        {
            char c = text[i];
            if ("aeiou".IndexOf(c) >= 0) { vowels.Append(c); i++; }
            else if (c == '^' || c == '_' || c == '~' || c == '?') { contour = c; i++; }
            else if (c == '!') { stressed = true; i++; }
            else if (c == ':')
            {
                int j = i + 1;
                while (j < text.Length && (char.IsDigit(text[j]) || text[j] == '.')) j++;
                if (!double.TryParse(text.AsSpan(i + 1, j - i - 1), NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) || !(seconds > 0) || seconds > 5)
                    throw new FormatException($"bad syllable length in \"{text}\" of \"{line}\"");
                i = j;
            }
            else throw new FormatException($"unexpected '{c}' in syllable \"{text}\" of \"{line}\"");
        }
        if (vowels.Length == 0) throw new FormatException($"syllable \"{text}\" of \"{line}\" has no vowel");
        return new Syllable(onset, vowels.ToString(), seconds, contour, stressed, joinedToNext);
    }
}
