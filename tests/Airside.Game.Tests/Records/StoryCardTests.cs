/*
 * Opens the mode selection menu with different saved story levels and checks that the story card's
 * footer names a level that can be played.
 */
using Airside.Game.Tests.Menus;

namespace Airside.Game.Tests.Records;

public sealed class StoryCardTests
{
    // saved continue level, what the story card promises
    [Theory]
    [InlineData(6, "CONTINUE AT LEVEL 6")]
    [InlineData(15, "FINISHED: AGAIN FROM LEVEL 1")]
    [InlineData(-3, "START AT LEVEL 1")]
    public void The_story_card_never_promises_a_level_that_does_not_exist(int saved, string footer)
    {
        var flow = new MenuFlow(fromSplash: false);
        flow.Settings.SetInt("privacy", 1);
        flow.Settings.SetInt(GameConstants.unlockedLevels, 5);
        flow.Settings.SetInt(GameConstants.continueLevel, saved);
        flow.Open("ModeSelection");
        var card = flow.Find("Mode2")!;
        // The footer is matched as a whole string among the card's texts. Level 15 is one past the
        // last and reads as a finished story, while -3 falls back to level 1.
        Assert.Contains(card.GetComponentsInChildren<Engine.Text>(), t => t.Value == footer);
    }
}
