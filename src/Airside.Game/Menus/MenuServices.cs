using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.UiKit;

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
        MenuAudio.AddMusic(music);

        // The ad manager must exist before the consent question is answered in the main menu.
        // One banner, bottom centre: the menus keep that strip clear.
        var ads = scene.CreateObject("AdManager").AddComponent<AdCalls>();
        ads.TwoBanners = false;
        ads._bannerPosition1 = AdPosition.Bottom;
    }

    /// <summary>The analytics object the consent panel copies once the player has answered; kept inactive.</summary>
    public static GameObject AnalyticsTemplate(Scene scene)
    {
        var template = scene.CreateObject("GameAnalytics");
        template.AddComponent<AnalyticsKeeper>();
        template.SetActive(false);
        return template;
    }

    /// <summary>
    /// The cross-promotion link table and its tile; the tile stays invisible until its picture has been
    /// downloaded, so with no reachable address nothing shows.
    /// </summary>
    public static void AddPromoTiles(Transform canvas)
    {
        ServiceObjects.AddLinkTable(canvas.GameObject.Scene);
        var tile = canvas.GameObject.CreateChild("PromoTile");
        tile.AddComponent<UIRect>().Place(new Vector2(1f, 1f), new Vector2(220, 220), new Vector2(-28, -96));
        var picture = tile.AddComponent<RawImage>();
        var button = tile.AddComponent<Button>();
        button.Interactable = false;
        var promo = tile.AddComponent<LoadCp>();
        promo.CpID = 0;
        promo.YourRawImage = picture;
        button.AddClick(promo.OpenLink);

        // Shown with the picture: a frame and a caption above it.
        var frame = tile.CreateChild("PromoFrame");
        frame.AddComponent<UIRect>().Stretch(-6);
        var edge = frame.AddComponent<Image>();
        edge.Sprite = UiSprites.Panel;
        edge.Color = Color.Clear;
        edge.Outline = UiPalette.Accent;
        edge.CornerRadius = 12;
        edge.RaycastTarget = false;
        UiFactory.Label(frame.Transform, "Caption", "TRY OUR NEW GAME", UiFonts.Small, new Vector2(0.5f, 0f),
            new Vector2(260, 30), new Vector2(0, -8), UiPalette.Accent, bold: true)
            .GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 1f);
        frame.SetActive(false);
    }
}
