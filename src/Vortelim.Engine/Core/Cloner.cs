using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Vortelim.Engine;

/// <summary>
/// Instantiate: copies an object tree with every component and field. References that point into the copied tree are
/// remapped to the copy; lists, arrays and dictionaries are copied so that a copy never shares a mutable collection
/// with its template; other references (pictures, clips, plain records) are shared.
/// </summary>
internal static class Cloner
{
    static readonly Func<object, object> memberwiseClone =
        (Func<object, object>)typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate(typeof(Func<object, object>));

    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static T Instantiate<T>(T template, Transform parent, bool worldPositionStays, Vector3? position, Quaternion? rotation) where T : Object
    {
        if (template == null) throw new ArgumentNullException(nameof(template), "the template to copy is null or destroyed");
        var rt = Runtime.Current ?? throw new InvalidOperationException("no runtime is running");
        GameObject srcRoot = template as GameObject ?? (template as Component)?.gameObject
            ?? throw new ArgumentException($"cannot copy a {template.GetType().Name}");

        var map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        var cloneRoot = CloneTree(srcRoot, null, map);

        // Place the copy: under the parent, else as a root of the scene being built or the active scene.
        if (parent != null)
        {
            parent.children.Add(cloneRoot.transformInternal);
            cloneRoot.transformInternal.parentInternal = parent;
            if (worldPositionStays)
            {
                cloneRoot.transformInternal.MarkDirty();
                var srcT = srcRoot.transformInternal;
                var wp = srcT.position; var wr = srcT.rotation; var ws = srcT.lossyScale;
                cloneRoot.transformInternal.position = wp;
                cloneRoot.transformInternal.rotation = wr;
                var ps = parent.lossyScale;
                cloneRoot.transformInternal.localScale = new Vector3(ws.X / (ps.X == 0 ? 1 : ps.X), ws.Y / (ps.Y == 0 ? 1 : ps.Y), ws.Z / (ps.Z == 0 ? 1 : ps.Z));
            }
        }
        else
        {
            rt.Scenes.AdoptNewRoot(cloneRoot);
            if (srcRoot.transformInternal.parentInternal != null)
            {
                // A child template copied to the top keeps its world placement.
                var srcT = srcRoot.transformInternal;
                var wp = srcT.position; var wr = srcT.rotation; var ws = srcT.lossyScale;
                cloneRoot.transformInternal.localPosition = wp;
                cloneRoot.transformInternal.localRotation = wr;
                cloneRoot.transformInternal.localScale = ws;
            }
        }
        cloneRoot.transformInternal.MarkDirty();
        if (position.HasValue) cloneRoot.transformInternal.position = position.Value;
        if (rotation.HasValue) cloneRoot.transformInternal.rotation = rotation.Value;

        foreach (var kv in map)
            if (kv.Value is Component c) Remap(c, map);
        foreach (var kv in map)
            if (kv.Value is Component c) c.EngineCloned((Component)kv.Key);

        ComputeActiveCaches(cloneRoot);
        rt.Lifecycle.WakeTree(cloneRoot);

        if (template is GameObject) return (T)(Object)cloneRoot;
        return (T)map[template];
    }

    static void ComputeActiveCaches(GameObject g)
    {
        // A fresh copy starts with every cache false, so compute the whole tree before waking it.
        var p = g.transformInternal.parentInternal;
        g.activeInHierarchyCached = g.activeSelfFlag && (p == null || p.go.activeInHierarchyCached);
        foreach (var c in g.transformInternal.children) ComputeActiveCaches(c.go);
    }

    static GameObject CloneTree(GameObject src, Transform parentClone, Dictionary<Object, Object> map)
    {
        var dst = new GameObject(src.name, detached: true)
        {
            tag = src.tag,
            layer = src.layer,
            activeSelfFlag = src.activeSelfFlag,
        };
        map[src] = dst;
        dst.components.Clear();
        foreach (var sc in src.components)
        {
            if (sc.destroyed) continue;
            var cc = (Component)memberwiseClone(sc);
            cc.go = dst;
            cc.awoken = cc.live = cc.started = false;
            cc.destroyed = cc.destroyPending = false;
            if (cc is Transform t)
            {
                t.children = new List<Transform>();
                t.parentInternal = parentClone;
                t.drawShift = null;      // how the original is drawn this frame is its own
                t.MarkDirty();
                dst.transformInternal = t;
            }
            dst.components.Add(cc);
            map[sc] = cc;
        }
        parentClone?.children.Add(dst.transformInternal);
        foreach (var ch in src.transformInternal.children)
            CloneTree(ch.go, dst.transformInternal, map);
        return dst;
    }

    static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(Component) && k != typeof(Object); k = k.BaseType)
        {
            if (k == typeof(Transform) || k == typeof(Behaviour)) continue;   // engine state, fixed up separately
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (ft.IsValueType && !ft.IsGenericType) continue;
                if (ft == typeof(string) || typeof(Delegate).IsAssignableFrom(ft)) continue;
                list.Add(f);
            }
        }
        return list.ToArray();
    });

    static void Remap(Component c, Dictionary<Object, Object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v == null) continue;
            var nv = RemapValue(v, map);
            if (!ReferenceEquals(nv, v)) f.SetValue(c, nv);
        }
    }

    static object RemapValue(object v, Dictionary<Object, Object> map)
    {
        switch (v)
        {
            case Object o:
                return map.TryGetValue(o, out var m) ? m : o;
            case Array arr:
            {
                var copy = (Array)arr.Clone();
                if (!arr.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is Object e && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
                return copy;
            }
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                foreach (var e in list) copy.Add(e is Object eo && map.TryGetValue(eo, out var me) ? me : e);
                return copy;
            }
            case IDictionary dict when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>):
            {
                var copy = (IDictionary)Activator.CreateInstance(v.GetType())!;
                foreach (DictionaryEntry e in dict)
                    copy[e.Key] = e.Value is Object eo && map.TryGetValue(eo, out var me) ? me : e.Value;
                return copy;
            }
            default:
                return v;
        }
    }
}
