using System.Numerics;
using Airside.Engine;
using Airside.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Camera = Airside.Engine.Camera;
using RlMesh = Raylib_cs.Mesh;

namespace Airside.Hosting;

/// <summary>
/// The plain way to draw a scene: every renderer's full-detail mesh by itself with Raylib's default material.
/// It uploads its own copies and keeps them until disposed, so nothing our renderer frees can pull them away.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    private readonly List<(RlMesh Mesh, Matrix4x4 Model)> _draws = new();
    private readonly List<List<RlMesh>> _uploads = new();
    private readonly Raylib_cs.Material _material = LoadMaterialDefault();
    private readonly Camera _camera;

    public BareLoop(World world)
    {
        var uploaded = new Dictionary<Airside.Engine.Mesh, List<RlMesh>>(ReferenceEqualityComparer.Instance);
        foreach (var r in world.FindComponents<MeshRenderer>())
        {
            if (!r.Enabled || r.Mesh == null || !r.GameObject.ActiveInHierarchy) continue;
            if (!uploaded.TryGetValue(r.Mesh, out var parts))
            {
                uploaded[r.Mesh] = parts = GpuMesh.Upload(r.Mesh);
                _uploads.Add(parts);
            }
            var model = CameraMath.ToRaylib(r.Transform.LocalToWorld);
            foreach (var part in parts)
            {
                _draws.Add((part, model));
                Triangles += part.TriangleCount;
            }
        }
        // Scattered models too, each at full detail and drawn by itself, as a first renderer would.
        foreach (var s in world.FindComponents<SceneryInstances>())
        {
            if (!s.Enabled || !s.GameObject.ActiveInHierarchy) continue;
            var root = s.Transform.LocalToWorld;
            foreach (var (model, placement) in s.Items)
            {
                if (!uploaded.TryGetValue(model.Full, out var parts))
                {
                    uploaded[model.Full] = parts = GpuMesh.Upload(model.Full);
                    _uploads.Add(parts);
                }
                var m = CameraMath.ToRaylib(placement * root);
                foreach (var part in parts)
                {
                    _draws.Add((part, m));
                    Triangles += part.TriangleCount;
                }
            }
        }
        _camera = world.FindComponent<Camera>()!;
    }

    public int MeshCount => _draws.Count;
    public long Triangles { get; }

    public void Frame()
    {
        var w = GetScreenWidth();
        var h = GetScreenHeight();
        var view = CameraMath.View(_camera.Transform.Position, _camera.Transform.Rotation);
        var proj = CameraMath.Perspective(_camera.FieldOfView, w / (float)h, _camera.NearPlane, _camera.FarPlane);
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.SkyBlue);
        BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(CameraMath.ToRaylib(proj));
        Rlgl.SetMatrixModelView(CameraMath.ToRaylib(view));
        // The same face culling as ours, or it would skip the ground it sees from above.
        Rlgl.SetCullFace(0);
        foreach (var (mesh, model) in _draws) DrawMesh(mesh, _material, model);
        Rlgl.SetCullFace(1);
        EndMode3D();
        EndDrawing();
    }

    public void Dispose()
    {
        foreach (var parts in _uploads) GpuCache.UnloadParts(parts);
        _uploads.Clear();
        _draws.Clear();
    }
}
