using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Missions;

/// <summary>Chimes each time the player passes through; it has no latch.</summary>
public sealed class CheckPoints : Behaviour
{
    public GameObject? nextCheckPoint;
    public GamePlayManager? gpm;
    public AudioSource? CheckPtnSound;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CompareTag("Action") && other.GameObject.CompareTag("Player")) CheckPtnSound!.Play();
    }
}
