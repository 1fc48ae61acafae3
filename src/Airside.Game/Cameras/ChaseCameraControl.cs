using System.Runtime.CompilerServices;
using Airside.Engine;
using Airside.Game.Preferences;

namespace Airside.Game.Cameras;

/// <summary>
/// The player's hold on the chase camera: the zoom actions (the mouse wheel) move it nearer or further within
/// the camera-distance setting's limits, and holding the look action (the right mouse button) while dragging
/// turns the view round the vehicle; let go and it swings back behind. Only the wished distance changes, so
/// the camera's own arm still keeps it out of walls.
/// </summary>
public sealed class ChaseCameraControl : Behaviour
{
    /// <summary>Camera distance per wheel notch, and per second while a zoom key or the stick is held.</summary>
    public const float NotchStep = 0.08f;
    public const float HeldRate = 0.8f;

    public float sensitivity = 120f;
    public float returnRate = 180f;
    public float maxYaw = 150f;
    public float minPitch = -10f;
    public float maxPitch = 35f;

    private ChaseCamera? _chase;

    protected override void OnCreated() => _chase = GetComponent<ChaseCamera>();

    protected override void OnUpdate()
    {
        // Behind a pause or end panel the view holds still, as the game does.
        if (_chase == null || Time.TimeScale == 0f) return;
        var dt = Time.UnscaledDeltaTime;
        Zoom(dt);
        Look(dt);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Zoom(float dt)
    {
        // Wheel up and "closer" shorten the distance.
        var notches = Input.GetActionWheel(InputAction.CameraZoomOut) - Input.GetActionWheel(InputAction.CameraZoomIn);
        var held = Input.GetDigitalAxis(InputAction.CameraZoomOut, InputAction.CameraZoomIn)
            + Input.GetAnalogAxis(InputAction.CameraZoomOut, InputAction.CameraZoomIn);
        var change = notches * NotchStep + Math.Clamp(held, -1f, 1f) * HeldRate * dt;
        if (change == 0f) return;
        var prefs = PlayerPreferences.Current;
        prefs.CameraDistance = prefs.CameraDistance + change;
        _chase!.Zoom = prefs.CameraDistance;
    }

    private void Look(float dt)
    {
        var c = _chase!;
        if (Input.GetAction(InputAction.LookAround))
        {
            c.LookYaw = Math.Clamp(c.LookYaw + Input.GetAxis("Mouse X") * sensitivity * dt, -maxYaw, maxYaw);
            c.LookPitch = Math.Clamp(c.LookPitch - Input.GetAxis("Mouse Y") * sensitivity * dt, minPitch, maxPitch);
            return;
        }
        c.LookYaw = MathUtil.MoveTowards(c.LookYaw, 0f, returnRate * dt);
        c.LookPitch = MathUtil.MoveTowards(c.LookPitch, 0f, returnRate * dt);
    }
}
