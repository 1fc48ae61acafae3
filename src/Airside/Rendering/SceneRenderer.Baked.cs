using System.Numerics;
using Airside.Engine;
using Raylib_cs;

namespace Airside.Rendering;

public sealed partial class SceneRenderer
{
    private const int BakedSize = 2048;
    private ShadowMap? _baked;
    private Matrix4x4 _bakedViewProj;
    private long _bakedKey;

    /// <summary>True while the baked map holds what never moves, so the live map draws only what moves.</summary>
    private bool BakedActive => Settings.BakedShadows && ShadowsEnabled && _baked is { IsValid: true };

    /// <summary>
    /// Draws every static caster once into a map over the whole scene, again only when the scenery or the
    /// sun changes: static buildings and trees shadow each other and the ground without a per-frame cost.
    /// </summary>
    private void UpdateBakedShadows(SceneEnvironment env, int width, int height)
    {
        if (!Settings.BakedShadows || !ShadowsEnabled) return;
        // By content: the same scenery loaded again (a restart, the next menu screen) already has its map.
        var key = HashCode.Combine(_batcher.ContentKey, env.SunDirection);
        if (key == _bakedKey && _baked != null) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var statics = _batcher.Items;
        for (var i = 0; i < statics.Count; i++)
        {
            if (!statics[i].CastsShadow) continue;
            var c = new Vector2(statics[i].Center.X, statics[i].Center.Z);
            min = Vector2.Min(min, c - new Vector2(statics[i].Radius));
            max = Vector2.Max(max, c + new Vector2(statics[i].Radius));
        }
        _bakedKey = key;
        if (min.X > max.X) return;
        var half = Math.Clamp(MathF.Max(max.X - min.X, max.Y - min.Y) * 0.5f + 10f, 50f, 2000f);
        if (_baked == null || MathF.Abs(_baked.HalfExtent - half) > 1f)
        {
            _baked?.Dispose();
            _baked = new ShadowMap(BakedSize, half, narrow: true);
            if (ComparesShadows) ShadowCompare.TryEnable(_baked.Depth.Id);
            if (_bakedBorderLit) ShadowCompare.TryBorderLit(_baked.Depth.Id);
        }
        var centre = (min + max) * 0.5f;
        var (lv, lp) = _baked.Fit(new Vector3(centre.X, 0, centre.Y), env.SunDirection);
        _bakedViewProj = lv * lp;
        var saveFrustum = _frustum;
        _frustum = Frustum.From(_bakedViewProj);
        _batcher.LoadAllNear();
        _baked.Begin();
        Begin3D(lv, lp);
        Rlgl.SetCullFace(0);
        // Trees cast with their full meshes: this runs once, not every frame.
        for (var i = 0; i < statics.Count; i++)
            if (statics[i].CastsShadow && statics[i].Tier is BatchKey.AnyDistance or 0) DrawDepth(statics[i]);
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        ShadowMap.End(width, height);
        _frustum = saveFrustum;
    }
}
