using System.Numerics;

namespace Vortelim.Engine;

/// <summary>
/// What a collision callback is told, seen from the receiving side: <see cref="collider"/> is the OTHER collider (its
/// object, name and tag are at hand), <see cref="otherCollider"/> is the receiver's own collider. One object is filled
/// anew for every callback: read it there, keep what it names (its colliders, bodies, objects), not the object itself.
/// </summary>
public sealed class Collision2D
{
    public Collider2D collider { get; internal set; }
    public Collider2D otherCollider { get; internal set; }
    /// <summary>The other collider's body (null for a collider without one).</summary>
    public Rigidbody2D rigidbody { get; internal set; }
    public Rigidbody2D otherRigidbody { get; internal set; }
    /// <summary>The other side's velocity minus ours, when the contact was reported.</summary>
    public Vector2 relativeVelocity { get; internal set; }
    public GameObject gameObject => collider?.gameObject;
    public Transform transform => collider?.transform;
    public string name => collider?.gameObject?.name;
    public string tag => collider?.gameObject?.tag;
    public bool enabled => collider is not null && collider.isActiveAndEnabled;
}
