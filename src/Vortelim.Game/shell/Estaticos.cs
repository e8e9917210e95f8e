using System.Reflection;

namespace Vortelim.Game;

/// <summary>
/// Puts every static of the game back to its start state, so games can start one after another in one process (the
/// tests, the benchmark's soak). There is no list to keep: each type that holds state in statics marks its own reset
/// with <see cref="ReiniciaEstaticosAttribute"/>, and this finds them all once. A forgotten mark cannot slip through:
/// the game's statics test sets every static field that holds state, runs <see cref="Reinicia"/> and fails on any
/// field left set.
/// </summary>
internal static class Estaticos
{
    // Sorted by type name, so the order does not depend on how the compiler laid the assembly out.
    static readonly Action[] reinicios = Procura();

    /// <summary>Runs every marked reset (called before each game start).</summary>
    internal static void Reinicia()
    {
        foreach (var r in reinicios) r();
    }

    static Action[] Procura()
    {
        var achados = new List<(string, Action)>();
        foreach (var t in typeof(Estaticos).Assembly.GetTypes())
            foreach (var m in t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.GetCustomAttribute<ReiniciaEstaticosAttribute>() == null) continue;
                if (m.GetParameters().Length != 0 || m.ReturnType != typeof(void) || t.ContainsGenericParameters)
                    throw new InvalidOperationException($"{t.Name}.{m.Name}: a reset of statics takes nothing and returns nothing");
                achados.Add(($"{t.FullName}.{m.Name}", m.CreateDelegate<Action>()));
            }
        achados.Sort((a, b) => string.CompareOrdinal(a.Item1, b.Item1));
        return achados.ConvertAll(a => a.Item2).ToArray();
    }
}
