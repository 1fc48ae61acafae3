/*
 * Checks on level 2 that rebinding Drive from W to G carries through from the key to the on-screen
 * pedal and the car's speed.
 */
using Airside.Engine;
using Airside.Game.Gameplay;

namespace Airside.Game.Tests.Gameplay;

public sealed class RemapTests
{
    [Fact]
    public void Drive_rebound_to_a_new_key_drives_with_it_and_not_with_the_old_one()
    {
        var (test, gpm) = GamePlaySceneTests.Load(2);
        test.ClickButton("DialogClose");
        test.ClickButton("SeatBelt");
        test.ClickButton("StartEngine");
        var bindings = test.World.Input.Bindings;
        Assert.Equal(RebindOutcome.Bound, bindings.Rebind(InputAction.Drive, BindingSlot.Primary, InputBinding.Of(Key.G)).Outcome);
        var car = gpm.player!.GetComponent<CarController>()!;
        var gas = test.World.Find("Accelerator")!.GetComponent<OnScreenControl>()!;

        // The old key is tried first, while the car stands still. After a run on the new key,
        // leftover speed could break the limit of 0.5 even if W did nothing.
        test.Input.SetKey(Key.W, true);
        test.Run(1f);
        test.Input.SetKey(Key.W, false);
        Assert.False(gas.Held);
        Assert.True(car.Speed < 0.5f, $"the old key still drives: {car.Speed:0.0} m/s");

        test.Input.SetKey(Key.G, true);
        test.Run(1.5f);
        Assert.True(gas.Held);
        Assert.True(car.Speed > 2f, $"the new key does not drive: {car.Speed:0.0} m/s");
    }
}
