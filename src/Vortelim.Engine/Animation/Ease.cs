namespace Vortelim.Engine;

/// <summary>How a curve moves from one key to the next (the key at the start of the segment decides).</summary>
public enum Ease
{
    /// <summary>Straight line between the two values.</summary>
    Linear,
    /// <summary>Starts and ends at rest (smoothstep): bounces, pops and slides that feel soft.</summary>
    Smooth,
    /// <summary>Starts at rest and speeds up (quadratic).</summary>
    In,
    /// <summary>Starts fast and comes to rest (quadratic).</summary>
    Out,
    /// <summary>Holds the key's value until the next key (steps: flags, frames of a flip-book).</summary>
    Constant,
}
