using System.Numerics;
using Airside.Engine;
using Airside.Game.Records;

namespace Airside.Game.Gameplay;

#pragma warning disable IDE1006

/// <summary>
/// Sets the gameplay scene up for the active level: shows its root, picks the controlled vehicle, places it on
/// the level's start transform and switches on its camera and controls. The scene fills the arrays.
/// </summary>
public sealed partial class LevelManager : Behaviour
{
    public GamePlayManager? gpm;
    public bool testMode;
    public int level = 1;
    public int temp;

    public GameObject[] levels = [];
    public GameObject[] startingPoints = [];
    public GameObject[] vehicle = [];
    public GameObject[] airplane = [];
    public GameObject[] helicopter = [];

    public GameObject[] Level1Objects = [];
    public GameObject[] Level2Objects = [];
    public GameObject[] Level4Objects = [];
    public GameObject[] Level6Objects = [];
    public GameObject[] Level7Objects = [];
    public GameObject[] Level8Objects = [];
    public GameObject[] Level9Objects = [];
    public GameObject[] Level10Objects = [];
    public GameObject[] Level11Objects = [];
    public GameObject[] Level12Objects = [];
    public GameObject[] Level13Objects = [];

    /// <summary>Cockpit camera offset inside the plane.</summary>
    public static readonly Vector3 CockpitView = new(0f, -4.75f, 11.62f);

    private bool _begun;

    /// <summary>
    /// The level a gameplay scene built now will play, when that is known already: the first mode plays the
    /// chosen level, while the story reads its place only once the scene starts.
    /// </summary>
    public static int? LevelKnownBeforeLoad() =>
        GameConstants.activeMode == 1 && GameConstants.activeLevel is >= 1 and <= GamePlayManager.LastLevel
            ? GameConstants.activeLevel
            : null;

    /// <summary>Hides one of a level's objects; a level the scene did not build has none to hide.</summary>
    internal static void HideIfBuilt(GameObject[] objects, int index)
    {
        if (index < objects.Length) objects[index].SetActive(false);
    }

    protected override void OnCreated() => GameConstants.enemyDeadCount = 0;

    private bool _reloading;

    protected override void OnStart() => Begin();

    /// <summary>
    /// Chooses the level and sets it up, once per scene; the controller calls it before its own start. False when
    /// the scene was built for another level and loads again for this one instead.
    /// </summary>
    internal bool Begin()
    {
        if (_begun) return !_reloading;
        _begun = true;
        if (testMode)
        {
            if (GameConstants.activeLevel != 10) GameConstants.activeLevel = level;
            loadLevel();
            AnnounceLater();
            SnapCameras();
            return true;
        }
        if (GameConstants.activeMode == 2)
        {
            GameConstants.activeLevel = StoryProgress.ContinueLevel(World.Settings, Log);
            Log.Info("activeLevel " + GameConstants.activeLevel);
        }
        // A level ended before this scene began has moved the game on to a level the scene was not built with.
        if (GameConstants.activeLevel is >= 1 and <= GamePlayManager.LastLevel && levels.Length >= GameConstants.activeLevel &&
            levels[GameConstants.activeLevel - 1] == null)
        {
            _reloading = true;
            World.Scenes.LoadScene(World.Scenes.ActiveScene?.Name ?? GamePlayManager.SceneName);
            return false;
        }
        loadLevel();
        AnnounceLater();
        SnapCameras();
        return true;
    }

    /// <summary>
    /// Tells the scene what the level will show later (its root's hidden props, its step objects), so each is
    /// ready to draw before its step comes instead of on the frame it appears.
    /// </summary>
    private void AnnounceLater()
    {
        var n = GameConstants.activeLevel;
        if (n < 1 || n > levels.Length || levels[n - 1] is not { } root) return;
        var scene = root.Scene;
        scene.WillShow(root);
        foreach (var o in LaterObjects(n))
            if (o != null) scene.WillShow(o);
        if (LaterVehicle(n) is { } v) scene.WillShow(v);
        // HUD pieces that steps show (the dialog, hints, the hold ring, the end panel), in text sizes not drawn yet.
        if (gpm is not { } g) return;
        if (g.dialogScript is { } dialog) scene.WillShow(dialog.GameObject);
        foreach (var hint in g.sliderAnim) scene.WillShow(hint);
        foreach (var piece in (GameObject?[])[g.speedSlow, g.radialProgressBar, g.levelCompletePanel])
            if (piece != null) scene.WillShow(piece);
    }

    private GameObject[] LaterObjects(int level) => level switch
    {
        1 => Level1Objects,
        2 => Level2Objects,
        4 => Level4Objects,
        6 => Level6Objects,
        7 => Level7Objects,
        8 => Level8Objects,
        9 => Level9Objects,
        10 => Level10Objects,
        11 => Level11Objects,
        12 => Level12Objects,
        13 => Level13Objects,
        _ => [],
    };

    /// <summary>The vehicle a level hands the player part-way through, if any.</summary>
    private GameObject? LaterVehicle(int level) => level switch
    {
        11 => At(helicopter, 0),
        12 => At(airplane, 2),
        13 => At(vehicle, 4),
        _ => null,
    };

    private static GameObject? At(GameObject[] objects, int index) => index < objects.Length ? objects[index] : null;

    private void SnapCameras() => VehicleKit.SnapCameras(gpm?.mainCam, gpm?.planeCam, gpm?.heliCam);

    /// <summary>Second stage of level 10: the push-back truck is placed once the level's props are up.</summary>
    public void startGame()
    {
        Log.Info("4");
        if (GameConstants.activeLevel != 10) return;
        Log.Info("5");
        Level10Objects[0].SetActive(false);
        Level10Objects[1].SetActive(true);
        Level10Objects[3].SetActive(true);
        gpm!.dialogScript!.GameObject.SetActive(true);
        gpm.player = vehicle[1];
        GameConstants.activeCharacter = 1;
        ShowCar();
        PlaceAt(gpm.player, startingPoints[9]);
        SnapCameras();
        Log.Info("6");
    }

    public void isKinematiceEnd() => VehicleKit.SetThrottleChangeSpeed(gpm!.player!, 0.3f);

    public void togglePlayer(bool val)
    {
        gpm!.player!.SetActive(val);
        gpm.mainCam!.SetActive(val);
        gpm.carControls!.SetActive(val);
    }

    public void startFade() { }

    private static void PlaceAt(GameObject obj, GameObject at) => VehicleKit.Place(obj, at.Transform);
}
