/*
 * Loads level 1 and lays out each set of vehicle controls at three text sizes and three window
 * shapes. For each combination it collects the rectangles of the visible buttons, then tests each
 * one against the window's edges and each pair for overlap.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Preferences;
using Airside.Game.Tests.Gameplay;

namespace Airside.Game.Tests.Preferences;

/// <summary>The in-level controls at every text size: inside the window and never on top of each other.</summary>
public sealed class TextSizeLayoutTests
{
    [Theory]
    [InlineData(UiScale.Small)]
    [InlineData(UiScale.Medium)]
    [InlineData(UiScale.Large)]
    public void Each_control_set_fits_the_window_without_overlaps(UiScale size)
    {
        var (test, gpm) = GamePlaySceneTests.Load(1);
        test.ClickButton("DialogClose");
        test.World.UI.UserScale = PreferencesLink.UiScaleFactor(size);
        gpm.mainCanvas!.SetActive(true);
        GameObject?[] sets = [gpm.carControls, gpm.engineStartControls, gpm.planeControls, gpm.planeengineStartControls, gpm.heliControls];
        foreach (var set in sets)
        {
            // Switching the other sets off keeps buttons of different sets that share a place from
            // being compared. A null entry switches all of them off.
            foreach (var other in sets) other?.SetActive(other == set);
            foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (2560, 1080) })
            {
                test.Input.ScreenSize = new Vector2(w, h);
                var rects = test.VisibleButtons().Select(b => (b.Name, Rect: test.World.UI.Widgets.Single(x => x.Selectable == b).Rect)).ToList();
                foreach (var (name, r) in rects)
                    Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= w && r.Bottom <= h, $"{name} at {r} leaves the {w}x{h} window ({set?.Name})");
                // j starts after i, so each pair is tested once and no button is tested against
                // itself.
                for (var i = 0; i < rects.Count; i++)
                    for (var j = i + 1; j < rects.Count; j++)
                        Assert.False(Overlaps(rects[i].Rect, rects[j].Rect),
                            $"{rects[i].Name} and {rects[j].Name} overlap at {w}x{h} ({set?.Name})");
            }
        }
    }

    /// <summary>
    /// The comparisons are strict, so touching is allowed: a button ending at x = 100 does not
    /// overlap one starting there.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
