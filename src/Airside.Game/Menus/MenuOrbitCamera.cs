using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>Circles the camera slowly around a point, looking at it: the living backdrop behind a menu.</summary>
public sealed class MenuOrbitCamera : Behaviour
{
    public Vector3 center;
    public float radius = 120f;
    public float height = 45f;

    /// <summary>Degrees per second; positive turns right seen from above.</summary>
    public float speed = 4f;

    public float angle;

    /// <summary>Raises the point looked at above <see cref="center"/>.</summary>
    public float lookHeight = 2f;

    /// <summary>Turns the view by this many degrees after aiming, so the point sits off the screen's middle.</summary>
    public float yawOffset;

    protected override void OnStart() => Place();

    protected override void OnLateUpdate()
    {
        angle = (angle + speed * Time.DeltaTime) % 360f;
        Place();
    }

    /// <summary>Puts the camera at its current angle; builders call it so the first frame is framed.</summary>
    public void Place()
    {
        var rad = angle * MathF.PI / 180f;
        Transform.Position = center + new Vector3(MathF.Sin(rad) * radius, height, MathF.Cos(rad) * radius);
        Transform.LookAt(center + new Vector3(0, lookHeight, 0));
        if (yawOffset != 0) Transform.Rotate(Vector3.UnitY, yawOffset, world: true);
    }
}
