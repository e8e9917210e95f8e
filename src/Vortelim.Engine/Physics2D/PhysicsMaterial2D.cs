namespace Vortelim.Engine;

/// <summary>Surface of a collider: friction (0 slides, 1 grips) and bounciness (0 dead, 1 keeps all its speed).</summary>
public sealed class PhysicsMaterial2D
{
    internal const float DefaultFriction = 0.4f;
    public string name;
    public float friction = DefaultFriction;
    public float bounciness;

    public PhysicsMaterial2D() { }
    public PhysicsMaterial2D(string name) { this.name = name; }
}
