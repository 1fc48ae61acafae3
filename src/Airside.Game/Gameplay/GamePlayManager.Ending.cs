using Airside.Engine;
using Airside.Game.Records;

namespace Airside.Game.Gameplay;

#pragma warning disable IDE1006

public sealed partial class GamePlayManager
{
    public const int LastLevel = 14;

    /// <summary>The level failed. Ignored once the level has ended either way.</summary>
    public void GameOver()
    {
        if (oneTimeCheck) return;
        World.Audio.Paused = true;
        if (listener != null) listener.Enabled = false;
        levelFailPanel?.SetActive(true);
        Time.TimeScale = 0f;
        Log.Info("Game Over");
        Log.Info("Level failed: " + LevelFailure.Summary(LevelFailure.Reason));
        OrviAdHandler.showFailureInterstitial();
        OrviAdHandler.showBanner();
        OrviAdHandler.showMREC();
        oneTimeCheck = true;
        Analytics.LogLevelFail(GameConstants.activeLevel);
    }

    /// <summary>The level is done: panel, saved progress, rate offer, analytics. Ignored after an end.</summary>
    public void LevelComplete()
    {
        if (oneTimeCheck) return;
        GetComponent<LevelRun>()?.Finish(GameConstants.activeLevel);
        // The listener stays on so the applause is heard; hiding the vehicles below silences their engines.
        levelCompletePanel?.SetActive(true);
        player?.SetActive(false);
        plane?.SetActive(false);
        helicopter?.SetActive(false);
        Play(applauseSound);
        GameConstants.isLevelComplete = true;
        if (GameConstants.activeLevel == 3 && World.Settings.GetInt(GameConstants.modeUnlocked, 0) != 1)
        {
            unlockPanel?.SetActive(true);
            World.Settings.SetInt(GameConstants.modeUnlocked, 1);
        }
        nextLevel();
        // Past the last level there is nothing to go on to.
        if (GameConstants.activeLevel > LastLevel) nextBtn?.SetActive(false);
        toggleRatePanel(true);
        Log.Info("Level Complete");
        OrviAdHandler.showSuccessInterstitial();
        OrviAdHandler.showBanner();
        OrviAdHandler.showMREC();
        Time.TimeScale = 0f;
        oneTimeCheck = true;
        Analytics.LogLevelComplete(GameConstants.activeLevel - 1);
    }

    /// <summary>Advances the level; at the frontier of the mode it saves the new frontier at once.</summary>
    public void nextLevel()
    {
        var settings = World.Settings;
        switch (GameConstants.activeMode)
        {
            case 1:
                if (GameConstants.activeLevel < settings.GetInt(GameConstants.unlockedLevels, 0))
                {
                    GameConstants.activeLevel++;
                    return;
                }
                GameConstants.activeLevel++;
                settings.SetInt(GameConstants.unlockedLevels, GameConstants.activeLevel);
                settings.Save();
                break;
            case 2:
                if (GameConstants.activeLevel < settings.GetInt(GameConstants.unlockedLevels1, 0))
                {
                    GameConstants.activeLevel++;
                    return;
                }
                GameConstants.activeLevel++;
                settings.SetInt(GameConstants.unlockedLevels1, GameConstants.activeLevel);
                settings.SetInt(GameConstants.continueLevel, GameConstants.activeLevel);
                settings.Save();
                break;
        }
    }

    /// <summary>True offers the rate panel every second call of a run, unless the player already rated.</summary>
    public void toggleRatePanel(bool val)
    {
        if (!val)
        {
            rateUsPanel?.SetActive(false);
            return;
        }
        if (GameConstants.rateUsCount == 1)
        {
            if (World.Settings.GetInt(GameConstants.rateUs, 0) != 1) rateUsPanel?.SetActive(true);
            GameConstants.rateUsCount = 0;
        }
        else
        {
            GameConstants.rateUsCount++;
        }
    }

    public void RateUs()
    {
        Play(BtnSound);
        World.Application.OpenUrl(GameConstants.rateUsLink);
        World.Settings.SetInt(GameConstants.rateUs, 1);
        World.Settings.Save();
        toggleRatePanel(false);
    }

    public void toggleConfirmPanel(bool val)
    {
        levelFailPanel?.SetActive(!val);
        confirmPanel?.SetActive(val);
        if (val) updateCheck = false;
    }

    public void toggleUnlockPanel(bool val) => unlockPanel?.SetActive(val);

    public void toggleComplatePanel(bool val)
    {
        if (!val) Time.TimeScale = 1f;
        levelCompletePanel?.SetActive(val);
    }
}
