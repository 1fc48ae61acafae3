using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Guidance;

/// <summary>Seats the guidance pilot on a loaded gameplay scene, in place of the built-in autopilot.</summary>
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
        return pilot;
    }
}
