using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Menus;

/// <summary>The airport behind the main menu, seen from a camera circling it slowly.</summary>
public static class MenuBackdrop
{
    public static Camera Build(Scene scene)
    {
        var camObj = scene.CreateObject("Main Camera");
        var cam = camObj.AddComponent<Camera>();
        var orbit = camObj.AddComponent<MenuOrbitCamera>();
        orbit.radius = 140f;
        orbit.height = 55f;
        orbit.speed = 3f;
        orbit.angle = 210f;
        orbit.center = Vector3.Zero;
        return cam;
    }
}
