/*
 * Checks how command-line arguments become a HostOptions, and how HostOptions.Run turns them into
 * an exit code. The first tests call Parse directly. The later ones go through Run with a play
 * callback and text writers in place of the console, so no game is started. The private Run helper
 * notes whether that callback was called, which is how the refusal and help tests know that play
 * was skipped.
 */
namespace Airside.Host.Tests;

public class HostOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        var o = HostOptions.Parse(["--data-dir", "d", "--mute", "--fullscreen", "--size", "1600x900", "--screenshot", "s.png",
            "--frames", "5", "--exit-after", "2.5", "--input-script", "i.txt", "--showcase", "--autoplay", "--level", "9", "--pilot", "guidance"]);
        Assert.Equal(("d", true, true, 1600, 900), (o.DataDir, o.Mute, o.Fullscreen, o.Width, o.Height));
        Assert.Equal(("s.png", 5, 2.5f, "i.txt"), (o.ScreenshotPath, o.Frames, o.ExitAfterSeconds, o.InputScriptPath));
        Assert.Equal((true, true, 9, "guidance"), (o.Showcase, o.Autoplay, o.Level, o.Pilot));
        // Capital LOW must still give QualityLevel.Low, so the level's name is matched without
        // regard to case.
        var q = HostOptions.Parse(["--quality", "LOW", "--frame-log", "f.csv"]);
        Assert.Equal((Airside.Engine.Rendering.QualityLevel.Low, "f.csv"), (q.Quality, q.FrameLogPath));
    }

    [Fact]
    public void Options_left_out_keep_their_defaults()
    {
        var o = HostOptions.Parse([]);
        // DataDir, Level and ExitAfterSeconds stay null when left out, so a caller can tell "not
        // given" from a chosen value.
        Assert.Equal((null, false, 1280, 720, 60, null, null), (o.DataDir, o.Mute, o.Width, o.Height, o.Frames, o.Level, o.ExitAfterSeconds));
        Assert.Equal("autopilot", o.Pilot);
    }

    [Theory]
    [InlineData("--size", "big")]
    [InlineData("--size", "100x100")]
    [InlineData("--frames", "0")]
    [InlineData("--level", "x")]
    [InlineData("--level", "0")]
    [InlineData("--level", "15")]
    [InlineData("--level", "99")]
    [InlineData("--level", "2147483648")]
    [InlineData("--exit-after", "-3")]
    [InlineData("--exit-after", "NaN")]
    [InlineData("--screenshot")]
    [InlineData("--wat")]
    [InlineData("--pilot", "nobody")]
    [InlineData("--quality", "ultra")]
    [InlineData("--quality", "1")]
    [InlineData("--level", "3", "--level", "4")]
    public void Refuses_bad_arguments_and_names_them(params string[] args)
    {
        // Throws wants exactly ArgumentException. An OverflowException from 2147483648, one past
        // the largest int, would fail the test.
        var e = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args));
        Assert.Contains(args[0], e.Message);
    }

    [Theory]
    [InlineData(new[] { "--level", "15" }, "--level")]
    [InlineData(new[] { "--mute", "stray" }, "stray")]
    public void A_bad_command_line_exits_non_zero_without_playing(string[] args, string named)
    {
        var (code, output, error, played) = Run(args);
        Assert.NotEqual(0, code);
        Assert.False(played);
        Assert.Contains(named, error);
        Assert.Contains("--help", error);
        // The complaint and the hint at --help belong on the error writer alone, so the output
        // stays empty.
        Assert.Equal("", output);
    }

    [Fact]
    public void Help_lists_every_option_and_does_not_play()
    {
        var (code, output, _, played) = Run(["--help"]);
        Assert.Equal((0, false), (code, played));
        foreach (var name in new[] { "--data-dir", "--size", "--screenshot", "--frames", "--input-script", "--autoplay", "--level", "--bench" })
            Assert.Contains(name, output);
    }

    [Fact]
    public void Play_gets_the_options_and_its_result_is_the_exit_code()
    {
        HostOptions? seen = null;
        // Level 14 is accepted here while 15 is refused above, which pins the upper end of the
        // range. The callback's 7 must come back unchanged.
        var code = HostOptions.Run(["--level", "14", "--mute"], o => { seen = o; return 7; }, TextWriter.Null, TextWriter.Null);
        Assert.Equal((7, 14, true), (code, seen?.Level, seen?.Mute));
    }

    private static (int Code, string Output, string Error, bool Played) Run(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var played = false;
        var code = HostOptions.Run(args, _ => { played = true; return 0; }, output, error);
        return (code, output.ToString(), error.ToString(), played);
    }
}
