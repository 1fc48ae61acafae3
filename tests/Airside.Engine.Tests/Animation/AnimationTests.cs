/*
 * Checks how PoseDriver moves a part between two poses as a bool on an Animator changes. The
 * constructor builds a gate with a hinge that turns 90 degrees about Y, and xUnit creates a new
 * instance for each test, so no test sees another's world. Tests set parameters, step frames of
 * 0.1 seconds and compare the resulting transform. With a linear one-second move, each frame turns
 * the hinge 9 degrees, which is where the expected angles come from.
 */
using System.Numerics;
using Airside.Engine.Testing;

namespace Airside.Engine.Tests.Animation;

public class AnimationTests
{
    private readonly TestWorld _t = new() { FrameStep = 0.1f };
    private Animator _animator = null!;
    private PoseDriver _door = null!;
    private Transform _hinge = null!;

    public AnimationTests()
    {
        _t.Load("s", s =>
        {
            var gate = s.CreateObject("gate");
            _animator = gate.AddComponent<Animator>();
            _hinge = gate.CreateChild("hinge").Transform;
            _hinge.LocalPosition = new Vector3(1, 0, 0);
            _door = _hinge.GameObject.AddComponent<PoseDriver>();
            // The on pose is taken from the hinge after it has been placed, so it keeps position
            // (1, 0, 0) and differs only in its turn.
            _door.Setup(_animator, "isOpen", Pose.Of(_hinge).Turned(new Vector3(0, 90, 0)), duration: 1f);
            _door.Easing = PoseEasing.Linear;
        });
    }

    private float Yaw => _hinge.LocalEulerAngles.Y;

    [Fact]
    public void A_scene_replaced_by_one_with_nothing_animated_keeps_none_of_its_objects_alive()
    {
        _t.Frame();
        var gone = Forget();
        _t.Load("empty", _ => { });
        _t.Frames(2);
        // The second collection picks up objects that were still held for their finalizers during
        // the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no temporary reference to the old object lingers in the caller's
    /// stack frame. The fields are cleared too, since the running test instance would otherwise
    /// keep the scene's objects reachable.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference Forget()
    {
        var weak = new WeakReference(_animator.GameObject);
        _animator = null!;
        _door = null!;
        _hinge = null!;
        return weak;
    }

    [Fact]
    public void Unknown_parameters_read_false_and_set_ones_read_back()
    {
        Assert.False(_animator.GetBool("isOpen"));
        _animator.SetBool("isOpen", true);
        Assert.True(_animator.GetBool("isOpen"));
        // Parameter names are case-sensitive.
        Assert.False(_animator.GetBool("IsOpen"));
    }

    [Fact]
    public void The_part_moves_to_the_on_pose_over_its_duration_and_back()
    {
        _t.Frame();
        Assert.Equal(0f, Yaw, 3);
        _animator.SetBool("isOpen", true);
        // Half of the one-second move: 5 frames of 9 degrees give 45. The ten frames after it
        // overrun the end, showing that the turn stops at 90.
        _t.Frames(5);
        Assert.Equal(45f, Yaw, 2);
        Assert.Equal(new Vector3(1, 0, 0), _hinge.LocalPosition);
        _t.Frames(10);
        Assert.Equal(90f, Yaw, 2);

        _animator.SetBool("isOpen", false);
        // Three frames back from 90 leave 90 - 27 = 63.
        _t.Frames(3);
        Assert.Equal(63f, Yaw, 2);
    }

    [Fact]
    public void Each_arrival_at_a_pose_runs_its_handler_once()
    {
        var log = new List<string>();
        _door.WhenOn = () => log.Add("open");
        _door.WhenOff = () => log.Add("closed");
        // Resting at the off pose from the start is not an arrival, so these frames must log
        // nothing.
        _t.Frames(3);
        _animator.SetBool("isOpen", true);
        // Twice the ten frames the move needs, so a handler that ran again while at rest would
        // show up in the log.
        _t.Frames(20);
        _animator.SetBool("isOpen", false);
        _t.Frames(20);
        Assert.Equal(new[] { "open", "closed" }, log);
    }

    [Fact]
    public void A_disabled_animator_holds_its_parts_and_the_time_scale_holds_scaled_ones()
    {
        _animator.SetBool("isOpen", true);
        _t.Frames(2);
        _animator.Enabled = false;
        _t.Frames(5);
        // Two frames of 9 degrees ran before the animator was disabled; the five after it add
        // nothing.
        Assert.Equal(18f, Yaw, 2);
        _animator.Enabled = true;

        _t.World.Time.TimeScale = 0f;
        _t.Frames(5);
        Assert.Equal(18f, Yaw, 2);
        _animator.UnscaledTime = true;
        // Unscaled time ignores the zero time scale, so two more frames take the turn from 18 to
        // 36.
        _t.Frames(2);
        Assert.Equal(36f, Yaw, 2);
    }

    [Fact]
    public void A_driver_finds_the_animator_above_it_and_a_zero_duration_jumps()
    {
        // The dialog has no animator of its own: its driver must reach the gate's, two levels up.
        var box = _t.World.CreateObject("dialog", _hinge);
        var pop = box.AddComponent<PoseDriver>();
        pop.Parameter = "show";
        pop.Duration = 0f;
        pop.Channels = PoseChannels.Scale;
        pop.Off = Pose.Identity.WithScale(Vector3.Zero);
        _t.Frame();
        Assert.Equal(Vector3.Zero, box.Transform.LocalScale);
        _animator.SetBool("show", true);
        _t.Frame();
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, box.Transform.LocalPosition);
    }

    [Fact]
    public void Without_an_off_pose_the_part_rests_where_it_was_built()
    {
        var lid = _t.World.CreateObject("lid", _hinge);
        lid.Transform.LocalPosition = new Vector3(0, 2, 0);
        var d = lid.AddComponent<PoseDriver>();
        d.Parameter = "isOpen";
        // Only the on pose is set, one unit above the built position, so the lid should go from y
        // 2 to y 3.
        d.On = Pose.Of(lid.Transform).Moved(new Vector3(0, 1, 0));
        _t.Frame();
        Assert.Equal(new Vector3(0, 2, 0), lid.Transform.LocalPosition);
        _animator.SetBool("isOpen", true);
        _t.Frames(10);
        Assert.Equal(new Vector3(0, 3, 0), lid.Transform.LocalPosition);
    }

    [Fact]
    public void A_copy_of_an_animated_object_animates_on_its_own()
    {
        _animator.SetBool("isOpen", true);
        var copy = _t.World.Instantiate(_animator.GameObject);
        var copyAnimator = copy.GetComponent<Animator>()!;
        // Turned off on the copy alone. Had the copied driver still followed the first animator,
        // its hinge would turn to 45 as well.
        copyAnimator.SetBool("isOpen", false);
        _t.Frames(5);
        Assert.Equal(45f, Yaw, 2);
        Assert.Equal(0f, copy.Transform.Find("hinge")!.LocalEulerAngles.Y, 2);
        Assert.True(_animator.GetBool("isOpen"));
    }
}
