/*
 * Builds the scene for tests that look at GamePlayManager's logic alone. Start resets the static
 * GameConstants, loads a scene made by Build, passes the rig to the caller's callback and only
 * then runs the first frame, so saved settings and flags can be put in place before the level
 * starts. Build fills the fields of the manager, loader and dialog, and the small helpers
 * afterwards add destinations and tagged bodies or read the analytics that were sent.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Actors;
using Airside.Game.Gameplay;
using Airside.Game.Missions;

namespace Airside.Game.Tests.Gameplay;

/// <summary>
/// A bare gameplay scene: the controller, loader and dialog wired to plain objects, every array entry present.
/// Shows what the logic does without models or physics content in the way.
/// </summary>
internal sealed class GameplayRig
{
    public readonly TestWorld Test = new();
    /// <summary>
    /// This field and the next two are empty until Build runs during Test.Load, so they can be used
    /// from the before callback onwards but not earlier.
    /// </summary>
    public GamePlayManager Gpm = null!;
    public LevelManager Lm = null!;
    public DialogScript Dialog = null!;

    public World World => Test.World;

    /// <summary>
    /// GameConstants outlives any one world, so it has to be reset for each test.
    /// GamePlaySceneTests calls this too, for the scene it loads itself.
    /// </summary>
    public static void ResetState(int level = 1, int mode = 1)
    {
        // The reset comes first, so that it cannot overwrite the values chosen below.
        GameConstants.Reset();
        GameConstants.activeLevel = level;
        GameConstants.activeMode = mode;
        // Not the default, so that a level forcing the first vehicle shows.
        GameConstants.activeCharacter = 2;
    }

    /// <summary>Builds the scene for a level, lets the test adjust it, then runs its first frame.</summary>
    public static GameplayRig Start(int level, int mode = 1, Action<GameplayRig>? before = null)
    {
        ResetState(level, mode);
        var rig = new GameplayRig();
        rig.Test.Load(GamePlayManager.SceneName, rig.Build);
        // Runs between building and the first frame. Values set here overrule ResetState and are
        // what the level start finds.
        before?.Invoke(rig);
        rig.Test.Frame();
        return rig;
    }

    private void Build(Scene scene)
    {
        var root = scene.CreateObject("GamePlayManager");
        Gpm = root.AddComponent<GamePlayManager>();
        Lm = root.AddComponent<LevelManager>();
        // Manager and loader refer to each other, so both components must exist before either link
        // is set.
        Gpm.lm = Lm;
        Lm.gpm = Gpm;

        // Makes an inactive object, so a test that later finds it active knows that the logic has
        // shown it. Objects the logic is expected to hide are created active instead, such as
        // onPanel and seatBeltBtn.
        GameObject Hidden(string name)
        {
            var o = scene.CreateObject(name);
            o.SetActive(false);
            return o;
        }

        // Names the objects by prefix and index, so Many("level", 14) gives level0 to level13. The
        // add callback runs after the object is made inactive and may switch it on again, as the
        // arrows do.
        GameObject[] Many(string name, int count, Action<GameObject>? add = null)
        {
            var list = new GameObject[count];
            for (var i = 0; i < count; i++)
            {
                list[i] = Hidden($"{name}{i}");
                add?.Invoke(list[i]);
            }
            return list;
        }

        Gpm.mainCam = Hidden("mainCam");
        Gpm.mainCam.AddComponent<ChaseCamera>();
        Gpm.planeCam = Hidden("planeCam");
        Gpm.planeCam.AddComponent<FollowRig>();
        // Active itself but a child of the inactive planeCam, so it only comes into play once its
        // parent is shown.
        Gpm.planeCamInside = scene.CreateObject("planeCamInside", Gpm.planeCam.Transform);
        Gpm.heliCam = Hidden("heliCam");

        Gpm.mainCanvas = scene.CreateObject("mainCanvas");
        Gpm.carControls = Hidden("carControls");
        Gpm.planeControls = Hidden("planeControls");
        Gpm.heliControls = Hidden("heliControls");
        Gpm.engineStartControls = Hidden("engineStartControls");
        Gpm.planeengineStartControls = Hidden("planeengineStartControls");
        Gpm.onPanel = scene.CreateObject("onPanel");
        Gpm.staringEngineBtn = Hidden("staringEngineBtn");
        Gpm.seatBeltBtn = scene.CreateObject("seatBeltBtn");
        Gpm.throttleSlider = scene.CreateObject("throttleSlider").AddComponent<Slider>();
        Gpm.planeSlider = scene.CreateObject("planeSlider").AddComponent<Slider>();
        Gpm.changeControlsBtn = scene.CreateObject("changeControlsBtn");
        Gpm.changeControlsBtn.AddComponent<Image>();
        Gpm.steeringBtn = new Sprite("icon:wheel");
        Gpm.ButtonBtn = new Sprite("icon:buttons");
        Gpm.tutorial = Many("tutorial", 3);
        Gpm.sliderAnim = Many("sliderAnim", 2);
        Gpm.speedSlow = Hidden("speedSlow");
        Gpm.arrows = Many("arrow", 2, o => { o.SetActive(true); o.AddComponent<MyLookAt>(); });
        Gpm.radialProgressBar = Hidden("radialProgressBar");
        Gpm.loadingBar = scene.CreateObject("loadingBar", Gpm.radialProgressBar.Transform);
        // Starts half full, so an empty ring after the level start is the work of the logic and
        // not of the rig.
        Gpm.loadingBar.AddComponent<Image>().FillAmount = 0.5f;

        Gpm.pausePanel = Hidden("pausePanel");
        Gpm.levelFailPanel = Hidden("levelFailPanel");
        Gpm.levelCompletePanel = Hidden("levelCompletePanel");
        Gpm.confirmPanel = Hidden("confirmPanel");
        Gpm.rateUsPanel = Hidden("rateUsPanel");
        Gpm.unlockPanel = Hidden("unlockPanel");
        Gpm.loadingPanel = Hidden("loadingPanel");
        Gpm.nextBtn = scene.CreateObject("nextBtn");
        Gpm.BtnSound = root.AddComponent<AudioSource>();
        Gpm.applauseSound = root.AddComponent<AudioSource>();
        // The completion test checks that this source is playing, so it is the one that is given a
        // clip.
        Gpm.applauseSound.Clip = Airside.Game.Audio.SoundBank.Applause;
        Gpm.listener = root.AddComponent<AudioListener>();

        var dialog = scene.CreateObject("dialog");
        Dialog = dialog.AddComponent<DialogScript>();
        Dialog.gpm = Gpm;
        Dialog.dialogText = scene.CreateObject("dialogText", dialog.Transform).AddComponent<Text>();
        // A known text, so a test can tell whether the dialog has replaced it.
        Dialog.dialogText.Value = "(scene text)";
        dialog.AddComponent<Animator>();
        Gpm.dialogScript = Dialog;

        // Fourteen entries, indices 0 to 13, to match the fourteen levels.
        Lm.levels = Many("level", 14);
        Lm.startingPoints = Many("start", 14);
        // Each start gets its own x, for example 30 for index 3, so a position tells which
        // starting point was used.
        for (var i = 0; i < 14; i++) Lm.startingPoints[i].Transform.Position = new Vector3(10 * i, 1, 5);
        // Six entries keep index 2, the activeCharacter set by ResetState, inside the array. The
        // vehicle tests read CarController from the player object, so each one carries it.
        Lm.vehicle = Many("vehicle", 6, o => { o.Tag = "Player"; o.AddComponent<Rigidbody>(); o.AddComponent<CarController>(); });
        Lm.airplane = Many("airplane", 4, o => { o.Tag = "Player"; o.AddComponent<Rigidbody>(); o.AddComponent<PlaneController>(); });
        Lm.helicopter = Many("helicopter", 1, o => o.AddComponent<Rigidbody>());
        // The same objects as the first array entries and not extra ones, so showing one through
        // either field shows it in both.
        Gpm.plane = Lm.airplane[0];
        Gpm.helicopter = Lm.helicopter[0];
        // Six inactive objects per level, enough for the steps to find an entry to show or hide.
        // Levels 3, 5 and 14 get no such list here.
        Lm.Level1Objects = Many("L1_", 6);
        Lm.Level2Objects = Many("L2_", 6);
        Lm.Level4Objects = Many("L4_", 6);
        Lm.Level6Objects = Many("L6_", 6);
        Lm.Level7Objects = Many("L7_", 6);
        Lm.Level8Objects = Many("L8_", 6);
        Lm.Level9Objects = Many("L9_", 6);
        Lm.Level10Objects = Many("L10_", 6);
        Lm.Level11Objects = Many("L11_", 6);
        Lm.Level12Objects = Many("L12_", 6);
        Lm.Level13Objects = Many("L13_", 6);
    }

    /// <summary>A destination of the given kind, active and wired to the controller.</summary>
    public DestinationPoint Destination(string kind, bool active = true)
    {
        var obj = World.CreateObject("dest-" + kind);
        obj.Tag = kind;
        // Switched off before the component is added, so an inactive destination is never active
        // with its component on it.
        if (!active) obj.SetActive(false);
        var d = obj.AddComponent<DestinationPoint>();
        d.gpm = Gpm;
        d.nextDestination = World.CreateObject("next-" + kind);
        // Starts hidden, so a test can see when reaching this destination reveals the next one.
        d.nextDestination.SetActive(false);
        return d;
    }

    /// <summary>
    /// An object with a tag and nothing else, for logic that decides by tag what has arrived.
    /// </summary>
    public GameObject Body(string tag)
    {
        var o = World.CreateObject("body-" + tag);
        o.Tag = tag;
        return o;
    }

    /// <summary>Analytics sent from this world, one summary line each ("design LevelStart:LevelNO:3").</summary>
    public List<string> Events() => AnalyticsService.For(World).Sent.Select(e => e.ToString()).ToList();

    public bool Active(string name) => World.Find(name) != null;
}
