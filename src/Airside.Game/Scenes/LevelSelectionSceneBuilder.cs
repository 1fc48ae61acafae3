/*
 * Lays out the level menu. The shared chrome comes first, since its canvas, controller, click
 * sound and loading object feed what follows. One loop then makes a button, a lock and a best-time
 * text per level and stores them at index level - 1 in parallel arrays. Those arrays go to the
 * chrome and to the components on its controller, so they must keep the same order. Tile and
 * best-time positions both come from TileAt, where x grows to the right and y grows downwards.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Menus;
using Airside.Game.Records;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes;

/// <summary>Builds "LevelSelection": fourteen level tiles in two rows, each with its lock as a child.</summary>
public sealed class LevelSelectionSceneBuilder : ISceneBuilder
{
    /// <summary>
    /// Jobs needs an entry for each level, and the grid is sized for two rows, so a count above 2 *
    /// Columns would spill past it.
    /// </summary>
    public const int LevelCount = 14;

    /// <summary>The job of each level, shown under its number.</summary>
    public static readonly string[] Jobs =
    [
        "REFUEL", "PUSH-BACK", "FLIGHT LESSON", "LANDING", "HELICOPTER", "TOW", "TANKER",
        "ISLAND HOP", "LUGGAGE", "HANGAR TOW", "HELI REFUEL", "PRIVATE JET", "LADDER CAR", "HOTEL RUN",
    ];

    private const int Columns = 7;
    private const float Tile = 136f;
    private const float Gap = 16f;
    // Rows stand further apart than columns: each tile's best time sits under it.
    private const float RowGap = 40f;
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public void Build(Scene scene)
    {
        var chrome = MenuChrome.Build(scene, "SELECT LEVEL", "LevelSelection");
        var levels = chrome.Controller.AddComponent<LevelSelection>();
        levels.btnSound = chrome.Click;
        levels.loading = chrome.Loading;
        chrome.Back.AddClick(levels.toModeSelection);

        // Seven tiles of 136 with six gaps of 16 make 1048 wide; two rows with one gap of 40 make
        // 312 high.
        var grid = UiFactory.Group(chrome.Canvas, "Levels", Center,
            new Vector2(Columns * Tile + (Columns - 1) * Gap, 2 * Tile + RowGap), new Vector2(0, 40));
        var buttons = new Button[LevelCount];
        var locks = new GameObject[LevelCount];
        var bestTimes = new Text[LevelCount];
        for (var i = 0; i < LevelCount; i++)
        {
            // A fresh variable per pass for the click handler to capture; i is shared by the whole
            // loop and would read 14 on every click.
            var level = i + 1;
            var (button, padlock) = LevelTile(grid.Transform, level, i % Columns, i / Columns);
            button.AddClick(() => levels.selectLevel(level));
            buttons[i] = button;
            locks[i] = padlock;
            bestTimes[i] = BestTime(grid.Transform, level, i % Columns, i / Columns);
        }
        levels.locks = locks;
        chrome.Controller.AddComponent<LevelBestTimes>().times = bestTimes;
        // 40 + 136 + 20 puts the grid's lower edge at 196; 50 more clears the best times under the
        // bottom row.
        var hint = UiFactory.Panel(chrome.Canvas, "HintBar", Center, new Vector2(440, 40),
            new Vector2(0, 40 + Tile + RowGap / 2 + 50), UiPalette.Panel.WithAlpha(0.85f));
        hint.Shadow = false;
        hint.RaycastTarget = false;
        var hintText = UiFactory.Label(hint.Transform, "Hint", "ARROWS  choose    ·    ENTER  play", UiFonts.Small,
            Center, new Vector2(420, 30), Vector2.Zero, UiPalette.TextMuted);
        chrome.BindEnter(buttons);

        var locked = chrome.Controller.AddComponent<LockedHint>();
        locked.locks = locks;
        // Counts from 1, so the message at index i belongs to the lock at index i.
        locked.messages = [.. Enumerable.Range(1, LevelCount).Select(LockedMessage)];
        locked.hint = hintText;
        locked.highlight = UiPalette.Accent;
        locked.denySound = chrome.Click;
    }

    public static string LockedMessage(int level) =>
        level <= 1 ? "LEVEL 1 IS LOCKED" : $"FINISH LEVEL {level - 1} TO OPEN LEVEL {level}";

    /// <summary>
    /// Level 10 has i = 9, so column 2 and row 1, which gives (2 * 152, 1 * 176) = (304, 176).
    /// </summary>
    private static Vector2 TileAt(int column, int row) => new(column * (Tile + Gap), row * (Tile + RowGap));

    private static Text BestTime(Transform grid, int level, int column, int row) =>
        UiFactory.Label(grid, $"Best{level}", "", UiFonts.Small * 0.85f, Vector2.Zero, new Vector2(Tile, 24),
            TileAt(column, row) + new Vector2(0, Tile + 4), UiPalette.Accent, bold: true);

    private static (Button, GameObject) LevelTile(Transform grid, int level, int column, int row)
    {
        var topLeft = TileAt(column, row);
        var button = UiFactory.Card(grid, $"Level{level}", Vector2.Zero, new Vector2(Tile, Tile), topLeft,
            UiPalette.Secondary);
        button.GetComponent<Image>()!.Sprite = UiSprites.Button;
        var t = button.Transform;
        UiFactory.Label(t, "Number", level.ToString(), UiFonts.Title * 0.8f, Center, new Vector2(Tile, 80),
            new Vector2(0, -14), bold: true);
        UiFactory.Label(t, "Job", Jobs[level - 1], UiFonts.Small * 0.8f, Center, new Vector2(Tile - 12, 24),
            new Vector2(0, 44), UiPalette.Text.WithAlpha(0.85f), bold: true);

        // Spans the whole tile and is added after the number and job, so it carries the level
        // number again.
        var shade = UiFactory.Panel(t, $"Lock{level}", Center, new Vector2(Tile, Tile), Vector2.Zero,
            UiPalette.Locked);
        shade.Shadow = false;
        UiFactory.Icon(shade.Transform, "Padlock", UiSprites.Lock, Center, new Vector2(56, 56), new Vector2(0, -8),
            UiPalette.TextMuted);
        UiFactory.Label(shade.Transform, "Number", level.ToString(), UiFonts.Small, Center, new Vector2(Tile, 24),
            new Vector2(0, 44), UiPalette.TextMuted, bold: true);
        return (button, shade.GameObject);
    }
}
