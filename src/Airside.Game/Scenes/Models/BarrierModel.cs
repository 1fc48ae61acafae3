using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// Boom barrier: a post housing and a red-and-white pole. Parts: Pole (hinged at the housing; it lies along +X
/// when closed, and rotating it about Z by +80 degrees raises it), Lamp. Origin at the housing's foot.
/// </summary>
public static class BarrierModel
{
    public const float PoleLength = 6f;

    public static GameObject Create(Scene scene, string name = "Barrier", float poleLength = PoleLength)
    {
        var root = ModelKit.Root(scene, name);
        ModelKit.Dress(root, $"barrier.post:{poleLength:F2}", m =>
        {
            m.Paint.Bevel(new Vector3(0, 0.55f, 0), new Vector3(0.45f, 1.1f, 0.45f), 0.05f, Palette.ServiceYellow);
            m.Paint.Box(new Vector3(0, 0.03f, 0), new Vector3(0.6f, 0.06f, 0.6f), Palette.Concrete);
            m.Paint.Box(new Vector3(0, 0.82f, 0.23f), new Vector3(0.3f, 0.2f, 0.02f), Palette.Hazard);
            m.Lamps.CylY(new Vector3(0, 1.16f, 0), 0.08f, 0.12f, Palette.Taillight, 8);
            m.Paint.Box(new Vector3(poleLength, 0.4f, 0), new Vector3(0.12f, 0.8f, 0.12f), Palette.ServiceYellow);
            m.Paint.Box(new Vector3(poleLength, 0.83f, 0), new Vector3(0.2f, 0.06f, 0.2f), Palette.Trim);
        });
        var pole = ModelKit.Child(root, PartNames.Pole, new Vector3(0.1f, 0.95f, 0));
        ModelKit.Dress(pole, $"barrier.pole:{poleLength:F2}", m =>
        {
            var stripes = Math.Max(3, (int)MathF.Round(poleLength / 0.6f));
            var w = (poleLength - 0.1f) / stripes;
            for (var i = 0; i < stripes; i++)
                m.Paint.Box(new Vector3(0.1f + w * (i + 0.5f), 0, 0), new Vector3(w, 0.12f, 0.08f), i % 2 == 0 ? Palette.ServiceRed : Palette.Marking);
            m.Paint.CylZ(Vector3.Zero, 0.12f, 0.2f, Palette.Trim, 10);
            m.Paint.Box(new Vector3(-0.35f, 0, 0), new Vector3(0.5f, 0.22f, 0.14f), Palette.Steel);
        });
        return root;
    }
}
