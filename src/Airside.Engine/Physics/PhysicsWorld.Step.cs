/*
 * Advances the bodies by one fixed step and finds the contacts for it. Step refreshes body and
 * static state, picks a sub-step count from the fastest body, runs Substep that many times, then
 * records poses and delivers events. Within a sub-step, forces become velocities, FindPairs and
 * GroundContacts fill _contacts, the solver corrects the velocities, and only then do positions
 * move. _contacts is rebuilt in every sub-step, while _sweep keeps its order between them so that
 * sorting stays cheap.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Airside.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Serves two purposes: the depth left uncorrected by PrepareContact, and the gap that
    /// HandlePair still counts as touching.
    /// </summary>
    private const float ContactSlop = 0.01f;
    private const float PositionCorrection = 0.2f;
    private const float MaxCorrectionSpeed = 3f;
    /// <summary>
    /// Added to the speed-based margin, so even a body at rest finds contacts slightly before it
    /// touches.
    /// </summary>
    private const float BaseMargin = 0.02f;
    private const float MaxMargin = 0.5f;

    // Room up front for a busy step: growing these in play is that frame's garbage.
    private readonly List<ContactConstraint> _contacts = new(64);
    private readonly List<Collider> _sweep = new();
    private readonly List<int> _found = new(64);
    private int _stepId;

    /// <summary>
    /// dt must be above zero: BeginStep divides by it, and PrepareContact divides by the sub-step
    /// cut from it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Step(float dt)
    {
        if (_dirty) Rebuild();
        // Joints take their rest pose here, from true poses: a query between steps may sort the sets
        // while bodies are drawn part way to their next pose.
        foreach (var j in _activeJoints) j.Configure();
        _stepId++;
        var fastest = 0f;
        // BeginStep comes before the speed is read because it derives a kinematic body's velocity
        // from its change of pose.
        foreach (var b in _activeBodies)
        {
            b.BeginStep(dt);
            fastest = MathF.Max(fastest, b.Velocity.Length());
        }
        var staticsMoved = false;
        foreach (var s in _queuedStatics)
        {
            s.MoveQueued = false;
            // The |= does not short-circuit, so the remaining statics are still refreshed after
            // one has returned true, and the tree is refitted once for the whole batch.
            if (s.IsStatic) staticsMoved |= s.RefreshShape();
        }
        _queuedStatics.Clear();
        if (staticsMoved) _tree.Refit();

        // At speed 60 and dt 0.02 a body covers 1.2; divided by 0.25 that is 4.8, so 5 sub-steps.
        // The clamp takes priority over the travel limit, and a world at rest still gets one
        // sub-step.
        var steps = (int)MathF.Ceiling(fastest * dt / MathF.Max(MaxTravelPerSubstep, 0.01f));
        steps = Math.Clamp(steps, 1, Math.Max(1, MaxSubsteps));
        LastSubsteps = steps;
        var h = dt / steps;
        for (var i = 0; i < steps; i++) Substep(h);

        // Substep refreshes shapes only at its start, so the last move has to be brought into them
        // here; SphereCast reads these shapes between steps.
        foreach (var c in _moving) c.RefreshShape();
        foreach (var b in _activeBodies)
        {
            b.EndStep();
            b.RecordStepPose();
        }
        // Wheel models only show the suspension and spin; a world nothing draws has no use for them.
        if (!_world.Headless)
            foreach (var w in _activeWheels) w.UpdateVisual();
        DeliverEvents();
    }

    /// <summary>Before a frame's first step: bodies drawn between poses go back to their true pose.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void RestorePoses()
    {
        foreach (var b in _activeBodies) b.RestorePose();
    }

    /// <summary>After the frame's steps: bodies are drawn <paramref name="alpha"/> of the way into the next step.</summary>
    internal void Interpolate(float alpha)
    {
        foreach (var b in _activeBodies) b.ShowBetweenSteps(alpha);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Substep(float h)
    {
        foreach (var c in _moving) c.RefreshShape();
        // All wheels compute before any of them applies, so no wheel's result depends on its place
        // in the list. Both passes precede IntegrateVelocity, which consumes the accumulated
        // forces.
        foreach (var w in _activeWheels)
            if (w.Body!.Moves) w.Compute(this, h);
        foreach (var w in _activeWheels)
            if (w.Body!.Moves) w.Apply();
        // Velocities take in gravity before the solver runs, so contacts can cancel it before
        // IntegratePosition turns it into movement.
        foreach (var b in _activeBodies) b.IntegrateVelocity(Gravity, h);

        _contacts.Clear();
        FindPairs(h);
        if (GroundEnabled) GroundContacts(h);

        // The span points into the list's own storage, so the solver's changes stay in the
        // entries. Nothing may add to _contacts while it is in use.
        var contacts = CollectionsMarshal.AsSpan(_contacts);
        for (var i = 0; i < contacts.Length; i++) PrepareContact(ref contacts[i], h);
        foreach (var j in _activeJoints) j.Prepare(h);
        for (var it = 0; it < SolverIterations; it++)
        {
            for (var i = 0; i < contacts.Length; i++) SolveContact(ref contacts[i]);
            foreach (var j in _activeJoints) j.Solve();
        }
        CheckJointBreaks(h);
        foreach (var b in _activeBodies) b.IntegratePosition(h);
    }

    /// <summary>
    /// The distance the body can cover in this sub-step, capped: speed 30 and h 0.004 give 0.12.
    /// Without a body it is zero.
    /// </summary>
    private static float Margin(Rigidbody? b, float h) =>
        b == null ? 0f : MathF.Min(MaxMargin, b.Velocity.Length() * h);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindPairs(float h)
    {
        SortSweep();
        for (var i = 0; i < _sweep.Count; i++)
        {
            var a = _sweep[i];
            var ma = Margin(a.Body, h) + BaseMargin;
            ref readonly var sa = ref a.Shape;
            for (var j = i + 1; j < _sweep.Count; j++)
            {
                var b = _sweep[j];
                var mb = Margin(b.Body, h) + BaseMargin;
                ref readonly var sb = ref b.Shape;
                // Leaving the loop here relies on SortSweep having ordered the list by Min.X; the
                // Y and Z tests below can only skip one partner.
                if (sb.Min.X > sa.Max.X + ma + mb) break;
                if (sb.Min.Y > sa.Max.Y + ma + mb || sa.Min.Y > sb.Max.Y + ma + mb ||
                    sb.Min.Z > sa.Max.Z + ma + mb || sa.Min.Z > sb.Max.Z + ma + mb) continue;
                if (a.Body == b.Body) continue;
                HandlePair(a, b, ma + mb);
            }
            _found.Clear();
            var grow = new Vector3(ma);
            // A solid that does not move (a kinematic body) only ever meets static triggers: solids never push it.
            var kinds = !a.IsTrigger && !a.Body!.Moves ? TreeKinds.Triggers : TreeKinds.All;
            _tree.QueryNear(ref a.Nearby, sa.Min - grow, sa.Max + grow, _found, kinds);
            foreach (var k in _found) HandlePair(a, _statics[k], ma);
        }
    }

    /// <summary>Insertion sort by the left edge: the order barely changes between sub-steps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SortSweep()
    {
        // Only the counts are compared. When they match, the previous order is kept as the
        // starting point for the sort.
        if (_sweep.Count != _moving.Count)
        {
            _sweep.Clear();
            _sweep.AddRange(_moving);
        }
        for (var i = 1; i < _sweep.Count; i++)
        {
            var c = _sweep[i];
            var x = c.Shape.Min.X;
            var j = i - 1;
            while (j >= 0 && _sweep[j].Shape.Min.X > x)
            {
                _sweep[j + 1] = _sweep[j];
                j--;
            }
            _sweep[j + 1] = c;
        }
    }

    private void HandlePair(Collider a, Collider b, float margin)
    {
        if (a.IsTrigger || b.IsTrigger)
        {
            // Triggers test the real shapes and ignore the margin, so being merely close does not
            // count as an overlap.
            if (Collision.Overlaps(a.Shape, b.Shape)) Mark(_overlaps, _overlapIndex, a, b, default);
            return;
        }
        var ba = a.Body!;
        var bb = b.Body;
        // At least one side must be dynamic, as the solver cannot move two kinematic or static
        // partners.
        if (!ba.Moves && bb is not { Moves: true }) return;
        if (bb != null && _jointedPairs.Count > 0 && _jointedPairs.Contains(PairKey(ba.Id, bb.Id))) return;
        Span<ManifoldPoint> pts = stackalloc ManifoldPoint[Collision.MaxPoints];
        var n = Collision.Collide(a.Shape, b.Shape, margin, pts, out var normal);
        if (n == 0) return;
        // The geometric mean: 0.8 and 0.2 give 0.4, and a frictionless side makes the whole pair
        // frictionless.
        var friction = MathF.Sqrt(a.Friction * b.Friction);
        var touching = false;
        for (var i = 0; i < n; i++)
        {
            // Contacts across a wider gap still go to the solver, to stop the bodies in time, but
            // are not reported as touches.
            touching |= pts[i].Depth > -ContactSlop;
            // Keep the dynamic body first so a static or kinematic partner sits in B.
            if (ba.Moves)
                AddContact(ba, bb, pts[i], normal, friction);
            else
                AddContact(bb!, ba, pts[i], -normal, friction);
        }
        if (touching)
        {
            // Read before the solver runs, so this is the speed of approach and not what remains
            // after the impact.
            var rel = (bb?.Velocity ?? Vector3.Zero) - ba.Velocity;
            Mark(_touches, _touchIndex, a, b, new TouchInfo(pts[0].Point, normal, rel.Length()));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void GroundContacts(float h)
    {
        Span<ManifoldPoint> pts = stackalloc ManifoldPoint[Collision.MaxPoints];
        foreach (var c in _moving)
        {
            if (c.IsTrigger || !c.Body!.Moves) continue;
            var margin = Margin(c.Body, h) + BaseMargin;
            var n = Collision.Ground(c.Shape, GroundHeight, margin, pts);
            var friction = MathF.Sqrt(c.Friction * GroundFriction);
            // The body is A and the ground a null B, so the normal from A to B points down.
            for (var i = 0; i < n; i++) AddContact(c.Body, null, pts[i], -Vector3.UnitY, friction);
        }
    }

    private void AddContact(Rigidbody a, Rigidbody? b, in ManifoldPoint p, Vector3 normal, float friction) =>
        _contacts.Add(new ContactConstraint
        {
            A = a, B = b, Point = p.Point, Normal = normal, Depth = p.Depth, Friction = friction,
        });
}
