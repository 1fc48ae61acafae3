/*
 * Ends the level through gpm: trigger and contact callbacks both feed Check, which acts only if
 * this object is tagged Water, while LevelFail and Complete are public entries that turn the main
 * canvas on first.
 */
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Records;

namespace Airside.Game.Missions;

/// <summary>Water that fails the level when the player's vehicle enters it or hits it.</summary>
public sealed class Obstacles : Behaviour
{
    public GamePlayManager? gpm;

    protected override void OnTriggerEnter(Collider other) => Check(other.GameObject);

    protected override void OnContactStart(Contact contact) => Check(contact.OtherObject);

    private void Check(GameObject other)
    {
        if (!CompareTag("Water") || !other.CompareTag("Player")) return;
        // Flagged first, so the reason is already recorded when GameOver runs.
        LevelFailure.Flag(LevelFailure.WaterReasonFor(other));
        gpm!.GameOver();
    }

    public void LevelFail()
    {
        gpm!.mainCanvas!.SetActive(true);
        gpm.GameOver();
    }

    public void Complete()
    {
        gpm!.mainCanvas!.SetActive(true);
        gpm.LevelComplete();
    }
}
