/*
 * Opens SettingsStore on files that are locked, unreadable, of the wrong type, damaged or partly
 * valid, then checks memory, disk and log. Two outcomes are kept apart. A file that just cannot be
 * read at the moment stays where it is and the store declines to save, while a file with wrong
 * content is set aside or copied under a new name and saving goes on. Each test case gets its own
 * temporary folder and captured log, because xUnit builds a new instance per case and disposes it
 * afterwards.
 */
namespace Airside.Engine.Tests.Services;

/// <summary>What the store does with a settings file it cannot trust: unreadable, strange or partly wrong.</summary>
public class SettingsFileSafetyTests : IDisposable
{
    private const string Good = """{ "ints": { "unlockedLevels": 5, "privacy": 1 } }""";
    private readonly TempFolder _dir = new();
    private readonly CaptureLogSink _capture = new();
    private readonly Log _log;

    public SettingsFileSafetyTests() => _log = new Log(_capture);

    public void Dispose() => _dir.Dispose();

    private string SettingsPath => _dir.File("settings.json");

    /// <summary>
    /// The label tells the outcomes apart: "broken" for a file set aside whole, "original" for the
    /// copy of a partly wrong one. The wildcard leaves the rest of the name open.
    /// </summary>
    private string[] Beside(string label) => Directory.GetFiles(_dir.Path, $"settings.json.{label}-*");

    public static TheoryData<string> ReadFailures => new() { "lock", "permission", "io" };

    [Theory]
    [MemberData(nameof(ReadFailures))]
    public void A_good_file_that_cannot_be_read_now_is_left_alone_and_progress_stays_in_memory(string failure)
    {
        File.WriteAllText(SettingsPath, Good);
        SettingsStore s;
        if (failure == "lock")
        {
            // The lock lasts only for this block, so Open must run inside it and the later
            // ReadAllText must come after it.
            using var held = new FileStream(SettingsPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            s = SettingsStore.Open(SettingsPath, _log, TimeSpan.Zero);
        }
        else
        {
            s = SettingsStore.Open(SettingsPath, _log, _ => throw (failure == "permission"
                ? new UnauthorizedAccessException("Access denied")
                : new IOException("Input/output error")));
        }

        Assert.NotNull(s.NotSavingReason);
        Assert.Empty(Beside("broken"));
        // The file holds 5, so a save that went through here would replace real progress with 2.
        s.SetInt("unlockedLevels", 2);
        Assert.False(s.Save());
        Assert.Equal(2, s.GetInt("unlockedLevels"));
        Assert.Equal(Good, File.ReadAllText(SettingsPath));
        // Setting a value and failing to save must together leave exactly one such line.
        Assert.Single(_capture.Lines, l => l.Message.Contains("kept in memory"));
    }

    [Fact]
    public void A_read_that_fails_once_is_retried()
    {
        File.WriteAllText(SettingsPath, Good);
        var tries = 0;
        // Only the first call throws. Reading 5 with no reason against saving shows that the
        // second attempt counted in full.
        var s = SettingsStore.Open(SettingsPath, _log, p => ++tries == 1 ? throw new IOException("busy") : File.OpenRead(p));
        Assert.Equal((5, null), (s.GetInt("unlockedLevels"), s.NotSavingReason));
    }

    [Theory]
    [InlineData("link to /dev/zero")]
    [InlineData("pipe")]
    [InlineData("over 1 MiB")]
    public async Task Anything_but_a_small_plain_file_is_refused_before_reading_and_set_aside(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        switch (kind)
        {
            case "link to /dev/zero": File.CreateSymbolicLink(SettingsPath, "/dev/zero"); break;
            case "pipe": System.Diagnostics.Process.Start("mkfifo", SettingsPath).WaitForExit(); break;
            default:
                // SetLength makes the file one byte too long without writing any content.
                using (var f = File.Create(SettingsPath)) f.SetLength(DataFile.MaxBytes + 1);
                break;
        }

        // A pipe without a writer would block a plain open for ever.
        var s = await Task.Run(() => SettingsStore.Open(SettingsPath, _log, TimeSpan.Zero)).WaitAsync(TimeSpan.FromSeconds(10));

        // The 1 is the default passed in, so nothing came from the refused file, and the null
        // reason means saving is still allowed.
        Assert.Equal((1, null), (s.GetInt("unlockedLevels", 1), s.NotSavingReason));
        Assert.Single(Beside("broken"));
        s.SetInt("unlockedLevels", 3);
        Assert.True(s.Save());
        Assert.Equal(3, SettingsStore.Open(SettingsPath, _log).GetInt("unlockedLevels"));
    }

    /// <summary>
    /// The cases are a text in place of a number, a number far out of range, one just above
    /// int.MaxValue (2147483647), an unknown section, and a section that is not an object.
    /// </summary>
    [Theory]
    [InlineData("""{ "ints": { "good": 2, "bad": "x" } }""", "bad")]
    [InlineData("""{ "ints": { "good": 2, "huge": 1e20 } }""", "huge")]
    [InlineData("""{ "ints": { "good": 2, "past": 2147483648 } }""", "past")]
    [InlineData("""{ "ints": { "good": 2 }, "extras": { "x": 1 } }""", "extras")]
    [InlineData("""{ "ints": { "good": 2 }, "floats": 7 }""", "floats")]
    public void A_partly_wrong_file_keeps_the_good_entries_and_a_copy_of_itself(string content, string droppedName)
    {
        File.WriteAllText(SettingsPath, content);
        var s = SettingsStore.Open(SettingsPath, _log);
        Assert.Equal(2, s.GetInt("good"));

        var copy = Assert.Single(Beside("original"));
        Assert.Equal(content, File.ReadAllText(copy));
        Assert.Contains(_capture.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(droppedName) && l.Message.Contains(copy));
        s.SetInt("good", 3);
        Assert.True(s.Save());
        // Read again after the save, to show that only the settings file was rewritten.
        Assert.Equal(content, File.ReadAllText(copy));
    }

    [Fact]
    public void A_clean_file_leaves_no_copies()
    {
        File.WriteAllText(SettingsPath, Good);
        SettingsStore.Open(SettingsPath, _log);
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Files_set_aside_in_the_same_second_keep_their_own_names()
    {
        for (var i = 0; i < 3; i++)
        {
            File.WriteAllText(SettingsPath, $"broken {i}");
            SettingsStore.Open(SettingsPath, _log);
        }
        // Directory listings promise no order, hence the sort. Comparing contents shows that no
        // file replaced another.
        var aside = Beside("broken").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "broken 0", "broken 1", "broken 2" }, aside);
    }
}
