/*
 * Follows one tow on level 2 through the guidance display: the coupling guide before the hook, the
 * strain gauge while towing, and the warning before the bar breaks. The guidance pilot drives
 * until the airliner is hooked, then is switched off so that the test can pull ever harder itself.
 * Preferences are shared static state, so the constructor puts in a fresh set and Dispose returns
 * the earlier one.
 */
using Airside.Engine;
using Airside.Game.Guidance;
using Airside.Game.Preferences;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Guidance;

public sealed class CouplingAndStrainTests : IDisposable
{
    // Every layer on, whatever an earlier test left in the shared preferences.
    private readonly PlayerPreferences _before = PlayerPreferences.Current;

    public CouplingAndStrainTests() => PlayerPreferences.Current = new PlayerPreferences();

    public void Dispose() => PlayerPreferences.Current = _before;

    [Fact]
    public void The_guide_shows_green_before_the_hook_and_a_growing_pull_warns_before_the_bar_breaks()
    {
        var (test, gpm) = GamePlaySceneTests.Load(2);
        var pilot = GuidanceSeat.Seat(test.World)!;
        var view = test.World.FindComponent<GuidanceHudView>(includeInactive: true)!;
        var model = pilot.guidance!;
        var towed = gpm.lm!.Level2Objects[1];
        var green = false;
        var warnings = 0;
        model.StrainWarningRaised += () => warnings++;

        Assert.True(test.RunUntil(() =>
        {
            // Latched on each check, because the guide is hidden again once the tow has begun and
            // could not be asked afterwards.
            green |= view.coupling!.ActiveSelf && view.CouplingShownReady;
            return towed.ActiveSelf && test.World.Time.TimeScale > 0f;
        }, 90f), "never hooked");
        Assert.True(green, "the coupling guide never turned green");
        test.Run(2f);
        Assert.True(model.Towing);
        Assert.True(view.strain!.ActiveSelf);
        Assert.False(view.coupling!.ActiveSelf);
        Assert.InRange(model.Strain, 0f, GuidanceModel.StrainWarning);
        Assert.Equal(0, warnings);

        pilot.Enabled = false;
        var joint = towed.GetComponent<Joint>()!;
        var truck = gpm.player!.GetComponent<Rigidbody>()!;
        var warnedFirst = false;
        var pull = 0f;
        test.RunUntil(() =>
        {
            // Sampled while the bar still holds; a warning first seen together with the break does
            // not count.
            warnedFirst |= warnings > 0 && !joint.IsBroken;
            // The truck lurches on harder each frame, as a driver stamping on the pedal does.
            pull += 0.4f;
            // The added speed grows by 0.02 a call: 0.02, 0.04, 0.06 and so on, 1.1 in all after
            // ten calls, so strain builds up instead of jumping past the warning.
            if (!joint.IsBroken) truck.Velocity += truck.Transform.Forward * pull * 0.05f;
            return joint.IsBroken;
        }, 5f);

        Assert.True(joint.IsBroken);
        Assert.True(warnedFirst, "no warning before the break");
        Assert.False(model.Towing);
    }
}
