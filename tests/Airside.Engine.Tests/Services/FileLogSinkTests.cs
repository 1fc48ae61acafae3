/*
 * Checks the log file sink: what a line looks like, when it reaches the disk, how an oversized log
 * is rolled, and how failures are handled. Most tests open a sink in a temporary folder through
 * TryOpen, write through Log and read the file back. The full-disk test hands the sink a
 * FailingStream instead. The shared rule is that trouble with the log is reported by a null sink,
 * an error text or a count, and not by an exception.
 */
namespace Airside.Engine.Tests.Services;

public class FileLogSinkTests
{
    [Fact]
    public void Lines_reach_the_file_at_once_with_their_level_and_a_reopen_appends()
    {
        using var dir = new TempFolder();
        // The subfolder has not been made yet, so this also covers opening a log where its folder
        // is missing.
        var path = DataFolder.LogFile(Path.Combine(dir.Path, "new folder"));
        using (var sink = FileLogSink.TryOpen(path, out _)!)
        {
            var log = new Log(sink);
            log.Info("started");
            log.Error("boom");
            // Read while still open: a crash right now must not lose these lines.
            var lines = ReadShared(path);
            Assert.EndsWith("[info] started", lines[0]);
            Assert.EndsWith("[error] boom", lines[1]);
        }
        using (var again = FileLogSink.TryOpen(path, out _)!) again.Write(LogLevel.Warning, "second run");
        // Two lines from the first sink and one from the second make three; a reopen that
        // truncated the file would leave one.
        Assert.Equal(3, File.ReadAllLines(path).Length);
    }

    [Fact]
    public void A_line_carries_its_time_and_level_and_writing_one_once_warm_allocates_nothing()
    {
        using var dir = new TempFolder();
        var path = dir.File("airside.log");
        var name = new string('x', 300); // longer than the line's first buffer
        var joined = "inside : " + name;
        using (var sink = FileLogSink.TryOpen(path, out _)!)
        {
            var log = new Log(sink);
            // These two calls warm up both forms of logging with the long text, so one-time work
            // such as growing the buffer happens before the measurement starts.
            log.Warning(joined);
            log.Info("inside : ", name);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
            {
                log.Info(joined);
                log.Info("inside : ", name);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        var lines = File.ReadAllLines(path);
        // Two warm-up lines and ten rounds of two make 22. All but the first must read the same,
        // whether the message came whole or in two parts.
        Assert.Equal(22, lines.Length);
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} \[warning\] inside : x{300}$", lines[0]);
        Assert.All(lines.Skip(1), l => Assert.EndsWith(" [info] " + joined, l));
    }

    [Fact]
    public void The_capture_hears_a_line_in_two_parts_as_one()
    {
        var capture = new CaptureLogSink();
        new Log(capture).Info("inside : ", "Ring3");
        Assert.Equal("inside : Ring3", Assert.Single(capture.Lines).Message);
    }

    [Fact]
    public void A_big_old_log_is_kept_once_and_a_fresh_one_started()
    {
        using var dir = new TempFolder();
        var path = dir.File("airside.log");
        // One byte over the limit is enough to roll the log. The old content must move whole to
        // the ".old" file, and the new file holds only the fresh line.
        File.WriteAllBytes(path, new byte[FileLogSink.RollBytes + 1]);
        using (var sink = FileLogSink.TryOpen(path, out _)!) sink.Write(LogLevel.Info, "fresh");
        Assert.Single(File.ReadAllLines(path));
        Assert.Equal(FileLogSink.RollBytes + 1, new FileInfo(path + ".old").Length);
    }

    [Fact]
    public void A_log_that_cannot_be_opened_says_why_and_writing_after_close_is_harmless()
    {
        using var dir = new TempFolder();
        Assert.Null(FileLogSink.TryOpen(dir.Path, out var error)); // a folder is in the way
        Assert.False(string.IsNullOrEmpty(error));

        var sink = FileLogSink.TryOpen(dir.File("a.log"), out _)!;
        sink.Dispose();
        new Log(sink).Info("late line");
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_log_is_refused_at_once()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        var path = dir.File("airside.log");
        System.Diagnostics.Process.Start("mkfifo", path).WaitForExit();
        string? error = null;
        // Opening a pipe can block until something opens its other end. The call therefore runs on
        // another thread with a time limit, so a hang becomes a failed test.
        var sink = await Task.Run(() => FileLogSink.TryOpen(path, out error)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Null(sink);
        Assert.Contains("not a plain file", error);
    }

    [Theory]
    [InlineData(FailingStream.Fails.Write)]
    [InlineData(FailingStream.Fails.Flush)]
    [InlineData(FailingStream.Fails.Close)]
    public void A_full_disk_loses_log_lines_but_never_throws(FailingStream.Fails when)
    {
        var stream = new FailingStream(when);
        var sink = new FileLogSink(stream, "full.log");
        var log = new Log(sink);
        log.Info("one");
        log.Error("two");
        sink.Dispose();
        // The second Dispose and the late line must both be harmless, even after a close that
        // failed.
        sink.Dispose();
        log.Info("after close");
        Assert.True(stream.Closed);
        // With failing writes or flushes both lines are lost, which gives 2. With a failing close
        // they were already written, so the count is 0. The line logged after the close is not
        // counted in either case.
        Assert.Equal(when == FailingStream.Fails.Close ? 0 : 2, sink.LostLines);
    }

    private static string[] ReadShared(string path)
    {
        // The sink still has the file open for writing, so the reader must allow shared writing or
        // the open can be refused.
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(f).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
