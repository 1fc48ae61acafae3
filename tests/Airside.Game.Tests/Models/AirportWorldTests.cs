/*
 * Checks that the generated airport is usable as a level: its meshes, the placement of its anchors
 * and buildings, and the planes parked on it. AirportWorld.Build returns an AirportLayout of named
 * positions alongside the scene objects, and most checks compare those positions with IsOverLand
 * or with model sizes. Three tests read one shared build, while the parking test loads its own
 * scene because it adds objects.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Scenes.Airport;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Tests.Models;

public class AirportWorldTests
{
    /// <summary>
    /// Built on first use and then shared, which spares repeated generation. Tests must only read
    /// from it, since a change would leak into the others.
    /// </summary>
    private static readonly Lazy<(AirportLayout Layout, GameObject Root)> Built = new(() =>
    {
        var t = new TestWorld();
        AirportLayout? layout = null;
        var scene = t.Load("airport", s => layout = AirportWorld.Build(s));
        return (layout!, scene.Roots.First(o => o.Name == AirportWorld.RootName));
    });

    [Fact]
    public void Scenery_is_static_merged_and_fits_sixteen_bit_indices()
    {
        var (layout, root) = Built.Value;
        var barrier = layout.DepotBarrier!;
        var renderers = root.GetComponentsInChildren<MeshRenderer>(true);
        // The upper limit fails if scenery stops being merged into few meshes.
        Assert.InRange(renderers.Count, 7, 80);
        foreach (var r in renderers)
        {
            MeshAssert.WellFormed(r.Mesh!);
            Assert.True(r.Mesh!.Positions.Length <= 65535, $"{r.Name} has {r.Mesh.Positions.Length} vertices");
            // Checked in both directions: renderers under the barrier must not be static, because
            // its pole moves, and the rest must be.
            Assert.Equal(!r.Transform.IsChildOf(barrier.Transform), r.IsStatic);
        }
        Assert.NotNull(barrier.Transform.FindDeep(PartNames.Pole));
    }

    [Fact]
    public void Every_anchor_is_on_land_and_the_sea_is_not()
    {
        var (l, _) = Built.Value;
        var poses = new List<Anchor>(l.GateStands) { l.DepotGate, l.DepotFillPoint, l.TrainingPlaneStand, l.PrivateJetStand, l.HangarDoor,
            l.RunwayStart, l.RunwayEnd, l.HelipadCentre, l.SecondIslandRunwayStart, l.SecondIslandRunwayEnd, l.SecondIslandHelipad,
            l.BusStop, l.BaggageHall, l.CarParkSpawn, l.ConstructionLot, l.HotelEntrance, l.HangarInside, l.SecondIslandApron };
        poses.AddRange(l.PushbackEnds);
        foreach (var p in poses) Assert.True(l.IsOverLand(p.Position), $"{p} is in the sea");
        Assert.All(l.ServiceRoadLoop, p => Assert.True(l.IsOverLand(p)));
        Assert.All(l.TerminalWalkway, p => Assert.True(l.IsOverLand(p)));
        Assert.All(l.Viewpoints, v => Assert.True(l.IsOverLand(v.Target) && v.Eye.Y > 10, v.Name));
        // Points beyond the main island have to count as sea, or an IsOverLand that returned true
        // everywhere would pass the checks above.
        Assert.False(l.IsOverLand(new Vector3(0, 0, 600)));
        Assert.False(l.IsOverLand(new Vector3(-900, 0, 0)));
        Assert.Equal(4, l.GateStands.Count);
        Assert.InRange(Vector3.Distance(l.RunwayStart.Position, l.RunwayEnd.Position), 600f, 800f);
        Assert.True(l.SecondIslandRunwayStart.Position.Z - l.RunwayStart.Position.Z > 500, "the second island is a flight away");
    }

    [Fact]
    public void Stands_leave_room_for_an_airliner_and_buildings_stay_off_the_airfield()
    {
        var (l, _) = Built.Value;
        // Stands must be listed by rising X. Spacing is centre to centre, so taking off one
        // wingspan leaves more than 6 between neighbouring wingtips.
        for (var i = 1; i < l.GateStands.Count; i++)
            Assert.True(l.GateStands[i].Position.X - l.GateStands[i - 1].Position.X > AirlinerModel.WingSpan + 6);
        var terminal = l.Building("Terminal");
        foreach (var s in l.GateStands)
        {
            // Taking the stand as the airliner's centre, the nose is half a length ahead. The gap
            // to the terminal's near wall must be 5 to 30.
            var nose = s.Position + s.Forward * (AirlinerModel.Length * 0.5f);
            Assert.InRange(terminal.Centre.Z - terminal.Size.Z * 0.5f - nose.Z, 5f, 30f);
        }
        var runwayZ = l.RunwayStart.Position.Z;
        // Subtracting half the depth gives the distance from the centreline to the building's
        // nearest wall. X is ignored, so the strip counts as endless.
        foreach (var b in l.Buildings)
            Assert.True(MathF.Abs(b.Centre.Z - runwayZ) - b.Size.Z * 0.5f > l.RunwayWidth, $"{b.Name} is on the runway");
        Assert.Throws<KeyNotFoundException>(() => l.Building("Nowhere"));
    }

    [Fact]
    public void Parked_dressing_leaves_asked_stands_free_and_stays_on_land()
    {
        var t = new TestWorld();
        GameObject? parked = null;
        AirportLayout? layout = null;
        t.Load("parked", s =>
        {
            layout = AirportWorld.Build(s);
            parked = AirportDressing.AddParked(s, layout, 1);
        });
        var planes = parked!.Transform.Children.Where(c => c.GameObject.Name.StartsWith("Parked Airliner")).ToList();
        // Four stands less the one kept free gives three planes, and with argument 1 the free
        // stand is GateA2.
        Assert.Equal(3, planes.Count);
        Assert.DoesNotContain(planes, p => Vector3.Distance(p.Position, layout!.GateA2.Position) < 1f);
        foreach (var c in parked.Transform.Children) Assert.True(layout!.IsOverLand(c.Position), $"{c.GameObject.Name} is in the sea");
        Assert.All(parked.GetComponentsInChildren<MeshRenderer>(true), r => Assert.True(r.IsStatic));
    }
}
