/*
 * Carries one parsed line from InputScript to ScriptRunner; the verb decides which properties are
 * set, and an Invalid command's Argument holds the error message.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Input;

/// <summary>One line of an input script, read.</summary>
public sealed record ScriptCommand(int Line, string Text, ScriptVerb Verb)
{
    public float Seconds { get; init; }
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }
    public Key Key { get; init; }
    public PadButton Pad { get; init; }
    public string Argument { get; init; } = "";
}
