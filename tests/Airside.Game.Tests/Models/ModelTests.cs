/*
 * Checks the models in ModelCatalog for sound meshes, ground contact, named parts and plausible
 * size. Names feeds catalogue names to a theory, Build creates one model in a fresh TestWorld, and
 * Bounds measures it from its vertices in world space. Two further tests cover the arm hierarchy
 * that reaching relies on and the sharing of meshes between copies.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Tests.Models;

public class ModelTests
{
    /// <summary>
    /// Reads the catalogue itself, so a newly added model is tested without editing this class.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var (name, _) in ModelCatalog.All) data.Add(name);
        return data;
    }

    internal static GameObject Build(string name)
    {
        var t = new TestWorld();
        GameObject? root = null;
        // First throws on a name the catalogue lacks, so a misspelt name in the test data fails at
        // once.
        t.Load("models", s => root = ModelCatalog.All.First(e => e.Name == name).Create(s));
        return root!;
    }

    /// <summary>World-space bounds of every renderer under the root.</summary>
    internal static (Vector3 Min, Vector3 Max) Bounds(GameObject root)
    {
        // Starting from reversed extremes lets the first vertex set both corners. A root with no
        // vertices would return min above max.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            var m = r.Transform.LocalToWorld;
            foreach (var p in r.Mesh!.Positions)
            {
                // Transforming vertices, not the corners of a local box, keeps the bounds tight
                // for rotated parts.
                var w = Vector3.Transform(p, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }
        return (min, max);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Model_meshes_are_well_formed_and_it_stands_on_the_ground(string name)
    {
        var root = Build(name);
        var renderers = root.GetComponentsInChildren<MeshRenderer>(true);
        Assert.NotEmpty(renderers);
        foreach (var r in renderers) MeshAssert.WellFormed(r.Mesh!);
        var (min, max) = Bounds(root);
        // FlightRing is exempt from standing on the ground. In the X check that follows, min.X +
        // max.X is twice the centre's offset: a model from -1 to 1.5 gives 0.5, within the limit
        // of 2.5 * 0.3 = 0.75.
        if (name != "FlightRing") Assert.InRange(min.Y, -0.05f, 0.05f);
        // Centred on the origin across X, give or take a cab; a barrier's pole reaches out to one side.
        if (name != "Barrier") Assert.InRange(min.X + max.X, -(max.X - min.X) * 0.3f, (max.X - min.X) * 0.3f);
    }

    /// <summary>
    /// The numbers are length, width and height; the last string lists part names separated by
    /// single spaces, which must match the object names exactly.
    /// </summary>
    [Theory]
    [InlineData("OilTanker", 8.4f, 2.5f, 3.5f, "Wheel_FL Wheel_FR Wheel_RL Wheel_RR HoseReel HoseNozzle Beacon DriverSeat")]
    [InlineData("PushbackTruck", 5.6f, 2.7f, 2.2f, "Wheel_FL Wheel_RR TowHook Beacon")]
    [InlineData("LuggageTractor", 3.0f, 1.5f, 2.2f, "Wheel_FL Wheel_RR HitchRear")]
    [InlineData("LuggageCart", 3.4f, 1.5f, 1.8f, "Wheel_FL Wheel_RR HitchFront HitchRear Luggage")]
    [InlineData("LadderCar", 7.2f, 2.4f, 4.5f, "Wheel_FL Wheel_RR Stairs StairsTop")]
    [InlineData("AirportBus", 12f, 2.8f, 3.3f, "Wheel_FL Wheel_RR PassengerDoor")]
    [InlineData("Luxury Saloon", 4.95f, 2.1f, 1.55f, "Wheel_FL Wheel_FR Wheel_RL Wheel_RR DriverSeat")]
    [InlineData("HunchBack Coupe", 4.4f, 2.0f, 1.5f, "Wheel_FL Wheel_FR Wheel_RL Wheel_RR")]
    [InlineData("TrainingPlane", 8f, 11f, 3.4f, "Propeller Elevator Rudder Aileron_L Aileron_R NoseGear MainGear_L MainGear_R")]
    [InlineData("Airliner", 38f, 34f, 12f, "NoseGear MainGear_L MainGear_R DoorFront DoorRear CargoDoor FuelPoint")]
    [InlineData("PrivateJet", 16f, 15f, 5.5f, "NoseGear MainGear_L MainGear_R DoorFront")]
    [InlineData("Helicopter", 12f, 10.4f, 3.6f, "MainRotor TailRotor")]
    [InlineData("GroundCrew", 0.3f, 0.6f, 1.8f, "Hips Torso Head UpperArm_L Forearm_L Hand_L UpperArm_R Forearm_R Hand_R Thigh_L Shin_L Thigh_R Shin_R")]
    [InlineData("Barrier", 6.6f, 0.6f, 1.3f, "Pole")]
    public void Model_has_its_parts_and_real_world_size(string name, float length, float width, float height, string parts)
    {
        var root = Build(name);
        foreach (var part in parts.Split(' ')) Assert.True(root.Transform.FindDeep(part) != null, $"{name} has no {part}");
        var (min, max) = Bounds(root);
        var size = max - min;
        // Sizes are the longest extent within a fifth; barriers are long in X, everything else in Z.
        var (along, across) = name == "Barrier" ? (size.X, size.Z) : (size.Z, size.X);
        // Width and height have looser lower limits than length. For the airliner, length may be
        // 30.4 to 45.6, width 23.8 to 40.8 and height 7.2 to 13.8.
        Assert.InRange(along, length * 0.8f, length * 1.2f);
        Assert.InRange(across, width * 0.7f, width * 1.2f);
        Assert.InRange(size.Y, height * 0.6f, height * 1.15f);
    }

    [Fact]
    public void Arm_chain_hangs_from_the_shoulder_so_two_bone_reach_works()
    {
        var root = Build("Passenger");
        var upper = root.Transform.FindDeep(PartNames.UpperArmLeft)!;
        var fore = root.Transform.FindDeep(PartNames.ForearmLeft)!;
        var hand = root.Transform.FindDeep(PartNames.HandLeft)!;
        // The parent must be direct: an extra object between the joints would let a segment move
        // apart from the one above it.
        Assert.Same(upper, fore.Parent);
        Assert.Same(fore, hand.Parent);
        // Reach calculations depend on the segment lengths, so the built joints must be as far
        // apart as the PersonModel constants say, to three decimals.
        Assert.Equal(PersonModel.UpperArmLength, Vector3.Distance(upper.Position, fore.Position), 3);
        Assert.Equal(PersonModel.ForearmLength, Vector3.Distance(fore.Position, hand.Position), 3);
        Assert.True(upper.Position.X < 0, "the left arm is on the left (-X)");
    }

    [Fact]
    public void Instances_of_a_model_share_their_meshes()
    {
        var t = new TestWorld();
        GameObject? a = null, b = null;
        t.Load("two", s => { a = LuggageCartModel.Create(s); b = LuggageCartModel.Create(s); });
        var ma = a!.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.Mesh).ToArray();
        var mb = b!.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.Mesh).ToArray();
        // Meshes are compared pair by pair in hierarchy order. Materials must differ, or
        // recolouring one cart would recolour the other.
        Assert.Equal(ma, mb);
        Assert.NotSame(a.GetComponentInChildren<MeshRenderer>()!.Material, b.GetComponentInChildren<MeshRenderer>()!.Material);
    }
}
