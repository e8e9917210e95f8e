namespace Vortelim.Engine;

/// <summary>How a torque on a <see cref="Rigidbody"/> changes its turn rate ω: Force Δω = τ·dt/I, Impulse Δω = τ/I,
/// Acceleration Δω = τ·dt, VelocityChange Δω = τ.</summary>
public enum ForceMode
{
    Force,
    Impulse,
    Acceleration,
    VelocityChange,
}
