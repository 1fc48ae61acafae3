using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Missions;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// Starts the refuse truck's lift and the bystander's walk the first time the player drives up in a ground
/// vehicle. Only on levels where the truck's finish simply hands control back: elsewhere the same finish
/// would complete the level or open its next destination.
/// </summary>
public sealed class PickupStarter : Behaviour
{
    public GamePlayManager? gpm;
    public GarbageTruck? truck;
    public bool started;

    public static bool LevelAllows(int level) => level is 2 or 3;

    protected override void OnTriggerEnter(Collider other)
    {
        if (started || truck == null || gpm?.mainCam == null) return;
        if (!other.GameObject.CompareTag("Player") || !gpm.mainCam.ActiveSelf) return;
        if (!LevelAllows(GameConstants.activeLevel)) return;
        started = true;
        truck.CivilianReturn();
        truck.pickUpGarbage();
    }
}
