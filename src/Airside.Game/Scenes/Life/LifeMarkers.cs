using System.Numerics;
using Airside.Engine;
using Airside.Game.Missions;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// Makes every destination easier to spot: its marker column pulses and three chevrons chase down into it.
/// Both start when the destination is shown, and run on game time.
/// </summary>
public static class LifeMarkers
{
    public static readonly Color ChevronColor = Color.Hex(0xFFD23F);

    public static int Build(Scene scene)
    {
        var count = 0;
        foreach (var root in scene.Roots.ToList())
        {
            foreach (var point in root.GetComponentsInChildren<DestinationPoint>(includeInactive: true))
            {
                if (point.CompareTag(LifeWater.WaterTag)) continue;
                var marker = point.Transform.Find("Marker");
                if (marker == null) continue;
                marker.GameObject.AddComponent<ScalingObject>();
                Chevrons(point.GameObject, marker.LocalScale.Y + 2.5f);
                count++;
            }
        }
        return count;
    }

    /// <summary>Three downward chevrons stacked above a destination; the lowest lights last, pointing in.</summary>
    public static DirectionArrowAnim Chevrons(GameObject at, float height)
    {
        var holder = at.CreateChild("Chevrons");
        holder.Transform.LocalPosition = new Vector3(0, height, 0);
        // Two crossed V shapes, so the chevron reads from any side without turning to the camera.
        var mesh = ModelKit.Cached("life.chevron", b => b
            .Beam(new Vector3(-0.9f, 0.7f, 0), Vector3.Zero, 0.35f, ChevronColor)
            .Beam(new Vector3(0.9f, 0.7f, 0), Vector3.Zero, 0.35f, ChevronColor)
            .Beam(new Vector3(0, 0.7f, -0.9f), Vector3.Zero, 0.35f, ChevronColor)
            .Beam(new Vector3(0, 0.7f, 0.9f), Vector3.Zero, 0.35f, ChevronColor), at.World.Headless);
        var arrows = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            arrows[i] = holder.CreateChild($"Chevron{i + 1}");
            arrows[i].Transform.LocalPosition = new Vector3(0, (2 - i) * 1.1f, 0);
            var r = arrows[i].AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.Material = ModelMaterials.Glow(ChevronColor);
            r.CastsShadow = false;
        }
        var anim = holder.AddComponent<DirectionArrowAnim>();
        anim.Arrows = arrows;
        return anim;
    }
}
