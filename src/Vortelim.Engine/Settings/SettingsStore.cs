namespace Vortelim.Engine;

// Stand-in until the durable store lands: same API, memory only.
public sealed class SettingsStore : IDisposable
{
    readonly Dictionary<string, object> values = new();
    public SettingsStore(string folder, string fileName = "settings.json") { FilePath = Path.Combine(folder ?? "", fileName); }
    public string FilePath { get; }
    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public void SetString(string key, string value) => values[key] = value ?? "";
    public void DeleteKey(string key) => values.Remove(key);
    public void EndFrame() { }
    public void Flush() { }
    public void Dispose() { }
    public bool LastWriteFailed => false;
}
