/*
 * Tells whether drawn triangles block a sight line or come close to a point. The constructor walks
 * the world once, splits the meshes into static and moving, and stores static triangles in world
 * space, with the grid cells and the two lists of wide triangles holding indices into that one
 * list. Prepare collects the moving meshes with their world boxes, and Blocked and Near read what
 * it left, so it has to run again once those meshes have moved. Blocked casts through Hit, while
 * Near measures through Closest. Queries share scratch state, so one instance can't serve parallel
 * calls.
 */
using System.Numerics;
using Airside.Engine;

namespace Airside.Game.Tests.Cameras;

/// <summary>
/// The triangles the renderer draws, for sight lines: a roof or a towed aircraft with no collider still
/// hides a vehicle from the player. Static scenery is binned once into ground cells; moving meshes are
/// tested one by one behind their bounds. See-through meshes (guidance, glow) hide nothing.
/// </summary>
internal sealed class DrawnScene
{
    private const float Cell = 8f;
    /// <summary>
    /// Wide triangles wholly below this height are tried only for segments that dip below it.
    /// </summary>
    private const float GroundTop = 0.25f;

    /// <summary>
    /// Maps a cell to indices into _static. A triangle is listed in each cell its XZ bounds touch,
    /// so one index can stand in several lists.
    /// </summary>
    private readonly Dictionary<(int, int), List<int>> _cells = new();
    private readonly List<(Vector3 A, Vector3 B, Vector3 C, MeshRenderer Owner)> _static = new();
    private readonly List<MeshRenderer> _moving = new();
    /// <summary>
    /// Static triangles from the grid already tried by the current Blocked call.
    /// </summary>
    private readonly HashSet<int> _tested = new();
    private readonly List<int> _large = new();
    private readonly List<int> _ground = new();
    private readonly List<(MeshRenderer Renderer, Vector3 Min, Vector3 Max)> _shown = new();

