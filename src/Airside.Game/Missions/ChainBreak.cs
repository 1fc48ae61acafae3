using System.Globalization;
using Airside.Engine;
using Airside.Game.Records;

namespace Airside.Game.Missions;

/// <summary>Fails the level when the towing hitch on this object breaks.</summary>
public sealed class ChainBreak : Behaviour
{
    protected override void OnJointBreak(float breakForce)
    {
        LevelFailure.Flag(FailReason.TowBarBroke);
        GameConstants.isLevelFail = true;
        Log.Info("chain broke: " + breakForce.ToString(CultureInfo.InvariantCulture));
    }
}
