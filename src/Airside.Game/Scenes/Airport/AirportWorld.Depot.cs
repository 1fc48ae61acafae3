using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;
using static Airside.Game.Scenes.Airport.AirportPlan;

namespace Airside.Game.Scenes.Airport;

public static partial class AirportWorld
{
    public const string DepotBarrierName = "DepotBarrier";
    private const float DepotGateWidth = 10f;
    private static readonly Vector3[] DepotTanks = { new(377, 0, 22), new(378, 0, 57), new(352, 0, 62) };
    private const float DepotTankRadius = 7f;
    private const float DepotTankHeight = 9f;

    /// <summary>Filling gantry the tanker parks under: its centre and the canopy's height, high enough that a
    /// chase camera behind the tanker stays under the sky, not the canopy.</summary>
    private static Vector3 DepotGantry => DepotCentre + new Vector3(-8, 0, 0);
    private const float DepotCanopy = 8.5f;
    private static readonly Vector2[] DepotGantryPosts = { new(-5f, -5.5f), new(-5f, 5.5f), new(5f, -5.5f), new(5f, 5.5f) };

    private static void BuildDepot(SceneryLayers l)
    {
        var c = DepotCentre;
        var min = new Vector2(c.X - DepotSize.X * 0.5f, c.Z - DepotSize.Y * 0.5f);
        var max = new Vector2(c.X + DepotSize.X * 0.5f, c.Z + DepotSize.Y * 0.5f);
        Pave(l.Paving, min, max, Palette.Concrete);
        // Driveway from the east road to the gate.
        Pave(l.Paving, new Vector2(LoopEastX + RoadWidth * 0.5f, c.Z - 5), new Vector2(min.X, c.Z + 5), Palette.Asphalt);
        Paint(l.Paving, min.X + 1.5f, c.Z, 0.5f, DepotGateWidth - 1, Palette.Marking);
        var g = DepotGantry;
        foreach (var t in DepotTanks)
        {
            FuelTankModel.Append(l.Structures.B, t, DepotTankRadius, DepotTankHeight);
            // Low pipes that meet the gantry at its rear posts, clear of the bay, so they never cut across the
            // view of a camera behind the parked tanker.
            var post = g + new Vector3(5f, 0.35f, t.Z > c.Z ? 6f : -6f);
            l.Structures.B.Beam(t + new Vector3(0, 0.35f, 0), post, 0.35f, Palette.ServiceYellow);
            l.Structures.B.Beam(post, post + new Vector3(0, 2f, 0), 0.35f, Palette.ServiceYellow);
        }
        var st = l.Structures.B;
        const float canopy = DepotCanopy;
        foreach (var post in DepotGantryPosts)
            st.Box(g + new Vector3(post.X, canopy * 0.5f, post.Y), new Vector3(0.4f, canopy, 0.4f), Palette.Steel);
        st.Box(g + new Vector3(0, canopy + 0.2f, 0), new Vector3(12f, 0.5f, 12f), Palette.ServiceRed);
        st.Box(g + new Vector3(0, canopy + 0.5f, 0), new Vector3(12.4f, 0.1f, 12.4f), Palette.Marking);
        st.Bevel(g + new Vector3(2f, 1.2f, 5.4f), new Vector3(2f, 2.4f, 1.2f), 0.1f, Palette.Tank);
        st.Rod(g + new Vector3(2f, 2.4f, 5.2f), g + new Vector3(1.4f, 3.6f, 4.4f), 0.1f, Palette.Tyre);
        Paint(l.Paving, g.X, g.Z, 14f, 0.4f, Palette.TaxiLine);
        // Office by the gate.
        st.Bevel(new Vector3(min.X + 8, 2f, min.Y + 6), new Vector3(10f, 4f, 6f), 0.15f, Palette.Building);
        st.Box(new Vector3(min.X + 8, 4.2f, min.Y + 6), new Vector3(10.6f, 0.4f, 6.6f), Palette.ServiceRed);
        l.Glass.B.Box(new Vector3(min.X + 2.95f, 2.2f, min.Y + 6), new Vector3(0.1f, 1.4f, 4f), Palette.Glass);
        Fence(l, min, max, c.Z, DepotGateWidth);
    }

    /// <summary>A chain-link fence on posts round a rectangle, open on the west side around <paramref name="gateZ"/>.</summary>
    private static void Fence(SceneryLayers l, Vector2 min, Vector2 max, float gateZ, float gap)
    {
        var st = l.Structures.B;
        var mesh = Palette.Steel * 1.15f;
        void Run(Vector3 a, Vector3 b)
        {
            var len = Vector3.Distance(a, b);
            var count = Math.Max(1, (int)(len / 4f));
            for (var i = 0; i <= count; i++)
                st.Box(VectorCalls.Lerp(a, b, (float)i / count) + new Vector3(0, 1.1f, 0), new Vector3(0.12f, 2.2f, 0.12f), Palette.Steel);
            foreach (var y in new[] { 0.3f, 1.2f, 2.15f })
                st.Beam(a + new Vector3(0, y, 0), b + new Vector3(0, y, 0), 0.06f, y > 2f ? Palette.Steel : mesh);
        }
        Run(new Vector3(min.X, 0, min.Y), new Vector3(max.X, 0, min.Y));
        Run(new Vector3(max.X, 0, min.Y), new Vector3(max.X, 0, max.Y));
        Run(new Vector3(max.X, 0, max.Y), new Vector3(min.X, 0, max.Y));
        Run(new Vector3(min.X, 0, max.Y), new Vector3(min.X, 0, gateZ + gap * 0.5f + 0.4f));
        Run(new Vector3(min.X, 0, gateZ - gap * 0.5f - 0.4f), new Vector3(min.X, 0, min.Y));
    }

    /// <summary>The gate's boom barrier, closed across the entrance; gameplay raises its Pole.</summary>
    private static GameObject BuildDepotBarrier(Scene scene, GameObject root)
    {
        var barrier = BarrierModel.Create(scene, DepotBarrierName, DepotGateWidth - 1f);
        barrier.Transform.SetParent(root.Transform, false);
        var gateX = DepotCentre.X - DepotSize.X * 0.5f;
        barrier.Transform.LocalPosition = new Vector3(gateX, 0, DepotCentre.Z - DepotGateWidth * 0.5f);
        barrier.Transform.LocalRotation = MathUtil.FromEuler(0, -90, 0);
        return barrier;
    }
}
