/*
 * Checks how SettledRuns gathers UI items whose look has stopped changing into runs. Each Plan
 * call stands for one frame, and Runs then lists stretches of neighbouring items by start index
 * and count. The small factories build items at fixed places, and Settle repeats Plan until an
 * unchanging list has settled.
 */
using Airside.Engine;
using Airside.UI;
using Image = Airside.Engine.Image;

namespace Airside.Host.Tests;

public class SettledRunsTests
{
    /// <summary>
    /// Takes the item's rectangle as its inked area, so expected bounds follow from the numbers
    /// given to the factories alone.
    /// </summary>
    private static readonly Func<UIDrawItem, ItemLook, Rect> RectInk = (item, _) => item.Rect;

    private static UIDrawItem Item(Graphic g, float x, float y, float w = 100, float h = 40) =>
        new(g, new Rect(x, y, w, h), Color.White, 1f, 20f, false);

    private static UIDrawItem Label(string text, float x, float y) => Item(new Text { Value = text }, x, y);

    private static UIDrawItem Panel(float x, float y) => Item(new Image(), x, y);

    private static SettledRuns Settle(params UIDrawItem[] items)
    {
        var runs = new SettledRuns();
        // The first call only meets the looks; they must then hold for SettleFrames more.
        for (var i = 0; i < SettledRuns.SettleFrames + 1; i++) runs.Plan(items, RectInk);
        return runs;
    }

    [Fact]
    public void Items_join_a_run_only_once_their_look_has_held_and_a_change_starts_the_wait_again()
    {
        var label = new Text { Value = "BRAKE" };
        UIDrawItem[] items = [Panel(10, 10), Item(label, 10, 20)];
        var runs = new SettledRuns();
        for (var i = 0; i < SettledRuns.SettleFrames; i++)
        {
            runs.Plan(items, RectInk);
            Assert.Empty(runs.Runs);
        }
        runs.Plan(items, RectInk);
        var run = Assert.Single(runs.Runs);
        // The panel covers y 10 to 50 and the label 20 to 60, so their union is 50 high.
        Assert.Equal((0, 2, 10, 10, 100, 50), (run.Start, run.Count, run.X, run.Y, run.Width, run.Height));

        // The items array holds this same Text, so the change is seen without rebuilding it. The
        // panel left over makes no run either, being alone.
        label.Value = "DRIVE";
        runs.Plan(items, RectInk);
        Assert.Empty(runs.Runs);
    }

    [Fact]
    public void A_clock_that_changes_every_second_never_settles_and_parts_its_neighbours()
    {
        var clock = new Text { Value = "5:38" };
        UIDrawItem[] items = [Panel(0, 0), Label("A", 0, 0), Item(clock, 0, 50), Panel(0, 60), Label("B", 0, 60)];
        var runs = new SettledRuns();
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            // The text changes at frames 0, 60, 120 and 180, and the last one is planned 60 times.
            // The test therefore relies on SettleFrames being at least 60.
            if (frame % 60 == 0) clock.Value = $"5:{38 - frame / 60}";
            runs.Plan(items, RectInk);
        }
        Assert.Equal([(0, 2), (3, 2)], runs.Runs.Select(r => (r.Start, r.Count)));
    }

    /// <summary>
    /// Each row gives items and the expected start and count of each run. Items are 100 wide, so a
    /// label at x = 105 leaves a gap of 5.
    /// </summary>
    public static TheoryData<UIDrawItem[], (int Start, int Count)[]> Groupings => new()
    {
        // Overlapping items share a picture, and so do neighbours with little between them.
        { [Panel(0, 0), Label("STEER", 10, 30)], [(0, 2)] },
        { [Label("A", 0, 0), Label("B", 105, 0)], [(0, 2)] },
        // Far apart, each has its own.
        { [Label("A", 0, 0), Label("B", 900, 600)], [(0, 1), (1, 1)] },
        // A lone flat panel costs no more drawn than copied.
        { [Panel(0, 0)], [] },
        // A map, or a picture that may change under the same item, is drawn as it is and parts its neighbours.
        { [Label("A", 0, 0), Item(new ShapeList(), 0, 0), Label("B", 0, 0)], [(0, 1), (2, 1)] },
        { [Label("A", 0, 0), Item(new RawImage(), 0, 0), Label("B", 0, 0)], [(0, 1), (2, 1)] },
    };

    [Theory]
    [MemberData(nameof(Groupings))]
    public void Settled_items_group_by_how_close_they_lie(UIDrawItem[] items, (int Start, int Count)[] expected) =>
        Assert.Equal(expected, Settle(items).Runs.Select(r => (r.Start, r.Count)));

    [Fact]
    public void The_same_looks_further_down_the_list_keep_their_key_but_not_their_place()
    {
        var brake = Panel(300, 300);
        var label = Label("BRAKE", 300, 310);
        var before = Settle(brake, label).Runs.Single();
        // The ShapeList takes index 0 and joins no run, which pushes the pair's start to 1. Key
        // must come from the looks, not from the index.
        var after = Settle(Item(new ShapeList(), 0, 0), brake, label).Runs.Single();
        Assert.Equal(before.Key, after.Key);
        Assert.Equal((0, 1), (before.Start, after.Start));
    }
}
