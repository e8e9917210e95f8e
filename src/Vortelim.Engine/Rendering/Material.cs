namespace Vortelim.Engine;

/// <summary>
/// Named float parameters of a drawing effect. The runtime knows one: "_Angle" on an <see cref="Image"/> turns it into a
/// pie (clock face) from −π (nothing shown) to π (the whole picture), sweeping clockwise from twelve o'clock.
/// </summary>
public sealed class Material
{
    readonly Dictionary<string, float> floats = new();
    public string name;

    public Material(string name = "Material") { this.name = name; }
    public Material(Material source) { name = source.name; foreach (var kv in source.floats) floats[kv.Key] = kv.Value; }

    public void SetFloat(string property, float value) => floats[property] = value;
    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;
    public bool HasProperty(string property) => floats.ContainsKey(property);
    public bool TryGetFloat(string property, out float value) => floats.TryGetValue(property, out value);
}
