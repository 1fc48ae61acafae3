namespace Airside.Engine;

/// <summary>
/// What the player means, whichever key or button they used. Gameplay, the HUD and the menus ask for these;
/// <see cref="InputBindings"/> says which keys and buttons make each one.
/// </summary>
public enum InputAction
{
    None,

    // Screens, panels and dialogs.
    Confirm, Back, Retry, MenuUp, MenuDown, MenuLeft, MenuRight, MenuNext,

    // Anywhere.
    ControlsCard, Screenshot, Fullscreen, FrameStats,

    // Anywhere in a level.
    Pause, CameraZoomIn, CameraZoomOut, LookAround, PhotoMode, PhotoView,

    // Before the engine runs.
    Belt, Engine,

    // Ground vehicles.
    Drive, Brake, SteerLeft, SteerRight, Handbrake, SteeringMode,

    // Planes.
    PitchUp, PitchDown, RollLeft, RollRight, YawLeft, YawRight, ThrottleUp, ThrottleDown, WheelBrake,

    // The helicopter.
    Rise, Descend, HeliForward, HeliBack, TurnLeft, TurnRight, StrafeLeft, StrafeRight,

    Count,
}
