namespace Airside.Input;

/// <summary>What a line of an input script does.</summary>
public enum ScriptVerb
{
    Wait,
    Click,
    Move,
    Drag,
    Press,
    Key,
    Hold,

    /// <summary>Taps a gamepad button for one frame.</summary>
    Pad,
    Screenshot,
    Quit,

    /// <summary>A line that could not be read; reaching it stops the script with its message.</summary>
    Invalid,
}
