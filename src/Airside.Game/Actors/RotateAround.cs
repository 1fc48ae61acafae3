using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Actors;

/// <summary>Circles its object about a fixed point at 20 x <see cref="speedMod"/> degrees per second.</summary>
public sealed class RotateAround : Behaviour
{
    public GameObject? target;
    public float speedMod = 10f;
    public Vector3 point;

    protected override void OnCreated()
    {
        point = target!.Transform.Position;
        Transform.LookAt(point);
    }

    protected override void OnUpdate() =>
        Transform.RotateAround(point, Vector3.UnitY, 20f * Time.DeltaTime * speedMod);
}
