/*
 * Covers the record book's rules for keeping times and its handling of damaged, oversized and
 * locked files, and the text form of a time. The test framework builds a new instance for each
 * test case, so each works in its own temporary folder, deleted by Dispose. Tests call Open a
 * second time to see what reached the disk rather than what the first book holds in memory.
 */
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Records;

namespace Airside.Game.Tests.Records;

public sealed class RecordBookTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("airside-records-").FullName;
    private readonly CaptureLogSink _capture = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, RecordBook.FileName);

    private RecordBook Open() => RecordBook.Open(_folder, new Log(_capture), TimeSpan.Zero);

    /// <summary>
    /// Finds the damaged files that a book has moved away; an empty result means the records file
    /// was accepted as it was.
    /// </summary>
    private string[] SetAside() => Directory.GetFiles(_folder, RecordBook.FileName + ".broken-*");

    [Fact]
    public void Only_a_faster_time_replaces_the_best_and_it_survives_a_restart()
    {
        var book = Open();
        var first = book.Finish(3, 90f);
        Assert.True(first.IsNewBest);
        Assert.Null(first.PreviousBest);
        var slower = book.Finish(3, 95f);
        Assert.False(slower.IsNewBest);
        Assert.Equal(90f, slower.Best);
        Assert.True(book.Finish(3, 80.5f).IsNewBest);
        book.Finish(5, 40f);
        book.FinishStory();

        var again = Open();
        Assert.Equal(80.5f, again.Best(3));
        Assert.Equal(40f, again.Best(5));
        Assert.Null(again.Best(4));
        Assert.Equal(2, again.TimedLevels);
        // The total adds the best time of each timed level, 80.5 + 40, and leaves out the slower
        // runs of level 3.
        Assert.Equal(120.5f, again.TotalBest);
        Assert.Equal(1, again.StoryFinishes);
        Assert.Empty(SetAside());
    }

    /// <summary>
    /// Levels run from 1 to 14, so 0 and 15 are the nearest values outside. A time has to be finite
    /// and above zero.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(15, 10f)]
    [InlineData(2, 0f)]
    [InlineData(2, float.NaN)]
    [InlineData(2, float.PositiveInfinity)]
    public void Times_that_are_not_a_level_time_are_not_kept(int level, float seconds)
    {
        var book = Open();
        book.Finish(level, seconds);
        Assert.Equal(0, Open().TimedLevels);
    }

    // file content, the best time of level 2 kept from it
    [Theory]
    [InlineData("not json at all", null)]
    [InlineData("[1, 2]", null)]
    [InlineData("{\"bestSeconds\": [60]}", null)]
    [InlineData("{\"bestSeconds\": {\"2\": 60, \"99\": 5, \"3\": -1, \"x\": 4}}", 60f)]
    [InlineData("{\"bestSeconds\": {\"2\": 60}, \"storyFinishes\": \"many\"}", 60f)]
    public void A_damaged_file_is_set_aside_and_what_can_be_read_is_kept(string content, float? best)
    {
        File.WriteAllText(FilePath, content);
        var book = Open();
        // Entries are judged one by one: level 99, a negative time and the key x are dropped while
        // the 60 seconds of level 2 stay. One bad entry is still enough to set the whole file
        // aside, with its content unchanged.
        Assert.Equal(best, book.Best(2));
        var aside = Assert.Single(SetAside());
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(_capture.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("moved to", StringComparison.Ordinal));

        // After the damaged file is moved away the book can save again under the normal name.
        book.Finish(7, 30f);
        Assert.Equal(30f, Open().Best(7));
    }

    [Fact]
    public void A_file_larger_than_any_records_is_set_aside_unread()
    {
        // The JSON is well formed and holds a time for level 2, so the null below can only come
        // from the size limit; the padding alone is 1,048,576 characters.
        File.WriteAllText(FilePath, "{\"bestSeconds\": {\"2\": 60}, \"pad\": \"" + new string('x', 1 << 20) + "\"}");
        Assert.Null(Open().Best(2));
        Assert.Single(SetAside());
    }

    [Fact]
    public void Two_damaged_files_in_the_same_second_are_both_kept()
    {
        File.WriteAllText(FilePath, "first");
        Open();
        File.WriteAllText(FilePath, "second");
        Open();
        // The second file must get a name of its own, or it would replace the first. The contents
        // are sorted because a directory listing has no promised order.
        Assert.Equal(["first", "second"], SetAside().Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_file_that_cannot_be_read_now_is_never_written_over()
    {
        File.WriteAllText(FilePath, "{\"bestSeconds\": {\"2\": 60}}");
        RecordBook book;
        // The exclusive handle makes reading fail only while the book opens. The book then works
        // in memory, and its 10 seconds must not replace the 60 it could not see.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            book = Open();
        book.Finish(2, 10f);
        Assert.Equal(10f, book.Best(2));
        Assert.Equal(60f, Open().Best(2));
        Assert.Empty(SetAside());
    }

    /// <summary>
    /// Rounding to tenths comes before the split into minutes, so 59.96 carries over to 1:00.0 and
    /// not 0:60.0. Minutes run on past an hour: 3725.05 s is 62 minutes and 5.05 s, shown as 5.1.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00.0")]
    [InlineData(59.96f, "1:00.0")]
    [InlineData(83.44f, "1:23.4")]
    [InlineData(3725.05f, "62:05.1")]
    public void Times_read_as_minutes_seconds_and_tenths(float seconds, string shown) =>
        Assert.Equal(shown, TimeText.Format(seconds));
}
