namespace Airside.Engine;

/// <summary>Integers (and a few floats and strings) by key; writes stay in memory until <see cref="Save"/>.</summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> _ints = new();
    private readonly Log _log;

    private SettingsStore(Log log) => _log = log;

    public static SettingsStore InMemory(Log log) => new(log);

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => _ints[key] = value;
    public bool HasKey(string key) => _ints.ContainsKey(key);
    public void Save() { }
}
