using System.Text;
using Vortelim.Engine;

namespace Vortelim.StoreWriter;

/// <summary>
/// What the writer stores at step n, so the test can tell a state that was really written (every key from the same
/// step) from a torn or mixed one.
/// </summary>
public static class WriterState
{
    public const string Counter = "counter";
    public const string Ratio = "ratio";
    public const string Check = "check";
    public const string Odd = "odd";
    public const int BulkKeys = 3;
    public const int BulkChars = 40_000;

    public static string BulkKey(int k) => "bulk" + k;

    /// <summary>A bulky string that differs all along its length from one step to the next.</summary>
    public static string Bulk(int k, int step)
    {
        var sb = new StringBuilder(BulkChars);
        uint x = (uint)(step * 2654435761u) ^ (uint)(k + 1) * 40503u;
        while (sb.Length < BulkChars)
        {
            x = x * 1664525u + 1013904223u;
            sb.Append((char)('a' + (x >> 27) % 26));
            if ((x & 0x3F) == 0) sb.Append("ção ");
        }
        sb.Length = BulkChars;
        return sb.ToString();
    }

    public static float RatioAt(int step) => step / 7f;

    public static string CheckAt(int step) => $"step {step}";

    /// <summary>Writes every key of step n (the odd key exists on odd steps only, so deletes are covered too).</summary>
    public static void WriteStep(SettingsStore store, int step)
    {
        store.SetInt(Counter, step);
        store.SetFloat(Ratio, RatioAt(step));
        for (int k = 0; k < BulkKeys; k++) store.SetString(BulkKey(k), Bulk(k, step));
        if (step % 2 == 1) store.SetInt(Odd, step);
        else store.DeleteKey(Odd);
        store.SetString(Check, CheckAt(step));
    }

    /// <summary>Null when the store holds exactly what step "counter" wrote (or nothing at all); else what is wrong.</summary>
    public static string Inconsistency(SettingsStore store)
    {
        if (!store.HasKey(Counter)) return store.HasKey(Check) ? "a check key without a counter" : null;
        int step = store.GetInt(Counter, -1);
        if (store.GetString(Check) != CheckAt(step)) return $"counter {step} but check '{store.GetString(Check)}'";
        if (BitConverter.SingleToInt32Bits(store.GetFloat(Ratio)) != BitConverter.SingleToInt32Bits(RatioAt(step))) return $"counter {step} but ratio {store.GetFloat(Ratio)}";
        for (int k = 0; k < BulkKeys; k++)
            if (store.GetString(BulkKey(k)) != Bulk(k, step)) return $"counter {step} but {BulkKey(k)} from another step";
        bool odd = step % 2 == 1;
        if (store.HasKey(Odd) != odd || (odd && store.GetInt(Odd) != step)) return $"counter {step} but odd key {(store.HasKey(Odd) ? store.GetInt(Odd).ToString() : "absent")}";
        return null;
    }
}
