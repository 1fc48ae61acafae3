/*
 * Turns the road loop into a ring of trigger gates, one at the midpoint of each edge at least 60
 * units long. Straights yields the midpoints and directions lazily, and Build dresses, sizes and
 * links a gate for each in loop order. An empty loop, or one with only short edges, gives an empty
 * list.
 */
using System.Numerics;
using Airside.Engine;
using Airside.Game.Audio;
using Airside.Game.Gameplay;
using Airside.Game.Missions;
using Airside.Game.Scenes.Airport;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// Chime gates along the service road: a pair of green-lit posts at the kerbs of each straight, tagged
/// "Action", that chime every time the player drives between them.
/// </summary>
public static class LifeCheckpoints
{
    public const string ActionTag = "Action";
    public const float RoadWidth = 12f;
    public static readonly Color Lamp = Color.Hex(0x36E07A);

    public static List<CheckPoints> Build(GameObject root, IReadOnlyList<Vector3> loop, GamePlayManager gpm)
    {
        var list = new List<CheckPoints>();
        var gates = root.CreateChild("ChimeGates");
        foreach (var (at, dir) in Straights(loop))
        {
            var gate = gates.CreateChild($"ChimeGate{list.Count + 1}");
            gate.Tag = ActionTag;
            gate.Transform.SetPositionAndRotation(at, MathUtil.LookRotation(dir, Vector3.UnitY));
            ModelKit.Dress(gate, "life.chimegate", m =>
            {
                // Posts stand at 6.6 either side of the centre, 0.6 outside the 12-wide trigger,
                // so a vehicle passing between them crosses the box.
                foreach (var x in new[] { -RoadWidth * 0.5f - 0.6f, RoadWidth * 0.5f + 0.6f })
                {
                    m.Paint.CylY(new Vector3(x, 0.6f, 0), 0.1f, 1.2f, Palette.Marking, 8);
                    m.Lamps.Sphere(new Vector3(x, 1.3f, 0), 0.16f, Lamp, 8, 5);
                }
            });
            var box = gate.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(RoadWidth, 4f, 3f);
            box.Center = new Vector3(0, 2f, 0);
            var point = gate.AddComponent<CheckPoints>();
            point.gpm = gpm;
            point.CheckPtnSound = gate.AddComponent<AudioSource>();
            point.CheckPtnSound.Clip = SoundBank.Chime;
            // Links the previous gate to this one, which must happen before this one is added,
            // while the last entry is still its predecessor.
            if (list.Count > 0) list[^1].nextCheckPoint = gate;
            list.Add(point);
        }
        // Closes the ring from last to first. A lone gate is left without a next one rather than
        // pointing at itself.
        if (list.Count > 1) list[^1].nextCheckPoint = list[0].GameObject;
        return list;
    }

    /// <summary>The middle of each long straight of the loop, with its driving direction.</summary>
    private static IEnumerable<(Vector3 At, Vector3 Dir)> Straights(IReadOnlyList<Vector3> loop)
    {
        for (var i = 0; i < loop.Count; i++)
        {
            var a = loop[i];
            // The modulo brings in the closing edge from the last point back to the first.
            var b = loop[(i + 1) % loop.Count];
            var d = b - a;
            // Also drops zero-length edges from repeated points, which Normalize would turn into
            // NaN.
            if (d.Length() < 60f) continue;
            yield return ((a + b) * 0.5f, Vector3.Normalize(d));
        }
    }
}
