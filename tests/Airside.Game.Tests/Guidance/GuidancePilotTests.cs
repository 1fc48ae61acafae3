/*
 * Lets the guidance pilot play whole levels and checks how they end. The ground levels must finish
 * without its built-in autopilot, the flyer, being enabled at any check; the flying level must
 * wake it and then move on to the next scene. Both tests watch the flyer inside the wait, as a
 * look at the end would miss a spell that is over. The constructor and Dispose swap the shared
 * preferences for a fresh set and back.
 */
using Airside.Game.Gameplay;
using Airside.Game.Guidance;
using Airside.Game.Preferences;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Guidance;

/// <summary>The guidance pilot sees only the guidance model, yet finishes the ground levels through the real controls.</summary>
public sealed class GuidancePilotTests : IDisposable
{
    // Every layer on, whatever an earlier test left in the shared preferences.
    private readonly PlayerPreferences _before = PlayerPreferences.Current;

    public GuidancePilotTests() => PlayerPreferences.Current = new PlayerPreferences();

    public void Dispose() => PlayerPreferences.Current = _before;

    // level, most seconds of play it may take
    [Theory]
    [InlineData(1, 150f)]
    [InlineData(2, 180f)]
    [InlineData(6, 180f)]
    [InlineData(7, 150f)]
    [InlineData(9, 200f)]
    public void Guidance_pilot_finishes_the_level(int level, float limit)
    {
        var (test, gpm) = GamePlaySceneTests.Load(level);
        var pilot = GuidanceSeat.Seat(test.World)!;
        var flyerWoke = false;

        var ended = test.RunUntil(() =>
        {
            flyerWoke |= pilot.flyer!.Enabled;
            // Stops on a failed level too, so a failure is reported at once with its place and not
            // as a timeout.
            return pilot.Finished || gpm.levelFailPanel!.ActiveSelf;
        }, limit);

        // The last eight trigger and chain messages go into the failure text, to show how far the
        // level got.
        var trail = string.Join(" | ", test.Capture.Lines.Select(l => l.Message)
            .Where(m => m.StartsWith("inside", StringComparison.Ordinal) || m == "onetimeInside" || m.StartsWith("chain", StringComparison.Ordinal)).TakeLast(8));
        var where = $"player {gpm.player?.Name} at {gpm.player?.Transform.Position}; {trail}";
        Assert.True(ended, $"level {level} not finished in {limit} s; {where}");
        Assert.False(gpm.levelFailPanel!.ActiveSelf, $"level {level} failed; {where}");
        // Finishing moves the active level on by one: after level 6 it must be 7.
        Assert.Equal(level + 1, GameConstants.activeLevel);
        Assert.False(flyerWoke, "the built-in autopilot drove part of it");
    }

    [Fact]
    public void On_a_flying_level_it_hands_the_aircraft_to_the_autopilot_then_goes_on_to_the_next_level()
    {
        var (test, gpm) = GamePlaySceneTests.Load(3);
        var pilot = GuidanceSeat.Seat(test.World, continueAfter: 0.5f)!;
        var flyerWoke = false;

        Assert.True(test.RunUntil(() =>
        {
            flyerWoke |= pilot.flyer!.Enabled;
            return pilot.Finished;
        }, 150f), "level 3 not finished");
        Assert.True(flyerWoke);
        // A manager other than the first one proves that a new scene has replaced the old.
        Assert.True(test.RunUntil(() => test.World.FindComponent<GamePlayManager>() is { } next && next != gpm, 10f), "next level never loaded");
        Assert.Equal(4, GameConstants.activeLevel);
    }
}
