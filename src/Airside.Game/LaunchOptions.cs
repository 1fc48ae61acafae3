namespace Airside.Game;

/// <summary>What the player's command line asked of the game; the host fills it in before the first scene.</summary>
public static class LaunchOptions
{
    /// <summary>The game plays itself (a demo, and the proof that levels can be finished).</summary>
    public static bool Autoplay { get; set; }

    /// <summary>A level to start at, 1 to 14, or null for the usual start.</summary>
    public static int? Level { get; set; }

    /// <summary>Who drives under autoplay: null or "autopilot" for the built-in one, "guidance" for the one that
    /// sees only what the HUD's guidance shows.</summary>
    public static string? Pilot { get; set; }

    /// <summary>The run is recorded or replayed: everything that would hang on a worker's timing waits on the game's clock.</summary>
    public static bool Deterministic { get; set; }
}
