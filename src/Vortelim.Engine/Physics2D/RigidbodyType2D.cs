namespace Vortelim.Engine;

/// <summary>Dynamic bodies fall, take forces and get pushed; kinematic bodies move only by code, animation or their
/// own velocity, push dynamic bodies and still report their contacts.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
}
