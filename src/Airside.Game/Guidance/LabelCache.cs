namespace Airside.Game.Guidance;

/// <summary>
/// Texts for whole-number readings (metres, degrees, tenths), all made up front, so a HUD that changes its
/// numbers every frame allocates nothing while playing. A few thousand short strings at most.
/// </summary>
public sealed class LabelCache
{
    private readonly string[] _texts;
    private readonly int _min;

    public LabelCache(int min, int max, Func<int, string> format)
    {
        _min = min;
        _texts = new string[max - min + 1];
        for (var i = 0; i < _texts.Length; i++) _texts[i] = format(i + min);
    }

    /// <summary>The text for <paramref name="value"/>, clamped into the cache's range.</summary>
    public string For(int value) => _texts[Math.Clamp(value - _min, 0, _texts.Length - 1)];

    /// <summary>Distances: metres up to a kilometre, then tenths of a kilometre.</summary>
    public static readonly LabelCache Metres = new(0, 1000 + 200, v =>
        v <= 999 ? $"{v} m" : $"{(v - 1000 + 10) / 10f:0.0} km");

    /// <summary>A distance as the HUD shows it: "42 m", "1.3 km".</summary>
    public static string Distance(float metres) => Metres.For(MetresKey(metres));

    /// <summary>The key <see cref="Metres"/> takes for a distance.</summary>
    private static int MetresKey(float metres)
    {
        if (!float.IsFinite(metres) || metres < 0f) return 0;
        return metres < 999.5f ? (int)MathF.Round(metres) : 1000 + Math.Min(200, (int)MathF.Round(metres / 100f)) - 10;
    }
}
