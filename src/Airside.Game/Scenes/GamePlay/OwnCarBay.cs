using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.GamePlay;

#pragma warning disable IDE1006

/// <summary>
/// Parks the player's own car beside the start of the level being played. It waits for the first frame's
/// set-up to finish, since the loader may set the vehicle choice back to the first car, and only then shows
/// the car, which picks its model from the choice as it is shown. A start in the air has no bay.
/// </summary>
public sealed class OwnCarBay : Behaviour
{
    /// <summary>Where the car stands by default, in the start's own space: right of it and a little back.</summary>
    public static readonly Vector3 DefaultBay = new(5.5f, 0, -2f);

    public LevelManager? lm;
    public GameObject? car;

    /// <summary>Per level (index = level − 1), a bay that suits that start better than the default: beside the
    /// depot's filling gantry, clear of its pump; clear of the swept wings on the push-back levels, off the runway where a plane starts its roll, off the helipad,
    /// on the apron side of the road by the terminal, clear of its light masts.</summary>
    public Vector3?[] bays =
    [
        new(-9f, 0, 0), new(26f, 0, -12f), new(24f, 0, 4f), null, new(14f, 0, 0), new(-26f, 0, -12f), new(-9f, 0, 0),
        new(24f, 0, 4f), null, new(22f, 0, -6f), new(-5.5f, 0, -2f), new(-22f, 0, -12f), null, new(-5.5f, 0, 6f),
    ];

    /// <summary>The hidden car, solid so nothing drives through it, and its bay keeper on the controller.</summary>
    public static OwnCarBay Build(Scene scene, GameObject controller, LevelManager lm)
    {
        var car = ChosenCarModel.Create(scene);
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.9f, 1.5f, 4.9f);
        box.Center = new Vector3(0, 0.75f, 0);
        car.SetActive(false);
        var bay = controller.AddComponent<OwnCarBay>();
        bay.lm = lm;
        bay.car = car;
        return bay;
    }

    protected override void OnUpdate()
    {
        Enabled = false;
        var index = GameConstants.activeLevel - 1;
        if (car == null || lm == null || index < 0 || index >= lm.startingPoints.Length) return;
        var start = lm.startingPoints[index];
        if (start == null || start.Transform.Position.Y > 2f) return;
        var bay = index < bays.Length && bays[index] is { } own ? own : DefaultBay;
        var at = start.Transform.TransformPoint(bay);
        car.Transform.SetPositionAndRotation(at with { Y = 0f }, start.Transform.Rotation);
        car.SetActive(true);
    }
}
