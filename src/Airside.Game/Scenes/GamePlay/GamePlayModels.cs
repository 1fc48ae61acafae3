/*
 * Builds the objects a level places: vehicles, aircraft, destination markers, flight rings and
 * custom-drawn shapes. The crew vehicle methods create a model and pass it through
 * ServiceLivery.Wear with the slot for that vehicle, while aircraft and the spare van come
 * straight from their model classes. The remaining methods add visuals beneath an object the
 * caller already owns. No state is kept here.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>The models the gameplay scene places: one call per vehicle, aircraft or prop kind. The crew's
/// vehicles wear the chosen car's livery.</summary>
public static class GamePlayModels
{
    public static GameObject Tanker(Scene scene) => ServiceLivery.Wear(OilTankerModel.Create(scene), ServiceLivery.Tanker);

    public static GameObject PushbackTruck(Scene scene) => ServiceLivery.Wear(PushbackTruckModel.Create(scene), ServiceLivery.Pushback);

    public static GameObject PassengerBus(Scene scene) => ServiceLivery.Wear(AirportBusModel.Create(scene), ServiceLivery.Bus);

    public static GameObject LuggageTractor(Scene scene) => ServiceLivery.Wear(LuggageTractorModel.Create(scene), ServiceLivery.Tractor);

    public static GameObject LadderCar(Scene scene) => ServiceLivery.Wear(LadderCarModel.Create(scene), ServiceLivery.LadderCar);

    public static GameObject TrainingPlane(Scene scene) => TrainingPlaneModel.Create(scene);

    public static GameObject PassengerPlane(Scene scene) => AirlinerModel.Create(scene);

    public static GameObject PrivateJet(Scene scene) => PrivateJetModel.Create(scene);

    public static GameObject Helicopter(Scene scene) => HelicopterModel.Create(scene);

    /// <summary>A white service van for the spare vehicle slot.</summary>
    public static GameObject ServiceVan(Scene scene) => TrafficVehicleModel.CreateVan(scene, Palette.ServiceWhite);

    /// <summary>A translucent glowing column that marks a destination volume.</summary>
    public static void Marker(GameObject volume, Vector3 size, Color color)
    {
        // A unit column, 0.5 in radius and 1 high, so the scale below reads directly as metres.
        var mesh = Primitives.Cylinder(0.5f, 1f, 24, capped: false);
        var look = volume.CreateChild("Marker");
        // Raised by half the height so the column stands on the volume's origin: a 7 x 4 x 10
        // volume gets one centred 2 up, 4 high and 7 across. Taking the smaller side keeps it
        // round and inside the footprint.
        look.Transform.LocalPosition = new Vector3(0, size.Y / 2f, 0);
        look.Transform.LocalScale = new Vector3(MathF.Min(size.X, size.Z), size.Y, MathF.Min(size.X, size.Z));
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material { Color = color with { A = 0.35f }, Emissive = color, Unlit = true };
        renderer.CastsShadow = false;
    }

    /// <summary>A glowing ring the plane flies through, standing across its path.</summary>
    public static void FlagRing(GameObject centre, float radius)
    {
        var ring = FlightGateModel.CreateRing(centre.Scene, radius);
        ring.Transform.SetParent(centre.Transform, false);
    }

    /// <summary>
    /// Returns the renderer so the caller can replace the default material, as GuidanceArrow.Build
    /// does.
    /// </summary>
    public static MeshRenderer Draw(GameObject obj, string key, Action<MeshBuilder> build)
    {
        var b = ModelKit.Builder(obj);
        build(b);
        var renderer = obj.CreateChild("Body").AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh(key);
        renderer.Material = new Material { Gloss = 0.3f };
        return renderer;
    }
}
