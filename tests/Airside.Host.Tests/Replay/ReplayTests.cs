/*
 * Runs the host assembly in child dotnet processes and judges them by exit code, printed state
 * hash and error output. Game starts one process, waits for it and returns those three. xUnit
 * makes a new instance for each case, so each has its own temporary folder, created by the
 * constructor and deleted by Dispose.
 */
using System.Diagnostics;

namespace Airside.Host.Tests.Replay;

/// <summary>The real game process, without a window: a run recorded and replayed must end in the same state.</summary>
public class ReplayTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"airside-replay-test-{Guid.NewGuid():N}");

    public ReplayTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("autopilot")]
    [InlineData("guidance")]
    public void A_recorded_level_replays_headless_to_the_same_state_hash_and_leaves_progress_alone(string pilot)
    {
        var data = Path.Combine(_dir, "data");
        var file = Path.Combine(_dir, "level2.rec");

        var recorded = Game("--headless", "--autoplay", "--pilot", pilot, "--level", "2", "--exit-after", "20", "--record", file, "--data-dir", data);
        // Taken after the recording and before the replays, so a difference at the end can only
        // come from replaying. Both reads give null when no settings file exists.
        var settings = Saved(data);
        var replayed = Game("--headless", "--replay", file, "--data-dir", data);
        var again = Game("--headless", "--replay", file, "--data-dir", data);

        Assert.Equal(0, recorded.Code);
        Assert.Equal(0, replayed.Code);
        // Without a hash line the value is null, and two nulls would compare equal below; the
        // pattern rules that out.
        Assert.Matches("^[0-9a-f]{16}$", recorded.Hash);
        Assert.Equal(recorded.Hash, replayed.Hash);
        Assert.Equal(recorded.Hash, again.Hash);
        Assert.Equal(settings, Saved(data));
    }

    private static string? Saved(string data) =>
        File.Exists(Path.Combine(data, "settings.json")) ? File.ReadAllText(Path.Combine(data, "settings.json")) : null;

    [Theory]
    [InlineData("no such file", "cannot replay")]
    [InlineData("garbage", "not a replay file")]
    public void A_bad_recording_is_refused_with_a_message_and_a_failing_exit(string what, string message)
    {
        var file = Path.Combine(_dir, "bad.rec");
        // In the other case nothing is written, so the path names a file that does not exist.
        if (what == "garbage") File.WriteAllText(file, "this is not a recording");

        var run = Game("--headless", "--replay", file, "--data-dir", Path.Combine(_dir, "data"));

        Assert.NotEqual(0, run.Code);
        Assert.Contains(message, run.Error);
    }

    [Theory]
    [InlineData("--headless")]
    [InlineData("--headless", "--showcase")]
    [InlineData("--record", "a.rec", "--replay", "b.rec")]
    public void Runs_that_cannot_be_played_are_refused(params string[] args)
    {
        var run = Game([.. args, "--data-dir", Path.Combine(_dir, "data")]);
        Assert.Equal(2, run.Code);
        Assert.False(string.IsNullOrWhiteSpace(run.Error));
    }

    private static (int Code, string? Hash, string Error) Game(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(HostOptions).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Both pipes must be drained at once: a child that fills the error pipe while only its
        // output is being read would block, and neither side would go on.
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(120_000)) p.Kill(entireProcessTree: true);
        // Trim also removes the carriage return that Windows line ends leave after the split. Hash
        // stays null when no line has the prefix.
        var hash = stdout.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith("state hash: ", StringComparison.Ordinal));
        return (p.ExitCode, hash?["state hash: ".Length..], stderr.Result);
    }
}
