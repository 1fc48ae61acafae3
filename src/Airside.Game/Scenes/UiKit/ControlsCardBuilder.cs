/*
 * Builds the controls card once, hidden, and returns the ControlsCard component that opens and
 * closes it. Build lays out the groups column by column and gives each action a label and two
 * blank texts, one for its key and one for its pad control. The actions and texts are handed over
 * as parallel arrays, so one index means the same row in all three. AddHelpButton needs a card
 * that Build has already returned, because its click is wired to that card's Open.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Menus;

namespace Airside.Game.Scenes.UiKit;

/// <summary>Builds the controls card: three columns of grouped rows (action, keys, pad) over a shade.</summary>
public static class ControlsCardBuilder
{
    public const int SortOrder = 40;
    private const float RowHeight = 25f;
    private const float ColumnWidth = 380f;
    /// <summary>
    /// One inner array per column, listed top to bottom. Each name is both the printed heading and
    /// the lookup passed to ControlsTable.InGroup, so it has to match a group there.
    /// </summary>
    private static readonly string[][] Columns = [["Driving", "Helicopter"], ["Flying", "Menus"], ["In a level", "Anywhere"]];

    public static ControlsCard Build(Scene scene, bool holdTime)
    {
        var canvas = UiFactory.Canvas(scene, "ControlsCardCanvas", SortOrder);
        var root = UiFactory.Fill(canvas.Transform, "ControlsCard");
        UiFactory.Dimmer(root.Transform, "Shade");
        // Ends above the menus' bottom banner; CLOSE sits in the top corner, where nothing covers it.
        var panel = UiFactory.Panel(root.Transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(1220, 630), new Vector2(0, -30)).Transform;
        UiFactory.Title(panel, "Title", "CONTROLS", UiFonts.Heading - 4, new Vector2(0.5f, 0f), new Vector2(600, 56),
            new Vector2(0, 16));

        // Lives on its own object outside the card's root, so hiding the root does not switch the
        // controller off with it.
        var controller = scene.CreateObject("ControlsCardController").AddComponent<ControlsCard>();
        var rows = new List<InputAction>();
        var keys = new List<Text>();
        var pads = new List<Text>();
        for (var c = 0; c < Columns.Length; c++)
        {
            // Columns start at 20, 420 and 820; the last ends at 1200, leaving a margin of 20 in
            // the 1220-wide panel.
            var x = 20f + c * (ColumnWidth + 20f);
            var y = 86f;
            foreach (var group in Columns[c])
            {
                Cell(panel, group.ToUpperInvariant(), x, y, 180, UiPalette.Accent, TextAlign.Left, bold: true);
                Cell(panel, "KEYS", x + 180, y, 110, UiPalette.TextMuted, TextAlign.Center, bold: true);
                Cell(panel, "PAD", x + 290, y, 90, UiPalette.TextMuted, TextAlign.Center, bold: true);
                // A heading takes 29 units, a row 25 and the gap after a group 14: with five rows,
                // a group starting at 86 ends at 240 and the next starts at 254.
                y += RowHeight + 4;
                foreach (var info in ControlsTable.InGroup(group))
                {
                    Cell(panel, info.Label, x, y, 180, UiPalette.Text, TextAlign.Left, bold: false);
                    rows.Add(info.Action);
                    // The offsets 180 and 290 with widths 110 and 90 fill the 380-wide column;
                    // changing one means changing the others and the headings above.
                    keys.Add(Cell(panel, "", x + 180, y, 110, UiPalette.Text, TextAlign.Center, bold: true));
                    pads.Add(Cell(panel, "", x + 290, y, 90, UiPalette.Text, TextAlign.Center, bold: true));
                    y += RowHeight;
                }
                y += 14;
            }
        }

        var close = UiFactory.Button(panel, "ControlsClose", "CLOSE", ButtonStyle.Primary, new Vector2(1f, 0f),
            new Vector2(180, 52), new Vector2(-96, 16));
        // Bound before the prompt is attached, because Attach reads the button's first action and
        // adds nothing when there is none. Back comes first, so its key is the one shown.
        close.On(InputAction.Back, InputAction.Pause, InputAction.ControlsCard, InputAction.Confirm);
        close.AddClick(controller.Close);
        ActionPrompt.Attach(close);

        controller.card = root;
        controller.rows = [.. rows];
        controller.keys = [.. keys];
        controller.pads = [.. pads];
        controller.holdTime = holdTime;
        root.SetActive(false);
        return controller;
    }

    /// <summary>A round "?" in the top-left corner of a panel that opens the card.</summary>
    public static Button AddHelpButton(Transform panel, ControlsCard card)
    {
        var help = UiFactory.Button(panel, "ControlsHelp", "?", ButtonStyle.Quiet, new Vector2(0f, 0f), new Vector2(52, 52),
            new Vector2(16, 16));
        help.AddClick(card.Open);
        // The action is named here because the button itself has none bound, only a click.
        ActionPrompt.Attach(help.Transform, InputAction.ControlsCard, PromptPlace.Beside);
        return help;
    }

    /// <summary>
    /// The box is 6 narrower than its slot to keep neighbours apart, and long text shrinks on one
    /// line, down to size 12, instead of wrapping.
    /// </summary>
    private static Text Cell(Transform panel, string value, float x, float y, float width, Color color, TextAlign align, bool bold)
    {
        var text = UiFactory.Label(panel, "Cell", value, UiFonts.Small, new Vector2(0f, 0f), new Vector2(width - 6, RowHeight),
            new Vector2(x, y), color, align, bold);
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = 12f;
        return text;
    }
}
