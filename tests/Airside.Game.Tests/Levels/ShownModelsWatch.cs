using Airside.Engine;

namespace Airside.Game.Tests.Levels;

/// <summary>
/// Watches which moving models a level shows as it plays: any that first appears after the start without the
/// scene having been told it would (so its drawing is readied at the load) is a hitch in the window.
/// </summary>
internal sealed class ShownModelsWatch(Scene scene)
{
    private readonly HashSet<PartGroup> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> _unannounced = new();
    private bool _started;
    private int _samples;

    public void Sample()
    {
        foreach (var o in scene.Objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy || o.GetComponent<PartGroup>() is not { } g || !_seen.Add(g)) continue;
            if (_started && !Announced(o.Transform)) _unannounced.Add($"{o.Name} (sample {_samples})");
        }
        _started = true;
        _samples++;
    }

    private bool Announced(Transform? t)
    {
        for (; t != null; t = t.Parent)
            if (scene.ShownLater.Contains(t.GameObject)) return true;
        return false;
    }

    public void AssertAllAnnounced() =>
        Assert.True(_unannounced.Count == 0, "shown later without notice: " + string.Join(", ", _unannounced.Distinct()));
}
