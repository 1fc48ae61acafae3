/*
 * Starts the built game as a separate process and judges it by its exit code, its output and the
 * files it leaves. xUnit makes a new instance of the class for each test, so each has its own
 * temporary directory. The game is a using variable inside the test, so it is ended before Dispose
 * deletes the directory it works in.
 */
namespace Airside.Host.Tests;

/// <summary>The real game process started with a bad script, an unwritable screenshot or no display.</summary>
public sealed class HostProcessTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("airside-host-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Script(string text)
    {
        // The name is fixed, so a second script in the same test would overwrite the first.
        var path = Path.Combine(_dir, "run.script");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public async Task A_bad_line_anywhere_stops_the_game_before_it_starts()
    {
        // Checked before a window opens, so this needs no display.
        using var game = GameProcess.Start("--mute", "--data-dir", Path.Combine(_dir, "data"),
            "--input-script", Script("wait 1\nscreenshot a.png\nquit\nteleport 5 5\n"));
        var (code, error) = await game.EndAsync();
        Assert.Equal(HostOptions.UsageError, code);
        Assert.Contains("line 4 ('teleport 5 5')", error);
        Assert.False(File.Exists(Path.Combine(_dir, "data", "settings.json")));
    }

    [Fact]
    public async Task Without_a_display_the_game_says_so_and_exits_without_crashing()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var game = GameProcess.StartWithoutDisplay("--mute", "--data-dir", Path.Combine(_dir, "data"), "--frames", "1",
            "--screenshot", Path.Combine(_dir, "never.png"));
        var (code, error) = await game.EndAsync();
        Assert.Equal(1, code);
        Assert.Contains("xvfb-run", error);
    }

    [Fact]
    public async Task Pipes_in_place_of_the_settings_and_the_log_do_not_hang_the_start()
    {
        if (OperatingSystem.IsWindows()) return;
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // Opening a named pipe to read normally blocks until something opens it to write, and
        // nothing here does. A start that simply opened these would wait forever.
        foreach (var name in new[] { "settings.json", "airside.log" })
            System.Diagnostics.Process.Start("mkfifo", Path.Combine(data, name)).WaitForExit();
        using var game = GameProcess.Start("--data-dir", data, "--save-check", "1");
        var (code, error) = await game.EndAsync();
        Assert.True(code == 0, error);
        Assert.Single(Directory.GetFiles(data, "settings.json.broken-*"));
    }

    [Fact]
    public async Task A_screenshot_that_cannot_be_written_fails_the_run()
    {
        if (!File.Exists("/usr/bin/xvfb-run")) return; // no virtual display here: nothing to draw into
        // A plain file stands where the path needs a directory, so the save fails whatever rights
        // the user running the test has.
        var blocked = Path.Combine(_dir, "file-in-the-way");
        File.WriteAllText(blocked, "");
        // The game's own exit code, printed by a shell inside the display: xvfb-run's may come from its clean-up.
        using var game = GameProcess.StartUnder("/usr/bin/xvfb-run",
            ["-a", "-s", "-screen 0 1280x720x24", "sh", "-c", "\"$@\"; echo \"game exit $?\"", "sh"], [
            "--showcase", "--mute", "--data-dir", Path.Combine(_dir, "data"),
            "--input-script", Script($"wait 0.1\nscreenshot {blocked}/shot.png\nwait 5\n")]);
        var (_, output, error) = await game.EndWithOutputAsync();
        Assert.Contains("game exit 1", output);
        Assert.Contains("Could not save the screenshot", error);
    }
}
