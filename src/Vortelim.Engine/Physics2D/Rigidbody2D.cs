using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Vortelim.Engine;

/// <summary>
/// A 2D body for the colliders on this object and below it. Dynamic bodies fall with <see cref="Physics2D.gravity"/>
/// × <see cref="gravityScale"/>, take forces and are pushed by solid colliders; after each physics step their pose is
/// written back to the transform (x, y and the z rotation; z position kept). Kinematic bodies follow their transform
/// (and their own velocity) and push dynamic ones. Both kinds report contacts. Moved on physics steps (by the solver,
/// or by FixedUpdate code), a body is drawn gliding between its steps (<see cref="interpolation"/>), while the
/// transform, the colliders and game code keep its stepped pose.
/// </summary>
public sealed class Rigidbody2D : Component
{
    RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    float _mass = 1f;
    float _drag;
    float _angularDrag = 0.05f;
    bool _freezeRotation;
    Vector2 _velocity;
    float _angularVelocity;       // degrees per second
    Vector2 _pendingForce;
    float _pendingTorque;

    public float gravityScale = 1f;

    internal AetherBody body;
    // Made ahead for a copy waiting in a reserve, out of the world: it becomes the body when the copy is first
    // switched on (until then the rigidbody behaves as one without a body, as a new one does).
    internal AetherBody spareBody;
    internal bool registered;
    internal int syncedVersion = -1;
    internal bool massDirty = true;
    internal bool hasMoveTarget;
    internal Vector2 moveTarget;
    internal BodyInterpolation poses;
    /// <summary>Within a step: the step itself moved the body (solver or move target), rather than game code.</summary>
    internal bool stepMovedIt;
    RigidbodyInterpolation2D _interpolation = RigidbodyInterpolation2D.Interpolate;

