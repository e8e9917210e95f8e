using System.Collections.Concurrent;
using System.Reflection;

namespace Vortelim.Engine;

/// <summary>
/// Calls a method by name on a behaviour (animation events, SendMessage). Look-ups are cached per type and name,
/// so a repeated event costs a dictionary hit and a delegate call.
/// </summary>
internal static class MessageDispatch
{
    sealed class Target
    {
        public MethodInfo method;
        public bool takesArg;
    }

    static readonly ConcurrentDictionary<(Type, string), Target> cache = new();

    /// <summary>True when the behaviour has a method of that name (public or not, no or one argument).</summary>
    public static bool Has(Behaviour b, string method) => Find(b.GetType(), method) != null;

    /// <summary>Calls the method if it exists; returns whether it did.</summary>
    public static bool Call(Behaviour b, string method, object arg)
    {
        var t = Find(b.GetType(), method);
        if (t == null) return false;
        if (t.takesArg)
        {
            var p = t.method.GetParameters()[0].ParameterType;
            object value = arg;
            if (value == null && p.IsValueType) value = Activator.CreateInstance(p);
            else if (value != null && !p.IsInstanceOfType(value))
            {
                try { value = Convert.ChangeType(value, p, System.Globalization.CultureInfo.InvariantCulture); }
                catch (Exception) { value = p.IsValueType ? Activator.CreateInstance(p) : null; }
            }
            Invoke(t.method, b, new[] { value });
        }
        else Invoke(t.method, b, null);
        return true;
    }

    static void Invoke(MethodInfo m, object target, object[] args)
    {
        try { m.Invoke(target, args); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    static Target Find(Type type, string method)
    {
        return cache.GetOrAdd((type, method), static key =>
        {
            for (var t = key.Item1; t != null && t != typeof(Behaviour); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != key.Item2 || m.IsGenericMethodDefinition) continue;
                    int n = m.GetParameters().Length;
                    if (n <= 1) return new Target { method = m, takesArg = n == 1 };
                }
            }
            return null;
        });
    }
}
