using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>Turns its object steadily about the vertical axis, like a showroom platform.</summary>
public sealed class Turntable : Behaviour
{
    /// <summary>Degrees per second, positive turning right seen from above.</summary>
    public float speed = 18f;

    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitY, speed * Time.DeltaTime, world: true);
}
