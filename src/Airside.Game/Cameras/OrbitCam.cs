/*
 * Keeps a yaw and a pitch, seeded from the object's rotation at creation, and rebuilds the
 * camera's rotation and position from them on each late update. The velocities are only applied
 * and decayed here, so a push comes from outside.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Cameras;

/// <summary>Holds the camera at a distance from a target; its orbit drifts by velocities that decay.</summary>
public sealed class OrbitCam : Behaviour
{
    public Transform? target;
    public float distance = 5f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float smoothTime = 2f;
    public float rotationYAxis;
    public float rotationXAxis;
    public float velocityX;
    public float velocityY;

    protected override void OnCreated()
    {
        var angles = Transform.EulerAngles;
        rotationYAxis = angles.Y;
        rotationXAxis = angles.X;
        FreezeBody();
    }

    protected override void OnLateUpdate()
    {
        if (target == null) return;
        // The velocities are degrees per frame, not per second.
        rotationYAxis += velocityX;
        rotationXAxis -= velocityY;
        rotationXAxis = CameraMath.ClampAngle(rotationXAxis, yMinLimit, yMaxLimit);
        var r = MathUtil.FromEuler(rotationXAxis, rotationYAxis, 0);
        // Backing off along the rotated Z axis keeps the target straight ahead at any angle.
        var position = Vector3.Transform(new Vector3(0, 0, -distance), r) + target.Position;
        Transform.Rotation = r;
        Transform.Position = position;
        var dt = Time.DeltaTime;
        // At 0.02 s a frame and smoothTime 2, 4% is lost each frame; Lerp's clamp stops a long
        // frame from reversing the drift.
        velocityX = CameraMath.Lerp(velocityX, 0, dt * smoothTime);
        velocityY = CameraMath.Lerp(velocityY, 0, dt * smoothTime);
    }

    private void FreezeBody()
    {
        if (GetComponent<Rigidbody>() is { } body) body.FreezeRotation = true;
    }
}
