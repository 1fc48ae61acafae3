namespace Airside.Game.Scenes.UiKit;

/// <summary>Text sizes in canvas units (1280 x 720 reference); the canvas scales them to the window.</summary>
public static class UiFonts
{
    public const float Title = 84f;
    public const float Heading = 44f;
    public const float Button = 30f;
    public const float Body = 24f;
    public const float Small = 18f;
}
