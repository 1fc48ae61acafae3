namespace Airside.Game.Guidance;

/// <summary>What the current target asks of the player.</summary>
public enum GuidanceTargetKind : byte
{
    None,

    /// <summary>A point on the way: drive (or fly) through it.</summary>
    Waypoint,

    /// <summary>A place to stop: the job there starts when the vehicle is in it (a hold box fills while still).</summary>
    HandOver,

    /// <summary>A hitch point the vehicle couples to, reversing onto it.</summary>
    Hitch,

    /// <summary>A ring in the air to fly through.</summary>
    Flag,

    /// <summary>A place on the ground an aircraft in the air is to land at.</summary>
    Landing,
}
