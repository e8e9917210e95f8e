namespace Vortelim.Engine;

/// <summary>Which way a capsule's straight sides run.</summary>
public enum CapsuleDirection2D
{
    Vertical,
    Horizontal,
}
