using System.Numerics;
using static Airside.Game.Scenes.Airport.AirportPlan;

namespace Airside.Game.Scenes.Airport;

public static partial class AirportWorld
{
    private static float TerminalFront => TerminalCentre.Z - TerminalSize.Z * 0.5f;
    private static float TerminalBack => TerminalCentre.Z + TerminalSize.Z * 0.5f;
    private static float HotelFront => HotelCentre.Z - HotelSize.Z * 0.5f;

    // Roofs that vehicles drive under (centre and size of each slab). They are solid, so a chase camera
    // following a vehicle underneath stays below them instead of riding on top with the vehicle out of sight.
    private static (Vector3 Centre, Vector3 Size) BusGateCanopy =>
        (new Vector3(TerminalCentre.X - TerminalSize.X * 0.5f + 12, 4.6f, TerminalFront - 3f), new Vector3(14f, 0.3f, 6f));
    private static (Vector3 Centre, Vector3 Size) EntranceCanopy =>
        (new Vector3(TerminalCentre.X, 5.8f, TerminalBack + 6f), new Vector3(120f, 0.4f, 12f));
    private static (Vector3 Centre, Vector3 Size) LobbyCanopy =>
        (new Vector3(HotelCentre.X, 5.2f, HotelFront - 4.5f), new Vector3(18f, 0.5f, 9f));

    private static void AddCanopies(List<Footprint> list)
    {
        foreach (var (name, (centre, size)) in new[] { ("BusGateCanopy", BusGateCanopy), ("EntranceCanopy", EntranceCanopy), ("LobbyCanopy", LobbyCanopy) })
            list.Add(new Footprint(name, centre - new Vector3(0, size.Y * 0.5f, 0), size));
    }
}
