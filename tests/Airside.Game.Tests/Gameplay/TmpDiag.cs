/*
 * Plays a level with the seated autopilot and writes the player's state to the test output every 2
 * s of play, then the captured log without its "design" lines; it asserts nothing, so just an
 * exception can fail it.
 */
using Airside.Engine;
using Airside.Game.Gameplay;
using Xunit.Abstractions;
namespace Airside.Game.Tests.Gameplay;
public sealed class TmpDiag(ITestOutputHelper o)
{
    [Theory]
    [InlineData(5)]
    public void Trace(int level)
    {
        var (test, gpm) = GamePlaySceneTests.Load(level);
        var pilot = Autoplay.Seat(test.World)!;
        var t = 0f;
        var towed = gpm.lm!.Level2Objects.Length > 1 ? gpm.lm.Level2Objects[1] : null;
        // Ends when the pilot finishes or after 75 samples, 150 s of play at 2 s each.
        while (!pilot.Finished && t < 150f)
        {
            test.Run(2f); t += 2f;
            var p = gpm.player!;
            var plane = p.GetComponent<PlaneController>();
            o.WriteLine($"{t,5:0} {test.World.Time.TimeScale} pos {p.Transform.Position} fwd {p.Transform.Forward} car {p.GetComponent<CarController>()?.Speed:0.0} plane {plane?.ForwardSpeed:0.0} thr {plane?.ThrottlePosition:0.00} f {GameConstants.throttle} towed {(towed!.ActiveSelf ? towed.Transform.Position.ToString() : "-")} pass {gpm.passedInto}");
        }
        foreach (var l in test.Capture.Lines) if (!l.Message.StartsWith("design")) o.WriteLine(l.Message);
    }
}
