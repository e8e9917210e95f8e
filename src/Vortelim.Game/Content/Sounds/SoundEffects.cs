using Vortelim.Engine.Synth;

namespace Vortelim.Game.Content;

/// <summary>
/// The one-shot effects. Each returns its raw mix; <see cref="SoundRecipes"/> sets every one to the same peak and
/// softens its edges, so here only the balance between layers matters.
/// </summary>
internal static class SoundEffects
{
    /// <summary>Button press: a spring that wobbles up and settles, the sound of every bouncing button.</summary>
    public static Sound Boing() => new Sound()
        .Add(Tone.Sine(Curve.Exp((0, 210), (0.25, 390), (1, 330)), 0.42).Envelope(0.004, 0.18, 0.45, 0.2).Vibrato(11, 2.2, 5.5).With(2, 0.12f))
        .Add(Tone.Triangle(Curve.Exp((0, 420), (1, 660)), 0.06).Pluck(), 0, 0.15f);

    /// <summary>The rope laser's steady hum: a low buzz with a slow pulse, cut into a seamless two-second loop.</summary>
    public static Sound LaserHum()
    {
        const double loop = 2.0, fade = 0.25;
        var hum = new Sound()
            .Add(Tone.Triangle(110, loop + fade).Envelope(Adsr.Flat).Vibrato(5, 0.06).With(2, 0.45f, Wave.Sine).With(0.5, 0.7f, Wave.Sine).With(3, 0.12f, Wave.Sine));
        var buzz = new Sound()
            .Add(Tone.Saw(111, loop + fade).Envelope(Adsr.Flat).With(2.003, 0.4f))
            .LowPass(900, poles: 2);
        return hum.Add(buzz, 0, 0.35f).Tremolo(3, 0.25).CrossfadeLoop(loop, fade);
    }

    /// <summary>Touching the laser: a short, rounded "bzzt" sliding down, with a small zap on top.</summary>
    public static Sound LaserHit()
    {
        var buzz = new Sound()
            .Add(Tone.Square(Curve.Exp((0, 220), (1, 105)), 0.36).Duty(0.4).Envelope(0.003, 0.22, 0.25, 0.09).Tremolo(26, 0.65))
            .LowPass(Curve.Exp((0, 2600), (1, 500)), poles: 2);
        return buzz.Add(Tone.Sine(Curve.Exp((0, 1300), (1, 320)), 0.12).Pluck(), 0, 0.45f);
    }

    /// <summary>Throwing the ball: a rising "whoop" of air.</summary>
    public static Sound BasketThrow()
    {
        var air = new Sound().Add(Tone.Noise(0.38).Envelope(0.12, 0.1, 0.7, 0.16).Seed(21)).BandPass(Curve.Exp((0, 350), (1, 1800)), 2.2);
        return air.Add(Tone.Sine(Curve.Exp((0, 300), (1, 620)), 0.3).Envelope(0.08, 0.05, 0.8, 0.12), 0.03, 0.12f);
    }

    /// <summary>Ball through the net: a soft double "shh-wsh".</summary>
    public static Sound BasketSwish()
    {
        var net = new Sound()
            .Add(Tone.Noise(0.42).Envelope(0.015, 0.1, 0.5, 0.2).Seed(31))
            .Shape(Curve.Lin((0, 1), (0.3, 0.45), (0.45, 1), (1, 1)))
            .HighPass(1800).BandPass(Curve.Exp((0, 5200), (1, 3200)), 0.9);
        return net;
    }

    /// <summary>Children's crowd cheering: a breathy noise bed that swells twice, many little "yay"s and some clapping.</summary>
    public static Sound CrowdCheer()
    {
        const double length = 2.6;
        var rng = new SynthRandom(41);
        var bed = new Sound()
            .Add(Tone.Noise(length, 3000).Envelope(0.3, 0, 1, 0.6).Seed(42))
            .HighPass(350).LowPass(2600)
            .Shape(Curve.Lin((0, 0.3), (0.2, 0.75), (0.35, 0.6), (0.6, 1), (0.85, 0.8), (1, 0.4)));
        var cheer = new Sound(length).Add(bed, 0, 0.5f);
        string[] shouts = { "ye^a:0.55!", "wu^:0.45", "ye^:0.5!", "a^:0.4", "wi^:0.45!", "ho-o^:0.3" };
        for (int v = 0; v < 22; v++)
        {
            var kid = new VoiceProfile(rng.Range(230.0, 480.0), rng.Range(1.1, 1.4), 0.2, rng.Range(5.0, 7.0), 0.3, 0.9);
            var shout = Babble.Speak(kid, shouts[rng.Range(0, shouts.Length)], seed: v);
            cheer.Add(shout, rng.Range(0.0, 1.5), (float)rng.Range(0.12, 0.25));
        }
        var claps = new Sound();
        for (int c = 0; c < 34; c++)
            claps.Add(Tone.Noise(0.035).Pluck(0.001).Seed(100 + c), rng.Range(0.25, 2.2), (float)rng.Range(0.3, 0.7));
        claps.BandPass(1400, 1.2);
        return cheer.Add(claps, 0, 0.6f).Trim(length);
    }

