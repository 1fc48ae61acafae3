using Airside.Engine;

namespace Airside.Game.Actors;

/// <summary>Pulls the character's right hand toward a target in the inverse-kinematics pass.</summary>
public sealed class IKHandling : Behaviour
{
    public Animator? anim;
    public float IKWeight = 1f;
    public Transform? IKTarget;

    protected override void OnCreated() => anim = GetComponent<Animator>();

    protected override void OnInverseKinematics()
    {
        anim!.SetIKPositionWeight(IKGoal.RightHand, IKWeight);
        anim.SetIKPosition(IKGoal.RightHand, IKTarget!.Position);
    }
}
