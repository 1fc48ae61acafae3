namespace Airside.Host.Tests;

public class HostOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        var o = HostOptions.Parse(["--data-dir", "d", "--mute", "--fullscreen", "--size", "1600x900", "--screenshot", "s.png",
            "--frames", "5", "--exit-after", "2.5", "--input-script", "i.txt", "--showcase", "--autoplay", "--level", "9"]);
        Assert.Equal(("d", true, true, 1600, 900), (o.DataDir, o.Mute, o.Fullscreen, o.Width, o.Height));
        Assert.Equal(("s.png", 5, 2.5f, "i.txt"), (o.ScreenshotPath, o.Frames, o.ExitAfterSeconds, o.InputScriptPath));
        Assert.Equal((true, true, 9), (o.Showcase, o.Autoplay, o.Level));
    }

    [Theory]
    [InlineData("--size", "big")]
    [InlineData("--size", "100x100")]
    [InlineData("--frames", "0")]
    [InlineData("--level", "x")]
    [InlineData("--exit-after", "-3")]
    [InlineData("--screenshot")]
    [InlineData("--wat")]
    public void Refuses_bad_arguments_and_names_them(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args));
        Assert.Contains(args[0], e.Message);
    }
}
