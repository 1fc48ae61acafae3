using System.Globalization;
using Airside.Engine;

namespace Airside.Game.Missions;

/// <summary>Fails the level when the towing hitch on this object breaks.</summary>
public sealed class ChainBreak : Behaviour
{
    protected override void OnJointBreak(float breakForce)
    {
        GameConstants.isLevelFail = true;
        Log.Info("chain broke: " + breakForce.ToString(CultureInfo.InvariantCulture));
    }
}
