namespace Airside.Engine;

/// <summary>
/// One graphic to draw this frame: where (window pixels), in which colour (its own tint times its widget's
/// state), at what scale from canvas units, and for text the font size in pixels after any best fit.
/// </summary>
public readonly record struct UIDrawItem(Graphic Graphic, Rect Rect, Color Tint, float Scale, float FontSize);
