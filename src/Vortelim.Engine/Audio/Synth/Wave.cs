namespace Vortelim.Engine.Synth;

/// <summary>Oscillator shapes. Square and saw are band-limited (PolyBLEP) so high notes stay soft instead of fizzing.</summary>
public enum Wave
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>Seeded noise; with a frequency it is interpolated sample-and-hold noise at that rate (a pitched rumble or hiss), without one (0) plain white noise.</summary>
    Noise,
}
