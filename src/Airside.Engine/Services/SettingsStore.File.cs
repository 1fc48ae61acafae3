using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Airside.Engine;

/// <summary>The settings file: one JSON object with a section per kind of value.</summary>
public sealed partial class SettingsStore
{
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    /// <summary>
    /// Opens the store kept in <paramref name="path"/>. A missing file gives an empty store; a damaged or
    /// unreadable one is moved aside (logged) and the store starts from defaults.
    /// </summary>
    public static SettingsStore Open(string path, Log log)
    {
        var full = Path.GetFullPath(path);
        var store = new SettingsStore(log, full);
        store.Load();
        return store;
    }

    private void Load()
    {
        var path = _path!;
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(path, $"cannot be read ({e.Message})");
            return;
        }
        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            _values.Clear();
            SetAside(path, $"is damaged ({e.Message})");
        }
    }

    private void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object) continue;
            foreach (var entry in section.Value.EnumerateObject())
            {
                if (entry.Name.Length == 0) continue;
                if (ReadEntry(section.Name, entry.Value) is { } value) _values[entry.Name] = value;
                else _log.Warning($"Setting \"{entry.Name}\" in {section.Name} ignored: unexpected value {entry.Value}");
            }
        }
    }

    private static SettingValue? ReadEntry(string section, JsonElement v) => section switch
    {
        IntsSection when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) => SettingValue.Of(i),
        FloatsSection when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f)
            => SettingValue.Of(f),
        StringsSection when v.ValueKind == JsonValueKind.String => SettingValue.Of(v.GetString()!),
        _ => null,
    };

    private void SetAside(string path, string why)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.broken-{stamp}";
        try
        {
            File.Move(path, aside, overwrite: true);
            _log.Error($"Settings file {path} {why}; moved to {aside}, starting from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Settings file {path} {why} and could not be moved aside ({e.Message}); starting from defaults");
        }
    }

    private bool TryWrite(string path)
    {
        try
        {
            AtomicFile.Write(path, Serialize());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Settings not saved to {path}: {e.Message}; keeping them in memory");
            return false;
        }
    }

    internal byte[] Serialize()
    {
        var keys = Keys;
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteSection(w, keys, IntsSection, SettingKind.Int);
            WriteSection(w, keys, FloatsSection, SettingKind.Float);
            WriteSection(w, keys, StringsSection, SettingKind.String);
            w.WriteEndObject();
        }
        buffer.Write(Encoding.UTF8.GetBytes("\n"));
        return buffer.ToArray();
    }

    private void WriteSection(Utf8JsonWriter w, IReadOnlyList<string> keys, string name, SettingKind kind)
    {
        w.WriteStartObject(name);
        foreach (var key in keys)
        {
            var v = _values[key];
            if (v.Kind != kind) continue;
            switch (kind)
            {
                case SettingKind.Int: w.WriteNumber(key, v.Int); break;
                case SettingKind.Float: w.WriteNumber(key, v.Float); break;
                default: w.WriteString(key, v.String); break;
            }
        }
        w.WriteEndObject();
    }
}
