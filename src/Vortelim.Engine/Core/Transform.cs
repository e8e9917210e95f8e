using System.Numerics;

namespace Vortelim.Engine;

/// <summary>
/// Position, rotation (Euler degrees, applied Z then X then Y) and scale relative to the parent, the hierarchy and
/// sibling order. The world matrix is cached and recomputed when this transform or an ancestor changes.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    internal Transform parentInternal;
    internal List<Transform> children = new();
    Vector3 _localPosition;
    Vector3 _localEuler;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _world = Matrix4x4.Identity;
    bool _worldDirty = true;

    /// <summary>Bumped on every change of this transform or an ancestor; renderers and colliders compare it.</summary>
    public int version { get; private set; }

    // Where the picture of this transform and its subtree is moved off its pose (a draw offset, a body drawn between
    // its physics steps); null for nearly every transform, so the many that never move off cost one reference.
    internal DrawShift drawShift;

    /// <summary>A shift, in world units, of where this object and everything below it are drawn (a camera: where it
    /// looks from), leaving its pose alone: physics, bounds, hit tests and game code go on seeing the real position.
    /// It is for pictures of motion that the rules step on physics steps but players should see glide, so it is set
    /// again every frame; zero draws the object where it is.</summary>
    public Vector3 drawOffset
    {
        get => drawShift?.offset ?? default;
        set
        {
            if (drawShift == null)
            {
                if (value == Vector3.Zero) return;
                drawShift = new DrawShift();
            }
            drawShift.offset = value;
        }
    }

    public Transform parent
    {
        get => parentInternal;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentInternal != null) t = t.parentInternal;
            return t;
        }
    }

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => _localEuler;
        set { _localEuler = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => EulerToQuaternion(_localEuler);
        set { _localEuler = QuaternionToEuler(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(EulerToQuaternion(_localEuler)) * Matrix4x4.CreateTranslation(_localPosition);
                _world = parentInternal != null ? local * parentInternal.localToWorldMatrix : local;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 position
    {
        get { var m = localToWorldMatrix; return new Vector3(m.M41, m.M42, m.M43); }
        set
        {
            if (parentInternal == null) localPosition = value;
            else localPosition = Vector3.Transform(value, parentInternal.worldToLocalMatrix);
        }
    }

    public Quaternion rotation
    {
        get
        {
            var q = EulerToQuaternion(_localEuler);
            return parentInternal != null ? parentInternal.rotation * q : q;
        }
        set
        {
            localRotation = parentInternal != null ? Quaternion.Inverse(parentInternal.rotation) * value : value;
        }
    }

    public Vector3 eulerAngles
    {
        get => parentInternal == null ? _localEuler : QuaternionToEuler(rotation);
        set { if (parentInternal == null) localEulerAngles = value; else rotation = EulerToQuaternion(value); }
    }

    /// <summary>World scale as the product of local scales up the chain (rotation skew ignored).</summary>
    public Vector3 lossyScale => parentInternal != null ? parentInternal.lossyScale * _localScale : _localScale;

    public Vector3 right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, localToWorldMatrix).WithNonZero());
    public Vector3 up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, localToWorldMatrix).WithNonZero());
    public Vector3 forward => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, localToWorldMatrix).WithNonZero());

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    /// <summary>Moves in world space (relativeToSelf false) or along the own axes.</summary>
    public void Translate(Vector3 delta, bool relativeToSelf = false)
    {
        if (relativeToSelf) delta = TransformDirection(delta);
        position += delta;
    }

    public void Translate(float x, float y, float z) => Translate(new Vector3(x, y, z));

    public void Rotate(Vector3 eulerDegrees) => localEulerAngles = _localEuler + eulerDegrees;

    public void SetPositionAndRotation(Vector3 p, Quaternion q) { position = p; rotation = q; }

    public void SetParent(Transform newParent) => SetParent(newParent, true);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform newParent, bool worldPositionStays)
    {
        if (newParent == parentInternal) return;
        for (var t = newParent; t != null; t = t.parentInternal)
            if (t == this) throw new InvalidOperationException("a transform cannot become its own descendant");
        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        if (worldPositionStays) { wp = position; wr = rotation; ws = lossyScale; }
        var rt = Runtime.Current;
        var oldRootScene = go.ownerScene ?? root.go.ownerScene;
        if (parentInternal != null) parentInternal.children.Remove(this);
        else rt?.Scenes.RemoveRoot(go);
        parentInternal = newParent;
        if (newParent != null) { newParent.children.Add(this); go.ownerScene = null; }
        else rt?.Scenes.AddRoot(go, oldRootScene);
        if (worldPositionStays)
        {
            MarkDirty();
            position = wp;
            rotation = wr;
            var ps = newParent != null ? newParent.lossyScale : Vector3.One;
            localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        else MarkDirty();
        if (rt != null) rt.Lifecycle.HierarchyChanged(go);
        else Lifecycle.UpdateCache(go);
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex()
    {
        if (parentInternal != null) return parentInternal.children.IndexOf(this);
        var s = go.scene;
        return s != null ? s.roots.IndexOf(go) : 0;
    }

    public void SetSiblingIndex(int index)
    {
        var list = parentInternal?.children;
        if (list == null)
        {
            var s = go.scene;
            if (s == null) return;
            s.roots.Remove(go);
            s.roots.Insert(Math.Clamp(index, 0, s.roots.Count), go);
            return;
        }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        version++;
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The child at a relative path such as "Fundo/Avatar" (inactive children included), or null.</summary>
    public Transform Find(string path) => string.IsNullOrEmpty(path) ? null : Find(path, 0);

    /// <summary>The path from <paramref name="start"/> on, read in place.</summary>
    internal Transform Find(string path, int start)
    {
        if (start >= path.Length) return null;
        var t = this;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            Transform next = null;
            foreach (var c in t.children)
                if (part.SequenceEqual(c.go.name)) { next = c; break; }
            if (next == null) return null;
            t = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentInternal) if (t == other) return true;
        return false;
    }

    public IEnumerator<Transform> GetEnumerator() => children.ToList().GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    internal void MarkDirty()
    {
        _worldDirty = true;
        version++;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    /// <summary>Takes the place of another transform on the same object (a RectTransform replacing the plain one).</summary>
    internal virtual void TakeOver(Transform old)
    {
        parentInternal = old.parentInternal;
        if (parentInternal != null)
        {
            int i = parentInternal.children.IndexOf(old);
            parentInternal.children[i] = this;
        }
        foreach (var c in old.children) { children.Add(c); c.parentInternal = this; }
        old.children.Clear();
        _localPosition = old._localPosition;
        _localEuler = old._localEuler;
        _localScale = old._localScale;
        awoken = old.awoken;
        live = old.live;
        MarkDirty();
    }

    internal void CopyLocalFrom(Transform src)
    {
        _localPosition = src._localPosition;
        _localEuler = src._localEuler;
        _localScale = src._localScale;
        MarkDirty();
    }

    // Euler order Z, then X, then Y (the usual order for game engines with a y-up world).
    public static Quaternion EulerToQuaternion(Vector3 e) =>
        Quaternion.CreateFromYawPitchRoll(e.Y * Mathf.Deg2Rad, e.X * Mathf.Deg2Rad, e.Z * Mathf.Deg2Rad);

    public static Vector3 QuaternionToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Inverse of yaw(Y) * pitch(X) * roll(Z).
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Norm(x * Mathf.Rad2Deg), Norm(y * Mathf.Rad2Deg), Norm(z * Mathf.Rad2Deg));
    }

    static float Norm(float deg)
    {
        deg %= 360f;
        if (deg < 0) deg += 360f;
        if (deg >= 359.9995f) deg = 0f;
        return MathF.Abs(deg) < 0.0005f ? 0f : deg;
    }
}

internal static class VectorExt
{
    public static Vector3 WithNonZero(this Vector3 v) => v.LengthSquared() < 1e-20f ? Vector3.UnitX : v;
}
