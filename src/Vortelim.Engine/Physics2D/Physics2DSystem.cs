using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Vortelim.Engine;

/// <summary>
/// The 2D physics world of a runtime, run at the fixed step (step 4 of the frame, after FixedUpdate). Each step:
/// the roulette bodies turn; transforms are pushed into the solver (kinematic bodies and body-less colliders always,
/// dynamic bodies only when something else moved them); the solver steps; dynamic bodies are written back to their
/// transforms; then our own overlap pass finds the touching pairs and the enter/exit callbacks are delivered.
/// </summary>
/// <remarks>
/// The solver (like Box2D) only makes contacts when a body is dynamic, so reporting does not rely on it: every pair of
/// live colliders with at least one body (kinematic included, never two colliders of one body) is tested here with a
/// sweep over x and the exact shape tests. Nothing in the step allocates once the lists have grown.
/// </remarks>
internal sealed class Physics2DSystem : RuntimeSystem
{
    internal readonly World world = new(new AetherVector2(0f, 0f));
    public Vector2 gravity = new(0f, -9.81f);

    readonly List<Collider2D> colliders = new(64);
    readonly List<Rigidbody2D> bodies = new(32);
    readonly List<Rigidbody> bodies3D = new(4);
    int nextColliderId;
    internal long libraryAllocatedBytes;

    // Overlap pass state, reused every step.
    Entry[] entries = new Entry[64];
    List<Pair> current = new(64);
    List<Pair> next = new(64);
    readonly List<ContactEvent> events = new(32);
    readonly List<Behaviour> receivers = new(16);
    // Filled anew for every collision callback, as usual engines do: a callback reads it, it does not keep it.
    readonly Collision2D collision = new();
    // Sorting through a cached Comparison allocates nothing (an IComparer would be wrapped in a new delegate per sort).
    static readonly Comparison<Entry> entryOrder = static (x, y) => x.minX.CompareTo(y.minX);
    static readonly Comparison<Pair> pairOrder = ComparePairs;
    static int ComparePairs(Pair x, Pair y) => x.idA != y.idA ? x.idA.CompareTo(y.idA) : x.idB.CompareTo(y.idB);
    readonly CircleShape probeCircle = new(0.5f, 1f);
    Manifold manifold;

    struct Entry
    {
        public Collider2D c;
        public AetherTransform xf;
        public float minX, maxX, minY, maxY;
    }

    internal struct Pair
    {
        public Collider2D a, b;
        public Rigidbody2D rbA, rbB;
        public int idA, idB;
        public bool trigger;
    }

    struct ContactEvent
    {
        public Pair pair;
        public bool enter;
    }

    // ---------------------------------------------------------------- registration

    internal void AddCollider(Collider2D c)
    {
        if (c.registered) return;
        if (c.physicsId == 0) c.physicsId = ++nextColliderId;
        c.registered = true;
        // A collider switched off and on again gets its parked fixtures back (see SyncCollider).
        if (!c.parked) c.shapesDirty = true;
        colliders.Add(c);
        // Its host and shapes are settled at the next step (or query): a body switched on with it in the same
        // change may come after it in its object, and must be found then.
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (!c.registered) return;
        c.registered = false;
        colliders.Remove(c);
        // Off its body but kept, with its own fixed body (empty meanwhile), for when it is switched on again: a
        // collider toggled during play (a beam, a donut back in its reserve) makes no new solver objects.
        ParkFixtures(c);
        // The pair list still holds its contacts: the next step finds them gone and reports the exits.
    }

    /// <summary>The collider is destroyed: its fixtures and its own fixed body leave the solver for good.</summary>
    internal void DropCollider(Collider2D c)
    {
        if (c.registered) RemoveCollider(c);
        c.parked = false;
        c.fixtures.Clear();
        if (c.ownBody != null)
        {
            long l = Since();
            if (c.ownBody.World != null) world.Remove(c.ownBody);
            Library(l);
            c.ownBody = null;
        }
        c.hostRb = null;
        c.hostBody = null;
    }

