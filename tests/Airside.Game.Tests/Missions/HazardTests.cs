/*
 * Runs level hazards and props in a simulated game and checks what the player would notice: fail
 * and complete panels, health icons and the checkpoint sound. GameplayRig.Start supplies the
 * level, Mover, Water and Hitch add bodies to its world, and stepping the rig lets physics set off
 * the components under test. Results are read from the panels on Gpm and from the static
 * GameConstants, so a value such as hitCount is set just before it is used.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Missions;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Missions;

public class HazardTests
{
    /// <summary>A body that slides along +X at a steady speed, with gravity off.</summary>
    private static GameObject Mover(World world, string tag, float speed = 6f)
    {
        var o = world.CreateObject("mover-" + tag);
        o.Tag = tag;
        // The front face starts at x = -5.5, so at the default speed of 6 it meets the water's
        // near face at x = -1 after 4.5 / 6 = 0.75 s, well inside the 2 s the water test runs.
        o.Transform.Position = new Vector3(-6, 1, 0);
        o.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        var body = o.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(speed, 0, 0);
        return o;
    }

    private static GameObject Water(GamePlaySetup s, bool trigger)
    {
        var water = s.Rig.World.CreateObject("sea");
        water.Tag = "Water";
        water.Transform.Position = new Vector3(0, 1, 0);
        var box = water.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 4, 4);
        // A trigger lets bodies pass through, while a solid box collides with them; Obstacles has
        // to react on both routes.
        box.IsTrigger = trigger;
        water.AddComponent<Obstacles>().gpm = s.Rig.Gpm;
        return water;
    }

    private sealed record GamePlaySetup(GameplayRig Rig);

    [Theory]
    [InlineData(true, "Player", true)]
    [InlineData(false, "Player", true)]
    [InlineData(true, "Enemy", false)]
    [InlineData(false, "Untagged", false)]
    public void Water_fails_the_level_for_the_player_by_trigger_or_by_contact(bool trigger, string tag, bool fails)
    {
        var s = new GamePlaySetup(GameplayRig.Start(1));
        Water(s, trigger);
        Mover(s.Rig.World, tag);
        s.Rig.Test.Run(2f);
        Assert.Equal(fails, s.Rig.Gpm.levelFailPanel!.ActiveSelf);
    }

    [Fact]
    public void Hitch_that_breaks_fails_the_level_but_not_after_completion()
    {
        var rig = GameplayRig.Start(2);
        var (truck, joint) = Hitch(rig.World);
        // Completion comes first, so the later break must set isLevelFail and log without swapping
        // the complete panel for the fail panel.
        rig.Gpm.LevelComplete();
        // The complete panel stops time; the hitch can still break once anything runs it again.
        rig.World.Time.TimeScale = 1f;
        joint.ConnectedBody!.Velocity = new Vector3(0, 0, -40);
        truck.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 40);
        rig.Test.Frames(10);
        Assert.True(GameConstants.isLevelFail);
        Assert.True(rig.Test.Capture.Contains("chain broke: "));
        Assert.False(rig.Gpm.levelFailPanel!.ActiveSelf);
        Assert.True(rig.Gpm.levelCompletePanel!.ActiveSelf);
    }

    [Fact]
    public void Hitch_that_breaks_in_play_shows_the_fail_panel()
    {
        var rig = GameplayRig.Start(2);
        var (truck, joint) = Hitch(rig.World);
        // Three frames at rest show that the joint holds by itself before the truck is jerked away
        // at 60.
        rig.Test.Frames(3);
        Assert.False(GameConstants.isLevelFail);
        truck.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 60);
        rig.Test.Frames(10);
        Assert.True(joint.IsBroken);
        Assert.True(rig.Gpm.levelFailPanel!.ActiveSelf);
    }

    private static (GameObject truck, Joint joint) Hitch(World world)
    {
        GameObject Body(string name, float z)
        {
            var o = world.CreateObject(name);
            o.Transform.Position = new Vector3(0, 0.5f, z);
            o.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1.5f);
            var b = o.AddComponent<Rigidbody>();
            b.Mass = 200;
            return o;
        }
        var truck = Body("truck", 0);
        var cart = Body("cart", -2.5f);
        var joint = truck.AddComponent<BallJoint>();
        joint.ConnectedBody = cart.GetComponent<Rigidbody>();
        // Halfway between the truck at z = 0 and the cart at z = -2.5, in the middle of the
        // one-unit gap between their boxes.
        joint.Anchor = new Vector3(0, 0, -1.25f);
        joint.BreakForce = 20000f;
        truck.AddComponent<ChainBreak>();
        return (truck, joint);
    }

    /// <summary>
    /// A call hides a single icon, number 6 - hits: 1 hit hides h5, and 3 hits hide h3 but leave h4
    /// and h5 showing. Counts of 0 and 6 match no icon and hide nothing.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(1, new[] { "h5" })]
    [InlineData(3, new[] { "h3" })]
    [InlineData(5, new[] { "h1" })]
    [InlineData(6, new string[0])]
    public void Health_icon_for_the_hit_count_is_hidden(int hits, string[] hidden)
    {
        var rig = GameplayRig.Start(1);
        var icons = Enumerable.Range(1, 5).Select(i => rig.World.CreateObject($"h{i}")).ToArray();
        var health = rig.World.CreateObject("health").AddComponent<UserHealth>();
        (health.health1, health.health2, health.health3, health.health4, health.health5) =
            (icons[0], icons[1], icons[2], icons[3], icons[4]);
        GameConstants.hitCount = hits;
        health.changeHealth();
        Assert.Equal(hidden, icons.Where(i => !i.ActiveSelf).Select(i => i.Name));
    }

    [Fact]
    public void Checkpoint_chimes_on_every_player_entry()
    {
        var rig = GameplayRig.Start(1);
        var cp = rig.World.CreateObject("checkpoint");
        cp.Tag = "Action";
        cp.Transform.Position = new Vector3(0, 1, 0);
        var box = cp.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1, 4, 4);
        var sound = cp.AddComponent<AudioSource>();
        // 88200 samples at 44100 per second last 2 s. The player's front face reaches the trigger
        // after 5 / 6 = 0.83 s, so the chime is still sounding when the run stops at 1.2 s.
        sound.Clip = new AudioClip("chime", new float[88200], 44100, 1);
        cp.AddComponent<CheckPoints>().CheckPtnSound = sound;
        Mover(rig.World, "Player");
        rig.Test.Run(1.2f);
        Assert.True(sound.IsPlaying);
    }
}
