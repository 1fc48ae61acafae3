namespace Airside.Engine;

/// <summary>A visible widget at the last layout, with its rect in window pixels.</summary>
public readonly record struct UIWidget(Selectable Selectable, Rect Rect);
