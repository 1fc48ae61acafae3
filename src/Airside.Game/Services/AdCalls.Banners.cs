/*
 * Requests, shows, hides and destroys the banner ads. Banners 1 and 2 are simply loaded, while the
 * big one is hidden on loading and appears only through showBigBanner. Each request destroys the
 * view it replaces.
 */
#pragma warning disable IDE1006 // the scenes bind these names as they are
namespace Airside.Game;

public sealed partial class AdCalls
{
    public void ShowBanner()
    {
        RequestBanner1();
        if (TwoBanners) RequestBanner2();
    }

    public void RequestBigBanner()
    {
        Log.Info("Big Banner Ad Req");
        BigBannerView?.Destroy();
        var view = Primary.CreateBannerView(Primary_Big_Banner_Android, AdSize.MediumRectangle, AdPosition.BottomLeft);
        BigBannerView = view;
        // Subscribed before LoadAd so the event cannot be missed; OnMainLoop passes the handling
        // on to the game's loop.
        view.OnBannerAdLoaded += () => OnMainLoop(BigBannerAdLoaded);
        view.LoadAd(new AdRequest());
    }

    public void showBigBanner()
    {
        // A call made before the ad has loaded does nothing and is not remembered, so the caller
        // has to ask again.
        if (isBigBannerLoaded) BigBannerView?.Show();
    }

    public void hideBigBanner()
    {
        if (isBigBannerLoaded) BigBannerView?.Hide();
    }

    /// <summary>Destroys banners 1 and 2; the fields keep the destroyed views.</summary>
    public void RemoveBanner()
    {
        try
        {
            bannerView1?.Destroy();
            bannerView2?.Destroy();
        }
        catch (Exception e)
        {
            // A failed destroy is only logged, so callers never see the exception.
            Log.Info(e.Message);
        }
    }

    private void RequestBanner1()
    {
        Log.Info("Banner Ad 1 Req");
        bannerView1?.Destroy();
        bannerView1 = Primary.CreateBannerView(Primary_Banner_Android1, BannerSize, _bannerPosition1);
        bannerView1.LoadAd(new AdRequest());
    }

    private void RequestBanner2()
    {
        Log.Info("Banner Ad 2 Req");
        bannerView2?.Destroy();
        bannerView2 = Primary.CreateBannerView(Primary_Banner_Android2, BannerSize, _bannerPosition2);
        bannerView2.LoadAd(new AdRequest());
    }

    /// <summary>
    /// Types other than SmartBanner fall back to the standard size.
    /// </summary>
    private AdSize BannerSize => _bannerType == AdSizes.SmartBanner ? AdSize.SmartBanner : AdSize.Banner;

    /// <summary>A loaded big banner waits hidden until it is asked for.</summary>
    private void BigBannerAdLoaded()
    {
        Log.Info("Big Banner Ad Loaded");
        BigBannerView?.Hide();
        isBigBannerLoaded = true;
    }
}
