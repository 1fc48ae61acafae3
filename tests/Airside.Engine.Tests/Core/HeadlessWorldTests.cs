/*
 * Runs one frame of a recorder in worlds with and without drawing and compares the exact order of
 * callbacks. Only the pairing of a headless world with a looks-only behaviour drops the fixed,
 * update and late calls.
 */
using Airside.Engine.Testing;

namespace Airside.Engine.Tests.Core;

public class HeadlessWorldTests
{
    [Theory]
    [InlineData(false, false, "a.created a.enabled a.start a.fixed a.update a.ping a.late")]
    [InlineData(false, true, "a.created a.enabled a.start a.fixed a.update a.ping a.late")]
    [InlineData(true, false, "a.created a.enabled a.start a.fixed a.update a.ping a.late")]
    // Nothing draws it: the looks stop, but the behaviour still starts and its scheduled calls still run.
    [InlineData(true, true, "a.created a.enabled a.start a.ping")]
    public void A_world_nothing_draws_skips_only_the_per_frame_calls_of_looks(bool headless, bool looksOnly, string expected)
    {
        var t = new TestWorld(headless: headless);
        var journal = new List<string>();
        t.Load("s", s =>
        {
            var r = s.CreateObject("a").AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "a";
            r.LooksOnly = looksOnly;
            // Scheduled while the scene is being built; with zero delay it falls due in the first
            // step, after update and before late.
            r.Invoke(nameof(Recorder.Ping), 0f);
        });
        t.World.Step(0.02f);
        Assert.Equal(expected, string.Join(" ", journal));
    }
}
