/*
 * Lays out the menu screens at several window sizes and UI scales and checks the drawn result
 * geometrically. The theory brings one MenuFlow to the wanted screen, then Check resizes the
 * window and lays it out again for each pair of scale and size, without reopening the scene. The
 * scale goes through the static PlayerPreferences.Current, so it has to be put back afterwards.
 * Button checks can be limited to one open panel, while the text check covers the whole draw list.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Tests.Menus;

/// <summary>
/// Every screen at common window shapes: buttons inside the window, reachable and clear of the bottom ad
/// banner, and text inside its box.
/// </summary>
public class LayoutTests
{
    private static readonly (int Width, int Height)[] Windows =
        [(1280, 720), (1024, 768), (1920, 1080), (2560, 1080), (800, 600)];

    [Theory]
    [InlineData("Splash")]
    [InlineData("Consent")]
    [InlineData("MainMenu")]
    [InlineData("ModeSelection")]
    [InlineData("LevelSelection")]
    [InlineData("CharacterSelection")]
    [InlineData("Settings:Audio")]
    [InlineData("Settings:Display")]
    [InlineData("Settings:Gameplay")]
    [InlineData("Settings:Controls")]
    public void Buttons_are_inside_the_window_and_reachable_and_text_fits(string scene)
    {
        var flow = new MenuFlow(fromSplash: false);
        flow.Settings.SetInt("unlockedLevels", 14);
        // "Consent" is the main menu on first launch: only the consent panel's buttons can be reached.
        var consent = scene == "Consent";
        // "Settings:Audio" gives "Audio", which later becomes the button name "TabAudio"; other
        // screens give null.
        var settingsPage = scene.StartsWith("Settings:") ? scene["Settings:".Length..] : null;
        if (!consent) flow.Settings.SetInt("privacy", 1);
        flow.Open(consent || settingsPage != null ? "MainMenu" : scene);
        string? only = consent ? "PrivacyPanel" : null;
        if (settingsPage != null)
        {
            flow.Click("Settings");
            flow.Click("Tab" + settingsPage);
            only = "SettingsPanel";
        }
        // The finally block restores default preferences even when an assertion throws, so the
        // last scale does not leak into other tests.
        try
        {
            foreach (var size in Enum.GetValues<Game.Preferences.UiScale>())
            {
                Game.Preferences.PlayerPreferences.Current.UiScale = size;
                foreach (var (width, height) in Windows) Check(flow, only, width, height);
            }
        }
        finally { Game.Preferences.PlayerPreferences.Current = new Game.Preferences.PlayerPreferences(); }
    }

    private static void Check(MenuFlow flow, string? only, int width, int height)
    {
        flow.Test.Input.ScreenSize = new Vector2(width, height);
        flow.Test.Frame();
        flow.Test.LayoutUI();
        var ui = flow.World.UI;

        var screen = new Rect(0, 0, width, height);
        var scale = ui.DrawList.Count > 0 ? ui.DrawList[0].Scale : 1f;
        // A 320 by 50 banner at the bottom centre, in UI units. At 1280x720 and scale 1 it spans x
        // 480 to 800 and y 670 to 720.
        var banner = new Rect(width / 2f - 160 * scale, height - 50 * scale, 320 * scale, 50 * scale);
        var panel = only == null ? null : flow.Find(only)!.Transform;
        foreach (var button in flow.Test.VisibleButtons())
        {
            // Buttons behind an open panel are covered by it, so the hit test below would fail for
            // them.
            if (panel != null && !button.Transform.IsChildOf(panel)) continue;
            var rect = ui.Widgets.Single(w => w.Selectable == button).Rect;
            Assert.True(Inside(screen, rect), $"{button.Name} at {rect} leaves the {width}x{height} window");
            Assert.Same(button, UISystem.OwnerOf(ui.HitTest(rect.Center)!));
            Assert.False(Overlaps(banner, rect), $"{button.Name} at {rect} sits under the bottom banner");
        }
        foreach (var item in ui.DrawList)
        {
            if (item.Graphic is not Text { Value.Length: > 0 } text) continue;
            // Wrapped text is measured at the box width, so excess shows as height; unwrapped text
            // has no limit, so it shows as width.
            var size = ui.MeasureText(text.Value, item.FontSize, text.Bold,
                text.Wrap ? item.Rect.Width : float.PositiveInfinity);
            Assert.True(size.X <= item.Rect.Width * 1.02f && size.Y <= item.Rect.Height * 1.1f,
                $"\"{text.Value}\" ({size}) overflows its box {item.Rect} at {width}x{height}");
        }
    }

    /// <summary>
    /// The comparisons are strict: rectangles that only touch along an edge do not overlap.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// Allows half a pixel past each edge, so a right edge at 1280.4 still passes in a 1280 window.
    /// </summary>
    private static bool Inside(Rect outer, Rect r) =>
        r.X >= outer.X - 0.5f && r.Y >= outer.Y - 0.5f && r.Right <= outer.Right + 0.5f && r.Bottom <= outer.Bottom + 0.5f;
}
