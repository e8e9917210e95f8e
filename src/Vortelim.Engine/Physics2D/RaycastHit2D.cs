using System.Numerics;

namespace Vortelim.Engine;

/// <summary>The first collider a ray met; converts to false when it met none.</summary>
public struct RaycastHit2D
{
    public Collider2D collider;
    public Vector2 point;
    public Vector2 normal;
    public float distance;
    public float fraction;

    public Transform transform => collider?.transform;
    public Rigidbody2D rigidbody => collider?.attachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
