using Airside.Engine;
using Airside.Game.Cameras;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// Lets the pilot look round the cockpit: dragging while the look action is held (the right mouse button) turns the head within the
/// look's limits, and letting go brings it back to straight ahead.
/// </summary>
public sealed class CockpitLook : Behaviour
{
    public float sensitivity = 120f;
    public float returnRate = 90f;
    public SmoothMouseLook? look;

    protected override void OnUpdate()
    {
        if (look == null) return;
        var dt = Time.UnscaledDeltaTime;
        if (Input.GetAction(InputAction.LookAround))
        {
            // Held at the look's own limits, so letting go recentres from where the view stopped.
            look.rotationX = Math.Clamp(look.rotationX + Input.GetAxis("Mouse X") * sensitivity * dt, look.minimumX, look.maximumX);
            look.rotationY = Math.Clamp(look.rotationY + Input.GetAxis("Mouse Y") * sensitivity * dt, look.minimumY, look.maximumY);
            return;
        }
        look.rotationX = MathUtil.MoveTowards(look.rotationX, 0f, returnRate * dt);
        look.rotationY = MathUtil.MoveTowards(look.rotationY, 0f, returnRate * dt);
    }
}
