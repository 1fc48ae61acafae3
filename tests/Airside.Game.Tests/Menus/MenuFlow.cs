using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Scenes;

namespace Airside.Game.Tests.Menus;

/// <summary>
/// A fresh run of the game, headless, with a settings store that can outlive it and stand-in ad networks that
/// answer only when told to, so ad timing is exact.
/// </summary>
internal sealed class MenuFlow
{
    public MenuFlow(SettingsStore? settings = null, bool fromSplash = true)
    {
        GameConstants.Reset();
        Game.Preferences.PlayerPreferences.Current = new Game.Preferences.PlayerPreferences();
        AdCalls.instance = null;
        OrviAdHandler.AdsHeld = false;
        Test = new TestWorld(settings: settings);
        Opener = new RecordingUrlOpener();
        World.Application.Opener = Opener;
        Networks = AdNetworks.For(World);
        Networks.HoldCompletions(true);
        Networks.Primary.Fill = AdFill.Fill;
        Networks.Primary.InterstitialCloseDelay = 0;
        GameScenes.RegisterAll(World);
        if (fromSplash) World.Scenes.LoadImmediately(0);
    }

    public TestWorld Test { get; }
    public World World => Test.World;
    public SettingsStore Settings => World.Settings;
    public AdNetworks Networks { get; }
    public RecordingUrlOpener Opener { get; }
    public RecordingAudioBackend Audio => (RecordingAudioBackend)World.Audio.Backend;
    public string Scene => World.Scenes.ActiveScene!.Name;

    public bool AdsStarted => Networks.Primary.IsInitialized;
    public bool? ConsentSent => Networks.Secondary.MetaDataRecords.SingleOrDefault()?.Entries
        .Single(e => e.Key == "consent").Value as bool?;
    public bool AnalyticsStarted => AnalyticsService.For(World).IsStarted;
    public bool MrecShown => AdCalls.instance?.BigBannerView?.IsVisible ?? false;
    public int Interstitials => World.FindComponents<FullScreenAdScreen>().Count;
    public int Clicks => Audio.Starts("Click");

    /// <summary>Another launch of the game on the same saved settings.</summary>
    public MenuFlow Relaunch() => new(Settings);

    /// <summary>A run whose player accepted consent long ago, with every first ad loaded, at this scene.</summary>
    public static MenuFlow WithAdsAt(string scene, Action<SettingsStore>? progress = null)
    {
        var flow = new MenuFlow(fromSplash: false);
        flow.Settings.SetInt("privacy", 1);
        progress?.Invoke(flow.Settings);
        flow.Open("MainMenu");
        flow.Settle();
        if (scene != "MainMenu") flow.Open(scene);
        return flow;
    }

    public void Open(string scene) => World.Scenes.LoadImmediately(scene);

    public void Run(float seconds) => Test.Run(seconds);

    /// <summary>Lets the ad networks answer everything asked so far.</summary>
    public void Settle()
    {
        for (var i = 0; i < 4; i++)
        {
            Networks.ReleaseHeld();
            Test.Frame();
        }
    }

    public void Click(string button) => Test.ClickButton(button);

    /// <summary>Closes the interstitials still on screen, as the player would.</summary>
    public void CloseAds()
    {
        while (Interstitials > 0) Click("Close");
    }

    public GameObject? Find(string name) => World.Find(name);

    public bool Shown(string name) => Test.IsVisible(name);

    public bool Exists(string name) => World.Find(name) != null;

    public void TapBack() => Test.TapKey(Key.Escape);
}
