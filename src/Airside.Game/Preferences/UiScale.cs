namespace Airside.Game.Preferences;

/// <summary>How large the menus, panels and HUD are drawn.</summary>
public enum UiScale
{
    Small,
    Medium,
    Large,
}
