using System.Globalization;

namespace Vortelim.Game;

/// <summary>
/// A countdown, or a count-up, in wall-clock time whose reference moment is kept in the settings store, so it goes
/// on while the game is closed (a gift that is ready in two hours, say). For the same reason it goes on while the window
/// is not looked at: the host's pause holds game time, and this counts the world's. With an empty <see cref="chave"/>
/// nothing is stored and the component stays at its initial moment.
/// </summary>
public class ContadorTempo : Behaviour
{
    /// <summary>The unit of <see cref="quantidade"/>; the value is its length in seconds.</summary>
    public enum Escala { HORAS = 3600, MINUTOS = 60, SEGUNDOS = 1 }

    /// <summary>Replaces the local time the counters read (null: the real clock), so they can be checked without
    /// waiting.</summary>
    internal static Func<DateTime> relogio;

    static DateTime agora() => relogio?.Invoke() ?? DateTime.Now;

    /// <summary>True: time elapsed since the stored moment; false: time left until it.</summary>
    public bool progressivo;

    /// <summary>No effect; kept for the scenes that set it.</summary>
    public bool debug;

    /// <summary>Settings key of the stored moment; empty: nothing is stored.</summary>
    public string chave = "";

    public Escala tipoTempo = Escala.SEGUNDOS;

    /// <summary>Length of a countdown, in units of <see cref="tipoTempo"/>.</summary>
    public int quantidade;

    /// <summary>The end of a countdown, or the start of a count-up.</summary>
    public DateTime timeStamp = DateTime.MinValue;

    public override void Start()
    {
        if (!string.IsNullOrEmpty(chave)) RecuperaOuCria();
    }

    /// <summary>Starts afresh from now, forgetting the stored moment.</summary>
    public void Reset()
    {
        if (string.IsNullOrEmpty(chave)) return;
        if (Settings.HasKey(chave)) Settings.DeleteKey(chave);
        RecuperaOuCria();
    }

    public TimeSpan GetTimeSpan() => progressivo ? agora() - timeStamp : timeStamp - agora();

    public int GetHoras() => GetTimeSpan().Hours;

    public int GetMinutos() => GetTimeSpan().Minutes;

    public int GetSegundos() => GetTimeSpan().Seconds;

    public int GetTotalSegundos() => (int)GetTimeSpan().TotalSeconds;

    public bool IsTempoAtivo() => GetTimeSpan().TotalSeconds > 0;

    /// <summary>Whether the countdown stored under <paramref name="chave"/> (none stored: it ends now) is still running.</summary>
    public static bool IsTempoAtivo(string chave)
    {
        var agoraMesmo = agora();
        return (GeTimeStamp(chave, agoraMesmo) - agoraMesmo).TotalSeconds > 0;
    }

    /// <summary>Moves the reference moment by <paramref name="segundos"/> and stores it.</summary>
    public void AddSegundosTempoGravato(int segundos)
    {
        timeStamp = timeStamp.AddSeconds(segundos);
        if (!string.IsNullOrEmpty(chave)) SeTimeStamp(chave, timeStamp);
    }

    /// <summary>" hh:mm:ss", each field signed and at least two digits (an expired countdown shows negative fields).</summary>
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, " {0:D2}:{1:D2}:{2:D2}", GetHoras(), GetMinutos(), GetSegundos());

    /// <summary>Stores a moment as the decimal text of its 64-bit value (local time, to 100 ns; never 0).</summary>
    public static void SeTimeStamp(string key, DateTime time) =>
        Settings.SetString(key, time.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>The moment stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when none is.
    /// A stored text that is not an integer is a format error for the caller.</summary>
    public static DateTime GeTimeStamp(string key, DateTime defaultValue) =>
        TentaLer(key, out var momento) ? momento : defaultValue;

    /// <summary>The moment stored under <paramref name="key"/>; false when there is none, or when what is stored
    /// there is not a moment (then it is treated as absent, with a warning: a damaged value must not stop the game).</summary>
    static bool TentaLer(string key, out DateTime momento)
    {
        momento = default;
        var texto = Settings.HasKey(key) ? Settings.GetString(key) : "0";
        if (string.IsNullOrEmpty(texto)) texto = "0";
        if (!long.TryParse(texto, NumberStyles.Integer, CultureInfo.InvariantCulture, out long valor))
        {
            Log.Warning($"the stored moment '{key}' is not a number ('{texto}'); it is read as absent");
            return false;
        }
        if (valor == 0) return false;
        try { momento = DateTime.FromBinary(valor); return true; }
        catch (ArgumentException)
        {
            Log.Warning($"the stored moment '{key}' is out of range; it is read as absent");
            return false;
        }
    }

    void RecuperaOuCria()
    {
        if (TentaLer(chave, out var guardado))
        {
            timeStamp = guardado;
            return;
        }
        timeStamp = progressivo ? agora() : agora().AddSeconds((int)tipoTempo * (double)quantidade);
        SeTimeStamp(chave, timeStamp);
    }
}
