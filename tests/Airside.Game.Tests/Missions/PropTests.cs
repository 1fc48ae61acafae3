/*
 * Checks animated scene props one at a time: rotating crane parts, a pulsing marker, arrow and
 * light sequences, and a barrier pole. World resets the static GameConstants, loads a small scene
 * built by the test's callback and returns a TestWorld, which the test steps by frames or seconds
 * before reading transforms, active flags or animator bools. Objects made in the callback are
 * captured in outer locals so the test can reach them afterwards. Static values such as
 * activeCharacter are set after World returns, because World resets the constants first.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Missions;

namespace Airside.Game.Tests.Missions;

public class PropTests
{
    private static TestWorld World(Action<Scene> build)
    {
        GameConstants.Reset();
        var t = new TestWorld();
        t.Load("props", build);
        return t;
    }

    /// <summary>
    /// An input of 1 turns the body 5 degrees a frame. Vehicle 1 is held to 2..100: 50 becomes 55,
    /// 99 + 5 = 104 becomes 100, and 3 - 5 = -2 reads as 358 and so becomes 100. Vehicle 3 stops at
    /// 130, since 120 + 5 * 5 = 145 is too far.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f, 2f)]       // input 0 still pulls an out-of-range angle to its bound
    [InlineData(1, 50f, 1f, 55f)]
    [InlineData(1, 99f, 1f, 100f)]
    [InlineData(1, 3f, -1f, 100f)]    // turned below 0 the angle wraps to ~358 and clamps to the top
    [InlineData(3, 120f, 5f, 130f)]
    public void Rig_body_turns_per_frame_and_stays_in_range(int vehicle, float start, float input, float expected)
    {
        CraneAnimations? rig = null;
        var t = World(s =>
        {
            rig = s.CreateObject("rig").AddComponent<CraneAnimations>();
            // Fills the public GameObject fields by reflection, so that the component finds an
            // object behind each reference whichever vehicle is active.
            foreach (var f in typeof(CraneAnimations).GetFields())
                if (f.FieldType == typeof(GameObject)) f.SetValue(rig, s.CreateObject(f.Name));
            rig.bodyRotationVal = input;
        });
        GameConstants.activeCharacter = vehicle;
        var body = vehicle == 1 ? rig!.cutterMainBody! : rig!.excavatorMainBody!;
        body.Transform.LocalEulerAngles = new Vector3(0, 0, start);
        t.Frame();
        Assert.Equal(expected, body.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Basket_follows_the_body_input_and_keeps_its_hang()
    {
        CraneAnimations? rig = null;
        var t = World(s =>
        {
            rig = s.CreateObject("rig").AddComponent<CraneAnimations>();
            rig.truckBasket = s.CreateObject("basket");
            rig.basketRotationVal = 10f;
        });
        GameConstants.activeCharacter = 4;
        t.Frame();
        var e = rig!.truckBasket!.Transform.LocalEulerAngles;
        // With body input still 0, one frame brings Z from 0 to 50 and Y to 270. Two frames at
        // input 1 then add 5 degrees each, giving 60.
        Assert.Equal(50f, e.Z, 2);
        Assert.Equal(270f, e.Y, 2);
        rig.bodyRotationVal = 1f;
        t.Frames(2);
        Assert.Equal(60f, rig.truckBasket.Transform.LocalEulerAngles.Z, 2);
        // bodyRotationVal is still 1 here, yet the angle must not change while entryCheck is set.
        GameConstants.entryCheck = true;
        t.Frames(2);
        Assert.Equal(60f, rig.truckBasket.Transform.LocalEulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(1f, 1.2f, 1.2f)]
    [InlineData(1.1f, 1.1f, 1.1f)]
    public void Scaler_pulses_between_base_and_max_or_settles(float min, float max, float peak)
    {
        ScalingObject? pulse = null;
        var t = World(s =>
        {
            pulse = s.CreateObject("marker").AddComponent<ScalingObject>();
            (pulse.minSize, pulse.maxSize) = (min, max);
        });
        // 300 frames of 0.01 s sample 3 s of motion, fine enough to catch the peak to two
        // decimals.
        t.FrameStep = 0.01f;
        var sizes = new List<float>();
        for (var i = 0; i < 300; i++)
        {
            t.Frame();
            sizes.Add(pulse!.Transform.LocalScale.X);
        }
        Assert.Equal(peak, sizes.Max(), 2);
        if (min == max)
        {
            Assert.Equal(peak, sizes[^1], 3);
            // Equal bounds must leave the scale at rest, so a sample 49 frames before the last has
            // to match it.
            Assert.Equal(peak, sizes[^50], 3);
        }
        else
        {
            Assert.Equal(1f, sizes.Min(), 2);
            // At least two samples must lie at the base size; the small margin absorbs rounding.
            var lows = sizes.Select((v, i) => (v, i)).Where(p => p.v <= 1.0001f).Select(p => p.i).ToList();
            Assert.True(lows.Count >= 2);
        }
    }

    [Fact]
    public void Arrows_show_one_at_a_time_and_lights_alternate_on_scaled_time()
    {
        GameObject[] arrows = [], first = [], second = [];
        var t = World(s =>
        {
            arrows = Enumerable.Range(0, 3).Select(i => s.CreateObject($"a{i}")).ToArray();
            first = Enumerable.Range(0, 2).Select(i => s.CreateObject($"f{i}")).ToArray();
            second = Enumerable.Range(0, 3).Select(i => s.CreateObject($"s{i}")).ToArray();
            s.CreateObject("chevrons").AddComponent<DirectionArrowAnim>().Arrows = arrows;
            var lights = s.CreateObject("lights").AddComponent<BackLightsEffect>();
            lights.firstLights = first;
            lights.secondLights = second;
        });
        t.FrameStep = 0.05f;
        var lit = new List<int>();
        for (var i = 0; i < 60; i++)
        {
            t.Frame();
            Assert.Single(arrows, a => a.ActiveSelf);
            lit.Add(Array.FindIndex(arrows, a => a.ActiveSelf));
            Assert.NotEqual(first[0].ActiveSelf, second[0].ActiveSelf);
        }
        // Distinct keeps the order of first appearance, so the arrows must light as 0, 1, 2.
        // Sample 44, taken at about 2.25 s, must be arrow 0 again, which proves the sequence
        // wraps.
        Assert.Equal(new[] { 0, 1, 2, 0 }, lit.Distinct().Take(3).Append(lit[(int)(2.2f / 0.05f)]));
        Assert.True(second[2].ActiveSelf);
        var before = first[0].ActiveSelf;
        t.World.Time.TimeScale = 0f;
        // Three seconds pass with time stopped, and the lights must stay as they were.
        t.Run(3f);
        Assert.Equal(before, first[0].ActiveSelf);
    }

    [Fact]
    public void Pole_rises_for_the_player_and_stays_up()
    {
        Animator? anim = null;
        GameObject? car = null;
        var t = World(s =>
        {
            var pole = s.CreateObject("barrier");
            pole.Tag = "pole";
            var box = pole.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(1, 3, 3);
            pole.Transform.Position = new Vector3(0, 1, 0);
            anim = pole.AddComponent<Animator>();
            pole.AddComponent<AnimationSet>().animator = anim;
            car = s.CreateObject("car");
            car.Tag = "Player";
            car.Transform.Position = new Vector3(-5, 1, 0);
            car.AddComponent<BoxCollider>();
            var rb = car.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.Velocity = new Vector3(5, 0, 0);
        });
        // At speed 5 the car's centre crosses the pole's trigger after 1 s and is at x = 10 by 3
        // s. The checks therefore run after it has left, and goUp must still be set then and at 6
        // s.
        t.Run(3f);
        Assert.True(anim!.GetBool("goUp"));
        Assert.True(t.Capture.Contains("car"));
        t.Run(3f);
        Assert.True(anim.GetBool("goUp"));
        Assert.True(anim.GetBool("goBack"));
    }
}
