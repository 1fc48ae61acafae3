using System.Runtime.CompilerServices;
using Airside.Engine;

namespace Airside.Game.Actors;

/// <summary>Keeps a traffic vehicle upright: heading kept, pitch and roll dropped each frame.</summary>
public sealed class StraightTraffic : Behaviour
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnUpdate()
    {
        var yaw = MathUtil.Yaw(Transform.LocalRotation);
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0, yaw, 0);
    }
}
