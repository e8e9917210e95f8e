using System.Numerics;

namespace Vortelim.Engine;

/// <summary>Base of the 2D colliders. A trigger reports overlaps but never pushes.</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger;
    public Vector2 offset;

    /// <summary>Whether a world point lies inside this collider (pointer hits on world objects use it).</summary>
    public virtual bool OverlapPoint(Vector2 worldPoint) => false;
}

/// <summary>What a collision callback is told: the other collider, its object, name and tag, and our own collider.</summary>
public sealed class Collision2D
{
    public Collider2D collider { get; internal set; }
    public Collider2D otherCollider { get; internal set; }
    public GameObject gameObject => collider?.gameObject;
    public Transform transform => collider?.transform;
    public string name => collider?.gameObject?.name;
    public string tag => collider?.gameObject?.tag;
}
