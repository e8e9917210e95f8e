namespace Vortelim.Engine.Synth;

/// <summary>
/// Who is talking in a <see cref="Babble"/> line: how high they speak, how small their "mouth" is (formants scaled up
/// for small or young voices), how breathy, wobbly, bright, nasal and quick they are, and the buzz their voice starts from.
/// </summary>
/// <param name="pitchHz">Speaking pitch; syllables rise and fall around it.</param>
/// <param name="formantScale">1 is an adult; 1.2-1.4 a child or a cartoon critter.</param>
/// <param name="breathiness">Share of breath noise, 0..1.</param>
/// <param name="vibratoRate">Pitch wobble per second.</param>
/// <param name="vibratoDepth">Pitch wobble in semitones.</param>
/// <param name="brightness">Weight of the upper formants: below 1 mellow, above 1 bright.</param>
/// <param name="tempo">Speed: 1 normal, 1.2 quick, 0.85 slow.</param>
/// <param name="nasality">0..1, a humming low resonance.</param>
/// <param name="source">Buzz the vowels are shaped from: Saw is a full voice, Square (with <paramref name="duty"/>) hollow or reedy, Triangle soft.</param>
/// <param name="duty">Pulse width when the source is Square.</param>
public sealed record VoiceProfile(
    double pitchHz,
    double formantScale = 1,
    double breathiness = 0.05,
    double vibratoRate = 5.5,
    double vibratoDepth = 0.15,
    double brightness = 1,
    double tempo = 1,
    double nasality = 0,
    Wave source = Wave.Saw,
    double duty = 0.5);
