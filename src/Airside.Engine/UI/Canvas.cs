namespace Airside.Engine;

/// <summary>Root of a UI tree, scaled from a 1280 x 720 reference to the window.</summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Canvases with a higher order draw on top and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>0 scales with the width, 1 with the height, between blends (as a log average).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;
}
