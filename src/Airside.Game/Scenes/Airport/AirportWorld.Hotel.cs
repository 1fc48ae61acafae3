/*
 * Builds the hotel with its approach road, drop-off, balconied tower, rooftop sign and pool deck,
 * appending to the same shared layers as the other airport buildings. Everything is placed from
 * HotelCentre and HotelSize, apart from the road and drop-off, which also use the plan's road
 * lines. The front is the side of smaller Z, where the spur road arrives.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;
using static Airside.Game.Scenes.Airport.AirportPlan;

namespace Airside.Game.Scenes.Airport;

public static partial class AirportWorld
{
    private static readonly Color HotelWall = Color.Hex(0xF4E9DC);
    private static readonly Color HotelAccent = Color.Hex(0x22A6A0);

    private static void BuildHotel(SceneryLayers l)
    {
        var c = HotelCentre;
        var s = HotelSize;
        var front = c.Z - s.Z * 0.5f;
        var st = l.Structures.B;
        // Spur road, drop-off apron and the lobby canopy.
        Road(l, new Vector2(c.X, LandsideRoadZ + RoadWidth * 0.5f), new Vector2(c.X, HotelDriveZ - 8), false);
        // Paving begins at HotelDriveZ - 8, exactly where the spur road ends, and runs up to the
        // tower's front line; change both together or a gap opens.
        Pave(l.Paving, new Vector2(c.X - 24, HotelDriveZ - 8), new Vector2(c.X + 24, front), Palette.Concrete);
        st.Box(LobbyCanopy.Centre, LobbyCanopy.Size, Palette.Marking);
        foreach (var dx in new[] { -8f, 8f })
            st.CylY(new Vector3(c.X + dx, 2.5f, front - 8.5f), 0.3f, 5f, Palette.Steel, 8);
        // Tower: floors of glass between balcony slabs, teal fins at the ends.
        st.Box(c + new Vector3(0, 2.5f, 0), new Vector3(s.X + 4, 5f, s.Z + 2), HotelWall);
        l.Glass.B.Box(new Vector3(c.X, 2.3f, front - 1.05f), new Vector3(s.X - 6, 3.6f, 0.2f), Palette.Glass);
        // The tower stands on the 5 m lobby block and tops out at s.Y, so HotelSize.Y counts from
        // the ground and must be over 5.
        st.Box(c + new Vector3(0, 5f + (s.Y - 5f) * 0.5f, 0), new Vector3(s.X, s.Y - 5f, s.Z), HotelWall);
        // Each pass adds one storey, 3.2 m apart: the first has its balcony slab at 6.5 m and
        // glass from 6.75 to 8.65 m, front and back. Only the front gets balconies and railing
        // posts.
        for (var y = 6.5f; y < s.Y - 1; y += 3.2f)
        {
            l.Glass.B.Box(new Vector3(c.X, y + 1.2f, front - 0.05f), new Vector3(s.X - 8, 1.9f, 0.2f), Palette.Glass);
            l.Glass.B.Box(new Vector3(c.X, y + 1.2f, c.Z + s.Z * 0.5f + 0.05f), new Vector3(s.X - 8, 1.9f, 0.2f), Palette.Glass);
            st.Box(new Vector3(c.X, y, front - 0.9f), new Vector3(s.X - 6, 0.25f, 1.8f), Palette.Marking);
            for (var x = -s.X * 0.5f + 5; x <= s.X * 0.5f - 5; x += 4.5f)
                st.Box(new Vector3(c.X + x, y + 0.6f, front - 1.75f), new Vector3(0.08f, 1f, 0.08f), Palette.Steel);
        }
        // The fins run from the ground to 5 m above the roof, with outer faces level with the
        // tower's ends.
        foreach (var sx in new[] { -1f, 1f })
            st.Box(new Vector3(c.X + sx * (s.X * 0.5f - 1.5f), s.Y * 0.5f + 2.5f, c.Z), new Vector3(3f, s.Y + 5f, s.Z + 1f), HotelAccent);
        // Rooftop sign facing the airport.
        st.Box(new Vector3(c.X, s.Y + 3.2f, front + 2f), new Vector3(22f, 4.6f, 0.4f), Palette.Hazard);
        // The board's face is at front + 1.8, so the letters sit 0.02 m before it and stay
        // visible.
        Digits.Paint(l.Lamps.B, "HOTEL", new Vector3(c.X, s.Y + 3.2f, front + 1.78f), MathUtil.FromEuler(-90, 0, 0), 3.2f, Palette.ServiceYellow);
        // Pool deck on the east side with loungers.
        var pool = new Vector3(c.X + s.X * 0.5f + 16, 0, c.Z - 2);
        Pave(l.Paving, new Vector2(pool.X - 12, pool.Z - 9), new Vector2(pool.X + 12, pool.Z + 9), Color.Hex(0xE8DCC4));
        l.Water.B.Box(pool + new Vector3(0, 0.04f, 0), new Vector3(16f, 0.1f, 9f), Palette.AirlineTeal);
        for (var i = 0; i < 5; i++)
        {
            var at = pool + new Vector3(-8 + i * 4, 0, -7.5f);
            st.Wedge(at + new Vector3(0, 0.35f, 0), new Vector3(0.8f, 0.5f, 1.9f), 180, Palette.Marking);
            st.CylY(at + new Vector3(0.9f, 1.2f, 0.4f), 0.05f, 2.4f, Palette.Steel, 5);
            st.Add(Primitives.Cone(1.3f, 0.6f, 8), at + new Vector3(0.9f, 2.5f, 0.4f), i % 2 == 0 ? Palette.ServiceOrange : Palette.Marking);
        }
        // These offsets all fall outside the deck, which reaches 12 m in X and 9 m in Z from the
        // pool's centre.
        foreach (var (dx, dz) in new[] { (-14f, -8f), (14f, -8f), (-6f, 10f), (8f, 11f) })
            l.Trees.Palm(pool + new Vector3(dx, 0, dz), 9f, dx * 13f);
    }
}
