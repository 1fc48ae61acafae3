/*
 * Fills the controls page with one hidden or shown group of binding rows per entry in
 * ControlsTable.Groups, plus the prompt that captures a new control. Build makes the prompt first,
 * because each button made by Row hands its action and slot to that same BindingCapture. Row also
 * registers a refresher per button, which reads the binding back from the input system, so no
 * binding is stored here. The groups are built before Show picks the first one, and the local
 * variables of Build live on in the button handlers.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Preferences;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes.Settings;

/// <summary>
/// The controls page: one group of actions at a time (driving, flying...), each with its key, its second key
/// and its pad control as buttons; pressing one asks for the new control. RESET ALL puts back the defaults.
/// </summary>
public static class SettingsControlsPage
{
    private const float RowStep = 40f;
    /// <summary>
    /// Two columns with a gap of 40 between them fill SettingsRows.FullWidth: 440 + 40 + 440 = 920.
    /// </summary>
    private const float ColumnWidth = 440f;
    private const float CellWidth = 88f;
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Indexed by the same 0 to 2 that Row casts to BindingSlot, so the order here must follow that
    /// enum or the heads will name the wrong slots.
    /// </summary>
    private static readonly string[] SlotHeads = ["KEY", "ALT KEY", "PAD"];

    public static void Build(SettingsScreen screen, Transform page, Transform card)
    {
        var capture = BuildCapture(screen, card);
        screen.capture = capture;
        var groups = new List<GameObject>();
        var current = 0;
        var name = UiFactory.Label(page, "ControlsGroupName", "", UiFonts.Body, TopLeft, new Vector2(236, 44),
            new Vector2(52, 0), bold: true);
        // Moves by step and wraps at both ends. Adding groups.Count keeps the sum from going
        // negative for a step of -1: with four groups, 0 - 1 + 4 gives 3, the last. Exactly one
        // group is left active.
        void Show(int step)
        {
            current = (current + step + groups.Count) % groups.Count;
            for (var i = 0; i < groups.Count; i++) groups[i].SetActive(i == current);
            name.Value = ControlsTable.Groups[current].ToUpperInvariant();
        }
        UiFactory.IconButton(page, "ControlsGroupPrev", UiSprites.Previous, ButtonStyle.Quiet, TopLeft, 44)
            .AddClick(() => { Show(-1); screen.Changed(); });
        UiFactory.IconButton(page, "ControlsGroupNext", UiSprites.Next, ButtonStyle.Quiet, TopLeft, 44, new Vector2(292, 0))
            .AddClick(() => { Show(1); screen.Changed(); });
        UiFactory.Button(page, "ControlsReset", "RESET ALL", ButtonStyle.Quiet, new Vector2(1f, 0f), new Vector2(200, 44),
            fontSize: UiFonts.Small).AddClick(() =>
            {
                // The buttons show bindings only through their refreshers, so the reset has to be
                // followed by Changed.
                screen.World.Input.Bindings.ResetAll();
                screen.Changed();
            });

        foreach (var group in ControlsTable.Groups)
        {
            var holder = UiFactory.Group(page, "Controls" + group.Replace(" ", ""), TopLeft, new Vector2(SettingsRows.FullWidth, 260),
                new Vector2(0, 50));
            // Heads are laid out for both columns, even if a group fills only the first. Their
            // offsets repeat those of the cells in Row: 164, 258 and 352, then 644, 738 and 832,
            // where the last cell ends at 920. Change both places together.
            for (var c = 0; c < 2; c++)
                for (var s = 0; s < 3; s++)
                    UiFactory.Label(holder.Transform, "Head", SlotHeads[s], UiFonts.Small - 2, TopLeft, new Vector2(CellWidth, 20),
                        new Vector2(c * (ColumnWidth + 40) + 164 + s * (CellWidth + 6), 0), UiPalette.TextMuted, bold: true);
            var i = 0;
            foreach (var info in ControlsTable.InGroup(group))
            {
                // Integer division fills the left column with five actions before starting the
                // right one: the seventh action has i = 6, so x = 480 and y = 62. A group holds
                // ten at the most, since an eleventh would start at x = 960, beyond the page's
                // width.
                var x = i / 5 * (ColumnWidth + 40);
                var y = 22 + i % 5 * RowStep;
                Row(screen, capture, holder.Transform, info, x, y);
                i++;
            }
            groups.Add(holder);
        }
        // Must come after the loop: Show divides by groups.Count, which is zero until the holders
        // are added.
        Show(0);
    }

    private static void Row(SettingsScreen screen, BindingCapture capture, Transform holder, ActionInfo info, float x, float y)
    {
        var label = UiFactory.Label(holder, info.Action + "Label", info.Label, UiFonts.Small, TopLeft, new Vector2(158, 38),
            new Vector2(x, y), align: TextAlign.Left, bold: true);
        label.BestFit = true;
        label.Wrap = false;
        for (var s = 0; s < 3; s++)
        {
            // Declared inside the loop so that each button's handlers keep their own slot;
            // capturing s itself would leave them all with its final value, 3.
            var slot = (BindingSlot)s;
            var cell = UiFactory.Button(holder, $"Bind{info.Action}{slot}", "-", ButtonStyle.Quiet, TopLeft,
                new Vector2(CellWidth, 38), new Vector2(x + 164 + s * (CellWidth + 6), y), fontSize: UiFonts.Small);
            var text = cell.Transform.Find("Label")!.GetComponent<Text>()!;
            // Binding names vary in length, so the text shrinks on one line, down to size 11,
            // instead of wrapping in the narrow cell.
            text.BestFit = true;
            text.Wrap = false;
            text.MinFontSize = 11f;
            cell.AddClick(() =>
            {
                screen.click?.Play();
                capture.Begin(info.Action, slot);
            });
            // Runs whenever the screen refreshes, not here, so the cell keeps its "-" until then.
            // An empty slot shows the same "-".
            screen.refreshers.Add(() =>
            {
                var b = screen.World.Input.Bindings.Get(info.Action, slot);
                text.Value = b.IsNone ? "-" : BindingNames.Short(b);
            });
        }
    }

    private static BindingCapture BuildCapture(SettingsScreen screen, Transform card)
    {
        var root = UiFactory.Fill(card, "BindingPrompt");
        var shade = UiFactory.Dimmer(root.Transform, "Shade");
        shade.CornerRadius = UiFactory.PanelRadius;
        var catcher = shade.GameObject.AddComponent<Button>();
        // Takes every action from 1 to Count - 1, leaving out value 0 and the Count marker: a
        // Count of 5 would give 1, 2, 3 and 4. New actions placed before Count are included
        // without a change here.
        catcher.Actions = [.. Enumerable.Range(1, (int)InputAction.Count - 1).Select(a => (InputAction)a)];
        catcher.HoverTint = catcher.PressedTint = catcher.DisabledTint = Color.White;
        var panel = UiFactory.Panel(root.Transform, "Card", Centre, new Vector2(640, 250), Vector2.Zero, UiPalette.PanelLight);
        // The catcher beneath must stay reachable through the middle of the card.
        panel.RaycastTarget = false;
        var box = panel.Transform;
        var capture = root.AddComponent<BindingCapture>();
        capture.dialog = root;
        capture.catcher = catcher;
        capture.heading = UiFactory.Label(box, "Heading", "", UiFonts.Body, new Vector2(0.5f, 0f), new Vector2(600, 44),
            new Vector2(0, 22), bold: true);
        capture.message = UiFactory.Label(box, "Message", "", UiFonts.Small, new Vector2(0.5f, 0f), new Vector2(600, 56),
            new Vector2(0, 70), UiPalette.TextMuted);
        // Both pairs are placed at the same spot in the box, so only one of them can be shown at a
        // time. KEEP OLD and CANCEL share one handler, Cancel.
        capture.conflictButtons = Pair(box, "ConflictButtons", ("BindSwap", "SWAP", ButtonStyle.Primary, capture.Swap),
            ("BindKeep", "KEEP OLD", ButtonStyle.Quiet, capture.Cancel));
        capture.waitingButtons = Pair(box, "WaitingButtons", ("BindClear", "CLEAR", ButtonStyle.Quiet, capture.ClearSlot),
            ("BindCancel", "CANCEL", ButtonStyle.Quiet, capture.Cancel));
        capture.changed = screen.Changed;
        // Hidden only once it is fully wired; the capture holds this root as its dialog.
        root.SetActive(false);
        return capture;
    }

    private static GameObject Pair(Transform box, string name, (string Name, string Label, ButtonStyle Style, Action Click) left,
        (string Name, string Label, ButtonStyle Style, Action Click) right)
    {
        var group = UiFactory.Group(box, name, new Vector2(0.5f, 1f), new Vector2(600, 56), new Vector2(0, -28));
        // Goes from -1 to 1, which centres the buttons at -108 and 108. At 200 wide each, that
        // leaves a gap of 16 between them.
        var i = -1;
        foreach (var (id, label, style, click) in new[] { left, right })
        {
            UiFactory.Button(group.Transform, id, label, style, Centre, new Vector2(200, 56), new Vector2(i * 108, 0),
                fontSize: UiFonts.Body).AddClick(click);
            i += 2;
        }
        return group;
    }
}
