using Airside.Engine;
using Airside.Game.Menus;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// The player's own car as chosen on the car screen: both cars under one root, and the one that shows is
/// picked by the vehicle choice the first time the root is shown. Parts: LuxurySaloon, HunchBackCoupe.
/// </summary>
public static class ChosenCarModel
{
    public const string Large = "LuxurySaloon";
    public const string Small = "HunchBackCoupe";

    public static GameObject Create(Scene scene, string name = "OwnCar")
    {
        var root = ModelKit.Root(scene, name);
        var large = LuxurySaloonModel.Create(scene, Large);
        var small = HunchbackCoupeModel.Create(scene, Small);
        large.Transform.SetParent(root.Transform, false);
        small.Transform.SetParent(root.Transform, false);
        var select = root.AddComponent<SelectVehicle>();
        select.largeCar = large;
        select.smallCar = small;
        return root;
    }
}
