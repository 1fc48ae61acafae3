using System.Globalization;

namespace Airside;

/// <summary>What the command line asked of the host.</summary>
public sealed class HostOptions
{
    public string? DataDir { get; private set; }
    public bool Mute { get; private set; }
    public bool Fullscreen { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public string? ScreenshotPath { get; private set; }

    /// <summary>Frames to draw before the screenshot is taken and the host exits.</summary>
    public int Frames { get; private set; } = 60;

    public float? ExitAfterSeconds { get; private set; }
    public string? InputScriptPath { get; private set; }
    public bool Showcase { get; private set; }
    public bool Bench { get; private set; }

    /// <summary>Checks a PNG for content and exits, with no window.</summary>
    public string? CheckImagePath { get; private set; }

    public bool Autoplay { get; private set; }
    public int? Level { get; private set; }
    public bool Help { get; private set; }

    public const string Usage = """
        Usage: Airside [options]
          --data-dir DIR         where settings, logs and screenshots live
          --mute                 no sound
          --fullscreen           start in fullscreen
          --size WxH             window size (default 1280x720)
          --screenshot PATH      draw --frames N frames (default 60), save the window as PNG, exit
          --frames N             frames to draw before the screenshot
          --exit-after SECONDS   close after this long
          --input-script FILE    drive the game from timed input lines
          --showcase             the built-in showcase scene
          --bench                measure the renderer against a bare loop and exit
          --check-image PATH     exit 0 when the PNG has visible content, 1 when blank
          --autoplay             the game drives itself
          --level N              start at level N
        """;

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> naming the bad one.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{a} needs a value.");
            switch (a)
            {
                case "--data-dir": o.DataDir = Next(); break;
                case "--mute": o.Mute = true; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--size": (o.Width, o.Height) = ParseSize(Next()); break;
                case "--screenshot": o.ScreenshotPath = Next(); break;
                case "--frames": o.Frames = ParseInt(a, Next(), 1); break;
                case "--exit-after": o.ExitAfterSeconds = ParseSeconds(a, Next()); break;
                case "--input-script": o.InputScriptPath = Next(); break;
                case "--showcase": o.Showcase = true; break;
                case "--bench": o.Bench = true; break;
                case "--check-image": o.CheckImagePath = Next(); break;
                case "--autoplay": o.Autoplay = true; break;
                case "--level": o.Level = ParseInt(a, Next(), 1); break;
                case "--help" or "-h": o.Help = true; break;
                default: throw new ArgumentException($"Unknown option '{a}'.");
            }
        }
        return o;
    }

    private static (int, int) ParseSize(string s)
    {
        var parts = s.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 320 and <= 16384 && h is >= 200 and <= 16384)
            return (w, h);
        throw new ArgumentException($"--size wants WxH (at least 320x200), not '{s}'.");
    }

    private static int ParseInt(string option, string s, int min)
    {
        if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= min) return v;
        throw new ArgumentException($"{option} wants a whole number of at least {min}, not '{s}'.");
    }

    private static float ParseSeconds(string option, string s)
    {
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0 && float.IsFinite(v))
            return v;
        throw new ArgumentException($"{option} wants seconds, not '{s}'.");
    }
}
