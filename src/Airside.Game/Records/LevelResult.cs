namespace Airside.Game.Records;

/// <summary>A completed level's time against the best kept before it.</summary>
public readonly record struct LevelResult(int Level, float Seconds, float? PreviousBest)
{
    public bool IsNewBest => PreviousBest is not { } best || Seconds < best;

    public float Best => IsNewBest ? Seconds : PreviousBest!.Value;
}
