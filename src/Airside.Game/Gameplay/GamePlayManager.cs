using Airside.Engine;
using Airside.Game.Preferences;
using Airside.Game.Missions;
using Airside.Game.Records;

namespace Airside.Game.Gameplay;

#pragma warning disable IDE1006 // the scene binds these members by their game names

/// <summary>
/// Controller of the gameplay scene: starts the level, watches for failure, ends it once (fail or complete,
/// saving progress), pauses, and offers every way of leaving. The scene fills in the references.
/// </summary>
public sealed partial class GamePlayManager : Behaviour
{
    public const string SceneName = "GamePlay";

    public GameObject? player;
    public GameObject? plane;
    public GameObject? helicopter;
    public GameObject? truck;

    public GameObject? mainCam;
    public GameObject? planeCam;
    public GameObject? planeCamInside;
    public GameObject? heliCam;

    public GameObject? mainCanvas;
    public GameObject? carControls;
    public GameObject? planeControls;
    public GameObject? heliControls;
    public GameObject? engineStartControls;
    public GameObject? planeengineStartControls;
    public GameObject? onPanel;
    public GameObject[] tutorial = [];
    public GameObject? staringEngineBtn;
    public GameObject? seatBeltBtn;
    public Slider? throttleSlider;

    public GameObject? changeControlsBtn;
    public Sprite? steeringBtn;
    public Sprite? ButtonBtn;

    public Slider? planeSlider;
    public GameObject[] sliderAnim = [];
    public GameObject? speedSlow;
    public GameObject[] arrows = [];
    public GameObject? radialProgressBar;
    public GameObject? loadingBar;

    public GameObject? pausePanel;
    public GameObject? levelFailPanel;
    public GameObject? levelCompletePanel;
    public GameObject? confirmPanel;
    public GameObject? rateUsPanel;
    public GameObject? unlockPanel;
    public GameObject? loadingPanel;
    public GameObject? nextBtn;

    public LevelManager? lm;
    public Timer? time;
    public DialogScript? dialogScript;

    public AudioSource? BtnSound;
    public AudioSource? applauseSound;
    public AudioSource? crashSound;
    public AudioSource? brakeSound;
    public AudioListener? listener;
    public Text? rewardText;

    public int passedInto;
    public bool oneTimeCheck;
    public bool updateCheck = true;
    public bool steeringCheck;
    public int startCount = 1;
    public int camCount = 1;
    public int taskNum;
    public bool twoTimeCheck;
    public bool adCheck;
    public bool reverseCheck;
    public bool handBrakeCheck;

    protected override void OnCreated()
    {
        // The music keeper lives in the menus; a level started directly has none.
        var music = FindWithTag("Music")?.GetComponent<AudioSource>();
        if (music != null) music.Volume = 0.3f;
    }

    protected override void OnStart()
    {
        // The loader may replace the level (second mode); its choice must come before ours. A scene built for
        // another level is loading again, so nothing here is set up for it.
        if (lm != null && !lm.Begin()) return;

        OrviAdHandler.hideMREC();
        World.Audio.Paused = false;
        SetFill(0f);
        changeControls();
        // A player who chose the wheel in the settings starts every level with it.
        if (PlayerPreferences.Current.UseSteeringWheel) changeControls();
        World.Audio.Paused = false;

        GameConstants.isLevelComplete = false;
        GameConstants.isLevelFail = false;
        GameConstants.firstObjectiveCleared = false;
        GameConstants.secondObjectiveCleared = false;
        GameConstants.thirdObjectiveCleared = false;
        GameConstants.isAlert = false;
        GameConstants.enemyDeadCount = 0;
        GameConstants.hitCount = 0;
        GameConstants.lastEnemyCheck = false;
        GameConstants.isTruckActive = false;
        LevelFailure.Clear();

        if (GameConstants.activeLevel == 14 && GameConstants.activeMode == 2)
        {
            nextBtn?.SetActive(false);
            World.Settings.SetInt(GameConstants.unlockedLevels1, 1);
            World.Settings.Save();
        }
        if (GameConstants.activeLevel == 10) lm!.startGame();

        Analytics.LogScreen("GamePlay:" + GameConstants.activeLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Analytics.LogLevelStart(GameConstants.activeLevel);
    }

    protected override void OnUpdate()
    {
        if (GameConstants.isLevelFail && !oneTimeCheck)
        {
            GameOver();
            oneTimeCheck = true;
        }
    }

    protected override void OnApplicationQuit()
    {
        logGameTime();
        Analytics.LogEvent("GameExitted", "GamePlay", 1);
    }

    /// <summary>Play-time bucket of this run, in scaled minutes.</summary>
    public void logGameTime()
    {
        var minutes = Time.TimeSinceStart / 60f;
        Log.Info("min: " + minutes.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var bucket = Analytics.MinutesPlayedBucket(minutes);
        if (bucket != null) Analytics.LogEvent("GamePlay", bucket, 1);
    }

    /// <summary>The progress ring's fill, 0 to 1.</summary>
    internal void SetFill(float amount)
    {
        var image = loadingBar?.GetComponent<Image>();
        if (image != null) image.FillAmount = amount;
    }

    internal float Fill => loadingBar?.GetComponent<Image>()?.FillAmount ?? 0f;

    // A source without a clip (no sound bank on this machine) stays quiet rather than warning each press.
    private static void Play(AudioSource? sound)
    {
        if (sound?.Clip != null) sound.Play();
    }

    public void fadeIn(float time) { }

    public void fadeOut() { }
}
