using Airside.Engine;

namespace Airside.Game.Gameplay;

/// <summary>
/// The one seam between the game's level logic and the vehicle kit: freezing bodies, starting engines,
/// pointing cameras. Keeps the gameplay classes free of the kit's details.
/// </summary>
public static class VehicleKit
{
    public static bool UseSteeringWheel
    {
        get => CarSettings.UseSteeringWheel;
        set => CarSettings.UseSteeringWheel = value;
    }

    public static void SetKinematic(GameObject obj, bool kinematic)
    {
        var body = obj.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = kinematic;
    }

    public static bool IsKinematic(GameObject obj) => obj.GetComponent<Rigidbody>()?.IsKinematic ?? false;

    public static void StartEngine(GameObject vehicle) => vehicle.GetComponent<CarController>()?.StartEngine();

    public static void SetChaseTarget(GameObject camera, Transform target)
    {
        var chase = camera.GetComponent<ChaseCamera>();
        if (chase != null) chase.Target = target;
    }

    public static void SetChaseOffset(GameObject camera, float distance, float height)
    {
        var chase = camera.GetComponent<ChaseCamera>();
        if (chase == null) return;
        chase.Distance = distance;
        chase.Height = height;
    }

    public static ChaseCamera? Chase(GameObject camera) => camera.GetComponent<ChaseCamera>();

    public static void SetFollowTarget(GameObject camera, Transform target)
    {
        var rig = camera.GetComponent<FollowRig>();
        if (rig == null || rig.Target == target) return;
        var framing = target.GameObject.GetComponent<CameraFraming>();
        rig.Offset = framing?.offset ?? CameraFraming.DefaultOffset;
        rig.LookOffset = framing?.lookOffset ?? CameraFraming.DefaultLookOffset;
        rig.Target = target;
    }

    /// <summary>Puts each following camera in its place now: one switched on in this frame would otherwise
    /// draw a frame from wherever it last stood before its own update first runs.</summary>
    public static void SnapCameras(params GameObject?[] cameras)
    {
        foreach (var camera in cameras)
        {
            if (camera == null || !camera.ActiveInHierarchy) continue;
            camera.GetComponent<ChaseCamera>()?.SnapNow();
            camera.GetComponent<FollowRig>()?.SnapNow();
        }
    }

    /// <summary>Frames the chase camera for a tow: further, higher, and looking at a point above the truck
    /// when what it tows overhangs it. Returns the look height it replaced.</summary>
    public static float SetChaseFraming(GameObject camera, float distance, float height, float lookHeight)
    {
        var chase = camera.GetComponent<ChaseCamera>();
        if (chase == null) return lookHeight;
        var before = chase.LookHeight;
        chase.Distance = distance;
        chase.Height = height;
        chase.LookHeight = lookHeight;
        return before;
    }

    public static void SetChaseLookHeight(GameObject camera, float lookHeight)
    {
        var chase = camera.GetComponent<ChaseCamera>();
        if (chase != null) chase.LookHeight = lookHeight;
    }

    public static Transform? FollowTarget(GameObject camera) => camera.GetComponent<FollowRig>()?.Target;

    public static void SetThrottleChangeSpeed(GameObject aircraft, float perSecond)
    {
        var plane = aircraft.GetComponent<PlaneController>();
        if (plane != null) plane.ThrottleChangeSpeed = perSecond;
    }

    public static float ThrottleChangeSpeed(GameObject aircraft) =>
        aircraft.GetComponent<PlaneController>()?.ThrottleChangeSpeed ?? 0f;

    /// <summary>Copies a transform's world position, then its rotation, and clears any motion.</summary>
    public static void Place(GameObject obj, Transform at)
    {
        obj.Transform.Position = at.Position;
        obj.Transform.Rotation = at.Rotation;
        var body = obj.GetComponent<Rigidbody>();
        if (body == null) return;
        body.Velocity = default;
        body.AngularVelocity = default;
    }
}
