/*
 * Moves and turns its own object straight from input, with no target and no smoothing. Scroll and
 * key moves follow the world axes, so turning the view does not change where the keys lead.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Cameras;

/// <summary>A free camera: the steering and driving keys (arrows) move it, the scroll wheel zooms, dragging the pointer turns it.</summary>
public sealed class CameraMovement : Behaviour
{
    public float speed = 2f;
    public float zoomSpeed = 2f;
    public float minY = -45f;
    public float maxY = 45f;
    public float sensX = 100f;
    public float sensY = 100f;
    public float rotationX;
    public float rotationY;

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        var s = Input.GetAxis("Mouse ScrollWheel");
        // Not scaled by frame time, as the wheel gives steps rather than a held rate; up and
        // forward change equally.
        if (s != 0) Transform.Translate(new Vector3(0, s * zoomSpeed, s * zoomSpeed), world: true);

        var side = Input.GetDigitalAxis(InputAction.SteerRight, InputAction.SteerLeft);
        var ahead = Input.GetDigitalAxis(InputAction.Drive, InputAction.Brake);
        if (side != 0) Transform.Translate(Vector3.UnitX * side * speed * dt, world: true);
        if (ahead != 0) Transform.Translate(Vector3.UnitZ * ahead * speed * dt, world: true);

        if (!Input.GetPointerButton(0)) return;
        rotationX += Input.GetAxis("Mouse X") * sensX * dt;
        rotationY += Input.GetAxis("Mouse Y") * sensY * dt;
        // Clamping the stored angle stops a drag past the limit from building up excess that must
        // be undone first.
        rotationY = Math.Clamp(rotationY, minY, maxY);
        // Both angles are written whole from the fields, so a rotation set elsewhere is replaced
        // on the next drag.
        Transform.LocalEulerAngles = new Vector3(-rotationY, rotationX, 0);
    }
}
