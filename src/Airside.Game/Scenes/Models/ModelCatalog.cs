/*
 * Pairs a name with a factory for each listed model, so callers can enumerate models without
 * knowing their classes. Listing them builds nothing: a model's objects are created when its
 * delegate is called with a scene, and each call makes a new one. CreatePlayerCar stands apart
 * from the list and gives the coupe for 2 and the saloon for any other number, including 0 or a
 * negative one.
 */
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>Every model by name, for showcases, the vehicle turntable and tools that list them.</summary>
public static class ModelCatalog
{
    /// <summary>
    /// The array is created once and keeps the order written here. Lambdas fix the arguments that a
    /// bare scene cannot supply, so "Passenger" is always variant 1 and "GroundCrew" variant 0. The
    /// name here is separate from the one given to the created object, so renaming an entry does
    /// not rename the object.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<Scene, GameObject> Create)> All { get; } = new (string, Func<Scene, GameObject>)[]
    {
        ("OilTanker", s => OilTankerModel.Create(s)),
        ("PushbackTruck", s => PushbackTruckModel.Create(s)),
        ("LuggageTractor", s => LuggageTractorModel.Create(s)),
        ("LuggageCart", s => LuggageCartModel.Create(s)),
        ("LadderCar", s => LadderCarModel.Create(s)),
        ("AirportBus", s => AirportBusModel.Create(s)),
        (LuxurySaloonModel.DisplayName, s => LuxurySaloonModel.Create(s)),
        (HunchbackCoupeModel.DisplayName, s => HunchbackCoupeModel.Create(s)),
        ("TrafficCar", s => TrafficVehicleModel.CreateCar(s, TrafficVehicleModel.ColorFor(1))),
        ("TrafficVan", s => TrafficVehicleModel.CreateVan(s, Palette.ServiceWhite)),
        ("TrainingPlane", s => TrainingPlaneModel.Create(s)),
        ("Airliner", s => AirlinerModel.Create(s)),
        ("PrivateJet", s => PrivateJetModel.Create(s)),
        ("Helicopter", s => HelicopterModel.Create(s)),
        ("Passenger", s => PersonModel.Create(s, PersonLook.Passenger(1), "Passenger")),
        ("GroundCrew", s => PersonModel.Create(s, PersonLook.GroundCrew(0), "GroundCrew")),
        ("Cone", s => TrafficConeModel.Create(s)),
        ("Barrier", s => BarrierModel.Create(s)),
        ("FuelTank", s => FuelTankModel.Create(s)),
        ("Palm", s => TreeModel.CreatePalm(s)),
        ("Tree", s => TreeModel.CreateRound(s)),
        ("FlightRing", s => FlightGateModel.CreateRing(s)),
        ("FlagGate", s => FlightGateModel.CreateFlagPair(s)),
        ("Checkpoint", s => CheckpointModel.Create(s)),
        ("CutterRig", s => ConstructionRigs.CreateCutter(s)),
        ("HammerRig", s => ConstructionRigs.CreateHammer(s)),
        ("ExcavatorRig", s => ConstructionRigs.CreateExcavator(s)),
        ("BasketTruck", s => ConstructionRigs.CreateBasketTruck(s)),
        ("PickupTruck", s => PickupTruckModel.Create(s)),
        ("Container", s => PickupTruckModel.CreateContainer(s)),
    };

    /// <summary>The two player cars in selection order (vehicle number 1, then 2).</summary>
    public static GameObject CreatePlayerCar(Scene scene, int vehicle) =>
        vehicle == 2 ? HunchbackCoupeModel.Create(scene) : LuxurySaloonModel.Create(scene);
}
