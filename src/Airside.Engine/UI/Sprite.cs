namespace Airside.Engine;

/// <summary>A named picture the host draws in code: "panel", "button", "icon:pause" and so on.</summary>
public sealed record Sprite(string Name, Texture? Texture = null);
