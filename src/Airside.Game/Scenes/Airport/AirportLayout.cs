using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Airport;

/// <summary>
/// Where things are on the built airport, for placing vehicles, aircraft, people, colliders and cameras.
/// Poses are at ground level (y = 0 is the paved surface); yaw 0 faces +Z (north), 90 faces +X (east).
/// </summary>
public sealed class AirportLayout
{
    /// <summary>Depot entrance, facing into the depot.</summary>
    public Anchor DepotGate { get; init; }

    /// <summary>Where a tanker stops to fill up inside the depot.</summary>
    public Anchor DepotFillPoint { get; init; }

    /// <summary>The depot's boom barrier (its Pole child rises); not static, gameplay animates it.</summary>
    public GameObject? DepotBarrier { get; init; }

    /// <summary>Airliner stands A1 to A4 in front of the terminal; a plane parked here faces the terminal.</summary>
    public IReadOnlyList<Anchor> GateStands { get; init; } = Array.Empty<Anchor>();
    public Anchor GateA1 => GateStands[0];
    public Anchor GateA2 => GateStands[1];
    public Anchor GateA3 => GateStands[2];
    public Anchor GateA4 => GateStands[3];

    /// <summary>Where a pushed-back airliner ends up on the taxi lane behind each stand, facing along it.</summary>
    public IReadOnlyList<Anchor> PushbackEnds { get; init; } = Array.Empty<Anchor>();

    public Anchor TrainingPlaneStand { get; init; }
    public Anchor PrivateJetStand { get; init; }

    /// <summary>Middle of the hangar floor, facing out of its open doors: where a towed aircraft is parked.</summary>
    public Anchor HangarInside { get; init; }

    /// <summary>Out on the concrete in front of the hangar doors, facing away from them.</summary>
    public Anchor HangarDoor { get; init; }

    /// <summary>Take-off position at the west threshold, heading down the runway (east).</summary>
    public Anchor RunwayStart { get; init; }

    /// <summary>The east threshold, same heading as <see cref="RunwayStart"/>; landings from the east use Yaw + 180.</summary>
    public Anchor RunwayEnd { get; init; }
    public float RunwayLength { get; init; }
    public float RunwayWidth { get; init; }

    public Anchor HelipadCentre { get; init; }
    public Anchor SecondIslandRunwayStart { get; init; }
    public Anchor SecondIslandRunwayEnd { get; init; }
    public Anchor SecondIslandHelipad { get; init; }

    /// <summary>Middle of the second island's apron in front of its terminal, facing the strip.</summary>
    public Anchor SecondIslandApron { get; init; }

    /// <summary>
    /// Airside bus stop at the terminal and the road outside the baggage hall door where carts load, both
    /// facing along the head-of-stand road so a chase camera stays out of the building.
    /// </summary>
    public Anchor BusStop { get; init; }
    public Anchor BaggageHall { get; init; }

    /// <summary>Where the player's car starts in the car park, facing the road.</summary>
    public Anchor CarParkSpawn { get; init; }

    /// <summary>The hotel's drop-off point under its entrance canopy, facing the doors.</summary>
    public Anchor HotelEntrance { get; init; }

    /// <summary>Centre of the fenced construction lot and its size.</summary>
    public Anchor ConstructionLot { get; init; }
    public Vector2 ConstructionLotSize { get; init; }

    /// <summary>A closed loop of road centre points (right-hand lane, driving order) for traffic.</summary>
    public IReadOnlyList<Vector3> ServiceRoadLoop { get; init; } = Array.Empty<Vector3>();

    /// <summary>Points along the terminal's landside pavement, in walking order, for walkers.</summary>
    public IReadOnlyList<Vector3> TerminalWalkway { get; init; } = Array.Empty<Vector3>();

    /// <summary>Suggested gates to fly through from the main runway to the second island, centres in the air.</summary>
    public IReadOnlyList<Anchor> FlightGates { get; init; } = Array.Empty<Anchor>();

    /// <summary>Camera placements that frame the airport well, for menu backdrops and fly-bys.</summary>
    public IReadOnlyList<Viewpoint> Viewpoints { get; init; } = Array.Empty<Viewpoint>();

    /// <summary>Solid buildings, for box colliders.</summary>
    public IReadOnlyList<Footprint> Buildings { get; init; } = Array.Empty<Footprint>();

    /// <summary>Solid frames that vehicles drive between or under (the filling gantry's posts and canopy):
    /// box colliders too, but not outlines to route round.</summary>
    public IReadOnlyList<Footprint> Frames { get; init; } = Array.Empty<Footprint>();

    /// <summary>Coastlines of the islands (x, z) at the water's edge.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Islands { get; init; } = Array.Empty<IReadOnlyList<Vector2>>();

    /// <summary>The sea's extent; its surface is at <see cref="SeaLevel"/>.</summary>
    public (Vector3 Min, Vector3 Max) WaterBounds { get; init; }
    public float SeaLevel { get; init; }

    /// <summary>True where the point is over an island rather than the sea.</summary>
    public bool IsOverLand(Vector3 point)
    {
        foreach (var coast in Islands)
            if (Inside(coast, new Vector2(point.X, point.Z))) return true;
        return false;
    }

    public Footprint Building(string name)
    {
        foreach (var b in Buildings)
            if (b.Name == name) return b;
        throw new KeyNotFoundException($"No building named {name}.");
    }

    private static bool Inside(IReadOnlyList<Vector2> poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