    /// <summary>A balloon popping: a short, rounded burst over a little thump, never a bang.</summary>
    public static Sound BalloonPop()
    {
        var burst = new Sound().Add(Tone.Noise(0.09).Envelope(0.0008, 0.05, 0, 0.03).Seed(51)).LowPass(Curve.Exp((0, 6000), (1, 1500)));
        return burst
            .Add(Tone.Sine(Curve.Exp((0, 190), (1, 60)), 0.13).Pluck(0.001), 0, 0.7f)
            .Add(Tone.Sine(Curve.Exp((0, 900), (1, 1400)), 0.05).Pluck(), 0.005, 0.12f);
    }

    /// <summary>Something bouncing off the shield: a round low "boomp".</summary>
    public static Sound ShieldThud()
    {
        var knock = new Sound().Add(Tone.Noise(0.08, 2500).Pluck(0.001).Seed(61)).LowPass(800);
        return knock
            .Add(Tone.Sine(Curve.Exp((0, 165), (1, 55)), 0.32).Pluck(0.002).With(1.5, 0.18f))
            .Add(Tone.Triangle(Curve.Exp((0, 330), (1, 240)), 0.22).Pluck(), 0, 0.18f);
    }

    /// <summary>The ship changing lanes: air rising and falling past the ear.</summary>
    public static Sound ShipWhoosh()
    {
        var air = new Sound().Add(Tone.Noise(0.75).Envelope(0.3, 0, 1, 0.4).Seed(71)).BandPass(Curve.Exp((0, 300), (0.5, 1500), (1, 380)), 2.5);
        return air.Add(Tone.Sine(Curve.Exp((0, 220), (0.5, 410), (1, 200)), 0.7).Envelope(0.3, 0, 1, 0.35), 0.02, 0.08f);
    }

    /// <summary>Eating a donut: two quick "chomp"s, crunchy and round.</summary>
    public static Sound DonutChomp()
    {
        var s = new Sound();
        for (int bite = 0; bite < 2; bite++)
        {
            double at = bite * 0.17, pitch = bite == 0 ? 1 : 1.15;
            var crunch = new Sound().Add(Tone.Noise(0.06, 5000).Pluck(0.001).Seed(81 + bite)).BandPass(1400 * pitch, 1.1);
            s.Add(crunch, at, 0.9f)
             .Add(Tone.Sine(Curve.Exp((0, 260 * pitch), (1, 150 * pitch)), 0.13).Envelope(0.004, 0.06, 0.4, 0.05).With(2, 0.2f), at + 0.01, 0.8f);
        }
        return s;
    }

    /// <summary>The slingshot letting go: a rubber band's wobbling twang after a quick "thwip".</summary>
    public static Sound SlingTwang()
    {
        var band = new Sound()
            .Add(Tone.Saw(Curve.Exp((0, 300), (0.15, 205), (1, 185)), 0.55).Pluck(0.001).Vibrato(22, 0.8, 6))
            .LowPass(Curve.Exp((0, 3200), (1, 600)), poles: 2);
        return band.Add(Tone.Sine(Curve.Exp((0, 500), (1, 1600)), 0.09).Pluck(), 0, 0.35f);
    }

    /// <summary>A robot being hit: a friendly metal "bonk" and a warbling "bloop" sliding down.</summary>
    public static Sound RobotHit()
    {
        var bloop = new Sound()
            .Add(Tone.Square(Curve.Exp((0, 880), (1, 240)), 0.32).Duty(0.3).Envelope(0.005, 0.1, 0.6, 0.1).Tremolo(16, 0.5))
            .LowPass(2200, poles: 2);
        return new Sound()
            .Add(Tone.Sine(520, 0.35).Pluck(0.001).With(2.76, 0.4f).With(5.4, 0.2f).With(8.93, 0.08f))
            .Add(bloop, 0.05, 0.7f);
    }

    /// <summary>Three warning beeps, the last higher; also the "time is running out" sound.</summary>
    public static Sound WarningBeeps() => new Sound()
        .Add(Sequence.Parse("A5 r A5 r E6", 400), (hz, s) => Tone.Sine(hz, s).Envelope(0.005, 0.03, 0.8, 0.03).With(2, 0.15f, Wave.Triangle));

