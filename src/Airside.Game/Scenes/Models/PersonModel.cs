/*
 * Builds a person as a tree of jointed parts, so that rotating one part carries everything below
 * it. Create walks from the hips outwards, passing each new part as the parent of the next, and
 * Part places the joint and attaches a cached mesh. Limb supplies the shape shared by arms and
 * legs. Mesh keys come from the look, so people with the same look share geometry but have their
 * own objects to pose.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Scenes.Models;

/// <summary>
/// A stylised person, 1.75 m tall, feet at the origin, facing +Z, every limb its own part so it can be posed:
/// Hips > Torso > Head, Torso > UpperArm_L/R > Forearm_L/R > Hand_L/R, Hips > Thigh_L/R > Shin_L/R.
/// Each limb hangs straight down (-Y) from its joint; rotating about X swings it forward or back.
/// </summary>
public static class PersonModel
{
    /// <summary>
    /// Each length sets both the limb's mesh and the position of the next joint, so the two stay
    /// joined when it changes.
    /// </summary>
    public const float UpperArmLength = 0.3f;
    public const float ForearmLength = 0.27f;
    public const float ThighLength = 0.44f;
    public const float ShinLength = 0.44f;

    public static GameObject Create(Scene scene, PersonLook look, string name = "Person")
    {
        var root = ModelKit.Root(scene, name);
        // A record's text lists its property values, so equal looks give equal keys. Whatever else
        // alters a mesh must also enter the key, or a cached mesh of another shape is reused.
        var key = look.ToString();
        // The hips stand at 0.44 + 0.44 = 0.88, which brings the soles to y = 0 when the legs are
        // straight.
        var hips = Part(root, PartNames.Hips, new Vector3(0, ThighLength + ShinLength, 0), key + ".hips",
            b => b.Bevel(new Vector3(0, 0.02f, 0), new Vector3(0.32f, 0.18f, 0.2f), 0.05f, look.Trousers));
        var torso = Part(hips, PartNames.Torso, new Vector3(0, 0.08f, 0), key + ".torso", b =>
        {
            b.Add(Primitives.TaperedBox(new Vector2(0.32f, 0.2f), new Vector2(0.4f, 0.22f), 0.5f), new Vector3(0, 0.25f, 0), look.Shirt);
            b.Bevel(new Vector3(0, 0.49f, 0), new Vector3(0.42f, 0.08f, 0.23f), 0.04f, look.Shirt);
            if (look.Crew)
            {
                b.Add(Primitives.TaperedBox(new Vector2(0.34f, 0.22f), new Vector2(0.38f, 0.24f), 0.36f), new Vector3(0, 0.28f, 0), Palette.HiVis);
                // The stripes are wider than the vest at their height, so they show: at y = 0.34
                // the vest is about 0.367 wide and the stripe 0.38.
                b.Box(new Vector3(0, 0.2f, 0), new Vector3(0.37f, 0.04f, 0.245f), Palette.Chrome);
                b.Box(new Vector3(0, 0.34f, 0), new Vector3(0.38f, 0.04f, 0.25f), Palette.Chrome);
            }
            b.CylY(new Vector3(0, 0.57f, 0), 0.06f, 0.1f, look.Skin, 8);
        });
        Part(torso, PartNames.Head, new Vector3(0, 0.6f, 0), key + ".head", b =>
        {
            b.Ellipsoid(new Vector3(0, 0.12f, 0), new Vector3(0.1f, 0.125f, 0.11f), look.Skin, 12, 8);
            // Set higher and slightly further back than the head, so the hair covers the crown but
            // leaves the face clear.
            b.Ellipsoid(new Vector3(0, 0.17f, -0.012f), new Vector3(0.108f, 0.095f, 0.115f), look.Hair, 12, 6);
            b.Box(new Vector3(-0.04f, 0.13f, 0.1f), new Vector3(0.022f, 0.03f, 0.02f), Palette.Hazard);
            b.Box(new Vector3(0.04f, 0.13f, 0.1f), new Vector3(0.022f, 0.03f, 0.02f), Palette.Hazard);
            b.Ellipsoid(new Vector3(0, 0.1f, 0.11f), new Vector3(0.02f, 0.025f, 0.02f), look.Skin * 0.92f, 6, 4);
            if (look.Crew)
            {
                b.Rod(new Vector3(-0.11f, 0.12f, 0), new Vector3(0.11f, 0.12f, 0), 0.016f, Palette.Hazard);
                b.Add(Primitives.Cylinder(0.045f, 0.04f, 10), new Vector3(-0.11f, 0.12f, 0), new Vector3(0, 0, 90), Palette.ServiceOrange);
                b.Add(Primitives.Cylinder(0.045f, 0.04f, 10), new Vector3(0.11f, 0.12f, 0), new Vector3(0, 0, 90), Palette.ServiceOrange);
                b.Add(Primitives.Torus(0.112f, 0.012f, 16, 4), new Vector3(0, 0.23f, -0.01f), new Vector3(0, 0, 90), Palette.Hazard);
            }
        });
        // Left and right use the same mesh keys, and the left side is built first. The build
        // lambdas must therefore not use s or left, or the right side would get the left's shape.
        foreach (var s in new[] { -1f, 1f })
        {
            var left = s < 0;
            var upper = Part(torso, left ? PartNames.UpperArmLeft : PartNames.UpperArmRight, new Vector3(s * 0.25f, 0.47f, 0), key + ".upper",
                b => Limb(b, UpperArmLength, 0.055f, look.Shirt));
            // The position is in the upper arm's frame, so the elbow follows the shoulder. Crew
            // have sleeves down to the wrist, while others have bare forearms.
            var fore = Part(upper, left ? PartNames.ForearmLeft : PartNames.ForearmRight, new Vector3(0, -UpperArmLength, 0), key + ".fore",
                b => Limb(b, ForearmLength, 0.045f, look.Crew ? look.Shirt : look.Skin));
            Part(fore, left ? PartNames.HandLeft : PartNames.HandRight, new Vector3(0, -ForearmLength, 0), key + ".hand",
                b => b.Ellipsoid(new Vector3(0, -0.05f, 0), new Vector3(0.04f, 0.06f, 0.03f), look.Skin, 8, 5));
            // Thighs hang from the hips, not the torso, so leaning the torso leaves the legs in
            // place.
            var thigh = Part(hips, left ? PartNames.ThighLeft : PartNames.ThighRight, new Vector3(s * 0.09f, 0, 0), key + ".thigh",
                b => Limb(b, ThighLength, 0.075f, look.Trousers));
            Part(thigh, left ? PartNames.ShinLeft : PartNames.ShinRight, new Vector3(0, -ThighLength, 0), key + ".shin", b =>
            {
                Limb(b, ShinLength - 0.04f, 0.06f, look.Trousers);
                // The shoe is 0.08 high and centred 0.04 above the end of the shin, so its sole
                // lies exactly at -ShinLength. It is shifted forward so that the toes point to +Z.
                b.Bevel(new Vector3(0, -ShinLength + 0.04f, 0.04f), new Vector3(0.11f, 0.08f, 0.25f), 0.03f, look.Shoes);
            });
        }
        return root;
    }

    private static GameObject Part(GameObject parent, string name, Vector3 joint, string key, Action<MeshBuilder> build)
    {
        var go = ModelKit.Child(parent, name, joint);
        // The prefix keeps these keys apart from those of other models in the shared cache.
        ModelKit.Dress(go, "person." + key, m => build(m.Paint), 0.15f);
        return go;
    }

    /// <summary>A tapered limb hanging from the joint at the origin.</summary>
    private static void Limb(MeshBuilder b, float length, float radius, Color color)
    {
        // Centred at half its length, the frustum runs from the joint down to -length, and the
        // half turn puts the wide end on top. An upper arm narrows from 0.055 to about 0.045,
        // matching the forearm's radius at the elbow.
        b.Add(Primitives.Frustum(radius, radius * 0.82f, length, 8), new Vector3(0, -length * 0.5f, 0), new Vector3(180, 0, 0), color);
        // The ball rounds off the joint, so bending it does not open a gap between two limbs.
        b.Sphere(Vector3.Zero, radius, color, 8, 5);
    }
}
