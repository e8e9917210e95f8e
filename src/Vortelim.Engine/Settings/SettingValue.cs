namespace Vortelim.Engine;

internal enum SettingKind : byte { Int, Float, String }

/// <summary>One stored value with the type it was written as; immutable so a snapshot can share it with the writer thread.</summary>
internal readonly struct SettingValue
{
    public readonly SettingKind Kind;
    public readonly int Int;
    public readonly float Float;
    public readonly string String;

    SettingValue(SettingKind kind, int i, float f, string s)
    {
        Kind = kind;
        Int = i;
        Float = f;
        String = s;
    }

    public static SettingValue FromInt(int value) => new(SettingKind.Int, value, 0f, null);
    public static SettingValue FromFloat(float value) => new(SettingKind.Float, 0, value, null);
    public static SettingValue FromString(string value) => new(SettingKind.String, 0, 0f, value ?? "");

    /// <summary>Same type and same bits (NaN equals NaN, 0 and -0 differ), so re-setting a value does not cause a write.</summary>
    public bool SameAs(SettingValue other) =>
        Kind == other.Kind && Kind switch
        {
            SettingKind.Int => Int == other.Int,
            SettingKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
            _ => string.Equals(String, other.String, StringComparison.Ordinal),
        };
}
