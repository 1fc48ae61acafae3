/*
 * Checks that a data folder can be held by one DataFolderLock at a time. Take returns an object
 * even when it fails, and the tests read IsHeld, InUse and Problem to tell a folder held elsewhere
 * from one that cannot be locked at all.
 */
namespace Airside.Engine.Tests.Services;

public class DataFolderLockTests
{
    [Fact]
    public void A_second_copy_finds_the_folder_in_use_until_the_first_lets_go()
    {
        using var dir = new TempFolder();
        using (var first = DataFolderLock.Take(dir.Path))
        {
            Assert.True(first.IsHeld);
            using var second = DataFolderLock.Take(dir.Path);
            Assert.Equal((false, true), (second.IsHeld, second.InUse));
            Assert.Contains("another copy", second.Problem);
        }
        // The first lock was released at the end of the block above, so the same folder can be
        // taken again.
        using var third = DataFolderLock.Take(dir.Path);
        Assert.True(third.IsHeld);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_is_not_mistaken_for_one_in_use()
    {
        using var dir = new TempFolder();
        using var missing = DataFolderLock.Take(Path.Combine(dir.Path, "no such folder"));
        Assert.Equal((false, false), (missing.IsHeld, missing.InUse));
        Assert.NotNull(missing.Problem);
    }
}
