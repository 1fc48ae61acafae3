namespace Airside.Game;

/// <summary>Size of the ordinary banners as the ad manager is configured.</summary>
public enum AdSizes
{
    Banner = 0,
    SmartBanner = 1,
}
