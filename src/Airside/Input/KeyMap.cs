/*
 * Translates keys in two directions of use: a table built once, when the type is first used, turns
 * engine keys into Raylib's for RaylibInput.Poll, and Parse turns the key names in a script into
 * engine keys for InputScript.
 */
using Airside.Engine;
using Raylib_cs;

namespace Airside.Input;

/// <summary>Engine keys to Raylib's, and key names as an input script writes them.</summary>
public static class KeyMap
{
    /// <summary>
    /// Indexed by the engine key's number. A key that Build does not set stays KeyboardKey.Null,
    /// which Poll skips, so only a script can press it.
    /// </summary>
    public static readonly KeyboardKey[] ToRaylib = Build();

    private static KeyboardKey[] Build()
    {
        var map = new KeyboardKey[(int)Key.Count];
        // The three loops need both enums to list these keys consecutively and in the same order:
        // Key.C is A + 2, so it maps to KeyboardKey.A + 2.
        for (var k = Key.A; k <= Key.Z; k++) map[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++) map[(int)k] = KeyboardKey.Zero + (k - Key.Alpha0);
        for (var k = Key.F1; k <= Key.F12; k++) map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        map[(int)Key.PageUp] = KeyboardKey.PageUp;
        map[(int)Key.PageDown] = KeyboardKey.PageDown;
        map[(int)Key.Home] = KeyboardKey.Home;
        map[(int)Key.End] = KeyboardKey.End;
        map[(int)Key.Insert] = KeyboardKey.Insert;
        map[(int)Key.Delete] = KeyboardKey.Delete;
        map[(int)Key.Minus] = KeyboardKey.Minus;
        map[(int)Key.Equals] = KeyboardKey.Equal;
        map[(int)Key.Comma] = KeyboardKey.Comma;
        map[(int)Key.Period] = KeyboardKey.Period;
        return map;
    }

    /// <summary>A key by name: the engine's names in any case ("Escape", "w", "Alpha1"), digits, and a few aliases.</summary>
    public static Key? Parse(string name)
    {
        var n = name.Trim();
        // Must come before Enum.TryParse, which reads digits as an enum's numeric value: "7" has
        // to give Alpha0 + 7, not the key numbered 7.
        if (n.Length == 1 && char.IsAsciiDigit(n[0])) return Key.Alpha0 + (n[0] - '0');
        switch (n.ToLowerInvariant())
        {
            case "esc": return Key.Escape;
            case "return": return Key.Enter;
            case "shift": return Key.LeftShift;
            case "ctrl" or "control": return Key.LeftControl;
            case "alt": return Key.LeftAlt;
        }
        // None and Count parse as names but are not keys: ScriptRunner uses None for "nothing
        // held", and Count is the table's length. Null makes InputScript reject the line.
        return Enum.TryParse<Key>(n, true, out var k) && k is not Key.None and not Key.Count ? k : null;
    }
}
