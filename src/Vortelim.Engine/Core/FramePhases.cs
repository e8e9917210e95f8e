using System.Collections.Concurrent;
using System.Reflection;

namespace Vortelim.Engine;

/// <summary>The per-frame methods a behaviour's class overrides. Most behaviours override one of the three or none,
/// and a frame walks every live behaviour three times (and once more per physics step): a call to an empty method is
/// skipped instead of made. Found once per class.</summary>
[Flags]
internal enum FramePhases : byte
{
    None = 0,
    Fixed = 1,
    Update = 2,
    Late = 4,
    Known = 128,
}

internal static class FramePhasesOf
{
    static readonly ConcurrentDictionary<Type, FramePhases> cache = new();

    public static FramePhases Of(Type type) => cache.GetOrAdd(type, static t =>
        FramePhases.Known
        | (Overrides(t, nameof(Behaviour.FixedUpdate)) ? FramePhases.Fixed : 0)
        | (Overrides(t, nameof(Behaviour.Update)) ? FramePhases.Update : 0)
        | (Overrides(t, nameof(Behaviour.LateUpdate)) ? FramePhases.Late : 0));

    static bool Overrides(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
