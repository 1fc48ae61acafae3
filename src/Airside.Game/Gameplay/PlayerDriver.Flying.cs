/*
 * Feeds the plane and helicopter controllers once per late update, turning on-screen control
 * amounts into signed axes. OnLateUpdate calls DrivePlane even when the player object is hidden,
 * but DriveHelicopter only while it is active. Both rely on that caller having checked gpm, and
 * both write zero axes while their control panel is hidden, so a last push does not stick.
 */
using Airside.Engine;
using Airside.Game.Preferences;

namespace Airside.Game.Gameplay;

public sealed partial class PlayerDriver
{
    /// <summary>The plane flown now: the player, or on the jet level the jet the plane camera follows.</summary>
    private PlaneController? FlownPlane()
    {
        var g = gpm!;
        var own = g.player?.GetComponent<PlaneController>();
        if (own != null) return own;
        // A plane camera that is switched off may still have a target, so only an active one
        // counts.
        var target = g.planeCam != null && g.planeCam.ActiveInHierarchy ? VehicleKit.FollowTarget(g.planeCam) : null;
        return target?.GetComponent<PlaneController>();
    }

    private void DrivePlane()
    {
        var plane = FlownPlane();
        if (plane == null) return;
        var g = gpm!;
        var flying = g.planeControls != null && g.planeControls.ActiveInHierarchy;
        if (flying && g.throttleSlider != null)
        {
            var keys = ThrottleKeys();
            // Scaled by frame time: a full key over 0.02 s moves the slider 0.6 * 0.02 = 0.012.
            if (keys != 0f) g.throttleSlider.Value += keys * ThrottleKeyRate * Time.DeltaTime;
        }
        plane.PowerFactor = GameConstants.throttle;
        plane.InvertPitch = PlayerPreferences.Current.InvertFlightPitch;
        plane.ThrottleInput = flying ? 1f : 0f;
        // Opposite controls subtract: up 1 and down 0.4 give 0.6.
        plane.VirtualPitch = flying ? Pitch(pitchUp) - Pitch(pitchDown) : 0f;
        plane.VirtualRoll = flying ? Amount(rollRight) - Amount(rollLeft) : 0f;
        plane.VirtualYaw = flying ? Amount(yawRight) - Amount(yawLeft) : 0f;
    }

    // The player's inverted pitch turns keys and sticks round; CLIMB on screen always climbs.
    private static float Pitch(OnScreenControl? c) =>
        c is { FromDevice: true } && PlayerPreferences.Current.InvertFlightPitch ? -Amount(c) : Amount(c);

    private float ThrottleKeys()
    {
        var up = Input.GetActionValue(InputAction.ThrottleUp);
        var down = Input.GetActionValue(InputAction.ThrottleDown);
        // The autopilot's hold adds to the keys, so +1 against a down value of 1 leaves the slider
        // still.
        return up - down + (throttleHold ?? 0f);
    }

    /// <summary>Set by the autopilot: pushes the throttle slider up (+1) or down (-1).</summary>
    public float? throttleHold;

    private void DriveHelicopter(GameObject player)
    {
        var heli = player.GetComponent<HelicopterController>();
        // Cars and planes reach this call too and leave here.
        if (heli == null) return;
        var g = gpm!;
        var flying = g.heliControls != null && g.heliControls.ActiveInHierarchy;
        heli.VirtualCollective = flying ? Amount(heliUp) - Amount(heliDown) : 0f;
        heli.VirtualForward = flying ? Amount(heliForward) - Amount(heliBack) : 0f;
        heli.VirtualYaw = flying ? Amount(heliRight) - Amount(heliLeft) : 0f;
    }
}
