/*
 * Covers the normal life of a SettingsStore: typed values are set in memory, reach the file only
 * through Save or when the world quits, and come back from a second Open on the same path. It also
 * covers damaged files, failed writes, change tracking and the choice of the data folder. Most
 * checks open the path again, because the first store's own values would not prove what was
 * written. Each test case has its own temporary folder and captured log.
 */
using System.Globalization;

namespace Airside.Engine.Tests.Services;

public class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly CaptureLogSink _capture = new();
    private readonly Log _log;

    public SettingsStoreTests() => _log = new Log(_capture);

    public void Dispose() => _dir.Dispose();

    private string SettingsPath => _dir.File("settings.json");

    [Fact]
    public void Values_round_trip_through_the_file_only_after_save()
    {
        var s = SettingsStore.Open(SettingsPath, _log);
        Assert.Equal(7, s.GetInt("unlockedLevels", 7));
        s.SetInt("unlockedLevels", 3);
        s.SetFloat("volume", 0.35f);
        s.SetString("name", "Ada \"the\" pilot\n");
        Assert.False(File.Exists(SettingsPath));

        Assert.True(s.Save());
        var again = SettingsStore.Open(SettingsPath, _log);
        Assert.Equal(3, again.GetInt("unlockedLevels"));
        Assert.Equal(0.35f, again.GetFloat("volume"));
        Assert.Equal("Ada \"the\" pilot\n", again.GetString("name"));
        // Opening a path with no file is a normal first start and must log nothing.
        Assert.Empty(_capture.Lines);
    }

    [Fact]
    public void A_key_holds_one_kind_and_other_kinds_read_the_default()
    {
        var s = SettingsStore.InMemory(_log);
        s.SetInt("k", 5);
        // The key holds the int 5, yet a float read returns the caller's default and converts
        // nothing.
        Assert.Equal(1.5f, s.GetFloat("k", 1.5f));
        // Writing another kind replaces the old entry, so the int read that follows finds nothing
        // under this key.
        s.SetFloat("k", 2f);
        Assert.Equal(-1, s.GetInt("k", -1));
        Assert.Equal(2f, s.GetFloat("k"));
        s.DeleteKey("k");
        Assert.False(s.HasKey("k"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_save()
    {
        var s = SettingsStore.Open(SettingsPath, _log);
        s.SetInt("a", 1);
        s.SetInt("b", 2);
        s.Save();
        // The first save already put "a" in the file, so the second one has to remove it there as
        // well.
        s.DeleteKey("a");
        s.Save();
        var again = SettingsStore.Open(SettingsPath, _log);
        Assert.False(again.HasKey("a"));
        Assert.Equal(2, again.GetInt("b"));
    }

    [Fact]
    public void Save_leaves_only_the_new_file_and_no_temporary_one()
    {
        var s = SettingsStore.Open(SettingsPath, _log);
        s.SetInt("a", 1);
        s.Save();
        s.SetInt("a", 2);
        Assert.True(s.Save());
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_dir.Path).Select(Path.GetFileName));
        Assert.Equal(2, SettingsStore.Open(SettingsPath, _log).GetInt("a"));
    }

    /// <summary>
    /// The cases are JSON cut off halfway, control characters, valid JSON whose root is an array
    /// instead of an object, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ \"ints\": { \"a\": 1 ")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_damaged_file_is_moved_aside_logged_and_replaced_by_defaults(string content)
    {
        File.WriteAllText(SettingsPath, content);
        var s = SettingsStore.Open(SettingsPath, _log);

        // Even the cut-off case, where "a": 1 can still be seen, gives the default: nothing is
        // salvaged from a file that does not parse.
        Assert.Equal(4, s.GetInt("a", 4));
        var aside = Directory.GetFiles(_dir.Path, "settings.json.broken-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Contains(_capture.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("moved to"));

        s.SetInt("a", 9);
        Assert.True(s.Save());
        Assert.Equal(9, SettingsStore.Open(SettingsPath, _log).GetInt("a"));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_the_values_in_memory_for_a_later_save()
    {
        var s = SettingsStore.Open(SettingsPath, _log);
        s.SetInt("a", 1);
        s.Save();
        // A folder where the temporary file must go makes the write fail, whoever runs the test.
        Directory.CreateDirectory(SettingsPath + ".tmp");

        // From here memory holds 5 while the file still holds 1, and the checks below follow both.
        s.SetInt("a", 5);
        Assert.False(s.Save());
        Assert.Equal(5, s.GetInt("a"));
        // The flag has to survive the failure, otherwise the store would have no sign that 5 is
        // still unwritten.
        Assert.True(s.HasUnsavedChanges);
        Assert.Equal(1, SettingsStore.Open(SettingsPath, _log).GetInt("a"));
        Assert.Contains(_capture.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("not saved"));

        Directory.Delete(SettingsPath + ".tmp");
        Assert.True(s.Save());
        Assert.Equal(5, SettingsStore.Open(SettingsPath, _log).GetInt("a"));
    }

    /// <summary>
    /// Equal numbers of different kinds, such as float 0 and int 0, count as a change, and text is
    /// compared with case.
    /// </summary>
    [Theory]
    [InlineData("int:1", "int:1", false)]
    [InlineData("int:1", "int:2", true)]
    [InlineData("float:0.5", "float:0.5", false)]
    [InlineData("float:0.5", "float:0.25", true)]
    [InlineData("float:0", "int:0", true)]
    [InlineData("text:a", "text:a", false)]
    [InlineData("text:a", "text:A", true)]
    [InlineData("text:0", "int:0", true)]
    public void Storing_a_value_again_is_a_change_only_when_its_kind_or_value_differs(string first, string second, bool changed)
    {
        var s = SettingsStore.Open(SettingsPath, _log);
        Set(s, first);
        // Saving clears the flag, so what is read below comes from the second Set alone.
        Assert.True(s.Save());
        Set(s, second);
        Assert.Equal(changed, s.HasUnsavedChanges);
    }

    /// <summary>
    /// Stores a value written as "kind:value" under the key "k". The text branch builds a new
    /// string object, so an unchanged text has to be recognised by its content and not by its
    /// reference.
    /// </summary>
    private static void Set(SettingsStore s, string typed)
    {
        // Splits at the first colon, so "float:0.25" becomes "float" and "0.25".
        var (kind, value) = (typed[..typed.IndexOf(':')], typed[(typed.IndexOf(':') + 1)..]);
        if (kind == "int") s.SetInt("k", int.Parse(value, CultureInfo.InvariantCulture));
        else if (kind == "float") s.SetFloat("k", float.Parse(value, CultureInfo.InvariantCulture));
        else s.SetString("k", new string(value.AsSpan()));
    }

    [Fact]
    public void Non_finite_floats_are_refused_so_the_file_stays_valid()
    {
        var s = SettingsStore.Open(SettingsPath, _log);
        s.SetFloat("f", 1f);
        // JSON has no number for NaN. The call is ignored without an exception and the earlier 1
        // stays.
        s.SetFloat("f", float.NaN);
        Assert.Equal(1f, s.GetFloat("f"));
        Assert.True(s.Save());
        Assert.Equal(1f, SettingsStore.Open(SettingsPath, _log).GetFloat("f"));
    }

    [Fact]
    public void Quitting_saves_what_was_not_flushed()
    {
        var world = new World(new WorldOptions { Log = _log, Settings = SettingsStore.Open(SettingsPath, _log) });
        world.Settings.SetFloat("volume", 0.25f);
        // Save is never called here, so the value can reach the file only through the quit notice.
        world.NotifyQuit();
        Assert.Equal(0.25f, SettingsStore.Open(SettingsPath, _log).GetFloat("volume"));
    }

    /// <summary>
    /// The override is used exactly as given, while the other two sources get "airside" appended. A
    /// relative XDG path is ignored in favour of the home folder.
    /// </summary>
    [Theory]
    [InlineData("/custom/dir", "/xdg", "/custom/dir")]
    [InlineData(null, "/xdg", "/xdg/airside")]
    [InlineData(null, "relative/xdg", "/home/u/.local/share/airside")]
    [InlineData(null, null, "/home/u/.local/share/airside")]
    public void Data_folder_prefers_the_override_then_xdg_then_home(string? over, string? xdg, string expected)
    {
        if (OperatingSystem.IsWindows()) return;
        // The lookup function stands in for the environment, so variables set on the machine
        // cannot change the result.
        var folder = DataFolder.Resolve(over, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/u", null);
        Assert.Equal(expected, folder);
    }
}
