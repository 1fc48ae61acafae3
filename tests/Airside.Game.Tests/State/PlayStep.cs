using Airside.Engine;

namespace Airside.Game.Tests.State;

/// <summary>
/// One thing a restless player does (a click, a key or pad button, a held key, a pause), or the level ending
/// under them, as water, the clock or a broken hitch would end it.
/// </summary>
public readonly record struct PlayStep(int Kind, int Value)
{
    public const int Kinds = 7;

    private static readonly Key[] Keys =
    [
        Key.Escape, Key.Enter, Key.Space, Key.W, Key.A, Key.S, Key.D, Key.B, Key.E, Key.C, Key.P, Key.V,
        Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab, Key.F1, Key.R, Key.F, Key.Q,
    ];

    public Key Key => Keys[Value % Keys.Length];
    public PadButton Pad => (PadButton)(Value % (int)PadButton.Count);
    public int Frames => 1 + Value % 90;

    public override string ToString() => Kind switch
    {
        0 => $"click button #{Value}",
        1 => $"key {Key}",
        2 => $"pad {Pad}",
        3 => $"hold {Key} {Frames} frames",
        4 => $"wait {Frames} frames",
        6 => Value % 2 == 0 ? "the level fails" : "the level is done",
        _ => $"click at {Value * 37 % 1280},{Value * 53 % 720}",
    };
}
