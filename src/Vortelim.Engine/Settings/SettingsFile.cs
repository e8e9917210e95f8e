using System.Buffers;
using System.Collections.Immutable;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vortelim.Engine;

/// <summary>
/// The settings file's shape: <c>{"format": 1, "values": {"key": {"int": 5}, "key2": {"float": 0.25}, "key3": {"string": "..."}}}</c>.
/// Each value names its type so an int stays an int and a float keeps its exact bits across a restart.
/// </summary>
internal static class SettingsFile
{
    public const int Format = 1;

    static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // The file is never embedded in HTML; keeping accents readable helps anyone who opens it by hand.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // No depth limit of the parser's own: it is not recursive, so a deep value costs only its bytes, and a value that
    // is nested at all is not one of ours and is skipped below, whatever its depth. A limit here would instead set
    // the whole file aside for one value a level too deep, while the level above it is merely skipped.
    static readonly JsonDocumentOptions readerOptions = new() { MaxDepth = int.MaxValue };

    /// <summary>Writes <paramref name="values"/> into <paramref name="output"/>; runs on the writer thread.</summary>
    public static void Write(IBufferWriter<byte> output, ImmutableSortedDictionary<string, SettingValue> values)
    {
        using var json = new Utf8JsonWriter(output, writerOptions);
        json.WriteStartObject();
        json.WriteNumber("format", Format);
        json.WriteStartObject("values");
        foreach (var pair in values)
        {
            json.WriteStartObject(pair.Key);
            var v = pair.Value;
            switch (v.Kind)
            {
                case SettingKind.Int:
                    json.WriteNumber("int", v.Int);
                    break;
                case SettingKind.Float:
                    // JSON has no NaN or infinities; they are written as the names float.Parse reads back.
                    if (float.IsFinite(v.Float)) json.WriteNumber("float", v.Float);
                    else json.WriteString("float", float.IsNaN(v.Float) ? "NaN" : v.Float > 0 ? "Infinity" : "-Infinity");
                    break;
                default:
                    json.WriteString("string", v.String);
                    break;
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
    }

    /// <summary>
    /// Reads a whole file. Throws <see cref="FormatException"/> when the file is not a settings file at all
    /// (garbage, truncated, empty) or one of a format this build does not know (a newer game's: reading part of it and
    /// saving it back as format 1 would lose what the newer game meant); an entry that cannot be understood is left
    /// out and counted in <paramref name="skipped"/>.
    /// </summary>
    public static ImmutableSortedDictionary<string, SettingValue> Read(ReadOnlyMemory<byte> bytes, out int skipped)
    {
        skipped = 0;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes, readerOptions);
        }
        catch (JsonException e)
        {
            throw new FormatException(bytes.Length == 0 ? "the file is empty" : $"not valid JSON ({e.Message})", e);
        }

        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
                throw new FormatException("the JSON has no \"values\" object");
            if (!root.TryGetProperty("format", out var format))
                throw new FormatException("the file names no format");
            if (format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out int f) || f != Format)
                throw new FormatException($"the file is of format {Shorten(format.GetRawText())}, which this game does not know");

            var result = ImmutableSortedDictionary.CreateBuilder<string, SettingValue>(StringComparer.Ordinal);
            foreach (var entry in values.EnumerateObject())
            {
                if (TryReadValue(entry.Value, out var value)) result[entry.Name] = value;
                else skipped++;
            }
            return result.ToImmutable();
        }
    }

    static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";

    static bool TryReadValue(JsonElement e, out SettingValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Object) return false;
        int count = 0;
        JsonProperty only = default;
        foreach (var p in e.EnumerateObject())
        {
            only = p;
            count++;
        }
        if (count != 1) return false;

        var v = only.Value;
        switch (only.Name)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                value = SettingValue.FromInt(i);
                return true;
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f):
                value = SettingValue.FromFloat(f);
                return true;
            case "float" when v.ValueKind == JsonValueKind.String:
                switch (v.GetString())
                {
                    case "NaN": value = SettingValue.FromFloat(float.NaN); return true;
                    case "Infinity": value = SettingValue.FromFloat(float.PositiveInfinity); return true;
                    case "-Infinity": value = SettingValue.FromFloat(float.NegativeInfinity); return true;
                    default: return false;
                }
            case "string" when v.ValueKind == JsonValueKind.String:
                value = SettingValue.FromString(v.GetString());
                return true;
            default:
                return false;
        }
    }
}
