namespace Airside.Engine;

/// <summary>
/// Integers (and a few floats and strings) by key. Reads take a default; writes stay in memory until
/// <see cref="Save"/>. A file-backed store never throws on a bad file or a failed write: it logs and goes on.
/// </summary>
public sealed partial class SettingsStore
{
    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly string? _path;
    private bool _dirty;

    private SettingsStore(Log log, string? path)
    {
        _log = log;
        _path = path;
    }

    /// <summary>A store that is never written anywhere, for tests and tools.</summary>
    public static SettingsStore InMemory(Log log) => new(log, null);

    /// <summary>The file this store saves to, or null for an in-memory store.</summary>
    public string? FilePath => _path;

    /// <summary>
    /// Why this store no longer writes its file (it cannot be read safely, or another copy of the game owns
    /// the folder); null while saving works as usual. Values still change in memory.
    /// </summary>
    public string? NotSavingReason { get; private set; }

    /// <summary>
    /// Stops writing the file for the rest of the run. The first reason is kept: a short phrase the player may
    /// be shown; <paramref name="detail"/> (paths, system messages) goes to the log only.
    /// </summary>
    public void KeepInMemory(string reason, string? detail = null)
    {
        if (NotSavingReason != null || _path == null) return;
        NotSavingReason = reason;
        _log.Warning($"Progress is kept in memory only: {reason}" + (detail == null ? "" : $" ({detail})"));
    }

    /// <summary>True when values changed since the last successful save.</summary>
    public bool HasUnsavedChanges => _dirty;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(CheckKey(key), out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(CheckKey(key), out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(CheckKey(key), out var v) && v.Kind == SettingKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Put(key, SettingValue.Of(value));

    /// <summary>Stores a float; NaN and infinities cannot be saved and are refused with a warning.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log.Warning($"Setting \"{key}\" not changed: {value} is not a finite number");
            return;
        }
        Put(key, SettingValue.Of(value));
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, SettingValue.Of(value));
    }

    public bool HasKey(string key) => _values.ContainsKey(CheckKey(key));

    public void DeleteKey(string key)
    {
        if (_values.Remove(CheckKey(key))) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Keys in ordinal order.</summary>
    public IReadOnlyList<string> Keys
    {
        get
        {
            var keys = _values.Keys.ToList();
            keys.Sort(StringComparer.Ordinal);
            return keys;
        }
    }

    /// <summary>
    /// Writes every value to the file, atomically: a crash mid-save leaves the old file or the new one.
    /// Returns false (and logs) when the write failed; the values stay in memory and the next save retries.
    /// A store that keeps its values in memory only returns false without writing.
    /// </summary>
    public bool Save()
    {
        // During a scratch period there is nothing to keep: the end puts the old values back.
        if (_path == null || !_dirty || InScratch) return true;
        if (NotSavingReason != null) return false;
        if (!TryWrite(_path)) return false;
        _dirty = false;
        return true;
    }

    private void Put(string key, SettingValue value)
    {
        CheckKey(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    private static string CheckKey(string key)
    {
        if (string.IsNullOrEmpty(key)) throw new ArgumentException("A setting needs a non-empty key.", nameof(key));
        return key;
    }
}
