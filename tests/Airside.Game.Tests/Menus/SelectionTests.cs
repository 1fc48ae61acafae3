/*
 * Checks what the mode, level and vehicle selection screens allow for a given saved progress. Each
 * test saves progress or sets GameConstants after building the MenuFlow, because its constructor
 * resets the constants, and before Open, so that the screen finds the values when it opens. Locked
 * items are disabled buttons that Click refuses, so pressing them goes through PressOn, which
 * moves the pointer over the drawn graphic.
 */
using Airside.Engine;

namespace Airside.Game.Tests.Menus;

public class SelectionTests
{
    /// <summary>
    /// A saved 3 means level 2 is finished, which opens the mode; a missing value counts as locked.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(14, true)]
    public void Second_mode_opens_once_level_two_is_done(int? unlocked, bool open)
    {
        var flow = new MenuFlow(fromSplash: false);
        if (unlocked is { } u) flow.Settings.SetInt("unlockedLevels", u);
        flow.Open("ModeSelection");
        Assert.Equal(!open, flow.Shown("Locked"));
        Assert.Equal(open, flow.Find("Mode2")!.GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// Saved values are held to the range 1 to 14: 40 opens all 14 tiles, while 0, -5 or nothing
    /// saved opens just level 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 1)]
    [InlineData(6, 6)]
    [InlineData(14, 14)]
    [InlineData(40, 14)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(int.MinValue, 1)]
    [InlineData(int.MaxValue, 14)]
    public void Level_buttons_open_up_to_the_saved_level(int? unlocked, int open)
    {
        var flow = new MenuFlow(fromSplash: false);
        if (unlocked is { } u) flow.Settings.SetInt("unlockedLevels", u);
        flow.Open("LevelSelection");
        for (var level = 1; level <= 14; level++)
        {
            var playable = level <= open;
            Assert.Equal(playable, flow.Find($"Level{level}")!.GetComponent<Button>()!.Interactable);
            Assert.Equal(!playable, flow.Shown($"Lock{level}"));
        }
    }

    [Fact]
    public void Selecting_a_locked_level_only_clicks()
    {
        var flow = new MenuFlow(fromSplash: false);
        flow.Settings.SetInt("unlockedLevels", 2);
        flow.Open("LevelSelection");
        var levels = flow.World.FindComponent<Game.Menus.LevelSelection>()!;
        // Click throws on a disabled button, so the handler is called directly afterwards to show
        // that it checks the lock itself.
        Assert.Throws<InvalidOperationException>(() => flow.Click("Level5"));

        levels.selectLevel(5);
        // Longer than the three-second leave, so a leave started by mistake would show.
        flow.Run(3.5f);
        Assert.Equal(1, flow.Clicks);
        Assert.Equal(1, GameConstants.activeLevel);
        Assert.False(flow.Shown("Loading"));
        Assert.Equal("LevelSelection", flow.Scene);
    }

    [Fact]
    public void Pressing_a_locked_level_says_which_level_opens_it_then_the_hint_returns()
    {
        var flow = new MenuFlow(fromSplash: false);
        flow.Settings.SetInt("unlockedLevels", 2);
        flow.Open("LevelSelection");
        var hint = flow.Find("Hint")!.GetComponent<Text>()!;
        var idle = hint.Value;

        // The hint names the level just before the pressed one: Lock7 asks for level 6, although
        // only levels up to 2 are open.
        PressOn(flow, "Lock7");
        Assert.Equal("FINISH LEVEL 6 TO OPEN LEVEL 7", hint.Value);
        Assert.Equal(1, flow.Clicks);
        Assert.Equal("LevelSelection", flow.Scene);
        flow.Run(Game.Menus.LockedHint.ShowSeconds + 0.1f);
        Assert.Equal(idle, hint.Value);

        PressOn(flow, "Level2");
        Assert.Equal(idle, hint.Value);
    }

    [Fact]
    public void Pressing_the_locked_mode_lights_up_what_opens_it()
    {
        var flow = new MenuFlow(fromSplash: false);
        flow.Open("ModeSelection");
        var hint = flow.Find("Locked")!.Transform.Find("Hint")!.GameObject.GetComponent<Text>()!;
        var idle = hint.Color;

        PressOn(flow, "Locked");
        Assert.NotEqual(idle, hint.Color);
        Assert.Equal(1, flow.Clicks);
        Assert.Equal("ModeSelection", flow.Scene);
        flow.Run(Game.Menus.LockedHint.ShowSeconds + 0.1f);
        Assert.Equal(idle, hint.Color);
    }

    /// <summary>
    /// Presses at the centre of the named graphic and releases a frame later. LayoutUI comes first
    /// so the draw list is current; First throws if the graphic is not drawn.
    /// </summary>
    private static void PressOn(MenuFlow flow, string name)
    {
        flow.Test.LayoutUI();
        var target = flow.Find(name)!.GetComponent<Graphic>()!;
        var rect = flow.World.UI.DrawList.First(d => d.Graphic == target).Rect;
        flow.Test.Input.SetPointer(rect.Center);
        flow.Test.Input.SetPointerButton(0, true);
        flow.Test.Frame();
        flow.Test.Input.SetPointerButton(0, false);
        flow.Test.Frame();
    }

    /// <summary>
    /// Next from the second vehicle comes round to the first, while Prev on the first stays there.
    /// With Back, the coupe can be on screen while the stored choice remains 1.
    /// </summary>
    [Theory]
    [InlineData(1, "", "Continue", 1, "Luxury Saloon")]
    [InlineData(1, "Next", "Continue", 2, "HunchBack Coupe")]
    [InlineData(1, "Next,Next", "Continue", 1, "Luxury Saloon")]
    [InlineData(1, "Prev", "Continue", 1, "Luxury Saloon")]
    [InlineData(2, "Prev", "Continue", 1, "Luxury Saloon")]
    [InlineData(1, "Next", "Back", 1, "HunchBack Coupe")]
    [InlineData(2, "Prev", "Back", 2, "Luxury Saloon")]
    public void Vehicle_choice_is_stored_only_on_the_way_to_level_selection(int start, string pages, string leave,
        int stored, string nameShown)
    {
        var flow = new MenuFlow(fromSplash: false);
        GameConstants.activeCharacter = start;
        flow.Open("CharacterSelection");
        // An empty string gives no pages here, so nothing is clicked.
        foreach (var page in pages.Split(',', StringSplitOptions.RemoveEmptyEntries)) flow.Click(page);
        flow.Test.Frame();
        Assert.Equal(nameShown, flow.Find("CarName")!.GetComponent<Text>()!.Value);
        var large = nameShown == "Luxury Saloon";
        // Only the model of the vehicle on show may exist in the scene.
        Assert.Equal(large, flow.Exists("LuxurySaloon"));
        Assert.Equal(!large, flow.Exists("HunchBackCoupe"));

        flow.Click(leave);
        Assert.Equal(stored, GameConstants.activeCharacter);
        Assert.Equal(leave == "Continue" ? "LevelSelection" : "MainMenu", flow.Scene);
    }
}
