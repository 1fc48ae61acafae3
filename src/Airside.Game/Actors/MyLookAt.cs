using System.Runtime.CompilerServices;
using Airside.Engine;

namespace Airside.Game.Actors;

/// <summary>Faces its target every frame; the guidance arrows use it.</summary>
public sealed class MyLookAt : Behaviour
{
    public Transform? target;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnUpdate()
    {
        if (target != null) Transform.LookAt(target.Position);
    }
}
