using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Actors;

/// <summary>A marker that points at the gameplay controller; it does nothing by itself.</summary>
public sealed class LookAtMe : Behaviour
{
    public GamePlayManager? gpm;
}
