using Airside.Engine;

namespace Airside.Rendering;

public sealed partial class SceneRenderer
{
    // The scene whose hidden objects were readied, and how many of its list so far.
    private Scene? _aheadScene;
    private int _aheadDone;

    /// <summary>
    /// Readies what the scene said it will show later (a model that drives in at a mission step): laid out,
    /// uploaded and held, so the frame it appears allocates and uploads nothing.
    /// </summary>
    private void ReadyShownLater(World world)
    {
        var scene = world.Scenes.ActiveScene;
        if (scene != _aheadScene)
        {
            // The last scene's holds go with it; sweeps free them as any other unused copy.
            if (_aheadScene != null)
            {
                _parts.ReleaseHolds();
                _cache.ReleaseHolds();
            }
            _aheadScene = scene;
            _aheadDone = 0;
        }
        if (scene == null) return;
        var later = scene.ShownLater;
        for (; _aheadDone < later.Count; _aheadDone++)
            if (!later[_aheadDone].IsDestroyed) Ready(later[_aheadDone].Transform);
    }

    private void Ready(Transform t)
    {
        var comps = t.GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is PartGroup { Enabled: true, IsDestroyed: false } g) _parts.Hold(g);
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not MeshRenderer { Mesh: { } mesh, IsDestroyed: false } r) continue;
            var surface = Surface.Of(r.Material);
            if (surface.Texture != null)
            {
                _cache.Hold(surface.Texture);
                ReadyTexturedPrograms();
            }
            // Drawn through a batch, by the static merge, or by itself: only the last needs its own copy.
            if (!r.IsStatic && !_parts.MayDraw(r)) _cache.Hold(mesh);
        }
        for (var i = 0; i < t.ChildCount; i++) Ready(t.GetChild(i));
    }

    private void ReadyTexturedPrograms()
    {
        for (var maps = 0; maps <= (LiveBuild | BakedBuild); maps += LiveBuild) Program(TexturedBuild | maps);
    }
}
