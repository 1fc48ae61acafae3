using Airside.Engine;

namespace Airside.Game;

/// <summary>
/// The primary ad network: banners, the medium rectangle, interstitials and rewarded ads by unit id.
/// Starts and loads complete on worker threads; its <see cref="Executor"/> brings work back to the main loop.
/// The creatives are the game's own house ads, drawn as UI.
/// </summary>
public sealed class PrimaryAdNetwork
{
    public const string TestInterstitialId = "airside-primary-test/interstitial";
    public const string TestBannerId = "airside-primary-test/banner";
    public const string TestRewardedId = "airside-primary-test/rewarded";

    private readonly RequestLog _loadRequests = new();
    private volatile bool _initialized;

    internal PrimaryAdNetwork(World world, MainLoopExecutor executor)
    {
        World = world;
        Executor = executor;
    }

    public World World { get; }
    public MainLoopExecutor Executor { get; }
    public DelayedCompletions Completions { get; } = new();

    public AdFill Fill { get; set; } = AdFill.Fill;
    public double FillChance { get; set; } = 0.7;
    public string ErrorText { get; set; } = "No fill.";

    /// <summary>Real seconds before an interstitial's close button works.</summary>
    public float InterstitialCloseDelay { get; set; } = 3f;

    /// <summary>Real seconds a rewarded ad must run before it grants its reward.</summary>
    public float RewardedDuration { get; set; } = 5f;

    public bool IsInitialized => _initialized;

    /// <summary>Unit ids of every load asked for, in order (banners included).</summary>
    public IReadOnlyList<string> LoadRequests => _loadRequests.Snapshot();

    public static bool IsTestId(string unitId) =>
        unitId is TestInterstitialId or TestBannerId or TestRewardedId;

    public void Initialize(Action<InitializationStatus> onComplete) =>
        Completions.Schedule(() =>
        {
            _initialized = true;
            onComplete(new InitializationStatus(true));
        });

    public void LoadInterstitial(string unitId, AdRequest request, Action<InterstitialAd?, LoadAdError?> completion)
    {
        Record(unitId);
        Completions.Schedule(() =>
        {
            var error = Answer();
            completion(error == null ? new InterstitialAd(this, unitId) : null, error);
        });
    }

    public void LoadRewarded(string unitId, AdRequest request, Action<RewardedAd?, LoadAdError?> completion)
    {
        Record(unitId);
        Completions.Schedule(() =>
        {
            var error = Answer();
            completion(error == null ? new RewardedAd(this, unitId) : null, error);
        });
    }

    /// <summary>Main loop only: the view's screen object is made at once, hidden until an ad loads.</summary>
    public BannerView CreateBannerView(string unitId, AdSize size, AdPosition position) =>
        new(this, unitId, size, position);

    internal void Record(string unitId)
    {
        _loadRequests.Add(unitId);
    }

    /// <summary>Worker thread: the error of this load, or null when it fills.</summary>
    internal LoadAdError? Answer()
    {
        if (!_initialized) return new LoadAdError("The ad network has not been initialized.");
        var fills = Fill switch
        {
            AdFill.Fill => true,
            AdFill.Fail => false,
            _ => NextChance() < FillChance,
        };
        return fills ? null : new LoadAdError(ErrorText);
    }

    // Seeded, so a replayed run gets the same fills; locked, since answers come from worker threads.
    private readonly Random _chance = new(7);

    private double NextChance()
    {
        lock (_chance) return _chance.NextDouble();
    }
}
