namespace Airside.Engine;

/// <summary>
/// A scratch period: values change in memory as usual, nothing is written, and the end puts back every value
/// as it was at the start. For a demo that plays the game without touching the player's progress.
/// </summary>
public sealed partial class SettingsStore
{
    private Dictionary<string, SettingValue>? _beforeScratch;
    private bool _dirtyBeforeScratch;

    public bool InScratch => _beforeScratch != null;

    public void BeginScratch()
    {
        if (InScratch) return;
        _beforeScratch = new Dictionary<string, SettingValue>(_values, StringComparer.Ordinal);
        _dirtyBeforeScratch = _dirty;
    }

    public void EndScratch()
    {
        if (_beforeScratch is not { } before) return;
        _values.Clear();
        foreach (var (key, value) in before) _values[key] = value;
        _dirty = _dirtyBeforeScratch;
        _beforeScratch = null;
    }
}
