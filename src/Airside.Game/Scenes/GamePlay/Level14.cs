using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Airport;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Level 14, hotel shuttle: the passenger bus leaves the terminal's west bus stop, takes the west loop road
/// up to the landside road and drops its passengers under the canopy of the airport hotel, which stands
/// between the construction lot and the car park.
///
///     construction lot      HOTEL            car park
///     landside road (2)=====(3)===[box] canopy=========
///       |
///     west loop
///       |
///     apron road (1)<===== bus stop (bus start, facing west)    terminal
/// </summary>
public static class Level14
{
    public static readonly Vector3 HotelCentre = new(-50f, 0, 112f);
    public static readonly Vector3 HotelSize = new(60f, 22f, 26f);

    /// <summary>The landside road's centre line and half its width, where the hotel's drive meets it.</summary>
    public const float LandsideRoadZ = 75f;
    public const float RoadHalfWidth = 5f;

    /// <summary>Centre of the hotel's flat roof, clear of the sign at its front edge.</summary>
    public static Vector3 RoofPad => HotelCentre + new Vector3(0, HotelSize.Y + 0.8f, 3f);

    public static void Build(GamePlayContext ctx)
    {
        var a = ctx.Airport;
        var root = LevelKit.Root(ctx, 14);
        var stop = a.BusStop;
        LevelKit.Start(ctx, 14, stop.Position, stop.Yaw + 180f);
        LevelKit.Timer(ctx, root);
        LevelCamera.Frame(ctx, root, 15f, 6f);
        Hotel(ctx);

        var loopX = LoopWestX(a);
        var westCorner = LevelKit.Destination(ctx, root, "WestCorner", "Action", new Vector3(loopX, 0, stop.Position.Z),
            new Vector3(14f, 5f, 14f), active: true);
        var northCorner = LevelKit.Destination(ctx, root, "LandsideCorner", "Action", new Vector3(loopX, 0, LandsideRoadZ),
            new Vector3(14f, 5f, 14f));
        var landside = LevelKit.Destination(ctx, root, "LandsideRoad", "Action", new Vector3(-140f, 0, LandsideRoadZ),
            new Vector3(12f, 5f, 14f));
        var canopy = LevelKit.Destination(ctx, root, "HotelCanopy", "box", new Vector3(HotelCentre.X, 0, LandsideRoadZ + 3f),
            new Vector3(18f, 4f, 8f));
        LevelKit.Chain(westCorner, northCorner, landside, canopy);
    }

    /// <summary>The loop road on the terminal's west side, from the bus stop's end of the apron road.</summary>
    private static float LoopWestX(AirportLayout a) => a.BusStop.Position.X - 52f;

    /// <summary>A six-storey block with a drive-up canopy and a rooftop sign; solid, so the bus stops short of it.
    /// It stands in every level, like the rest of the airport, and its flat roof takes a helicopter.</summary>
    public static void Hotel(GamePlayContext ctx)
    {
        var hotel = ctx.Scene.CreateObject("Hotel");
        hotel.Transform.Position = HotelCentre;
        var collider = hotel.AddComponent<BoxCollider>();
        collider.Size = HotelSize;
        collider.Center = new Vector3(0, HotelSize.Y / 2f, 0);
        var front = -HotelSize.Z / 2f;
        GamePlayModels.Draw(hotel, "hotel", b =>
        {
            b.Add(Primitives.Box(HotelSize.X, HotelSize.Y, HotelSize.Z), new Vector3(0, HotelSize.Y / 2f, 0), Vector3.Zero, Color.Hex(0xE9E2D4));
            for (var floor = 1; floor < 7; floor++)
                b.Add(Primitives.Box(HotelSize.X - 4f, 1.4f, 0.2f), new Vector3(0, floor * 3.2f + 0.6f, front - 0.1f), Vector3.Zero,
                    Color.Hex(0x3D6E8F));
            b.Add(Primitives.Box(HotelSize.X + 1f, 0.8f, HotelSize.Z + 1f), new Vector3(0, HotelSize.Y + 0.4f, 0), Vector3.Zero, Color.Hex(0x8C7B66));
            b.Add(Primitives.Box(24f, 0.5f, 9f), new Vector3(0, 4.6f, front - 4.5f), Vector3.Zero, Color.Hex(0xB8362E));
            // The drive-up from the road's edge to the doors.
            var edge = LandsideRoadZ + RoadHalfWidth - HotelCentre.Z;
            b.Add(Primitives.Box(28f, 0.06f, front - edge), new Vector3(0, 0.03f, (front + edge) / 2f), Vector3.Zero, Color.Hex(0xB9B4AA));
            foreach (var x in new[] { -11f, 11f })
                b.Add(Primitives.Box(0.4f, 4.6f, 0.4f), new Vector3(x, 2.3f, front - 8.6f), Vector3.Zero, Color.Hex(0x6D6D6D));
            b.Add(Primitives.Box(20f, 3.4f, 0.6f), new Vector3(0, HotelSize.Y + 2.5f, front + 2f), Vector3.Zero, Color.Hex(0xF2B632));
        });
        LevelProps.Group(ctx, hotel, "Doorman", new Anchor(new Vector3(6f, 0, front - 3f), 180f), 1);
    }
}
