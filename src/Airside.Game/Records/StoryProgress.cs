using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Records;

/// <summary>
/// Where the story (second) mode goes on. Finishing the last level saves a continue level past it; that,
/// or any other value outside the levels, starts the story again from level 1. Records and the first mode's
/// progress stay as they are.
/// </summary>
public static class StoryProgress
{
    /// <summary>What the story card says about where the story goes on, without repairing anything.</summary>
    public static string Footer(SettingsStore settings)
    {
        var saved = settings.GetInt(GameConstants.continueLevel, 1);
        if (saved is >= 1 and <= GamePlayManager.LastLevel)
            return "CONTINUE AT LEVEL " + saved.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return saved > GamePlayManager.LastLevel ? "FINISHED: AGAIN FROM LEVEL 1" : "START AT LEVEL 1";
    }

    public static int ContinueLevel(SettingsStore settings, Log log)
    {
        var saved = settings.GetInt(GameConstants.continueLevel, 0);
        if (saved is >= 1 and <= GamePlayManager.LastLevel) return saved;
        log.Info($"Story continue level {saved} is outside 1..{GamePlayManager.LastLevel}: the story starts again from level 1");
        // The frontier starts again too, or completing level 1 would save nothing and the story would stay there.
        settings.SetInt(GameConstants.continueLevel, 1);
        settings.SetInt(GameConstants.unlockedLevels1, 1);
        settings.Save();
        return 1;
    }
}
