using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>Shows the large car for vehicle 1 and the small car for any other choice.</summary>
public sealed class SelectVehicle : Behaviour
{
    public GameObject largeCar = null!;
    public GameObject smallCar = null!;

    protected override void OnCreated()
    {
        var large = GameConstants.activeCharacter == 1;
        largeCar.SetActive(large);
        smallCar.SetActive(!large);
    }
}