    /// <summary>Whether the body is drawn gliding between its physics steps (the default), so that it moves evenly at
    /// any refresh rate, or where its last step left it. Only the picture changes: physics and game code see the steps.</summary>
    public RigidbodyInterpolation2D interpolation
    {
        get => _interpolation;
        set { _interpolation = value; poses?.Forget(); }
    }

    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            // A body changes kind when it is picked up or let go, and is re-placed then: a jump, not a glide.
            if (poses != null) poses.jumpPending = true;
            if (body != null)
            {
                body.BodyType = value == RigidbodyType2D.Dynamic ? AetherBodyType.Dynamic : AetherBodyType.Kinematic;
                body.Awake = true;
                massDirty = true;
            }
        }
    }

    public bool isKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Mass in kilograms; the shapes only spread it (for turning), they never change it.</summary>
    public float mass
    {
        get => _mass;
        set { _mass = value > 1e-4f ? value : 1e-4f; massDirty = true; }
    }

    /// <summary>Linear damping: speed *= 1 / (1 + drag·dt) per step.</summary>
    public float drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); if (body != null) body.LinearDamping = _drag; }
    }

    public float angularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); if (body != null) body.AngularDamping = _angularDrag; }
    }

    public bool freezeRotation
    {
        get => _freezeRotation;
        set { _freezeRotation = value; if (body != null) { body.FixedRotation = value; massDirty = true; } }
    }

    /// <summary>World velocity in units per second.</summary>
    public Vector2 velocity
    {
        get { if (body == null) return _velocity; var v = body.LinearVelocity; return new Vector2(v.X, v.Y); }
        set { _velocity = value; if (body != null) { body.LinearVelocity = new AetherVector2(value.X, value.Y); body.Awake = true; } }
    }

    /// <summary>Turn rate in degrees per second, counter-clockwise positive.</summary>
    public float angularVelocity
    {
        get => body == null ? _angularVelocity : body.AngularVelocity * Mathf.Rad2Deg;
        set { _angularVelocity = value; if (body != null) { body.AngularVelocity = value * Mathf.Deg2Rad; body.Awake = true; } }
    }

    /// <summary>Where the body is (the transform's world x, y).</summary>
    public Vector2 position
    {
        get { var p = transform.position; return new Vector2(p.X, p.Y); }
        set { var p = transform.position; transform.position = new Vector3(value.X, value.Y, p.Z); }
    }

    /// <summary>The body's angle in degrees about world z.</summary>
    public float rotation
    {
        get { Physics2DSystem.Frame(transform, out _, out float a); return a * Mathf.Rad2Deg; }
    }

    /// <summary>Moves the body to a world point at the next physics step (kinematic bodies sweep there and push).</summary>
    public void MovePosition(Vector2 target)
    {
        hasMoveTarget = true;
        moveTarget = target;
    }

    /// <summary>Force: spread over the next physics step (speed += F·dt/m). Impulse: speed += J/m at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse)
        {
            if (body == null) _velocity += force / _mass;
            else { body.Awake = true; body.LinearVelocity += new AetherVector2(force.X / _mass, force.Y / _mass); }
        }
        else _pendingForce += force;
    }

    /// <summary>Torque in newton-metres (Force, over the next step) or an angular impulse (Impulse, at once).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse)
        {
            if (body == null || body.Inertia <= 0f) return;
            body.Awake = true;
            body.AngularVelocity += torque / body.Inertia;
        }
        else _pendingTorque += torque;
    }

    public bool IsSleeping() => body != null && !body.Awake;
    public void WakeUp() { if (body != null) body.Awake = true; }

    /// <summary>Hands the forces gathered since the last step to the solver (called just before stepping).</summary>
    internal void FlushForces(Vector2 gravity)
    {
        if (body == null || _bodyType != RigidbodyType2D.Dynamic) { _pendingForce = default; _pendingTorque = 0f; return; }
        // Gravity as a force so that each body has its own scale (the world's gravity is off).
        var f = _pendingForce + gravity * (gravityScale * _mass);
        if (_pendingForce != Vector2.Zero || _pendingTorque != 0f) body.Awake = true;
        if (f != Vector2.Zero) body.ApplyForce(new AetherVector2(f.X, f.Y));
        if (_pendingTorque != 0f) body.ApplyTorque(_pendingTorque);
        _pendingForce = default;
        _pendingTorque = 0f;
    }

    internal void CreateBody(Physics2DSystem sys)
    {
        Physics2DSystem.Frame(transform, out var pos, out float angle);
        // A body made ahead for a reserve's copy joins the world now, as a new one is made now.
        body = spareBody ?? new AetherBody();
        spareBody = null;
        sys.JoinWorld(body, new AetherVector2(pos.X, pos.Y), angle,
            _bodyType == RigidbodyType2D.Dynamic ? AetherBodyType.Dynamic : AetherBodyType.Kinematic);
        body.Tag = this;
        body.IgnoreGravity = true;
        body.SleepingAllowed = false;   // platforms moved by animation must always find the bodies they touch awake
        body.LinearDamping = _drag;
        body.AngularDamping = _angularDrag;
        body.FixedRotation = _freezeRotation;
        body.LinearVelocity = new AetherVector2(_velocity.X, _velocity.Y);
        body.AngularVelocity = _angularVelocity * Mathf.Deg2Rad;
        syncedVersion = transform.version;
        massDirty = true;
    }

    /// <summary>Sets the solver's mass to ours; inertia keeps the shapes' spread scaled to our mass.</summary>
    internal void ApplyMass()
    {
        massDirty = false;
        if (body == null || body.BodyType != AetherBodyType.Dynamic) return;
        body.ResetMassData();
        float shapeMass = body.Mass;
        float shapeInertia = body.Inertia;
        bool hasShapes = body.FixtureList.Count > 0 && shapeMass > 0f;
        body.Mass = _mass;
        if (!_freezeRotation)
            body.Inertia = hasShapes && shapeInertia > 0f ? shapeInertia * (_mass / shapeMass) : _mass * 0.1f;
    }

    /// <summary>No motion and no force left: a copy taken again from a reserve leaves as a fresh one would.</summary>
    internal void StandStill()
    {
        _velocity = default;
        _angularVelocity = 0f;
        _pendingForce = default;
        _pendingTorque = 0f;
        hasMoveTarget = false;
        syncedVersion = -1;
        if (body == null) return;
        body.LinearVelocity = AetherVector2.Zero;
        body.AngularVelocity = 0f;
    }

    /// <summary>Keeps the velocity that game code can read once the body is gone or asleep.</summary>
    internal void RememberState()
    {
        if (body == null) return;
        var v = body.LinearVelocity;
        _velocity = new Vector2(v.X, v.Y);
        _angularVelocity = body.AngularVelocity * Mathf.Rad2Deg;
    }

    internal override void EngineLiveChanged(bool isLive)
    {
        var rt = Runtime.Current;
        if (rt == null) return;
        if (isLive) rt.GetSystem<Physics2DSystem>().AddBody(this);
        else rt.FindSystem<Physics2DSystem>()?.RemoveBody(this, false);
    }

    internal override void EngineDestroyed()
    {
        Runtime.Current?.FindSystem<Physics2DSystem>()?.RemoveBody(this, true);
    }

    internal override void EngineCloned(Component original)
    {
        body = null;
        spareBody = null;
        registered = false;
        syncedVersion = -1;
        massDirty = true;
        hasMoveTarget = false;
        poses = null;
        _velocity = default;
        _angularVelocity = 0f;
        _pendingForce = default;
        _pendingTorque = 0f;
    }
}
