using System.Numerics;
using Airside.Engine;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using Timer = Airside.Game.Gameplay.Timer;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>Building blocks of a level's content: its root, route volumes, props and start transform.</summary>
public static class LevelKit
{
    public static readonly Color RouteColor = Color.Hex(0x35E08A);
    public static readonly Color HandOverColor = Color.Hex(0x3FA9FF);
    public static readonly Color PromptColor = Color.Hex(0xFFC531);

    /// <summary>The level's root: hidden until the loader shows it.</summary>
    public static GameObject Root(GamePlayContext ctx, int level)
    {
        var root = ctx.Scene.CreateObject($"Level{level:00}");
        root.SetActive(false);
        ctx.Lm.levels[level - 1] = root;
        return root;
    }

    public static void Start(GamePlayContext ctx, int level, Vector3 position, float yaw)
    {
        var start = ctx.Scene.CreateObject($"Start{level:00}");
        start.Transform.Position = position;
        start.Transform.EulerAngles = new Vector3(0, yaw, 0);
        ctx.Lm.startingPoints[level - 1] = start;
    }

    /// <summary>A destination volume of the given kind; only the first of a route starts active.</summary>
    public static DestinationPoint Destination(GamePlayContext ctx, GameObject root, string name, string kind,
        Vector3 position, Vector3 size, bool active = false, bool marker = true)
    {
        var obj = root.CreateChild(name);
        obj.Tag = kind;
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2f, 0);
        var point = obj.AddComponent<DestinationPoint>();
        point.gpm = ctx.Gpm;
        point.tanSound = ctx.Chime;
        if (marker) GamePlayModels.Marker(obj, size, MarkerColor(kind));
        obj.SetActive(active);
        return point;
    }

    /// <summary>Links destinations so each cleared one activates the next.</summary>
    public static void Chain(params DestinationPoint[] route)
    {
        for (var i = 0; i + 1 < route.Length; i++) route[i].nextDestination = route[i + 1].GameObject;
    }

    /// <summary>An empty holder for an array entry that this level's steps show or hide.</summary>
    public static GameObject Prop(GameObject root, string name, bool active = false)
    {
        var obj = root.CreateChild(name);
        obj.SetActive(active);
        return obj;
    }

    /// <summary>A countdown under the level's root; it starts when the level is shown.</summary>
    public static Timer Timer(GamePlayContext ctx, GameObject root)
    {
        var timer = root.CreateChild("Timer").AddComponent<Timer>();
        timer.text = ctx.Hud.TimerText;
        var badge = ctx.Hud.TimerBadge;
        badge.timers = [.. badge.timers, timer];
        ctx.Gpm.time ??= timer;
        timer.GameObject.AddComponent<ActiveTimer>().gpm = ctx.Gpm;
        return timer;
    }

    /// <summary>A camera for a scripted moment; it draws over the play cameras while it is shown.</summary>
    public static GameObject Cutscene(GameObject parent, string name, Vector3 position, Vector3 lookAt)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        obj.AddComponent<Camera>().Depth = 5;
        return obj;
    }

    private static Color MarkerColor(string kind) => kind switch
    {
        "dialog" => PromptColor,
        "sno" or "box" or "planeDum" => HandOverColor,
        _ => RouteColor,
    };
}
