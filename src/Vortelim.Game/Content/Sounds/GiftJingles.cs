using Vortelim.Engine.Synth;

namespace Vortelim.Game.Content;

/// <summary>The little "you got a present" tunes: a rising pentatonic run on bells ending on a sparkle.</summary>
internal static class GiftJingles
{
    // Each character's presents ring in their own key (MIDI note of the tonic), in the order of CharacterVoices.
    static readonly int[] CharacterKeys = { 72, 74, 79, 81, 67, 76, 77 };
    const int DefaultKey = 72; // C5

    static readonly int[] Pentatonic = { 0, 2, 4, 7, 9, 12, 14, 16, 19, 21, 24 };
    static readonly int[] Endings = { 12, 16, 19, 24 };

    public static int KeyFor(string name)
    {
        int c = CharacterVoices.IndexOfPrefix(name);
        return c < 0 ? DefaultKey : CharacterKeys[c];
    }

    /// <summary>A jingle of 4-6 quick notes from <paramref name="baseNote"/> (MIDI) up to a held high note; the seed picks the run.</summary>
    public static Sound Make(int seed, int baseNote)
    {
        var rng = new SynthRandom(seed);
        int count = rng.Range(4, 7);
        int step = rng.Range(0, 3);
        double at = 0;
        var s = new Sound();
        double noteLength = rng.Range(0.085, 0.12);
        for (int i = 0; i < count; i++)
        {
            double hz = Sequence.MidiToHz(baseNote + Pentatonic[step]);
            s.Add(Instruments.Bell(hz, noteLength), at, 0.55f);
            at += noteLength;
            step = Math.Min(step + rng.Range(1, 3), Pentatonic.Length - 5);
        }
        int top = baseNote + Endings[rng.Range(0, Endings.Length)];
        s.Add(Instruments.Bell(Sequence.MidiToHz(top), 0.5), at, 0.8f)
         .Add(Instruments.Bell(Sequence.MidiToHz(top - 12), 0.5), at, 0.35f);
        // sparkle: two faint high glints over the last note
        for (int g = 0; g < 2; g++)
            s.Add(Tone.Sine(Sequence.MidiToHz(top + 24 + g * 7), 0.12).Pluck(0.001), at + 0.05 + g * 0.07, 0.12f);
        return s.Echo(0.14, 0.3, 0.28, 5000);
    }
}
