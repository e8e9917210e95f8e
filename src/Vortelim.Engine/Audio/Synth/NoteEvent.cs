namespace Vortelim.Engine.Synth;

/// <summary>One step of a <see cref="Sequence"/>: when it starts and how long it lasts (seconds), and the pitches sounding (Hz; a chord has several, an unpitched hit one 0).</summary>
public readonly record struct NoteEvent(double start, double seconds, double[] frequencies);
