/*
 * Builds the row of heart icons on the manager's main canvas and hands each one, with the manager,
 * to a UserHealth on the row. The canvas must already exist when this runs.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using Airside.Game.Scenes.UiKit;

namespace Airside.Game.Scenes.Life;

/// <summary>The five health hearts in a small row beside the pause button.</summary>
public static class LifeHud
{
    public const float IconSize = 30f;
    public static readonly Color Heart = Color.Hex(0xFF4D5E);

    public static UserHealth HealthRow(GamePlayManager gpm)
    {
        var canvas = gpm.mainCanvas!.Transform;
        // Each heart takes its 30 units plus a 6-unit gap, so the row is 180 wide and the icons
        // sit at offsets 0, 36, 72, 108 and 144.
        var row = UiFactory.Group(canvas, "Health", Vector2.Zero, new Vector2(5 * (IconSize + 6), IconSize), new Vector2(104, 41));
        var icons = new GameObject[5];
        for (var i = 0; i < 5; i++)
            icons[i] = UiFactory.Icon(row.Transform, $"Health{i + 1}", UiSprites.Icon("heart"), Vector2.Zero,
                new Vector2(IconSize, IconSize), new Vector2(i * (IconSize + 6), 0), Heart).GameObject;
        var health = row.AddComponent<UserHealth>();
        health.gpm = gpm;
        health.health1 = icons[0];
        health.health2 = icons[1];
        health.health3 = icons[2];
        health.health4 = icons[3];
        health.health5 = icons[4];
        return health;
    }
}
