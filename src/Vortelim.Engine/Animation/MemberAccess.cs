using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Vortelim.Engine;

/// <summary>
/// Compiled getters and setters for a member named at run time ("color", "sprite", "fillAmount") on whatever component
/// type has it, so clips drive renderer and UI classes without the runtime knowing them, and a frame of animation costs
/// delegate calls instead of reflection and boxing. Built once per component type and member name.
/// </summary>
internal static class MemberAccess
{
    internal sealed class Accessor<T>
    {
        public Func<Component, T> get;
        public Action<Component, T> set;
    }

    internal sealed class ReferenceSetter
    {
        public Type valueType;
        public Action<Component, object> set;
    }

    static readonly ConcurrentDictionary<(Type, string), object> valueCache = new();
    static readonly ConcurrentDictionary<(Type, string), ReferenceSetter> refCache = new();

    /// <summary>The readable and writable member of value type T named <paramref name="member"/>, or null.</summary>
    public static Accessor<T> Value<T>(Type type, string member)
    {
        return (Accessor<T>)valueCache.GetOrAdd((type, member + ":" + typeof(T).Name), static (key, m) =>
        {
            var info = FindMember(key.Item1, m);
            if (info == null || MemberType(info) != typeof(T) || !CanRead(info) || !CanWrite(info)) return null;
            var c = Expression.Parameter(typeof(Component), "c");
            var v = Expression.Parameter(typeof(T), "v");
            var typed = Expression.Convert(c, key.Item1);
            var access = Expression.MakeMemberAccess(typed, info);
            return new Accessor<T>
            {
                get = Expression.Lambda<Func<Component, T>>(access, c).Compile(),
                set = Expression.Lambda<Action<Component, T>>(Expression.Assign(access, v), c, v).Compile(),
            };
        }, member);
    }

    /// <summary>A writable member of reference type named <paramref name="member"/>, or null.</summary>
    public static ReferenceSetter Reference(Type type, string member)
    {
        return refCache.GetOrAdd((type, member), static key =>
        {
            var info = FindMember(key.Item1, key.Item2);
            if (info == null || MemberType(info).IsValueType || !CanWrite(info)) return null;
            var c = Expression.Parameter(typeof(Component), "c");
            var v = Expression.Parameter(typeof(object), "v");
            var access = Expression.MakeMemberAccess(Expression.Convert(c, key.Item1), info);
            var body = Expression.Assign(access, Expression.Convert(v, MemberType(info)));
            return new ReferenceSetter
            {
                valueType = MemberType(info),
                set = Expression.Lambda<Action<Component, object>>(body, c, v).Compile(),
            };
        });
    }

    static MemberInfo FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var p = t.GetProperty(name, flags | BindingFlags.DeclaredOnly);
            if (p != null && p.GetIndexParameters().Length == 0) return p;
            var f = t.GetField(name, flags | BindingFlags.DeclaredOnly);
            if (f != null && !f.IsInitOnly) return f;
        }
        return null;
    }

    static Type MemberType(MemberInfo m) => m is PropertyInfo p ? p.PropertyType : ((FieldInfo)m).FieldType;
    static bool CanRead(MemberInfo m) => m is FieldInfo || ((PropertyInfo)m).GetGetMethod() != null;
    static bool CanWrite(MemberInfo m) => m is FieldInfo f ? !f.IsInitOnly : ((PropertyInfo)m).GetSetMethod() != null;
}
