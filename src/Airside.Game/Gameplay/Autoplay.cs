using Airside.Engine;

namespace Airside.Game.Gameplay;

/// <summary>
/// The command line's level and autopilot: jumps from the first scene straight into a level of the first
/// mode, and seats the autopilot in every gameplay scene that loads.
/// </summary>
public static class Autoplay
{
    /// <summary>Real seconds the autopilot lets the complete panel show before it goes on to the next level.</summary>
    public const float PanelTime = 4f;

    public static void Install(World world)
    {
        var jumped = false;
        world.Scenes.SceneLoaded += scene =>
        {
            var level = LaunchOptions.Level ?? (LaunchOptions.Autoplay ? 1 : (int?)null);
            if (!jumped && level is { } n && scene.Name != GamePlayManager.SceneName)
            {
                jumped = true;
                GameConstants.activeMode = 1;
                GameConstants.activeLevel = n;
                world.Scenes.LoadScene(GamePlayManager.SceneName);
                return;
            }
            // Started at a chosen level it stops on that level's complete panel; the demo plays on. A failed
            // level is tried again either way (by the built-in autopilot; the guidance pilot stops on it).
            if (!LaunchOptions.Autoplay || scene.Name != GamePlayManager.SceneName) return;
            float? wait = LaunchOptions.Level == null ? PanelTime : null;
            if (LaunchOptions.Pilot == Guidance.GuidanceSeat.PilotName) Guidance.GuidanceSeat.Seat(world, wait);
            else Seat(world, wait, PanelTime);
        };
    }

    /// <summary>Puts an autopilot on the loaded gameplay scene's controller.</summary>
    public static Autopilot? Seat(World world, float? continueAfter = null, float? retryAfter = null)
    {
        var gpm = world.FindComponent<GamePlayManager>(includeInactive: true);
        if (gpm == null) return null;
        var pilot = gpm.GameObject.GetComponent<Autopilot>() ?? gpm.GameObject.AddComponent<Autopilot>();
        pilot.gpm = gpm;
        pilot.driver = gpm.GameObject.GetComponent<PlayerDriver>();
        pilot.continueAfter = continueAfter;
        pilot.retryAfter = retryAfter;
        return pilot;
    }
}
