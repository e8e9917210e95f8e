using System.Collections.Concurrent;

namespace Vortelim.Game.Content;

/// <summary>
/// The game's sounds by name, synthesised once per process and shared (a clip is never changed after it is made).
/// <see cref="PreparaTodos"/> renders the whole set at start-up on the machine's cores.
/// </summary>
public static class Sons
{
    static readonly ConcurrentDictionary<string, AudioClip> prontos = new();
    static int todosProntos;

    /// <summary>The clip of a recipe (or of a gift sound by its name), rendering it the first time.</summary>
    public static AudioClip Clip(string nome)
    {
        if (string.IsNullOrEmpty(nome)) return null;
        return prontos.GetOrAdd(nome, static n =>
            SoundRecipes.Names.Contains(n) ? SoundRecipes.Render(n) : SoundRecipes.GiftSound(n));
    }

    public static bool IsLoop(string nome) => SoundRecipes.IsLoop(nome);

    /// <summary>Renders every recipe once (the first call does the work; later calls return at once).</summary>
    public static void PreparaTodos()
    {
        if (Interlocked.Exchange(ref todosProntos, 1) == 1) return;
        // Synthesis leaves tens of megabytes of working buffers on the large-object heap between the clips it keeps;
        // that heap is never compacted on its own, and the memory the collector freed stays with the process. The
        // music loops leave most of them: each is made on its own and its buffers handed back before the next, so
        // they never pile up together; then the rest of the set on half the cores, and the same once more.
        foreach (var nome in SoundRecipes.Loops)
        {
            Clip(nome);
            Recolhe();
        }
        var meia = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(SoundRecipes.Names.ToArray(), loadBalance: true), meia, n => Clip(n));
        Recolhe();
    }

    // A few milliseconds each, on the start screen.
    static void Recolhe() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
