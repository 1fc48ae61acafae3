/*
 * Builds the saloon as a root with a body, four wheels and a driver's seat marker. Create passes
 * Build to ModelKit, which keeps the finished paint, glass and lamp layers under "saloon" for
 * reuse by later instances. Build draws the large shells first and then lays trim over them, with
 * many offsets worked out from the shells' faces, so resizing a shell means revisiting the pieces
 * on it.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// "Luxury Saloon", the first player car: a long, low, deep-blue saloon with chrome trim, 4.95 m long.
/// Parts: Body, Wheel_FL/FR/RL/RR, DriverSeat.
/// </summary>
public static class LuxurySaloonModel
{
    public const string DisplayName = "Luxury Saloon";
    public static readonly Color BodyColor = Color.Hex(0x1F3F7A);

    public static GameObject Create(Scene scene, string name = DisplayName)
    {
        var root = ModelKit.Root(scene, name);
        // The gloss of 0.7 goes into a material made for each instance, not into the cached
        // meshes.
        ModelKit.Body(root, "saloon", Build, 0.7f);
        // The spoke count is part of the wheel's cache key, so these wheels never share a mesh
        // with spokeless ones of the same size.
        ModelKit.FourWheels(root, 1.7f, 1.5f, -1.45f, 0.36f, 0.26f, Palette.Chrome, 5);
        ModelKit.Child(root, PartNames.DriverSeat, new Vector3(-0.4f, 0.9f, -0.1f));
        return root;
    }

    private static void Build(ModelMeshes m)
    {
        var p = m.Paint;
        var c = BodyColor;
        // Half of the 4.95 body length, so ±half are the nose and tail faces that the front and
        // rear trim is placed against.
        const float half = 2.475f;
        // Lower body with a slight wedge: the bonnet sits a touch lower than the boot.
        p.Bevel(new Vector3(0, 0.6f, 0), new Vector3(1.9f, 0.56f, 4.95f), 0.16f, c);
        p.Add(Primitives.TaperedBox(new Vector2(1.86f, 4.8f), new Vector2(1.74f, 4.6f), 0.14f), new Vector3(0, 0.94f, -0.02f), c);
        p.Box(new Vector3(0, 0.36f, 0), new Vector3(1.84f, 0.12f, 3.0f), Palette.Trim);
        // Glasshouse with the roof, pillars and chrome window line painted over it.
        m.Glass.Add(Primitives.TaperedBox(new Vector2(1.66f, 2.75f), new Vector2(1.36f, 1.7f), 0.46f, -0.12f), new Vector3(0, 1.24f, -0.3f), Palette.Glass);
        p.Add(Primitives.TaperedBox(new Vector2(1.4f, 1.76f), new Vector2(1.3f, 1.56f), 0.06f, -0.02f), new Vector3(0, 1.49f, -0.42f), c);
        foreach (var s in new[] { -1f, 1f })
        {
            // Pillars trace the glass edges. The glass base is 2.75 deep around z = -0.3, so it
            // starts at 1.075; its top is 1.7 deep, shifted back to -0.42, so it starts at 0.43.
            p.Beam(new Vector3(s * 0.82f, 1.02f, 1.07f), new Vector3(s * 0.68f, 1.47f, 0.43f), 0.06f, c);
            p.Beam(new Vector3(s * 0.82f, 1.02f, -1.67f), new Vector3(s * 0.68f, 1.47f, -1.27f), 0.08f, c);
            p.Beam(new Vector3(s * 0.8f, 1.02f, -0.35f), new Vector3(s * 0.68f, 1.47f, -0.4f), 0.06f, c);
            p.Beam(new Vector3(s * 0.84f, 1.02f, 1.05f), new Vector3(s * 0.84f, 1.02f, -1.65f), 0.025f, Palette.Chrome);
            p.Box(new Vector3(s * 0.96f, 0.62f, 0), new Vector3(0.02f, 0.03f, 3.6f), Palette.Chrome);
        }
        // Front: chrome grille, slim lamps, lower intake.
        p.Box(new Vector3(0, 0.72f, half), new Vector3(0.7f, 0.26f, 0.03f), Palette.Chrome);
        // Five bars at y = 0.62 to 0.82 stay within the grille's 0.59 to 0.85. They are centred on
        // its front face, so each stands 0.01 proud.
        for (var i = 0; i < 5; i++) p.Box(new Vector3(0, 0.62f + i * 0.05f, half + 0.015f), new Vector3(0.66f, 0.012f, 0.02f), Palette.Trim);
        p.Box(new Vector3(0, 0.42f, half - 0.02f), new Vector3(1.4f, 0.1f, 0.04f), Palette.Trim);
        p.Box(new Vector3(0, 0.72f, -half), new Vector3(1.1f, 0.05f, 0.03f), Palette.Chrome);
        CarDetails.Lamps(m, half + 0.005f, -half - 0.005f, 0.76f, 1.36f, new Vector3(0.36f, 0.09f, 0.03f), new Vector3(0.42f, 0.1f, 0.03f));
        CarDetails.Mirrors(p, 0.88f, 1.1f, 0.95f, c);
        CarDetails.Doors(p, 0.95f, 0.4f, 0.95f, new[] { 1.05f, -0.35f, -1.6f }, new[] { 0.35f, -1.0f });
        CarDetails.Plates(p, half + 0.02f, -half - 0.02f, 0.5f);
        // The radius and both z values repeat those given to FourWheels; change them together.
        CarDetails.Arches(p, 0.95f, 0.36f, new[] { 1.5f, -1.45f });
    }
}
