using System.Runtime.CompilerServices;
using Airside.Engine;

namespace Airside.Game.Records;

/// <summary>
/// The player's records: the best time of each level and how often the story was finished. Kept in
/// records.json in the data folder beside the settings, never in the progress keys. A world whose settings
/// live only in memory keeps its records in memory too.
/// </summary>
public sealed partial class RecordBook
{
    public const string FileName = "records.json";
    public const int Levels = 14;

    private static readonly ConditionalWeakTable<World, RecordBook> PerWorld = new();

    private readonly float?[] _best = new float?[Levels + 1];
    private readonly string? _path;
    private readonly Log? _log;

    private RecordBook(string? path, Log? log)
    {
        _path = path;
        _log = log;
    }

    public static RecordBook InMemory() => new(null, null);

    /// <summary>The world's book, read on first use from the folder of the world's settings file.</summary>
    public static RecordBook For(World world) => PerWorld.GetValue(world, w =>
    {
        if (w.Settings.FilePath is not { } file || Path.GetDirectoryName(file) is not { } folder) return InMemory();
        var book = Open(folder, w.Log);
        // While progress is not saved (another copy owns the folder, say), records are not written either.
        book._keepFile |= w.Settings.NotSavingReason != null;
        return book;
    });

    /// <summary>Puts a given book in place for a world, e.g. one over a test folder.</summary>
    public static void Use(World world, RecordBook book) => PerWorld.AddOrUpdate(world, book);

    public int StoryFinishes { get; private set; }

    public float? Best(int level) => level is >= 1 and <= Levels ? _best[level] : null;

    /// <summary>How many levels have a best time.</summary>
    public int TimedLevels
    {
        get
        {
            var n = 0;
            foreach (var b in _best)
                if (b != null) n++;
            return n;
        }
    }

    /// <summary>The sum of every best time kept.</summary>
    public float TotalBest
    {
        get
        {
            // Added up in double and rounded once at the end, so the total does not drift with the order of roundings.
            var sum = 0.0;
            foreach (var b in _best) sum += b ?? 0f;
            return (float)sum;
        }
    }

    /// <summary>Enters a completed level's time; a new best is saved at once.</summary>
    public LevelResult Finish(int level, float seconds)
    {
        var result = new LevelResult(level, seconds, Best(level));
        if (level is < 1 or > Levels || !IsTime(seconds) || !result.IsNewBest) return result;
        _best[level] = seconds;
        Save();
        return result;
    }

    public void FinishStory()
    {
        StoryFinishes++;
        Save();
    }

    private static bool IsTime(float seconds) => float.IsFinite(seconds) && seconds > 0f && seconds < MaxSeconds;
}
