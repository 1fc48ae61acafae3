using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>
/// The objects that live through the whole run. Scenes that may be the first to open place them; each keeps
/// its first instance, so later copies remove themselves.
/// </summary>
public static class MenuServices
{
    public const string MusicTag = "Music";

    public static void AddSurvivors(Scene scene)
    {
        var music = scene.CreateObject("BgSound");
        music.Tag = MusicTag;
        music.AddComponent<BgSoundController>();

        // The ad manager must exist before the consent question is answered in the main menu.
        scene.CreateObject("AdManager").AddComponent<AdCalls>();
    }

    /// <summary>The analytics object the consent panel copies once the player has answered; kept inactive.</summary>
    public static GameObject AnalyticsTemplate(Scene scene)
    {
        var template = scene.CreateObject("GameAnalytics");
        template.AddComponent<AnalyticsKeeper>();
        template.SetActive(false);
        return template;
    }

    /// <summary>The cross-promotion tiles; each stays invisible until its picture has been downloaded.</summary>
    public static void AddPromoTiles(Transform canvas)
    {
    }
}
