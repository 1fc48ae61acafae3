using System.Globalization;
using System.Numerics;
using Airside.Engine;

namespace Airside.Input;

/// <summary>
/// Reads an input script: one command a line, words apart by any spaces or tabs, '#' starts a comment.
/// Coordinates are window pixels; times are seconds, at most <see cref="MaxSeconds"/>. The script ends after
/// its last line, as if it said quit.
/// <code>
/// wait 1.5                 let 1.5 seconds pass
/// click 640 360            press and release the left button there
/// move 100 200             move the pointer
/// drag 100 200 300 200 0.5 press, slide over 0.5 s (default 0.4), release
/// press Start              click the visible, interactable button whose text or object name is Start
///                          (waits up to 2 s for it to appear)
/// key Escape               tap a key
/// hold W 2.0               hold a key down for 2 seconds
/// screenshot shot.png      save the window after this frame is drawn
/// quit                     close the game
/// </code>
/// </summary>
public static class InputScript
{
    /// <summary>The longest wait, hold or drag: a script is a short run, and a typo must not make it endless.</summary>
    public const float MaxSeconds = 600f;

    public static List<ScriptCommand> Parse(string text)
    {
        var list = new List<ScriptCommand>();
        var lines = text.Split(["\r\n", "\n", "\r"], StringSplitOptions.None);
        for (var i = 0; i < lines.Length; i++)
        {
            var raw = lines[i];
            var hash = raw.IndexOf('#');
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;
            list.Add(ParseLine(i + 1, line));
        }
        return list;
    }

    /// <summary>What is wrong with the script, one message per bad line naming it; empty when it can run.</summary>
    public static List<string> Problems(IReadOnlyList<ScriptCommand> commands) =>
        [.. commands.Where(c => c.Verb == ScriptVerb.Invalid).Select(c => c.Argument)];

    private static ScriptCommand ParseLine(int number, string line)
    {
        var space = line.IndexOfAny(Blanks);
        var verb = (space < 0 ? line : line[..space]).ToLowerInvariant();
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        var args = rest.Split(Blanks, StringSplitOptions.RemoveEmptyEntries);
        var c = new ScriptCommand(number, line, ScriptVerb.Invalid);
        ScriptCommand Bad(string why) => c with { Argument = $"input script line {number} ('{line}'): {why}" };
        switch (verb)
        {
            case "wait" when args.Length == 1 && Seconds(args[0]) is { } s:
                return c with { Verb = ScriptVerb.Wait, Seconds = s };
            case "click" or "move" when args.Length == 2 && Point(args, 0) is { } p:
                return c with { Verb = verb == "click" ? ScriptVerb.Click : ScriptVerb.Move, From = p, To = p };
            case "drag" when args.Length is 4 or 5 && Point(args, 0) is { } a && Point(args, 2) is { } b:
                var d = args.Length == 5 ? Seconds(args[4]) : 0.4f;
                return d is { } dur ? c with { Verb = ScriptVerb.Drag, From = a, To = b, Seconds = dur } : Bad("drag wants X1 Y1 X2 Y2 [SECONDS].");
            case "press" when args.Length > 0:
                return c with { Verb = ScriptVerb.Press, Argument = string.Join(' ', args) };
            case "key" when args.Length == 1 && KeyMap.Parse(args[0]) is { } k:
                return c with { Verb = ScriptVerb.Key, Key = k };
            case "hold" when args.Length == 2 && KeyMap.Parse(args[0]) is { } hk && Seconds(args[1]) is { } hs:
                return c with { Verb = ScriptVerb.Hold, Key = hk, Seconds = hs };
            case "pad" when args.Length == 1 && Enum.TryParse<PadButton>(args[0], true, out var pb) && Enum.IsDefined(pb)
                && pb != PadButton.Count && !int.TryParse(args[0], out _):
                return c with { Verb = ScriptVerb.Pad, Pad = pb };
            case "screenshot" when rest.Length > 0:
                return c with { Verb = ScriptVerb.Screenshot, Argument = rest };
            case "quit" when args.Length == 0:
                return c with { Verb = ScriptVerb.Quit };
            case "wait" or "hold" or "drag" when TimeOf(verb, args) is { } t && Seconds(t) == null && IsNumber(t):
                return Bad($"'{t}' is not a time: times are seconds from 0 to {MaxSeconds:0}.");
            case "wait" or "click" or "move" or "drag" or "press" or "key" or "hold" or "pad" or "screenshot" or "quit":
                return Bad($"wrong arguments for '{verb}'.");
            default:
                return Bad($"unknown command '{verb}'.");
        }
    }

    private static readonly char[] Blanks = [' ', '\t', '\v', '\f', '\u00A0'];

    private static float? Seconds(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v is >= 0 and <= MaxSeconds ? v : null;

    private static string? TimeOf(string verb, string[] args) => (verb, args.Length) switch
    {
        ("wait", 1) => args[0],
        ("hold", 2) => args[1],
        ("drag", 5) => args[4],
        _ => null,
    };

    private static bool IsNumber(string s) => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    private static Vector2? Point(string[] args, int at) =>
        float.TryParse(args[at], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
        && float.TryParse(args[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
        && float.IsFinite(x) && float.IsFinite(y)
            ? new Vector2(x, y)
            : null;
}
