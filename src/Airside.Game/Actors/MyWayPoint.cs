/*
 * Turns its object toward the current child of path and steps it forward until it is within
 * minDistance; that update only picks the next index, so movement resumes on the following one.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Airside.Engine;

namespace Airside.Game.Actors;

/// <summary>Walks its object from waypoint to waypoint: the children of <see cref="path"/>, in child order.</summary>
public sealed class MyWayPoint : Behaviour
{
    public GameObject? path;
    public GameObject[] waypoints = Array.Empty<GameObject>();
    public int num;
    public float minDistance = 0.5f;
    public float speed = 1.5f;
    public bool rand;
    public bool go = true;
    public bool reverse;

    private int Count => path!.Transform.ChildCount;

    protected override void OnCreated() => num = reverse ? Count - 1 : 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnUpdate()
    {
        var point = path!.Transform.GetChild(num).Position;
        var d = Vector3.Distance(Transform.Position, point);
        if (!go) return;
        if (d > minDistance)
        {
            Transform.LookAt(point);
            Transform.Position += Transform.Forward * speed * Time.DeltaTime;
            return;
        }
        // The random choice takes precedence over reverse. Reverse order wraps, going from child 0
        // to Count - 1, and leaves go set.
        if (rand) num = World.LooksRandom.Next(0, waypoints.Length);
        else if (reverse) num = num - 1 < 0 ? Count - 1 : num - 1;
        else if (num == Count - 1)
        {
            // Forward order runs once; with num back at 0, setting go again restarts from the
            // first child.
            go = false;
            num = 0;
        }
        else num++;
    }
}
