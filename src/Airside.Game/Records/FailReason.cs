namespace Airside.Game.Records;

/// <summary>Why a level ended in failure; the fail panel and the log tell the player.</summary>
public enum FailReason
{
    /// <summary>Failed by something that gave no reason (a scene binding calling the fail directly).</summary>
    None,
    TimeUp,
    /// <summary>A ground vehicle drove into the sea.</summary>
    Water,
    /// <summary>A plane or the helicopter came down in the sea.</summary>
    Ditched,
    TowBarBroke,
    TooManyBumps,
}
