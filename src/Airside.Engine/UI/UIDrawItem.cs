namespace Airside.Engine;

/// <summary>
/// One graphic to draw this frame: where (window pixels), in which colour (its own tint times its widget's
/// state and any group's alpha), at what scale from canvas units, for text the font size in pixels after any
/// best fit, and whether it takes the pointer.
/// </summary>
public readonly record struct UIDrawItem(Graphic Graphic, Rect Rect, Color Tint, float Scale, float FontSize, bool TakesPointer);
