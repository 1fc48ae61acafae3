using System.Globalization;
using System.Text.Json;
using Airside.Engine;

namespace Airside.Game.Records;

/// <summary>The records file: {"version":1,"bestSeconds":{"1":83.4,...},"storyFinishes":0}.</summary>
public sealed partial class RecordBook
{
    /// <summary>A level time past a day is not a time.</summary>
    public const float MaxSeconds = 86400f;

    // Set when the file could not be read for a reason other than its content: it may be good, so it is
    // never written over in this run.
    private bool _keepFile;

    /// <summary>Reads the book kept in <paramref name="folder"/>; a read blocked by a lock is retried first.</summary>
    public static RecordBook Open(string folder, Log log, TimeSpan? retryDelay = null)
    {
        var book = new RecordBook(Path.Combine(Path.GetFullPath(folder), FileName), log);
        book.Load(DataFile.Read(book._path!, retryDelay));
        return book;
    }

    private void Load(DataFileRead read)
    {
        var path = _path!;
        switch (read.State)
        {
            case DataFileState.Missing:
                return;
            case DataFileState.Unreadable:
                _keepFile = true;
                _log?.Error($"Records file {path} cannot be read ({read.Problem}); records are kept in memory this run");
                return;
            case DataFileState.Refused:
                SetAside(path, read.Problem!);
                return;
        }
        string? damage;
        try
        {
            damage = Parse(read.Bytes!);
        }
        catch (JsonException e)
        {
            damage = $"is damaged ({e.Message})";
        }
        if (damage != null) SetAside(path, damage);
    }

    /// <summary>Takes every well-formed entry; returns what was wrong, or null for a clean file.</summary>
    private string? Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) return "is damaged (the top level is not an object)";
        string? damage = null;
        if (root.TryGetProperty("bestSeconds", out var best))
        {
            if (best.ValueKind != JsonValueKind.Object) damage = "has a damaged bestSeconds";
            else
                foreach (var entry in best.EnumerateObject())
                {
                    if (int.TryParse(entry.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var level)
                        && level is >= 1 and <= Levels && entry.Value.ValueKind == JsonValueKind.Number
                        && entry.Value.TryGetSingle(out var s) && IsTime(s))
                        _best[level] = s;
                    else damage = $"has a damaged entry \"{entry.Name}\": {entry.Value}";
                }
        }
        if (root.TryGetProperty("storyFinishes", out var story))
        {
            if (story.ValueKind == JsonValueKind.Number && story.TryGetInt32(out var n) && n >= 0) StoryFinishes = n;
            else damage = $"has a damaged storyFinishes: {story}";
        }
        return damage;
    }

    // What could be read is kept; the original goes aside under a name of its own, so nothing is lost.
    private void SetAside(string path, string why)
    {
        try
        {
            var aside = DataFile.SetAside(path, "broken");
            _log?.Error($"Records file {path} {why}; moved to {aside}, keeping what could be read");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _keepFile = true;
            _log?.Error($"Records file {path} {why} and could not be moved aside ({e.Message}); records are kept in memory");
        }
    }

    private void Save()
    {
        if (_path == null || _keepFile) return;
        try
        {
            AtomicFile.Write(_path, Serialize());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Error($"Records not saved to {_path}: {e.Message}; keeping them in memory");
        }
    }

    internal byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartObject("bestSeconds");
            for (var level = 1; level <= Levels; level++)
                if (_best[level] is { } s) w.WriteNumber(level.ToString(CultureInfo.InvariantCulture), s);
            w.WriteEndObject();
            w.WriteNumber("storyFinishes", StoryFinishes);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
