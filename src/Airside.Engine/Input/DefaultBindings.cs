/*
 * Supplies the starting controls that InputBindings copies into its own table and falls back to,
 * slot by slot, when saved text cannot be used. The rows are written once, in display order, and a
 * second array built from them at type initialisation gives lookup by action value. Building that
 * array also checks that no action between None and Count lacks a row, so a gap stops the class
 * from loading instead of surfacing later as a null. Nothing here changes after initialisation; a
 * player's rebinds live in InputBindings.
 */
namespace Airside.Engine;

/// <summary>Every action with its label, where it is read and its default keys and pad controls, in card order.</summary>
public static class DefaultBindings
{
    /// <summary>
    /// Short name for the empty binding, so rows without a pad or alternate control stay readable.
    /// </summary>
    private static readonly InputBinding No = InputBinding.None;

    /// <summary>
    /// Row order matters: ControlsTable filters this list without sorting, so moving a row moves it
    /// on the card. One control may appear in several contexts, as Key.W does for Drive, Climb and
    /// Fly forward, because ConflictOf only compares actions whose contexts overlap. Resetting
    /// copies these rows without calling ConflictOf, so a new row must itself avoid controls used
    /// in an overlapping context. A sign of -1 picks the negative half of a stick axis; triggers
    /// use only the positive one.
    /// </summary>
    public static readonly IReadOnlyList<ActionInfo> All =
    [
        A(InputAction.Drive, "Drive", ActionContext.Ground, Key.W, Key.Up, InputBinding.Of(PadAxis.RightTrigger)),
        A(InputAction.Brake, "Brake / reverse", ActionContext.Ground, Key.S, Key.Down, InputBinding.Of(PadAxis.LeftTrigger)),
        A(InputAction.SteerLeft, "Steer left", ActionContext.Ground, Key.A, Key.Left, InputBinding.Of(PadAxis.LeftX, -1)),
        A(InputAction.SteerRight, "Steer right", ActionContext.Ground, Key.D, Key.Right, InputBinding.Of(PadAxis.LeftX)),
        A(InputAction.Handbrake, "Handbrake", ActionContext.Ground, Key.Space, Key.None, InputBinding.Of(PadButton.East)),
        A(InputAction.SteeringMode, "Steering mode", ActionContext.Ground, Key.C, Key.None, No),
        A(InputAction.Belt, "Fasten seat belt", ActionContext.Start, Key.B, Key.None, InputBinding.Of(PadButton.West)),
        A(InputAction.Engine, "Start engine", ActionContext.Start, Key.E, Key.None, InputBinding.Of(PadButton.North)),

        A(InputAction.ThrottleUp, "Throttle up", ActionContext.Air, Key.R, Key.PageUp, InputBinding.Of(PadAxis.RightTrigger)),
        A(InputAction.ThrottleDown, "Throttle down", ActionContext.Air, Key.F, Key.PageDown, InputBinding.Of(PadAxis.LeftTrigger)),
        A(InputAction.PitchUp, "Climb", ActionContext.Air, Key.W, Key.Up, InputBinding.Of(PadAxis.LeftY, -1)),
        A(InputAction.PitchDown, "Dive", ActionContext.Air, Key.S, Key.Down, InputBinding.Of(PadAxis.LeftY)),
        A(InputAction.RollLeft, "Bank left", ActionContext.Air, Key.A, Key.Left, InputBinding.Of(PadAxis.LeftX, -1)),
        A(InputAction.RollRight, "Bank right", ActionContext.Air, Key.D, Key.Right, InputBinding.Of(PadAxis.LeftX)),
        A(InputAction.YawLeft, "Rudder left", ActionContext.Air, Key.Q, Key.None, InputBinding.Of(PadButton.LeftBumper)),
        A(InputAction.YawRight, "Rudder right", ActionContext.Air, Key.E, Key.None, InputBinding.Of(PadButton.RightBumper)),
        A(InputAction.WheelBrake, "Wheel brakes", ActionContext.Air, Key.Space, Key.B, InputBinding.Of(PadButton.South)),

        A(InputAction.Rise, "Rise", ActionContext.Heli, Key.Space, Key.R, InputBinding.Of(PadAxis.RightTrigger)),
        A(InputAction.Descend, "Descend", ActionContext.Heli, Key.LeftShift, Key.F, InputBinding.Of(PadAxis.LeftTrigger)),
        A(InputAction.HeliForward, "Fly forward", ActionContext.Heli, Key.W, Key.Up, InputBinding.Of(PadAxis.LeftY, -1)),
        A(InputAction.HeliBack, "Fly back", ActionContext.Heli, Key.S, Key.Down, InputBinding.Of(PadAxis.LeftY)),
        A(InputAction.TurnLeft, "Turn left", ActionContext.Heli, Key.A, Key.Left, InputBinding.Of(PadAxis.LeftX, -1)),
        A(InputAction.TurnRight, "Turn right", ActionContext.Heli, Key.D, Key.Right, InputBinding.Of(PadAxis.LeftX)),
        A(InputAction.StrafeLeft, "Slide left", ActionContext.Heli, Key.Q, Key.None, InputBinding.Of(PadAxis.RightX, -1)),
        A(InputAction.StrafeRight, "Slide right", ActionContext.Heli, Key.E, Key.None, InputBinding.Of(PadAxis.RightX)),

        new(InputAction.CameraZoomIn, "Camera closer", ActionContext.Level, InputBinding.Of(MouseControl.WheelUp),
            InputBinding.Of(Key.Equals), InputBinding.Of(PadAxis.RightY, -1)),
        new(InputAction.CameraZoomOut, "Camera further", ActionContext.Level, InputBinding.Of(MouseControl.WheelDown),
            InputBinding.Of(Key.Minus), InputBinding.Of(PadAxis.RightY)),
        new(InputAction.LookAround, "Look around (hold)", ActionContext.Level, InputBinding.Of(MouseControl.Right),
            No, InputBinding.Of(PadButton.RightStick)),
        A(InputAction.Pause, "Pause / resume", ActionContext.Level, Key.Escape, Key.None, InputBinding.Of(PadButton.Start)),
        A(InputAction.PhotoMode, "Photo mode", ActionContext.Level, Key.P, Key.None, No),
        A(InputAction.PhotoView, "Next photo view", ActionContext.Level, Key.V, Key.None, No),

        A(InputAction.Confirm, "Confirm", ActionContext.Menu, Key.Enter, Key.None, InputBinding.Of(PadButton.South)),
        A(InputAction.Back, "Back / close", ActionContext.Menu, Key.Escape, Key.Backspace, InputBinding.Of(PadButton.East)),
        A(InputAction.Retry, "Try again", ActionContext.Menu, Key.R, Key.None, InputBinding.Of(PadButton.North)),
        A(InputAction.MenuUp, "Menu up", ActionContext.Menu, Key.Up, Key.None, InputBinding.Of(PadButton.DpadUp)),
        A(InputAction.MenuDown, "Menu down", ActionContext.Menu, Key.Down, Key.None, InputBinding.Of(PadButton.DpadDown)),
        A(InputAction.MenuLeft, "Menu left", ActionContext.Menu, Key.Left, Key.None, InputBinding.Of(PadButton.DpadLeft)),
        A(InputAction.MenuRight, "Menu right", ActionContext.Menu, Key.Right, Key.None, InputBinding.Of(PadButton.DpadRight)),
        A(InputAction.MenuNext, "Next button", ActionContext.Menu, Key.Tab, Key.None, No),

        A(InputAction.ControlsCard, "Controls card", ActionContext.Always, Key.F1, Key.None, InputBinding.Of(PadButton.Back)),
        A(InputAction.Fullscreen, "Fullscreen", ActionContext.Always, Key.F11, Key.None, No),
        A(InputAction.Screenshot, "Screenshot", ActionContext.Always, Key.F12, Key.None, No),
        A(InputAction.FrameStats, "Frame statistics", ActionContext.Always, Key.F3, Key.None, No),
    ];

