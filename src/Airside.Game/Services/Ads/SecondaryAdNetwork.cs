/*
 * Simulates an ad network whose placements go through load, show and load again. Initialize, then
 * Load, schedule their work on Completions, and the outcome reaches the caller through the
 * listener passed in. A successful load puts the placement id in _loaded; Show takes it out and
 * puts up a house ad, so one load pays for one show. Show answers its failures at once on the
 * calling thread, while its completion arrives when the screen closes. Worker threads and the main
 * loop share the state, hence the locks and the volatile flag.
 */
using Airside.Engine;

namespace Airside.Game;

/// <summary>
/// The secondary ad network: a game id, placements loaded and shown by id, and metadata records.
/// Starts and loads complete on worker threads; listeners hear them there.
/// </summary>
public sealed class SecondaryAdNetwork
{
    private readonly List<MetaData> _metaData = new();
    /// <summary>
    /// Ids loaded but not yet shown. Being a set, two loads of one placement before a show still
    /// allow one show.
    /// </summary>
    private readonly HashSet<string> _loaded = new();
    private readonly RequestLog _loadRequests = new();
    private readonly RequestLog _showRequests = new();
    private volatile bool _initialized;

    internal SecondaryAdNetwork(World world) => World = world;

    public World World { get; }
    public DelayedCompletions Completions { get; } = new();

    public AdFill Fill { get; set; } = AdFill.Fill;
    /// <summary>
    /// Used only when Fill is neither Fill nor Fail: at 0.7 a draw of 0.35 fills and one of 0.82
    /// does not.
    /// </summary>
    public double FillChance { get; set; } = 0.7;
    public string ErrorText { get; set; } = "No fill for this placement.";
    public bool FailInitialization { get; set; }
    public float InterstitialCloseDelay { get; set; } = 3f;
    public float RewardedDuration { get; set; } = 5f;

    public bool IsInitialized => _initialized;
    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }

    public IReadOnlyList<MetaData> MetaDataRecords
    {
        get { lock (_metaData) return _metaData.ToList(); }
    }

    public IReadOnlyList<string> LoadRequests => _loadRequests.Snapshot();

    public IReadOnlyList<string> ShowRequests => _showRequests.Snapshot();

    /// <summary>The full-screen ad on screen now, if any.</summary>
    public FullScreenAdScreen? Showing { get; private set; }

    public void SetMetaData(MetaData record)
    {
        lock (_metaData) _metaData.Add(record);
    }

    public void Initialize(string gameId, bool testMode, ISecondaryAdsInitializationListener listener)
    {
        GameId = gameId;
        TestMode = testMode;
        Completions.Schedule(() =>
        {
            // Checked when the completion runs, so FailInitialization can still be changed after
            // the call.
            if (FailInitialization || string.IsNullOrEmpty(gameId))
            {
                listener.OnInitializationFailed(SecondaryAdsInitializationError.InvalidArgument,
                    "The game id is missing or was refused.");
                return;
            }
            // Set before the listener is told, so a Show made from its callback passes the
            // initialization check.
            _initialized = true;
            listener.OnInitializationComplete();
        });
    }

    public void Load(string placementId, ISecondaryAdsLoadListener listener)
    {
        _loadRequests.Add(placementId);
        Completions.Schedule(() =>
        {
            // Tested at completion, not at the call: a load requested early succeeds if
            // initialization finishes first.
            if (!_initialized)
            {
                listener.OnSecondaryAdsFailedToLoad(placementId, SecondaryAdsLoadError.NotInitialized,
                    "The ad network has not been initialized.");
                return;
            }
            var fills = Fill switch
            {
                AdFill.Fill => true,
                AdFill.Fail => false,
                _ => NextChance() < FillChance,
            };
            if (!fills)
            {
                listener.OnSecondaryAdsFailedToLoad(placementId, SecondaryAdsLoadError.NoFill, ErrorText);
                return;
            }
            // Recorded before the callback, so a listener that asks IsLoaded or calls Show at once
            // finds the placement ready.
            lock (_loaded) _loaded.Add(placementId);
            listener.OnSecondaryAdsAdLoaded(placementId);
        });
    }

    /// <summary>Main loop only. A placement that has not loaded fails to show; a shown one must load again.</summary>
    public void Show(string placementId, ISecondaryAdsShowListener listener)
    {
        _showRequests.Add(placementId);
        if (!_initialized)
        {
            listener.OnSecondaryAdsShowFailure(placementId, SecondaryAdsShowError.NotInitialized,
                "The ad network has not been initialized.");
            return;
        }
        bool ready;
        // Remove tests and claims the placement in one step; a second Show without a new load gets
        // false and ends as NotReady.
        lock (_loaded) ready = _loaded.Remove(placementId);
        if (!ready)
        {
            listener.OnSecondaryAdsShowFailure(placementId, SecondaryAdsShowError.NotReady,
                $"Placement {placementId} is not ready to be shown.");
            return;
        }
        // The id alone picks the format, ignoring case: "level_rewarded" runs as rewarded,
        // "level_end" as an interstitial.
        var rewarded = placementId.Contains("Rewarded", StringComparison.OrdinalIgnoreCase);
        var screen = rewarded
            ? HouseAds.Rewarded(World, TestMode, RewardedDuration)
            : HouseAds.Interstitial(World, TestMode, InterstitialCloseDelay);
        Showing = screen;
        screen.Closed = () =>
        {
            // Cleared before the listener runs; otherwise a new Show started from its callback
            // would have its screen wiped from Showing.
            Showing = null;
            // A closed interstitial counts as Completed; a rewarded ad closed before it has earned
            // counts as Skipped.
            var state = !rewarded || screen.HasEarned
                ? SecondaryAdsShowCompletionState.Completed
                : SecondaryAdsShowCompletionState.Skipped;
            listener.OnSecondaryAdsShowComplete(placementId, state);
        };
        listener.OnSecondaryAdsShowStart(placementId);
    }

    public bool IsLoaded(string placementId)
    {
        lock (_loaded) return _loaded.Contains(placementId);
    }

    // Seeded, so a replayed run gets the same fills; locked, since answers come from worker threads.
    private readonly Random _chance = new(7);

    private double NextChance()
    {
        lock (_chance) return _chance.NextDouble();
    }
}
