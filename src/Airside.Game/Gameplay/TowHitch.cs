using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Gameplay;

#pragma warning disable IDE1006

/// <summary>
/// The tow bar of a towed aircraft: when the aircraft is shown it is placed so the bar's end, ahead of its
/// nose gear, sits on the player's hitch (the child tagged "attach"), and the bar is joined to the truck
/// there by a joint that breaks when yanked. The aircraft swings about the hitch like a trailer. A
/// ChainBreak beside it fails the level when the bar breaks.
/// </summary>
public sealed class TowHitch : Behaviour
{
    public GamePlayManager? gpm;

    /// <summary>The bar's hitch end in the aircraft's own space (ahead of the nose gear).</summary>
    public Vector3 barEnd;
    public float breakForce = 60000f;

    /// <summary>Seconds the pull is averaged over before it is judged: a frame's stutter or a bump on the
    /// apron gives a one-step spike that no bar would notice, while a yank carries the average over at once.</summary>
    public float breakWindow = 0.1f;

    private Rigidbody? _truck;

    protected override void OnEnabled()
    {
        var truck = gpm?.player;
        var hitch = truck == null ? null : FindHitch(truck.Transform);
        var body = truck?.GetComponent<Rigidbody>();
        if (hitch == null || body == null) return;
        _truck = body;
        // Same heading as the truck; the nose gear lands on the hitch.
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw(truck!.Transform.Forward));
        Transform.Position += hitch.Position - Transform.TransformPoint(barEnd);
        var own = GetComponent<Rigidbody>();
        if (own != null)
        {
            own.Velocity = body.Velocity;
            own.AngularVelocity = default;
        }
        if (GetComponent<Joint>() != null) return;
        var joint = GameObject.AddComponent<BallJoint>();
        joint.ConnectedBody = body;
        joint.Anchor = barEnd;
        joint.BreakForce = breakForce;
        joint.BreakWindow = breakWindow;
    }

    // A truck frozen for a hand-over stops its tow with it, rather than yanking the bar off.
    protected override void OnFixedUpdate()
    {
        var own = GetComponent<Rigidbody>();
        if (_truck == null || own == null) return;
        if (_truck.IsKinematic && !own.IsKinematic)
        {
            own.Velocity = default;
            own.AngularVelocity = default;
            own.IsKinematic = true;
        }
        else if (!_truck.IsKinematic && own.IsKinematic) own.IsKinematic = false;
    }

    private static Transform? FindHitch(Transform t)
    {
        if (t.GameObject.CompareTag("attach")) return t;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = FindHitch(t.GetChild(i));
            if (found != null) return found;
        }
        return null;
    }

    private static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z);
}
