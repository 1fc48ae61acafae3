#pragma warning disable IDE1006 // the scenes bind these names as they are
using Airside.Engine;

namespace Airside.Game;

/// <summary>
/// The ad manager: one object for the whole run that drives both ad networks. Every network notification is
/// handed to the main loop before it touches this object's state.
/// </summary>
public sealed partial class AdCalls : Behaviour
{
    private static AdCalls? _instance;

    // Per-build configuration.
    public string SecondaryIdAndroid = "5120417";
    public string myRewPlacementId = "Rewarded_Android";
    public string myIntPlacementId = "Interstitial_Android";
    public string Primary_Interstitial_Android = "airside-primary~android/interstitial-01";
    public string Primary_Interstitial2_Android = "airside-primary~android/interstitial-02";
    public string Primary_Interstitial3_Android = "airside-primary~android/interstitial-03";
    public string Primary_Banner_Android1 = "airside-primary~android/banner-01";
    public string Primary_Banner_Android2 = "airside-primary~android/banner-02";
    public string Primary_Big_Banner_Android = "airside-primary~android/mrec-01";
    public string Primary_Rewarded_Android = "airside-primary~android/rewarded-01";
    public AdSizes _bannerType = AdSizes.Banner;
    public AdPosition _bannerPosition1 = AdPosition.Top;
    public AdPosition _bannerPosition2 = AdPosition.Bottom;
    public bool TestAds;
    public bool TwoBanners = true;

    // Run-time state.
    public InterstitialAd? interstitial1;
    public InterstitialAd? interstitial2;
    public InterstitialAd? interstitial3;
    public BannerView? bannerView1;
    public BannerView? bannerView2;
    public BannerView? BigBannerView;
    public RewardedAd? rewardedAd;
    public bool isRewardedAdLoaded;
    public bool isBigBannerLoaded;
    public Action? successAction;
    public Action? failAction;

    /// <summary>The ad manager of the running world; null until one exists (or once it is gone).</summary>
    public static AdCalls? instance
    {
        get => _instance is { IsDestroyed: false } m && m.World == World.CurrentOrNull ? m : null;
        set => _instance = value;
    }

    private AdNetworks Networks => AdNetworks.For(World);
    private PrimaryAdNetwork Primary => Networks.Primary;
    private SecondaryAdNetwork Secondary => Networks.Secondary;

    private bool _testIdsApplied;

    protected override void OnCreated()
    {
        World.KeepAcrossLoads(GameObject);
        if (instance == null) instance = this;
        else Destroy(GameObject);
        // The quit event needs its subscription even where the start-up forgot it.
        OrviAdHandler.RunOnStart();
    }

    protected override void OnStart() => ApplyTestIds();

    /// <summary>Swaps in the published test ids once, before the first load whichever comes first.</summary>
    private void ApplyTestIds()
    {
        if (!TestAds || _testIdsApplied) return;
        _testIdsApplied = true;
        Primary_Interstitial_Android = PrimaryAdNetwork.TestInterstitialId;
        Primary_Interstitial2_Android = PrimaryAdNetwork.TestInterstitialId;
        Primary_Interstitial3_Android = PrimaryAdNetwork.TestInterstitialId;
        Primary_Banner_Android1 = PrimaryAdNetwork.TestBannerId;
        Primary_Banner_Android2 = PrimaryAdNetwork.TestBannerId;
        Primary_Big_Banner_Android = PrimaryAdNetwork.TestBannerId;
        Primary_Rewarded_Android = PrimaryAdNetwork.TestRewardedId;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this) _instance = null;
    }

    public void initializeSDK()
    {
        ApplyTestIds();
        Primary.Initialize(initComplete);
        Secondary.Initialize(SecondaryIdAndroid, TestAds, this);
    }

    /// <summary>The primary network's start completion; it may come from any thread.</summary>
    public void initComplete(InitializationStatus status) =>
        OnMainLoop(() =>
        {
            CreateAndLoadRewardedAd();
            RequestInterstitial1();
            RequestInterstitial2();
            RequestInterstitial3();
            RequestBanner1();
            RequestBigBanner();
            if (TwoBanners) RequestBanner2();
        });

    /// <summary>Hands a reaction to the main loop; a manager gone by then ignores it.</summary>
    private void OnMainLoop(Action reaction) =>
        Networks.Executor.ExecuteInUpdate(() =>
        {
            if (!IsDestroyed) reaction();
        });
}
