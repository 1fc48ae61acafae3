/*
 * Drives the game process in its --save-check mode against temporary data folders and inspects
 * what it leaves. KillChain starts a game, waits until saving has begun, kills it after a random
 * delay and has CheckLoads open the settings in the test process, again and again on one folder.
 * The other tests cover a folder already in use, one that cannot be created and a log that cannot
 * be written.
 */
using Airside.Engine;
using Airside.Hosting;

namespace Airside.Host.Tests;

/// <summary>The real game process, killed while it saves: whatever it leaves behind must load.</summary>
public class SaveKillTests
{
    private const int Chains = 2;
    private const int KillsPerChain = 12;

    [Fact]
    public async Task Killing_the_game_while_it_saves_always_leaves_a_file_that_loads()
    {
        // Chains run in parallel, each with its own folder and Random. A failed assertion inside
        // one surfaces when WhenAll is awaited.
        var chains = Enumerable.Range(0, Chains).Select(seed => Task.Run(() => KillChain(seed)));
        var counts = (await Task.WhenAll(chains)).SelectMany(c => c).ToList();

        Assert.Equal(Chains * KillsPerChain, counts.Count);
        // The kills landed while saves were going on, not before the first or after the last.
        Assert.True(counts.Count(c => c > 0) >= counts.Count / 2, $"saved counts: {string.Join(", ", counts)}");
    }

    // One data folder, killed again and again: each start must load what the last kill left.
    private static List<int> KillChain(int seed)
    {
        // A fixed seed repeats the same delays of 0 to 59 ms, though where a kill lands in a save
        // still depends on the machine.
        var random = new Random(seed);
        var dir = Directory.CreateTempSubdirectory("airside-kill-").FullName;
        var counts = new List<int>();
        try
        {
            for (var i = 0; i < KillsPerChain; i++)
            {
                // The game must be gone before CheckLoads opens the folder: a folder held by
                // another process is refused for saving, and CheckLoads demands no such reason.
                using (var game = GameProcess.Start("--data-dir", dir, "--save-check", "1000000"))
                {
                    Assert.True(game.WaitForLine(SaveCheck.Started), "the game ended before saving");
                    Thread.Sleep(random.Next(0, 60));
                    game.Kill();
                }
                counts.Add(CheckLoads(dir));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
        return counts;
    }

    private static int CheckLoads(string dir)
    {
        var capture = new CaptureLogSink();
        var store = SettingsStore.Open(DataFolder.SettingsFile(dir), new Log(capture));
        // Anything logged while opening counts as a failure, even if values could still be read.
        Assert.Empty(capture.Lines);
        Assert.Null(store.NotSavingReason);
        var count = store.GetInt(SaveCheck.CountKey);
        // Every value in the file comes from the same save.
        Assert.Equal(count, store.GetInt(SaveCheck.MirrorKey));
        Assert.StartsWith(count == 0 ? "" : count.ToString(System.Globalization.CultureInfo.InvariantCulture), store.GetString(SaveCheck.PadKey));
        return count;
    }

    [Fact]
    public async Task A_second_copy_on_the_same_folder_saves_nothing_and_says_why()
    {
        var dir = Directory.CreateTempSubdirectory("airside-two-").FullName;
        try
        {
            using var first = GameProcess.Start("--data-dir", dir, "--save-check", "1000000");
            // The second copy may start only once the first is saving; otherwise it could take the
            // folder itself.
            Assert.True(first.WaitForLine(SaveCheck.Started));
            using var second = GameProcess.Start("--data-dir", dir, "--save-check", "1");
            var (code, error) = await second.EndAsync();
            Assert.Equal(1, code);
            Assert.Contains(SharedFolder.InUseReason, error);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public async Task A_data_folder_that_cannot_be_made_means_playing_without_saving()
    {
        var dir = Directory.CreateTempSubdirectory("airside-nofolder-").FullName;
        try
        {
            // A plain file stands where a parent folder is needed, so creating the data folder
            // fails without any change of permissions.
            var blocked = Path.Combine(dir, "a file");
            File.WriteAllText(blocked, "");
            using var game = GameProcess.Start("--data-dir", Path.Combine(blocked, "data"), "--save-check", "1");
            var (code, error) = await game.EndAsync();
            Assert.Equal(1, code);
            Assert.Contains(SharedFolder.NoFolderReason, error);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public async Task A_full_disk_under_the_log_does_not_crash_the_game()
    {
        // This Linux device fails each write with a disk-full error. On systems without it the
        // test passes without checking anything.
        if (!File.Exists("/dev/full")) return;
        var dir = Directory.CreateTempSubdirectory("airside-full-").FullName;
        try
        {
            // The link must exist before the game starts, so that its log opens onto the device
            // while the settings still go to the real folder.
            File.CreateSymbolicLink(DataFolder.LogFile(dir), "/dev/full");
            using var game = GameProcess.Start("--data-dir", dir, "--save-check", "3");
            var (code, error) = await game.EndAsync();
            Assert.True(code == 0, error);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
