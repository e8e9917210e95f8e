using System.Globalization;

namespace Vortelim.Game;

/// <summary>
/// The game's graphics quality levels and the facts of the machine that choose one. The runtime has no quality system
/// of its own: <see cref="Atual"/> holds the level chosen, for the window host and the scenes to read (multisampled
/// edges, the resolution the art is rasterised at, whether the extra decorations run).
/// </summary>
public static class NiveisQualidade
{
    public sealed record Nivel(string nome, int multisampling, float escalaArte, bool decoracoesExtras);

    /// <summary>From the lowest to the highest.</summary>
    public static readonly IReadOnlyList<Nivel> Niveis = new[]
    {
        new Nivel("Baixa", 0, 0.75f, false),
        new Nivel("Média", 0, 1f, true),
        new Nivel("Alta", 4, 1f, true),
    };

    /// <summary>A machine gets full marks at 512 MB of graphics memory, 4 cores and 2.4 GHz.</summary>
    public const float MemoriaCheiaMB = 512f, NucleosCheios = 4f, FrequenciaCheiaGHz = 2.4f;

    /// <summary>
    /// Graphics memory cannot be read portably from here (no graphics API is open when the level is chosen). We assume
    /// 512 MB: any graphics chip that can open the game's window shares or carries at least that much, and this
    /// 2D game needs far less, so the memory term counts full and the processor decides.
    /// </summary>
    public const int MemoriaGraficaPresumidaMB = 512;

    /// <summary>Used when the processor's frequency cannot be read: a modest 2.0 GHz.</summary>
    public const int FrequenciaPresumidaMHz = 2000;

    static Nivel atual;
    static int indice;

    /// <summary>The level in use; null until <see cref="QualitySettingsDev"/> has chosen one.</summary>
    public static Nivel Atual => atual;
    /// <summary>Index of <see cref="Atual"/> in <see cref="Niveis"/>; −1 before a choice.</summary>
    public static int IndiceAtual => atual == null ? -1 : indice;

    public static void Aplica(int indice)
    {
        indice = Math.Clamp(indice, 0, Niveis.Count - 1);
        NiveisQualidade.indice = indice;
        atual = Niveis[indice];
    }

    /// <summary>trunc((score of memory + cores + frequency) ÷ 3 × (levels − 1)), each score capped at 1.</summary>
    public static int Calcula(float memoriaMB, int nucleos, float frequenciaMHz, int niveis)
    {
        float media = (Razao(memoriaMB, MemoriaCheiaMB) + Razao(nucleos, NucleosCheios) + Razao(frequenciaMHz / 1000f, FrequenciaCheiaGHz)) / 3f;
        return Math.Max(0, (int)(media * (niveis - 1)));
    }

    /// <summary>min(value ÷ full, 1).</summary>
    public static float Razao(float valor, float cheio) => Math.Min(valor / cheio, 1f);

    /// <summary>The highest processor frequency the machine reports, in MHz, or <see cref="FrequenciaPresumidaMHz"/>.</summary>
    public static int FrequenciaProcessadorMHz()
    {
        try
        {
            const string max = "/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq";
            if (File.Exists(max) && int.TryParse(File.ReadAllText(max).Trim(), out var khz) && khz > 0) return khz / 1000;
            if (File.Exists("/proc/cpuinfo"))
            {
                var mhz = LeCpuInfo(File.ReadAllLines("/proc/cpuinfo"));
                if (mhz > 0) return mhz;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not read the processor's frequency: {e.Message}");
        }
        return FrequenciaPresumidaMHz;
    }

    /// <summary>The largest "cpu MHz" of a /proc/cpuinfo listing; 0 when there is none.</summary>
    public static int LeCpuInfo(IEnumerable<string> linhas)
    {
        float melhor = 0f;
        foreach (var l in linhas)
        {
            if (!l.StartsWith("cpu MHz", StringComparison.Ordinal)) continue;
            int dois = l.IndexOf(':');
            if (dois < 0) continue;
            if (float.TryParse(l[(dois + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) melhor = Math.Max(melhor, v);
        }
        return (int)melhor;
    }

    [ReiniciaEstaticos]
    internal static void ResetStatics()
    {
        atual = null;
        indice = 0;
    }
}
