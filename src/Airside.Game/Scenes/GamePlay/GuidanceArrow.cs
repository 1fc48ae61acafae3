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
    public float height = 4.2f;
    public float ahead = 7f;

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
        obj.Transform.LookAt(target!.Position);
    }

    public static GuidanceArrow Build(Scene scene, GamePlayManager gpm)
    {
        var rig = scene.CreateObject("GuidanceArrowRig");
        var arrowObj = rig.CreateChild("GuidanceArrow");
        var look = arrowObj.AddComponent<MyLookAt>();
        GamePlayModels.Draw(arrowObj, "arrow", b =>
        {
            b.Add(Primitives.Box(0.4f, 0.2f, 1.6f), new Vector3(0, 0, -0.45f), Color.Hex(0x35E08A));
            b.Add(Primitives.Cone(0.7f, 1.1f, 16), new Vector3(0, 0, 0.6f), new Vector3(90, 0, 0), Color.Hex(0x35E08A));
        }).Material = new Material { Color = Color.White, Emissive = Color.Hex(0x0E6B3A) };
        var guide = rig.AddComponent<GuidanceArrow>();
        guide.gpm = gpm;
        guide.arrow = look;
        gpm.arrows = [arrowObj];
        return guide;
    }
}
