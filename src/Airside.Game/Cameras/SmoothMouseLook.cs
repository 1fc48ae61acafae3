/*
 * Rebuilds the local rotation on each update from the rotation stored at creation and two angles.
 * It reads no input: rotationX and rotationY are public fields for other code to set, and they are
 * clamped in place. The axes field decides which of them count.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Cameras;

public enum RotationAxes
{
    MouseXAndY = 0,
    MouseX = 1,
    MouseY = 2,
}

/// <summary>Turns the object from its starting rotation by clamped yaw and pitch angles.</summary>
public sealed class SmoothMouseLook : Behaviour
{
    public RotationAxes axes = RotationAxes.MouseXAndY;
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -60f;
    public float maximumY = 60f;
    public float rotationX;
    public float rotationY;
    public Quaternion originalRotation = Quaternion.Identity;

    protected override void OnCreated()
    {
        FreezeBody();
        // The angles are offsets from this rotation, so it is taken once; taking it again later
        // would add the current turn twice.
        originalRotation = Transform.LocalRotation;
    }

    protected override void OnUpdate()
    {
        // Products read left to right: the start rotation, then yaw about up, then pitch.
        switch (axes)
        {
            case RotationAxes.MouseXAndY:
                // With the default limits 370 becomes 10, but 725 comes back only once, to 365,
                // and is then held at 360.
                rotationX = CameraMath.ClampAngle(rotationX, minimumX, maximumX);
                rotationY = CameraMath.ClampAngle(rotationY, minimumY, maximumY);
                Transform.LocalRotation = originalRotation * AngleAxis(rotationX, Vector3.UnitY) *
                                          AngleAxis(rotationY, -Vector3.UnitX);
                break;
            case RotationAxes.MouseX:
                rotationX = CameraMath.ClampAngle(rotationX, minimumX, maximumX);
                Transform.LocalRotation = originalRotation * AngleAxis(rotationX, Vector3.UnitY);
                break;
            // MouseY and any undefined value land here.
            default:
                rotationY = CameraMath.ClampAngle(rotationY, minimumY, maximumY);
                // A negative turn about +X equals a positive one about -X, so pitch keeps the same
                // sign as in the combined mode.
                Transform.LocalRotation = originalRotation * AngleAxis(-rotationY, Vector3.UnitX);
                break;
        }
    }

    /// <summary>
    /// The axis must have unit length for the result to be a pure rotation.
    /// </summary>
    private static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(axis, degrees * MathUtil.Deg2Rad);

    private void FreezeBody()
    {
        if (GetComponent<Rigidbody>() is { } body) body.FreezeRotation = true;
    }
}