    /// <summary>
    /// Must stay below All: static fields initialise in textual order, and Index would otherwise
    /// loop over a null list.
    /// </summary>
    private static readonly ActionInfo[] ByAction = Index();

    /// <summary>
    /// A plain array read, cheap enough for ConflictOf to call for each action it compares. None
    /// gives the blank row, while Count lies one past the end and throws.
    /// </summary>
    public static ActionInfo Of(InputAction action) => ByAction[(int)action];

    /// <summary>
    /// Shortens rows whose first two controls are keys. Key.None becomes the empty binding through
    /// InputBinding.Of, so Handbrake gets Space, an empty alternate and the pad's East button. Rows
    /// with a mouse control, such as the camera zoom, call the constructor directly because this
    /// takes only keys.
    /// </summary>
    private static ActionInfo A(InputAction action, string label, ActionContext context, Key primary, Key alternate,
        InputBinding pad) => new(action, label, context, InputBinding.Of(primary), InputBinding.Of(alternate), pad);

    /// <summary>
    /// Rearranges the rows from display order to enum order: Drive is the first row of All but
    /// lands at index 21, its enum value.
    /// </summary>
    private static ActionInfo[] Index()
    {
        var table = new ActionInfo[(int)InputAction.Count];
        // If two rows name the same action, the later one wins here, while All still lists both.
        foreach (var info in All) table[(int)info.Action] = info;
        // Starts at 1 because None has no row in All. A new InputAction member without a row
        // throws here, which reaches the first user of the class as a TypeInitializationException.
        for (var i = 1; i < table.Length; i++)
            if (table[i] == null) throw new InvalidOperationException($"{(InputAction)i} has no default binding.");
        // Gives None a real entry with an empty label and no controls, so looking it up returns an
        // object, not null.
        table[0] = new ActionInfo(InputAction.None, "", ActionContext.None, No, No, No);
        return table;
    }
}
