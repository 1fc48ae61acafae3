/*
 * Opens the level selection menu with a prepared record book and checks the best time written
 * under the tiles, including tiles of levels without a record.
 */
using Airside.Game.Records;
using Airside.Game.Tests.Menus;

namespace Airside.Game.Tests.Records;

public sealed class LevelSelectionTimesTests
{
    [Fact]
    public void Each_finished_level_shows_its_best_time_under_its_tile()
    {
        var flow = new MenuFlow(fromSplash: false);
        flow.Settings.SetInt("privacy", 1);
        flow.Settings.SetInt(GameConstants.unlockedLevels, 4);
        var book = RecordBook.InMemory();
        book.Finish(2, 83.44f);
        book.Finish(3, 200f);
        // The book is installed before the menu opens, because the labels are filled from it:
        // 83.44 s is one minute and 23.4 s.
        RecordBook.Use(flow.World, book);
        flow.Open("LevelSelection");
        flow.Test.Frame();

        string Shown(int level) => flow.Find($"Best{level}")!.GetComponent<Engine.Text>()!.Value;
        Assert.Equal("BEST 1:23.4", Shown(2));
        Assert.Equal("BEST 3:20.0", Shown(3));
        // A level without a time keeps its label but leaves it empty.
        Assert.Equal("", Shown(1));
        Assert.Equal("", Shown(9));
    }
}
