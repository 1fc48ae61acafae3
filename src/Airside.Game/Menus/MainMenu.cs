using System.Collections;
using System.Globalization;
using Airside.Engine;
using Airside.Game.Preferences;
using Airside.Game.Scenes;

namespace Airside.Game.Menus;

/// <summary>
/// The main menu's controller: seeds the progress keys, leads to mode selection through the ad-framed
/// loading sequence, opens the store links and confirms quitting on the back key.
/// </summary>
public sealed class MainMenu : Behaviour
{
    public const float HeldLoadProgress = 0.9f;

    public AudioSource btnSound = null!;
    public GameObject exitPanel = null!;
    public GameObject loading = null!;
    public Text loadslider = null!;
    public SceneLoad? async;

    /// <summary>The settings overlay the SETTINGS button opens.</summary>
    public SettingsScreen? settings;

    protected override void OnCreated()
    {
        World.Audio.Paused = false;
        Time.TimeScale = 1f;
        Seed(GameConstants.unlockedLevels);
        Seed(GameConstants.unlockedLevels1);
        Seed(GameConstants.continueLevel);
        GameConstants.activeScene = 1;
    }

    private void Seed(string key)
    {
        if (!World.Settings.HasKey(key)) World.Settings.SetInt(key, 1);
    }

    protected override void OnUpdate()
    {
        // Back with nothing above the menu to close asks whether to quit; the quit dialog's own button closes it.
        if (!Input.GetActionDown(InputAction.Back) || !GameConstants.policyPanelOn || exitPanel.ActiveSelf
            || loading.ActiveInHierarchy || settings is { IsOpen: true } || MenuShortcut.AdOnScreen(World)
            || !MenuShortcut.Take(World, InputAction.Back))
            return;
        exitPanel.SetActive(true);
    }

    public void toNewGame()
    {
        btnSound.Play();
        OrviAdHandler.showMREC();
        loading.SetActive(true);
        Invoke(nameof(showAd), LeaveSequence.AdDelay);
    }

    public void showAd()
    {
        OrviAdHandler.showPlayButtonInterstitial();
        Invoke(nameof(changeScene), LeaveSequence.SceneDelay);
    }

    public void changeScene()
    {
        OrviAdHandler.hideMREC();
        StartRoutine(LoadModeSelection());
    }

    public void LoadScreen() => StartRoutine(LoadModeSelection());

    private IEnumerator LoadModeSelection()
    {
        async = World.Scenes.LoadSceneAsync(GameScenes.ModeSelection);
        async.AllowSceneActivation = false;
        while (!async.IsDone)
        {
            loadslider.Value = Percent(async.Progress);
            if (async.Progress == HeldLoadProgress)
            {
                GameConstants.policyPanelOn = true;
                async.AllowSceneActivation = true;
            }
            yield return null;
        }
    }

    // Rounded to hundredths so float noise never shows as "60.000004 %".
    private static string Percent(float progress) =>
        MathF.Round(progress * 100f, 2).ToString(CultureInfo.InvariantCulture) + " %";

    public void RateUs() => OpenStore(GameConstants.rateUsLink);

    public void Marketing() => OpenStore(GameConstants.marketingLink);

    public void MoreApps() => OpenStore(GameConstants.moreAppsLink);

    private void OpenStore(string link)
    {
        btnSound.Play();
        World.Application.OpenUrl(link);
    }

    public void toggleExitScreen(bool val) => exitPanel.SetActive(val);

    public void YesExit() => World.Application.Quit();

    public void NoResumePlay() => exitPanel.SetActive(false);

    protected override void OnApplicationQuit() => Analytics.LogEvent("GameExitted", "MainMenu", 1);
}
