using System.Runtime.CompilerServices;

namespace Airside.Engine;

/// <summary>
/// An animation controller: named boolean parameters that the game sets, and the pose drivers that follow
/// them. Unknown parameters read false. While the animator is disabled or inactive its drivers hold still.
/// </summary>
public sealed partial class Animator : Behaviour, IAnimated
{
    private Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private List<PoseDriver> _drivers = new();
    private List<PoseDriver> _walk = new();

    /// <summary>Runs on real time, so it animates while the game is paused (dialogs, menus).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Multiplies the time its drivers see.</summary>
    public float Speed { get; set; } = 1f;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A parameter needs a name.", nameof(name));
        _bools[name] = value;
    }

    /// <summary>Parameter names set so far, in ordinal order.</summary>
    public IReadOnlyList<string> Parameters
    {
        get
        {
            var names = _bools.Keys.ToList();
            names.Sort(StringComparer.Ordinal);
            return names;
        }
    }

    public IReadOnlyList<PoseDriver> Drivers => _drivers;

    internal void Attach(PoseDriver driver)
    {
        if (!_drivers.Contains(driver)) _drivers.Add(driver);
    }

    internal void Detach(PoseDriver driver) => _drivers.Remove(driver);

    protected override void OnEnabled() => World.Animation.Register(this);

    protected override void OnDisabled() => World.Animation.Unregister(this);

    void IAnimated.Evaluate(float deltaTime) => AdvanceDrivers(deltaTime);

    // Not the interface method itself: the start-up warm-up cannot compile an explicit interface method ahead.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AdvanceDrivers(float deltaTime)
    {
        if (_drivers.Count == 0) return;
        var dt = (UnscaledTime ? Time.UnscaledDeltaTime : deltaTime) * Speed;
        // Drivers may come and go from a reached-pose handler; walk a copy.
        _walk.Clear();
        _walk.AddRange(_drivers);
        for (var i = 0; i < _walk.Count; i++)
        {
            var d = _walk[i];
            if (d.BoundTo == this && d.IsActiveAndEnabled) d.Advance(dt, GetBool(d.Parameter));
        }
    }

    // A copy keeps the template's parameter values but none of its drivers.
    internal override void ResetForClone()
    {
        base.ResetForClone();
        _bools = new Dictionary<string, bool>(_bools, StringComparer.Ordinal);
        _drivers = new List<PoseDriver>();
        _walk = new List<PoseDriver>();
        ResetKinematicsForClone();
    }
}
