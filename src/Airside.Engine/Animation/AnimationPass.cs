using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>Something the animation pass advances after the late per-frame callbacks.</summary>
public interface IAnimated
{
    void Evaluate(float deltaTime);
}

/// <summary>Advances every registered animation once a frame, in registration order.</summary>
public sealed class AnimationPass
{
    private readonly List<IAnimated> _items = new();
    private readonly List<IAnimated> _walk = new();

    public void Register(IAnimated item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    public void Unregister(IAnimated item) => _items.Remove(item);

    internal void Evaluate(float deltaTime)
    {
        if (_items.Count == 0) return;
        _walk.Clear();
        _walk.AddRange(_items);
        foreach (var item in _walk) item.Evaluate(deltaTime);
        // Emptied after the walk, not only before the next: a scene with nothing animated would otherwise keep
        // the last scene's animators, and through them all its objects.
        _walk.Clear();
    }

    /// <summary>After the inverse-kinematics callbacks: animators turn arms toward the goals set there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void ApplyKinematics()
    {
        if (_items.Count == 0) return;
        _walk.Clear();
        _walk.AddRange(_items);
        foreach (var item in _walk)
            if (item is Animator a) a.ApplyKinematics();
        _walk.Clear();
    }
}
