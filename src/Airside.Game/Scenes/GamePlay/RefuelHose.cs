using System.Numerics;
using Airside.Engine;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.GamePlay;

#pragma warning disable IDE1006

/// <summary>
/// The hose of a refuelling scene, run from the tanker's nozzle to the aircraft's fuel point each time the
/// scene is shown: the tanker stands wherever the player stopped it in the box. A fuel point beside or
/// ahead of the tanker is reached round its back corner, so the hose never runs through the truck.
/// </summary>
public sealed class RefuelHose : Behaviour
{
    public Transform? tanker;

    /// <summary>Where the hose leaves the tanker.</summary>
    public Transform? nozzle;

    /// <summary>The aircraft's fuel point, in world space.</summary>
    public Vector3 fuelPoint;

    protected override void OnEnabled()
    {
        if (nozzle == null || tanker == null) return;
        var renderer = GetComponent<MeshRenderer>()!;
        // Nothing draws a headless world: the hose keeps its renderer, with the empty mesh a counted model has.
        if (World.Headless)
        {
            renderer.Mesh = MeshBuilder.Counting().ToMesh(HoseModel.MeshName);
            return;
        }
        var points = Route(nozzle.Position, tanker, fuelPoint);
        for (var i = 0; i < points.Length; i++) points[i] = Transform.InverseTransformPoint(points[i]);
        renderer.Mesh = HoseModel.Build(points);
    }

    private static Vector3[] Route(Vector3 from, Transform tanker, Vector3 to)
    {
        var local = tanker.InverseTransformPoint(to);
        var back = -OilTankerModel.Length * 0.5f;
        if (local.Z < back) return HoseModel.Curve(from, to, 0f);
        var side = local.X < 0f ? -1f : 1f;
        var corner = tanker.TransformPoint(new Vector3(side * (OilTankerModel.Width * 0.5f + 0.7f), 0, back - 0.9f));
        corner.Y = HoseModel.Radius;
        var first = HoseModel.Curve(from, corner, 0f);
        var second = HoseModel.Curve(corner, to, 0f);
        // The second curve starts where the first ends: that point once.
        var route = new Vector3[first.Length + second.Length - 1];
        Array.Copy(first, route, first.Length);
        Array.Copy(second, 1, route, first.Length, second.Length - 1);
        return route;
    }

    /// <summary>A hose on <paramref name="parent"/> from the nozzle of <paramref name="tanker"/> to <paramref name="fuelPoint"/>.</summary>
    public static RefuelHose Attach(GameObject parent, GameObject tanker, Vector3 fuelPoint)
    {
        var obj = parent.CreateChild("Hose");
        obj.AddComponent<MeshRenderer>().Material = ModelMaterials.Paint(0.2f);
        var hose = obj.AddComponent<RefuelHose>();
        hose.tanker = tanker.Transform;
        hose.nozzle = tanker.Transform.FindDeep(PartNames.HoseNozzle) ?? tanker.Transform;
        hose.fuelPoint = fuelPoint;
        return hose;
    }
}
