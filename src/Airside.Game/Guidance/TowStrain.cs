using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Guidance;

/// <summary>How hard a tow hitch is pulled, against what breaks it: the one place that reads the joint.</summary>
public static class TowStrain
{
    /// <summary>The force the hitch carries now and the force that breaks it; false when nothing is hitched.</summary>
    public static bool Read(TowHitch hitch, out float force, out float limit)
    {
        force = 0f;
        limit = 0f;
        if (!hitch.GameObject.ActiveInHierarchy) return false;
        var joint = hitch.GetComponent<Joint>();
        if (joint == null || joint.IsBroken || joint.IsDestroyed || !float.IsFinite(joint.BreakForce) || joint.BreakForce <= 0f) return false;
        // The held force is what the break is judged on: the sub-step forces averaged over the joint's window.
        force = joint.HeldForce;
        limit = joint.BreakForce;
        return true;
    }
}
