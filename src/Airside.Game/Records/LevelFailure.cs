using Airside.Engine;

namespace Airside.Game.Records;

/// <summary>
/// The reason the running level is failing. Whoever fails the level names the reason first; a level ends
/// once, so the first reason named since the level started is the one the player is told.
/// </summary>
public static class LevelFailure
{
    public static FailReason Reason { get; private set; }

    /// <summary>Names the reason, unless one was named already in this level.</summary>
    public static void Flag(FailReason reason)
    {
        if (Reason == FailReason.None) Reason = reason;
    }

    /// <summary>A new level starts with no reason.</summary>
    public static void Clear() => Reason = FailReason.None;

    /// <summary>Into the water: a car drove in, anything else came down in it.</summary>
    public static FailReason WaterReasonFor(GameObject body) =>
        body.GetComponentInParent<CarController>() != null ? FailReason.Water : FailReason.Ditched;

    /// <summary>The one line the fail panel shows and the log writes.</summary>
    public static string Summary(FailReason reason) => reason switch
    {
        FailReason.TimeUp => "Time ran out.",
        FailReason.Water => "You drove into the water.",
        FailReason.Ditched => "You came down in the sea.",
        FailReason.TowBarBroke => "The tow bar broke.",
        FailReason.TooManyBumps => "Too many bumps.",
        _ => "The job was not finished.",
    };

    /// <summary>What to try next, in one line.</summary>
    public static string Hint(FailReason reason) => reason switch
    {
        FailReason.TimeUp => "Take the shortest road and keep moving.",
        FailReason.Water => "Keep to the roads; brake before the shore.",
        FailReason.Ditched => "Keep your height and follow the flags.",
        FailReason.TowBarBroke => "Pull away gently and take bends slowly.",
        FailReason.TooManyBumps => "Each bump costs a heart: give traffic room.",
        _ => "Read the objective and try again.",
    };
}
