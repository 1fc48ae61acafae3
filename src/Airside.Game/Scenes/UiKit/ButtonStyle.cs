namespace Airside.Game.Scenes.UiKit;

/// <summary>How prominent a button is: one primary action per screen, the rest secondary or quiet.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Success,
    Danger,
    Quiet,
}
