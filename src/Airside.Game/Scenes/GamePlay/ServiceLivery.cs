using System.Numerics;
using Airside.Engine;
using Airside.Game.Menus;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// The crew's vehicles wear the colour of the player's chosen car: a stripe down each side and a panel on
/// the roof (what the chase camera sees), on a layer of its own whose material the vehicle choice swaps in
/// when the vehicle is first shown.
/// </summary>
public static class ServiceLivery
{
    /// <summary>One material per vehicle number, in the chosen cars' body colours.</summary>
    public static readonly Material[] Materials =
    [
        new(LuxurySaloonModel.BodyColor) { Gloss = 0.5f },
        new(HunchbackCoupeModel.BodyColor) { Gloss = 0.5f },
    ];

    // Side stripes as (centre on the right side, size), mirrored to the left, then roof panels as they are;
    // in each model's own space.
    public static readonly Livery Tanker = new(
        [(new(1.215f, 1.72f, 3.25f), new(0.02f, 0.16f, 1.5f)), (new(1.135f, 1.95f, -0.85f), new(0.02f, 0.18f, 5.0f))],
        [(new(0, 3.01f, 3.25f), new(2.1f, 0.02f, 1.45f))]);

    public static readonly Livery Pushback = new(
        [(new(1.365f, 1.1f, 0f), new(0.02f, 0.12f, 5.0f))],
        [(new(0.45f, 2.07f, -0.9f), new(1.35f, 0.02f, 1.4f))]);

    public static readonly Livery Bus = new(
        [(new(1.415f, 1.52f, 0f), new(0.02f, 0.14f, 11.4f))],
        [(new(-0.95f, 3.11f, 0f), new(0.35f, 0.02f, 10.6f)), (new(0.95f, 3.11f, 0f), new(0.35f, 0.02f, 10.6f))]);

    public static readonly Livery LadderCar = new(
        [(new(1.165f, 0.95f, -0.6f), new(0.02f, 0.12f, 5.0f))],
        [(new(0.7f, 1.56f, 2.85f), new(0.8f, 0.02f, 1.1f))]);

    public static readonly Livery Tractor = new(
        [(new(0.69f, 0.85f, 0.85f), new(0.02f, 0.12f, 1.0f))],
        [(new(0, 2.08f, -0.55f), new(1.3f, 0.02f, 1.7f))]);

    /// <summary>Adds the stripes on a layer named Livery and the <see cref="LoadPlayer"/> that colours them.</summary>
    public static GameObject Wear(GameObject vehicle, Livery livery)
    {
        var mesh = ModelKit.Cached("livery:" + vehicle.Name, b =>
        {
            foreach (var (at, size) in livery.Sides)
            {
                b.Box(at, size, Color.White);
                b.Box(at with { X = -at.X }, size, Color.White);
            }
            foreach (var (at, size) in livery.Roof) b.Box(at, size, Color.White);
            return b;
        }, vehicle.World.Headless);
        var layer = ModelKit.Layer(vehicle, PartNames.Livery, mesh, Materials[0]);
        var renderer = layer.GetComponent<MeshRenderer>()!;
        var load = vehicle.AddComponent<LoadPlayer>();
        load.isMaterial = true;
        load.MaterialLayerNumber = vehicle.GetComponentsInChildren<MeshRenderer>(includeInactive: true).IndexOf(renderer);
        load.materialToRender = Materials;
        return vehicle;
    }
}
