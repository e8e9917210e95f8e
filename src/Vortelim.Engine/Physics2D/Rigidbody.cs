using System.Numerics;

namespace Vortelim.Engine;

/// <summary>
/// The roulette's body: a 3D rigid body that only turns, about its own z axis. Each physics step (before the 2D
/// step, so colliders below it turn with it) it applies the gathered torques, then angular drag
/// (ω *= 1 / (1 + drag·dt)), clamps |ω| to <see cref="maxAngularVelocity"/> and turns the transform's z angle.
/// Vectors are in the world frame; a body flipped by a half turn about x or y has its own z axis pointing along world
/// −z, so a turn about its own +z is a turn about world −z. It never moves or falls.
/// </summary>
public sealed class Rigidbody : Component
{
    float _spin;            // rad/s about the body's own z axis
    float _pendingAccel;    // rad/s² to apply at the next step
    float _inertia = 1f;

    public float mass = 1f;
    /// <summary>Kept for the usual component layout; this body never translates, so gravity never acts on it.</summary>
    public bool useGravity;
    /// <summary>A kinematic body keeps its turn rate and is turned only by whoever sets its rotation.</summary>
    public bool isKinematic;
    public float angularDrag = 0.05f;
    /// <summary>Largest turn rate in radians per second.</summary>
    public float maxAngularVelocity = 7f;

    internal bool registered;
    /// <summary>Its last two step poses: the wheel is drawn turning between them.</summary>
    internal BodyInterpolation poses;

    /// <summary>Moment of inertia about the own z axis.</summary>
    public float inertia
    {
        get => _inertia;
        set => _inertia = value > 1e-6f ? value : 1e-6f;
    }

    /// <summary>The inertia as a diagonal tensor; only z counts.</summary>
    public Vector3 inertiaTensor
    {
        get => new(_inertia, _inertia, _inertia);
        set => inertia = value.Z;
    }

    /// <summary>The body's own z axis in world terms.</summary>
    public Vector3 axis => transform != null ? Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, transform.rotation)) : Vector3.UnitZ;

    /// <summary>Turn rate in radians per second, world frame. Only the part along the own z axis is kept.</summary>
    public Vector3 angularVelocity
    {
        get => axis * _spin;
        set => _spin = Vector3.Dot(value, axis);
    }

    /// <summary>Adds a torque given in world terms.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Apply(Vector3.Dot(torque, axis), mode);

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    /// <summary>Adds a torque given in the body's own frame.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Apply(torque.Z, mode);

    public void AddRelativeTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => Apply(z, mode);

    void Apply(float along, ForceMode mode)
    {
        switch (mode)
        {
            case ForceMode.Force: _pendingAccel += along / _inertia; break;
            case ForceMode.Acceleration: _pendingAccel += along; break;
            case ForceMode.Impulse: _spin += along / _inertia; break;
            default: _spin += along; break;
        }
    }

    /// <summary>One physics step of turning.</summary>
    internal void Step(float dt)
    {
        if (isKinematic) { _pendingAccel = 0f; return; }
        _spin += _pendingAccel * dt;
        _pendingAccel = 0f;
        _spin *= 1f / (1f + MathF.Max(0f, angularDrag) * dt);
        float max = MathF.Max(0f, maxAngularVelocity);
        if (_spin > max) _spin = max;
        else if (_spin < -max) _spin = -max;
        if (_spin == 0f) return;
        // Adding to the local z angle turns the body about its own z axis (z is applied first), whatever its tilt.
        var e = transform.localEulerAngles;
        float z = (e.Z + _spin * dt * Mathf.Rad2Deg) % 360f;
        if (z < 0f) z += 360f;
        transform.localEulerAngles = new Vector3(e.X, e.Y, z);
    }

    internal override void EngineLiveChanged(bool isLive)
    {
        var rt = Runtime.Current;
        if (rt == null) return;
        if (isLive) rt.GetSystem<Physics2DSystem>().AddBody3D(this);
        else rt.FindSystem<Physics2DSystem>()?.RemoveBody3D(this);
    }

    internal override void EngineCloned(Component original)
    {
        registered = false;
        poses = null;
        _spin = 0f;
        _pendingAccel = 0f;
    }
}
