namespace Airside.Game.Preferences;

/// <summary>The settings screen's pages, in tab order.</summary>
public enum SettingsPage
{
    Audio,
    Display,
    Gameplay,
    Controls,
}
