using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Airport;

/// <summary>A place on the map: a ground position and a heading (yaw in degrees, 0 faces +Z, 90 faces +X).</summary>
public readonly record struct Anchor(Vector3 Position, float Yaw)
{
    public Quaternion Rotation => MathUtil.FromEuler(0, Yaw, 0);
    public Vector3 Forward => VectorCalls.Rotate(Vector3.UnitZ, Rotation);
    public Vector3 Right => VectorCalls.Rotate(Vector3.UnitX, Rotation);

    /// <summary>A point given in this pose's own frame (x right, z forward).</summary>
    public Vector3 Local(float x, float y, float z) => Position + VectorCalls.Rotate(new Vector3(x, y, z), Rotation);

    /// <summary>Puts an object here.</summary>
    public void Apply(Transform transform) => transform.SetPositionAndRotation(Position, Rotation);
}
