/*
 * Fills the fail and complete cards with extra lines, builds the ending card and attaches the
 * countdown alarm. Each method creates its labels and hands them to a component on the panel, root
 * or canvas, which keeps the references for use during play. Complete calls Ending and ties the
 * card it gets back to the button passed in as theEnd. Solid gives the three cards an opaque
 * backing, and label offsets run down from a card's top centre.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Records;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// The lines the end panels add under their titles (why the level failed, the time it took), the ending
/// card after the last level, and the timer's warning.
/// </summary>
public static class RecordPanels
{
    /// <summary>Size of the fail and complete cards, tall enough for two lines above their buttons.</summary>
    public static readonly Vector2 EndCard = new(520, 560);

    /// <summary>Where the end cards' first button row starts.</summary>
    public const float RowsTop = 240f;

    /// <summary>
    /// Fits both widths of card: 20 units stay free on each side of a 520-wide end card, and 40 on
    /// the 560-wide ending card.
    /// </summary>
    private const float LineWidth = 480f;
    private static readonly Vector2 Top = new(0.5f, 0);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Both lines start as empty strings and are stored on a FailPanelText added to the panel. The
    /// card must carry an Image, because Solid looks one up on it.
    /// </summary>
    public static void FailReason(GameObject panel, Transform card)
    {
        Solid(card);
        var text = panel.AddComponent<FailPanelText>();
        text.reason = UiFactory.Label(card, "FailReason", "", UiFonts.Body + 2, Top, new Vector2(LineWidth, 40),
            new Vector2(0, 120), bold: true);
        text.hint = UiFactory.Label(card, "FailHint", "", UiFonts.Small, Top, new Vector2(LineWidth, 30),
            new Vector2(0, 162), UiPalette.TextMuted);
    }

    /// <summary>The complete card's time lines, and the ending card drawn over it after the last level.</summary>
    public static void Complete(Transform canvas, GamePlayManager gpm, GameObject panel, Transform card, Button theEnd)
    {
        Solid(card);
        var times = panel.AddComponent<CompletePanelTimes>();
        times.gpm = gpm;
        times.time = UiFactory.Label(card, "RunTime", "", UiFonts.Heading - 10, Top, new Vector2(LineWidth, 44),
            new Vector2(0, 122), bold: true);
        times.best = UiFactory.Label(card, "BestTime", "", UiFonts.Body, Top, new Vector2(LineWidth, 32),
            new Vector2(0, 166), UiPalette.Accent, bold: true);
        var ending = Ending(canvas, gpm);
        times.ending = ending;
        times.theEnd = theEnd.GameObject;
        // The click only activates the card built above, so opening it again after BACK reuses the
        // same object.
        theEnd.On(InputAction.Confirm).AddClick(() => ending.SetActive(true));
        // Hidden at first; the component holds the reference through times.theEnd, so the button
        // can be activated later.
        theEnd.GameObject.SetActive(false);
    }

    /// <summary>A card the panels beneath cannot show through.</summary>
    public static void Solid(Transform card)
    {
        // A card without an Image throws here. Only the alpha is replaced, so the card keeps its
        // tint.
        var image = card.GameObject.GetComponent<Image>()!;
        image.Color = image.Color.WithAlpha(1f);
    }

    /// <summary>
    /// Builds the whole card once and returns its root inactive, leaving Complete to decide what
    /// opens it.
    /// </summary>
    private static GameObject Ending(Transform canvas, GamePlayManager gpm)
    {
        var root = UiFactory.Fill(canvas, "EndingPanel");
        UiFactory.Dimmer(root.Transform, "Shade");
        var card = UiFactory.Panel(root.Transform, "Card", Centre, new Vector2(560, 550));
        Solid(card.Transform);
        var t = card.Transform;
        UiFactory.Title(t, "Title", "ALL 14 JOBS DONE!", UiFonts.Heading, Top, new Vector2(520, 60), new Vector2(0, 58),
            UiPalette.Accent);
        UiFactory.Label(t, "Story", "Every plane fuelled, towed, flown and landed, and every passenger at the hotel.",
            UiFonts.Body, Top, new Vector2(LineWidth, 64), new Vector2(0, 128));
        UiFactory.Label(t, "TotalLabel", "TOTAL TIME", UiFonts.Small, Top, new Vector2(LineWidth, 26), new Vector2(0, 204),
            UiPalette.TextMuted, bold: true);
        var card2 = root.AddComponent<EndingCard>();
        card2.total = UiFactory.Label(t, "Total", "", UiFonts.Heading, Top, new Vector2(LineWidth, 54), new Vector2(0, 242),
            bold: true);
        card2.detail = UiFactory.Label(t, "TotalDetail", "", UiFonts.Small, Top, new Vector2(LineWidth, 26),
            new Vector2(0, 284), UiPalette.TextMuted);
        card2.next = UiFactory.Label(t, "EndingNext", "", UiFonts.Small, Top, new Vector2(LineWidth, 26), new Vector2(0, 320));
        var menu = UiFactory.Button(t, "EndingMenu", "MAIN MENU", ButtonStyle.Primary, Top, new Vector2(300, 64),
            new Vector2(0, 392));
        menu.On(InputAction.Confirm);
        menu.AddClick(gpm.toMainMenu);
        // Back and Pause share this button. It hides only the ending root, so the complete card
        // underneath is uncovered again.
        UiFactory.Button(t, "EndingBack", "BACK", ButtonStyle.Quiet, Top, new Vector2(300, 64), new Vector2(0, 470))
            .On(InputAction.Back, InputAction.Pause).AddClick(() => root.SetActive(false));
        root.SetActive(false);
        return root;
    }

    /// <summary>Makes the countdown badge warn in the last seconds.</summary>
    public static void TimerWarning(GameObject canvas, GamePlayManager gpm, GameObject badge, Text text)
    {
        var alarm = canvas.AddComponent<TimerAlarm>();
        alarm.gpm = gpm;
        // If the badge has no UIRect this is null, and TimerAlarm then skips the size beat but
        // still colours the text and ticks.
        alarm.badge = badge.GetComponent<UIRect>();
        alarm.text = text;
        alarm.tick = badge.AddComponent<AudioSource>();
        // TimerAlarm plays the source only when it has a clip, so without this the last seconds
        // would be silent.
        alarm.tick.Clip = Audio.SoundBank.Tick;
    }
}
