/*
 * Builds the whole in-game HUD in code and stores each part in the controller field that uses it.
 * Build makes the main canvas and the PlayerDriver first, then the control sets, hints, tutorial
 * cards and timer badge on that canvas, and last the objective dialog on a canvas of its own and
 * the panels from GamePlayPanels. Most parts start inactive and wait to be switched on. What later
 * steps need directly, the driver, the timer text and its badge, is returned as HudParts.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using Airside.Game.Records;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// The in-game HUD: the controls canvas with every control set, the objective dialog and the end panels,
/// wired to the controller as the scene's buttons and sliders are.
/// </summary>
public static partial class GamePlayHud
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopCentre = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 BottomCentre = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    /// <summary>Builds every HUD part and fills the controller's references.</summary>
    public static HudParts Build(Scene scene, GamePlayManager gpm)
    {
        var canvas = UiFactory.Canvas(scene, "MainCanvas");
        gpm.mainCanvas = canvas;
        var t = canvas.Transform;
        // The driver has to exist before the control sets are built, as BuildDriving, BuildFlying
        // and BuildHelicopter put their held controls into its fields.
        var driver = gpm.GameObject.AddComponent<PlayerDriver>();
        driver.gpm = gpm;

        var pause = UiFactory.IconButton(t, "Pause", UiSprites.Icon("pause"), ButtonStyle.Quiet, TopLeft, 64, new Vector2(24, 24));
        pause.On(InputAction.Pause);
        ActionPrompt.Attach(pause, PromptPlace.BottomCorner);
        pause.AddClick(gpm.pauseGame);

        BuildProgressRing(t, gpm);
        BuildHints(t, gpm);
        BuildDriving(t, gpm, driver);
        BuildEngineStart(t, gpm);
        BuildFlying(t, gpm, driver);
        BuildHelicopter(t, gpm, driver);
        BuildTutorials(t, gpm);
        // The component goes on the canvas and not on the badge it refers to, because the badge
        // starts inactive and is switched on and off separately.
        var badge = canvas.AddComponent<TimerBadge>();
        badge.badge = BuildTimerBadge(t, out var timerText);
        RecordPanels.TimerWarning(canvas, gpm, badge.badge, timerText);
        gpm.GameObject.AddComponent<LevelRun>();

        BuildDialog(scene, gpm);
        GamePlayPanels.Build(scene, gpm);
        return new HudParts(driver, timerText, badge);
    }

    private static void BuildProgressRing(Transform t, GamePlayManager gpm)
    {
        // Low between the control sets: the guidance arrow stands above the vehicle, mid-screen.
        var ring = UiFactory.Group(t, "ProgressRing", new Vector2(0.5f, 0.84f), new Vector2(132, 132));
        // Two rings of the same size lie on top of each other: this one stays whole as the dim
        // track, and the coloured one sweeps round over it from an empty start.
        var back = UiFactory.Icon(ring.Transform, "Back", new Sprite("ring"), Centre, new Vector2(132, 132), color: UiPalette.Shade);
        var fill = UiFactory.Icon(ring.Transform, "Fill", new Sprite("ring"), Centre, new Vector2(132, 132), color: UiPalette.Success);
        fill.Fill = FillMethod.Radial;
        fill.FillAmount = 0f;
        UiFactory.Label(ring.Transform, "Caption", "HOLD", UiFonts.Small, Centre, new Vector2(120, 30), color: UiPalette.Text, bold: true);
        ring.SetActive(false);
        gpm.radialProgressBar = ring;
        // The controller and the RadialLoadingBar below must refer to the same fill object, one by
        // its GameObject and the other by its Transform.
        gpm.loadingBar = fill.GameObject;
        var bar = ring.AddComponent<RadialLoadingBar>();
        bar.loadingBar = fill.Transform;
        bar.speed = 0.75f;
    }

    private static void BuildHints(Transform t, GamePlayManager gpm)
    {
        // The controller gets these by position only, so the order matters: element 0 asks for
        // more throttle and element 1 for less.
        gpm.sliderAnim =
        [
            // Clear of the rudder buttons below them.
            Hint(t, "ThrottleUpHint", "Push the throttle up to take off", new Vector2(-190, -70)),
            Hint(t, "ThrottleDownHint", "Ease the throttle down", new Vector2(-190, 10)),
        ];
        var slow = UiFactory.Title(t, "SlowDown", "SLOW DOWN!", UiFonts.Heading, new Vector2(0.5f, 0.2f), new Vector2(520, 70),
            color: UiPalette.Danger);
        // The label's parent is switched, so whatever Title places around the text goes with it.
        // This relies on Title wrapping its text: if the label were a direct child of t, the whole
        // main canvas would be switched off.
        gpm.speedSlow = slow.Transform.Parent!.GameObject;
        gpm.speedSlow.SetActive(false);
    }

    private static GameObject Hint(Transform t, string name, string text, Vector2 offset)
    {
        var panel = UiFactory.Panel(t, name, new Vector2(1, 0.5f), new Vector2(300, 70), offset, UiPalette.PanelLight);
        // The right edge is the reference, so an x offset of -190 puts the card from 490 to 190
        // left of the canvas edge, clear of the throttle track that ends at 110. The two hints are
        // 80 apart and 70 high, leaving 10 between them.
        panel.GetComponent<UIRect>()!.Pivot = new Vector2(1, 0.5f);
        UiFactory.Label(panel.Transform, "Text", text, UiFonts.Small, Centre, new Vector2(280, 60));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static GameObject BuildTimerBadge(Transform t, out Text text)
    {
        var badge = UiFactory.Panel(t, "TimerBadge", TopCentre, new Vector2(170, 56), new Vector2(0, 20));
        // The pivot is on the top edge, so the badge hangs 20 below the top of the canvas whatever
        // its height.
        badge.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0);
        text = UiFactory.Label(badge.Transform, "TimerText", "", UiFonts.Heading - 12, Centre, new Vector2(160, 50), bold: true);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    private static void BuildTutorials(Transform t, GamePlayManager gpm)
    {
        // No-break spaces keep a pair of keys ("A / D") together when the card wraps.
        gpm.tutorial =
        [
            Tutorial(t, gpm, 0, "Steer with {SteerLeft}\u00A0/\u00A0{SteerRight}, drive with the pedals or {Drive}\u00A0/\u00A0{Brake}. Follow the arrow!"),
            Tutorial(t, gpm, 1, "Slide the throttle up ({ThrottleUp}) to speed down the runway, then climb ({PitchUp}) through the flags."),
            Tutorial(t, gpm, 2, "Rise with {Rise}, turn with {TurnLeft}\u00A0/\u00A0{TurnRight}, fly forward with {HeliForward}. Land on the marked pad."),
        ];
    }

    /// <summary>
    /// Every card takes the same place, so only one should be up at a time. Of the 178 height, the
    /// text uses 12 to 112 and the button 116 to 160, so a taller text box needs a taller card.
    /// </summary>
    private static GameObject Tutorial(Transform t, GamePlayManager gpm, int index, string text)
    {
        // Low in the middle, between the controls it explains and below the vehicle; text on top, button
        // below it, so three lines of text never reach the button.
        var panel = UiFactory.Panel(t, "Tutorial" + index, BottomCentre, new Vector2(420, 178), new Vector2(0, -18));
        // The label starts empty because BoundText is given the template and supplies the wording.
        BoundText.Attach(UiFactory.Label(panel.Transform, "Text", "", UiFonts.Body - 2, new Vector2(0.5f, 0f),
            new Vector2(390, 100), new Vector2(0, 12)), text);
        var close = UiFactory.Button(panel.Transform, "TutorialOk" + index, "GOT IT", ButtonStyle.Primary,
            new Vector2(0.5f, 1f), new Vector2(160, 44), new Vector2(0, -18), fontSize: UiFonts.Small);
        close.AddClick(gpm.tutorialOFF);
        close.On(InputAction.Confirm, InputAction.Back, InputAction.Pause);
        ActionPrompt.Attach(close);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static void BuildDialog(Scene scene, GamePlayManager gpm)
    {
        // A separate canvas keeps the dialog independent of the main one, so hiding gpm.mainCanvas
        // does not take the objective away with it.
        var canvas = UiFactory.Canvas(scene, "DialogCanvas", 5);
        var box = UiFactory.Fill(canvas.Transform, "ObjectiveDialog");
        UiFactory.Dimmer(box.Transform, "Shade", UiPalette.Shade);
        var card = UiFactory.Panel(box.Transform, "Card", Centre, new Vector2(640, 300));
        UiFactory.Label(card.Transform, "Heading", "OBJECTIVE", UiFonts.Heading - 8, new Vector2(0.5f, 0), new Vector2(600, 50),
            new Vector2(0, 44), UiPalette.Accent, bold: true);
        var text = UiFactory.Label(card.Transform, "ObjectiveText", "", UiFonts.Body + 4, Centre, new Vector2(580, 130), new Vector2(0, -6));
        var close = UiFactory.Button(card.Transform, "DialogClose", "OK", ButtonStyle.Primary, new Vector2(0.5f, 1),
            new Vector2(200, 58), new Vector2(0, -46));
        close.On(InputAction.Confirm, InputAction.Back, InputAction.Pause);
        ActionPrompt.Attach(close);
        box.AddComponent<Animator>();
        // Unlike the control sets, the box is not switched off here; hiding it is left to this
        // script, whose hideObjBox the OK button calls. Confirm, Back and Pause are bound to that
        // same button.
        var dialog = box.AddComponent<DialogScript>();
        dialog.dialogText = text;
        dialog.gpm = gpm;
        close.AddClick(dialog.hideObjBox);
        gpm.dialogScript = dialog;
    }
}
