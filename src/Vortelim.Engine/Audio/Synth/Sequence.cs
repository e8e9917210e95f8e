using System.Globalization;

namespace Vortelim.Engine.Synth;

/// <summary>
/// A tune written as text: notes one after another, each lasting a number of beats at a tempo.
/// <code>
/// "C5 E5 G5:2 | r:1/2 G4+C5+E5:1.5 x"
/// </code>
/// A token is a note (letter, optional # or b, octave: A4 = 440 Hz), a chord of notes joined by '+', "r" for a rest
/// or "x" for an unpitched hit (frequency 0, for drums); ":n" gives its length in beats (a number or a fraction,
/// default 1 beat or the default given). '|' bar lines are only for the reader.
/// </summary>
public sealed class Sequence
{
    readonly List<NoteEvent> notes;

    Sequence(List<NoteEvent> notes, double beats, double bpm)
    {
        this.notes = notes;
        Beats = beats;
        Bpm = bpm;
    }

    public IReadOnlyList<NoteEvent> Notes => notes;

    /// <summary>Total length in beats, rests included.</summary>
    public double Beats { get; }

    public double Bpm { get; }

    /// <summary>Total length in seconds, rests included.</summary>
    public double Seconds => Beats * 60 / Bpm;

    static readonly char[] Separators = { ' ', '\t', '\r', '\n', '|' };

    /// <summary>Parses a tune; throws <see cref="FormatException"/> naming the bad token.</summary>
    public static Sequence Parse(string notation, double bpm, double defaultBeats = 1, int transpose = 0)
    {
        ArgumentNullException.ThrowIfNull(notation);
        if (!(bpm > 0)) throw new ArgumentOutOfRangeException(nameof(bpm), bpm, "the tempo must be positive");
        double secondsPerBeat = 60 / bpm;
        var list = new List<NoteEvent>();
        double beat = 0;
        foreach (string token in notation.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            string head = colon < 0 ? token : token[..colon];
            double beats = colon < 0 ? defaultBeats : ParseBeats(token[(colon + 1)..], token);
            if (head != "r" && head != "R")
            {
                double[] hz;
                if (head == "x" || head == "X") hz = new[] { 0.0 };
                else
                {
                    string[] parts = head.Split('+');
                    hz = new double[parts.Length];
                    for (int i = 0; i < parts.Length; i++)
                        hz[i] = MidiToHz(NoteNumber(parts[i], token) + transpose);
                }
                list.Add(new NoteEvent(beat * secondsPerBeat, beats * secondsPerBeat, hz));
            }
            beat += beats;
        }
        return new Sequence(list, beat, bpm);
    }

    static double ParseBeats(string text, string token)
    {
        int slash = text.IndexOf('/');
        bool ok;
        double value;
        if (slash < 0) ok = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
        else
        {
            ok = double.TryParse(text[..slash], NumberStyles.Float, CultureInfo.InvariantCulture, out double a)
               & double.TryParse(text[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out double b);
            value = ok && b != 0 ? a / b : double.NaN;
        }
        if (!ok || !(value > 0) || double.IsInfinity(value)) throw new FormatException($"bad length in note \"{token}\"");
        return value;
    }

    /// <summary>MIDI note number of a name such as "C4" (60), "F#3", "Bb5".</summary>
    public static int NoteNumber(string name, string context = null)
    {
        context ??= name;
        if (string.IsNullOrEmpty(name)) throw new FormatException($"empty note in \"{context}\"");
        int semis = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"unknown note \"{name}\" in \"{context}\""),
        };
        int i = 1;
        for (; i < name.Length && (name[i] == '#' || name[i] == 'b'); i++) semis += name[i] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave) || octave < -1 || octave > 9)
            throw new FormatException($"note \"{name}\" needs an octave (0..9) in \"{context}\"");
        return (octave + 1) * 12 + semis;
    }

    public static double MidiToHz(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>Frequency of a note name: "A4" is 440 Hz.</summary>
    public static double Hz(string name) => MidiToHz(NoteNumber(name));
}
