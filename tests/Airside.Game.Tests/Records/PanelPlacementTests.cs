/*
 * Brings up tutorial cards and the hold ring in the gameplay scene and compares their screen
 * rectangles with those of the controls, the hints and the middle of the window. Rectangles are
 * read after LayoutUI, since they are only up to date once the layout has run.
 */
using Airside.Engine;
using Airside.Engine.Testing;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Records;

/// <summary>Cards never sit on what they explain: the controls, their hints, the vehicle's middle of the screen.</summary>
public sealed class PanelPlacementTests
{
    // level, how its tutorial is brought up, the tutorial's index
    [Theory]
    [InlineData(1, new[] { "DialogClose", "SeatBelt", "StartEngine" }, 0)]
    [InlineData(3, new[] { "DialogClose", "PlaneStartEngine" }, 1)]
    [InlineData(5, new[] { "DialogClose" }, 2)]
    public void The_tutorial_card_leaves_the_controls_hints_and_vehicle_clear(int level, string[] presses, int index)
    {
        var (test, gpm) = GamePlaySceneTests.Load(level);
        // The buttons are pressed in the order given, as a later one may only appear after an
        // earlier press.
        foreach (var press in presses) test.ClickButton(press);
        test.Frame();
        Assert.True(gpm.tutorial[index].ActiveSelf);
        test.LayoutUI();

        var card = RectOf(test, gpm.tutorial[index]);
        var ok = gpm.tutorial[index].GetComponentInChildren<Button>()!;
        // The card's own button lies inside the card, so it is left out of the comparison.
        foreach (var button in test.VisibleButtons().Where(b => b != ok))
            Assert.False(Overlaps(card, RectOf(test, button.GameObject)), $"the tutorial covers {button.Name}");
        foreach (var hint in gpm.sliderAnim.Where(h => h.ActiveInHierarchy))
            Assert.False(Overlaps(card, RectOf(test, hint)), $"the tutorial covers the hint {hint.Name}");
        // The chase cameras hold the vehicle about the middle of the window.
        var screen = test.Input.ScreenSize;
        // Y grows downwards, so the card's top edge must lie in the lowest 32 percent: below 680
        // in a window 1000 high.
        Assert.True(card.Y > screen.Y * 0.68f, $"the tutorial at {card} reaches up to the vehicle");
    }

    [Fact]
    public void The_hold_ring_stays_below_the_arrow_over_the_vehicle()
    {
        var (test, gpm) = GamePlaySceneTests.Load(1);
        test.ClickButton("DialogClose");
        gpm.radialProgressBar!.SetActive(true);
        test.LayoutUI();
        Assert.True(RectOf(test, gpm.radialProgressBar).Y > test.Input.ScreenSize.Y * 0.68f);
    }

    private static Rect RectOf(TestWorld test, GameObject o) => o.GetComponent<UIRect>()!.ScreenRect;

    /// <summary>
    /// Comparisons are strict, so rectangles that only touch do not overlap: one ending at X 10 is
    /// clear of one starting at 10.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