    /// <summary>Turning a newspaper page: a papery rustle ending in a soft flap.</summary>
    public static Sound PageTurn()
    {
        var rustle = new Sound()
            .Add(Tone.Noise(0.4).Envelope(0.02, 0, 1, 0.12).Seed(91))
            .Shape(Curve.Lin((0, 0.2), (0.1, 0.7), (0.2, 0.35), (0.35, 1), (0.6, 0.5), (1, 0.3)))
            .BandPass(Curve.Exp((0, 1200), (1, 4200)), 0.8).HighPass(500);
        var flap = new Sound().Add(Tone.Noise(0.07, 1500).Pluck(0.003).Seed(92)).LowPass(500);
        return rustle.Add(flap, 0.3, 1.2f);
    }

    /// <summary>Camera shutter: click, a soft mechanical "ch", click.</summary>
    public static Sound CameraShutter()
    {
        var s = new Sound();
        for (int c = 0; c < 2; c++)
        {
            double at = c * 0.11, pitch = c == 0 ? 1 : 0.8;
            var tick = new Sound().Add(Tone.Noise(0.012).Pluck(0.0005).Seed(101 + c)).HighPass(1500);
            s.Add(tick, at).Add(Tone.Sine(1800 * pitch, 0.025).Pluck(0.0005), at, 0.4f);
        }
        var mech = new Sound().Add(Tone.Noise(0.06).Envelope(0.01, 0.02, 0.5, 0.02).Seed(103)).BandPass(3000, 1.5);
        return s.Add(mech, 0.025, 0.3f).Pad(0.2);
    }

    /// <summary>A small, soft tick for toggles and taps.</summary>
    public static Sound Click()
    {
        var tick = new Sound().Add(Tone.Noise(0.006).Pluck(0.0005).Seed(111)).HighPass(3000);
        return tick.Add(Tone.Sine(Curve.Exp((0, 1500), (1, 1100)), 0.035).Pluck(0.0005), 0, 1.2f);
    }

    /// <summary>A player being substituted: a "whee" of air up and over.</summary>
    public static Sound TrocaSwoosh()
    {
        var air = new Sound().Add(Tone.Noise(0.6).Envelope(0.22, 0, 1, 0.3).Seed(121)).BandPass(Curve.Exp((0, 500), (0.6, 2500), (1, 1200)), 1.8);
        return air.Add(Tone.Sine(Curve.Exp((0, 500), (0.6, 1000), (1, 820)), 0.55).Envelope(0.2, 0, 1, 0.25).Vibrato(6, 0.2), 0.03, 0.12f);
    }

    /// <summary>The team-swap banner arriving: a swell of air into a bright bell arpeggio.</summary>
    public static Sound BannerSting()
    {
        var swell = new Sound().Add(Tone.Noise(0.45).Envelope(0.35, 0, 1, 0.08).Seed(131)).BandPass(Curve.Exp((0, 600), (1, 3500)), 1.4);
        var bells = Instruments.Track("G4:1/2 C5:1/2 E5:1/2 G5:1/2 C6+E6:3", 170, Instruments.Bell).Echo(0.18, 0.3, 0.25);
        return new Sound().Add(swell, 0, 0.35f).Add(bells, 0.3);
    }

    /// <summary>A short celebratory fanfare: "ta-ta-ta taaa, ta-ta taaaa" on soft brass over timpani.</summary>
    public static Sound Fanfare()
    {
        const double bpm = 160;
        var brass = Instruments.Track("C5:1/3 C5:1/3 C5:1/3 G5:1.5 E5:1/2 G5:1/2 C6:2.5", bpm, Instruments.Brass).LowPass(2800, poles: 2);
        var harmony = Instruments.Track("r:1 E4+G4:1.5 C4+E4:1 E4+G4+C5:2.5", bpm, Instruments.Brass).LowPass(1800, poles: 2);
        var timpani = Instruments.Track("x:1 x:1.5 r:1 x:2.5", bpm, (hz, s) => Tone.Sine(Curve.Exp((0, 110), (1, 92)), 0.5).Pluck(0.002).With(1.5, 0.25f));
        var cymbal = new Sound().Add(Tone.Noise(1.2).Pluck(0.002).Seed(141)).HighPass(5000);
        return new Sound()
            .Add(brass)
            .Add(harmony, 0, 0.45f)
            .Add(timpani, 0, 0.7f)
            .Add(cymbal, 3.5 * 60 / bpm, 0.18f)
            .Echo(0.2, 0.25, 0.18);
    }
}
