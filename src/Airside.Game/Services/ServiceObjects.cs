using Airside.Engine;

namespace Airside.Game;

/// <summary>
/// The run-long service objects as this build configures them, for the first scene that holds them
/// (the ad manager must exist before the privacy decision). Later copies destroy themselves.
/// </summary>
public static class ServiceObjects
{
    /// <summary>Promoted apps of this build: status, picture and link per entry.</summary>
    public static Links[] PromotedApps() =>
    [
        new Links
        {
            name = "Harbour Pilot",
            statusUrl = "https://promo.airside-games.net/harbourpilot/status.txt",
            ImageUrl = "https://promo.airside-games.net/harbourpilot/tile.png",
            TextUrl = "https://promo.airside-games.net/harbourpilot/link.txt",
        },
    ];

    public static AdCalls AddAdManager(World world, bool testAds = true)
    {
        var obj = world.CreateObject("Ad manager");
        var ads = obj.AddComponent<AdCalls>();
        ads.TestAds = testAds;
        ads.TwoBanners = true;
        ads._bannerType = AdSizes.Banner;
        ads._bannerPosition1 = AdPosition.Top;
        ads._bannerPosition2 = AdPosition.Bottom;
        return ads;
    }

    public static cpManager AddLinkTable(World world)
    {
        var table = world.CreateObject("Cross promotion links").AddComponent<cpManager>();
        table._links = PromotedApps();
        return table;
    }
}
