using Airside.Engine;

namespace Airside.Game.Records;

/// <summary>The card after the last level: the whole job done, the total of the best times, what comes next.</summary>
public sealed class EndingCard : Behaviour
{
    public Text? total;
    public Text? detail;
    public Text? next;

    protected override void OnEnabled()
    {
        var book = RecordBook.For(World);
        if (total != null) total.Value = TimeText.Format(book.TotalBest);
        if (detail != null)
            detail.Value = book.TimedLevels == RecordBook.Levels
                ? "your best times added up, all 14 levels"
                : $"your best times added up, {book.TimedLevels} of 14 levels timed";
        if (next != null)
            next.Value = GameConstants.activeMode == 2
                ? "Story mode starts again from level 1. Your records stay."
                : "Replay any level to beat your best times.";
    }
}
