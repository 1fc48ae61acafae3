namespace Airside.Game;

/// <summary>A banner size in canvas units; a width of 0 spans the screen.</summary>
public readonly record struct AdSize(float Width, float Height)
{
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);
    public static readonly AdSize SmartBanner = new(0, 50);

    public bool IsFullWidth => Width <= 0;
}
