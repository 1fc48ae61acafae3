using Airside.Engine;

namespace Airside.Game.Scenes.UiKit;

/// <summary>
/// The game's colours: deep navy panels over the sky, runway-marking yellow for the main action,
/// apron blue for secondary buttons. Every screen takes its colours from here so menus, HUD and ads match.
/// </summary>
public static class UiPalette
{
    public static readonly Color Night = Color.Hex(0x0B1E33);
    public static readonly Color Panel = Color.Hex(0x10263F, 0.94f);
    public static readonly Color PanelLight = Color.Hex(0x1C3A5C, 0.96f);
    public static readonly Color PanelEdge = Color.Hex(0x3C6A96);
    public static readonly Color Dimmer = Color.Hex(0x050D18, 0.72f);
    public static readonly Color Shade = Color.Hex(0x050D18, 0.45f);

    public static readonly Color Accent = Color.Hex(0xFFC531);
    public static readonly Color AccentDark = Color.Hex(0xC98E00);
    public static readonly Color Secondary = Color.Hex(0x2F7FD0);
    public static readonly Color SecondaryDark = Color.Hex(0x1F5A99);
    public static readonly Color Success = Color.Hex(0x35B26B);
    public static readonly Color Danger = Color.Hex(0xE2513B);
    public static readonly Color Locked = Color.Hex(0x4A5A6C);

    public static readonly Color Text = Color.Hex(0xF4F8FC);
    public static readonly Color TextMuted = Color.Hex(0xA9BDD3);
    public static readonly Color TextDark = Color.Hex(0x14243A);
}
