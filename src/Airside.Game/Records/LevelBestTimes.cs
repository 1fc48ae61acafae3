using Airside.Engine;

namespace Airside.Game.Records;

/// <summary>Writes each finished level's best time under its tile on the level screen.</summary>
public sealed class LevelBestTimes : Behaviour
{
    /// <summary>One line per level tile, in level order.</summary>
    public Text[] times = [];

    protected override void OnStart()
    {
        var book = RecordBook.For(World);
        for (var i = 0; i < times.Length; i++)
            times[i].Value = book.Best(i + 1) is { } best ? "BEST " + TimeText.Format(best) : "";
    }
}
