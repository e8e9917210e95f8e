namespace Vortelim.Engine;

/// <summary>How a body that moves on physics steps is drawn between them.</summary>
public enum RigidbodyInterpolation2D
{
    /// <summary>Drawn where its last step left it: it stands still in frames without a step.</summary>
    None,
    /// <summary>Drawn gliding from step to step, where the frame's time puts it between them.</summary>
    Interpolate,
}
