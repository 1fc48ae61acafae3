using Airside.Engine;
using Airside.Game.Missions;
using Airside.Game.Records;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// A traffic vehicle the player runs into costs one health heart; the fifth bump fails the level. One knock
/// counts once, however many of the two vehicles' boxes touch in it.
/// </summary>
public sealed class TrafficBump : Behaviour
{
    public const float Cooldown = 1.5f;
    public const int Hearts = 5;

    public UserHealth? health;

    private float _lastHit = float.NegativeInfinity;

    protected override void OnContactStart(Contact contact)
    {
        if (health == null || !contact.OtherObject.CompareTag("Player")) return;
        if (Time.TimeSinceStart - _lastHit < Cooldown) return;
        _lastHit = Time.TimeSinceStart;
        GameConstants.hitCount++;
        health.changeHealth();
        if (GameConstants.hitCount < Hearts) return;
        // The last heart gone ends the level, so the hearts mean what they show.
        LevelFailure.Flag(FailReason.TooManyBumps);
        GameConstants.isLevelFail = true;
    }
}
