/*
 * Builds the on-screen controls for driving, starting an engine, flying a plane and flying a
 * helicopter. Each method makes one full-canvas group per control set, stores it in the controller
 * and leaves it inactive, so a set stays unseen until it is switched on. Controls that are held
 * down go to the PlayerDriver, while one-shot buttons and the throttle call the controller
 * directly. Anchors run from 0,0 at the top left to 1,1 at the bottom right, so a negative offset
 * moves a control left or up.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes.GamePlay;

public static partial class GamePlayHud
{
    private static readonly Vector2 Pedal = new(118, 150);
    /// <summary>
    /// The offsets below are worked out from this size: the steering buttons stand at x 30 and 174,
    /// which is 144 apart and leaves a gap of 20. Changing it means moving those buttons and the
    /// flight and helicopter ones too.
    /// </summary>
    private static readonly Vector2 Square = new(124, 124);

    private static void BuildDriving(Transform t, GamePlayManager gpm, PlayerDriver driver)
    {
        var set = UiFactory.Fill(t, "CarControls");
        gpm.carControls = set;
        var buttons = UiFactory.Fill(set.Transform, "SteeringButtons");
        driver.steerLeft = HudControls.Hold(buttons.Transform, "SteerLeft", "left", "STEER", BottomLeft, Square,
            new Vector2(30, -58), InputAction.SteerLeft);
        driver.steerRight = HudControls.Hold(buttons.Transform, "SteerRight", "right", "STEER", BottomLeft, Square,
            new Vector2(174, -58), InputAction.SteerRight);

        // Takes the same corner and offset as the steering buttons, so the two layouts overlap and
        // are not meant to show together. Each has one object of its own, which lets it be
        // switched as a whole.
        var wheel = UiFactory.Group(set.Transform, "SteeringWheel", BottomLeft, new Vector2(300, 150), new Vector2(30, -58));
        var track = wheel.AddComponent<Image>();
        track.Sprite = UiSprites.Panel;
        track.Color = HudControls.Idle;
        track.CornerRadius = 70;
        var slider = wheel.AddComponent<Slider>();
        // The range is symmetric about zero, so the middle of the track is neutral and the sign
        // gives the side.
        slider.MinValue = -1f;
        slider.MaxValue = 1f;
        var handle = UiFactory.Icon(wheel.Transform, "Wheel", UiSprites.Icon("wheel"), Centre, new Vector2(140, 140), color: UiPalette.Text);
        slider.HandleRect = handle.GetComponent<UIRect>();
        slider.TargetGraphic = track;
        driver.steeringWheel = slider;
        // Sits on the set rather than on either layout, so it is not switched off along with the
        // one that is hidden.
        set.AddComponent<SteeringModeView>().Bind(buttons, wheel);

        driver.gas = HudControls.Hold(set.Transform, "Accelerator", "pedal-gas", "DRIVE", BottomRight, Pedal,
            new Vector2(-30, -58), InputAction.Drive);
        driver.brake = HudControls.Hold(set.Transform, "Brake", "pedal-brake", "BRAKE", BottomRight, new Vector2(118, 110),
            new Vector2(-168, -58), InputAction.Brake);
        driver.handbrake = HudControls.Hold(set.Transform, "Handbrake", "lock", "HANDBRAKE", BottomRight, new Vector2(150, 64),
            new Vector2(-186, -212), InputAction.Handbrake);

        var mode = set.CreateChild("ChangeControls");
        mode.AddComponent<UIRect>().Place(TopRight, new Vector2(72, 72), new Vector2(-24, 24));
        // No sprite is set here. The controller gets this button object and both icons below, as
        // the picture depends on the steering mode in use.
        var picture = mode.AddComponent<Image>();
        picture.Color = UiPalette.Text;
        var modeButton = mode.AddComponent<Button>();
        modeButton.On(InputAction.SteeringMode);
        ActionPrompt.Attach(modeButton, PromptPlace.BottomCorner);
        modeButton.AddClick(gpm.changeControls);
        gpm.changeControlsBtn = mode;
        gpm.steeringBtn = UiSprites.Icon("wheel");
        gpm.ButtonBtn = UiSprites.Icon("buttons");
        set.SetActive(false);
    }

    /// <summary>
    /// Seat belt and engine buttons share one place and size, so only one of them may be active at
    /// a time. The belt comes first, which is why the engine button is switched off on its own as
    /// well as with the set.
    /// </summary>
    private static void BuildEngineStart(Transform t, GamePlayManager gpm)
    {
        var set = UiFactory.Fill(t, "EngineStartControls");
        gpm.engineStartControls = set;
        gpm.seatBeltBtn = HudControls.Action(set.Transform, "SeatBelt", "FASTEN SEAT BELT", ButtonStyle.Primary, BottomCentre,
            new Vector2(340, 72), new Vector2(0, -60), InputAction.Belt, gpm.belt, "seatbelt").GameObject;
        gpm.staringEngineBtn = HudControls.Action(set.Transform, "StartEngine", "START ENGINE", ButtonStyle.Success, BottomCentre,
            new Vector2(340, 72), new Vector2(0, -60), InputAction.Engine, gpm.engine, "key").GameObject;
        gpm.staringEngineBtn.SetActive(false);
        set.SetActive(false);
    }

    private static void BuildFlying(Transform t, GamePlayManager gpm, PlayerDriver driver)
    {
        var start = UiFactory.Fill(t, "PlaneEngineStartControls");
        // Only this outer group is switched off. The inner one stays active inside it, so turning
        // the outer group on brings up the button and the hint together.
        gpm.planeengineStartControls = start;
        // The start button and its hint go together once the flight controls take over.
        var onPanel = UiFactory.Fill(start.Transform, "EngineStart");
        HudControls.Action(onPanel.Transform, "PlaneStartEngine", "START ENGINE", ButtonStyle.Success, BottomCentre,
            new Vector2(340, 72), new Vector2(0, -60), InputAction.Engine, gpm.planeControlsActive, "key");
        var hint = UiFactory.Panel(onPanel.Transform, "EngineHint", new Vector2(0.5f, 0.72f), new Vector2(460, 60));
        UiFactory.Label(hint.Transform, "Text", "Start the engine, then throttle up", UiFonts.Body, Centre, new Vector2(440, 50));
        gpm.onPanel = onPanel;
        start.SetActive(false);

        var set = UiFactory.Fill(t, "PlaneControls");
        gpm.planeControls = set;
        // Climb and Dive share x 100 and stand 166 apart in height; with buttons 124 high that
        // leaves 42 between them.
        driver.pitchUp = HudControls.Hold(set.Transform, "Climb", "up", "CLIMB", BottomLeft, Square, new Vector2(100, -214),
            InputAction.PitchUp);
        driver.pitchDown = HudControls.Hold(set.Transform, "Dive", "down", "DIVE", BottomLeft, Square, new Vector2(100, -48),
            InputAction.PitchDown);
        // Bank buttons are 140 apart and 124 wide, a gap of 16. The narrower rudder buttons above
        // them use the same two x offsets.
        driver.rollLeft = HudControls.Hold(set.Transform, "BankLeft", "left", "BANK", BottomRight, Square, new Vector2(-300, -58),
            InputAction.RollLeft);
        driver.rollRight = HudControls.Hold(set.Transform, "BankRight", "right", "BANK", BottomRight, Square, new Vector2(-160, -58),
            InputAction.RollRight);
        driver.yawLeft = HudControls.Hold(set.Transform, "RudderLeft", "prev", "RUDDER", BottomRight, new Vector2(96, 70),
            new Vector2(-300, -224), InputAction.YawLeft);
        driver.yawRight = HudControls.Hold(set.Transform, "RudderRight", "next", "RUDDER", BottomRight, new Vector2(96, 70),
            new Vector2(-160, -224), InputAction.YawRight);

        var throttle = UiFactory.Group(set.Transform, "Throttle", new Vector2(1, 0.5f), new Vector2(70, 330), new Vector2(-40, -40));
        // With the pivot on the right edge, the 70 wide track covers 110 to 40 left of the canvas
        // edge. The knob is 86 wide and so overhangs it by 8 on each side.
        throttle.GetComponent<UIRect>()!.Pivot = new Vector2(1, 0.5f);
        var track = throttle.AddComponent<Image>();
        track.Sprite = UiSprites.Panel;
        track.Color = HudControls.Idle;
        track.CornerRadius = 30;
        var fill = UiFactory.Icon(throttle.Transform, "Fill", UiSprites.Panel, Centre, Vector2.Zero, color: UiPalette.Accent);
        fill.CornerRadius = 30;
        var knob = UiFactory.Icon(throttle.Transform, "Knob", UiSprites.Icon("plane"), Centre, new Vector2(86, 40), color: UiPalette.Text);
        var slider = throttle.AddComponent<Slider>();
        slider.Vertical = true;
        // The fill is created with zero size and gets its extent from Stretch; the slider then
        // drives that rectangle to show the throttle setting.
        slider.FillRect = fill.GetComponent<UIRect>()!.Stretch();
        slider.HandleRect = knob.GetComponent<UIRect>();
        slider.TargetGraphic = track;
        // The new value is dropped here because changePlaneSpeed takes no argument. The controller
        // has to read it from the slider, so the slider references below must be set before the
        // first change.
        slider.AddChange(_ => gpm.changePlaneSpeed());
        // Below the knob's lowest place, so the caption stays clear of it at zero throttle.
        HudControls.Caption(throttle.Transform, "THROTTLE", 120, 56);
        ActionPrompt.Attach(throttle.Transform, InputAction.ThrottleUp, PromptPlace.RightOfTop);
        ActionPrompt.Attach(throttle.Transform, InputAction.ThrottleDown, PromptPlace.RightOfBottom);
        // Both fields must point to this one slider, or code using one would miss what is done
        // through the other.
        gpm.throttleSlider = slider;
        gpm.planeSlider = slider;
        set.SetActive(false);
    }

    private static void BuildHelicopter(Transform t, GamePlayManager gpm, PlayerDriver driver)
    {
        var set = UiFactory.Fill(t, "HeliControls");
        gpm.heliControls = set;
        driver.heliUp = HudControls.Hold(set.Transform, "Rise", "up", "RISE", BottomLeft, Square, new Vector2(40, -214),
            InputAction.Rise);
        driver.heliDown = HudControls.Hold(set.Transform, "Descend", "down", "DESCEND", BottomLeft, Square, new Vector2(40, -48),
            InputAction.Descend);
        // The right-hand buttons form a cross: forward and back share x -150, and the turn buttons
        // lie 140 to either side at a height between the two, which leaves 16 between columns.
        driver.heliForward = HudControls.Hold(set.Transform, "HeliForward", "up", "FORWARD", BottomRight, Square, new Vector2(-150, -214),
            InputAction.HeliForward);
        driver.heliBack = HudControls.Hold(set.Transform, "HeliBack", "down", "BACK", BottomRight, Square, new Vector2(-150, -48),
            InputAction.HeliBack);
        driver.heliLeft = HudControls.Hold(set.Transform, "HeliLeft", "left", "TURN", BottomRight, Square, new Vector2(-290, -126),
            InputAction.TurnLeft);
        driver.heliRight = HudControls.Hold(set.Transform, "HeliRight", "right", "TURN", BottomRight, Square, new Vector2(-10, -126),
            InputAction.TurnRight);
        set.SetActive(false);
    }
}