    void ParkFixtures(Collider2D c)
    {
        if (c.parked) return;
        var host = c.hostBody;
        bool attached = false;
        long l = Since();
        if (host != null && host.World != null)
            for (int i = 0; i < c.fixtures.Count; i++)
                if (c.fixtures[i].Body == host) { host.Remove(c.fixtures[i]); attached = true; }
        Library(l);
        if (c.hostRb != null) c.hostRb.massDirty = true;
        if (attached) c.parked = true;
        else c.fixtures.Clear();
    }

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.registered) return;
        rb.registered = true;
        if (rb.body == null) rb.CreateBody(this);
        else
        {
            rb.body.Enabled = true;
            rb.syncedVersion = -1;   // it may have been moved while switched off
        }
        bodies.Add(rb);
    }

    internal void RemoveBody(Rigidbody2D rb, bool destroyed)
    {
        if (rb.registered)
        {
            rb.registered = false;
            bodies.Remove(rb);
        }
        rb.poses?.Forget();
        if (rb.body == null) return;
        rb.RememberState();
        if (destroyed)
        {
            long l = Since();
            if (rb.body.World != null) world.Remove(rb.body);
            Library(l);
            rb.body = null;
        }
        else
        {
            // Switched off with its object, and so with every collider it carries (each parks its fixtures): they
            // find it again when switched on together, or another host when next synced.
            rb.body.Enabled = false;
            return;
        }
        // Colliders that lived on it move to their own bodies (or an ancestor's) when next synced.
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].hostRb == rb) colliders[i].shapesDirty = true;
    }

    internal void AddBody3D(Rigidbody rb)
    {
        if (rb.registered) return;
        rb.registered = true;
        bodies3D.Add(rb);
    }

    internal void RemoveBody3D(Rigidbody rb)
    {
        if (!rb.registered) return;
        rb.registered = false;
        bodies3D.Remove(rb);
    }

    // ---------------------------------------------------------------- poses

    /// <summary>The 2D pose of a transform: world x, y and the angle of its x axis about world z (radians).</summary>
    internal static void Frame(Transform t, out Vector2 pos, out float angle)
    {
        var m = t.localToWorldMatrix;
        pos = new Vector2(m.M41, m.M42);
        angle = MathF.Atan2(m.M12, m.M11);
    }

    /// <summary>Brings a collider's host and shapes in line with its hierarchy, fields and transform. With
    /// <paramref name="pushPose"/> a body-less collider's fixed body is also moved to the transform.</summary>
    internal void SyncCollider(Collider2D c, bool pushPose)
    {
        var rb = Collider2D.FindBody(c.transform);
        if (rb != null && rb.body == null) rb = null;
        if (rb != c.hostRb || (rb == null && c.ownBody == null) || (rb != null && c.hostBody != rb.body))
        {
            DetachFixtures(c);
            if (rb != null)
            {
                if (c.ownBody != null)
                {
                    long l = Since();
                    if (c.ownBody.World != null) world.Remove(c.ownBody);
                    Library(l);
                    c.ownBody = null;
                }
                c.hostRb = rb;
                c.hostBody = rb.body;
            }
            else
            {
                c.hostRb = null;
                if (c.ownBody == null) JoinOwnBody(c);
                c.hostBody = c.ownBody;
            }
            c.shapesDirty = true;
        }
        else if (rb == null && c.ownBody.World == null) JoinOwnBody(c);
        if (c.parked)
        {
            // Back on the same host with the same shapes: the fixtures it had go back on.
            c.parked = false;
            if (!c.shapesDirty && c.hostBody != null && c.hostBody.World != null && c.fixtures.Count > 0 && c.fixtures[0].Body == null)
            {
                long l = Since();
                for (int i = 0; i < c.fixtures.Count; i++) c.hostBody.Add(c.fixtures[i]);
                Library(l);
                if (c.hostRb != null) c.hostRb.massDirty = true;
            }
            else
            {
                c.fixtures.Clear();
                c.shapesDirty = true;
            }
        }

        var hostT = c.hostRb != null ? c.hostRb.transform : c.transform;
        Frame(hostT, out var hp, out float ha);
        if (c.hostRb == null && pushPose && c.ownBodyVersion != c.transform.version)
        {
            long l = Since();
            c.ownBody.SetTransform(new AetherVector2(hp.X, hp.Y), ha);
            Library(l);
            c.ownBodyVersion = c.transform.version;
        }

        // The collider's local plane seen from the host's frame.
        PlaneInHost(c.transform, hp, ha, out float r11, out float r12, out float r21, out float r22, out float r31, out float r32);
        const float eps = 1e-4f;
        if (!c.shapesDirty && (MathF.Abs(r11 - c.r11) > eps || MathF.Abs(r12 - c.r12) > eps || MathF.Abs(r21 - c.r21) > eps
            || MathF.Abs(r22 - c.r22) > eps || MathF.Abs(r31 - c.r31) > eps || MathF.Abs(r32 - c.r32) > eps
            || c.ShapeFieldsChanged()))
        {
            // A squash-and-stretch or a resize of a collider on a non-dynamic host (no mass to recompute) rewrites
            // the solver's shapes where they are, instead of new fixtures every step of the animation.
            var local = new Local2D(r11, r12, r21, r22, r31, r32);
            if (c.hostBody.BodyType != BodyType.Dynamic && c.hostBody.World != null && c.Reshape(local))
            {
                c.r11 = r11; c.r12 = r12; c.r21 = r21; c.r22 = r22; c.r31 = r31; c.r32 = r32;
                c.RememberShapeFields();
                // Re-synchronising at the same pose refits the broad-phase boxes to the new outline.
                var at = c.hostBody.Position;
                long l = Since();
                c.hostBody.SetTransformIgnoreContacts(ref at, c.hostBody.Rotation);
                Library(l);
            }
            else c.shapesDirty = true;
        }

        if (c.shapesDirty)
        {
            DetachFixtures(c);
            c.shapes.Clear();
            c.r11 = r11; c.r12 = r12; c.r21 = r21; c.r22 = r22; c.r31 = r31; c.r32 = r32;
            c.RememberShapeFields();
            c.BuildShapes(new Local2D(r11, r12, r21, r22, r31, r32), c.shapes);
            for (int i = 0; i < c.shapes.Count; i++)
            {
                long l = Since();
                var f = c.hostBody.CreateFixture(c.shapes[i]);
                Library(l);
                f.Tag = c;
                c.fixtures.Add(f);
                // The fixture holds a copy: queries and the overlap pass read that one, so a reshape is seen by all.
                c.shapes[i] = f.Shape;
            }
            c.ApplyMaterial();
            if (c.hostRb != null) c.hostRb.massDirty = true;
            c.shapesDirty = false;
        }
        else if (c.MaterialChanged()) c.ApplyMaterial();
    }

    // The fixed body of a collider with no body of its own, at the collider's pose: made now, or made ahead
    // (PrepareCopy) and added to the world now, where a new one would be made.
    void JoinOwnBody(Collider2D c)
    {
        Frame(c.transform, out var p, out float a);
        var b = c.ownBody ?? new AetherBody();
        JoinWorld(b, new AetherVector2(p.X, p.Y), a, BodyType.Static);
        c.ownBody = b;
        b.Tag = c;
        c.ownBodyVersion = c.transform.version;
    }

    /// <summary>Puts a body into the world at a pose, as <c>World.CreateBody</c> does with a new one.</summary>
    internal void JoinWorld(AetherBody b, AetherVector2 position, float angle, BodyType type)
    {
        b.Position = position;
        b.Rotation = angle;
        b.BodyType = type;
        long l = Since();
        world.Add(b);
        Library(l);
    }

    // What the solver's own code allocates (its step, and the bodies and fixtures it takes in, lets go and moves) is
    // counted apart from ours: the benchmark prints the two shares.
    static long Since() => GC.GetAllocatedBytesForCurrentThread();

    void Library(long since) => libraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - since;

    /// <summary>
    /// Makes ahead, for a copy kept in a reserve, the solver objects its bodies and colliders will need when it is
    /// first switched on: each body (out of the world until then) and each collider's fixtures, parked on the host it
    /// will have, as a copy switched off after play keeps them. Switched on, the copy's bodies join the world and its
    /// fixtures go back on, in the order and at the moments new ones would be made; whatever turns out otherwise than
    /// expected here (another host, another size) is found and made anew then, as always.
    /// </summary>
    internal void PrepareCopy(GameObject copy)
    {
        var comps = copy.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Rigidbody2D rb && rb.body == null && rb.spareBody == null)
            {
                rb.spareBody = new AetherBody();
                // Its drawn history, empty until its first step (as one made then would be).
                rb.poses ??= new BodyInterpolation();
            }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider2D c && !c.registered && !c.parked && c.fixtures.Count == 0) PrepareCollider(c);
        var ch = copy.transformInternal.children;
        for (int i = 0; i < ch.Count; i++) PrepareCopy(ch[i].go);
    }

    // A collider's local plane seen from the frame of its host (at hp, turned by ha), in row-vector form.
    static void PlaneInHost(Transform t, Vector2 hp, float ha, out float r11, out float r12, out float r21, out float r22,
        out float r31, out float r32)
    {
        var m = t.localToWorldMatrix;
        float cos = MathF.Cos(ha), sin = MathF.Sin(ha);
        r11 = m.M11 * cos + m.M12 * sin; r12 = -m.M11 * sin + m.M12 * cos;
        r21 = m.M21 * cos + m.M22 * sin; r22 = -m.M21 * sin + m.M22 * cos;
        float dx = m.M41 - hp.X, dy = m.M42 - hp.Y;
        r31 = dx * cos + dy * sin; r32 = -dx * sin + dy * cos;
    }

    void PrepareCollider(Collider2D c)
    {
        var rb = Collider2D.FindBody(c.transform, liveOnly: false);
        if (rb != null && rb.spareBody == null) return;
        var hostBody = rb != null ? rb.spareBody : c.ownBody ??= new AetherBody();
        var hostT = rb != null ? rb.transform : c.transform;
        Frame(hostT, out var hp, out float ha);
        PlaneInHost(c.transform, hp, ha, out float r11, out float r12, out float r21, out float r22, out float r31, out float r32);
        c.shapes.Clear();
        c.BuildShapes(new Local2D(r11, r12, r21, r22, r31, r32), c.shapes);
        if (c.shapes.Count == 0) return;
        c.r11 = r11; c.r12 = r12; c.r21 = r21; c.r22 = r22; c.r31 = r31; c.r32 = r32;
        c.RememberShapeFields();
        for (int i = 0; i < c.shapes.Count; i++)
        {
            var f = new AetherFixture(c.shapes[i]);
            f.Tag = c;
            c.fixtures.Add(f);
            c.shapes[i] = f.Shape;
        }
        c.ApplyMaterial();
        c.hostRb = rb;
        c.hostBody = hostBody;
        c.shapesDirty = false;
        c.parked = true;
    }

    void DetachFixtures(Collider2D c)
    {
        var host = c.hostBody;
        long l = Since();
        if (host != null && host.World != null)
            for (int i = 0; i < c.fixtures.Count; i++)
                if (c.fixtures[i].Body == host) host.Remove(c.fixtures[i]);
        Library(l);
        if (c.hostRb != null) c.hostRb.massDirty = true;
        c.fixtures.Clear();
    }

    // ---------------------------------------------------------------- the step

    /// <summary>Before the frame's steps: a body moved since its last step was moved outside the steps (a jump), and
    /// its drawn history starts again where it is.</summary>
    public override void PhysicsStart()
    {
        double clock = runtime.Time.physicsClock;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.interpolation == RigidbodyInterpolation2D.None) continue;
            (rb.poses ??= new BodyInterpolation()).CheckJump(rb.transform, clock);
        }
        for (int i = 0; i < bodies3D.Count; i++)
            (bodies3D[i].poses ??= new BodyInterpolation()).CheckJump(bodies3D[i].transform, clock);
    }

    public override void FixedStep(float dt)
    {
        // 1. The roulette turns first, so that colliders below it are pushed at their new pose.
        for (int i = 0; i < bodies3D.Count; i++) bodies3D[i].Step(dt);

        // 2. Transforms into the solver.
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var t = rb.transform;
            rb.stepMovedIt = false;
            if (rb.hasMoveTarget)
            {
                rb.hasMoveTarget = false;
                rb.stepMovedIt = true;
                var p = t.position;
                t.position = new Vector3(rb.moveTarget.X, rb.moveTarget.Y, p.Z);
            }
            if (rb.syncedVersion != t.version)
            {
                Frame(t, out var pos, out float angle);
                long l = Since();
                rb.body.SetTransform(new AetherVector2(pos.X, pos.Y), angle);
                Library(l);
                rb.body.Awake = true;
                rb.syncedVersion = t.version;
            }
        }
        for (int i = 0; i < colliders.Count; i++) SyncCollider(colliders[i], true);
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.massDirty) rb.ApplyMass();
            rb.FlushForces(gravity);
        }

        // 3. Solve.
        long solving = Since();
        world.Step(dt);
        Library(solving);

        // 4. Solver poses back into transforms.
        for (int i = 0; i < bodies.Count; i++) PullPose(bodies[i], dt);

        // 5. Touching pairs, then the callbacks.
        FindPairs();
        Deliver();

        // 6. The poses to draw from. What the step itself moved (the solver, a move target, the roulette's turn)
        // stands for the end of the step; what FixedUpdate code placed stands for the frame's time it read.
        double fixedTime = runtime.Time.fixedTimeD, clock = runtime.Time.physicsClock;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.poses == null || rb.interpolation == RigidbodyInterpolation2D.None) continue;
            var t = rb.transform;
            bool placedByCode = !rb.stepMovedIt && t.version != rb.poses.sampledVersion;
            rb.poses.Sample(t, placedByCode ? clock : fixedTime, placedByCode);
        }
        for (int i = 0; i < bodies3D.Count; i++) bodies3D[i].poses?.Sample(bodies3D[i].transform, fixedTime, false);
    }

    /// <summary>For one build of the draw list: hands every body drawn away from its stepped pose its correction.</summary>
    internal void PrepareDraw(int build)
    {
        double step = runtime.Time.fixedDeltaTime, clock = runtime.Time.physicsClock;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.poses == null || rb.interpolation == RigidbodyInterpolation2D.None) continue;
            Mark(rb.transform, rb.poses, build, clock, step);
        }
        for (int i = 0; i < bodies3D.Count; i++)
            if (bodies3D[i].poses != null) Mark(bodies3D[i].transform, bodies3D[i].poses, build, clock, step);
    }

    static void Mark(Transform t, BodyInterpolation poses, int build, double clock, double step)
    {
        if (!poses.Correction(t, clock, step, out var k)) return;
        var shift = t.drawShift ??= new DrawShift();
        shift.correction = k;
        shift.build = build;
    }

    void PullPose(Rigidbody2D rb, float dt)
    {
        var body = rb.body;
        bool dynamic = rb.bodyType == RigidbodyType2D.Dynamic;
        if (!dynamic && body.LinearVelocity == AetherVector2.Zero && body.AngularVelocity == 0f) return;
        rb.stepMovedIt = true;
        var t = rb.transform;
        var p = body.Position;
        float angle = body.Rotation;
        if (dynamic && rb.gravityScale != 0f && !Touching(body))
        {
            // The solver's integrator (speed first, then position) puts a body in free flight ½·g·dt² lower per
            // step than the true parabola; shifting it back keeps thrown things on the path players aim for.
            float k = 0.5f * rb.gravityScale * dt * dt;
            p = new AetherVector2(p.X - gravity.X * k, p.Y - gravity.Y * k);
            long l = Since();
            body.SetTransformIgnoreContacts(ref p, angle);
            Library(l);
        }
        var wp = t.position;
        t.position = new Vector3(p.X, p.Y, wp.Z);
        Frame(t, out _, out float old);
        float delta = angle - old;
        if (MathF.Abs(delta) > 1e-6f)
        {
            var e = t.localEulerAngles;
            if (t.parentInternal == null && e.X == 0f && e.Y == 0f)
            {
                float z = (angle * Mathf.Rad2Deg) % 360f;
                t.localEulerAngles = new Vector3(0f, 0f, z < 0f ? z + 360f : z);
            }
            else t.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, delta) * t.rotation;
        }
        rb.syncedVersion = t.version;
    }

    static bool Touching(AetherBody body)
    {
        for (var ce = body.ContactList; ce != null; ce = ce.Next)
        {
            var ct = ce.Contact;
            if (ct.IsTouching && ct.Enabled && !ct.FixtureA.IsSensor && !ct.FixtureB.IsSensor) return true;
        }
        return false;
    }

    // ---------------------------------------------------------------- our overlap pass

    void FindPairs()
    {
        int n = 0;
        if (entries.Length < colliders.Count) entries = new Entry[colliders.Count * 2];
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.shapes.Count == 0 || c.hostBody == null) continue;
            ref var e = ref entries[n++];
            e.c = c;
            c.hostBody.GetTransform(out e.xf);
            e.minX = e.minY = float.MaxValue;
            e.maxX = e.maxY = float.MinValue;
            for (int s = 0; s < c.shapes.Count; s++)
            {
                c.shapes[s].ComputeAABB(out var box, ref e.xf, 0);
                if (box.LowerBound.X < e.minX) e.minX = box.LowerBound.X;
                if (box.LowerBound.Y < e.minY) e.minY = box.LowerBound.Y;
                if (box.UpperBound.X > e.maxX) e.maxX = box.UpperBound.X;
                if (box.UpperBound.Y > e.maxY) e.maxY = box.UpperBound.Y;
            }
        }
        entries.AsSpan(0, n).Sort(entryOrder);

        next.Clear();
        for (int i = 0; i < n; i++)
        {
            ref var a = ref entries[i];
            for (int j = i + 1; j < n; j++)
            {
                ref var b = ref entries[j];
                if (b.minX > a.maxX) break;
                if (b.minY > a.maxY || b.maxY < a.minY) continue;
                var ra = a.c.hostRb; var rbb = b.c.hostRb;
                if (ra == null && rbb == null) continue;        // two fixed colliders never report
                if (ra == rbb) continue;                         // parts of one body
                if (!Overlap(a.c, ref a.xf, b.c, ref b.xf)) continue;
                var pair = a.c.physicsId < b.c.physicsId
                    ? new Pair { a = a.c, b = b.c, rbA = ra, rbB = rbb, idA = a.c.physicsId, idB = b.c.physicsId }
                    : new Pair { a = b.c, b = a.c, rbA = rbb, rbB = ra, idA = b.c.physicsId, idB = a.c.physicsId };
                pair.trigger = a.c.isTrigger || b.c.isTrigger;
                next.Add(pair);
            }
        }
        next.Sort(pairOrder);

        // Merge the two sorted lists: gone pairs exit, new pairs enter, lasting pairs keep their kind.
        events.Clear();
        int ci = 0, ni = 0;
        int enterStart = -1;
        while (ci < current.Count || ni < next.Count)
        {
            int cmp = ci >= current.Count ? 1 : ni >= next.Count ? -1 : ComparePairs(current[ci], next[ni]);
            if (cmp < 0) { events.Add(new ContactEvent { pair = current[ci], enter = false }); ci++; }
            else if (cmp > 0) { ni++; }
            else
            {
                var kept = next[ni];
                kept.trigger = current[ci].trigger;
                kept.rbA = current[ci].rbA; kept.rbB = current[ci].rbB;
                next[ni] = kept;
                ci++; ni++;
            }
        }
        // Enters after every exit, in pair order.
        enterStart = events.Count;
        ci = 0;
        for (ni = 0; ni < next.Count; ni++)
        {
            while (ci < current.Count && ComparePairs(current[ci], next[ni]) < 0) ci++;
            if (ci < current.Count && ComparePairs(current[ci], next[ni]) == 0) continue;
            events.Add(new ContactEvent { pair = next[ni], enter = true });
        }
        (current, next) = (next, current);
    }

    bool Overlap(Collider2D a, ref AetherTransform xa, Collider2D b, ref AetherTransform xb)
    {
        for (int i = 0; i < a.shapes.Count; i++)
            for (int j = 0; j < b.shapes.Count; j++)
                if (ShapesOverlap(a.shapes[i], ref xa, b.shapes[j], ref xb)) return true;
        return false;
    }

    bool ShapesOverlap(Shape sa, ref AetherTransform xa, Shape sb, ref AetherTransform xb)
    {
        manifold.PointCount = 0;
        if (sa is CircleShape ca)
        {
            if (sb is CircleShape cb) Collision.CollideCircles(ref manifold, ca, ref xa, cb, ref xb);
            else Collision.CollidePolygonAndCircle(ref manifold, (PolygonShape)sb, ref xb, ca, ref xa);
        }
        else if (sb is CircleShape cb2) Collision.CollidePolygonAndCircle(ref manifold, (PolygonShape)sa, ref xa, cb2, ref xb);
        else Collision.CollidePolygons(ref manifold, (PolygonShape)sa, ref xa, (PolygonShape)sb, ref xb);
        return manifold.PointCount > 0;
    }

    // ---------------------------------------------------------------- callbacks

    void Deliver()
    {
        int n = events.Count;
        for (int i = 0; i < n; i++)
        {
            var ev = events[i];
            var p = ev.pair;
            DeliverSide(p.a, p.rbA, p.b, p.rbB, p.trigger, ev.enter);
            DeliverSide(p.b, p.rbB, p.a, p.rbA, p.trigger, ev.enter);
        }
        events.Clear();
    }

    /// <summary>Tells one side: every behaviour of the collider's object, then, when the body sits on an ancestor,
    /// every behaviour of the body's object. Behaviours of destroyed or inactive objects are skipped; disabled
    /// behaviours are told too, as usual engines do.</summary>
    void DeliverSide(Collider2D self, Rigidbody2D selfRb, Collider2D other, Rigidbody2D otherRb, bool trigger, bool enter)
    {
        Collision2D info = null;
        if (!trigger)
        {
            var va = selfRb is not null && selfRb.body != null ? selfRb.velocity : Vector2.Zero;
            var vb = otherRb is not null && otherRb.body != null ? otherRb.velocity : Vector2.Zero;
            info = collision;
            info.collider = other;
            info.otherCollider = self;
            info.rigidbody = otherRb;
            info.otherRigidbody = selfRb;
            info.relativeVelocity = vb - va;
        }
        var go = self.gameObject;
        Tell(go, other, info, trigger, enter);
        if (selfRb is not null && selfRb.gameObject != null && selfRb.gameObject != go) Tell(selfRb.gameObject, other, info, trigger, enter);
    }

    void Tell(GameObject go, Collider2D other, Collision2D info, bool trigger, bool enter)
    {
        if (go is null || go.destroyed || !go.activeInHierarchy) return;
        receivers.Clear();
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && !b.destroyed && b.awoken) receivers.Add(b);
        for (int i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            if (b.destroyed || !go.activeInHierarchy) continue;
            try
            {
                if (trigger) { if (enter) b.OnTriggerEnter2D(other); else b.OnTriggerExit2D(other); }
                else { if (enter) b.OnCollisionEnter2D(info); else b.OnCollisionExit2D(info); }
            }
            catch (Exception e)
            {
                receivers.Clear();
                runtime.ReportException(e, $"contact callback of {b.GetType().Name} on {go.name}");
                return;
            }
        }
        receivers.Clear();
    }

    // ---------------------------------------------------------------- queries

    internal Collider2D OverlapPoint(Vector2 point, int layerMask, List<Collider2D> all)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (((1 << c.gameObject.layer) & layerMask) == 0) continue;
            if (!c.OverlapPoint(point)) continue;
            if (all == null) return c;
            all.Add(c);
        }
        return all != null && all.Count > 0 ? all[0] : null;
    }

    internal Collider2D OverlapCircle(Vector2 centre, float radius, int layerMask, List<Collider2D> all)
    {
        probeCircle.Radius = MathF.Max(radius, 1e-5f);
        probeCircle.Position = AetherVector2.Zero;
        var xp = new AetherTransform(new AetherVector2(centre.X, centre.Y), 0f);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (((1 << c.gameObject.layer) & layerMask) == 0) continue;
            if (!QueryTransform(c, out var xf)) continue;
            bool hit = false;
            for (int s = 0; s < c.shapes.Count && !hit; s++) hit = ShapesOverlap(c.shapes[s], ref xf, probeCircle, ref xp);
            if (!hit) continue;
            if (all == null) return c;
            all.Add(c);
        }
        return all != null && all.Count > 0 ? all[0] : null;
    }

    internal RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var best = default(RaycastHit2D);
        float len = direction.Length();
        if (len < 1e-8f || !(distance > 0f)) return best;
        var dir = direction / len;
        if (float.IsPositiveInfinity(distance)) distance = 1e6f;
        var input = new RayCastInput
        {
            Point1 = new AetherVector2(origin.X, origin.Y),
            Point2 = new AetherVector2(origin.X + dir.X * distance, origin.Y + dir.Y * distance),
            MaxFraction = 1f,
        };
        float bestFraction = float.MaxValue;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (((1 << c.gameObject.layer) & layerMask) == 0) continue;
            if (!QueryTransform(c, out var xf)) continue;
            if (c.OverlapPoint(origin))
            {
                // A ray that starts inside a collider hits it at once.
                if (bestFraction > 0f) { bestFraction = 0f; best = new RaycastHit2D { collider = c, point = origin, normal = -dir, distance = 0f, fraction = 0f }; }
                continue;
            }
            for (int s = 0; s < c.shapes.Count; s++)
            {
                if (!c.shapes[s].RayCast(out var output, ref input, ref xf, 0)) continue;
                if (output.Fraction >= bestFraction) continue;
                bestFraction = output.Fraction;
                best = new RaycastHit2D
                {
                    collider = c,
                    point = origin + dir * (distance * output.Fraction),
                    normal = new Vector2(output.Normal.X, output.Normal.Y),
                    distance = distance * output.Fraction,
                    fraction = output.Fraction,
                };
            }
        }
        return best;
    }

    bool QueryTransform(Collider2D c, out AetherTransform xf)
    {
        xf = AetherTransform.Identity;
        if (!c.live || c.destroyed) return false;
        SyncCollider(c, false);
        var hostT = c.hostRb != null ? c.hostRb.transform : c.transform;
        Frame(hostT, out var pos, out float angle);
        xf = new AetherTransform(new AetherVector2(pos.X, pos.Y), angle);
        return true;
    }

    internal int ContactCount => current.Count;

    public override void Shutdown()
    {
        world.Clear();
        colliders.Clear();
        bodies.Clear();
        bodies3D.Clear();
        current.Clear();
        next.Clear();
    }
}