    public DrawnScene(World world)
    {
        // A set, so a renderer reached through several objects is stored once. Inactive ones are
        // taken too, because visibility is checked at query time.
        var all = new HashSet<MeshRenderer>();
        foreach (var root in world.AllObjects) all.UnionWith(root.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        foreach (var r in all)
        {
            // Material and IsStatic are read only here, so a later change to either goes
            // unnoticed.
            if (r.Mesh == null || r.Material.Color.A < 0.99f || r.Material.Unlit) continue;
            if (!r.IsStatic)
            {
                _moving.Add(r);
                continue;
            }
            var m = r.Transform.LocalToWorld;
            var mesh = r.Mesh;
            for (var k = 0; k < mesh.Indices.Length; k += 3)
            {
                var a = Vector3.Transform(mesh.Positions[mesh.Indices[k]], m);
                var b = Vector3.Transform(mesh.Positions[mesh.Indices[k + 1]], m);
                var c = Vector3.Transform(mesh.Positions[mesh.Indices[k + 2]], m);
                var index = _static.Count;
                _static.Add((a, b, c, r));
                // Up to 16 cells go into the grid. Bounds from 1 to 30 on X and Z touch bins 0 to
                // 3 on both, 4 x 4 = 16, and are binned; a fifth column makes 20 and sends the
                // triangle to a list.
                var min = Vector3.Min(a, Vector3.Min(b, c));
                var max = Vector3.Max(a, Vector3.Max(b, c));
                // Ground sheets span hundreds of cells: few, so they are tried on every ray low enough to meet them.
                if ((Bin(max.X) - Bin(min.X) + 1) * (Bin(max.Z) - Bin(min.Z) + 1) > 16)
                {
                    (max.Y < GroundTop ? _ground : _large).Add(index);
                    continue;
                }
                // Fills the whole XZ bounding rectangle, which may include cells the triangle
                // misses; that costs a test but can't give a false hit.
                for (var x = Bin(min.X); x <= Bin(max.X); x++)
                for (var z = Bin(min.Z); z <= Bin(max.Z); z++)
                {
                    if (!_cells.TryGetValue((x, z), out var list)) _cells[(x, z)] = list = new List<int>();
                    list.Add(index);
                }
            }
        }
    }

    /// <summary>
    /// Floor, not a plain cast: -1 goes to cell -1, where truncation would put it in cell 0 and
    /// make that cell twice as wide.
    /// </summary>
    private static int Bin(float v) => (int)MathF.Floor(v / Cell);

    /// <summary>Takes this frame's moving meshes that are shown, near the region the sight lines cross and not
    /// <paramref name="own"/>, with their world bounds.</summary>
    public void Prepare(Func<MeshRenderer, bool> own, Vector3 regionMin, Vector3 regionMax)
    {
        _shown.Clear();
        foreach (var r in _moving)
        {
            if (!r.Enabled || !r.GameObject.ActiveInHierarchy) continue;
            var m = r.Transform.LocalToWorld;
            var (lo, hi) = r.Mesh!.Bounds;
            // The longest matrix row is the largest axis scale. Half the local diagonal times that
            // scale is the radius of a sphere around the mesh: a 2 x 2 x 1 box has diagonal 3, so
            // at scale 2 the reach is 3.
            var scale = MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
                MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
            var centre = Vector3.Transform((lo + hi) * 0.5f, m);
            var reach = new Vector3((hi - lo).Length() * 0.5f * scale);
            // Clamp returns the centre unchanged only inside the widened region. The own callback
            // comes last, so it runs only for meshes that are near.
            if (Vector3.Clamp(centre, regionMin - reach, regionMax + reach) != centre || own(r)) continue;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            // Bits 0, 1 and 2 of i choose low or high on X, Y and Z, so 5 gives hi.X, lo.Y, hi.Z.
            // All eight corners are needed because a rotation can make any of them the extreme
            // one.
            for (var i = 0; i < 8; i++)
            {
                var p = Vector3.Transform(new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z), m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            _shown.Add((r, min, max));
        }
    }

    /// <summary>True when something drawn (moving meshes as of the last <see cref="Prepare"/>) lies on the segment.</summary>
    public bool Blocked(Vector3 from, Vector3 to)
    {
        var dir = to - from;
        var length = dir.Length();
        // Too short to be blocked. This also keeps the division below away from zero and makes
        // steps at least 1.
        if (length < 1e-3f) return false;
        dir /= length;
        _tested.Clear();
        foreach (var i in _large)
            if (Shown(_static[i], from, dir, length)) return true;
        // With both ends at or above GroundTop, the segment can't meet a sheet that lies wholly
        // below it.
        if (MathF.Min(from.Y, to.Y) < GroundTop)
            foreach (var i in _ground)
                if (Shown(_static[i], from, dir, length)) return true;
        // Samples lie at most half a cell, 4 units, apart: a 10-unit segment gets 3 steps and so 4
        // samples, both ends included.
        var steps = (int)MathF.Ceiling(length / (Cell * 0.5f));
        for (var s = 0; s <= steps; s++)
        {
            var p = from + dir * (length * s / steps);
            if (!_cells.TryGetValue((Bin(p.X), Bin(p.Z)), out var list)) continue;
            foreach (var i in list)
            {
                // Add returns false for a triangle met in an earlier cell; it missed then and
                // would miss again.
                if (_tested.Add(i) && Shown(_static[i], from, dir, length)) return true;
            }
        }
        foreach (var (r, min, max) in _shown)
        {
            // Crosses gets the full segment vector and works in fractions of it, while Hit gets
            // the unit direction, so its result is a distance comparable with length.
            if (!Crosses(from, dir * length, min, max)) continue;
            var m = r.Transform.LocalToWorld;
            var mesh = r.Mesh!;
            for (var k = 0; k < mesh.Indices.Length; k += 3)
                if (Hit(from, dir, Vector3.Transform(mesh.Positions[mesh.Indices[k]], m),
                        Vector3.Transform(mesh.Positions[mesh.Indices[k + 1]], m),
                        Vector3.Transform(mesh.Positions[mesh.Indices[k + 2]], m)) < length)
                    return true;
        }
        return false;
    }

    /// <summary>The nearest drawn face closer than <paramref name="radius"/> to <paramref name="point"/>, or null.</summary>
    public MeshRenderer? Near(Vector3 point, float radius)
    {
        // Returns at the first triangle found within the radius: grid cells, then wide triangles,
        // then moving meshes. The _ground list isn't searched, so wide ground sheets don't count.
        for (var x = Bin(point.X - radius); x <= Bin(point.X + radius); x++)
        for (var z = Bin(point.Z - radius); z <= Bin(point.Z + radius); z++)
            if (_cells.TryGetValue((x, z), out var list))
                foreach (var i in list)
                    if (Close(_static[i], point, radius)) return _static[i].Owner;
        foreach (var i in _large)
            if (Close(_static[i], point, radius)) return _static[i].Owner;
        foreach (var (r, min, max) in _shown)
        {
            // A triangle within the radius can only belong to a box that holds the point once
            // grown by that radius, so other meshes are skipped whole.
            if (Vector3.Clamp(point, min - new Vector3(radius), max + new Vector3(radius)) != point) continue;
            var m = r.Transform.LocalToWorld;
            var mesh = r.Mesh!;
            for (var k = 0; k < mesh.Indices.Length; k += 3)
                if (Vector3.Distance(point, Closest(point, Vector3.Transform(mesh.Positions[mesh.Indices[k]], m),
                        Vector3.Transform(mesh.Positions[mesh.Indices[k + 1]], m),
                        Vector3.Transform(mesh.Positions[mesh.Indices[k + 2]], m))) < radius)
                    return r;
        }
        return null;
    }

    /// <summary>
    /// Static triangles stay stored while their owner is hidden, so its state is checked on each
    /// query.
    /// </summary>
    private static bool Close((Vector3 A, Vector3 B, Vector3 C, MeshRenderer Owner) t, Vector3 p, float radius) =>
        t.Owner.Enabled && t.Owner.GameObject.ActiveInHierarchy && Vector3.Distance(p, Closest(p, t.A, t.B, t.C)) < radius;

    /// <summary>Closest point of a triangle to <paramref name="p"/>, by the triangle's regions.</summary>
    private static Vector3 Closest(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        // Tries corners and edges before the face. With a at the origin, b = (4,0,0), c = (0,0,4)
        // and p = (1,3,-2): d1 = 4, d3 = -12 and vc = -128, so edge ab wins at 4 / 16 of its
        // length, giving (1,0,0).
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        // Here p projects inside the triangle; dividing by the sum turns va, vb and vc into
        // weights that add up to 1.
        var denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }

    private static bool Shown((Vector3 A, Vector3 B, Vector3 C, MeshRenderer Owner) t, Vector3 from, Vector3 dir, float length) =>
        t.Owner.Enabled && t.Owner.GameObject.ActiveInHierarchy && Hit(from, dir, t.A, t.B, t.C) < length;

    /// <summary>Segment from <paramref name="o"/> along <paramref name="d"/> against a box.</summary>
    private static bool Crosses(Vector3 o, Vector3 d, Vector3 min, Vector3 max)
    {
        // The part of the segment inside the box so far, as fractions of d. Starting from 0 and 1
        // rules out boxes behind the start or past the end.
        float near = 0f, far = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            float oo = o[axis], dd = d[axis], lo = min[axis], hi = max[axis];
            // Parallel to this pair of faces: dividing would be useless, and the start alone
            // decides for the whole segment.
            if (MathF.Abs(dd) < 1e-6f)
            {
                if (oo < lo || oo > hi) return false;
                continue;
            }
            var t1 = (lo - oo) / dd;
            var t2 = (hi - oo) / dd;
            // Min and Max put entry before exit when the direction is negative. From 0 along 10, a
            // box from 2 to 4 leaves 0.2 to 0.4.
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
            if (near > far) return false;
        }
        return true;
    }

    /// <summary>
    /// Returns the distance along the unit vector d to the triangle, hit from either side, or
    /// MaxValue for a miss so that the callers' "less than length" test fails.
    /// </summary>
    private static float Hit(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c)
    {
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, p);
        // The ray runs parallel to the triangle, or the triangle has no area.
        if (MathF.Abs(det) < 1e-9f) return float.MaxValue;
        var inv = 1f / det;
        var s = o - a;
        var u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return float.MaxValue;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(d, q) * inv;
        if (v < 0f || u + v > 1f) return float.MaxValue;
        var t = Vector3.Dot(e2, q) * inv;
        // Drops hits behind the start or practically on it, so a face touching the eye point
        // doesn't block.
        return t > 1e-4f ? t : float.MaxValue;
    }
}
