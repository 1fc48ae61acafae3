/*
 * Builds the modal panels on a canvas of their own and stores them in the GamePlayManager's
 * fields, which is how the manager reaches them later. Build makes one panel at a time: Panel lays
 * out a hidden root with shade and card, then Row and Note fill that card. Button clicks call back
 * into the manager, and some also answer input actions. Order matters, because panels created
 * later draw over earlier ones and the prompt badges are attached once the buttons exist.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Preferences;
using Airside.Game.Scenes.Settings;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>The pause, fail, complete, confirm, rate, unlock and loading panels, each on its own shade.</summary>
public static class GamePlayPanels
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Wide = new(300, 64);

    public static void Build(Scene scene, GamePlayManager gpm)
    {
        var canvas = UiFactory.Canvas(scene, "PanelCanvas", 10);
        var t = canvas.Transform;

        // The card variable is reused by the panels below, so a panel's rows must be added before
        // the next Panel call reassigns it.
        var pause = Panel(t, "PausePanel", "PAUSED", null, out var card);
        // Pause is bound here as well, so the action that stands for pausing also resumes.
        Row(card, "Resume", "RESUME", ButtonStyle.Primary, 0, gpm.resumeGame).On(InputAction.Pause, InputAction.Confirm, InputAction.Back);
        Row(card, "PauseRestart", "RESTART", ButtonStyle.Secondary, 1, gpm.restartGameWithAd);
        Row(card, "PauseVehicles", "CHANGE VEHICLE", ButtonStyle.Quiet, 2, gpm.toVehicleSelection);
        Row(card, "PauseMenu", "MAIN MENU", ButtonStyle.Quiet, 3, gpm.toMainMenuWithAd);
        gpm.pausePanel = pause;
        // Built the first time it opens: most levels are played without it, and it is a large part of the HUD.
        SettingsScreen? settings = null;
        // The click captures pause rather than card, which by then refers to a later panel. The
        // settings local outlives Build through this closure, so a second click reopens the same
        // screen.
        UiFactory.IconButton(card, "PauseSettings", UiSprites.Settings, ButtonStyle.Quiet, new Vector2(1f, 0f), 52,
            new Vector2(-16, 16)).AddClick(() => (settings ??= SettingsScreenBuilder.Build(scene)).Open(pause));
        ControlsCardBuilder.AddHelpButton(card, ControlsCardBuilder.Build(scene, holdTime: true));

        // The end panels are taller: their first lines say why the level failed, or the time it took.
        var fail = Panel(t, "LevelFailPanel", "LEVEL FAILED", UiPalette.Danger, out card, RecordPanels.EndCard);
        RecordPanels.FailReason(fail, card);
        Row(card, "FailRestart", "TRY AGAIN", ButtonStyle.Primary, 0, gpm.restartGame, RecordPanels.RowsTop).On(InputAction.Retry, InputAction.Confirm);
        // Skips nothing by itself: it opens the confirm panel, whose WATCH VIDEO button asks for
        // the rewarded ad.
        Row(card, "FailSkip", "SKIP LEVEL", ButtonStyle.Secondary, 1, () => gpm.toggleConfirmPanel(true), RecordPanels.RowsTop);
        Row(card, "FailLevels", "LEVELS", ButtonStyle.Quiet, 2, gpm.gotoLevelSelection, RecordPanels.RowsTop);
        Row(card, "FailMenu", "MAIN MENU", ButtonStyle.Quiet, 3, gpm.toMainMenu, RecordPanels.RowsTop);
        gpm.levelFailPanel = fail;

        var complete = Panel(t, "LevelCompletePanel", "LEVEL COMPLETE!", UiPalette.Success, out card, RecordPanels.EndCard);
        var next = Row(card, "Next", "NEXT LEVEL", ButtonStyle.Primary, 0, gpm.contiune, RecordPanels.RowsTop);
        next.On(InputAction.Confirm);
        gpm.nextBtn = next.GameObject;
        // Sits in the next-level slot after the last level; its click opens the ending card built below.
        var theEnd = Row(card, "TheEnd", "THE END", ButtonStyle.Primary, 0, () => { }, RecordPanels.RowsTop);
        // Takes Retry only, since Confirm already belongs to NEXT LEVEL on this panel.
        Row(card, "CompleteRestart", "PLAY AGAIN", ButtonStyle.Secondary, 1, gpm.restartGame, RecordPanels.RowsTop).On(InputAction.Retry);
        Row(card, "CompleteLevels", "LEVELS", ButtonStyle.Quiet, 2, gpm.gotoLevelSelection, RecordPanels.RowsTop);
        Row(card, "CompleteMenu", "MAIN MENU", ButtonStyle.Quiet, 3, gpm.toMainMenu, RecordPanels.RowsTop);
        gpm.levelCompletePanel = complete;
        // Comes after the rows because it needs the finished card and the THE END button, whose
        // own click does nothing until the ending is wired to it.
        RecordPanels.Complete(t, gpm, complete, card, theEnd);

        var confirm = Panel(t, "ConfirmPanel", "SKIP THIS LEVEL?", null, out card);
        Note(card, "Watch a short video to skip ahead.");
        // Rows start at 1 here because the note takes the space of row 0. No input action is bound
        // to this button, while the refusal below has two.
        Row(card, "ConfirmYes", "WATCH VIDEO", ButtonStyle.Primary, 1, gpm.showConsoliRewardedAd);
        Row(card, "ConfirmNo", "NO THANKS", ButtonStyle.Quiet, 2, () => gpm.toggleConfirmPanel(false)).On(InputAction.Back, InputAction.Pause);
        gpm.confirmPanel = confirm;

        // Drawn above the complete panel, which stays behind them.
        var rate = Panel(t, "RateUsPanel", "ENJOYING AIRSIDE?", UiPalette.Accent, out card);
        Note(card, "A rating helps us build more levels.");
        Row(card, "RateNow", "RATE US", ButtonStyle.Primary, 1, gpm.RateUs);
        // Confirm dismisses the panel instead of rating, so a player pressing it to move on is not
        // sent to the rating.
        Row(card, "RateLater", "LATER", ButtonStyle.Quiet, 2, () => gpm.toggleRatePanel(false)).On(InputAction.Confirm, InputAction.Back, InputAction.Pause);
        gpm.rateUsPanel = rate;

        // Last, so it draws over the complete panel; solid and smaller, so the panel beneath cannot show through.
        var unlock = Panel(t, "UnlockPanel", "UNLOCKED!", UiPalette.Accent, out card, new Vector2(440, 300));
        RecordPanels.Solid(card);
        Note(card, "Story mode is now open in the mode menu.");
        // Row 0 with a top of 220 puts the button below the note at 140; the default 150 would
        // overlap it.
        Row(card, "UnlockOk", "GREAT", ButtonStyle.Primary, 0, () => gpm.toggleUnlockPanel(false), 220)
            .On(InputAction.Confirm, InputAction.Back, InputAction.Pause);
        gpm.unlockPanel = unlock;

        // On each button's corner, so no badge sticks out past its card.
        ActionPrompt.AttachAll(t, PromptPlace.Corner);
        // Built after the badge pass and last on the canvas, so it lies over the other panels.
        gpm.loadingPanel = UiLoadingPanel.Build(t, out _);
    }

    /// <summary>
    /// Returns the full-screen root, which is what gets shown or hidden, and hands back the card as
    /// the parent for contents. A null size gives 440 x 470, room for four rows.
    /// </summary>
    private static GameObject Panel(Transform parent, string name, string title, Color? accent, out Transform card,
        Vector2? size = null)
    {
        var root = UiFactory.Fill(parent, name);
        UiFactory.Dimmer(root.Transform, "Shade");
        var panel = UiFactory.Panel(root.Transform, "Card", Centre, size ?? new Vector2(440, 470));
        UiFactory.Title(panel.Transform, "Title", title, UiFonts.Heading, new Vector2(0.5f, 0), new Vector2(420, 60),
            new Vector2(0, 58), accent);
        card = panel.Transform;
        // Starts hidden, so building the panels shows nothing until one is switched on.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Rows are 80 apart and 64 high, leaving a gap of 16; with the default top, row 3 sits at 150
    /// + 3 * 80 = 390.
    /// </summary>
    private static Button Row(Transform card, string name, string label, ButtonStyle style, int row, Action click,
        float top = 150)
    {
        var button = UiFactory.Button(card, name, label, style, new Vector2(0.5f, 0), Wide, new Vector2(0, top + row * 80));
        button.AddClick(click);
        return button;
    }

    private static void Note(Transform card, string text) =>
        UiFactory.Label(card, "Note", text, UiFonts.Body, new Vector2(0.5f, 0), new Vector2(400, 60), new Vector2(0, 140),
            UiPalette.TextMuted);
}
