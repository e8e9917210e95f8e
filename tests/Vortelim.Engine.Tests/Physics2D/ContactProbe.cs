using Vortelim.Engine;

namespace Vortelim.Engine.Tests.Physics2D;

/// <summary>Writes every contact callback its object hears as "object:Kind:other" into a shared log.</summary>
sealed class ContactProbe : Behaviour
{
    public List<string> log;
    public Action<ContactProbe, string> onContact;

    void Note(string kind, string other)
    {
        log?.Add($"{name}:{kind}:{other}");
        onContact?.Invoke(this, kind);
    }

    public override void OnTriggerEnter2D(Collider2D other) => Note("TriggerEnter", other.name);
    public override void OnTriggerExit2D(Collider2D other) => Note("TriggerExit", other.name);
    public override void OnCollisionEnter2D(Collision2D c) => Note("CollisionEnter", c.gameObject.name);
    public override void OnCollisionExit2D(Collision2D c) => Note("CollisionExit", c.gameObject.name);
}

/// <summary>Moves its object along x by code every frame (a stand-in for an animation or a drag).</summary>
sealed class Slide : Behaviour
{
    public float speed = 3f;
    public override void Update() => transform.position += new System.Numerics.Vector3(speed * Time.deltaTime, 0f, 0f);
}

static class PhysicsScene
{
    public static GameObject Ball(string name, Vector2 at, List<string> log, float radius = 0.25f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<CircleCollider2D>().radius = radius;
        go.AddComponent<Rigidbody2D>();
        if (log != null) go.AddComponent<ContactProbe>().log = log;
        return go;
    }

    public static GameObject Box(string name, Vector2 at, Vector2 size, List<string> log, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        if (log != null) go.AddComponent<ContactProbe>().log = log;
        return go;
    }
}
