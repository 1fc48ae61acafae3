/*
 * Models the terminal and the control tower by appending simple solids to the mesh builders in
 * SceneryLayers: opaque parts go to Structures, panes to Glass, and lit signs and the beacon to
 * Lamps. Each building is laid out from its AirportPlan centre, the terminal also from its size
 * and the tower from TowerHeight. The two methods share no state beyond the layers passed in. The
 * constants at the end set the hangar's proportions and are read by BuildHangar and its gable
 * helpers.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;
using static Airside.Game.Scenes.Airport.AirportPlan;

namespace Airside.Game.Scenes.Airport;

public static partial class AirportWorld
{
    /// <summary>
    /// Some heights here are added to the centre and others are absolute, so the pieces line up
    /// only while TerminalCentre.Y is 0. The front, facing the stands, is the side of smaller Z.
    /// </summary>
    private static void BuildTerminal(SceneryLayers l)
    {
        var c = TerminalCentre;
        var s = TerminalSize;
        var front = c.Z - s.Z * 0.5f;
        var back = c.Z + s.Z * 0.5f;
        var st = l.Structures.B;
        st.Box(c + new Vector3(0, 0.3f, 0), new Vector3(s.X + 2, 0.6f, s.Z + 2), Palette.Concrete);
        // Shifting each block back by half the depth it loses keeps both rear walls flush with
        // back, while the front steps in: 1 m for the lower block (0.5 to 5.5 m high) and 3 m for
        // the upper (5.5 to 12.5 m).
        st.Box(c + new Vector3(0, 3f, 0.5f), new Vector3(s.X, 5f, s.Z - 1), Palette.Building);
        st.Box(c + new Vector3(0, 9f, 1.5f), new Vector3(s.X - 4, 7f, s.Z - 3), Palette.Building);
        // Airside face: a glass curtain wall over a band of ground-floor windows.
        l.Glass.B.Box(new Vector3(c.X, 9f, front + 0.1f), new Vector3(s.X - 6, 6.4f, 0.2f), Palette.Glass);
        l.Glass.B.Box(new Vector3(c.X, 2.8f, front + 0.45f), new Vector3(s.X - 10, 2.6f, 0.2f), Palette.Glass);
        for (var x = c.X - s.X * 0.5f + 3; x <= c.X + s.X * 0.5f - 3; x += 6)
            st.Box(new Vector3(x, 9f, front - 0.05f), new Vector3(0.35f, 6.4f, 0.3f), Palette.Steel);
        st.Box(new Vector3(c.X, 9f, front - 0.05f), new Vector3(s.X - 6, 0.25f, 0.3f), Palette.Steel);
        st.Box(new Vector3(c.X, 5.8f, front - 0.05f), new Vector3(s.X - 6, 0.5f, 0.3f), Palette.Building);
        // Hipped metal roof over a deep overhang with a blue fascia.
        st.Box(new Vector3(c.X, 12.9f, c.Z), new Vector3(s.X + 8, 0.8f, s.Z + 10), Palette.Marking);
        // The roof slab is 10 m deeper than the terminal, so its edge lies at front - 5; the 0.1 m
        // fascia centred at front - 5.05 just touches it.
        st.Box(new Vector3(c.X, 12.7f, front - 5.05f), new Vector3(s.X + 8, 0.5f, 0.1f), Palette.ServiceBlue);
        st.Add(Primitives.TaperedBox(new Vector2(s.X + 6, s.Z + 8), new Vector2(s.X - 20, s.Z - 18), 3f), new Vector3(c.X, 14.8f, c.Z), Palette.Roof);
        for (var x = c.X - 110; x <= c.X + 110; x += 55)
            st.Bevel(new Vector3(x, 16.8f, c.Z + 3), new Vector3(8, 1.5f, 5), 0.2f, Palette.Metal);
        // Gate signs above the glass over each stand.
        for (var i = 0; i < StandX.Length; i++)
        {
            // Sign, lit panel and lettering step outwards (faces at -0.15 and -0.17, text at
            // -0.18) so none shares a plane with the one behind. The i + 1 must match the number
            // BuildApron paints on the stand: index 0 gives A1 here and 1 there.
            var at = new Vector3(StandX[i] - 2, 11.2f, front - 0.4f);
            st.Box(at, new Vector3(5f, 2.2f, 0.3f), Palette.Hazard);
            l.Lamps.B.Box(at + new Vector3(0, 0, -0.16f), new Vector3(4.6f, 1.8f, 0.02f), Palette.ServiceYellow);
            Digits.Paint(l.Lamps.B, $"A{i + 1}", at + new Vector3(0, 0, -0.18f), MathUtil.FromEuler(-90, 0, 0), 1.4f, Palette.Hazard);
        }
        // Baggage hall door at the east end and the bus gate at the west end.
        st.Box(new Vector3(c.X + s.X * 0.5f - 15, 2.2f, front + 0.3f), new Vector3(10f, 3.8f, 0.3f), Palette.Trim);
        for (var x = -4.5f; x <= 4.5f; x += 0.6f)
            st.Box(new Vector3(c.X + s.X * 0.5f - 15 + x, 2.3f, front + 0.1f), new Vector3(0.45f, 3.4f, 0.06f), Palette.Metal);
        // AddCanopies makes a footprint from this same tuple, so moving the canopy there keeps the
        // drawn slab and the solid one together.
        st.Box(BusGateCanopy.Centre, BusGateCanopy.Size, Palette.Marking);
        // Its posts stand by the wall: the road under the canopy's outer edge carries the bus and the tanker.
        foreach (var dx in new[] { -6.5f, 6.5f })
            st.CylY(new Vector3(c.X - s.X * 0.5f + 12 + dx, 2.3f, front - 0.6f), 0.15f, 4.6f, Palette.Steel, 8);
        // Landside face: a ribbon of offices over the entrance hall, fins between the panes.
        l.Glass.B.Box(new Vector3(c.X, 9.2f, back + 0.1f), new Vector3(s.X - 12, 3.2f, 0.2f), Palette.Glass);
        for (var x = c.X - s.X * 0.5f + 6; x <= c.X + s.X * 0.5f - 6; x += 8)
            st.Box(new Vector3(x, 9.2f, back + 0.35f), new Vector3(0.3f, 3.4f, 0.5f), Palette.Marking);
        st.Box(new Vector3(c.X, 11.3f, back + 0.3f), new Vector3(s.X - 10, 0.4f, 0.6f), Palette.ServiceBlue);
        // Landside entrance: canopy, glass doors.
        l.Glass.B.Box(new Vector3(c.X, 3f, back + 0.1f), new Vector3(s.X - 20, 3.6f, 0.2f), Palette.Glass);
        st.Box(EntranceCanopy.Centre, EntranceCanopy.Size, Palette.Marking);
        // The posts stand 0.5 m inside the canopy's outer edge and end at 5.8 m, the slab's
        // mid-height, so no gap shows at the top.
        for (var x = c.X - 55; x <= c.X + 55; x += 22)
            st.CylY(new Vector3(x, 2.9f, back + 11.5f), 0.25f, 5.8f, Palette.Steel, 8);
    }

    private static void BuildTower(SceneryLayers l)
    {
        var c = TowerCentre;
        var st = l.Structures.B;
        st.Bevel(c + new Vector3(0, 4f, 0), new Vector3(22f, 8f, 16f), 0.3f, Palette.Building);
        l.Glass.B.Box(c + new Vector3(0, 4.5f, -8.05f), new Vector3(18f, 2.5f, 0.2f), Palette.Glass);
        // The shaft starts on the podium's roof at 8 m and ends at TowerHeight, hence the length
        // TowerHeight - 8 and the midpoint (TowerHeight + 8) / 2.
        st.Add(Primitives.Frustum(4f, 3f, TowerHeight - 8f, 14), c + new Vector3(0, (TowerHeight + 8f) * 0.5f, 0), Palette.Building);
        // The Z offset slides from -3.5 towards -2.7 with height so the panes follow the narrowing
        // shaft. No pane is made unless TowerHeight exceeds 16.
        for (var y = 12f; y < TowerHeight - 4; y += 5f)
            l.Glass.B.Box(c + new Vector3(0, y, -3.5f + (y - 8) / (TowerHeight - 8) * 0.8f), new Vector3(0.8f, 1.6f, 0.6f), Palette.Glass);
        var top = TowerHeight;
        st.Add(Primitives.Frustum(4f, 6.5f, 2.5f, 14), c + new Vector3(0, top + 1.25f, 0), Palette.Marking);
        l.Glass.B.Add(Primitives.Frustum(6f, 7f, 4f, 12), c + new Vector3(0, top + 4.5f, 0), Palette.Glass);
        // Twelve struts, one per side of the cab glass, lean out with it from radius 6 to 7, kept
        // 0.05 m outside the panes.
        for (var i = 0; i < 12; i++)
        {
            var (sn, cs) = MathF.SinCos(i * MathF.Tau / 12);
            st.Beam(c + new Vector3(cs * 6.05f, top + 2.5f, sn * 6.05f), c + new Vector3(cs * 7.05f, top + 6.5f, sn * 7.05f), 0.2f, Palette.Steel);
        }
        st.Add(Primitives.Frustum(7.6f, 5f, 1.2f, 14), c + new Vector3(0, top + 7.1f, 0), Palette.ServiceBlue);
        st.Rod(c + new Vector3(0, top + 7.7f, 0), c + new Vector3(0, top + 13f, 0), 0.12f, Palette.Marking);
        st.Rod(c + new Vector3(2f, top + 7.7f, 1f), c + new Vector3(2f, top + 10f, 1f), 0.08f, Palette.Marking);
        st.Add(Primitives.Disc(1.2f, 14), c + new Vector3(2f, top + 10f, 1f), new Vector3(-70, 30, 0), Palette.Marking);
        l.Lamps.B.Sphere(c + new Vector3(0, top + 13.2f, 0), 0.3f, Palette.Taillight, 8, 5);
    }

    /// <summary>
    /// Height of the eaves; the barrel roof takes the rest, HangarSize.Y - 8.
    /// </summary>
    private const float HangarWall = 8f;
    /// <summary>
    /// Half the doorway's width, measured each way from the hangar's centre line: 20 gives a 40 m
    /// opening. HangarSize.Z must exceed 40 to leave any front wall beside it.
    /// </summary>
    private const float HangarOpening = 20f;
    private const float HangarOpeningHeight = 14f;
}
