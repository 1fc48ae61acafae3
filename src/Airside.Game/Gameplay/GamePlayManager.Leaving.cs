/*
 * Pauses and resumes the level and holds the ways out of it: replay, next level, main menu, level
 * list and vehicle selection. Most exits end in a scene load, with GameConstants.activeLevel
 * deciding which level is played next, so the number has to be settled before the load. Pausing
 * and both endings leave the time scale at 0, and the replay and main menu paths put it back to 1
 * first.
 */
using Airside.Engine;

namespace Airside.Game.Gameplay;

#pragma warning disable IDE1006

public sealed partial class GamePlayManager
{
    public void pauseGame()
    {
        OrviAdHandler.showBanner();
        OrviAdHandler.showPauseInterstitial();
        OrviAdHandler.showMREC();
        GameConstants.pauseCheck = true;
        if (listener != null) listener.Enabled = false;
        Play(BtnSound);
        Time.TimeScale = 0f;
        updateCheck = false;
        pausePanel?.SetActive(true);
    }

    public void resumeGame()
    {
        // GameConstants.pauseCheck outlasts the pause by 0.4 seconds, so code that reads it still
        // sees a pause just after play resumes.
        Invoke(nameof(testing1), 0.4f);
        if (listener != null) listener.Enabled = true;
        Play(BtnSound);
        Time.TimeScale = 1f;
        updateCheck = true;
        pausePanel?.SetActive(false);
        OrviAdHandler.hideMREC();
    }

    public void testing1() => GameConstants.pauseCheck = false;

    /// <summary>Plays the same level again; after a completion that undoes the advance.</summary>
    public void restartGame()
    {
        Play(BtnSound);
        loadingPanel?.SetActive(true);
        Time.TimeScale = 1f;
        // LevelComplete has already advanced the number through nextLevel: finishing level 5
        // leaves 6 here, and the decrement replays 5. The saved unlock is untouched.
        if (GameConstants.isLevelComplete) GameConstants.activeLevel--;
        ReloadScene();
    }

    public void restartGameWithAd()
    {
        Play(BtnSound);
        loadingPanel?.SetActive(true);
        Time.TimeScale = 1f;
        ReloadScene();
    }

    private void ReloadScene() => World.Scenes.LoadScene(World.Scenes.ActiveScene?.Name ?? SceneName);

    public void toMainMenu()
    {
        Time.TimeScale = 1f;
        loadingPanel?.SetActive(true);
        // The menu loads about 3 seconds after the press: 1.5 until showAd, then 1.5 more until
        // changeScene.
        Invoke(nameof(showAd), 1.5f);
    }

    public void toMainMenuWithAd() => toMainMenu();

    public void showAd()
    {
        Invoke(nameof(changeScene), 1.5f);
        OrviAdHandler.showPlayButtonInterstitial();
    }

    public void changeScene()
    {
        World.Scenes.LoadScene("MainMenu");
        OrviAdHandler.hideMREC();
    }

    public void gotoLevelSelection()
    {
        Play(BtnSound);
        World.Scenes.LoadScene("LevelSelection");
    }

    public void toVehicleSelection() => World.Scenes.LoadScene("CharacterSelection");

    /// <summary>Next level: plays whatever the completion advanced the level to.</summary>
    public void contiune()
    {
        Play(BtnSound);
        loadingPanel?.SetActive(true);
        World.Scenes.LoadScene(SceneName);
    }

    public void ShowRewardedAd()
    {
        Play(BtnSound);
        nextLevel();
        gotoLevelSelection();
    }

    /// <summary>
    /// The outcome arrives through one of the two callbacks; with no AdCalls instance neither runs
    /// and nothing changes.
    /// </summary>
    public void showConsoliRewardedAd() => AdCalls.instance?.ShowRewardedAd(testReward, failureRewarded);

    /// <summary>The reward was earned: the failed level counts as done.</summary>
    public void testReward()
    {
        // Must come before the test below, which reads the advanced number: skipping 13 gives 14
        // and plays on, skipping 14 gives 15 and opens the level list.
        nextLevel();
        // Skipping the last level leads back to the level list; there is no level after it.
        if (GameConstants.activeLevel > LastLevel) gotoLevelSelection();
        else contiune();
        Analytics.LogEvent("RewardedVideo", "skipLevel", GameConstants.activeLevel);
        Analytics.rewardGivenToUser("GamePlay", 1);
    }

    public void failureRewarded() { }
}
