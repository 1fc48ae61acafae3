/*
 * Builds the launch screen's objects in one synchronous pass, starting with a camera and the
 * MenuServices survivors. A canvas then takes a night backdrop, a runway strip, the plane icon,
 * the title and a subtitle, each placed by an offset from the centre with y growing downwards. A
 * SplashPanel component goes on an object of its own, outside the canvas. Nothing here times the
 * card or leaves the scene.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Menus;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes;

/// <summary>Builds the splash scene: the title card shown for three seconds at launch.</summary>
public sealed class SplashSceneBuilder : ISceneBuilder
{
    public const string SceneName = "Splash";

    public void Build(Scene scene)
    {
        var camObj = scene.CreateObject("Main Camera");
        var cam = camObj.AddComponent<Camera>();
        cam.Background = UiPalette.Night;
        // Every menu scene hears through its camera; without a listener the music and clicks are silent.
        camObj.AddComponent<AudioListener>();

        MenuServices.AddSurvivors(scene);

        var canvas = UiFactory.Canvas(scene, "Canvas");
        // Passing Night replaces the shade's default colour, so the backing matches the camera's
        // background.
        UiFactory.Dimmer(canvas.Transform, "Background", UiPalette.Night);
        BuildRunway(canvas.Transform);
        var center = new Vector2(0.5f, 0.5f);
        UiFactory.Icon(canvas.Transform, "Plane", UiSprites.Plane, center, new Vector2(120, 120),
            new Vector2(0, -150), UiPalette.Accent);
        UiFactory.Title(canvas.Transform, "Title", GameInfo.Title.ToUpperInvariant(), UiFonts.Title * 1.3f, center,
            new Vector2(900, 130), new Vector2(0, -20));
        UiFactory.Label(canvas.Transform, "Subtitle", "GROUND CREW  ·  PILOT  ·  FOURTEEN SHIFTS", UiFonts.Body,
            center, new Vector2(900, 40), new Vector2(0, 60), UiPalette.TextMuted, bold: true);

        scene.CreateObject("SplashPanel").AddComponent<SplashPanel>();
    }

    // A dashed centre line and edge lights under the title, like a runway seen from the threshold.
    private static void BuildRunway(Transform canvas)
    {
        var strip = UiFactory.Group(canvas, "Runway", new Vector2(0.5f, 0.5f), new Vector2(1000, 60),
            new Vector2(0, 150));
        for (var i = 0; i < 9; i++)
        {
            // Nine dashes run from x = -440 to 440. At 70 wide and 110 apart they leave gaps of
            // 40, and the outer ends at 475 stay inside the strip's half width of 500.
            var x = -440 + i * 110;
            var dash = UiFactory.Panel(strip.Transform, $"Dash{i}", new Vector2(0.5f, 0.5f), new Vector2(70, 8),
                new Vector2(x, 0), UiPalette.Accent.WithAlpha(0.85f));
            dash.CornerRadius = 3;
            dash.Shadow = false;
            dash.Outline = null;
            dash.RaycastTarget = false;
            foreach (var y in new[] { -26f, 26f })
            {
                var light = UiFactory.Panel(strip.Transform, $"Light{i}", new Vector2(0.5f, 0.5f),
                    new Vector2(8, 8), new Vector2(x, y), UiPalette.Text.WithAlpha(0.55f));
                // Half of the 8-unit side, which rounds the square into a dot.
                light.CornerRadius = 4;
                light.Shadow = false;
                light.Outline = null;
                light.RaycastTarget = false;
            }
        }
    }
}
