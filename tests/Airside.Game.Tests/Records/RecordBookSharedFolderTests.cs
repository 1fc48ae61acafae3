/*
 * Checks that a second copy of the game, whose settings are kept in memory only, reads the shared
 * records without changing them on disk.
 */
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Records;
using Airside.Engine.Tests.Services;

namespace Airside.Game.Tests.Records;

public class RecordBookSharedFolderTests
{
    [Fact]
    public void A_copy_that_saves_no_progress_writes_no_records_but_reads_them()
    {
        using var dir = new TempFolder();
        var first = RecordBook.Open(dir.Path, new Log());
        first.Finish(3, 80f);

        var settings = SettingsStore.Open(DataFolder.SettingsFile(dir.Path), new Log());
        settings.KeepInMemory("another copy of the game is using its data folder");
        var second = RecordBook.For(new TestWorld(settings: settings).World);
        Assert.Equal(80f, second.Best(3));
        second.Finish(3, 60f);

        // A fresh book reads the file itself, so the faster 60 seconds lived only in the second
        // book.
        Assert.Equal(80f, RecordBook.Open(dir.Path, new Log()).Best(3));
    }
}
