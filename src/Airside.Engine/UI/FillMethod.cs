namespace Airside.Engine;

/// <summary>How an image draws a part of itself: horizontal from the left, radial clockwise from the top.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Radial,
}
