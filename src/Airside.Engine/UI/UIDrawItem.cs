namespace Airside.Engine;

/// <summary>
/// One graphic to draw this frame: where (window pixels), in which colour (its own tint times its widget's
/// state and any group's alpha), at what scale from canvas units, for text the font size in pixels after any
/// best fit, whether it takes the pointer, and the groups' alpha alone (for extras such as outlines).
/// </summary>
public readonly record struct UIDrawItem(Graphic Graphic, Rect Rect, Color Tint, float Scale, float FontSize, bool TakesPointer,
    float GroupAlpha = 1f);
