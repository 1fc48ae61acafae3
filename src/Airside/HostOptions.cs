using System.CommandLine;
using Airside.Engine.Rendering;

namespace Airside;

/// <summary>What the command line asked of the host. The options themselves are listed in HostOptions.Table.cs.</summary>
public sealed partial class HostOptions
{
    public string? DataDir { get; private set; }
    public bool Mute { get; private set; }
    public bool Fullscreen { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>--size was given: it wins over the size the player left the window at.</summary>
    public bool SizeGiven { get; private set; }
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
    public string? RecordPath { get; private set; }
    public string? ReplayPath { get; private set; }
    public bool Headless { get; private set; }

    /// <summary>Drawing quality asked for on the command line; null leaves it to the saved choice or the driver.</summary>
    public QualityLevel? Quality { get; private set; }

    public string? FrameLogPath { get; private set; }

    /// <summary>Saves progress this many times without a window, then exits (a durability check).</summary>
    public int? SaveCheckCount { get; private set; }

    /// <summary>Who drives under autoplay; see <see cref="Pilots"/>.</summary>
    public string Pilot { get; private set; } = Pilots[0];

    /// <summary>Exit code for a command line that could not be understood.</summary>
    public const int UsageError = 2;

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> naming every bad one.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var (root, bindings) = Build();
        var parsed = root.Parse(args, ParserSettings);
        if (parsed.Errors.Count > 0) throw new ArgumentException(string.Join(Environment.NewLine, parsed.Errors.Select(e => e.Message)));
        return From(parsed, bindings);
    }

    /// <summary>
    /// Reads the command line and hands the options to <paramref name="play"/>, whose result is the exit code.
    /// Help is printed to <paramref name="output"/>; mistakes go to <paramref name="error"/> with a non-zero code.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, Func<HostOptions, int> play, TextWriter? output = null, TextWriter? error = null)
    {
        output ??= Console.Out;
        error ??= Console.Error;
        var (root, bindings) = Build();
        var parsed = root.Parse(args, ParserSettings);
        if (parsed.Errors.Count > 0)
        {
            foreach (var e in parsed.Errors) error.WriteLine(e.Message);
            error.WriteLine("Run with --help to see the options.");
            return UsageError;
        }
        root.SetAction(r => play(From(r, bindings)));
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }

    // "@file" arguments are not expanded: a screenshot path may well start with "@".
    private static ParserConfiguration ParserSettings => new() { ResponseFileTokenReplacer = null };

    private static (RootCommand, IReadOnlyList<Binding>) Build()
    {
        var root = new RootCommand("Airside: a 3D airport game. Without options it opens the window and plays.");
        var bindings = Table();
        foreach (var b in bindings) root.Options.Add(b.Option);
        return (root, bindings);
    }

    private static HostOptions From(ParseResult parsed, IReadOnlyList<Binding> bindings)
    {
        var o = new HostOptions();
        foreach (var b in bindings)
            if (parsed.GetResult(b.Option) is { Implicit: false }) b.Apply(parsed, o);
        return o;
    }

    /// <summary>One option and how its value lands in the options.</summary>
    private sealed record Binding(Option Option, Action<ParseResult, HostOptions> Apply);
}
