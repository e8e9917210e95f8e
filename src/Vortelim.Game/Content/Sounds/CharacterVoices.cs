using Vortelim.Engine.Synth;

namespace Vortelim.Game.Content;

/// <summary>
/// Stand-in voices of the seven characters until real recordings exist: cartoon babble with each character's own
/// pitch and timbre. BELOTA and RIBANA are girls and speak highest; BONIFRE is the big deep one.
/// </summary>
internal static class CharacterVoices
{
    public static readonly (string name, VoiceProfile voice)[] Characters =
    {
        ("lorao",   new VoiceProfile(150, formantScale: 1.05, breathiness: 0.04, vibratoRate: 5,   vibratoDepth: 0.15, brightness: 0.9,  tempo: 1.0,  nasality: 0.1)),
        ("tuquim",  new VoiceProfile(215, formantScale: 1.2,  breathiness: 0.03, vibratoRate: 6.5, vibratoDepth: 0.2,  brightness: 1.2,  tempo: 1.2,  source: Wave.Square, duty: 0.35)),
        ("belota",  new VoiceProfile(330, formantScale: 1.32, breathiness: 0.08, vibratoRate: 5.5, vibratoDepth: 0.25, brightness: 1.1,  tempo: 1.05)),
        ("ribana",  new VoiceProfile(385, formantScale: 1.38, breathiness: 0.04, vibratoRate: 7,   vibratoDepth: 0.35, brightness: 1.3,  tempo: 1.15, nasality: 0.05, source: Wave.Square, duty: 0.42)),
        ("bonifre", new VoiceProfile(108, formantScale: 0.95, breathiness: 0.06, vibratoRate: 4,   vibratoDepth: 0.12, brightness: 0.75, tempo: 0.85, nasality: 0.25)),
        ("dorlim",  new VoiceProfile(185, formantScale: 1.12, breathiness: 0.02, vibratoRate: 6,   vibratoDepth: 0.1,  brightness: 1.0,  tempo: 1.0,  nasality: 0.6, source: Wave.Square, duty: 0.25)),
        ("gadelo",  new VoiceProfile(245, formantScale: 1.18, breathiness: 0.22, vibratoRate: 5.5, vibratoDepth: 0.2,  brightness: 1.1,  tempo: 1.1)),
    };

    // Line pools; each character takes its lines from a different starting point, so no two say quite the same set.
    static readonly string[] Incentivo = { "va-mo^!", "u-hu^ va-i!", "bo-a^:0.3", "yo-ho^!", "va-i^ va-i^!", "e-ya^ e-ya^!", "wu^:0.22 wu^:0.3!" };
    static readonly string[] Acerto = { "u-ye^a:0.4!", "wi^:0.55!", "yai^:0.4!", "u-a^u:0.45!", "e-ba^:0.35!", "ho-ho~ ye^!", "ya-hu^:0.3!", "bo-ni~-to:0.3", "i-u^:0.4!" };
    static readonly string[] Erro = { "o_ no_:0.4", "u-o_:0.45", "a-i_:0.45", "ho_-o:0.4", "ai-ai_:0.3", "e-e_:0.35" };

    public const int IncentivoCount = 2, AcertoCount = 4, ErroCount = 2;

    /// <summary>Every voice line: its clip name and how to make it.</summary>
    public static IEnumerable<(string name, Func<Sound> make)> Lines()
    {
        for (int c = 0; c < Characters.Length; c++)
        {
            var (who, voice) = Characters[c];
            int seed = c * 100;
            foreach (var (kind, pool, count) in new[] { ("incentivo", Incentivo, IncentivoCount), ("acerto", Acerto, AcertoCount), ("erro", Erro, ErroCount) })
                for (int i = 0; i < count; i++)
                {
                    string line = pool[(c * 2 + i) % pool.Length];
                    int lineSeed = seed++;
                    yield return ($"voice_{who}_{kind}_{i}", () => Babble.Speak(voice, line, lineSeed));
                }
        }
    }

    /// <summary>The character a lower-case name prefix belongs to ("lorao_raquete_audio_01" is LORAO's), or -1.</summary>
    public static int IndexOfPrefix(string name)
    {
        for (int c = 0; c < Characters.Length; c++)
            if (name.StartsWith(Characters[c].name + "_", StringComparison.OrdinalIgnoreCase)) return c;
        return -1;
    }
}
