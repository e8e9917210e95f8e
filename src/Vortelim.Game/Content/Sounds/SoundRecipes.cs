using Vortelim.Engine;
using Vortelim.Engine.Synth;

namespace Vortelim.Game.Content;

/// <summary>
/// Every sound of the game, synthesised by name (ASCII clip names such as "btn_boing" or "voice_lorao_acerto_0").
/// The game renders them all once at start-up with <see cref="RenderAll"/>; one-shots peak at -3 dBFS, the loops
/// (<see cref="Loops"/>) quieter so they sit under the effects and voices.
/// </summary>
public static class SoundRecipes
{
    /// <summary>Peak level of one-shot effects and voices.</summary>
    public const double EffectPeakDb = -3;

    /// <summary>Peak level of the music loops; the laser hum sits between music and effects.</summary>
    public const double MusicPeakDb = -10, HumPeakDb = -8;

    readonly record struct Recipe(Func<Sound> make, bool loop);

    static readonly Dictionary<string, Recipe> recipes = Build();
    static readonly string[] names = recipes.Keys.ToArray();
    static readonly string[] loops = names.Where(n => recipes[n].loop).ToArray();

    static Dictionary<string, Recipe> Build()
    {
        var d = new Dictionary<string, Recipe>(StringComparer.Ordinal)
        {
            ["btn_boing"] = new(SoundEffects.Boing, false),
            ["laser_hum"] = new(() => SoundEffects.LaserHum().Normalize(HumPeakDb), true),
            ["laser_hit"] = new(SoundEffects.LaserHit, false),
            ["basket_throw"] = new(SoundEffects.BasketThrow, false),
            ["basket_swish"] = new(SoundEffects.BasketSwish, false),
            ["crowd_cheer"] = new(SoundEffects.CrowdCheer, false),
            ["balloon_pop"] = new(SoundEffects.BalloonPop, false),
            ["shield_thud"] = new(SoundEffects.ShieldThud, false),
            ["ship_whoosh"] = new(SoundEffects.ShipWhoosh, false),
            ["donut_chomp"] = new(SoundEffects.DonutChomp, false),
            ["sling_twang"] = new(SoundEffects.SlingTwang, false),
            ["robot_hit"] = new(SoundEffects.RobotHit, false),
            ["warning_beeps"] = new(SoundEffects.WarningBeeps, false),
            ["page_turn"] = new(SoundEffects.PageTurn, false),
            ["camera_shutter"] = new(SoundEffects.CameraShutter, false),
            ["fanfare"] = new(SoundEffects.Fanfare, false),
            ["click"] = new(SoundEffects.Click, false),
            ["troca_swoosh"] = new(SoundEffects.TrocaSwoosh, false),
            ["banner_sting"] = new(SoundEffects.BannerSting, false),
            ["music_menu"] = new(() => SoundMusic.Menu().Normalize(MusicPeakDb), true),
            ["music_game"] = new(() => SoundMusic.Game().Normalize(MusicPeakDb), true),
        };
        foreach (var (name, make) in CharacterVoices.Lines()) d.Add(name, new Recipe(make, false));
        return d;
    }

    /// <summary>Every recipe name, effects first, then music, then the voice lines.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>The names of the clips meant to be played looping (their last sample runs on into their first).</summary>
    public static IReadOnlyList<string> Loops => loops;

    public static bool IsLoop(string name) => name != null && recipes.TryGetValue(name, out var r) && r.loop;

    public static bool Contains(string name) => name != null && recipes.ContainsKey(name);

    /// <summary>The character names whose voice lines exist, lower-case ("lorao", "tuquim", …).</summary>
    public static IReadOnlyList<string> Characters { get; } = CharacterVoices.Characters.Select(c => c.name).ToArray();

