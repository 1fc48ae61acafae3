/*
 * Checks how Application.OpenUrl filters addresses and hands them to its opener. A recording
 * opener shows which addresses get through, a missing program shows that a failure becomes a
 * logged error and a false result, and a shell script that records its arguments shows exactly
 * what a started process receives.
 */
using Airside.Engine.Testing;

namespace Airside.Engine.Tests.Services;

public class ApplicationTests
{
    [Theory]
    [InlineData("https://example.com/app?id=com.example.game&hl=en", true)]
    [InlineData("http://example.com/privacy", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=com.example.game", false)]
    [InlineData("-a calc.exe", false)]
    [InlineData("www.example.com", false)]
    [InlineData("", false)]
    public void Only_absolute_http_and_https_addresses_reach_the_opener(string url, bool opened)
    {
        var t = new TestWorld();
        var opener = new RecordingUrlOpener();
        t.World.Application.Opener = opener;

        Assert.Equal(opened, t.World.Application.OpenUrl(url));
        // A refused address must not reach the opener at all; returning false is not enough.
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
        if (!opened) Assert.Contains(t.Capture.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("not opened"));
    }

    [Fact]
    public void A_failing_opener_is_logged_not_thrown()
    {
        var t = new TestWorld();
        t.World.Application.Opener = new ProcessUrlOpener("/nonexistent/opener-program");
        Assert.False(t.World.Application.OpenUrl("https://example.com/"));
        Assert.Contains(t.Capture.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_opener_gets_the_address_as_one_argument_with_no_shell()
    {
        // The test relies on /bin/sh and Unix file modes.
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        var script = dir.File("opener.sh");
        var record = dir.File("args.txt");
        // The script writes its argument count and its first argument on separate lines, so an
        // address split into several arguments would show as a count other than 1.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{record}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // The &, $( ) and ; characters all mean something to a shell, so an address passed through
        // one would not arrive whole.
        const string url = "https://example.com/a?b=1&c=$(touch%20x);d";
        new ProcessUrlOpener(script).Open(new Uri(url));
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The script runs as a separate process, so the test polls for its output. The finished
        // text "1\nurl\n" splits into three parts, the last one empty; fewer means the file is
        // still being written. After ten seconds the loop gives up and the checks below decide.
        while (!File.Exists(record) || File.ReadAllText(record).Split('\n').Length < 3)
        {
            if (DateTime.UtcNow > deadline) break;
            Thread.Sleep(10);
        }
        var lines = File.ReadAllLines(record);
        Assert.Equal("1", lines[0]);
        Assert.Equal(new Uri(url).AbsoluteUri, lines[1]);
    }
}
