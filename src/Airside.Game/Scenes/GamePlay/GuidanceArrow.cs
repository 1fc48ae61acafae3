using System.Numerics;
using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Gameplay;

namespace Airside.Game.Scenes.GamePlay;

/// <summary>
/// Carries the guidance arrow above whatever the player controls; the arrow's look-at turns it toward the
/// next destination. Hidden while there is nothing to point at.
/// </summary>
public sealed class GuidanceArrow : Behaviour
{
    public GamePlayManager? gpm;
    public MyLookAt? arrow;
    public float height = 3.6f;
    public float ahead = 8f;

    /// <summary>Degrees the arrow's nose is raised, so its face shows to the camera behind.</summary>
    public float tilt = 40f;

    protected override void OnLateUpdate()
    {
        var player = gpm?.player;
        var target = arrow?.target;
        var show = player != null && player.ActiveInHierarchy && target != null && target.GameObject.ActiveInHierarchy
                   && gpm!.mainCanvas != null && gpm.mainCanvas.ActiveInHierarchy;
        var obj = arrow!.GameObject;
        if (obj.ActiveSelf != show) obj.SetActive(show);
        if (!show) return;
        var forward = player!.Transform.Forward;
        forward.Y = 0f;
        Transform.Position = player.Transform.Position + new Vector3(0, height, 0) + forward * ahead;
        var flat = target!.Position;
        flat.Y = obj.Transform.Position.Y;
        obj.Transform.LookAt(flat);
        obj.Transform.Rotate(new Vector3(-tilt, 0, 0));
    }

    public static GuidanceArrow Build(Scene scene, GamePlayManager gpm)
    {
        var rig = scene.CreateObject("GuidanceArrowRig");
        var arrowObj = rig.CreateChild("GuidanceArrow");
        var look = arrowObj.AddComponent<MyLookAt>();
        GamePlayModels.Draw(arrowObj, "arrow", b =>
        {
            // A flat chevron, tip along +Z.
            b.Add(Primitives.Prism([new(0f, 1.3f), new(1.1f, -0.2f), new(0.45f, -0.2f), new(0.45f, -1.2f),
                new(-0.45f, -1.2f), new(-0.45f, -0.2f), new(-1.1f, -0.2f)], 0.3f), new Vector3(0, 0, 0), Color.Hex(0x35E08A));
        }).Material = new Material { Color = Color.White, Emissive = Color.Hex(0x0E6B3A) };
        var guide = rig.AddComponent<GuidanceArrow>();
        guide.gpm = gpm;
        guide.arrow = look;
        gpm.arrows = [arrowObj];
        return guide;
    }
}
