using System.Numerics;
using Airside.Engine;
using Airside.Game.Actors;
using Airside.Game.Scenes.Airport;
using Airside.Game.Scenes.Models;

namespace Airside.Game.Scenes.Life;

/// <summary>
/// Passengers strolling the terminal walkway and crew pacing round the gate stands: each a person on a
/// waypoint path, walking while "isWalking" is set.
/// </summary>
public static class LifeWalkers
{
    public const int Passengers = 12;

    public static List<MyWayPoint> Build(GameObject root, AirportLayout layout)
    {
        var walkers = new List<MyWayPoint>();
        var walkway = layout.TerminalWalkway;
        if (walkway.Count >= 2)
        {
            var path = Path(root, "WalkwayPath", walkway);
            for (var i = 0; i < Passengers; i++)
            {
                var start = walkway[i * walkway.Count / Passengers] + new Vector3(0, 0, (i % 2) * 1.2f);
                // Alternate the three ways of walking so the pavement never looks marched.
                var w = Walker(root, $"Passenger{i + 1}", PersonLook.Passenger(i + 3), path, start, 1.1f + 0.1f * (i % 3));
                w.reverse = i % 3 == 1;
                w.rand = i % 3 == 2;
                walkers.Add(w);
            }
        }
        var stands = layout.GateStands;
        for (var i = 0; i < stands.Count; i++)
        {
            var s = stands[i];
            // Beside the parked nose, clear of the fuselage; under the wing, as crew do.
            var points = new[] { s.Local(-14, 0, -10), s.Local(-7.5f, 0, -10), s.Local(-7.5f, 0, 12), s.Local(-14, 0, 12) };
            var path = Path(root, $"StandPath{i + 1}", points);
            var w = Walker(root, $"StandCrew{i + 1}", PersonLook.GroundCrew(i), path, points[0], 1.3f);
            w.reverse = true;
            walkers.Add(w);
        }
        return walkers;
    }

    /// <summary>A path whose children are its waypoints, in order.</summary>
    public static GameObject Path(GameObject root, string name, IReadOnlyList<Vector3> points)
    {
        var path = root.CreateChild(name);
        for (var i = 0; i < points.Count; i++) path.CreateChild($"Point{i}").Transform.Position = points[i];
        return path;
    }

    public static MyWayPoint Walker(GameObject root, string name, PersonLook look, GameObject path, Vector3 start, float speed)
    {
        var person = Person(root, name, look, start, out var anim);
        var w = person.AddComponent<MyWayPoint>();
        // Strollers and pacing crew are scenery that moves: nothing in play reads where they are.
        w.LooksOnly = true;
        w.path = path;
        w.waypoints = Children(path);
        w.speed = speed;
        w.minDistance = 0.4f;
        anim.SetBool("isWalking", true);
        person.AddComponent<WalkCycle>().Bind(person, anim, w);
        return w;
    }

    /// <summary>A person with an animator; one that reaches for things gets its right arm bound too.</summary>
    public static GameObject Person(GameObject root, string name, PersonLook look, Vector3 at, out Animator anim, bool reaches = false)
    {
        var person = PersonModel.Create(root.Scene, look, name);
        person.Transform.SetParent(root.Transform, keepWorldPosition: false);
        person.Transform.Position = at;
        anim = person.AddComponent<Animator>();
        if (!reaches) return person;
        var t = person.Transform;
        anim.RightArm = t.FindDeep(PartNames.UpperArmRight);
        anim.RightForearm = t.FindDeep(PartNames.ForearmRight);
        anim.RightHand = t.FindDeep(PartNames.HandRight);
        return person;
    }

    private static GameObject[] Children(GameObject path)
    {
        var list = new GameObject[path.Transform.ChildCount];
        for (var i = 0; i < list.Length; i++) list[i] = path.Transform.GetChild(i).GameObject;
        return list;
    }
}
