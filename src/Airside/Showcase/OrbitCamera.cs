using System.Numerics;
using Airside.Engine;

namespace Airside.Showcase;

/// <summary>Holds the camera on a circle around a point; the showcase slider sets the angle.</summary>
public sealed class OrbitCamera : Behaviour
{
    public Vector3 Target { get; set; }
    public float Distance { get; set; } = 48f;
    public float Height { get; set; } = 15f;

    /// <summary>Degrees around the target; 0 looks along +Z.</summary>
    public float Angle { get; set; }

    protected override void OnStart() => Place();
    protected override void OnLateUpdate() => Place();

    public void Place()
    {
        var rad = Angle * MathF.PI / 180f;
        var offset = new Vector3(-MathF.Sin(rad), 0, -MathF.Cos(rad)) * Distance + new Vector3(0, Height, 0);
        Transform.Position = Target + offset;
        Transform.LookAt(Target);
    }
}
