using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// Swings a person's legs and arms while their animator says "isWalking" and their walker is moving, and
/// lets the limbs settle back to standing when they stop.
/// </summary>
public sealed class WalkCycle : Behaviour
{
    public const float Swing = 28f;
    public const float StridesPerMetre = 0.75f;

    public Animator? animator;
    public MyWayPoint? walker;
    public Transform? thighLeft, thighRight, armLeft, armRight;

    /// <summary>Arms left out of the swing, for a person whose right hand reaches for something.</summary>
    public bool swingArms = true;

    private float _phase;
    private float _amount;

    public WalkCycle() => LooksOnly = true;

    public bool IsWalking => animator != null && animator.GetBool("isWalking") && (walker == null || walker.go);

    /// <summary>Finds the limbs on a person built by the model factory.</summary>
    public void Bind(GameObject person, Animator anim, MyWayPoint? way)
    {
        animator = anim;
        walker = way;
        var t = person.Transform;
        thighLeft = t.FindDeep(PartNames.ThighLeft);
        thighRight = t.FindDeep(PartNames.ThighRight);
        armLeft = t.FindDeep(PartNames.UpperArmLeft);
        armRight = t.FindDeep(PartNames.UpperArmRight);
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        var walking = IsWalking;
        _amount = MathUtil.MoveTowards(_amount, walking ? 1f : 0f, dt * 4f);
        if (_amount <= 0f && !walking) return;
        var speed = walker?.speed ?? 1.4f;
        _phase += dt * speed * StridesPerMetre * MathF.Tau;
        if (_phase > MathF.Tau) _phase -= MathF.Tau;
        var a = MathF.Sin(_phase) * Swing * _amount;
        Set(thighLeft, a);
        Set(thighRight, -a);
        if (!swingArms) return;
        Set(armLeft, -a * 0.7f);
        Set(armRight, a * 0.7f);
    }

    private static void Set(Transform? limb, float degrees)
    {
        if (limb != null) limb.LocalRotation = MathUtil.FromEuler(degrees, 0, 0);
    }
}
