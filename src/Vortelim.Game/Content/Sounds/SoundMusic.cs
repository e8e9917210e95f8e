using Vortelim.Engine.Synth;

namespace Vortelim.Game.Content;

/// <summary>
/// The two background loops. Each is eight bars written out as tracks, mixed, then folded into an exact loop so
/// note tails and echoes ringing past the last bar sound at the start of the next pass, as they would in a band.
/// </summary>
internal static class SoundMusic
{
    /// <summary>Menus: unhurried marimba tune over a soft pad, I-vi-IV-V in C, 120 bpm, 16 s.</summary>
    public static Sound Menu()
    {
        const double bpm = 120, loop = 32 * 60 / bpm;
        Sound Melody() => Instruments.Track(
            "E5:1/2 G5:1/2 A5:1/2 G5:1/2 E5 C5 | D5:1/2 E5:1/2 C5 A4:2 | C5:1/2 D5:1/2 E5:1/2 F5:1/2 A5 G5 | G5:1/2 E5:1/2 D5 r D5:1/2 E5:1/2 |" +
            "G5:1/2 A5:1/2 G5:1/2 E5:1/2 G5 C6 | A5:1/2 G5:1/2 E5 C5 E5 | F5:1/2 E5:1/2 D5 D5:1/2 E5:1/2 G5 | E5 C5 r:2",
            bpm, Instruments.Marimba).Echo(0.375, 0.3, 0.22, 3000);
        Sound Pad() => Instruments.Track(
            "C4+E4+G4:4 | A3+C4+E4:4 | F3+A3+C4:4 | G3+B3+D4:4 | C4+E4+G4:4 | A3+C4+E4:4 | F3+A3+C4:2 G3+B3+D4:2 | C4+E4+G4:4",
            bpm, Instruments.Pad).LowPass(1100, poles: 2);
        Sound Bass() => Instruments.Track(
            "C3 r:1/2 G2:1/2 C3 G2 | A2 r:1/2 E2:1/2 A2 E2 | F2 r:1/2 C3:1/2 F2 C3 | G2 r:1/2 D3:1/2 G2 D3 |" +
            "C3 r:1/2 G2:1/2 C3 G2 | A2 r:1/2 E2:1/2 A2 E2 | F2 C3 G2 D3 | C3 G2 C3:2",
            bpm, Instruments.Bass);
        Sound Shaker() => Instruments.Track(Repeat("r:1/2 x:1/2", 32), bpm, Instruments.Shaker).HighPass(6000);
        Sound Kick() => Instruments.Track(Repeat("x:2", 16), bpm, Instruments.Kick);
        return Instruments.Mix((Melody, 0.5f), (Pad, 0.12f), (Bass, 0.4f), (Shaker, 0.12f), (Kick, 0.25f)).WrapLoop(loop);
    }

    /// <summary>Minigames: bouncier, G major, plucked lead, off-beat chords, bass in eighths and a light beat, 150 bpm, 12.8 s.</summary>
    public static Sound Game()
    {
        const double bpm = 150, loop = 32 * 60 / bpm;
        Sound Lead() => Instruments.Track(
            "D5:1/2 G5:1/2 B5:1/2 G5:1/2 A5:1/2 B5:1/2 D6 | B5:1/2 A5:1/2 G5:1/2 E5:1/2 G5 r | E5:1/2 G5:1/2 C6:1/2 B5:1/2 A5:1/2 G5:1/2 E5 | F#5:1/2 G5:1/2 A5 D5 r |" +
            "D5:1/2 G5:1/2 B5:1/2 D6:1/2 B5:1/2 G5:1/2 B5 | E6:1/2 D6:1/2 B5:1/2 G5:1/2 E5 G5 | E5:1/2 G5:1/2 C6 F#5:1/2 A5:1/2 D6 | B5 G5:1/2 D5:1/2 G5 r",
            bpm, Instruments.PluckLead).LowPass(2600, poles: 2).Echo(0.2, 0.25, 0.18, 2500);
        string[] chords = { "G4+B4+D5", "E4+G4+B4", "E4+G4+C5", "F#4+A4+D5", "G4+B4+D5", "E4+G4+B4", "E4+G4+C5", "G4+B4+D5" };
        var stabs = new System.Text.StringBuilder();
        for (int bar = 0; bar < 8; bar++)
            for (int beat = 0; beat < 4; beat++)
                stabs.Append("r:1/2 ").Append(bar == 6 && beat >= 2 ? "F#4+A4+D5" : chords[bar]).Append(":1/2 ");
        Sound Chords() => Instruments.Track(stabs.ToString(), bpm, Instruments.Stab);
        Sound Bass() => Instruments.Track(
            Repeat("G2:1/2 G3:1/2", 4) + Repeat("E2:1/2 E3:1/2", 4) + Repeat("C3:1/2 C4:1/2", 4) + Repeat("D3:1/2 D4:1/2", 4) +
            Repeat("G2:1/2 G3:1/2", 4) + Repeat("E2:1/2 E3:1/2", 4) + Repeat("C3:1/2 C4:1/2", 2) + Repeat("D3:1/2 D4:1/2", 2) + Repeat("G2:1/2 G3:1/2", 4),
            bpm, Instruments.Bass);
        Sound Kick() => Instruments.Track(Repeat("x", 32), bpm, Instruments.Kick);
        Sound Snare() => Instruments.Track(Repeat("r x", 16), bpm, Instruments.Snare).BandPass(1800, 0.8);
        Sound Hats() => Instruments.Track(Repeat("r:1/2 x:1/2", 32), bpm, Instruments.Shaker).HighPass(7000);
        return Instruments.Mix((Lead, 0.45f), (Chords, 0.22f), (Bass, 0.45f), (Kick, 0.4f), (Snare, 0.3f), (Hats, 0.14f)).WrapLoop(loop);
    }

    static string Repeat(string bar, int times) => string.Concat(Enumerable.Repeat(bar + " ", times));
}
