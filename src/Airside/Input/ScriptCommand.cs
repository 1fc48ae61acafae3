using System.Numerics;
using Airside.Engine;

namespace Airside.Input;

public enum ScriptVerb
{
    Wait,
    Click,
    Move,
    Drag,
    Press,
    Key,
    Hold,
    Screenshot,
    Quit,

    /// <summary>A line that could not be read; reaching it stops the script with its message.</summary>
    Invalid,
}

/// <summary>One line of an input script, read.</summary>
public sealed record ScriptCommand(int Line, string Text, ScriptVerb Verb)
{
    public float Seconds { get; init; }
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }
    public Key Key { get; init; }
    public string Argument { get; init; } = "";
}
