/*
 * Declares the host's command-line options as a table that ties each option to the HostOptions
 * property it fills. Flag, Text and Value build the rows: a row holds the System.CommandLine
 * option and an action that copies the parsed value into a HostOptions. Checks happen during
 * parsing, in PilotName, ParseSize, ParseQuality, WholeNumber and Seconds, which report bad text
 * with AddError and return a filler value that must not be used.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Airside.Engine.Rendering;
using Airside.Game.Gameplay;

namespace Airside;

public sealed partial class HostOptions
{
    // Every option of the host, in the order --help lists them. A new option is one row here and its property.
    private static List<Binding> Table() =>
    [
        Text("--data-dir", "DIR", "where settings, logs and screenshots live", (o, v) => o.DataDir = v),
        Flag("--mute", "no sound", o => o.Mute = true),
        Flag("--fullscreen", "start in fullscreen", o => o.Fullscreen = true),
        Value("--size", "WxH", "window size (default: the player's last, else 1280x720)", ParseSize, (o, v) =>
        {
            (o.Width, o.Height) = v;
            // Marks the size as chosen on the command line, which the width and height alone could
            // not show.
            o.SizeGiven = true;
        }),
        Text("--screenshot", "PATH", "draw --frames N frames, save the window as PNG, exit", (o, v) => o.ScreenshotPath = v),
        Value("--frames", "N", "frames to draw before the screenshot (default 60)", a => WholeNumber(a, 1, int.MaxValue), (o, v) => o.Frames = v),
        Value("--exit-after", "SECONDS", "close after this long", Seconds, (o, v) => o.ExitAfterSeconds = v),
        Text("--input-script", "FILE", "drive the game from timed input lines", (o, v) => o.InputScriptPath = v),
        Flag("--showcase", "the built-in showcase scene", o => o.Showcase = true),
        Flag("--bench", "measure the renderer against a bare loop and exit", o => o.Bench = true),
        Text("--check-image", "PATH", "exit 0 when the PNG has visible content, 1 when blank", (o, v) => o.CheckImagePath = v),
        Flag("--autoplay", "the game drives itself", o => o.Autoplay = true),
        Value("--level", "N", $"start at level N (1 to {GamePlayManager.LastLevel}) of the first mode",
            a => WholeNumber(a, 1, GamePlayManager.LastLevel), (o, v) => o.Level = v),
        Value("--pilot", "NAME", $"who drives under --autoplay: {string.Join(" or ", Pilots)} (default {Pilots[0]})",
            PilotName, (o, v) => o.Pilot = v),
        Value("--quality", "LEVEL", "drawing quality: low, medium or high (default: the saved choice, else picked for the graphics driver)",
            ParseQuality, (o, v) => o.Quality = v),
        Text("--frame-log", "FILE", "write one CSV row per frame: pass times, draws, triangles, bytes allocated", (o, v) => o.FrameLogPath = v),
        Text("--record", "FILE", "write every frame's input and frame time to FILE (prints the state hash at exit)", (o, v) => o.RecordPath = v),
        Text("--replay", "FILE", "play a recording back through the same frame times (prints the state hash at exit)", (o, v) => o.ReplayPath = v),
        Flag("--headless", "no window: play a recording or the autopilot as fast as the machine goes", o => o.Headless = true),
        Value("--save-check", "COUNT", "save progress COUNT times with no window and exit (a kill mid-save must lose nothing)",
            a => WholeNumber(a, 1, int.MaxValue), (o, v) => o.SaveCheckCount = v),
    ];

    /// <summary>The drivers --pilot can name: the built-in autopilot, or the one that sees only the HUD's guidance.</summary>
    public static readonly string[] Pilots = ["autopilot", Game.Guidance.GuidanceSeat.PilotName];

    private static string PilotName(ArgumentResult a)
    {
        var s = a.Tokens[0].Value;
        // The match is exact, case included, so Autopilot with a capital is refused.
        if (Array.IndexOf(Pilots, s) >= 0) return s;
        a.AddError($"--pilot wants {string.Join(" or ", Pilots)}, not '{s}'.");
        return Pilots[0];
    }

    private static Binding Flag(string name, string description, Action<HostOptions> set)
    {
        var option = new Option<bool>(name) { Description = description, Arity = ArgumentArity.Zero };
        // The action reads no parse result and sets its property whenever it runs, so it must be
        // run only when the flag was given.
        return new Binding(option, (_, o) => set(o));
    }

    private static Binding Text(string name, string helpName, string description, Action<HostOptions, string> set) =>
        Value(name, helpName, description, a => a.Tokens[0].Value, set);

    private static Binding Value<T>(string name, string helpName, string description, Func<ArgumentResult, T> parse,
        Action<HostOptions, T> set)
    {
        var option = new Option<T>(name) { Description = description, HelpName = helpName, Arity = ArgumentArity.ExactlyOne };
        // Parsers read Tokens[0] without a check, so they run only with exactly one token; any
        // other count is left to the arity rule to report.
        option.CustomParser = a => a.Tokens.Count == 1 ? parse(a) : default!;
        return new Binding(option, (r, o) => set(o, r.GetValue(option)!));
    }

    private static (int, int) ParseSize(ArgumentResult a)
    {
        var s = a.Tokens[0].Value;
        var parts = s.ToLowerInvariant().Split('x');
        // NumberStyles.None admits digits only, so signs and spaces fail. 1280X720 gives (1280,
        // 720) since case was folded above, while 1280x720x2 splits into three parts and is
        // refused.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 320 and <= 16384 && h is >= 200 and <= 16384)
            return (w, h);
        a.AddError($"--size wants WxH (at least 320x200), not '{s}'.");
        return default;
    }

    private static QualityLevel ParseQuality(ArgumentResult a)
    {
        var s = a.Tokens[0].Value;
        // Enum.TryParse ignores case here but also takes numbers, defined or not; IsDefined drops
        // undefined values and the int test drops a plain 1.
        if (Enum.TryParse<QualityLevel>(s, true, out var q) && Enum.IsDefined(q) && !int.TryParse(s, out _)) return q;
        a.AddError($"--quality wants low, medium or high, not '{s}'.");
        return default;
    }

    private static int WholeNumber(ArgumentResult a, int min, int max)
    {
        var s = a.Tokens[0].Value;
        // A sign and surrounding spaces are allowed, so +5 is 5; a number too large for an int
        // fails like any other bad text.
        if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max) return v;
        // int.MaxValue as max means no upper limit, so --frames 0 is told "of at least 1", while a
        // bounded option hears both ends.
        var range = max == int.MaxValue ? $"of at least {min}" : $"from {min} to {max}";
        a.AddError($"{OptionName(a)} wants a whole number {range}, not '{s}'.");
        return default;
    }

    private static float Seconds(ArgumentResult a)
    {
        var s = a.Tokens[0].Value;
        // Zero and exponents pass, so 1e2 is 100. NaN fails the comparison with 0, and Infinity
        // fails IsFinite.
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0 && float.IsFinite(v)) return v;
        a.AddError($"{OptionName(a)} wants seconds, not '{s}'.");
        return default;
    }

    /// <summary>
    /// Lets a shared parser name the option it was run for; without an option as parent the message
    /// says "value".
    /// </summary>
    private static string OptionName(ArgumentResult a) => a.Parent is OptionResult p ? p.Option.Name : "value";
}
