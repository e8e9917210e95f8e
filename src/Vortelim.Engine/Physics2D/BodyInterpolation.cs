using System.Numerics;

namespace Vortelim.Engine;

/// <summary>
/// The last two physics-step poses of one body (world x, y and the angle of its x axis), each stamped with the
/// physics-clock time it stands for, and the frame's drawn pose between them. Game logic never sees any of it: the
/// transform keeps the stepped pose, and only the draw list applies the difference (<see cref="DrawShift"/>).
/// </summary>
/// <remarks>
/// What the pose stands for depends on who moved the body in the step. The solver integrates a body over the step,
/// so its pose stands for the end of the step (the fixed time), and it is drawn as the best engines draw it: a step
/// late, between its last two poses, by how far time has gone into the next step. Code in FixedUpdate that places a
/// body from <see cref="Time.time"/> reads the frame's game time, the same in every step of a frame: its pose stands
/// for the frame (the physics clock), two steps of one frame give one pose, not two, and the pose is exact at the
/// frame it was placed in. Such a body is drawn at the frame's own time: as placed in a frame with a step, and in a
/// frame without one carried on along the line of its last two poses, never more than a step. So it is never drawn
/// behind where the rules have it: what the player sees meeting the thing that catches it is what the rules meet.
/// Either way a body at constant speed advances evenly on every drawn frame.
/// A move made outside the physics steps (Update, a routine, an animation, a new object) is a jump, not motion: the
/// history starts again from there, and until the next step the body is drawn where it is.
/// </remarks>
internal sealed class BodyInterpolation
{
    Vector2 prevPos, curPos;
    float prevAngle, curAngle;
    double prevStamp, curStamp;
    bool curPlacedByCode;
    bool valid;
    internal int sampledVersion = -1;
    /// <summary>Set when the body was re-placed by a change its position cannot show (its kind changed).</summary>
    internal bool jumpPending;

    /// <summary>No history yet: the next start of physics begins one where the body is.</summary>
    internal void Forget() => valid = false;

    /// <summary>Before a frame's steps: a body moved since its last sample was moved outside the steps and starts
    /// a new history at its present pose, stamped with the clock of the frame it was moved in.</summary>
    internal void CheckJump(Transform t, double clock)
    {
        if (valid && !jumpPending && t.version == sampledVersion) return;
        StartAt(t, clock);
    }

    void StartAt(Transform t, double clock)
    {
        Physics2DSystem.Frame(t, out var p, out float a);
        prevPos = curPos = p;
        prevAngle = curAngle = a;
        prevStamp = curStamp = clock;
        curPlacedByCode = false;
        valid = true;
        jumpPending = false;
        sampledVersion = t.version;
    }

    /// <summary>After a step: takes the body's pose, which stands for physics-clock time <paramref name="stamp"/>;
    /// <paramref name="placedByCode"/> when FixedUpdate code put it there rather than the step.</summary>
    internal void Sample(Transform t, double stamp, bool placedByCode)
    {
        if (!valid || jumpPending) { StartAt(t, stamp); return; }
        // Still since the last sample: a body at rest stays at rest without reading its pose.
        if (t.version == sampledVersion && prevPos == curPos && prevAngle == curAngle) return;
        Physics2DSystem.Frame(t, out var p, out float a);
        if (stamp > curStamp)
        {
            prevPos = curPos;
            prevAngle = curAngle;
            prevStamp = curStamp;
        }
        // Same stamp (a second step of one frame, placed from the same game time): the newer pose replaces it.
        curPos = p;
        curAngle = a;
        curStamp = Math.Max(stamp, curStamp);
        curPlacedByCode = placedByCode;
        sampledVersion = t.version;
    }

    /// <summary>The world change that draws the body in the frame whose physics clock reads <paramref name="clock"/>;
    /// false when it is drawn where it is (at rest, moved since its last step, or no history).</summary>
    internal bool Correction(Transform t, double clock, double fixedStep, out Matrix4x4 k)
    {
        k = default;
        if (!valid || jumpPending || t.version != sampledVersion) return false;
        if (prevPos == curPos && prevAngle == curAngle) return false;
        double span = curStamp - prevStamp;
        // Placed by code: the frame's time, at most a step past the newer pose. Stepped by the solver: a step late,
        // between the two poses (never before the older one, which may be a jump's).
        double at = curPlacedByCode ? Math.Clamp(clock, curStamp, curStamp + fixedStep)
            : Math.Clamp(clock - fixedStep, prevStamp, curStamp);
        float u = span > 1e-9 ? (float)((at - prevStamp) / span) : 1f;
        var p = prevPos + (curPos - prevPos) * u;
        // The shorter way round: a body turning past ±180° between two steps does not spin back the long way.
        float turn = MathF.IEEERemainder(curAngle - prevAngle, 2f * MathF.PI);
        float a = curAngle - turn * (1f - u);
        // The stepped pose is the current sample; the drawn one replaces it about the body's own point.
        k = Matrix4x4.CreateTranslation(-curPos.X, -curPos.Y, 0f) * Matrix4x4.CreateRotationZ(a - curAngle)
            * Matrix4x4.CreateTranslation(p.X, p.Y, 0f);
        return true;
    }
}
