using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// Moves a part between two poses as a boolean parameter of an animator changes: to <see cref="On"/> over
/// <see cref="Duration"/> seconds while it is true, back to <see cref="Off"/> while it is false. Doors, dialog
/// boxes and props animate this way from data. It starts at the off pose.
/// </summary>
public sealed class PoseDriver : Behaviour
{
    /// <summary>The controller whose parameter it follows; when null, the nearest one on this object or above.</summary>
    public Animator? Animator;

    /// <summary>The part it moves; when null, its own object.</summary>
    public Transform? Target;

    public string Parameter = "";

    /// <summary>The pose while the parameter is false; when null, the part's pose as built, taken on first use.</summary>
    public Pose? Off;

    public Pose On = Pose.Identity;
    public PoseChannels Channels = PoseChannels.All;
    public PoseEasing Easing = PoseEasing.Smooth;

    /// <summary>Seconds from one pose to the other; 0 or less jumps.</summary>
    public float Duration = 0.5f;

    /// <summary>Run once each time the part arrives at the on or off pose.</summary>
    public Action? WhenOn;
    public Action? WhenOff;

    private bool _applied;

    /// <summary>0 at the off pose, 1 at the on pose. Set it to start elsewhere.</summary>
    public float Progress { get; set; }

    internal Animator? BoundTo { get; private set; }

    /// <summary>Sets both poses, taking the off pose from the part as it stands now.</summary>
    public void Setup(Animator animator, string parameter, Pose on, float duration, Transform? target = null)
    {
        Animator = animator;
        Parameter = parameter;
        Target = target;
        Off = Pose.Of(target ?? Transform);
        On = on;
        Duration = duration;
        if (IsRunning) Rebind();
    }

    protected override void OnEnabled() => Rebind();

    protected override void OnDisabled()
    {
        BoundTo?.Detach(this);
        BoundTo = null;
    }

    private void Rebind()
    {
        BoundTo?.Detach(this);
        BoundTo = Animator ?? FindAnimator();
        if (BoundTo == null) Log.Warning($"PoseDriver on {GameObject.Name}: no animator to follow");
        BoundTo?.Attach(this);
    }

    private Animator? FindAnimator()
    {
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Animator>() is { } a) return a;
        return null;
    }

    internal void Advance(float dt, bool on)
    {
        var goal = on ? 1f : 0f;
        if (Progress == goal)
        {
            if (!_applied) Apply();
            return;
        }
        Progress = Duration <= 0f ? goal : MathUtil.MoveTowards(Progress, goal, dt / Duration);
        Apply();
        if (Progress != goal) return;
        var reached = on ? WhenOn : WhenOff;
        if (reached != null) World.Safely(this, reached);
    }

    private void Apply()
    {
        _applied = true;
        var t = Target ?? Transform;
        var off = Off ??= Pose.Of(t);
        var s = Easing == PoseEasing.Smooth ? Progress * Progress * (3f - 2f * Progress) : Progress;
        if ((Channels & PoseChannels.Position) != 0) t.LocalPosition = VectorCalls.Lerp(off.Position, On.Position, s);
        if ((Channels & PoseChannels.Rotation) != 0) t.LocalRotation = MathUtil.FromEuler(VectorCalls.Lerp(off.Euler, On.Euler, s));
        if ((Channels & PoseChannels.Scale) != 0) t.LocalScale = VectorCalls.Lerp(off.Scale, On.Scale, s);
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        BoundTo = null;
        _applied = false;
    }
}
