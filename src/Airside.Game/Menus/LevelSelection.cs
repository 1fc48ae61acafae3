using System.Collections;
using System.Globalization;
using Airside.Engine;
using Airside.Game.Scenes;

namespace Airside.Game.Menus;

/// <summary>
/// The level screen of the first mode: levels 1 to the saved "unlockedLevels" are open, the rest wait under
/// their lock overlays (each lock is a child of its level's button).
/// </summary>
public sealed class LevelSelection : Behaviour
{
    public const float HeldLoadProgress = 0.9f;

    public AudioSource btnSound = null!;
    public GameObject loading = null!;
    public GameObject[] locks = [];
    public SceneLoad? async;

    protected override void OnCreated()
    {
        World.Audio.Paused = false;
        // Gameplay's pause and end panels leave for here with time stopped; the leave sequence runs on game time.
        Time.TimeScale = 1f;
        checkLevelsAreLocked();
        GameConstants.activeScene = 3;
    }

    public void checkLevelsAreLocked()
    {
        for (var i = 0; i < locks.Length; i++)
        {
            var unlocked = UnlockedLevels();
            var button = locks[i].Transform.Parent!.GameObject.GetComponent<Button>()!;
            if (i < unlocked)
            {
                locks[i].SetActive(false);
                button.Interactable = true;
            }
            else
            {
                button.Interactable = false;
            }
        }
    }

    /// <summary>True when the level may be played.</summary>
    public bool checkIfLocked(int leveltoCheck) => UnlockedLevels() >= leveltoCheck;

    // Level 1 is always open, whatever a damaged or hand-edited file says.
    private int UnlockedLevels() =>
        Math.Clamp(World.Settings.GetInt(GameConstants.unlockedLevels, 1), 1, Gameplay.GamePlayManager.LastLevel);

    public void selectLevel(int num)
    {
        btnSound.Play();
        if (!checkIfLocked(num)) return;
        toGamePlay();
        GameConstants.activeLevel = num;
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

    public void toModeSelection()
    {
        btnSound.Play();
        World.Scenes.LoadScene(GameScenes.ModeSelection);
    }

    public void LoadScreen()
    {
        loading.SetActive(true);
        StartRoutine(LoadGamePlay());
    }

    private IEnumerator LoadGamePlay()
    {
        async = World.Scenes.LoadSceneAsync(GameScenes.GamePlay);
        async.AllowSceneActivation = true;
        while (!async.IsDone)
        {
            Log.Info("slider: " + async.Progress.ToString(CultureInfo.InvariantCulture));
            Log.Info("1");
            if (async.Progress == HeldLoadProgress)
            {
                async.AllowSceneActivation = true;
                Log.Info("1");
            }
            yield return null;
        }
    }
}
