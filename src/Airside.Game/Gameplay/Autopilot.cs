using System.Numerics;
using Airside.Engine;
using Airside.Game.Actors;

namespace Airside.Game.Gameplay;

#pragma warning disable IDE1006

/// <summary>
/// Plays the current level as a player would: closes dialogs and tutorials with their buttons, fastens the
/// belt and starts the engine, then holds the HUD's pedals, steering and flight controls to reach the
/// destination the guidance arrow points at. A demo mode, and the proof that a level can be finished.
/// </summary>
public sealed partial class Autopilot : Behaviour
{
    /// <summary>Real seconds it leaves a dialog or button on screen before pressing it, as a reader would.</summary>
    public const float ReadingTime = 0.6f;

    public GamePlayManager? gpm;
    public PlayerDriver? driver;

    /// <summary>Once the level is complete, press "next level" after this many real seconds (never when null).</summary>
    public float? continueAfter;

    /// <summary>Once the level has failed, press "try again" after this many real seconds (never when null).</summary>
    public float? retryAfter;

    private float _waited;
    private float _doneFor;

    public bool Finished => gpm?.levelCompletePanel != null && gpm.levelCompletePanel.ActiveInHierarchy;

    protected override void OnUpdate()
    {
        var g = gpm!;
        if (Finished)
        {
            Release();
            _doneFor += Time.UnscaledDeltaTime;
            if (continueAfter is { } wait && _doneFor >= wait && g.nextBtn != null && g.nextBtn.ActiveInHierarchy)
            {
                _doneFor = float.NegativeInfinity;
                Press(g.nextBtn);
            }
            return;
        }
        if (Retry()) return;
        if (PressNextButton()) return;
        var player = g.player;
        // A plane can fly while the player object is hidden: the jet on the tow truck's level.
        var flown = FlownPlane();
        if (flown != null && !flown.GameObject.ActiveInHierarchy) flown = null;
        if (player == null || (!player.ActiveInHierarchy && flown == null) || Time.TimeScale == 0f)
        {
            Release();
            return;
        }
        var target = Target();
        if (!player.ActiveInHierarchy) Fly(flown!, target);
        else if (player.GetComponent<CarController>() is { } car) Drive(car, target);
        else if (player.GetComponent<HelicopterController>() != null) Hover(player, target);
        else if (flown != null) Fly(flown, target);
    }

    private bool Retry()
    {
        var fail = gpm!.levelFailPanel;
        if (fail == null || !fail.ActiveInHierarchy) return false;
        Release();
        _doneFor += Time.UnscaledDeltaTime;
        if (retryAfter is { } wait && _doneFor >= wait)
        {
            _doneFor = float.NegativeInfinity;
            if (Find(fail, "FailRestart") is { } again) Press(again);
            else gpm.restartGame();
        }
        return true;
    }

    /// <summary>The one button a player would press now, after a moment to read the screen.</summary>
    private bool PressNextButton()
    {
        var g = gpm!;
        var button = Pending(g);
        if (button == null)
        {
            _waited = 0f;
            return false;
        }
        Release();
        _waited += Time.UnscaledDeltaTime;
        if (_waited < ReadingTime) return true;
        _waited = 0f;
        Press(button);
        return true;
    }

    /// <summary>The button a player must press before playing on (a dialog, a tutorial, the belt, the engine).</summary>
    internal static GameObject? Pending(GamePlayManager g)
    {
        if (g.dialogScript != null && g.dialogScript.GameObject.ActiveInHierarchy) return Find(g.dialogScript.GameObject, "DialogClose");
        foreach (var t in g.tutorial)
            if (t.ActiveInHierarchy) return Find(t, "TutorialOk");
        if (Shown(g.seatBeltBtn)) return g.seatBeltBtn;
        if (Shown(g.staringEngineBtn)) return g.staringEngineBtn;
        if (Shown(g.planeengineStartControls) && !Shown(g.planeControls)) return Find(g.planeengineStartControls!, "PlaneStartEngine");
        return null;
    }

    private static bool Shown(GameObject? obj) => obj != null && obj.ActiveInHierarchy;

    private static GameObject? Find(GameObject root, string prefix)
    {
        root.GetComponentsInChildren(Buttons);
        foreach (var b in Buttons)
            if (b.Name.StartsWith(prefix, StringComparison.Ordinal)) return b.GameObject;
        return null;
    }

    // Reused: the pilot looks for a dialog's button on every frame it spends reading the dialog.
    private static readonly List<Button> Buttons = new();

    internal static void Press(GameObject buttonObject) => buttonObject.GetComponent<Button>()?.Click();

    /// <summary>Where the guidance arrow points: the destination that started last, while it is still active.</summary>
    private Transform? Target()
    {
        foreach (var arrow in gpm!.arrows)
        {
            var look = arrow.GetComponent<MyLookAt>();
            if (look?.target != null && look.target.GameObject.ActiveInHierarchy) return look.target;
        }
        return null;
    }

    private PlaneController? FlownPlane()
    {
        var own = gpm!.player?.GetComponent<PlaneController>();
        if (own != null) return own;
        var cam = gpm.planeCam;
        return cam != null && cam.ActiveInHierarchy ? VehicleKit.FollowTarget(cam)?.GetComponent<PlaneController>() : null;
    }

    private void Release() => driver?.LetGo();

    private static void Hold(OnScreenControl? control, float amount) => OnScreenControl.Hold(control, amount);

    /// <summary>Signed angle in degrees from <paramref name="from"/> to <paramref name="to"/> about the vertical.</summary>
    internal static float Bearing(Vector3 from, Vector3 to)
    {
        var a = MathF.Atan2(from.X, from.Z);
        var b = MathF.Atan2(to.X, to.Z);
        var d = (b - a) * 180f / MathF.PI;
        while (d > 180f) d -= 360f;
        while (d < -180f) d += 360f;
        return d;
    }
}
