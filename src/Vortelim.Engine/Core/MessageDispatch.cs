using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Vortelim.Engine;

/// <summary>
/// Calls a method by name on a behaviour (animation events, SendMessage, Invoke). Look-ups are cached per type and
/// name, each as an open-instance delegate bound once to the method, so a repeated event costs a dictionary hit and a
/// delegate call: no argument array, and no boxing beyond the argument the caller already passes as an object.
/// </summary>
/// <remarks>
/// The delegates come from <see cref="MethodInfo.CreateDelegate(Type)"/>, which binds to the compiled method and emits
/// no code at run time. Their types are closed over the declaring class (ahead-of-time compilation shares one body for
/// every class) and over one of the argument types named in <see cref="Make{TB}"/>. A method of another shape (another
/// argument type, a result, a ref parameter), or a platform that cannot close the generic method, is called through
/// reflection instead, with the same argument conversions.
/// </remarks>
internal static class MessageDispatch
{
    /// <summary>A method found for a type and name, with how to call it.</summary>
    abstract class Target
    {
        public abstract void Call(Behaviour b, object arg);
    }

    static readonly ConcurrentDictionary<(Type, string), Target> cache = new();

    /// <summary>True when the behaviour has a method of that name (public or not, no or one argument).</summary>
    public static bool Has(Behaviour b, string method) => Find(b.GetType(), method) != null;

    /// <summary>Calls the method if it exists; returns whether it did. An exception the method throws reaches the
    /// caller as itself.</summary>
    public static bool Call(Behaviour b, string method, object arg)
    {
        var t = Find(b.GetType(), method);
        if (t == null) return false;
        t.Call(b, arg);
        return true;
    }

    /// <summary>The argument as the method's parameter type: as is when it fits, the type's default for none, else
    /// converted (a float event reaching an int parameter, a number given as text), or the default when it cannot be.</summary>
    static object Convert(object arg, Type p)
    {
        if (arg == null) return p.IsValueType ? Activator.CreateInstance(p) : null;
        if (p.IsInstanceOfType(arg)) return arg;
        try { return System.Convert.ChangeType(arg, p, CultureInfo.InvariantCulture); }
        catch (Exception) { return p.IsValueType ? Activator.CreateInstance(p) : null; }
    }

    /// <summary>Like <see cref="Convert(object, Type)"/>, without boxing when the argument already fits.</summary>
    static T Convert<T>(object arg) => arg is T v ? v : arg == null ? default : (T)Convert(arg, typeof(T));

    sealed class NoArgument<TB>(Action<TB> call) : Target where TB : class
    {
        public override void Call(Behaviour b, object arg) => call((TB)(object)b);
    }

    sealed class OneArgument<TB, TA>(Action<TB, TA> call) : Target where TB : class
    {
        public override void Call(Behaviour b, object arg) => call((TB)(object)b, Convert<TA>(arg));
    }

    /// <summary>Through reflection, for the shapes no delegate is made for.</summary>
    sealed class Reflected(MethodInfo method, Type parameter) : Target
    {
        public override void Call(Behaviour b, object arg)
        {
            try { method.Invoke(b, parameter == null ? null : new[] { Convert(arg, parameter) }); }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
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
                    var ps = m.GetParameters();
                    if (ps.Length <= 1) return Bind(m, ps.Length == 1 ? ps[0].ParameterType : null);
                }
            }
            return null;
        });
    }

    static readonly MethodInfo MakeForType = typeof(MessageDispatch).GetMethod(nameof(Make), BindingFlags.NonPublic | BindingFlags.Static);

    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "closed over a class: ahead-of-time code shares one body for every class; falls back to reflection")]
    static Target Bind(MethodInfo m, Type parameter)
    {
        if (m.ReturnType == typeof(void) && m.DeclaringType is { IsClass: true, ContainsGenericParameters: false } declaring)
        {
            try
            {
                if (MakeForType.MakeGenericMethod(declaring).Invoke(null, new object[] { m, parameter }) is Target t) return t;
            }
            catch (Exception)
            {
                // No delegate for this method on this platform: reflection calls it the same way.
            }
        }
        return new Reflected(m, parameter);
    }

    // The argument types an event or a message carries in this runtime (animation events carry a string, a float or
    // an int). Each is named here, so ahead-of-time compilation sees every delegate type it will need; null for any
    // other argument type.
    static Target Make<TB>(MethodInfo m, Type p) where TB : class
    {
        if (p == null) return new NoArgument<TB>(m.CreateDelegate<Action<TB>>());
        if (p == typeof(string)) return One<TB, string>(m);
        if (p == typeof(float)) return One<TB, float>(m);
        if (p == typeof(int)) return One<TB, int>(m);
        if (p == typeof(bool)) return One<TB, bool>(m);
        if (p == typeof(double)) return One<TB, double>(m);
        if (p == typeof(object)) return One<TB, object>(m);
        return null;
    }

    static Target One<TB, TA>(MethodInfo m) where TB : class => new OneArgument<TB, TA>(m.CreateDelegate<Action<TB, TA>>());
}
