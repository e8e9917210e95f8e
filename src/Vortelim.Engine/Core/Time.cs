namespace Vortelim.Engine;

/// <summary>The runtime's clocks. Game time advances by the unscaled frame time × the time scale.</summary>
public sealed class TimeState
{
    public const float DefaultFixedStep = 0.02f;
    internal double timeD;
    internal double unscaledTimeD;
    internal double fixedTimeD;
    internal double physicsAccumulator;
    internal bool inFixedStep;

    public float timeScale = 1f;
    public float fixedDeltaTime = DefaultFixedStep;
    /// <summary>A frame longer than this (a stall, a debugger) advances game time by this much only.</summary>
    public float maximumDeltaTime = 1f / 3f;
    /// <summary>Most physics steps run in one frame, so a slow frame cannot snowball.</summary>
    public int maxFixedStepsPerFrame = 8;

    public float unscaledDeltaTime { get; internal set; }
    /// <summary>The frame's seconds as the host measured them (clamped like the others), which go on also while the host
    /// keeps the game paused: only what shows that pause (its picture) runs on them.</summary>
    public float hostDeltaTime { get; internal set; }
    public float deltaTime => inFixedStep ? fixedDeltaTime * (timeScale > 0 ? 1f : 0f) : unscaledDeltaTime * timeScale;
    public float time => (float)timeD;
    public float unscaledTime => (float)unscaledTimeD;
    public float fixedTime => (float)fixedTimeD;
    public int frameCount { get; internal set; }
    public int fixedStepCount { get; internal set; }
    public float realtimeSinceStartup => (float)unscaledTimeD;

    /// <summary>How far game time has gone into the next physics step: the accumulator's remainder ÷ the fixed step,
    /// from 0 (a step has just run) up to below 1. A body the solver moves is drawn this far between its last two
    /// steps; something moved on steps at a steady speed has by now covered this share of its next step.</summary>
    public float fixedStepFraction => fixedDeltaTime > 0f ? (float)Math.Clamp(physicsAccumulator / fixedDeltaTime, 0.0, 1.0) : 0f;

    /// <summary>The physics clock: the game time of the last step plus what has gathered towards the next. It runs
    /// with game time, and, unlike it, never gets ahead of the steps when a slow frame drops time, so poses stamped
    /// with it stay in step with the fixed steps.</summary>
    internal double physicsClock => fixedTimeD + physicsAccumulator;
}

/// <summary>Frame time, game time, fixed step and time scale, as game code reads them.</summary>
public static class Time
{
    static TimeState T => Runtime.Current?.Time ?? fallback;
    static readonly TimeState fallback = new();

    /// <summary>Game seconds of this frame (the fixed step inside FixedUpdate); 0 while the time scale is 0.</summary>
    public static float deltaTime => T.deltaTime;
    public static float unscaledDeltaTime => T.unscaledDeltaTime;
    /// <summary>Real seconds of this frame even while the host has paused the game (nobody looking at the window); for
    /// the pause picture only: everything else must stand still then.</summary>
    public static float hostDeltaTime => T.hostDeltaTime;
    public static float fixedDeltaTime { get => T.fixedDeltaTime; set => T.fixedDeltaTime = value; }
    /// <summary>Game seconds since start.</summary>
    public static float time => T.time;
    /// <summary>Game seconds since start in double precision (what timed waits compare against).</summary>
    public static double timeAsDouble => T.timeD;
    public static float unscaledTime => T.unscaledTime;
    public static float realtimeSinceStartup => T.realtimeSinceStartup;
    public static float fixedTime => T.fixedTime;
    public static int frameCount => T.frameCount;
    /// <summary>How far game time is into the next physics step, 0 to below 1 (read after step 4 of the frame): the
    /// share of its next step that something moved on physics steps has covered by the frame's time.</summary>
    public static float fixedStepFraction => T.fixedStepFraction;
    /// <summary>0 stops game time, physics, animations, timed waits and tweens; input and unscaled time go on. A pause by
    /// the host (<see cref="Application.isPausedByHost"/>) is apart from it: it neither reads nor changes this value.</summary>
    public static float timeScale { get => T.timeScale; set => T.timeScale = value < 0 ? 0 : value; }
}
