using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Guidance;

/// <summary>
/// Seats the guidance pilot on a loaded gameplay scene in place of the built-in autopilot. It drives on what
/// the HUD shows; aircraft it hands to the built-in autopilot, kept asleep until then, so a demo of every
/// level plays on through the flying ones.
/// </summary>
public static class GuidanceSeat
{
    public const string PilotName = "guidance";

    public static GuidancePilot? Seat(World world, float? continueAfter = null)
    {
        var gpm = world.FindComponent<GamePlayManager>(includeInactive: true);
        var model = gpm?.GameObject.GetComponent<GuidanceModel>();
        if (gpm == null || model == null) return null;
        var pilot = gpm.GameObject.GetComponent<GuidancePilot>() ?? gpm.GameObject.AddComponent<GuidancePilot>();
        pilot.gpm = gpm;
        pilot.driver = gpm.GameObject.GetComponent<PlayerDriver>();
        pilot.guidance = model;
        pilot.continueAfter = continueAfter;
        // The flyer never presses "next": this pilot does, once, whoever finished the level.
        pilot.flyer = Autoplay.Seat(world);
        if (pilot.flyer != null) pilot.flyer.Enabled = false;
        return pilot;
    }
}
