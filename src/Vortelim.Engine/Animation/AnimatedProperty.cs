namespace Vortelim.Engine;

/// <summary>What a float curve of an <see cref="AnimationClip"/> drives on its target object.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    /// <summary>Local Euler angles in degrees, stored as given (a turn from 0 to 720 spins twice).</summary>
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
    /// <summary>Channels of the "color" of the first component that has one (sprite renderer, image, text).</summary>
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>The object's active flag: on while the value is above 0.5.</summary>
    Active,
    /// <summary>A float field or property, named by the curve's member, of the first component that has it.</summary>
    Member,
}