    /// <summary>Renders one recipe. Throws <see cref="KeyNotFoundException"/> for a name that has none.</summary>
    public static AudioClip Render(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"no sound recipe named \"{name}\"");
        var sound = recipe.make();
        // Loops keep their edges: a fade there would be a dip at every pass. One-shots start and end on silence.
        if (!recipe.loop) sound.Normalize(EffectPeakDb).FadeEdges(0.002, 0.01);
        return sound.ToClip(name);
    }

    /// <summary>Renders every recipe, spread over the machine's cores (each recipe is independent and seeded, so the result never depends on the order).</summary>
    public static IReadOnlyDictionary<string, AudioClip> RenderAll()
    {
        var clips = new AudioClip[names.Length];
        // The long loops go first so they are not the last thing a core picks up.
        var order = names.Select((n, i) => i).OrderByDescending(i => recipes[names[i]].loop).ToArray();
        // Load-balanced, one recipe at a time: an array would otherwise be cut into fixed ranges, one core each,
        // and whoever got the loops would also get everything after them.
        // Half the cores: the game keeps drawing meanwhile.
        var half = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(order, loadBalance: true), half, i => clips[i] = Render(names[i]));
        var result = new Dictionary<string, AudioClip>(names.Length, StringComparer.Ordinal);
        for (int i = 0; i < names.Length; i++) result.Add(names[i], clips[i]);
        return result;
    }

    /// <summary>
    /// A present's jingle, named <paramref name="name"/> (e.g. "lorao_raquete_audio_01"): the seed picks the tune, and the
    /// character the name starts with picks the key, so one character's presents sound like a family.
    /// </summary>
    public static AudioClip GiftSound(string name, int seed)
    {
        ArgumentNullException.ThrowIfNull(name);
        return GiftJingle(name, seed, GiftJingles.KeyFor(name));
    }

    /// <summary>A present's jingle with the seed taken from its name, so the same present always plays the same tune.</summary>
    public static AudioClip GiftSound(string name) => GiftSound(name, StableHash(name));

    /// <summary>Jingles for a list of present sound names, in the same order.</summary>
    public static IReadOnlyList<AudioClip> GiftSounds(IEnumerable<string> soundNames)
    {
        ArgumentNullException.ThrowIfNull(soundNames);
        var list = soundNames.ToArray();
        var clips = new AudioClip[list.Length];
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(Enumerable.Range(0, list.Length).ToArray(), loadBalance: true), i => clips[i] = GiftSound(list[i]));
        return clips;
    }

    /// <summary>A jingle from a seed and a base note (MIDI number, 72 = C5), at the effects' peak level.</summary>
    public static AudioClip GiftJingle(string name, int seed, int baseNote)
    {
        ArgumentNullException.ThrowIfNull(name);
        return GiftJingles.Make(seed, Math.Clamp(baseNote, 36, 96)).Normalize(EffectPeakDb).FadeEdges(0.002, 0.01).ToClip(name);
    }

    /// <summary>
    /// Writes every sound (and the given extra clips) as "name.wav" into <paramref name="folder"/>, for listening or
    /// checking with sox. Returns the files written. From a shell:
    /// <c>dotnet test tests/Vortelim.Game.Tests --filter SoundRecipesDump</c> with VORTELIM_SOUND_DUMP set to a folder.
    /// </summary>
    public static IReadOnlyList<string> DumpWav(string folder, IEnumerable<AudioClip> extra = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        Directory.CreateDirectory(folder);
        var clips = RenderAll().Values.Concat(extra ?? Enumerable.Empty<AudioClip>());
        var written = new List<string>();
        foreach (var clip in clips)
        {
            string path = Path.Combine(folder, clip.name + ".wav");
            clip.WriteWav(path);
            written.Add(path);
        }
        return written;
    }

    // FNV-1a: string.GetHashCode changes from run to run, a present's tune must not.
    static int StableHash(string s)
    {
        uint h = 2166136261;
        foreach (char c in s) { h ^= c; h *= 16777619; }
        return (int)h;
    }
}
