/*
 * Moves the local scale towards targetScale each frame and lets ChangeSize pick the next target on
 * arrival, measuring every size against the scale captured in OnStart.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Airside.Engine;

namespace Airside.Game.Missions;

/// <summary>Pulses its object between its base size and <see cref="maxSize"/> times it.</summary>
public sealed class ScalingObject : Behaviour
{
    public float startSize = 1f;
    public float minSize = 1f;
    public float maxSize = 1.2f;
    public float speed = 0.8f;
    public Vector3 targetScale;
    public Vector3 baseScale;
    public float currScale;

    protected override void OnStart()
    {
        baseScale = Transform.LocalScale;
        Transform.LocalScale = baseScale * startSize;
        currScale = startSize;
        targetScale = baseScale * startSize;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnUpdate()
    {
        Transform.LocalScale = MathUtil.MoveTowards(Transform.LocalScale, targetScale, speed * Time.DeltaTime);
        if (Transform.LocalScale == targetScale) ChangeSize(false);
        // Growth restarts only on an exact match with baseScale, so the pulse relies on minSize
        // being 1. There both tests pass in one frame, and this later call sets the target.
        if (Transform.LocalScale == baseScale) ChangeSize(true);
    }

    public void ChangeSize(bool bigger)
    {
        currScale += bigger ? 1 : -1;
        // The step of 1 overshoots the default range, so the clamp picks an end: 1 + 1 becomes
        // 1.2, and 1.2 - 1 becomes 1.
        currScale = Math.Clamp(currScale, minSize, maxSize);
        targetScale = baseScale * currScale;
    }
}
