using System.Numerics;
using Airside.Engine;
using Airside.Game.Cameras;
using Airside.Game.Gameplay;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// A free camera for looking round the airport while the game runs on: P switches it on where the game
/// camera is and off again; V steps through framed views and then a trailing view of the player.
/// It wins over the game's cameras by depth, so nothing of theirs is switched off or moved.
/// </summary>
public sealed class PhotoMode : Behaviour
{
    public const float CameraDepth = 100f;

    public GamePlayManager? gpm;
    public GameObject? photoCam;
    public Viewpoint[] views = Array.Empty<Viewpoint>();

    /// <summary>-1 while roaming freely; views.Length when trailing the player.</summary>
    public int view = -1;

    public bool IsOn => photoCam != null && photoCam.ActiveSelf;

    protected override void OnUpdate()
    {
        if (photoCam == null) return;
        if (Input.GetActionDown(InputAction.PhotoMode))
        {
            if (IsOn) Leave();
            else Enter();
        }
        // The hidden HUD takes no keys, so Back or Pause with nothing else on screen closes the photo camera.
        else if (IsOn && (Untaken(InputAction.Back) || Untaken(InputAction.Pause))) Leave();
        if (IsOn && Input.GetActionDown(InputAction.PhotoView)) ShowView((view + 2) % (views.Length + 2) - 1);
    }

    private bool Untaken(InputAction action) => Input.GetActionDown(action) && !World.UI.TookAction(action);

    private void Enter()
    {
        var from = ActiveCamera();
        if (from != null) photoCam!.Transform.SetPositionAndRotation(from.Transform.Position, from.Transform.Rotation);
        photoCam!.SetActive(true);
        ShowHud(false);
        ShowView(-1);
        var keys = Input.Bindings;
        Log.Info($"Photo mode on: arrows move, drag turns, {BindingNames.Short(keys.KeyOf(InputAction.PhotoView))} changes the view, "
            + $"{BindingNames.Short(keys.KeyOf(InputAction.PhotoMode))} returns");
    }

    private void Leave()
    {
        photoCam!.SetActive(false);
        ShowHud(true);
        Log.Info("Photo mode off");
    }

    /// <summary>Fades the in-game controls out for clean pictures without switching any of them off.</summary>
    private void ShowHud(bool shown)
    {
        var canvas = gpm?.mainCanvas;
        if (canvas == null) return;
        var group = canvas.GetComponent<UIGroup>() ?? canvas.AddComponent<UIGroup>();
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown;
        group.Interactable = shown;
    }

    /// <summary>Frames a view (or roams, or trails the player), keeping the drag angles in step so a drag starts from it.</summary>
    public void ShowView(int index)
    {
        view = index;
        var t = photoCam!.Transform;
        var follow = photoCam.GetComponent<SmoothFollowCSharp>();
        if (follow != null) follow.target = index == views.Length ? gpm?.player?.Transform : null;
        if (index >= 0 && index < views.Length) t.SetPositionAndRotation(views[index].Eye, MathUtil.LookRotation(views[index].Target - views[index].Eye, Vector3.UnitY));
        if (photoCam.GetComponent<CameraMovement>() is { } free)
        {
            var e = t.EulerAngles;
            free.rotationX = e.Y;
            free.rotationY = -MathUtil.SignedAngle(e.X);
        }
    }

    private Camera? ActiveCamera()
    {
        Camera? best = null;
        foreach (var cam in World.FindComponents<Camera>())
            if (cam.GameObject != photoCam && cam.IsActiveAndEnabled && (best == null || cam.Depth > best.Depth)) best = cam;
        return best;
    }
}
