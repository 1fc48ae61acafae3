using System.Numerics;

namespace Airside.Engine;

/// <summary>Moves and turns its object at constant rates: units and degrees per second of game time.</summary>
public sealed class MoveAndRotate : Behaviour
{
    public Vector3 MoveUnitsPerSecond;
    public Vector3 RotateDegreesPerSecond;

    /// <summary>Move along the object's own axes rather than the world's.</summary>
    public bool MoveInLocalSpace;

    /// <summary>Turn about the object's own axes rather than the world's.</summary>
    public bool RotateInLocalSpace = true;

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (MoveUnitsPerSecond != Vector3.Zero) Transform.Translate(MoveUnitsPerSecond * dt, !MoveInLocalSpace);
        if (RotateDegreesPerSecond != Vector3.Zero) Transform.Rotate(RotateDegreesPerSecond * dt, !RotateInLocalSpace);
    }
}
