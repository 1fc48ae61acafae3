/*
 * Loads a settings store from its JSON file and writes it back. Opening reads the bytes through
 * DataFile, and Load then either fills the values, leaves them empty, or stops saving for the run,
 * depending on how the read went. Sections and entries that cannot be used are skipped one by one,
 * while a file that cannot be parsed is given up whole. Saving goes the other way: Save calls
 * TryWrite, which serializes all values and replaces the file through AtomicFile.
 */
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
    /// Opens the store kept in <paramref name="path"/>. A missing file gives an empty store; a damaged one is
    /// moved aside (logged) and the store starts from defaults; one that cannot be read just now is left alone
    /// and the store keeps its values in memory (see <see cref="NotSavingReason"/>).
    /// </summary>
    public static SettingsStore Open(string path, Log log, TimeSpan? retryDelay = null)
    {
        var full = Path.GetFullPath(path);
        var store = new SettingsStore(log, full);
        store.Load(DataFile.Read(full, retryDelay));
        return store;
    }

    /// <summary>Opens with the file read by <paramref name="open"/>, so tests can make reading fail.</summary>
    internal static SettingsStore Open(string path, Log log, Func<string, Stream> open)
    {
        var full = Path.GetFullPath(path);
        var store = new SettingsStore(log, full);
        store.Load(DataFile.Read(full, open, TimeSpan.Zero));
        return store;
    }

    /// <summary>
    /// Runs once, on a new store with a path. Values go straight into the dictionary and not
    /// through Put, so loading leaves the store without unsaved changes and the file is not
    /// rewritten until a value changes.
    /// </summary>
    private void Load(DataFileRead read)
    {
        var path = _path!;
        switch (read.State)
        {
            case DataFileState.Missing:
                return;
            case DataFileState.Unreadable:
                // The file may be fine: never replace it with defaults, just stop writing to it.
                KeepInMemory("the settings file could not be read", $"{path}: {read.Problem}");
                return;
            case DataFileState.Refused:
                SetAside(path, read.Problem!);
                return;
        }
        var dropped = new List<string>();
        try
        {
            Parse(read.Bytes!, dropped);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            // Parse stores entries as it goes, so a failure part way, such as a string with a
            // broken escape, would leave some loaded. Clearing makes it all or nothing.
            _values.Clear();
            SetAside(path, $"is damaged ({e.Message})");
            return;
        }
        if (dropped.Count > 0) KeepOriginal(path, dropped);
    }

    private void Parse(byte[] bytes, List<string> dropped)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        foreach (var section in root.EnumerateObject())
        {
            // An unknown section is reported, not fatal, so the rest of the file still loads.
            if (section.Value.ValueKind != JsonValueKind.Object || section.Name is not (IntsSection or FloatsSection or StringsSection))
            {
                dropped.Add($"section \"{section.Name}\"");
                continue;
            }
            foreach (var entry in section.Value.EnumerateObject())
            {
                // An empty name is dropped because CheckKey refuses it, so no caller could read or
                // delete such an entry. The sections share one dictionary: a key present in two of
                // them keeps the value read last.
                if (entry.Name.Length > 0 && ReadEntry(section.Name, entry.Value) is { } value) _values[entry.Name] = value;
                else dropped.Add($"\"{entry.Name}\" in {section.Name}");
            }
        }
    }

    /// <summary>
    /// Null means the value does not fit its section: 1.5 or 3000000000 under ints, or a number
    /// under strings. The finite check stops a number too large for a float from loading as
    /// infinity, which the JSON writer would refuse on save.
    /// </summary>
    private static SettingValue? ReadEntry(string section, JsonElement v) => section switch
    {
        IntsSection when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) => SettingValue.Of(i),
        FloatsSection when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f)
            => SettingValue.Of(f),
        StringsSection when v.ValueKind == JsonValueKind.String => SettingValue.Of(v.GetString()!),
        _ => null,
    };

    // The next save drops what could not be read, so the file as it was is kept beside it first.
    private void KeepOriginal(string path, List<string> dropped)
    {
        // Names at most five: with seven dropped, the text lists five and ends in "and 2 more".
        var what = string.Join(", ", dropped.Take(5)) + (dropped.Count > 5 ? $" and {dropped.Count - 5} more" : "");
        try
        {
            var copy = DataFile.KeepCopy(path, "original");
            _log.Warning($"Settings file {path}: could not read {what}; those are dropped, the file as it was is kept as {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a copy, the next save would destroy the only record of the dropped entries,
            // so saving stops instead.
            KeepInMemory("the settings file needs repair and no copy of it could be kept", $"{path}: {what}; {e.Message}");
        }
    }

    private void SetAside(string path, string why)
    {
        try
        {
            var aside = DataFile.SetAside(path, "broken");
            _log.Error($"Settings file {path} {why}; moved to {aside}, starting from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Settings file {path} {why} and could not be moved aside ({e.Message}); starting from defaults");
        }
    }

    /// <summary>
    /// Only file errors become false; Save then leaves the store marked as changed. Anything
    /// Serialize throws passes through, which is why non-finite floats must be kept out of the
    /// values beforehand.
    /// </summary>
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
        // The keys come sorted, so equal values give the same bytes whatever order they were set
        // in.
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
        // The writer has to be disposed first, since that flushes its JSON into the buffer; the
        // newline would otherwise land ahead of it.
        buffer.Write(Encoding.UTF8.GetBytes("\n"));
        return buffer.ToArray();
    }

    private void WriteSection(Utf8JsonWriter w, IReadOnlyList<string> keys, string name, SettingKind kind)
    {
        w.WriteStartObject(name);
        foreach (var key in keys)
        {
            // Each section walks all the keys and skips other kinds, so a key is written in
            // exactly one section and a kind with no values gives an empty object.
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
