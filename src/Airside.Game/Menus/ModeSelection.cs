using Airside.Engine;
using Airside.Game.Records;
using Airside.Game.Scenes;

namespace Airside.Game.Menus;

/// <summary>
/// The mode screen: the first mode goes on to level selection, the second (open once "unlockedLevels" is 3
/// or more) straight to gameplay at its saved continue level.
/// </summary>
public sealed class ModeSelection : Behaviour
{
    /// <summary>The second mode opens once level 2 of the first has been completed.</summary>
    public const int SecondModeUnlockedAt = 3;

    public AudioSource btnSound = null!;
    public GameObject loading = null!;
    public GameObject locked = null!;
    public Button Area1unlockedBtn = null!;

    protected override void OnCreated()
    {
        World.Audio.Paused = false;
        // The leave sequences run on game time, which a paused level may have left stopped.
        Time.TimeScale = 1f;
        if (World.Settings.GetInt(GameConstants.unlockedLevels, 0) >= SecondModeUnlockedAt)
        {
            locked.SetActive(false);
            Area1unlockedBtn.Interactable = true;
        }
        GameConstants.activeScene = 2;
    }

    public void Area1()
    {
        GameConstants.activeMode = 1;
        btnSound.Play();
        loading.SetActive(true);
        toLevelSelection();
    }

    public void Area2()
    {
        GameConstants.activeLevel = StoryProgress.ContinueLevel(World.Settings, Log);
        GameConstants.activeMode = 2;
        btnSound.Play();
        loading.SetActive(true);
        toGamePlay();
    }

    public void toLevelSelection()
    {
        btnSound.Play();
        OrviAdHandler.showMREC();
        loading.SetActive(true);
        Invoke(nameof(showAd), LeaveSequence.AdDelay);
    }

    public void showAd() => Invoke(nameof(changeScene), LeaveSequence.SceneDelay);

    public void changeScene()
    {
        OrviAdHandler.hideMREC();
        World.Scenes.LoadScene(GameScenes.LevelSelection);
    }

    public void toGamePlay()
    {
        btnSound.Play();
        OrviAdHandler.showMREC();
        loading.SetActive(true);
        Invoke(nameof(showAd1), LeaveSequence.AdDelay);
    }

    public void showAd1()
    {
        OrviAdHandler.showPlayButtonInterstitial();
        Invoke(nameof(changeScene1), LeaveSequence.SceneDelay);
    }

    public void changeScene1()
    {
        OrviAdHandler.hideMREC();
        World.Scenes.LoadScene(GameScenes.GamePlay);
    }

    public void toMainMenu()
    {
        btnSound.Play();
        World.Scenes.LoadScene(GameScenes.MainMenu);
    }
}
