using System.Numerics;
using Airside.Engine;
using Airside.Game.Menus;
using Airside.Game.Preferences;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes.Settings;

/// <summary>
/// Builds the settings overlay, hidden, on a canvas above the scene's panels and below the ads: a card with
/// the tabs, one group per page and a DONE button that Back (and, in a level, Pause) also presses.
/// </summary>
public static class SettingsScreenBuilder
{
    public const int SortOrder = 30;
    public static readonly Vector2 CardSize = new(1000, 560);

    private static readonly string[] TabLabels = ["AUDIO", "DISPLAY", "GAMEPLAY", "CONTROLS"];
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 0f);

    public static SettingsScreen Build(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, "SettingsCanvas", SortOrder);
        var screen = canvas.AddComponent<SettingsScreen>();
        screen.click = MenuAudio.ClickSource(scene);
        var root = UiFactory.Fill(canvas.Transform, "SettingsPanel");
        screen.root = root;
        UiFactory.Dimmer(root.Transform, "Shade");
        // A little above the middle, clear of the bottom banner even at the largest text size.
        var card = UiFactory.Panel(root.Transform, "Card", Centre, CardSize, new Vector2(0, -24)).Transform;
        UiFactory.Title(card, "Title", "SETTINGS", UiFonts.Heading, Top, new Vector2(600, 56), new Vector2(0, 24));

        screen.tabOn = UiPalette.Secondary;
        screen.tabOff = UiPalette.PanelLight;
        var tabs = new List<Image>();
        var pages = new List<GameObject>();
        for (var i = 0; i < TabLabels.Length; i++)
        {
            var page = (SettingsPage)i;
            var tab = UiFactory.Button(card, "Tab" + page, TabLabels[i], ButtonStyle.Quiet, Top, new Vector2(210, 52),
                new Vector2((i - 1.5f) * 224, 96), fontSize: UiFonts.Body);
            tab.AddClick(() =>
            {
                screen.click?.Play();
                screen.ShowPage(page);
            });
            tabs.Add(tab.GetComponent<Image>()!);
            pages.Add(UiFactory.Group(card, page + "Page", Top, new Vector2(SettingsRows.FullWidth, 300), new Vector2(0, 176)));
        }
        screen.tabs = [.. tabs];
        screen.pages = [.. pages];
        SettingsPages.Audio(new SettingsRows(screen, pages[0].Transform));
        SettingsPages.Display(new SettingsRows(screen, pages[1].Transform));
        SettingsPages.Gameplay(new SettingsRows(screen, pages[2].Transform));

        var done = UiFactory.Button(card, "SettingsDone", "DONE", ButtonStyle.Primary, new Vector2(0.5f, 1f),
            new Vector2(240, 60), new Vector2(0, -22), UiSprites.Check, UiFonts.Body);
        // Escape, Backspace or the pad's B close the screen; in a level Escape is also Pause, taken here too.
        done.On(InputAction.Back, InputAction.Pause).AddClick(screen.Close);
        ActionPrompt.Attach(done);
        // Last, so the "press a key" prompt it brings covers the whole card, DONE included.
        SettingsControlsPage.Build(screen, pages[3].Transform, card);
        root.AddComponent<MenuFocus>().start = [tabs[0].GameObject.GetComponent<Button>()!];

        root.SetActive(false);
        return screen;
    }
}
